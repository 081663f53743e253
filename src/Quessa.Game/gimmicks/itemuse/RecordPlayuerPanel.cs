/*
 * Starts the player when the record is used and makes the reward tappable. OnClick does so live
 * and records the use; OnStart restores from that record, but how much depends on whether the
 * eraser has been taken.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The record player: the record goes on the platter, the music opens its drawer with the eraser.</summary>
public sealed class RecordPlayuerPanel : Component
{
    public AudioClip? onTV;
    /// <summary>
    /// Appears on success: inactive until the record is used, active from then on.
    /// </summary>
    public GameObject? tape;
    public GameObject? recodPlayerCollision;
    public GameObject? item;
    public AudioSource? audioSource;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        tape?.SetActive(false);
        Colliders.Switch(recodPlayerCollision, true);
        Colliders.Switch(item, false);
        var save = SaveManager.instance!;
        if (!save.GetUseItemFlag(Item.Type.RecordQuessa)) return;
        // With the record used and the eraser not taken, this is true: the event fires and the
        // item takes taps. With the eraser taken, neither happens, though the player still shows
        // its finished state.
        var rewardLeft = !save.GetItemFlag(Item.Type.EraserQuessa);
        if (rewardLeft) ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        tape?.SetActive(true);
        Colliders.Switch(recodPlayerCollision, false);
        if (rewardLeft) Colliders.Switch(item, true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.RecordQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        tape?.SetActive(true);
        Colliders.Switch(item, true);
        Colliders.Switch(GameObject, false);
        CameraManager.instance!.OnBack();
        ClearedAction.Fire();
        Colliders.Switch(recodPlayerCollision, false);
        SaveManager.instance!.SetUsedFlag(Item.Type.RecordQuessa, true);
    }
}
