using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main;

/// <summary>The item database, the item box along the bottom of the screen, and the zoom panel over the room.</summary>
public static class MainItems
{
    /// <summary>How many items the player can hold at once; the box takes at most 10.</summary>
    public const int SlotCount = 7;

    /// <summary>The strip at the bottom of the screen that the item box keeps for itself.</summary>
    public const float BoxHeight = 170f;
    public const float BoxTop = World.CanvasHeight - BoxHeight;

    /// <summary>The bottom banner's strip at the foot of the tray.</summary>
    public const float BannerRoom = 50f;

    private const float SlotGap = 6f, SideMargin = 16f, MaxSlot = 84f;

    /// <summary>The zoom model's distance in front of the camera that draws the panel.</summary>
    public const float ModelDistance = 0.8f;

    public static void Build(MainContext ctx)
    {
        var click = Clicks.Button;
        var db = ctx.Scene.Root("ItemDatabase");
        ctx.ItemDatabase = db.Add(new ItemDatabase { ItemDatabaseEntity = ItemCatalog.Create() });

        var zoom = BuildZoomPanel(ctx);
        var canvas = ctx.Scene.Root("ItemBoxCanvas");
        canvas.Add(new Canvas { SortOrder = MainContext.ItemBoxOrder });
        ctx.ItemBoxCanvas = canvas;
        var tray = canvas.Child("ItemBox").Image(0, BoxTop, World.CanvasWidth, BoxHeight, Palette.Tray).Sound();
        var box = tray.Add(new ItemBox { zoom = zoom, pushButton = click, hint = ctx.Hint });
        ctx.ItemBox = box;

        var size = MathF.Min(MaxSlot, MathF.Floor((World.CanvasWidth - 2 * SideMargin - (SlotCount - 1) * SlotGap) / SlotCount));
        var x0 = (World.CanvasWidth - (SlotCount * size + (SlotCount - 1) * SlotGap)) / 2;
        // The slots sit in the upper part of the tray: its lower part is the bottom banner's.
        var y = (BoxHeight - BannerRoom - size) / 2;
        var slots = new Slot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var cell = tray.Child("Slot" + i).Image(x0 + i * (size + SlotGap), y, size, size, Palette.SlotBack, corners: 10).Sound();
            cell.Add(new Button()).OnClick.Add(box.OnSlotClick, i);
            var back = cell.Child("BackPanel").Image(0, 0, size, size, Palette.Highlight, corners: 10, blocksTaps: false);
            var image = cell.Child("Image").Image(5, 5, size - 10, size - 10, Rgba.White, blocksTaps: false, hideWhenEmpty: true).GetComponent<Image>()!;
            slots[i] = cell.Add(new Slot { backPanel = back, image = image, pushButton = click });
        }
        box.slots = slots;
    }

    private static ZoomPanel BuildZoomPanel(MainContext ctx)
    {
        var root = ctx.Scene.Root("ZoomCanvas");
        root.Add(new Canvas { SortOrder = MainContext.ZoomPanelOrder, RenderCamera = ctx.MainCamera, PlaneDistance = ModelDistance });
        var panel = root.Child("Panel");
        // The room stays tappable around the card, so an item can be used on a spot while it is shown.
        panel.Child("Dim").Image(0, 0, World.CanvasWidth, BoxTop, Palette.Dim, blocksTaps: false);
        var card = panel.Child("Card").Image(60, 310, 600, 660, Palette.Card, corners: 24);
        var close = card.Child("CloseButton").Image(600 - 96, 16, 80, 80, Palette.Button, corners: 40);
        close.Child("Label").Text(0, 0, 80, 80, "X", 44, Palette.ButtonText);
        var parent = panel.Child("ZoomObjParent");
        parent.Add(new ItemRotation { zoomObjParent = parent.Transform, canvas = root.Transform });
        var zoom = root.Add(new ZoomPanel { zoomPanel = panel, zoomObjParent = parent.Transform });
        close.Button(zoom.HideZoomPanel);
        ctx.ZoomPanel = zoom;
        return zoom;
    }
}
