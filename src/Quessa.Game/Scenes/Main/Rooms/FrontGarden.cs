namespace Quessa.Game.Scenes.Main.Rooms;

public static class FrontGarden
{
    public static void Build(MainContext ctx)
    {
    }
}
