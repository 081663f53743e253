/*
 * Tests the fade between scenes: one second of darkening, the load at full darkness, then a clear
 * screen at once. Three small scenes each carry a fader, the transitions and a scene change, and
 * the tests step a headless host while reading the alpha of the fader's canvas group. The fader is
 * reached through a static instance that outlives scene loads and also the host, so Start has to
 * come before any use of it.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game.Scenes.Common;
using Quessa.Engine.Ui;

namespace Quessa.Game.Tests.flow;

public class FadeTests
{
    /// <summary>The three scene names, each with a fader copy, the transitions and a scene change to "Clear".</summary>
    private static SceneRegistry Scenes()
    {
        var r = new SceneRegistry();
        foreach (var name in new[] { "Title", "Main", "Clear" })
        {
            r.Register(name, s =>
            {
                Fader.Build(s);
                // A clip of a single sample is enough, as the tests look only at the name of what
                // was played.
                s.Root("Transitions").Sound().Add(new SceneTransitionManager { pushButton = new AudioClip("click", new float[1]) });
                s.Root("Change").Add(new SceneChange { nextSceneName = "Clear" });
            });
        }
        return r;
    }

    private static HeadlessHost Start(IPreferenceStore? prefs = null)
    {
        var host = new HeadlessHost(Scenes(), prefs);
        host.Load("Title");
        return host;
    }

    /// <summary>
    /// Searched anew on each call, so after a load it gives the component of the world as it is
    /// then.
    /// </summary>
    private static SceneTransitionManager Transitions(HeadlessHost h) => h.World.FindFirst<SceneTransitionManager>()!;
    /// <summary>
    /// Read through the static instance each time, so it follows whichever fader is current.
    /// </summary>
    private static CanvasGroup Group => FadeIOManager.instance!.canvasGroup!;

    [Fact]
    public void A_transition_darkens_for_a_full_second_then_the_scene_shows_at_once_without_a_fade_in()
    {
        var host = Start();
        Transitions(host).OnTransitionToMainScene();
        var seen = new List<(string? Scene, float Alpha)>();
        // One and a half seconds: the darkening and half a second after it, in which a fade in
        // would show.
        for (var i = 0; i < 90; i++)
        {
            host.Frames(1);
            seen.Add((host.World.CurrentScene, Group.Alpha));
        }
        // Counted from 0, so the 60th frame has index 59. If the scene never changed this is -1
        // and the range check fails.
        var loadFrame = seen.FindIndex(x => x.Scene == "Main");
        // 60 frames are one second; the load is carried out in the frame that completes the darkening,
        // so no frame shows the old scene undarkened.
        Assert.InRange(loadFrame, 59, 60);
        var darkening = seen.Take(loadFrame).Select(x => x.Alpha).ToList();
        Assert.All(darkening.Zip(darkening.Skip(1)), p => Assert.True(p.Second > p.First));
        // Even steps would put the last dark frame near 59/60, about 0.98.
        Assert.InRange(darkening[^1], 0.95f, 1f);
        Assert.All(seen.Skip(loadFrame), x => Assert.Equal(0f, x.Alpha));
        // A clear alpha could still be the start of another fade; an empty count rules that out.
        Assert.Equal(0, host.World.Tweens.Count);
        Assert.Equal(new[] { "click" }, host.Audio.Played);
    }

    [Fact]
    public void FadeOutToIn_runs_its_action_at_full_darkness_after_one_second_and_clears_right_after()
    {
        var host = Start();
        var start = host.World.Time;
        // A value alpha does not take in a fade, so an action that never ran fails the check for
        // 1.
        float alphaSeen = -1;
        double at = 0;
        FadeIOManager.instance!.FadeOutToIn(() =>
        {
            alphaSeen = Group.Alpha;
            at = host.World.Time - start;
        });
        host.Wait(1.0);
        Assert.Equal(1f, alphaSeen);
        // At most one frame late, and a hair early only to allow for rounding.
        Assert.InRange(at, 1.0 - 1e-4, 1.0 + HeadlessHost.Step);
        Assert.Equal(0f, Group.Alpha);
    }

    [Fact]
    public void FadeOut_alone_leaves_the_screen_dark_until_FadeIn_clears_it_at_once()
    {
        var host = Start();
        FadeIOManager.instance!.FadeOut();
        // Three times the length of the fade, so a screen that cleared by itself would be noticed.
        host.Wait(3);
        Assert.Equal(1f, Group.Alpha);
        FadeIOManager.instance.FadeIn();
        // No frame runs between the call and this check, so the clearing cannot be a tween.
        Assert.Equal(0f, Group.Alpha);
    }

    [Fact]
    public void New_game_deletes_the_stored_record_at_the_press_so_quitting_mid_fade_still_starts_fresh()
    {
        var dir = Directory.CreateTempSubdirectory("quessa-flow-");
        try
        {
            var path = Path.Combine(dir.FullName, "prefs.json");
            var prefs = new FilePreferenceStore(path, new MemoryLog());
            prefs.SetString(SaveManager.SAVE_KEY, new SaveData().ToJson());
            // Puts the record in the file first; otherwise its absence there later would prove
            // nothing.
            prefs.Flush();
            var host = Start(prefs);

            Transitions(host).NewGameToMainScene();
            // Checked before any frame has run, so the deletion belongs to the press and not to
            // the load.
            Assert.False(prefs.HasKey(SaveManager.SAVE_KEY));
            host.Wait(0.5);
            Assert.Equal("Title", host.World.CurrentScene);
            // The program ends here; the next run reads the file.
            Assert.False(new FilePreferenceStore(path, new MemoryLog()).HasKey(SaveManager.SAVE_KEY));
            Assert.Equal(new[] { "click" }, host.Audio.Played);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Continue_leaves_the_stored_record_alone()
    {
        var prefs = new MemoryPreferenceStore();
        // The nested initializer sets entry 3 in the collection SaveData already made; it does not
        // replace it. One set flag makes the record differ from a fresh one.
        var stored = new SaveData { getItemFlag = { [3] = true } }.ToJson();
        prefs.SetString(SaveManager.SAVE_KEY, stored);
        var host = Start(prefs);
        Transitions(host).OnTransitionToMainScene();
        // A little over the one second of darkening, so the load has happened.
        host.Wait(1.1);
        Assert.Equal("Main", host.World.CurrentScene);
        Assert.Equal(stored, prefs.GetString(SaveManager.SAVE_KEY));
    }

    [Fact]
    public void A_second_transition_during_a_darkening_clicks_darkens_from_where_it_is_and_loads_its_own_scene_later()
    {
        var host = Start();
        var t = Transitions(host);
        t.OnTransitionToClearScene();
        host.Wait(0.5);
        var mid = Group.Alpha;
        Assert.InRange(mid, 0.4f, 0.6f);
        t.OnTransitionToTitleScene();
        host.Frames(1);
        // One frame on, alpha has not dropped below where it was, so the second darkening did not
        // begin again from 0.
        Assert.InRange(Group.Alpha, mid, 1f);
        Assert.Equal(new[] { "click", "click" }, host.Audio.Played);

        var scenes = new List<string?>();
        // With the waits before, these frames reach about 1.52 seconds after the first press. The
        // second press came at 0.5, so its load is due at about 1.5, with roughly one frame to
        // spare.
        for (var i = 0; i < 60; i++)
        {
            host.Frames(1);
            // Notes a scene only when it differs from the last one noted, which leaves the order
            // of changes.
            if (scenes.Count == 0 || scenes[^1] != host.World.CurrentScene) scenes.Add(host.World.CurrentScene);
        }
        // The second press does not cancel the first: Clear loads when its own second is up, and
        // Title half a second later.
        Assert.Equal(new[] { "Title", "Clear", "Title" }, scenes);
        Assert.Equal(0f, Group.Alpha);
    }

    [Fact]
    public void SceneChange_fades_to_its_named_scene_without_a_sound()
    {
        var host = Start();
        host.World.FindFirst<SceneChange>()!.NextScene();
        host.Wait(0.9);
        // Just short of the second; the 0.2 that follows carries it past.
        Assert.Equal("Title", host.World.CurrentScene);
        host.Wait(0.2);
        Assert.Equal("Clear", host.World.CurrentScene);
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void A_later_fader_destroys_itself_and_transitions_still_fade_through_the_first()
    {
        var host = Start();
        var first = FadeIOManager.instance!;
        Transitions(host).OnTransitionToMainScene();
        host.Wait(1.1);
        Assert.Equal("Main", host.World.CurrentScene);
        Assert.Same(first, FadeIOManager.instance);
        // Main brought a fader copy of its own, so finding only the first shows that the copy is
        // gone.
        Assert.Same(first, Assert.Single(host.World.FindAll<FadeIOManager>()));
        Assert.Single(host.World.Roots, r => r.Name == "FadeCanvas");

        Transitions(host).OnTransitionToClearScene();
        host.Wait(0.5);
        Assert.InRange(first.canvasGroup!.Alpha, 0.4f, 0.6f);
        // The cast holds because Start passes no log and the host then uses a MemoryLog.
        Assert.Empty(((MemoryLog)host.Log).Errors);
    }

    [Fact]
    public void A_new_run_in_the_same_process_uses_its_own_fader()
    {
        // Leaves its fader in the static instance, still alive, as a finished run would.
        Start();
        var earlier = FadeIOManager.instance!;
        var host = Start();
        Assert.NotSame(earlier, FadeIOManager.instance);
        // The fader must belong to the new host's world; one from the earlier world would not be
        // stepped by this host.
        Assert.Same(host.World, FadeIOManager.instance!.GameObject.World);
        Assert.False(FadeIOManager.instance.GameObject.IsDestroyed);
    }
}
