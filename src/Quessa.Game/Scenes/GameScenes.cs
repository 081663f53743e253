using Quessa.Engine.Objects;

namespace Quessa.Game.Scenes;

/// <summary>Every scene the program knows, by name, and the one it opens with.</summary>
public static class GameScenes
{
    public static string First => TitleScene.Name;

    public static SceneRegistry Create()
    {
        var r = new SceneRegistry();
        r.Register(DemoScene.Name, DemoScene.Build);
        r.Register(TitleScene.Name, TitleScene.Build);
        r.Register(Main.MainScene.Name, Main.MainScene.Build);
        r.Register(ClearScene.Name, ClearScene.Build);
        return r;
    }
}
