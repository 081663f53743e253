using System.Numerics;
using Quessa.Engine.Media;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>The small animations of the room's props, in the moving object's own parent's space.</summary>
public static class Moves
{
    /// <summary>A clip that lifts an object from its rest place and sets it back.</summary>
    public static AnimationClip Lift(string name, Vector3 rest, Vector3 up, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        clip.Track().Move(0, rest).Move(seconds / 2, rest + up).Move(seconds, rest);
        return clip;
    }
}
