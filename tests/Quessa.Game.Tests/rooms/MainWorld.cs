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
    private const string HowToClose = "HowToCanvas/Veil/Card/CloseButton";

    private MainWorld(HeadlessHost host, RoomLayout layout)
    {
        Host = host;
        Layout = layout;
    }

    public HeadlessHost Host { get; }
    public RoomLayout Layout { get; }
    public MemoryLog Log => (MemoryLog)Host.Log;

    /// <summary>Loads Main as the layout asks (every area as built by default) without closing anything, from a stored record if given.</summary>
    public static MainWorld Load(RoomLayout? layout = null, SaveData? stored = null)
    {
        layout ??= new RoomLayout();
        var scenes = GameScenes.Create();
        scenes.Register(Scenes.Main.MainScene.Name, s => Scenes.Main.MainScene.Build(s, layout));
        var prefs = new MemoryPreferenceStore();
        if (stored != null) prefs.SetString(SaveManager.SAVE_KEY, stored.ToJson());
        var host = new HeadlessHost(scenes, prefs);
        host.Load(Scenes.Main.MainScene.Name);
        return new MainWorld(host, layout);
    }

    /// <summary>
    /// Loads Main ready for taps: on a first start it closes the how-to card; from a stored
    /// record (a player coming back) there is none.
    /// </summary>
    public static MainWorld Start(RoomLayout? layout = null, SaveData? stored = null)
    {
        var w = Load(layout, stored);
        Assert.True(w.Log.Errors.Count == 0, string.Join("\n", w.Log.Errors));
        if (stored == null) w.Host.Tap(HowToClose);
        Assert.False(w.Host.Find("HowToCanvas").ActiveInHierarchy);
        return w;
    }

    /// <summary>A stored record of a player who has come this far: the gimmick flags set, the items obtained and those used up.</summary>
    public static SaveData Record(SaveManager.Flag[]? solved = null, Item.Type[]? obtained = null, Item.Type[]? used = null)
    {
        var d = new SaveData();
        d.flags[1] = true;
        foreach (var f in solved ?? Array.Empty<SaveManager.Flag>()) d.openflags[(int)f] = true;
        foreach (var t in obtained ?? Array.Empty<Item.Type>()) d.getItemFlag[(int)t] = true;
        foreach (var t in used ?? Array.Empty<Item.Type>()) d.useItemFlag[(int)t] = true;
        return d;
    }

    /// <summary>Loads Main again on what has been saved so far, as a player coming back finds it (with nothing saved, the how-to card closed again).</summary>
    public void Reload()
    {
        Host.Load(Scenes.Main.MainScene.Name);
        Assert.True(Log.Errors.Count == 0, string.Join("\n", Log.Errors));
        if (Host.Find("HowToCanvas").ActiveInHierarchy) Host.Tap(HowToClose);
    }

    /// <summary>Taps a slot of the item box: once selects its item, twice shows it.</summary>
    public void TapSlot(int position) => Host.Tap($"ItemBoxCanvas/ItemBox/Slot{position}");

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
        var seen = new List<string> { Showing };
        var depth = Cameras.zoomcount;
        seen.AddRange(Enter(steps));
        Assert.Equal(depth + steps.Length, Cameras.zoomcount);
        for (var i = seen.Count - 2; i >= 0; i--)
        {
            Back();
            Assert.Equal(seen[i], Showing);
        }
    }

    /// <summary>Taps each "target&gt;camera" step as <see cref="Walk"/> does and stays in the last view; gives the views it went through.</summary>
    public List<string> Enter(params string[] steps)
    {
        var seen = new List<string>();
        foreach (var step in steps)
        {
            var (target, camera) = (step.Split('>')[0], step.Split('>')[1]);
            TapReaching(Target(target));
            Assert.Equal(camera, Showing);
            seen.Add(camera);
        }
        return seen;
    }

    /// <summary>Taps one "target&gt;camera" step of a walk and stays in the view it opens; returns that view's name.</summary>
    public string Into(string step) => Enter(step)[0];

    /// <summary>A path under "Rooms", or else a target of the view showing.</summary>
    public GameObject Target(string name) => name.Contains('/') ? Find(name) : Host.Find($"{ShowingCamera.GameObject.Path}/{name}");

    /// <summary>The world pose of every object under "Rooms", by path.</summary>
    public Dictionary<string, (Vector3 Position, Quaternion Rotation)> Poses() =>
        Host.Find("Rooms").SelfAndDescendants().ToDictionary(o => o.Path, o => (o.Transform.Position, o.Transform.Rotation));
}
