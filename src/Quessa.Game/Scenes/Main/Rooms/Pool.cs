namespace Quessa.Game.Scenes.Main.Rooms;

public static class Pool
{
    public static void Build(MainContext ctx)
    {
    }
}
