namespace Quessa.Game.Scenes.Main;

public static class MainRoom
{
    public static void Build(MainContext ctx)
    {
    }
}
