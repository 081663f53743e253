using Quessa.Engine.Objects;
using Quessa.Engine.Ui;
using Quessa.Game.Assets;

namespace Quessa.Game.Scenes.Common;

/// <summary>The how-to screen, the same on the title and in the game; hidden until something shows it.</summary>
public static class HowToScreen
{
    private const float TextSize = 32f, StepHeight = 96f, StepGap = 24f;

    /// <returns>The canvas object (what is shown and hidden) and its close button (for the caller to bind).</returns>
    public static (GameObject Canvas, GameObject Close) Build(SceneBuilder s, int sortOrder)
    {
        var canvas = s.Root("HowToCanvas").Hidden();
        canvas.Add(new Canvas { SortOrder = sortOrder });
        var veil = MenuKit.Veil(canvas, "Veil", 200);
        var card = MenuKit.Card(veil, "Card", 40, 100, 640, 1080);
        MenuKit.Label(card, "Title", 0, 36, 640, 80, HowToTexts.Title, 56);
        // One slot of two lines per step keeps the list even whatever each step's length.
        for (var i = 0; i < HowToTexts.Steps.Length; i++)
        {
            var y = 150 + i * (StepHeight + StepGap);
            card.Child($"Step{i + 1}").Text(40, y, 560, StepHeight, HowToTexts.Steps[i], TextSize, Palette.Ink, TextAlign.Left);
        }
        var close = MenuKit.Button(card, "CloseButton", 170, 940, 300, "Close");
        return (canvas, close);
    }
}
