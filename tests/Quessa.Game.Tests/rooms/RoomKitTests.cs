using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// What the room kit promises every area built on it: each tap target on the thing it stands
/// for, pieces that move whole, areas that never reach into each other, and links between areas
/// that do not depend on the order areas are built in and fail loudly when one is missing.
/// </summary>
public class RoomKitTests
{
    /// <summary>Each target that does not show on the thing it stands for, through the camera of its view.</summary>
    internal static List<string> TargetsOffTheirPieces(MainWorld w)
    {
        var off = new List<string>();
        foreach (var (target, standsFor, view, viewpoint) in w.Layout.Targets)
        {
            // A ring target is seen with the main camera standing at its viewpoint.
            if (viewpoint != null)
            {
                view.Transform.Position = viewpoint.Position;
                view.Transform.Rotation = viewpoint.Rotation;
            }
            var centre = target.GetComponent<BoxCollider>()!.WorldCenter;
            var seen = view.WorldToScreen(centre);
            var from = view.Transform.Position;
            var shapes = standsFor.SelfAndDescendants().Select(o => o.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>();
            if (seen is not { X: >= 0 and <= 720, Y: >= 0 and <= 1280 })
                off.Add($"{target.Path} is off the screen of {view.GameObject.Name}");
            else if (!shapes.Any(s => ShapeHits.Hits(s, from, Vector3.Normalize(centre - from))))
                off.Add($"{target.Path} at {seen.Value} misses {standsFor.Path} in {view.GameObject.Name}");
        }
        return off;
    }

    [Fact]
    public void Every_tap_target_shows_on_the_thing_it_stands_for_in_the_view_it_is_tapped_in()
    {
        var w = MainWorld.Load();
        Assert.NotEmpty(w.Layout.Targets);
        var off = TargetsOffTheirPieces(w);
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>Where a point or a turn of the area ends up once a piece is moved from one placement to another.</summary>
    private static (Vector3 Position, Quaternion Rotation) Moved((Vector3 Position, Quaternion Rotation) pose, Vector3 origin, Placement from, Placement to)
    {
        var undo = Quaternion.Inverse(Transform.Euler(0, from.Yaw, 0));
        var redo = Transform.Euler(0, to.Yaw, 0);
        var local = Vector3.Transform(pose.Position - origin - from.At, undo);
        return (origin + to.At + Vector3.Transform(local, redo), Quaternion.Normalize(redo * undo * pose.Rotation));
    }

    /// <summary>What stands where it should not once one piece is moved: its own objects where the move takes them, everything else where it was.</summary>
    internal static List<string> Misplaced(MainWorld before, MainWorld after, string area, string piece, Placement to)
    {
        var from = before.Layout.Piece(area, piece).Placement;
        var built = after.Layout.Piece(area, piece).Built.Select(o => o.Path).ToHashSet();
        var origin = Areas.Origin(area);
        var was = before.Poses();
        var now = after.Poses();
        Assert.Equal(was.Keys.Order(), now.Keys.Order());
        var wrong = new List<string>();
        foreach (var (path, pose) in now)
        {
            var ofPiece = built.Any(b => path == b || path.StartsWith(b + "/"));
            var expected = ofPiece ? Moved(was[path], origin, from, to) : was[path];
            if (Vector3.Distance(expected.Position, pose.Position) > 1e-3f || MathF.Abs(Quaternion.Dot(expected.Rotation, pose.Rotation)) < 1 - 1e-5f)
                wrong.Add($"{path} ({(ofPiece ? "of the " + piece : "not of it")}) stands at {pose.Position}, not {expected.Position}");
        }
        return wrong;
    }

    [Fact]
    public void Moving_one_piece_moves_its_parts_buttons_targets_and_close_ups_with_it_and_nothing_else()
    {
        var before = MainWorld.Load();
        var layout = new RoomLayout();
        var to = new Placement(new Vector3(-0.75f, 0, -1.15f), 12);
        layout.Moved["Cottage/Suitcase"] = to;
        var after = MainWorld.Start(layout);
        var wrong = Misplaced(before, after, "Cottage", "Suitcase", to);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // Moved, the suitcase is still walked by taps, its buttons take theirs, and its close-ups look at it.
        after.Push("Cottage", "ZC_Cottage");
        after.Walk("Suitcase_Zoom>ZC_Suitcase", "Suitcase_Lock>ZC_SuitcaseLock");
        after.Push("Cottage", "ZC_Suitcase");
        after.Push("Cottage", "ZC_SuitcaseLock");
        foreach (var button in new[] { "Small", "Middle", "Large" })
        {
            after.TapReaching(after.Find($"Cottage/Cameras/ZC_SuitcaseLock/SuitcaseButton_{button}_Tap"));
        }
        var body = after.Find("Cottage/Suitcase_Closed").GetComponent<ShapeRenderer>()!;
        foreach (var name in new[] { "ZC_Suitcase", "ZC_SuitcaseLock" })
        {
            var (eye, ahead) = after.Camera("Cottage", name).ScreenRay(new Vector2(360, 640));
            Assert.True(ShapeHits.Hits(body, eye, ahead), $"{name} no longer looks at the suitcase");
        }
        var off = TargetsOffTheirPieces(after);
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>Anything that draws, sees or takes taps stays within the spread of its area, so no view reaches another area.</summary>
    [Fact]
    public void Every_area_keeps_within_its_spread_of_its_origin()
    {
        var w = MainWorld.Load();
        foreach (var plan in Areas.All)
        {
            var far = w.Find(plan.Name).SelfAndDescendants()
                .Where(o => o.GetComponent<ShapeRenderer>() != null || o.GetComponent<Camera>() != null || o.GetComponent<BoxCollider>() != null)
                .Where(o => Vector3.Distance(o.Transform.Position, plan.Origin) > Areas.Spread)
                .Select(o => o.Path).ToList();
            Assert.True(far.Count == 0, $"{plan.Name} reaches out to {string.Join(", ", far)}");
        }
    }

    [Fact]
    public void The_order_the_areas_are_built_in_does_not_matter_to_the_doorways()
    {
        // The shed before the garden its door stands in; the garden before the living room its door stands in.
        var order = Areas.All.Reverse().ToList();
        // Through the front door and the shed door, their locks' flags set.
        var open = MainWorld.Record(solved: new[] { SaveManager.Flag.DoorOutQuessaGimmick, SaveManager.Flag.CottageGimmick });
        var w = MainWorld.Start(new RoomLayout { Areas = order }, open);
        w.Walk("LivingRoom/FrontDoor_Doorway>ZC_FrontGarden", "Shed_Doorway>ZC_Cottage", "Map_Zoom>ZC_Map");
        Assert.Equal(0, w.Cameras.zoomcount);
    }

    public static IEnumerable<object[]> BrokenLayouts()
    {
        var withoutGarden = new RoomLayout { Areas = Areas.All.Where(a => a.Name != "FrontGarden").ToList() };
        yield return new object[]
        {
            withoutGarden,
            new[] { "no doorway \"Shed_Doorway\" leads into ZC_Cottage", "doorway \"FrontDoor_Doorway\" leads nowhere", "doorways: BathroomDoor_Doorway, BedroomDoor_Doorway" },
        };
        // The padlock in the garden releases the pickaxe on the shed's rack.
        var withoutShed = new RoomLayout { Areas = Areas.All.Where(a => a.Name != "Cottage").ToList() };
        yield return new object[] { withoutShed, new[] { "no area offers \"Pickaxe\"", "doorway \"Shed_Doorway\" leads nowhere", "parts: none" } };
        var strayMove = new RoomLayout();
        strayMove.Moved["Cottage/Sofa"] = new Placement(Vector3.Zero);
        yield return new object[] { strayMove, new[] { "no piece to move at Cottage/Sofa" } };
    }

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_layout_that_does_not_hold_together_stops_the_load_with_an_error_that_names_it(RoomLayout layout, string[] said)
    {
        var w = MainWorld.Load(layout);
        var error = Assert.Single(w.Log.Errors);
        Assert.StartsWith("scene \"Main\" failed to build", error);
        foreach (var words in said) Assert.Contains(words, error);
        Assert.Null(w.Host.World.Find("Rooms"));
        Assert.Null(w.Host.World.CurrentScene);
    }
}
