using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Game.Scenes.Common;

/// <summary>The screen fader object every scene carries: a black screen under a clear group, above everything.</summary>
public static class Fader
{
    public const int SortOrder = 100;

    public static FadeIOManager Build(SceneBuilder s, int sortOrder = SortOrder)
    {
        var root = s.Root("FadeCanvas");
        root.Add(new Canvas { SortOrder = sortOrder });
        var group = root.Add(new CanvasGroup { Alpha = 0f });
        // While it darkens it swallows taps, so a fading scene takes no more presses.
        root.Child("Black").Image(0, 0, World.CanvasWidth, World.CanvasHeight, Rgba.Black);
        return root.Add(new FadeIOManager { canvasGroup = group });
    }
}
