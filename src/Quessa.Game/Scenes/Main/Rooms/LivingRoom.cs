namespace Quessa.Game.Scenes.Main.Rooms;

public static class LivingRoom
{
    public static void Build(MainContext ctx)
    {
    }
}
