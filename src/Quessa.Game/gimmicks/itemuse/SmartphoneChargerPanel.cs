/*
 * Shows the iPad on the pad once it is used there. OnClick spends it and records the use, and
 * OnStart shows it again from that record.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The charging pad: the iPad laid on it wakes up and shows its screen.</summary>
public sealed class SmartphoneChargerPanel : Component
{
    public AudioClip? onTV;
    public GameObject? iPad;
    public AudioSource? audioSource;
    public Hint? hint;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        iPad?.SetActive(false);
        // Asks whether the iPad was used, not whether it was picked up: one still carried in the
        // item box leaves the pad empty and tappable.
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.iPadQuessa)) return;
        Colliders.Switch(GameObject, false);
        iPad?.SetActive(true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.iPadQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        iPad?.SetActive(true);
        Colliders.Switch(GameObject, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintiPad);
        SaveManager.instance!.SetUsedFlag(Item.Type.iPadQuessa, true);
    }
}
