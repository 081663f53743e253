using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Game;

/// <summary>Shows the selected item as a 3D model over the room; owns the one model shown.</summary>
public sealed class ZoomPanel : Component
{
    public static ZoomPanel? instance;

    public GameObject? zoomPanel;
    public Canvas? canvas;
    public Transform? zoomObjParent;
    public GameObject? zoomItem;

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        canvas = GetComponent<Canvas>();
        HideZoomPanel();
    }

    public void SetRenderCamera(Camera camera)
    {
        // The room may hand over a camera before this panel's own start step has run.
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.RenderCamera = camera;
    }

    public void OnClickZoom()
    {
        if (ItemBox.instance!.GetSelectItem() == null) return;
        zoomPanel?.SetActive(true);
        ShowClickItem();
    }

    public void ShowClickItem()
    {
        if (GameObject.Alive(zoomItem)) World.Destroy(zoomItem);
        ShowItem(ItemBox.instance!.GetSelectItem());
    }

    public void ShowItem(Item? item)
    {
        if (GameObject.Alive(zoomItem)) World.Destroy(zoomItem);
        zoomItem = item == null ? null : ItemDatabase.instance!.CreateZoomItem(item.type);
        // The model keeps its own placement, read relative to the parent.
        zoomItem?.Transform.SetParent(zoomObjParent, keepWorld: false);
        ItemBox.instance!.SetShowSlot();
    }

    public void HideZoomPanel() => zoomPanel?.SetActive(false);
}
