/*
 * Opens the hatch with the key, fires ClearedAction and makes the item behind it tappable. OnClick
 * records the key's use. OnStart combines that record with the oar's own flag to restore one of
 * three states: locked, open with the oar waiting, or open and empty.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The store-room hatch's keyhole: the key opens the hatch and lets the oar inside be taken.</summary>
public sealed class KeyHolePanel : Component
{
    public AudioClip? onTV;
    public GameObject? keyHole;
    public GameObject? item;
    public GameObject? keyHoleCollision;
    public AudioSource? audioSource;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        keyHole?.SetActive(true);
        Colliders.Switch(item, false);
        var save = SaveManager.instance!;
        if (!save.GetUseItemFlag(Item.Type.KeyQuessa)) return;
        // Both branches open the hatch and retire the keyhole. They differ in the item, which
        // becomes tappable only while the oar is not yet taken, and in firing ClearedAction before
        // or after the keyhole is switched off and hidden.
        if (!save.GetItemFlag(Item.Type.OarQuessa))
        {
            ClearedAction.Fire();
            Colliders.Switch(GameObject, false);
            keyHole?.SetActive(false);
            Colliders.Switch(item, true);
            Colliders.Switch(keyHoleCollision, false);
        }
        else
        {
            Colliders.Switch(GameObject, false);
            keyHole?.SetActive(false);
            ClearedAction.Fire();
            Colliders.Switch(keyHoleCollision, false);
        }
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.KeyQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        keyHole?.SetActive(false);
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        Colliders.Switch(keyHoleCollision, false);
        CameraManager.instance!.OnBack();
        SaveManager.instance!.SetUsedFlag(Item.Type.KeyQuessa, true);
    }
}
