/*
 * Supplies the fixed heading and the ordered instructions that teach the player the controls, as
 * plain data with no logic.
 */
namespace Quessa.Game.Assets;

/// <summary>The how-to screen: how the controls work, one step per entry.</summary>
public static class HowToTexts
{
    public const string Title = "How to play";

    /// <summary>
    /// Order matters to the reader: combining "with one item shown" makes sense only after the step
    /// before it has explained how to inspect an item.
    /// </summary>
    public static readonly string[] Steps =
    {
        "Turn left or right with the arrow buttons.",
        "Tap furniture to look closer. Back steps out again.",
        "Tap an item in the box to select it. Tap it again to inspect it, and drag to turn it.",
        "With one item shown, select another and tap the model to combine them.",
        "Select an item, then tap a spot in the room to use it.",
        "Stuck? The menu has hints.",
    };
}
