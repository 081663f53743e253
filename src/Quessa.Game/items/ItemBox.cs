/*
 * Keeps the items in a row of slots and tracks two of them: the selected slot and the slot shown
 * in the zoom panel. Taps arrive in OnSlotClick; spots and pick-ups test the selection with a
 * Check method and then consume it with the matching Use method. Fusion combines the shown and the
 * selected item, and its caller puts the product back through SetItem. Obtained and used flags
 * live in SaveManager, so a new scene can refill the box from them.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>
/// The inventory: fills the first empty slot, keeps the selection (a second tap on the
/// selected slot opens the zoom panel), consumes items for spots and fusions, and at scene
/// start puts the fusion products back and rebuilds the hint table from the save record.
/// </summary>
public sealed class ItemBox : Component
{
    /// <summary>The selection value meaning no slot is selected; slot positions are 0 to 9.</summary>
    public const int NoSelection = 10;

    public static ItemBox? instance;

    public Slot[] slots = Array.Empty<Slot>();
    public ZoomPanel? zoom;
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public Hint? hint;

    /// <summary>
    /// Kept in step with selectSlot: a slot position while one is selected, NoSelection after its
    /// item is consumed.
    /// </summary>
    public int SelectSlotnumber = NoSelection;
    public Slot? selectSlot;
    public Slot? showSlot;

    /// <summary>Products of the recipes: no pick-up gives them, so the box itself restores them, in this order.</summary>
    private static readonly Item.Type[] RestoredProducts =
    {
        Item.Type.DriverBitLunmere, Item.Type.Scissors, Item.Type.JewelyLeft, Item.Type.JewelyRight, Item.Type.Jewely, Item.Type.Cube,
    };

    /// <summary>
    /// Set at creation because FusionItem and PickupObj call the box from their own OnStart.
    /// </summary>
    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        var save = SaveManager.instance!;
        foreach (var kind in RestoredProducts)
        {
            // Only products obtained and not yet used come back; a Scissors already spent stays
            // gone.
            if (!save.GetItemFlag(kind) || save.GetUseItemFlag(kind)) continue;
            var item = ItemDatabase.instance!.Spawn(kind);
            if (item != null) SetItem(item);
        }
        for (var n = 0; n < (int)Hint.HintFlag.Max; n++)
        {
            if (save.GetHintFlag(n)) hint!.Checkpoint(n);
        }
    }

    /// <summary>
    /// Fills the first empty slot; with none free, nothing is placed. Callers must set the item's
    /// obtained flag after this call, since the check below uses it to tell a first find from a
    /// restore, and only a first find clears a hint.
    /// </summary>
    public void SetItem(Item item)
    {
        foreach (var slot in slots)
        {
            if (slot.GetItem() != null) continue;
            slot.Set(item);
            break;
        }
        if (!SaveManager.instance!.GetItemFlag(item.type)) ItemHint(item);
    }

    public void OnSlotClick(int position)
    {
        var slot = slots[position];
        // Tapping an empty slot leaves the current selection as it was.
        if (slot.GetItem() == null) return;
        foreach (var s in slots) s.HideBackPanel();
        slot.OnSelect();
        selectSlot = slot;
        // Tapping slot 3 twice: the first tap stores 3, the second finds it equal and opens the
        // zoom. selectSlot is set beforehand because the zoom panel reads the selected item.
        if (position == SelectSlotnumber) zoom!.OnClickZoom();
        else SelectSlotnumber = position;
    }

    public bool CheckSelectItem(Item.Type useItemType) =>
        selectSlot != null && selectSlot.GetItem() is { } item && item.type == useItemType;

    /// <summary>
    /// Call only after CheckSelectItem has succeeded, as a missing selection throws. Resetting the
    /// number makes the next tap on this slot select instead of zoom.
    /// </summary>
    public void UseSelectItem()
    {
        selectSlot!.RemoveItem();
        selectSlot = null;
        SelectSlotnumber = NoSelection;
    }

    public bool CheckShowtItem(Item.Type useItemType) =>
        showSlot != null && showSlot.GetItem() is { } item && item.type == useItemType;

    public void UseShowItem()
    {
        showSlot!.RemoveItem();
        showSlot = null;
        SelectSlotnumber = NoSelection;
    }

    public Item? GetSelectItem() => selectSlot?.GetItem();

    /// <summary>
    /// ZoomPanel calls this after each model change. Following a fusion the selection is already
    /// cleared, so showSlot becomes null until the player selects and zooms again.
    /// </summary>
    public void SetShowSlot() => showSlot = selectSlot;

    public Item? Fusion(Item.Type item0, Item.Type item1, Item.Type spawnItem)
    {
        // Either ingredient may be the shown one: Bottle shown with Hammer selected matches, and
        // so does the reverse. A match empties both references, so later recipes tried in the same
        // tap fail.
        var match = (CheckShowtItem(item0) && CheckSelectItem(item1)) || (CheckShowtItem(item1) && CheckSelectItem(item0));
        if (!match) return null;
        audioSource?.PlayOneShot(pushButton);
        UseSelectItem();
        UseShowItem();
        return ItemDatabase.instance!.Spawn(spawnItem);
    }

    private void ItemHint(Item item)
    {
        // Maps a kind to its index in Hint.HintFlag, for example Scissors to 18, HintScissors.
        // KeyQuessa and Nipper have no entry and clear no hint.
        int? n = item.type switch
        {
            Item.Type.BitQuessa => 0,
            Item.Type.Bottle => 41,
            Item.Type.Cube => 37,
            Item.Type.CubeLeft => 36,
            Item.Type.CubeRight => 31,
            Item.Type.Driver => 1,
            Item.Type.DriverBitLunmere => 2,
            Item.Type.EraserQuessa => 34,
            Item.Type.FishingNet => 43,
            Item.Type.Hammer => 40,
            Item.Type.iPadQuessa => 19,
            Item.Type.Jewely => 47,
            Item.Type.JewelyLeft => 42,
            Item.Type.JewelyRight => 46,
            Item.Type.OarQuessa => 50,
            Item.Type.OysterKnife => 45,
            Item.Type.Pickaxe => 32,
            Item.Type.RecordQuessa => 33,
            Item.Type.Saw => 30,
            Item.Type.Scissors => 18,
            Item.Type.ScissorsLeft => 10,
            Item.Type.ScissorsRight => 17,
            Item.Type.SmartPhoneChargerQuessa => 12,
            Item.Type.Spana => 26,
            Item.Type.TVRemoteVarnet => 4,
            Item.Type.KitchenKnife => 14,
            Item.Type.Shell => 44,
            _ => null,
        };
        if (n != null) hint!.Checkpoint(n.Value);
    }
}
