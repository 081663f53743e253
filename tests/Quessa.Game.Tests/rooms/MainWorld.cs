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
    /// over a stored record (none: a first start).
    /// </summary>
    public static MainWorld Load(RoomLayout? layout = null, SaveData? record = null)
    {
        layout ??= new RoomLayout();
        var scenes = GameScenes.Create();
        scenes.Register(Scenes.Main.MainScene.Name, s => Scenes.Main.MainScene.Build(s, layout));
        var prefs = new MemoryPreferenceStore();
        if (record != null) prefs.SetString(SaveManager.SAVE_KEY, record.ToJson());
        var host = new HeadlessHost(scenes, prefs);
        host.Load(Scenes.Main.MainScene.Name);
        return new MainWorld(host, layout);
    }

    /// <summary>Loads Main and closes the how-to card a first start shows, so the room takes the taps.</summary>
    public static MainWorld Start(RoomLayout? layout = null, SaveData? record = null)
    {
        var w = Load(layout, record);
        Assert.True(w.Log.Errors.Count == 0, string.Join("\n", w.Log.Errors));
        if (record == null) w.Host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(w.Host.Find("HowToCanvas").ActiveInHierarchy);
        return w;
    }

    /// <summary>Loads Main again over what the play so far has saved, as a player coming back finds it.</summary>
    public void Reload()
    {
        Host.Load(Scenes.Main.MainScene.Name);
        Assert.True(Log.Errors.Count == 0, string.Join("\n", Log.Errors));
        if (Host.Find("HowToCanvas").ActiveInHierarchy) Host.Tap("HowToCanvas/Veil/Card/CloseButton");
    }

    /// <summary>Selects an item by tapping its slot in the item box.</summary>
    public void Select(Item.Type kind)
    {
        var slot = Array.FindIndex(ItemBox.instance!.slots, s => s.GetItem()?.type == kind);
        Assert.True(slot >= 0, $"no {kind} in the item box");
        Host.Tap($"ItemBoxCanvas/ItemBox/Slot{slot}");
        Assert.True(ItemBox.instance.CheckSelectItem(kind));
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
        var seen = Enter(steps);
        for (var i = seen.Count - 2; i >= 0; i--)
        {
            Back();
            Assert.Equal(seen[i], Showing);
        }
    }

    /// <summary>Taps each "target&gt;camera" step as <see cref="Walk"/> does and stays there; gives the views it went through, the first included.</summary>
    public List<string> Enter(params string[] steps)
    {
        var seen = new List<string> { Showing };
        var depth = Cameras.zoomcount;
        foreach (var step in steps)
        {
            var (target, camera) = (step.Split('>')[0], step.Split('>')[1]);
            TapReaching(Target(target));
            Assert.Equal(camera, Showing);
            seen.Add(camera);
        }
        Assert.Equal(depth + steps.Length, Cameras.zoomcount);
        return seen;
    }

    /// <summary>A path under "Rooms", or else a target of the view showing.</summary>
    public GameObject Target(string name) => name.Contains('/') ? Find(name) : Host.Find($"{ShowingCamera.GameObject.Path}/{name}");

    /// <summary>The world pose of every object under "Rooms", by path.</summary>
    public Dictionary<string, (Vector3 Position, Quaternion Rotation)> Poses() =>
        Host.Find("Rooms").SelfAndDescendants().ToDictionary(o => o.Path, o => (o.Transform.Position, o.Transform.Rotation));
}
