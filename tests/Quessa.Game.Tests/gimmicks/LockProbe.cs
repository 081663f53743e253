using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Tests.items;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks;

/// <summary>
/// What a lock test watches: the lock's own tap box and its reward's, a close-up camera to press it from,
/// what its ClearedAction saw each time it fired, and the sounds and saves since the last press.
/// </summary>
internal sealed class LockProbe
{
    private int soundsAtPress;

    public ItemsWorld W = null!;
    public BoxCollider Own = null!, Reward = null!;
    public Camera CloseUp = null!;
    public readonly List<string> Fired = new();

    // Read through the lock's world: a restore fires before the test holds the host.
    public IEnumerable<string> PlayedSincePress => ((RecordingAudio)Own.World.Platform.Audio).Played.Skip(soundsAtPress);

    /// <summary>The lock's object (tap box, audio source), its reward and a close-up camera under the room; call on every load.</summary>
    public GameObject Place(GameObject room)
    {
        var o = room.Child("Lock").Collider().Sound();
        Own = o.GetComponent<BoxCollider>()!;
        Reward = room.Child("Reward").Collider().GetComponent<BoxCollider>()!;
        CloseUp = room.Child("CloseUp").Add(new Camera());
        return o;
    }

    /// <summary>Makes a ClearedAction note the tap boxes and the sounds since the press at the moment it fires.</summary>
    public void Watch(EventList cleared) =>
        cleared.Add(() => Fired.Add($"own {On(Own)}, reward {On(Reward)}, sounds {PlayedSincePress.Count()}"));

    public void Press(Action checkButton)
    {
        W.Mark();
        soundsAtPress = W.Host.Audio.Played.Count;
        checkButton();
    }

    /// <summary>A press that did nothing: no event, no sound, no save, no step out of the close-up, the lock still closed.</summary>
    public void AssertNothingHappened(int zoomDepth)
    {
        Assert.Empty(Fired);
        Assert.Empty(PlayedSincePress);
        Assert.Empty(W.Saves);
        Assert.Equal(zoomDepth, Cameras.zoomcount);
        Assert.True(Own.Enabled);
        Assert.False(Reward.Enabled);
    }

    private static string On(BoxCollider c) => c.Enabled ? "on" : "off";
}
