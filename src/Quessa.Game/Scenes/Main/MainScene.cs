using Quessa.Engine.Objects;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main;

/// <summary>The rooms of the cottage with the item box, the menus, the progress keeper and the advertisements.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(SceneBuilder s) => Build(s, new RoomLayout());

    /// <summary>The scene as the layout asks: all areas as built, unless it leaves some out or moves a piece.</summary>
    public static void Build(SceneBuilder s, RoomLayout layout)
    {
        var ctx = new MainContext(s, layout);
        MainProgress.Build(ctx);
        MainRoom.Build(ctx);
        MainItems.Build(ctx);
        MainMenus.Build(ctx);
        MainAds.Build(ctx);
    }
}
