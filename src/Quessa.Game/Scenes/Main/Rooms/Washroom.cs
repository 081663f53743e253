namespace Quessa.Game.Scenes.Main.Rooms;

public static class Washroom
{
    public static void Build(MainContext ctx)
    {
    }
}
