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
        SpotColliders.Switch(item, false);
        var save = SaveManager.instance!;
        if (!save.GetUseItemFlag(Item.Type.Scissors)) return;
        if (!save.GetItemFlag(Item.Type.iPadQuessa))
        {
            SpotColliders.Switch(GameObject, false);
            bagOpened?.SetActive(true);
            bagClosed?.SetActive(false);
            SpotColliders.Switch(item, true);
        }
        else
        {
            SpotColliders.Switch(GameObject, false);
            bagOpened?.SetActive(true);
            bagClosed?.SetActive(false);
        }
    }

    public void OnClick()
    {
        var box = ItemBox.instance!;
        if (!box.CheckSelectItem(Item.Type.Scissors)) return;
        box.UseSelectItem();
        audioSource?.PlayOneShot(onTV);
        bagOpened?.SetActive(true);
        bagClosed?.SetActive(false);
        SpotColliders.Switch(GameObject, false);
        SpotColliders.Switch(item, true);
        SaveManager.instance!.SetUsedFlag(Item.Type.Scissors, true);
    }
}
