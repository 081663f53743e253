using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using static Quessa.Game.SaveManager.Flag;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// Ways out to the garden, the shed, the stairs and the second floor, walked by taps from the ring
/// over a record that has the gates on the way open, and the taps a player makes there.
/// </summary>
internal static class OutsideWalks
{
    /// <summary>From the sofa wall through the front door into the garden.</summary>
    public static readonly string[] ToGarden = { "LivingRoom/FrontDoor_Doorway>ZC_FrontGarden" };

    /// <summary>On from the garden through the shed door.</summary>
    public static readonly string[] ToShed = ToGarden.Append("Shed_Doorway>ZC_Cottage").ToArray();

    /// <summary>From the record wall through the broken wall onto the stairs.</summary>
    public static readonly string[] ToStairs = { "LivingRoom/CrackedWall_Zoom>ZC_CrackedWall", "Stairs_Zoom>ZC_Stairs" };

    /// <summary>On up the stairs, once the boards are gone.</summary>
    public static readonly string[] Upstairs = ToStairs.Append("Upstairs_Zoom>ZC_SecondFloor").ToArray();

    /// <summary>
    /// The record an earlier run left with the front door open (and, for a way up the stairs, the
    /// wall broken with the pickaxe), with what else it gives.
    /// </summary>
    public static SaveData Record(SaveManager.Flag[]? solved = null, Item.Type[]? obtained = null, Item.Type[]? used = null, bool wallBroken = false) =>
        Used(solved: (solved ?? []).Append(DoorOutQuessaGimmick).ToArray(), obtained: obtained,
            used: wallBroken ? (used ?? []).Append(Item.Type.Pickaxe).ToArray() : used);

    /// <summary>A stored record in which every used item was obtained first, as in play.</summary>
    public static SaveData Used(SaveManager.Flag[]? solved = null, Item.Type[]? obtained = null, Item.Type[]? used = null) =>
        MainWorld.Record(solved, (obtained ?? []).Concat(used ?? []).ToArray(), used);

    /// <summary>Starts over the record and walks a way (a ring wall first: 0 sofa, 1 record), staying at its end.</summary>
    public static MainWorld StartAt(SaveData record, int wall, params string[] way)
    {
        var w = MainWorld.Start(stored: record);
        w.Turn(wall);
        w.Enter(way);
        return w;
    }

    /// <summary>A target of the view showing, by name.</summary>
    public static GameObject Owned(this MainWorld w, string name) => w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{name}");

    /// <summary>Taps targets of the view showing by name, a name written "name*n" n times.</summary>
    public static void Press(this MainWorld w, params string[] presses)
    {
        foreach (var press in presses)
        {
            var parts = press.Split('*');
            for (var i = 0; i < (parts.Length > 1 ? int.Parse(parts[1]) : 1); i++) w.TapReaching(w.Owned(parts[0]));
        }
    }

    /// <summary>Taps the item box's slot that holds the kind, selecting it.</summary>
    public static void Select(this MainWorld w, Item.Type kind)
    {
        var slot = Array.FindIndex(ItemBox.instance!.slots, s => s.GetItem()?.type == kind);
        Assert.True(slot >= 0, $"no {kind} in the item box");
        w.Host.Tap($"ItemBoxCanvas/ItemBox/Slot{slot}");
        Assert.True(ItemBox.instance.CheckSelectItem(kind));
    }

    /// <summary>Whether the item box holds the kind.</summary>
    public static bool Holds(Item.Type kind) => ItemBox.instance!.slots.Any(s => s.GetItem()?.type == kind);

    /// <summary>Whether the object's box collider is on (a target's view, a pick-up's container may still hide it).</summary>
    public static bool ColliderOn(this MainWorld w, string path) => w.Find(path).GetComponent<BoxCollider>() is { Enabled: true };

    /// <summary>
    /// Each of the states that does not hold: "shown PATH" or "hidden PATH" (the object itself),
    /// "on PATH" or "off PATH" (its box collider), "holds KIND" (the item box), paths under "Rooms".
    /// </summary>
    public static List<string> Unlike(this MainWorld w, IEnumerable<string> states)
    {
        var wrong = new List<string>();
        foreach (var state in states)
        {
            var (word, what) = (state.Split(' ')[0], state.Split(' ')[1]);
            var holds = word switch
            {
                "shown" => w.Find(what).ActiveSelf,
                "hidden" => !w.Find(what).ActiveSelf,
                "on" => w.ColliderOn(what),
                "off" => !w.ColliderOn(what),
                "holds" => Holds(Enum.Parse<Item.Type>(what)),
                _ => throw new ArgumentException($"no state \"{word}\""),
            };
            if (!holds) wrong.Add(state);
        }
        return wrong;
    }

    /// <summary>Checks the states hold, naming every one that does not.</summary>
    public static void Sees(this MainWorld w, params string[] states)
    {
        var wrong = w.Unlike(states);
        Assert.True(wrong.Count == 0, $"not so in {w.Showing}: {string.Join(", ", wrong)}");
    }
}
