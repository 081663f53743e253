/*
 * Removes the floor plate when the bit driver is used and tells listeners through ClearedAction.
 * OnClick also records the use, and OnStart brings back the opened state from it, leaving out the
 * sound, camera move and hint.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The screwed floor plate: the bit driver takes it off and opens the compartment under it.</summary>
public sealed class FloorCoverPanel : Component
{
    public AudioClip? onTV;
    /// <summary>
    /// Stands for what is taken away: active while the plate is on, inactive once it is off.
    /// </summary>
    public GameObject? tape;
    public GameObject? ScrewCollision;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        tape?.SetActive(true);
        Colliders.Switch(ScrewCollision, true);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.DriverBitLunmere)) return;
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        tape?.SetActive(false);
        Colliders.Switch(ScrewCollision, false);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.DriverBitLunmere)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        tape?.SetActive(false);
        Colliders.Switch(GameObject, false);
        // Belongs to the live opening alone: a restored start has no close-up to step back from.
        CameraManager.instance!.OnBack();
        ClearedAction.Fire();
        Colliders.Switch(ScrewCollision, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintFloorScrew);
        SaveManager.instance!.SetUsedFlag(Item.Type.DriverBitLunmere, true);
    }
}
