/*
 * Switches the TV on when the remote is used, firing ClearedAction for whatever depends on it.
 * OnClick records the use, and OnStart returns to the switched-on state from that record.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The TV: the remote switches it on and its picture shows.</summary>
public sealed class TVQuessaPanel : Component
{
    public AudioClip? onTV;
    /// <summary>
    /// The object that appears when the set goes on, whatever its name suggests.
    /// </summary>
    public GameObject? tape;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        tape?.SetActive(false);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.TVRemoteVarnet)) return;
        // Listeners hear this at each start after the remote's use, without the sound or the hint.
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        tape?.SetActive(true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.TVRemoteVarnet)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        tape?.SetActive(true);
        Colliders.Switch(GameObject, false);
        ClearedAction.Fire();
        hint!.Checkpoint((int)Hint.HintFlag.HintTV);
        SaveManager.instance!.SetUsedFlag(Item.Type.TVRemoteVarnet, true);
    }
}
