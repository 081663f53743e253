using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>
/// A piece of furniture, a door, a lock face or a prop while it is built: a frame placed once in
/// its area (<see cref="Area.Piece"/>), through which everything that belongs to it is made. Its
/// body and parts, its buttons, cells and dials, its pick-ups, its tap targets and its close-up
/// cameras' eye and look point are all given in the frame, so moving the piece's one line moves
/// them all. The frame is a value, not an object: what it makes keeps the names and places in
/// the hierarchy the scene has always had (parts under the area or under another part, tap
/// targets under the view that owns them, cameras under the area's "Cameras").
/// <para>
/// <see cref="On"/> gives the frame of one of the piece's parts (a door leaf, a lid, a drawer):
/// coordinates there are the part's own, and what is made there hangs under the part.
/// </para>
/// </summary>
public sealed class Piece
{
    // The frame stands in `parent` at `frameAt`, turned by `frameTurn` (none for a part's own frame).
    private readonly GameObject parent;
    private readonly Vector3 frameAt;
    private readonly Quaternion frameTurn;
    private readonly PieceRecord record;

    internal Piece(Area area, PieceRecord record, GameObject parent, Vector3 at, Quaternion turn)
    {
        Area = area;
        this.record = record;
        this.parent = parent;
        frameAt = at;
        frameTurn = turn;
    }

    public Area Area { get; }
    public string Name => record.Name;

    /// <summary>The frame of one of the piece's parts: its own coordinates, and what is made there hangs under it.</summary>
    public Piece On(GameObject part) => new(Area, record, part, Vector3.Zero, Quaternion.Identity);

    // ---- parts ----

    /// <summary>
    /// An empty object, to group parts that show and hide together; turned (degrees about x, y, z)
    /// and scaled, it is a frame of its own for parts placed in it by fixed numbers.
    /// </summary>
    public GameObject Group(string name, Vector3 at = default, Vector3 turn = default, float scale = 1)
    {
        var o = Make(name, at, Transform.Euler(turn.X, turn.Y, turn.Z));
        o.Transform.LocalScale = new Vector3(scale);
        return o;
    }

    /// <summary>A primitive; <paramref name="turn"/> is in degrees about x, y, z of the frame.</summary>
    public GameObject Solid(string name, Shape shape, Vector3 size, Vector3 at, Rgba color, Picture? picture = null,
        Vector3 turn = default, bool unlit = false, Vector3 offset = default) =>
        Make(name, at, Transform.Euler(turn.X, turn.Y, turn.Z)).Shape(shape, size, color, picture, unlit, offset);

    public GameObject Box(string name, Vector3 size, Vector3 at, Rgba color, Picture? picture = null, Vector3 turn = default,
        bool unlit = false, Vector3 offset = default) =>
        Solid(name, Shape.Box, size, at, color, picture, turn, unlit, offset);

    public GameObject Ball(string name, float dia, Vector3 at, Rgba color, bool unlit = false) =>
        Solid(name, Shape.Sphere, new Vector3(dia), at, color, unlit: unlit);

    /// <summary>An upright quad: yaw 0 faces +z of the frame (out of the wall), 90 faces +x, -90 faces -x, 180 faces -z.</summary>
    public GameObject Quad(string name, float w, float h, Vector3 at, float yaw, Rgba color, Picture? picture = null, bool unlit = false) =>
        Make(name, at, Transform.Euler(0, yaw, 0)).Shape(Shape.Quad, new Vector3(w, h, 0), color, picture, unlit);

    /// <summary>A flat plane facing up; its picture's top edge points to -z of the frame.</summary>
    public GameObject Plane(string name, float w, float d, Vector3 at, Rgba color, Picture? picture = null, bool unlit = false) =>
        Make(name, at, Quaternion.Identity).Shape(Shape.Plane, new Vector3(w, 0, d), color, picture, unlit);

    /// <summary>A cylinder (or cone) of a diameter and a length, standing along y or lying along x or z.</summary>
    public GameObject Rod(string name, float dia, float len, Vector3 at, Rgba color, Axis axis = Axis.Y, Shape shape = Shape.Cylinder,
        bool unlit = false)
    {
        var lie = axis switch { Axis.X => Transform.Euler(0, 0, 90), Axis.Z => Transform.Euler(90, 0, 0), _ => Quaternion.Identity };
        return Make(name, at, lie).Shape(shape, new Vector3(dia, len, dia), color, unlit: unlit);
    }

    /// <summary>A box stretched between two points of the frame (a cable, a bar).</summary>
    public GameObject Strut(string name, Vector3 from, Vector3 to, float thick, Rgba color) =>
        Make(name, (from + to) / 2, ItemLook.FromUp(to - from)).Shape(Shape.Box, new Vector3(thick, (to - from).Length(), thick), color);

    public Light PointLight(string name, Vector3 at, float range, float intensity = 1f, Rgba? color = null) =>
        Make(name, at, Quaternion.Identity).Add(new Light { Kind = LightKind.Point, Range = range, Intensity = intensity, Color = color ?? Rgba.White });

    /// <summary>
    /// A pick-up in the item's own look (see <see cref="Rest"/> for where it stands on the point),
    /// taken with the chosen handler; its tap box is its look's, so it needs no target of its own.
    /// An untappable one waits for its container to switch it on.
    /// </summary>
    public GameObject Pickup(string name, Item.Type kind, Vector3 at, Fit fit, Rest rest, Grab grab, bool tappable = true, float minTap = 0.02f)
    {
        var (o, shift) = Pickups.Make(kind, fit, rest, Clicks.Pickup, grab, name, tappable, minTap);
        Place(o, at + shift, o.Transform.LocalRotation);
        return o;
    }

