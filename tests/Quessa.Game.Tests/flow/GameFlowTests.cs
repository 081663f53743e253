/*
 * Plays the scenes from GameScenes in a headless host, by tapping objects found by path and
 * letting simulated time pass. A test seeds a MemoryPreferenceStore, opens the first scene through
 * Title, and mostly moves on through TapAndFade, which also checks the timing of the fade. Results
 * are read from what is shown, from the sounds the host recorded, from the log and from the
 * preference store. SaveManager and FadeIOManager are reached through static instances, so they
 * are read only after a scene has been loaded.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests.flow;

/// <summary>The game's own scenes, played through taps as a player would.</summary>
public class GameFlowTests
{
    private const string NewGame = "TitleCanvas/MenuCard/NewGameButton";
    private const string Yes = "NewGameCanvas/NewGamePanel/Card/YesButton";
    private const string Continue = "TitleCanvas/MenuCard/ContinueButton";
    private const string Menu = "MenuCanvas/MenuButton";
    private const string MenuPanel = "MenuCanvas/MenuBGPanel/MenuPanel";

    /// <summary>
    /// The random source is pinned to one number, so the menu button behaves the same on each run.
    /// The default 0 gives the ordinary outcome, a click and an open menu; a test passes 3 to get
    /// the other one.
    /// </summary>
    private static HeadlessHost Title(MemoryPreferenceStore prefs, int draw = 0, IScreenCapture? capture = null)
    {
        var host = new HeadlessHost(GameScenes.Create(), prefs, random: new FixedRandom(draw), capture: capture);
        host.Load(GameScenes.First);
        return host;
    }

    /// <summary>
    /// Builds a stored record by the same route the game reads it, as JSON under SAVE_KEY. The
    /// Hammer flag is the mark that tests look for later: it must survive Continue and be gone
    /// after a new game.
    /// </summary>
    private static MemoryPreferenceStore WithProgress()
    {
        var prefs = new MemoryPreferenceStore();
        var d = new SaveData();
        d.flags[1] = true;
        d.getItemFlag[(int)Item.Type.Hammer] = true;
        prefs.SetString(SaveManager.SAVE_KEY, d.ToJson());
        return prefs;
    }

    /// <summary>
    /// Reads the state in the hierarchy, so a panel counts as shown only when its parents are
    /// active too. A true result for MenuPanel therefore also proves that MenuBGPanel is open.
    /// </summary>
    private static bool Shown(HeadlessHost h, string path) => h.Find(path).ActiveInHierarchy;

    /// <summary>Taps a transition and waits through the one-second fade.</summary>
    private static void TapAndFade(HeadlessHost h, string path, string expectedScene)
    {
        // Must be read before the tap, as it is the scene that should still be current late in the
        // fade.
        var from = h.World.CurrentScene;
        h.Tap(path);
        // The two waits bracket the one-second fade: at 0.9 s the old scene must still be there,
        // and at 1.1 s the new one must have replaced it. A fade made shorter than 0.9 s or longer
        // than 1.1 s fails here.
        h.Wait(0.9);
        Assert.Equal(from, h.World.CurrentScene);
        h.Wait(0.2);
        Assert.Equal(expectedScene, h.World.CurrentScene);
        // On arrival the fade overlay must be fully transparent again, or the new scene would stay
        // covered.
        Assert.Equal(0f, FadeIOManager.instance!.canvasGroup!.Alpha);
    }

    [Fact]
    public void The_game_opens_on_the_title_with_its_music_playing_and_the_confirmation_closed()
    {
        var host = Title(new MemoryPreferenceStore());
        Assert.Equal("Title", host.World.CurrentScene);
        Assert.Contains(host.Find("Music").GetComponent<Quessa.Engine.Media.AudioSource>()!, host.Audio.Looping);
        Assert.False(Shown(host, "NewGameCanvas/NewGamePanel"));
        Assert.NotNull(FadeIOManager.instance);

        // The button shows the present state, so tapping the "on" button stops the music and
        // brings up the "off" button, and tapping that one starts the loop again.
        host.Tap("TitleCanvas/MenuCard/MusicOnButton");
        Assert.Empty(host.Audio.Looping);
        Assert.True(Shown(host, "TitleCanvas/MenuCard/MusicOffButton"));
        host.Tap("TitleCanvas/MenuCard/MusicOffButton");
        Assert.Single(host.Audio.Looping);

        host.Tap("TitleCanvas/MenuCard/HowToButton");
        Assert.True(Shown(host, "HowToCanvas"));
        host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(Shown(host, "HowToCanvas"));
        // Four taps were made and none played a one-shot; the music does not count here because
        // loops are kept in Looping.
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void New_game_asks_first_and_starts_over_with_the_how_to_shown()
    {
        var prefs = WithProgress();
        var host = Title(prefs);
        host.Tap(NewGame);
        Assert.True(Shown(host, "NewGameCanvas/NewGamePanel"));
        host.Tap("NewGameCanvas/NewGamePanel/Card/NoButton");
        Assert.False(Shown(host, "NewGameCanvas/NewGamePanel"));
        Assert.True(prefs.HasKey(SaveManager.SAVE_KEY));

        host.Tap(NewGame);
        host.Tap(Yes);
        // The record goes as soon as Yes is tapped, while the title is still fading out, and not
        // when Main loads.
        Assert.False(prefs.HasKey(SaveManager.SAVE_KEY));
        host.Wait(0.9);
        Assert.Equal("Title", host.World.CurrentScene);
        host.Wait(0.2);
        Assert.Equal("Main", host.World.CurrentScene);
        // One click for each tap so far: New Game, No, New Game, Yes.
        Assert.Equal(4, host.Audio.Played.Count(c => c == "click"));

        Assert.True(Shown(host, "HowToCanvas"));
        Assert.Same(host.Find("HowToCanvas"), SaveManager.instance!.HowToCanvas);
        // Deleting the stored key is not enough: the flags that SaveManager holds in memory must
        // be empty as well.
        Assert.False(SaveManager.instance.GetItemFlag(Item.Type.Hammer));
        host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(Shown(host, "HowToCanvas"));
        Assert.Empty(((MemoryLog)host.Log).Errors);
    }

    [Fact]
    public void Continue_keeps_the_progress_and_the_how_to_stays_closed()
    {
        var prefs = WithProgress();
        var stored = prefs.GetString(SaveManager.SAVE_KEY);
        var host = Title(prefs);
        TapAndFade(host, Continue, "Main");
        Assert.True(SaveManager.instance!.GetItemFlag(Item.Type.Hammer));
        // The whole text is compared, so loading Main may not add, drop or change anything in the
        // record.
        Assert.Equal(stored, prefs.GetString(SaveManager.SAVE_KEY));
        Assert.False(Shown(host, "HowToCanvas"));
        Assert.Contains(host.Find("Music").GetComponent<Quessa.Engine.Media.AudioSource>()!, host.Audio.Looping);
    }

    [Fact]
    public void The_in_game_menu_opens_its_panels_gives_a_free_hint_and_switches_the_music()
    {
        var host = Title(WithProgress());
        TapAndFade(host, Continue, "Main");
        Assert.False(Shown(host, "MenuCanvas/MenuBGPanel"));
        Assert.False(Shown(host, "HintCanvas/HintMessagePanel"));

        host.Tap(Menu);
        Assert.True(Shown(host, MenuPanel));

        host.Tap(MenuPanel + "/HomeButton");
        Assert.True(Shown(host, "MenuCanvas/MenuBGPanel/HomePanel"));
        host.Tap("MenuCanvas/MenuBGPanel/HomePanel/Card/NoButton");
        Assert.False(Shown(host, "MenuCanvas/MenuBGPanel/HomePanel"));

        host.Tap(MenuPanel + "/HintButton");
        host.Tap("MenuCanvas/MenuBGPanel/HintPanel/Card/GetHintButton");
        // Taking the hint opens the message on another canvas and closes the hint panel.
        // WithProgress sets no hint flags, so this is the hint given while no checkpoint is
        // cleared.
        Assert.True(Shown(host, "HintCanvas/HintMessagePanel"));
        Assert.True(Shown(host, "HintCanvas/HintMessagePanel/Card/Hints/HintDeskSofa"));
        Assert.False(Shown(host, "MenuCanvas/MenuBGPanel/HintPanel"));
        host.Tap("HintCanvas/HintMessagePanel/Card/CloseButton");
        Assert.False(Shown(host, "HintCanvas/HintMessagePanel"));
        // Closing the message returns the player to the open menu, from which the settings are
        // reached next.
        Assert.True(Shown(host, MenuPanel));

        host.Tap(MenuPanel + "/SettingsButton");
        var music = host.Find("Music").GetComponent<Quessa.Engine.Media.AudioSource>()!;
        host.Tap("MenuCanvas/MenuBGPanel/SettingPanel/Card/MusicOnButton");
        Assert.DoesNotContain(music, host.Audio.Looping);
        host.Tap("MenuCanvas/MenuBGPanel/SettingPanel/Card/MusicOffButton");
        Assert.Contains(music, host.Audio.Looping);
        host.Tap("MenuCanvas/MenuBGPanel/SettingPanel/Card/HowToButton");
        Assert.True(Shown(host, "HowToCanvas"));
        host.Tap("HowToCanvas/Veil/Card/CloseButton");
        host.Tap("MenuCanvas/MenuBGPanel/SettingPanel/Card/BackButton");
        Assert.False(Shown(host, "MenuCanvas/MenuBGPanel/SettingPanel"));

        host.Tap(MenuPanel + "/CloseButton");
        Assert.False(Shown(host, "MenuCanvas/MenuBGPanel"));
        // The free hint must not bring up the failure panel at any point that leaves it open.
        Assert.False(Shown(host, "MenuCanvas/HintFailedPanel"));
        Assert.Empty(((MemoryLog)host.Log).Errors);
    }

    [Fact]
    public void On_a_draw_of_3_the_menu_still_opens_but_silently()
    {
        var host = Title(WithProgress(), draw: 3);
        TapAndFade(host, Continue, "Main");
        // Counted after the way into Main, so that sounds from the title do not blur the
        // comparison.
        var clicks = host.Audio.Played.Count;
        host.Tap(Menu);
        // In the bare rig of MenuTests a 3 leaves the panels hidden, so here the opening depends
        // on what the Main scene itself adds. Only the click is missing.
        Assert.True(Shown(host, MenuPanel));
        Assert.Equal(clicks, host.Audio.Played.Count);
        Assert.Equal("3", ((MemoryLog)host.Log).Lines[^1]);
    }

    [Fact]
    public void Home_leads_back_to_the_title_and_the_ending_leads_there_too()
    {
        var host = Title(WithProgress());
        TapAndFade(host, Continue, "Main");
        host.Tap(Menu);
        host.Tap(MenuPanel + "/HomeButton");
        TapAndFade(host, "MenuCanvas/MenuBGPanel/HomePanel/Card/YesButton", "Title");

        TapAndFade(host, Continue, "Main");
        // The ending is started by calling its handler directly, without playing to it; 1.1 s then
        // covers the fade.
        host.World.FindFirst<SceneTransitionManager>()!.OnTransitionToClearScene();
        host.Wait(1.1);
        Assert.Equal("Clear", host.World.CurrentScene);
        TapAndFade(host, "ClearCanvas/TitleButton", "Title");
        // Five scene changes have passed and the title was loaded three times, yet only one fade
        // manager may exist. A second one would mean that reloading the title piles them up.
        Assert.Single(host.World.FindAll<FadeIOManager>());
        Assert.Empty(((MemoryLog)host.Log).Errors);
    }

    [Theory]
    [InlineData("Title")]
    [InlineData("Main")]
    [InlineData("Clear")]
    public void Space_writes_the_screenshot_in_every_scene(string scene)
    {
        var capture = new FakeCapture();
        var host = Title(WithProgress(), capture: capture);
        // Loads the scene directly, without a fade. The exact list of one path also shows that a
        // single press is not handled twice in any of the three scenes.
        host.Load(scene);
        host.PressKey(Key.Space);
        Assert.Equal(new[] { "ScreenShot.png" }, capture.Paths);
    }

    [Theory]
    [InlineData("Title", "")]
    [InlineData("Clear", "")]
    [InlineData("Main", "MenuCanvas")]
    [InlineData("Main", "HowToCanvas")]
    [InlineData("Main", "MessageCanvas")]
    public void Screens_fit_the_portrait_canvas_with_tall_buttons_and_readable_text(string scene, string root)
    {
        var host = Title(new MemoryPreferenceStore());
        host.Load(scene);
        // An empty root means the whole scene. For Main only the three named canvases are checked,
        // one per case.
        var objects = root == "" ? host.World.AllObjects() : host.Find(root).SelfAndDescendants();
        foreach (var o in objects)
        {
            var e = o.GetComponent<UiElement>();
            if (e == null) continue;
            // X and Y are the corner, Z the width and W the height, so X + Z and Y + W are the far
            // edges. Touching the canvas edge is allowed, as are a button exactly 90 high and text
            // of size 28 or 64.
            var r = e.ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Z <= World.CanvasWidth && r.Y + r.W <= World.CanvasHeight, $"{o.Path} leaves the screen: {r}");
            if (o.GetComponent<Button>() != null) Assert.True(r.W >= 90, $"{o.Path} is {r.W} px tall");
            if (e is Text t) Assert.InRange(t.Size, 28, 64);
        }
    }
}
