using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main;

namespace Quessa.Game.Scenes;

/// <summary>
/// A table of pick-ups under the real item box and zoom panel: enough to pick up, select,
/// inspect and fuse items, and to find them back after a restart.
/// </summary>
public static class ItemsTestScene
{
    public const string Name = "ItemsTest";

    /// <summary>Two recipe pairs that make the halves of a third, and two more pairs.</summary>
    public static readonly Item.Type[] OnTheTable =
    {
        Item.Type.Driver, Item.Type.BitQuessa, Item.Type.Bottle, Item.Type.Hammer,
        Item.Type.Shell, Item.Type.OysterKnife, Item.Type.CubeLeft, Item.Type.CubeRight,
    };

    public const float TableTop = 0.8f;

    public static void Build(SceneBuilder s)
    {
        var ctx = new MainContext(s);
        MainProgress.Build(ctx);
        // Nothing here opens the hint list.
        ctx.HintMessagePanel?.SetActive(false);

        var room = s.Root("Room");
        room.Child("Floor").Shape(Shape.Plane, new Vector3(6, 0, 6), Rgba.Hex(0x8a6a4a));
        room.Child("BackWall").At(0, 1.5f, -2).Shape(Shape.Quad, new Vector3(6, 3, 0), Rgba.Hex(0xd8cbb0));
        room.Child("Table").At(0, TableTop / 2, -1).Box(1.8f, TableTop, 0.9f, Rgba.Hex(0x6b4226));
        room.Child("Lamp").At(0, 2.6f, 0.5f).Add(new Light { Kind = LightKind.Point, Intensity = 1.2f, Range = 9f });
        room.Child("Sun").Turned(-50, 30, 0).Add(new Light { Kind = LightKind.Directional, Intensity = 0.5f });

        var click = Clicks.Button;
        var items = room.Child("Pickups");
        for (var i = 0; i < OnTheTable.Length; i++)
        {
            // Two rows far enough apart that no item hides another from the camera.
            var x = -0.45f + 0.3f * (i % 4);
            var z = i < 4 ? -1.25f : -0.8f;
            Pickups.Place(items, OnTheTable[i], new Vector3(x, TableTop, z), Fit.Side(0.6f * ItemLook.Across), Rest.Standing(), click);
        }

        var cam = s.Root("MainCamera").At(0, 1.9f, 0.7f);
        cam.LookAt(new Vector3(0, 0.8f, -1.0f));
        ctx.MainCamera = cam.Add(new Camera { IsMain = true, FovY = 60 });

        MainItems.Build(ctx);
        s.Root("ScreenShot").Add(new ScreenShotCapturer());
    }
}
