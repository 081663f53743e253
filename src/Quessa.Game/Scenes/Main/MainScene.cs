using Quessa.Engine.Objects;

namespace Quessa.Game.Scenes.Main;

/// <summary>The rooms of the cottage with the item box, the menus, the progress keeper and the advertisements.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(SceneBuilder s)
    {
        var ctx = new MainContext(s);
        MainProgress.Build(ctx);
        MainRoom.Build(ctx);
        MainItems.Build(ctx);
        MainMenus.Build(ctx);
        MainAds.Build(ctx);
    }
}
