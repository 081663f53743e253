using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game.Scenes;
using Quessa.Game.Scenes.Main;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The Main scene in a headless host as a player finds it on a first start (the how-to card
/// closed), with the room kit's record of what it built. Rooms are walked by real taps: a tap
/// lands where its target shows and must reach that target, not whatever stands in front.
/// </summary>
internal sealed class MainWorld
{
    public const string HudRow = "the turn and back buttons' row";

    private MainWorld(HeadlessHost host, RoomLayout layout)
    {
        Host = host;
        Layout = layout;
    }

    public HeadlessHost Host { get; }
    public RoomLayout Layout { get; }
    public MemoryLog Log => (MemoryLog)Host.Log;

    /// <summary>
    /// Loads Main as the layout asks (every area as built by default) without closing anything,
    /// over a store holding the given record as an earlier run saved it, or none.
    /// </summary>
    public static MainWorld Load(RoomLayout? layout = null, SaveData? stored = null)
    {
        layout ??= new RoomLayout();
        var scenes = GameScenes.Create();
        scenes.Register(Scenes.Main.MainScene.Name, s => Scenes.Main.MainScene.Build(s, layout));
        var prefs = new MemoryPreferenceStore();
        if (stored != null)
        {
            stored.flags[1] = true;
            prefs.SetString(SaveManager.SAVE_KEY, stored.ToJson());
        }
        var host = new HeadlessHost(scenes, prefs);
        host.Load(Scenes.Main.MainScene.Name);
        return new MainWorld(host, layout);
    }

    /// <summary>
    /// Loads Main and, on a first start, closes the how-to card, so the room takes the taps; with
    /// a stored record the game resumes it and shows no card.
    /// </summary>
    public static MainWorld Start(RoomLayout? layout = null, SaveData? stored = null)
    {
        var w = Load(layout, stored);
        Assert.True(w.Log.Errors.Count == 0, string.Join("\n", w.Log.Errors));
        if (stored == null) w.Host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(w.Host.Find("HowToCanvas").ActiveInHierarchy);
        return w;
    }

    /// <summary>A record an earlier run saved: these gimmick flags set, these items obtained, and these obtained and used.</summary>
    public static SaveData Saved(SaveManager.Flag[]? solved = null, Item.Type[]? obtained = null, Item.Type[]? used = null)
    {
        var r = new SaveData();
        foreach (var f in solved ?? []) r.openflags[(int)f] = true;
        foreach (var k in (obtained ?? []).Concat(used ?? [])) r.getItemFlag[(int)k] = true;
        foreach (var k in used ?? []) r.useItemFlag[(int)k] = true;
        return r;
    }

    /// <summary>Loads Main again over the same store, as a restart does, at the room view.</summary>
    public void Reload()
    {
        Host.Load(Scenes.Main.MainScene.Name);
        Assert.True(Log.Errors.Count == 0, string.Join("\n", Log.Errors));
    }

    /// <summary>An object of the rooms by its path under "Rooms".</summary>
    public GameObject Find(string path) => Host.Find("Rooms/" + path);

    public Camera Camera(string area, string name) =>
        Find($"{area}/Cameras/{name}").GetComponent<Camera>() ?? throw new InvalidOperationException($"{area}/{name} is no camera");

    public Camera ShowingCamera => Engine.Rendering.Camera.Showing(Host.World)!;
    public string Showing => ShowingCamera.GameObject.Name;
    public CameraManager Cameras => CameraManager.instance!;

    /// <summary>Pushes a view the way its entry hotspot would.</summary>
    public void Push(string area, string camera)
    {
        Cameras.SetZoomCamera(Camera(area, camera));
        Assert.Equal(camera, Showing);
    }

    /// <summary>Taps where the object's target shows and checks the tap reached it, not something in front.</summary>
    public void TapReaching(GameObject target)
    {
        var p = Host.World.Taps.ScreenPointOf(target);
        Assert.True(p != null, $"{target.Path} is off the screen of {Showing}");
        Assert.Equal(target.Path, Host.World.Taps.Resolve(p!.Value).Target);
        Assert.True(p.Value.Y < MainRoom.TurnY, $"{target.Path} lies under {HudRow} in {Showing}");
        Host.Tap(p.Value);
    }

    public void Back() => Host.Tap("RoomHud/BackButton");

    /// <summary>Turns right round the living room's ring from where it stands to a wall (0 sofa, 1 record, 2 TV, 3 bar).</summary>
    public void Turn(int viewpoint)
    {
        while (Cameras.currentIndex != viewpoint) Host.Tap("RoomHud/RightButton");
    }

    /// <summary>
    /// From the view showing, taps each "target&gt;camera" step (the target a child of the camera
    /// showing, or a path under "Rooms") and expects that camera next; then Back steps out the
    /// same way to where the walk began.
    /// </summary>
    public void Walk(params string[] steps)
    {
        var seen = new List<string> { Showing };
        var depth = Cameras.zoomcount;
        foreach (var step in steps)
        {
            var (target, camera) = (step.Split('>')[0], step.Split('>')[1]);
            TapReaching(target.Contains('/') ? Find(target) : Host.Find($"{ShowingCamera.GameObject.Path}/{target}"));
            Assert.Equal(camera, Showing);
            seen.Add(camera);
        }
        Assert.Equal(depth + steps.Length, Cameras.zoomcount);
        for (var i = seen.Count - 2; i >= 0; i--)
        {
            Back();
            Assert.Equal(seen[i], Showing);
        }
    }

    /// <summary>The world pose of every object under "Rooms", by path.</summary>
    public Dictionary<string, (Vector3 Position, Quaternion Rotation)> Poses() =>
        Host.Find("Rooms").SelfAndDescendants().ToDictionary(o => o.Path, o => (o.Transform.Position, o.Transform.Rotation));
}
