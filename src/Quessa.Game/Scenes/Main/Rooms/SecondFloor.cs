namespace Quessa.Game.Scenes.Main.Rooms;

public static class SecondFloor
{
    public static void Build(MainContext ctx)
    {
    }
}
