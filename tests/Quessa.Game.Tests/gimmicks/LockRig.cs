using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Tests.items;

namespace Quessa.Game.Tests.gimmicks;

/// <summary>
/// One lock in a room, as the scene sets it up: a hotspot with a collider, an audio source and the
/// close-up it zooms to, the lock component on it, and a reward in front of it (a pick-up of a kind,
/// or a plain tappable object such as a doorway). What the lock's event list sees each time it is
/// fired is kept across restarts.
/// </summary>
internal sealed class LockRig
{
    public const string Path = "Room/Lock";

    private readonly Type type;

    private LockRig(Type type) => this.type = type;

    public ItemsWorld W { get; private set; } = null!;

    /// <summary>One line per firing of the lock's event list: the state of the room at that moment.</summary>
    public List<string> Fired { get; } = new();

    public GameObject LockObject => W.Host.Find(Path);
    public Component Lock => LockObject.Components.Single(c => c.GetType() == type);
    public dynamic D => Lock;
    public GameObject? Reward => W.Host.World.Find(Path + "/Reward");
    public BoxCollider Own => LockObject.GetComponent<BoxCollider>()!;

    /// <param name="reward">The kind the reward gives; none makes it a plain tappable object.</param>
    /// <param name="hasReward">False for a lock with no reward field.</param>
    /// <param name="more">Adds the family's own parts (buttons, cells) to the lock and its component.</param>
    public static LockRig Start(Type type, Item.Type? reward, bool hasReward = true, Action<dynamic, GameObject>? more = null,
        SaveData? stored = null)
    {
        var rig = new LockRig(type);
        rig.W = ItemsWorld.Start((room, click, hint) =>
        {
            var view = room.Child("LockCamera").At(-0.3f, 1f, 0.8f);
            var camera = view.Add(new Camera { Depth = 1 });
            var lk = room.Child("Lock").At(-0.3f, 1f, 0).Box(0.3f, 0.2f, 0.1f, Rgba.White).Collider().Sound();
            var component = (Component)Activator.CreateInstance(type)!;
            lk.Add(component);
            var zoom = lk.Add(new ZoomCameraSetter { zoomCamera = camera });
            lk.OnTap(zoom.OnClickObj);
            dynamic d = component;
            d.pushButton = GimmickSounds.PushButton;
            d.openBox = GimmickSounds.OpenBox;
            if (type.GetField("hint") != null) d.hint = hint;
            GameObject? item = null;
            if (hasReward)
            {
                item = lk.Child("Reward").At(0.1f, -0.05f, 0.12f).Box(0.05f, 0.05f, 0.05f, Rgba.White);
                if (reward is { } kind) item.Takeable(kind, new Vector3(0.05f), click);
                else item.Collider();
                d.item = item;
            }
            more?.Invoke(d, lk);
            ((EventList)d.ClearedAction).Add(() => rig.Fired.Add(State(lk, item)));
        }, stored);
        return rig;
    }

    public void Restart() => W.Restart();

    /// <summary>Taps the lock, as a player does, to step into its close-up.</summary>
    public void ZoomIn()
    {
        W.Host.Tap(LockObject);
        Assert.Equal(1, ItemsWorld.Cameras.zoomcount);
    }

    /// <summary>"own on, reward off, depth 1": the lock's collider, the reward's (or "hidden"), the zoom depth.</summary>
    public string State() => State(LockObject, Reward);

    private static string State(GameObject lk, GameObject? reward)
    {
        var own = lk.GetComponent<BoxCollider>()!.Enabled ? "on" : "off";
        var r = reward == null ? "none" : !reward.ActiveInHierarchy ? "hidden" : reward.GetComponent<BoxCollider>()!.Enabled ? "on" : "off";
        return $"own {own}, reward {r}, depth {ItemsWorld.Cameras.zoomcount}";
    }

    /// <summary>The clips played while the action ran, by name.</summary>
    public List<string> Sounds(Action a)
    {
        var before = W.Host.Audio.Played.Count;
        a();
        return W.Host.Audio.Played.Skip(before).ToList();
    }

    /// <summary>The log lines written while the action ran, leaving out the saves' texts.</summary>
    public List<string> Lines(Action a)
    {
        var before = W.Log.Lines.Count;
        a();
        return W.Log.Lines.Skip(before).Where(l => !l.StartsWith('{')).ToList();
    }

    /// <summary>What a solve saves, as <see cref="ItemsWorld.Saves"/> lists it: a flagged lock's checkpoint, then its flag.</summary>
    public static string[] SolveSaves(SaveManager.Flag? flag, Hint.HintFlag? checkpoint) =>
        flag is { } f ? new[] { $"hint {(int)checkpoint!}", $"gimmick {f}" } : Array.Empty<string>();

    /// <summary>The reward taken as a player does: a tap where it shows.</summary>
    public void TakeReward() => W.Host.Tap(Reward!);
}
