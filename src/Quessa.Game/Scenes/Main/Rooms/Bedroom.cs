namespace Quessa.Game.Scenes.Main.Rooms;

public static class Bedroom
{
    public static void Build(MainContext ctx)
    {
    }
}
