namespace Quessa.Game.Scenes.Main.Rooms;

public static class Bathroom
{
    public static void Build(MainContext ctx)
    {
    }
}
