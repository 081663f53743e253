/*
 * Holds one item of the box together with its picture and selection highlight. ItemBox drives it:
 * it fills the first slot whose GetItem is null, hides all highlights, then calls OnSelect on the
 * tapped one.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Ui;

namespace Quessa.Game;

/// <summary>One cell of the item box: holds at most one item and shows its sprite.</summary>
public sealed class Slot : Component
{
    public GameObject? backPanel;
    public Image? image;
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public Item? item;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        backPanel?.SetActive(false);
    }

    public void Set(Item item)
    {
        // Replaces whatever was held without a check, so callers must look for an empty slot
        // first.
        this.item = item;
        if (image != null) image.Sprite = item.sprite;
    }

    public void RemoveItem()
    {
        item = null;
        if (image != null) image.Sprite = null;
        // The highlight goes with the item, as an empty slot cannot be selected.
        backPanel?.SetActive(false);
    }

    public Item? GetItem() => item;

    public bool IsEmpty() => item == null;

    public void OnSelect()
    {
        backPanel?.SetActive(true);
        audioSource?.PlayOneShot(pushButton);
    }

    public void HideBackPanel() => backPanel?.SetActive(false);
}
