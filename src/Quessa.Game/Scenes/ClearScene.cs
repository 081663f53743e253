/*
 * Builds the ending in one pass: the 3D sunset, the canvas laid over it, then music, screenshots
 * and the fader. Build only creates objects and binds taps; what a tap does lives in two
 * components, one for the way back to the title and one for the maker's pages. Each is created
 * before the buttons bound to its methods, and both are given the same click clip.
 */
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes;

/// <summary>The ending: the kayak out on the sea at sunset, the cottage far behind, the maker's other games, and the way back to the title.</summary>
public static class ClearScene
{
    public const string Name = "Clear";

    public static void Build(SceneBuilder s)
    {
        var click = Clicks.Button;
        Backdrop(s);

        var transitions = s.Root("SceneTransition").Sound()
            .Add(new SceneTransitionManager { pushButton = click });

        // Order 10 keeps this canvas under the fader's default 100, so a fade covers the buttons
        // too.
        var ui = s.Root("ClearCanvas");
        ui.Add(new Canvas { SortOrder = 10 });
        var plate = MenuKit.Card(ui, "Plate", 70, 90, 580, 290, new Rgba(30, 20, 48, 190));
        MenuKit.Label(plate, "Title", 0, 36, 580, 110, "You escaped!", 64, Rgba.White);
        MenuKit.Label(plate, "Story", 40, 160, 500, 100, "The kayak carries you away from the cottage.", 32, Palette.Highlight);
        MenuKit.Button(ui, "TitleButton", 40, 1090, 310, "Back to title", textSize: 36)
            .Button(transitions.OnTransitionToTitleScene);

        Promotion(s, ui, click);
        // The player has just finished the game: the moment to ask for a rating.
        s.Root("StoreReviewManager").Add(new StoreReviewManager());

        s.Root("Music").Sound(Synth.MusicLoop(), playOnStart: true);
        s.Root("ScreenShot").Add(new ScreenShotCapturer());
        Fader.Build(s);
    }

    /// <summary>
    /// The maker's other games, over the sea between the plate and the kayak: one button for
    /// each, and one for the maker's page beside the way back.
    /// </summary>
    private static void Promotion(SceneBuilder s, GameObject ui, AudioClip click)
    {
        // One component and one audio source serve all seven link buttons; only the bound method
        // differs.
        var links = s.Root("Promotion").Sound().Add(new OpenUrlButton { pushButton = click });
        var card = MenuKit.Card(ui, "MoreGames", 30, 396, 660, 290, new Rgba(247, 241, 227, 220));
        MenuKit.Label(card, "Title", 0, 12, 660, 50, "More games from us", 36);
        (string Name, Action Open)[] games =
        {
            ("Ferrow", links.OnClickFerrow), ("Gallin", links.OnClickGallin), ("Pimsett", links.OnClickPimsett),
            ("Cordane", links.OnClickCordane), ("Tolvanna", links.OnClickTolvanna), ("Wexholt", links.OnClickWexholt),
        };
        // Fills rows of three from the left: i = 4 (Tolvanna) gets column 1, row 1, so x = 10 +
        // 216 = 226 and y = 66 + 112 = 178.
        for (var i = 0; i < games.Length; i++)
        {
            // The name is object name, label and lookup key for the icon, so it must stay one that
            // HouseAdverts.Product knows.
            var (name, open) = games[i];
            var b = MenuKit.Button(card, name + "Button", 10 + i % 3 * 216, 66 + i / 3 * 112, 208, name, h: 96, textSize: 28);
            b.Child("Icon").Image(8, 16, 64, 64, Rgba.White, HouseAdverts.Product(name).Icon, blocksTaps: false);
            // MenuKit.Button centres its label over the full 208; this moves it right of the icon,
            // which ends at 72, and keeps its right edge at 208.
            b.Find("Label")!.GetComponent<Text>()!.SetRect(76, 0, 132, 96);
            b.Button(open);
        }
        MenuKit.Button(ui, "GamesButton", 370, 1090, 310, "All our games", textSize: 36)
            .Button(links.OnClickGames);
    }

    private static void Backdrop(SceneBuilder s)
    {
        var world = s.Root("Backdrop");
        Seaside.Sky(world, "Sky", Rgba.Hex(0x2b2d5c), Rgba.Hex(0xc8647a), Rgba.Hex(0xffc98a));
        Seaside.Sea(world, Rgba.Hex(0x4a5a8f));
        Seaside.Sun(world, new Vector3(4, 2, -140), 22, Rgba.Hex(0xffa94d), glint: Rgba.Hex(0xf7a35c));

        // The cottage on its island, small in the distance.
        var island = world.Child("Island").At(-9, 0, -34);
        // The sphere's top is at 0.1 + 0.6 = 0.7, so a cottage floor at 0.55 sits slightly sunk
        // into the sand.
        island.Child("Sand").At(0, 0.1f, 0).Shape(Shape.Sphere, new Vector3(9, 1.2f, 5), Rgba.Hex(0xc9a36a));
        Seaside.Cottage(island, "Cottage").At(0, 0.55f, 0).Turned(0, 25, 0);
        Seaside.Parasol(island, "Parasol", Rgba.Hex(0xe76f51)).At(2.6f, 0.55f, 1.0f);

        Seaside.Kayak(world, "Kayak", paddler: true).At(0.3f, 0, 0.2f).Turned(0, -18, 0);

        world.Child("SunLight").Turned(-50, 150, 0).Add(new Light { Kind = LightKind.Directional, Intensity = 0.8f, Color = Rgba.Hex(0xffc08a) });
        // The range of 25 falls short of the island, about 41 away, so this fill reaches the kayak
        // but not the cottage.
        world.Child("Fill").At(0, 5, 6).Add(new Light { Kind = LightKind.Point, Intensity = 0.45f, Range = 25f, Color = Rgba.Hex(0xb9a2d8) });

        var cam = s.Root("ClearCamera").At(0, 2.2f, 6);
        cam.LookAt(new Vector3(0, 1.2f, -2));
        // Far must clear the sky quad, 156 ahead and about 260 at its side edges; the background
        // repeats the horizon colour, so any gap blends in.
        cam.Add(new Camera { IsMain = true, FovY = 55, Far = 400, Background = Rgba.Hex(0xffc98a) });
    }
}