    // ---- tap targets ----

    /// <summary>
    /// A collider-only tap target owned by a view (a child of its camera, so it takes taps only
    /// while that view is on top), standing for a drawn thing the tap is meant for.
    /// </summary>
    public GameObject Target(Camera view, string name, Vector3 size, Vector3 at, GameObject standsFor, float yaw = 0, bool tappable = true)
    {
        // Made under the area and then moved under the camera: the camera's own turn does not enter the numbers.
        var o = Area.Root.Child(name).At(ToArea(at));
        o.Transform.LocalRotation = TurnToArea(Transform.Euler(0, yaw, 0));
        o.Add(new BoxCollider { Size = size, Enabled = tappable });
        o.Transform.SetParent(view.Transform, keepWorld: true);
        record.Built.Add(o);
        Area.Context.Layout.Targets.Add(new TapTarget(o, standsFor, view));
        return o;
    }

    /// <summary>
    /// A collider-only tap target that is no view's: one tapped in the ring of the living room, or
    /// one that must show and hide with the part it is made on (<see cref="On"/>). The camera it is
    /// tapped through, and the viewpoint that camera stands at for it if it moves (the ring's),
    /// say where a player sees it.
    /// </summary>
    public GameObject Hotspot(string name, Vector3 size, Vector3 at, GameObject standsFor, Camera seenBy, Transform? seenFrom = null,
        float yaw = 0, bool tappable = true)
    {
        var o = Make(name, at, Transform.Euler(0, yaw, 0));
        o.Add(new BoxCollider { Size = size, Enabled = tappable });
        Area.Context.Layout.Targets.Add(new TapTarget(o, standsFor, seenBy, seenFrom));
        return o;
    }

    /// <summary>
    /// A drawn part that is its own tap target, with a tap box in the part's own frame (a pane at
    /// its back, say), seen through a camera: for a part that carries its component itself.
    /// </summary>
    public GameObject Tappable(GameObject part, Vector3 size, Vector3 center, Camera seenBy, bool tappable = true)
    {
        part.Collider(size, center, tappable);
        Area.Context.Layout.Targets.Add(new TapTarget(part, part, seenBy));
        return part;
    }

    /// <summary>A target that pushes a further close-up.</summary>
    public GameObject Zoom(Camera view, string name, Vector3 size, Vector3 at, Camera to, GameObject standsFor, bool tappable = true)
    {
        var o = Target(view, name, size, at, standsFor, tappable: tappable);
        o.ZoomsTo(to);
        return o;
    }

    /// <summary>The object of an item-use spot or a prop: a target with its own audio source, for the component that goes on it.</summary>
    public GameObject Spot(Camera view, string name, Vector3 size, Vector3 at, GameObject standsFor) =>
        Target(view, name, size, at, standsFor).Sound();

    /// <summary>The object of a lock: a spot whose tap pushes the lock's close-up, where its buttons, cells or dials are pressed.</summary>
    public GameObject Lock(Camera view, string name, Vector3 size, Vector3 at, Camera closeUp, GameObject standsFor)
    {
        var o = Spot(view, name, size, at, standsFor);
        o.ZoomsTo(closeUp);
        return o;
    }

    // ---- views ----

    /// <summary>
    /// A close-up camera under the area's "Cameras", its eye and look point in this frame, hidden
    /// until pushed (also so nothing shows a view whose entry is not built yet), clearing to the
    /// area's sky.
    /// </summary>
    public Camera CloseUp(string name, Vector3 eye, Vector3 look, Shield shield = default, float fov = 60f)
    {
        var framed = shield.At is { } at ? Shield.Behind(ToArea(at), shield.Facing is { } f ? Vector3.Transform(f, TurnToArea(Quaternion.Identity)) : null) : shield;
        var cam = CloseUps.Make(Area, name, ToArea(eye), ToArea(look), framed, fov);
        record.Built.Add(cam.GameObject);
        return cam;
    }

    // ---- the frame ----

    private GameObject Make(string name, Vector3 at, Quaternion localTurn)
    {
        var o = new GameObject(name);
        Place(o, at, localTurn);
        return o;
    }

    private void Place(GameObject o, Vector3 at, Quaternion localTurn)
    {
        if (o.Transform.Parent != parent.Transform) o.Transform.SetParent(parent.Transform);
        o.Transform.LocalPosition = InParent(at);
        o.Transform.LocalRotation = TurnInParent(localTurn);
        record.Built.Add(o);
    }

    // An unturned frame adds nothing but its offset, so its numbers stay the ones written.
    private Vector3 InParent(Vector3 at) => frameAt + (frameTurn == Quaternion.Identity ? at : Vector3.Transform(at, frameTurn));

    private Quaternion TurnInParent(Quaternion q) => frameTurn == Quaternion.Identity ? q : Quaternion.Normalize(frameTurn * q);

    /// <summary>A point of the frame in area coordinates.</summary>
    public Vector3 ToArea(Vector3 at)
    {
        var p = InParent(at);
        for (var t = parent.Transform; t != Area.Root.Transform; t = t.Parent!) p = Vector3.Transform(p, t.LocalMatrix);
        return p;
    }

    private Quaternion TurnToArea(Quaternion q)
    {
        var r = TurnInParent(q);
        for (var t = parent.Transform; t != Area.Root.Transform; t = t.Parent!)
        {
            if (t.LocalRotation != Quaternion.Identity) r = Quaternion.Normalize(t.LocalRotation * r);
        }
        return r;
    }
}
