/*
 * Builds the whole title screen in code, from the 3D backdrop to the menu canvases and the
 * components behind the buttons. Build creates objects first and wires them afterwards, because
 * the handlers belong to components that need finished panels and buttons. Continue and the
 * confirmed new game run through an advertisement component, whose event list then calls the scene
 * transition. Backdrop adds only scenery, lights and the camera, and shares nothing with the menu
 * but the scene builder.
 */
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes;

/// <summary>The title screen: the cottage by the sea, continue, new game with its confirmation, how to play, music.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    /// <summary>
    /// Canvas sort orders, where a higher one lies on top: the confirmation at 20 covers the menu
    /// at 10, and the how-to screen is given 50 to lie above both.
    /// </summary>
    private const int BackdropOrder = 0, MenuOrder = 10, ConfirmOrder = 20, HowToOrder = 50;

    public static void Build(SceneBuilder s)
    {
        var click = Clicks.Button;
        Backdrop(s);

        // Sound has to be on this object, since the manager fetches its AudioSource from it on
        // start and plays the click through it. Its transitions also use FadeIOManager.instance
        // without a null check, so a fader must exist before a button is pressed.
        var transitions = s.Root("SceneTransition").Sound()
            .Add(new SceneTransitionManager { pushButton = click });

        var ui = s.Root("TitleCanvas");
        ui.Add(new Canvas { SortOrder = MenuOrder });
        var plate = MenuKit.Card(ui, "TitlePlate", 120, 60, 480, 230, new Rgba(14, 38, 62, 190));
        MenuKit.Label(plate, "Title", 0, 28, 480, 110, "Quessa", 64, Rgba.White);
        MenuKit.Label(plate, "Subtitle", 0, 146, 480, 56, "Escape the cottage", 36, Palette.Highlight);

        var card = MenuKit.Card(ui, "MenuCard", 110, 770, 500, 482, new Rgba(247, 241, 227, 235));
        // Continue and the new game each go through an interstitial first.
        var ads = s.Root("Ads");
        var continueAd = ads.Child("AdMobIntTitle").Add(new AdMobIntTitle());
        continueAd.loadGame.Add(transitions.OnTransitionToMainScene);
        var newGameAd = ads.Child("AdMobIntNewGame").Add(new AdMobIntNewGame());
        // Runs when the advertisement closes, or at once if none is ready. The stored progress is
        // deleted inside this transition, so opening the confirmation or answering No costs the
        // player nothing.
        newGameAd.newGame.Add(transitions.NewGameToMainScene);
        // The title opens every run, so from here on a return to the window can bring the app-open advertisement.
        ads.Child("AppOpen").Add(new MainScene());

        // The four rows step by 110 with buttons 96 high, from y 28 to 358. The last ends at 454,
        // which leaves the same 28 below it in the card's 482.
        MenuKit.Button(card, "ContinueButton", 40, 28, 420, "Continue", h: 96)
            .Button(continueAd.ShowInterstitialAd);
        var newGame = MenuKit.Button(card, "NewGameButton", 40, 138, 420, "New Game", Palette.ButtonAlt, h: 96);
        var howToButton = MenuKit.Button(card, "HowToButton", 40, 248, 420, "How to play", h: 96);
        var musicOn = MenuKit.Button(card, "MusicOnButton", 40, 358, 420, "Music: On", h: 96);
        // Shares its place with the On button, so only one of the two may be visible at a time;
        // this one starts hidden because the music starts playing.
        var musicOff = MenuKit.Button(card, "MusicOffButton", 40, 358, 420, "Music: Off", Rgba.Hex(0x5a5a5a), h: 96).Hidden();

        // The confirmation sits on its own canvas so its veil covers the title menu.
        var confirm = s.Root("NewGameCanvas");
        confirm.Add(new Canvas { SortOrder = ConfirmOrder });
        var newGamePanel = MenuKit.Veil(confirm, "NewGamePanel");
        var box = MenuKit.Card(newGamePanel, "Card", 60, 420, 600, 440);
        MenuKit.Label(box, "Question", 30, 50, 540, 70, "Start a new game?", 46);
        MenuKit.Label(box, "Warning", 30, 140, 540, 100, "Your progress will be lost.", 34, Rgba.Hex(0x8c2f2f));
        MenuKit.Button(box, "YesButton", 50, 290, 235, "Yes", Palette.ButtonAlt)
            .Button(newGameAd.ShowInterstitialAd);
        var no = MenuKit.Button(box, "NoButton", 315, 290, 235, "No");

        var (howToCanvas, howToClose) = HowToScreen.Build(s, HowToOrder);

        var director = s.Root("TitleMenu").Sound();
        var titleMenu = director.Add(new TitleMenu { newGamePanel = newGamePanel, pushButton = click });
        var howTo = director.Add(new HowToPanel { HowToCanvas = howToCanvas });
        newGame.Button(titleMenu.OnClickNewGame);
        no.Button(titleMenu.OnBackNewGame);
        howToButton.Button(howTo.OnClickHowTo);
        howToClose.Button(howTo.OnDestroyHowToPanel);

        var music = s.Root("Music").Sound(Synth.MusicLoop(), playOnStart: true)
            .Add(new SettingMusic { onButton = musicOn, offButton = musicOff });
        // The label tells the current state, not the action, so pressing "Music: On" turns the
        // music off and the other button turns it on.
        musicOn.Button(music.OffMusic);
        musicOff.Button(music.OnMusic);

        s.Root("ScreenShot").Add(new ScreenShotCapturer());
        Fader.Build(s);
    }

    /// <summary>Daylight: the cottage on the sand, a kayak drawn up by the water, a parasol, the open sea behind.</summary>
    private static void Backdrop(SceneBuilder s)
    {
        var world = s.Root("Backdrop");
        Seaside.Sky(world, "Sky", Rgba.Hex(0x2f6fa8), Rgba.Hex(0x79b8e0), Rgba.Hex(0xd9eef7));
        Seaside.Sea(world, Rgba.Hex(0x1f78a8));
        Seaside.Sun(world, new Vector3(38.5f, 22.6f, -140), 12, Rgba.Hex(0xfff4c8));
        // The sand's top is at 0.05 + 0.2 / 2 = 0.15, the height at which the cottage, kayak and
        // parasol are placed. Move them along with it, or they float or sink.
        world.Child("Beach").At(0, 0.05f, 1).Box(60, 0.2f, 14, Rgba.Hex(0xe8d3a2));
        world.Child("Shore").At(0, 0.02f, -6.4f).Box(60, 0.1f, 1.2f, Rgba.Hex(0xf4ead0));
        Seaside.Cottage(world, "Cottage").At(-0.7f, 0.15f, -3.0f).Turned(0, 14, 0);
        Seaside.Kayak(world, "Kayak", paddler: false).At(1.45f, 0.15f, -0.6f).Turned(0, -62, 0);
        Seaside.Parasol(world, "Parasol", Rgba.Hex(0xf2c14e)).At(2.5f, 0.15f, -4.8f);

        world.Child("SunLight").Turned(-42, -35, 0).Add(new Light { Kind = LightKind.Directional, Intensity = 0.9f, Color = Rgba.Hex(0xfff6e5) });
        world.Child("Fill").At(0, 6, 8).Add(new Light { Kind = LightKind.Point, Intensity = 0.5f, Range = 30f });

        var cam = s.Root("TitleCamera").At(0, 2.6f, 8);
        cam.LookAt(new Vector3(0, 0.9f, 0));
        // Far must reach past the sun, which is about 154 units from this camera.
        cam.Add(new Camera { IsMain = true, FovY = 55, Far = 400, Background = Rgba.Hex(0xd9eef7) });
    }
}
