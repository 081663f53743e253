using System.Numerics;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>One area of the cottage: its name (its root's), its place in the row of areas, whether it lies under the sky, and its builder.</summary>
public sealed record AreaPlan(string Name, int Slot, bool Outdoor, Action<Area> Build)
{
    /// <summary>The world point the area's local coordinates start from: the middle of its floor.</summary>
    public Vector3 Origin => new(Slot * Areas.Spacing, 0, 0);
}

/// <summary>
/// Every area of the Main scene, in the order they are built, each at its own origin on a row
/// along x. No room camera draws or takes taps past <see cref="Reach"/>, and no area spreads
/// further than <see cref="Spread"/> from its origin, so with origins <see cref="Spacing"/> apart
/// no view ever shows or reaches into another area: each is built as if it stood alone.
/// </summary>
public static class Areas
{
    /// <summary>The far plane of every camera that shows a room.</summary>
    public const float Reach = 100f;

    /// <summary>Twice the reach: a camera at an area's edge still falls short of the next one's edge.</summary>
    public const float Spacing = 2 * Reach;

    /// <summary>How far from its origin an area may place anything (a camera or a shape).</summary>
    public const float Spread = (Spacing - Reach) / 2;

    public static readonly AreaPlan[] All =
    {
        new("LivingRoom", 0, false, LivingRoom.Build),
        new("Bathroom", 1, false, Bathroom.Build),
        new("Washroom", 2, false, Washroom.Build),
        new("Bedroom", 3, false, Bedroom.Build),
        new("Pool", 4, true, Pool.Build),
        new("FrontGarden", 5, true, FrontGarden.Build),
        new("Cottage", 6, false, Cottage.Build),
        new("Stairs", 7, false, Stairs.Build),
        new("SecondFloor", 8, false, SecondFloor.Build),
    };

    public static AreaPlan Named(string name) =>
        All.FirstOrDefault(a => a.Name == name) ?? throw new KeyNotFoundException($"no area \"{name}\" (areas: {string.Join(", ", All.Select(a => a.Name))})");

    public static Vector3 Origin(string name) => Named(name).Origin;
}
