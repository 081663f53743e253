/*
 * Makes the save keeper and the hint component that later builders take from the context, then the
 * hint panel, whose close button is left for MainMenus to bind.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Ui;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main;

/// <summary>The save keeper, the hint table, and the hint message panel with one text per checkpoint.</summary>
public static class MainProgress
{
    public static void Build(MainContext ctx)
    {
        var progress = ctx.Scene.Root("Progress");
        ctx.SaveManager = progress.Add(new SaveManager());
        var hint = progress.Add(new Hint());
        ctx.Hint = hint;

        var canvas = ctx.Scene.Root("HintCanvas");
        // Order 42: over the menu at 40, under the how-to screen at 50.
        canvas.Add(new Canvas { SortOrder = MainContext.MenuOrder + 2 });
        var panel = canvas.Child("HintMessagePanel").Image(0, 0, 720, 1280, Palette.Dim);
        // Still showing here: the menu hides it at scene start, and ItemsTestScene, which builds
        // no menu, does so itself.
        ctx.HintMessagePanel = panel;
        var card = panel.Child("Card").Image(60, 380, 600, 520, Palette.Card, corners: 24);
        card.Child("Title").Text(0, 20, 600, 70, "Hint", 44, Palette.Ink);
        var texts = card.Child("Hints");
        texts.Add(new Image { X = 40, Y = 100, W = 520, H = 280, HideWhenEmpty = true, BlocksTaps = false });
        // A text's index is its flag's value, so HintTexts.All must follow the flags' order and
        // hold at least Max entries, or the loop throws.
        var objects = new GameObject[(int)Hint.HintFlag.Max];
        for (var i = 0; i < objects.Length; i++)
        {
            var flag = (Hint.HintFlag)i;
            var o = texts.Child(flag.ToString()).Text(0, 0, 520, 280, HintTexts.All[i], 34, Palette.Ink).Hidden();
            o.Add(new HintMessage { type = flag });
            objects[i] = o;
        }
        hint.hints = objects;
        var close = card.Child("CloseButton").Image(200, 410, 200, 80, Palette.Button, corners: 16);
        close.Child("Label").Text(0, 0, 200, 80, "OK", 38, Palette.ButtonText);
        ctx.HintMessageClose = close;
    }
}
