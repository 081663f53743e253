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

    /// <summary>A chest lid's clip: it turns 105 degrees up about its hinge, its own x axis, the lid lying in front of it.</summary>
    public static AnimationClip LidOpen()
    {
        var clip = new AnimationClip("LidOpen", 0.6f);
        clip.Track().Turn(0, Vector3.Zero).Turn(0.6f, new(-105, 0, 0));
        return clip;
    }
}
