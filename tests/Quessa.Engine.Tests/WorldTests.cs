using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Tests;

public class WorldTests
{
    private sealed class Probe : Component
    {
        public List<string>? Journal;
        public string Tag = "";
        public override void OnCreate() => Journal!.Add("create " + Tag);
        public override void OnStart() => Journal!.Add("start " + Tag);
    }

    [Fact]
    public void Every_creation_step_runs_before_any_start_step_in_scene_order()
    {
        var journal = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            s.Root("A").Add(new Probe { Journal = journal, Tag = "A" });
            var b = s.Root("B").Hidden();
            b.Child("C").Add(new Probe { Journal = journal, Tag = "C" });
        });
        var host = new HeadlessHost(scenes);
        host.Load("S");
        host.Frames(3);
        Assert.Equal(new[] { "create A", "create C", "start A", "start C" }, journal);
    }
}
