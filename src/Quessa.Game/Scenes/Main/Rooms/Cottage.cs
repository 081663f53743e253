namespace Quessa.Game.Scenes.Main.Rooms;

public static class Cottage
{
    public static void Build(MainContext ctx)
    {
    }
}
