namespace Quessa.Game.Scenes.Main;

public static class MainProgress
{
    public static void Build(MainContext ctx)
    {
    }
}
