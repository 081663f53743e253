/*
 * Turns a closed panel into an open cavity when the spanner is used. OnClick changes the scene and
 * records the use; OnStart sets the closed state, then goes over to the open one if the use is
 * recorded.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The bathtub's side panel: the spanner takes its bolts out and opens the cavity behind it.</summary>
public sealed class BathBoltPanel : Component
{
    public AudioClip? onTV;
    public GameObject? tape;
    public GameObject? ScrewCollision;
    public GameObject? item;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        tape?.SetActive(true);
        // These two boxes are opposites: ScrewCollision takes taps while the panel is on, the item
        // once it is off. Setting both before the flag is read lets the early return leave a
        // complete closed state.
        Colliders.Switch(ScrewCollision, true);
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.Spana)) return;
        // Fired on a restored start too, so listeners must work without a tap before them.
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        tape?.SetActive(false);
        Colliders.Switch(ScrewCollision, false);
        Colliders.Switch(item, true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.Spana)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        tape?.SetActive(false);
        Colliders.Switch(GameObject, false);
        CameraManager.instance!.OnBack();
        ClearedAction.Fire();
        Colliders.Switch(ScrewCollision, false);
        Colliders.Switch(item, true);
        hint!.Checkpoint((int)Hint.HintFlag.HintBathBolt);
        SaveManager.instance!.SetUsedFlag(Item.Type.Spana, true);
    }
}
