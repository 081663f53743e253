/*
 * Swaps the whole melon for the cut one when the knife is used. Nothing else is released: the
 * result is the new look, a hint checkpoint and the recorded use, which OnStart reads to show the
 * slices again.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The watermelon: the kitchen knife cuts it into slices.</summary>
public sealed class WatermelonPanel : Component
{
    public AudioClip? onTV;
    public GameObject? watermelon;
    public GameObject? watermelonCut;
    public AudioSource? audioSource;
    public Hint? hint;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        watermelonCut?.SetActive(false);
        watermelon?.SetActive(true);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.KitchenKnife)) return;
        // Once cut, the melon ignores taps, so a restored start cannot spend a knife on it a
        // second time.
        Colliders.Switch(GameObject, false);
        watermelonCut?.SetActive(true);
        watermelon?.SetActive(false);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.KitchenKnife)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        watermelonCut?.SetActive(true);
        watermelon?.SetActive(false);
        Colliders.Switch(GameObject, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintWatermelon);
        SaveManager.instance!.SetUsedFlag(Item.Type.KitchenKnife, true);
    }
}
