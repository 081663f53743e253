using System.Numerics;
using System.Reflection;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Tests.items;

namespace Quessa.Game.Tests.gimmicks.itemuse;

/// <summary>
/// One item-use spot in the items test world, seen by a close-up camera that stands where the main
/// camera does: every object field gets an object of its own (a reward with a collider for
/// <c>item</c>, collision objects with colliders, plain objects for what the spot shows and hides),
/// and its event list records the room's state each time it fires.
/// </summary>
internal sealed class SpotRig
{
    public const string OnTV = "onTV";

    private static readonly HashSet<string> Switched = new() { "item", "ScrewCollision", "keyHoleCollision", "recodPlayerCollision" };

    private readonly Type type;
    private readonly Item.Type? rewardKind;
    private readonly bool sceneShown;
    private readonly Action<GameObject, AudioClip>? more;

    private SpotRig(Type type, Item.Type? rewardKind, bool sceneShown, Action<GameObject, AudioClip>? more)
    {
        this.type = type;
        this.rewardKind = rewardKind;
        this.sceneShown = sceneShown;
        this.more = more;
    }

    public ItemsWorld W { get; private set; } = null!;

    /// <summary>The state of the room each time the spot's event list fired.</summary>
    public List<string> Fired { get; } = new();

    /// <param name="rewardKind">Makes <c>item</c> a pick-up of that kind; otherwise a plain tappable object.</param>
    /// <param name="sceneShown">Whether the scene makes every object shown and every switched collider on, or the opposite.</param>
    /// <param name="more">Adds further objects to the room, with the click clip.</param>
    public static SpotRig Start(Type type, Item.Type? rewardKind = null, bool sceneShown = true, SaveData? stored = null,
        Action<GameObject, AudioClip>? more = null)
    {
        var rig = new SpotRig(type, rewardKind, sceneShown, more);
        rig.W = ItemsWorld.Start(rig.Build, stored);
        return rig;
    }

    /// <summary>The spot of the scene loaded last; set while the scene is built, so its restore can be watched.</summary>
    public Component Spot { get; private set; } = null!;
    public GameObject SpotObject => Spot.GameObject;
    public GameObject Reward => W.Host.Find("Room/item");

    /// <summary>Steps into the close-up, as the tap that zooms in does.</summary>
    public void ZoomIn() => ItemsWorld.Cameras.SetZoomCamera(W.Host.Find("Room/ZoomCamera").GetComponent<Camera>()!);

    public void Tap() => W.Host.Tap(SpotObject);

    public void Restart()
    {
        Fired.Clear();
        W.Restart();
    }

    /// <summary>
    /// "self on|off", then each object field in declaration order ("name on|off" for a switched
    /// collider, "name shown|hidden" otherwise), then the zoom depth.
    /// </summary>
    public string State()
    {
        var parts = new List<string> { "self " + OnOff(SpotObject) };
        foreach (var f in ObjectFields(type))
        {
            var o = (GameObject)f.GetValue(Spot)!;
            parts.Add(f.Name + " " + (Switched.Contains(f.Name) ? OnOff(o) : o.ActiveSelf ? "shown" : "hidden"));
        }
        parts.Add("depth " + ItemsWorld.Cameras.zoomcount);
        return string.Join(", ", parts);
    }

    private static string OnOff(GameObject o) => o.GetComponent<BoxCollider>()!.Enabled ? "on" : "off";

    private static IEnumerable<FieldInfo> ObjectFields(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(GameObject)).OrderBy(f => f.MetadataToken);

    private void Build(GameObject room, AudioClip click, Hint hint)
    {
        var zoom = room.Child("ZoomCamera").At(0, 1.6f, 2f);
        zoom.LookAt(new Vector3(0, 1f, 0));
        zoom.Add(new Camera()).GameObject.SetActive(false);

        var o = room.Child("Spot").At(0, 1f, 0).Box(0.2f, 0.2f, 0.2f, Rgba.White).Collider().Sound();
        var spot = Spot = o.Add((Component)Activator.CreateInstance(type)!);
        o.OnTap((Action)Delegate.CreateDelegate(typeof(Action), spot, "OnClick"));

        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(AudioClip)) f.SetValue(spot, new AudioClip(OnTV, new float[1]));
            else if (f.FieldType == typeof(Hint)) f.SetValue(spot, hint);
            else if (f.FieldType == typeof(EventList)) ((EventList)f.GetValue(spot)!).Add(() => Fired.Add(State()));
        }
        foreach (var f in ObjectFields(type)) f.SetValue(spot, Part(room, f.Name, click));
        more?.Invoke(room, click);
    }

    private GameObject Part(GameObject room, string name, AudioClip click)
    {
        if (name == "item" && rewardKind is { } kind)
        {
            return room.Child(name).At(0.45f, 1f, 0).Box(0.2f, 0.2f, 0.2f, Rgba.White)
                .Takeable(kind, new Vector3(0.2f), click, tappable: sceneShown);
        }
        if (Switched.Contains(name))
        {
            var x = name == "item" ? 0.45f : -0.45f;
            var c = room.Child(name).At(x, 1f, 0).Box(0.2f, 0.2f, 0.2f, Rgba.White).Collider();
            c.GetComponent<BoxCollider>()!.Enabled = sceneShown;
            return c;
        }
        var shown = room.Child(name);
        shown.SetActive(sceneShown);
        return shown;
    }
}
