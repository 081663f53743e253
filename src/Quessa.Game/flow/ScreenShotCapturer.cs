using Quessa.Engine.Input;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The developer screenshot: Space writes the screen to "ScreenShot.png".</summary>
public sealed class ScreenShotCapturer : Component
{
    public override void OnFrame()
    {
        if (World.Input.KeyPressed(Key.Space)) CaptureScreenShot("ScreenShot.png");
    }

    /// <summary>A bare name lands in the working folder, where the capture resolves relative paths.</summary>
    public void CaptureScreenShot(string filePath)
    {
        if (World.Platform.Capture.Capture(filePath)) World.Log.Info($"screenshot written to {Path.GetFullPath(filePath)}");
        else World.Log.Info($"screenshot to {filePath} failed");
    }
}
