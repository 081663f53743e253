/*
 * Replaces the whole wall with the broken one when the pickaxe is used, then lets the item behind
 * it take taps. OnClick records the use, from which OnStart restores the breach.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The cracked wall: the pickaxe breaks through it to the way behind.</summary>
public sealed class WallPanel : Component
{
    public AudioClip? onTV;
    /// <summary>
    /// Works as a pair with wallBrocken: each path through OnStart and OnClick that sets them
    /// leaves one active and the other inactive.
    /// </summary>
    public GameObject? wall;
    public GameObject? wallBrocken;
    public GameObject? item;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        wall?.SetActive(true);
        wallBrocken?.SetActive(false);
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.Pickaxe)) return;
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        wall?.SetActive(false);
        wallBrocken?.SetActive(true);
        Colliders.Switch(item, true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.Pickaxe)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        wall?.SetActive(false);
        wallBrocken?.SetActive(true);
        Colliders.Switch(GameObject, false);
        ClearedAction.Fire();
        Colliders.Switch(item, true);
        // The hint object must be assigned: the call is not null-guarded, and it comes before the
        // use is recorded.
        hint!.Checkpoint((int)Hint.HintFlag.HintWallBrocken);
        SaveManager.instance!.SetUsedFlag(Item.Type.Pickaxe, true);
    }
}
