/*
 * Pins down the life cycle of objects in a world: the order of create, start, frame and destroy
 * steps, hiding, additions at run time, kept objects and delayed destruction. Probe components
 * write their steps to a journal, often one shared by several objects, so a single list shows the
 * order between them. Once lets a test act from inside a frame step, where changes to the world
 * are hardest to order. Scenes are registered, loaded and stepped through a headless host.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Tests;

public class WorldTests
{
    /// <summary>
    /// Public because the public theory data below names it in its type.
    /// </summary>
    public sealed class Probe : Component
    {
        /// <summary>
        /// Each probe has its own list unless a test hands in a shared one.
        /// </summary>
        public List<string> Journal = new();
        public string? Tag;
        /// <summary>
        /// Off by default, so that journals compared over several frames hold only the one-time
        /// steps.
        /// </summary>
        public bool JournalFrames;
        public int Frames;
        /// <summary>
        /// Falls back to the object's name, so Tag must be set before Add where the two differ, as
        /// creation is journaled at once.
        /// </summary>
        private string Label => Tag ?? GameObject.Name;
        public override void OnCreate() => Journal.Add("create " + Label);
        public override void OnStart() => Journal.Add("start " + Label);
        public override void OnFrame()
        {
            Frames++;
            if (JournalFrames) Journal.Add("frame " + Label);
        }
        public override void OnDestroyed() => Journal.Add("destroyed " + Label);
    }

    /// <summary>Runs the action it is handed on its next frame step, with the world at hand.</summary>
    private sealed class Once : Component
    {
        public Action<Once>? Act;
        public override void OnFrame()
        {
            var a = Act;
            // Cleared before the call, so the action does not run again on the next frame even if
            // it throws, and an action that sets Act anew keeps its new one.
            Act = null;
            a?.Invoke(this);
        }
    }

    private static HeadlessHost Loaded(Action<SceneBuilder> build)
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", build);
        var host = new HeadlessHost(scenes);
        host.Load("S");
        return host;
    }

    [Fact]
    public void Every_creation_step_runs_before_any_start_step_in_scene_order()
    {
        var journal = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            var a = s.Root("A");
            a.Add(new Probe { Journal = journal, Tag = "A" });
            a.Add(new Probe { Journal = journal, Tag = "A2" });
            a.Child("A3").Add(new Probe { Journal = journal, Tag = "A3" });
            // Hiding B does not hold back the create and start steps of C below it; both are in
            // the expected list.
            var b = s.Root("B").Hidden();
            b.Child("C").Add(new Probe { Journal = journal, Tag = "C" });
            s.Root("D").Add(new Probe { Journal = journal, Tag = "D" });
        });
        var host = new HeadlessHost(scenes);
        host.Load("S");
        host.Frames(3);
        // Scene order is depth first: A's two components, then its child A3, then the branch of B,
        // and D last. Three frames have passed, so a repeated start would show up as well.
        Assert.Equal(new[]
        {
            "create A", "create A2", "create A3", "create C", "create D",
            "start A", "start A2", "start A3", "start C", "start D",
        }, journal);
    }

    [Fact]
    public void Start_runs_once_through_frames_hiding_showing_and_later_loads()
    {
        var journal = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Register("S", s => s.Root("Keeper").Add(new Probe { Journal = journal, Tag = "K" }));
        scenes.Register("T", s => s.Root("Other"));
        var host = new HeadlessHost(scenes);
        host.Load("S");
        var keeper = host.Find("Keeper");
        // Without this the load of "T" would destroy the keeper and add a destroyed entry.
        host.World.KeepAcrossLoads(keeper);
        host.Frames(2);
        keeper.SetActive(false);
        host.Frames(2);
        keeper.SetActive(true);
        host.Frames(2);
        host.Load("T");
        host.Frames(2);
        Assert.Equal(new[] { "create K", "start K" }, journal);
    }

    [Theory]
    [InlineData("shown", 3)]
    [InlineData("self hidden", 0)]
    [InlineData("parent hidden", 0)]
    public void Only_shown_objects_take_frame_steps(string setup, int expectedFrames)
    {
        Probe probe = null!;
        var host = Loaded(s =>
        {
            var parent = s.Root("Parent");
            var o = parent.Child("O");
            probe = o.Add(new Probe());
            if (setup == "self hidden") o.Hidden();
            if (setup == "parent hidden") parent.Hidden();
        });
        // Taken as a base so that steps run during the load do not count.
        var before = probe.Frames;
        host.Frames(3);
        Assert.Equal(expectedFrames, probe.Frames - before);

        // Whatever hid it, showing the whole branch brings the steps back.
        host.Find("Parent").SetActive(true);
        host.Find("Parent/O").SetActive(true);
        host.Frames(2);
        // The count goes on from the earlier one: 3 + 2 = 5 for the shown object, 0 + 2 = 2 for
        // the hidden ones.
        Assert.Equal(expectedFrames + 2, probe.Frames - before);
    }

    /// <summary>
    /// Each entry is a way to bring a probe into a running world. All label it "N", by object name
    /// or by Tag, so that one expected journal fits them all.
    /// </summary>
    public static TheoryData<string, Func<World, GameObject, Probe>> RunTimeAdditions => new()
    {
        { "instantiate", (w, _) => w.Instantiate(new Template("N", () => { var o = new GameObject("N"); o.Add(new Probe()); return o; })).GetComponent<Probe>()! },
        { "create object with", (w, _) => w.CreateObjectWith<Probe>("N") },
        { "new child of a loaded object", (_, loaded) => loaded.Child("N").Add(new Probe()) },
        { "component added to a loaded object", (_, loaded) => loaded.Add(new Probe { Tag = "N" }) },
        { "built object parented under a loaded one", (_, loaded) =>
            {
                var o = new GameObject("N");
                var p = o.Add(new Probe());
                // Until here the object was built apart from the loaded scene; parenting is what
                // brings it into the world.
                o.Transform.SetParent(loaded.Transform);
                return p;
            }
        },
    };

    [Theory]
    [MemberData(nameof(RunTimeAdditions))]
    public void Objects_added_at_run_time_are_created_at_once_and_started_before_the_next_frame_step(string how, Func<World, GameObject, Probe> add)
    {
        Probe added = null!;
        var host = Loaded(s => s.Root("Spawner").Add(new Once()));
        host.Find("Spawner").GetComponent<Once>()!.Act = me =>
        {
            added = add(me.World, me.GameObject);
            added.JournalFrames = true;
            // Marks the moment the addition returned: "create N" must stand before it and "start
            // N" after it.
            added.Journal.Add("added");
        };
        host.Frames(2);
        // Two frames ran but only one "frame N" is expected, so the object takes no step in the
        // frame that added it. Comparing by hand allows a message that names the failing way.
        Assert.True(new[] { "create N", "added", "start N", "frame N" }.SequenceEqual(added.Journal), $"{how}: {string.Join(", ", added.Journal)}");
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_rest_are_destroyed()
    {
        var journal = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Register("A", s =>
        {
            s.Root("Keeper").Add(new Probe { Journal = journal, Tag = "Keeper" });
            s.Root("Gone").Add(new Probe { Journal = journal, Tag = "Gone" });
            var holder = s.Root("Holder").At(1, 2, 3);
            holder.Add(new Probe { Journal = journal, Tag = "Holder" });
            holder.Child("Kept").At(1, 0, 0).Add(new Probe { Journal = journal, Tag = "Kept" });
        });
        scenes.Register("B", s => s.Root("Fresh").Add(new Probe { Journal = journal, Tag = "Fresh" }));
        var host = new HeadlessHost(scenes);
        host.Load("A");
        host.World.KeepAcrossLoads(host.Find("Keeper"));
        host.World.KeepAcrossLoads(host.Find("Holder/Kept"));
        // Drops the create and start entries of scene A, leaving only what the second load causes.
        journal.Clear();

        host.Load("B");

        // The old scene is torn down before the new one is created. Neither "Keeper" nor "Kept"
        // appears, although Kept's parent was destroyed.
        Assert.Equal(new[] { "destroyed Gone", "destroyed Holder", "create Fresh", "start Fresh" }, journal);
        Assert.Equal(new[] { "Keeper", "Kept", "Fresh" }, host.World.Roots.Select(r => r.Name));
        // A kept child leaves its parent and stays where it was in the world.
        Assert.Equal(new Vector3(2, 2, 3), host.Find("Kept").Transform.Position);
        Assert.Null(host.World.Find("Holder"));
    }

    [Fact]
    public void A_destroyed_subtree_counts_as_none_at_once_and_is_removed_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var seen = new List<string>();
        Probe victim = null!, child = null!;
        var host = Loaded(s =>
        {
            // First in the scene, so its frame step comes before the victim's in the same frame.
            s.Root("Killer").Add(new Once());
            var v = s.Root("Victim");
            victim = v.Add(new Probe { Journal = journal, Tag = "Victim" });
            child = v.Child("Child").Add(new Probe { Journal = journal, Tag = "Child" });
            s.Root("Bystander").Add(new Probe());
        });
        host.Find("Killer").GetComponent<Once>()!.Act = me =>
        {
            var target = me.World.Find("Victim")!;
            me.World.Destroy(target);
            seen.Add($"alive {GameObject.Alive(target)}");
            seen.Add($"child alive {GameObject.Alive(target.Find("Child"))}");
            seen.Add($"found {me.World.Find("Victim/Child") != null}");
            // Only the bystander's probe is left to find, though the victim's two are not yet
            // removed.
            seen.Add($"probes {me.World.FindAll<Probe>().Count()}");
            seen.Add($"destroy steps {journal.Count}");
            seen.Add($"still a root {me.World.Roots.Contains(target)}");
        };
        // Loading left create and start entries here, which would spoil the count of 0 destroy
        // steps taken inside the frame.
        journal.Clear();
        var framesBefore = (victim.Frames, child.Frames);
        host.Frames(1);

        Assert.Equal(new[] { "alive False", "child alive False", "found False", "probes 1", "destroy steps 0", "still a root True" }, seen);
        // The parent's destroy step comes before the child's.
        Assert.Equal(new[] { "destroyed Victim", "destroyed Child" }, journal);
        // Destroyed earlier in the frame, it takes no frame step in it.
        Assert.Equal(framesBefore, (victim.Frames, child.Frames));
        Assert.Equal(new[] { "Killer", "Bystander" }, host.World.Roots.Select(r => r.Name));
    }
}
