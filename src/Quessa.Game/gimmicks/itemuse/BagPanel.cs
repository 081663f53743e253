/*
 * Swaps the closed bag for the open one when the scissors are used, and hands the taps over from
 * the bag to the item inside. OnClick records the use, from which OnStart restores the open bag.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The tied bag: the scissors cut its cord and let the iPad inside be taken.</summary>
public sealed class BagPanel : Component
{
    public AudioClip? onTV;
    public GameObject? bagOpened;
    public GameObject? bagClosed;
    public GameObject? item;
    public AudioSource? audioSource;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        bagOpened?.SetActive(false);
        bagClosed?.SetActive(true);
        Colliders.Switch(item, false);
        var save = SaveManager.instance!;
        if (!save.GetUseItemFlag(Item.Type.Scissors)) return;
        Colliders.Switch(GameObject, false);
        bagOpened?.SetActive(true);
        bagClosed?.SetActive(false);
        // Two flags decide this: the scissors' use opens the bag, while the iPad's own flag tells
        // whether it was already taken. If it was, the box switched off above stays off.
        if (!save.GetItemFlag(Item.Type.iPadQuessa)) Colliders.Switch(item, true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.Scissors)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        bagOpened?.SetActive(true);
        bagClosed?.SetActive(false);
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        SaveManager.instance!.SetUsedFlag(Item.Type.Scissors, true);
    }
}
