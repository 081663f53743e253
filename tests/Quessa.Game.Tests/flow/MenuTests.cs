/*
 * Checks the menu components one handler at a time, in small scenes made of bare objects instead
 * of the game's own. Build wires a Menu and a TitleMenu to plain panels in a World with fake
 * services, and hands all of it to the test as a Rig. SwitchScene does the same for the how-to,
 * music, message and screenshot components, inside a HeadlessHost. Tests call handlers directly;
 * where the order of sound and panel matters, they set a probe on the ProbeAudio first, and it
 * reads the panel at the moment of the click.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Engine.Ui;

namespace Quessa.Game.Tests.flow;

public class MenuTests
{
    /// <summary>
    /// Names both the root objects and the keys of Rig.Panels. The order counts, since filtering
    /// this array gives the expected list in the scene-start test.
    /// </summary>
    private static readonly string[] PanelNames = { "BG", "Home", "Hint", "Setting", "HintMessage", "HowTo", "HintFailed", "NewGame" };

    private sealed class Rig
    {
        public required World World { get; init; }
        public required MemoryLog Log { get; init; }
        public required ProbeAudio Audio { get; init; }
        public required Dictionary<string, GameObject> Panels { get; init; }
        public required GameObject MenuPanel { get; init; }
        public required Menu Menu { get; init; }
        public required TitleMenu TitleMenu { get; init; }
        /// <summary>
        /// Raised by the listener that Build adds, so it stays 0 unless Menu fires adInt after the
        /// rig is ready.
        /// </summary>
        public int AdIntFired { get; set; }
    }

    /// <summary>A menu and a title menu over plain panels, every panel shown as the scene builds it.</summary>
    private static Rig Build(int draw = 0)
    {
        var panels = new Dictionary<string, GameObject>();
        GameObject? menuPanel = null;
        Menu? menu = null;
        TitleMenu? titleMenu = null;
        var scenes = new SceneRegistry();
        // This callback runs during LoadScene, not here. Until then the captured locals are null,
        // which is why they are read, with the null check silenced, only after the load.
        scenes.Register("M", s =>
        {
            // The panels are created active, so one that is hidden after Build was hidden by a
            // component.
            foreach (var n in PanelNames) panels[n] = s.Root(n);
            menuPanel = panels["BG"].Child("MenuPanel");
            var click = new AudioClip("click", new float[1]);
            menu = s.Root("Menu").Sound().Add(new Menu
            {
                menuBGPanel = panels["BG"], menuPanel = menuPanel, homePanel = panels["Home"], hintPanel = panels["Hint"],
                settingPanel = panels["Setting"], hintMessage = panels["HintMessage"], HowToCanvas = panels["HowTo"],
                HintFailedPanel = panels["HintFailed"], pushButton = click,
            });
            titleMenu = s.Root("Title").Sound().Add(new TitleMenu { newGamePanel = panels["NewGame"], pushButton = click });
        });
        var log = new MemoryLog();
        var audio = new ProbeAudio();
        // The fakes are passed in when the world is made, so the draw, the log and the clicks
        // during the load are already under the test's control.
        var world = new World(new Platform { Log = log, Prefs = new MemoryPreferenceStore(), Random = new FixedRandom(draw), Audio = audio }, scenes);
        world.LoadScene("M");
        // One frame is run after the load, so tests see the panels as they stand once the scene
        // has started.
        world.Frame(HeadlessHost.Step);
        var rig = new Rig { World = world, Log = log, Audio = audio, Panels = panels, MenuPanel = menuPanel!, Menu = menu!, TitleMenu = titleMenu! };
        // Added last because the listener writes to the rig, which has to exist first.
        menu!.adInt.Add(() => rig.AdIntFired++);
        return rig;
    }

    [Fact]
    public void At_scene_start_the_menu_hides_its_panels_but_the_menu_panel_how_to_and_hint_failed_and_the_title_hides_its_confirmation()
    {
        var r = Build();
        // Compares names in the order of PanelNames; an extra visible panel fails the test just as
        // a missing one does.
        Assert.Equal(new[] { "HowTo", "HintFailed" }, PanelNames.Where(n => r.Panels[n].ActiveSelf));
        // ActiveSelf ignores the parent: the menu panel is still switched on although its
        // background, BG, is hidden.
        Assert.True(r.MenuPanel.ActiveSelf);
        Assert.Empty(r.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_menu_button_logs_its_draw_and_on_a_3_fires_adInt_instead_of_clicking_and_opening(int draw)
    {
        var r = Build(draw);
        // The menu panel starts switched on, so it is hidden by hand; otherwise its being active
        // later would not prove that the handler showed it.
        r.MenuPanel.SetActive(false);
        r.Audio.Probe = () => "click with background " + (r.Panels["BG"].ActiveSelf ? "shown" : "hidden");
        r.Menu.OnClickMenu();

        Assert.Equal(draw.ToString(), r.Log.Lines[^1]);
        // The upper bound is exclusive, so the range (0, 6) yields 0 to 5 and the six cases cover
        // each possible draw. Single also proves that one press draws once and that building the
        // scene draws nothing.
        Assert.Equal((0, 6), Assert.Single(((FixedRandom)r.World.Platform.Random).Asked));
        if (draw == 3)
        {
            Assert.Equal(1, r.AdIntFired);
            Assert.Empty(r.Audio.Heard);
            Assert.False(r.Panels["BG"].ActiveSelf);
            Assert.False(r.MenuPanel.ActiveSelf);
        }
        else
        {
            Assert.Equal(0, r.AdIntFired);
            // The click comes before the background appears; swapping the two steps in the handler
            // would turn this into "shown".
            Assert.Equal(new[] { "click with background hidden" }, r.Audio.Heard);
            Assert.True(r.Panels["BG"].ActiveSelf);
            Assert.True(r.MenuPanel.ActiveSelf);
        }
    }

    /// <summary>
    /// The last two values are whether the handler shows the panel and whether the click comes
    /// before that change. The two how-to handlers are the ones that click afterwards.
    /// </summary>
    [Theory]
    [InlineData("Menu", "OnBackMenu", "BG", false, true)]
    [InlineData("Menu", "OnClickHomeMenu", "Home", true, true)]
    [InlineData("Menu", "OnBackHomeMenu", "Home", false, true)]
    [InlineData("Menu", "OnClickHintMenu", "Hint", true, true)]
    [InlineData("Menu", "OnBackHintMenu", "Hint", false, true)]
    [InlineData("Menu", "OnClickSetting", "Setting", true, true)]
    [InlineData("Menu", "OnBackSetting", "Setting", false, true)]
    [InlineData("Menu", "OnBackHintMessage", "HintMessage", false, true)]
    [InlineData("Menu", "OnBackHintFailedMenu", "HintFailed", false, true)]
    [InlineData("Menu", "OnClickHowTo", "HowTo", true, false)]
    [InlineData("Menu", "OnDestroyHowToPanel", "HowTo", false, false)]
    [InlineData("TitleMenu", "OnClickNewGame", "NewGame", true, true)]
    [InlineData("TitleMenu", "OnBackNewGame", "NewGame", false, true)]
    public void Each_handler_clicks_once_before_or_after_it_shows_or_hides_its_panel(string component, string handler, string panel, bool shows, bool clickFirst)
    {
        var r = Build();
        var p = r.Panels[panel];
        // Starts from the opposite state, so that the handler has a visible change to make.
        p.SetActive(!shows);
        r.Audio.Probe = () => p.ActiveSelf ? "shown" : "hidden";
        object target = component == "Menu" ? r.Menu : r.TitleMenu;
        // The handler is found by its name as text, so renaming one in Menu or TitleMenu breaks
        // the case at run time, not at compile time.
        target.GetType().GetMethod(handler)!.Invoke(target, null);

        // A click that comes first still sees the old state. OnClickHomeMenu (shows, click first)
        // gives "hidden"; OnClickHowTo (shows, click after) gives "shown"; OnDestroyHowToPanel
        // (hides, click after) gives "hidden".
        var atClick = clickFirst ? !shows : shows;
        // Comparing the whole list also rules out a second click.
        Assert.Equal(new[] { atClick ? "shown" : "hidden" }, r.Audio.Heard);
        Assert.Equal(shows, p.ActiveSelf);
        Assert.Equal(0, r.AdIntFired);
    }

    [Fact]
    public void Closing_the_menu_hides_the_background_only_and_the_menu_panel_keeps_its_state()
    {
        var r = Build();
        r.Menu.OnClickMenu();
        r.Menu.OnBackMenu();
        Assert.False(r.Panels["BG"].ActiveSelf);
        Assert.True(r.MenuPanel.ActiveSelf);
        // Hiding what is hidden still clicks.
        r.Menu.OnBackMenu();
        // Three calls make three clicks: open, close, and close again.
        Assert.Equal(3, r.Audio.Heard.Count);
    }

    /// <summary>A how-to pair and a music switch on a looping source, in a scene that can be loaded again.</summary>
    private static HeadlessHost SwitchScene(IScreenCapture? capture = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            var howTo = s.Root("HowTo").Hidden();
            s.Root("HowToButtons").Add(new HowToPanel { HowToCanvas = howTo });
            var on = s.Root("On");
            var off = s.Root("Off");
            // The source starts looping by itself, which gives the switch something to stop.
            // SettingMusic sits on the same object as the source.
            s.Root("Music").Sound(new AudioClip("music", new float[10]), playOnStart: true)
                .Add(new SettingMusic { onButton = on, offButton = off });
            var panel = s.Root("Message").Hidden();
            var text = panel.Child("Text").Text(0, 0, 100, 50, "", 30, Quessa.Engine.Rendering.Rgba.Black);
            s.Root("MessageOwner").Add(new MessagePanel { messagePanel = panel, messageText = text.GetComponent<Text>() });
            s.Root("ScreenShot").Add(new ScreenShotCapturer());
        });
        var host = new HeadlessHost(scenes, capture: capture);
        host.Load("S");
        return host;
    }

    [Fact]
    public void The_how_to_pair_and_the_music_switch_play_no_sound()
    {
        var host = SwitchScene();
        var howTo = host.World.FindFirst<HowToPanel>()!;
        var music = host.World.FindFirst<SettingMusic>()!;
        var source = host.Find("Music").GetComponent<AudioSource>()!;
        Assert.Contains(source, host.Audio.Looping);

        howTo.OnClickHowTo();
        Assert.True(host.Find("HowTo").ActiveSelf);
        howTo.OnDestroyHowToPanel();
        Assert.False(host.Find("HowTo").ActiveSelf);

        music.OffMusic();
        Assert.DoesNotContain(source, host.Audio.Looping);
        // The pair is read as (On, Off). Turning the music off hides the On object and shows the
        // Off one; OnMusic reverses both.
        Assert.Equal((false, true), (host.Find("On").ActiveSelf, host.Find("Off").ActiveSelf));
        music.OnMusic();
        Assert.Contains(source, host.Audio.Looping);
        Assert.Equal((true, false), (host.Find("On").ActiveSelf, host.Find("Off").ActiveSelf));
        // The loop was started again, but it is not a one-shot, so the list of played sounds stays
        // empty.
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void After_a_load_the_music_plays_and_the_switch_shows_on_even_if_it_was_switched_off()
    {
        var host = SwitchScene();
        host.World.FindFirst<SettingMusic>()!.OffMusic();
        // Loading the same name builds the scene anew. The objects are therefore looked up again
        // below, as the earlier ones belong to the previous load.
        host.Load("S");
        Assert.True(host.Find("On").ActiveSelf);
        Assert.False(host.Find("Off").ActiveSelf);
        Assert.Contains(host.Find("Music").GetComponent<AudioSource>()!, host.Audio.Looping);
    }

    [Fact]
    public void ShowPanel_shows_the_panel_before_it_sets_the_text_and_HidePanel_hides_it()
    {
        var host = SwitchScene();
        var message = host.World.FindFirst<MessagePanel>()!;
        Assert.Same(message, MessagePanel.instance);
        message.ShowPanel("The door is locked.");
        Assert.True(host.Find("Message").ActiveSelf);
        Assert.Equal("The door is locked.", host.Find("Message/Text").GetComponent<Text>()!.Content);
        message.HidePanel();
        Assert.False(host.Find("Message").ActiveSelf);

        // With no label to set, the panel is already shown when setting the text fails.
        message.messageText = null;
        // This pins the order of the two steps: if the text were set first, the exception would
        // leave the panel hidden and the next check would fail.
        Assert.Throws<NullReferenceException>(() => message.ShowPanel("x"));
        Assert.True(host.Find("Message").ActiveSelf);
    }

    [Fact]
    public void Space_captures_once_per_press_to_the_same_file_and_logs_where_it_went()
    {
        var capture = new FakeCapture();
        var host = SwitchScene(capture);
        // Held down for several frames: one capture.
        for (var i = 0; i < 5; i++)
        {
            // The key is reported as down in five frames in a row, so the capturer has to act on
            // the press and not on the held state.
            host.World.Input.Feed(Vector2.Zero, false, new[] { Key.Space });
            host.World.Frame(HeadlessHost.Step);
        }
        host.Frames(1);
        Assert.Equal(new[] { "ScreenShot.png" }, capture.Paths);
        // The log gives the full path, resolved against the working directory, while the capture
        // service receives the bare file name.
        Assert.Contains($"screenshot written to {Path.GetFullPath("ScreenShot.png")}", ((MemoryLog)host.Log).Lines);

        capture.Succeeds = false;
        host.PressKey(Key.Space);
        // FakeCapture notes the path before it reports the result, so a failed attempt is listed
        // too.
        Assert.Equal(new[] { "ScreenShot.png", "ScreenShot.png" }, capture.Paths);
        Assert.Contains("screenshot to ScreenShot.png failed", ((MemoryLog)host.Log).Lines);

        host.World.FindFirst<ScreenShotCapturer>()!.CaptureScreenShot("shots/a.png");
        Assert.Equal("shots/a.png", capture.Paths[^1]);
        host.PressKey(Key.Enter);
        // Two presses of Space and one direct call make three; Enter adds none.
        Assert.Equal(3, capture.Paths.Count);
    }
}
