using Quessa.Engine.Input;
using Quessa.Engine.Objects;

namespace Quessa.Game.Demo;

/// <summary>Space writes the current picture to ScreenShot.png in the working folder.</summary>
public sealed class DemoScreenShot : Component
{
    public const string FileName = "ScreenShot.png";

    public override void OnFrame()
    {
        if (!World.Input.KeyPressed(Key.Space)) return;
        if (World.Platform.Capture.Capture(FileName)) World.Log.Info($"demo: screenshot {FileName}");
        else World.Log.Error($"demo: screenshot {FileName} failed");
    }
}
