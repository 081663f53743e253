/*
 * Takes the boards away when the saw is used and makes the item behind them tappable. OnClick
 * records the use, and OnStart repeats the change from that record.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The boards across the stairs: the saw cuts them away and the way up opens.</summary>
public sealed class WoodQuessaPanel : Component
{
    public AudioClip? onTV;
    public GameObject? tape;
    public GameObject? item;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        tape?.SetActive(true);
        // Held back until the boards are gone, so that the way behind them cannot be tapped
        // through them.
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.Saw)) return;
        Colliders.Switch(GameObject, false);
        tape?.SetActive(false);
        Colliders.Switch(item, true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.Saw)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        tape?.SetActive(false);
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        hint!.Checkpoint((int)Hint.HintFlag.HintStairsWood);
        // Without this record the next start would put the boards back and block the item again.
        SaveManager.instance!.SetUsedFlag(Item.Type.Saw, true);
    }
}
