using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>
/// The painting with two hollows: the jewel and the cube go in one per tap, in either order,
/// each saved at once; with both in, the painting moves aside and its reward can be reached.
/// </summary>
public sealed class PaintingQuessaPanel : Component
{
    public AudioClip? onTV;
    public GameObject? jewely;
    public GameObject? item;
    public GameObject? cube;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        jewely?.SetActive(false);
        cube?.SetActive(false);
        Colliders.Switch(item, false);
        var save = SaveManager.instance!;
        if (save.GetUseItemFlag(Item.Type.Jewely)) jewely?.SetActive(true);
        if (!save.GetUseItemFlag(Item.Type.Cube)) return;
        cube?.SetActive(true);
        if (!save.GetUseItemFlag(Item.Type.Jewely)) return;
        ClearedAction.Fire();
        Colliders.Switch(item, true);
        Colliders.Switch(GameObject, false);
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        var save = SaveManager.instance!;
        if (box.CheckSelectItem(Item.Type.Jewely))
        {
            box.UseSelectItem();
            jewely?.SetActive(true);
            hint!.Checkpoint((int)Hint.HintFlag.HintPaintingJewely);
            save.SetUsedFlag(Item.Type.Jewely, true);
        }
        if (box.CheckSelectItem(Item.Type.Cube))
        {
            box.UseSelectItem();
            cube?.SetActive(true);
            hint!.Checkpoint((int)Hint.HintFlag.HintPaintingCube);
            save.SetUsedFlag(Item.Type.Cube, true);
        }
        // Looked at on every tap: the one that puts the second piece in solves it, whichever piece that is.
        if (!save.GetUseItemFlag(Item.Type.Jewely) || !save.GetUseItemFlag(Item.Type.Cube)) return;
        jewely?.SetActive(true);
        cube?.SetActive(true);
        Colliders.Switch(GameObject, false);
        audioSource?.PlayOneShot(onTV);
        ClearedAction.Fire();
        Colliders.Switch(item, true);
    }
}
