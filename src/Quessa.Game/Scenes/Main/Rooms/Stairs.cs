namespace Quessa.Game.Scenes.Main.Rooms;

public static class Stairs
{
    public static void Build(MainContext ctx)
    {
    }
}
