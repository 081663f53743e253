using System.Numerics;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>
/// The inert pane a close-up may carry: a tap that misses the view's own targets stops there
/// instead of reaching a hotspot behind (one that would push the same view again, or jump to a
/// neighbour). As the camera's child it only exists while the view shows.
/// </summary>
public readonly struct Shield
{
    private Shield(bool inFront, Vector3? at, Vector3? facing)
    {
        InFront = inFront;
        At = at;
        Facing = facing;
    }

    internal bool InFront { get; }
    internal Vector3? At { get; }
    internal Vector3? Facing { get; }
    internal bool Any => InFront || At != null;

    /// <summary>No pane: every tap the view's targets miss goes on into the room (the outer areas have nothing behind).</summary>
    public static Shield None => default;

    /// <summary>A view with nothing to tap in it: the pane stands 0.2 m in front of the camera.</summary>
    public static Shield BeforeCamera => new(true, null, null);

    /// <summary>
    /// The pane through a point just in front of what stands behind the subject (the wall or the
    /// floor), in the piece's frame; square to the given facing (the way the wall faces), or to
    /// the view without one.
    /// </summary>
    public static Shield Behind(Vector3 at, Vector3? facing = null) => new(false, at, facing);
}
