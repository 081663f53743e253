/*
 * Swaps the scribbled view for the memo once the eraser is used. OnClick spends the selected item
 * and records its use; OnStart sets the untouched look first, then replaces it if that use is on
 * record.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The air ticket: the eraser rubs out the scribble and shows the memo under it.</summary>
public sealed class AirTicketPanel : Component
{
    public AudioClip? onTV;
    public GameObject? airTicketHint;
    public GameObject? airTicketHintPencil;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        airTicketHint?.SetActive(false);
        airTicketHintPencil?.SetActive(true);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.EraserQuessa)) return;
        Colliders.Switch(GameObject, false);
        airTicketHint?.SetActive(true);
        airTicketHintPencil?.SetActive(false);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        // Unless the box reports the eraser as selected, the tap ends here, before anything is
        // spent or shown.
        if (!box.CheckSelectItem(Item.Type.EraserQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        airTicketHint?.SetActive(true);
        airTicketHintPencil?.SetActive(false);
        Colliders.Switch(GameObject, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintMemoErase);
        // OnStart looks this up; it is what keeps the memo visible at the next start.
        SaveManager.instance!.SetUsedFlag(Item.Type.EraserQuessa, true);
    }
}
