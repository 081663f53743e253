namespace Quessa.Game.Scenes.Main;

public static class MainItems
{
    public static void Build(MainContext ctx)
    {
    }
}
