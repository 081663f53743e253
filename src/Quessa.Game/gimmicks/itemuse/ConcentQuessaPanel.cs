/*
 * Shows the plugged-in charger once it is used on the socket. OnClick spends the item, reveals the
 * object and records the use, and OnStart reveals it again from that record.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The wall socket: the charger is plugged in, which brings out its charging pad.</summary>
public sealed class ConcentQuessaPanel : Component
{
    public AudioClip? onTV;
    public GameObject? smartphoneCharger;
    public AudioSource? audioSource;
    public Hint? hint;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        smartphoneCharger?.SetActive(false);
        if (!SaveManager.instance!.GetUseItemFlag(Item.Type.SmartPhoneChargerQuessa)) return;
        // The socket's work is done, so it gives up its taps here just as after a live use;
        // otherwise it would go on catching them with nothing left to plug in.
        Colliders.Switch(GameObject, false);
        smartphoneCharger?.SetActive(true);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.SmartPhoneChargerQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        smartphoneCharger?.SetActive(true);
        Colliders.Switch(GameObject, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintConcent);
        SaveManager.instance!.SetUsedFlag(Item.Type.SmartPhoneChargerQuessa, true);
    }
}
