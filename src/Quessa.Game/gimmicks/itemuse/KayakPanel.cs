using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>
/// The kayak: the oar fits it and the escape begins. It keeps nothing, since what follows
/// leaves the room; back in the room, the oar is in the box again.
/// </summary>
public sealed class KayakPanel : Component
{
    public AudioClip? onTV;
    public AudioSource? audioSource;
    public EventList ClearedAction = new();

    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.OarQuessa)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        Colliders.Switch(GameObject, false);
        ClearedAction.Fire();
    }
}
