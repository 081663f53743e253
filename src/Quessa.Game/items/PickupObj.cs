using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>A tappable object of the room that gives one item of its kind, once.</summary>
public sealed class PickupObj : Component
{
    public Item.Type type;
    public AudioClip? pushButton;
    public AudioSource? audioSource;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        var save = SaveManager.instance!;
        if (!save.GetItemFlag(type)) return;
        GameObject.SetActive(false);
        if (!save.GetUseItemFlag(type)) Give();
    }

    public void OnClickObj() => PickUp(0);

    public void OnClickBook() => PickUp(1);

    public void OnClickWine() => PickUp(2);

    public void OnClickWineKoto() => PickUp(3);

    /// <summary>Takes the fishing net from the selection to fish the item out.</summary>
    public void OnClickIdo()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.FishingNet)) return;
        box.UseSelectItem();
        PickUp(1);
        SaveManager.instance!.SetUsedFlag(Item.Type.FishingNet, true);
    }

    private void PickUp(int childMeshes)
    {
        Give();
        Colliders.Switch(GameObject, false);
        RenderersOff(GameObject);
        for (var i = 0; i < childMeshes && i < Transform.ChildCount; i++) RenderersOff(Transform.GetChild(i).GameObject);
        audioSource?.PlayOneShot(pushButton);
        SaveManager.instance!.SetFlag(type, true);
    }

    private void Give()
    {
        var item = ItemDatabase.instance!.Spawn(type);
        if (item != null) ItemBox.instance!.SetItem(item);
    }

    /// <summary>An object's look is a tree of primitives, so switching its renderer off covers the whole tree.</summary>
    private static void RenderersOff(GameObject o)
    {
        foreach (var part in o.SelfAndDescendants())
        {
            foreach (var c in part.Components)
            {
                if (c is ShapeRenderer r) r.Enabled = false;
            }
        }
    }
}
