namespace Quessa.Game.Scenes.Main;

public static class MainMenus
{
    public static void Build(MainContext ctx)
    {
    }
}
