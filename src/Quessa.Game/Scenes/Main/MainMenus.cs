/*
 * Builds the menu, how-to and message overlays, the music and the fader of the Main scene in one
 * pass. Each group makes its objects first, then the component that works on them, then the button
 * bindings, since a handler can be bound only once its component exists. MainProgress must have
 * run before, because its save keeper and hint message panel are wired in here. The results go
 * into the MainContext, from which MainAds then takes the menu, its canvas, its panels and the
 * hint button.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main;

/// <summary>
/// The menu button and the in-game menu with its home, hint and settings panels, the how-to
/// screen, the message panel, the music, the screenshot key, the fader and the transitions.
/// </summary>
public static class MainMenus
{
    public static void Build(MainContext ctx)
    {
        var s = ctx.Scene;
        var click = Clicks.Button;

        var transitions = s.Root("SceneTransition").Sound()
            .Add(new SceneTransitionManager { pushButton = click });
        ctx.SceneTransitionManager = transitions;

        var canvas = s.Root("MenuCanvas").Sound();
        canvas.Add(new Canvas { SortOrder = MainContext.MenuOrder });
        ctx.MenuCanvas = canvas;
        var menuButton = MenuKit.Button(canvas, "MenuButton", 576, 24, 120, "Menu", Rgba.Hex(0x1f3b4d), h: 92, textSize: 32);

        var bg = MenuKit.Veil(canvas, "MenuBGPanel");
        var menuPanel = MenuKit.Card(bg, "MenuPanel", 110, 300, 500, 620);
        MenuKit.Label(menuPanel, "Title", 0, 24, 500, 80, "Menu", 52);
        // The four buttons step down by 116 (120, 236, 352, 468). A fifth would start at 584 and
        // run out of the 620-high card, so adding one means resizing the card as well.
        var home = MenuKit.Button(menuPanel, "HomeButton", 50, 120, 400, "Home");
        var hintButton = MenuKit.Button(menuPanel, "HintButton", 50, 236, 400, "Hint");
        var settings = MenuKit.Button(menuPanel, "SettingsButton", 50, 352, 400, "Settings");
        var close = MenuKit.Button(menuPanel, "CloseButton", 50, 468, 400, "Close", Rgba.Hex(0x5a5a5a));

        // Each sub-panel dims the menu panel under it; its back returns there.
        var homePanel = MenuKit.Veil(bg, "HomePanel", 120);
        var homeCard = MenuKit.Card(homePanel, "Card", 60, 420, 600, 420);
        MenuKit.Label(homeCard, "Question", 30, 40, 540, 70, "Back to title?", 46);
        MenuKit.Label(homeCard, "Note", 30, 120, 540, 80, "Your progress is kept.", 32);
        var homeYes = MenuKit.Button(homeCard, "YesButton", 50, 270, 235, "Yes", Palette.ButtonAlt);
        var homeNo = MenuKit.Button(homeCard, "NoButton", 315, 270, 235, "No");

        var hintPanel = MenuKit.Veil(bg, "HintPanel", 120);
        var hintCard = MenuKit.Card(hintPanel, "Card", 60, 380, 600, 500);
        MenuKit.Label(hintCard, "Title", 0, 24, 600, 80, "Hint", 52);
        MenuKit.Label(hintCard, "Text", 40, 110, 520, 100, "Stuck? Watch a short ad for a hint to your next step.", 32);
        // Not bound with the other buttons below: it goes out through ctx.HintRequestButton, and
        // MainAds ties it to the rewarded advertisement, which is built after the menus.
        var getHint = MenuKit.Button(hintCard, "GetHintButton", 100, 234, 400, "Get a hint", Palette.ButtonAlt);
        var hintBack = MenuKit.Button(hintCard, "BackButton", 100, 362, 400, "Back", Rgba.Hex(0x5a5a5a));

        var settingPanel = MenuKit.Veil(bg, "SettingPanel", 120);
        var settingCard = MenuKit.Card(settingPanel, "Card", 60, 380, 600, 500);
        MenuKit.Label(settingCard, "Title", 0, 24, 600, 80, "Settings", 52);
        var musicOn = MenuKit.Button(settingCard, "MusicOnButton", 100, 126, 400, "Music: On");
        // Shares its rectangle with MusicOnButton, so only one of the pair should show at a time.
        // This one starts hidden because the music plays from the start.
        var musicOff = MenuKit.Button(settingCard, "MusicOffButton", 100, 126, 400, "Music: Off", Rgba.Hex(0x5a5a5a)).Hidden();
        var howToButton = MenuKit.Button(settingCard, "HowToButton", 100, 246, 400, "How to play");
        var settingBack = MenuKit.Button(settingCard, "BackButton", 100, 366, 400, "Back", Rgba.Hex(0x5a5a5a));

        // Hangs on the canvas and not under MenuBGPanel like the sub-panels above, so its place in
        // the tree does not tie it to the menu's backdrop.
        var failed = MenuKit.Veil(canvas, "HintFailedPanel").Hidden();
        var failedCard = MenuKit.Card(failed, "Card", 60, 480, 600, 320);
        MenuKit.Label(failedCard, "Text", 40, 40, 520, 120, "No hint is available right now.", 36);
        var failedOk = MenuKit.Button(failedCard, "OkButton", 200, 190, 200, "OK");

        var (howToCanvas, howToClose) = HowToScreen.Build(s, MainContext.HowToOrder);
        // The save keeper was made before this canvas existed, so it gets the reference now. The !
        // only silences the compiler: if MainProgress has not set SaveManager, this line throws.
        ctx.SaveManager!.HowToCanvas = howToCanvas;

        var menu = canvas.Add(new Menu
        {
            menuBGPanel = bg,
            menuPanel = menuPanel,
            homePanel = homePanel,
            hintPanel = hintPanel,
            settingPanel = settingPanel,
            hintMessage = ctx.HintMessagePanel,
            HowToCanvas = howToCanvas,
            HintFailedPanel = failed,
            pushButton = click,
        });
        menuButton.Button(menu.OnClickMenu);
        close.Button(menu.OnBackMenu);
        home.Button(menu.OnClickHomeMenu);
        homeYes.Button(transitions.OnTransitionToTitleScene);
        homeNo.Button(menu.OnBackHomeMenu);
        hintButton.Button(menu.OnClickHintMenu);
        hintBack.Button(menu.OnBackHintMenu);
        settings.Button(menu.OnClickSetting);
        settingBack.Button(menu.OnBackSetting);
        howToButton.Button(menu.OnClickHowTo);
        howToClose.Button(menu.OnDestroyHowToPanel);
        failedOk.Button(menu.OnBackHintFailedMenu);
        ctx.HintMessageClose!.Button(menu.OnBackHintMessage);

        ctx.Menu = menu;
        ctx.MenuBGPanel = bg;
        ctx.MenuPanel = menuPanel;
        ctx.HintPanel = hintPanel;
        ctx.HintFailedPanel = failed;
        ctx.HintRequestButton = getHint;
        ctx.HowToCanvas = howToCanvas;

        var messageCanvas = s.Root("MessageCanvas");
        // Order 60 puts a message over the menu (40), the hint message (42) and the how-to screen
        // (50), but under the fader (100).
        messageCanvas.Add(new Canvas { SortOrder = MainContext.MessageOrder });
        var messagePanel = MenuKit.Veil(messageCanvas, "MessagePanel").Hidden();
        var messageCard = MenuKit.Card(messagePanel, "Card", 60, 480, 600, 320);
        var messageText = MenuKit.Label(messageCard, "MessageText", 40, 30, 520, 150, "", 36);
        var messageOk = MenuKit.Button(messageCard, "OkButton", 200, 196, 200, "OK");
        // The component sits on the canvas, outside the panel that starts hidden.
        var message = messageCanvas.Add(new MessagePanel { messagePanel = messagePanel, messageText = messageText.GetComponent<Text>() });
        messageOk.Button(message.HidePanel);
        ctx.MessagePanel = message;

        var music = s.Root("Music").Sound(Synth.MusicLoop(), playOnStart: true)
            .Add(new SettingMusic { onButton = musicOn, offButton = musicOff });
        // The labels tell the current state, not the action: pressing "Music: On" turns the music
        // off, and the other way round. Binding each button to the method that matches its name
        // would ask for the state already in force.
        musicOn.Button(music.OffMusic);
        musicOff.Button(music.OnMusic);

        s.Root("ScreenShot").Add(new ScreenShotCapturer());
        Fader.Build(s, MainContext.FaderOrder);
    }
}
