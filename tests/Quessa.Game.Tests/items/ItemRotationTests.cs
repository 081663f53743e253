/*
 * Checks how dragging turns the model in the zoom panel. The turn is kept on the static panel's
 * zoomObjParent and not on the model, so it outlives a change of item. Tests start a world, give
 * items, open the panel with Show and drag through the host, then read the parent's rotation or
 * the screen position of a point fixed to it.
 */
using System.Numerics;
using Quessa.Engine.Rendering;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.items;

public class ItemRotationTests
{
    /// <summary>Where, on screen, the side of the model that first faced the viewer now shows.</summary>
    private static Vector2 FrontSide(ItemsWorld w)
    {
        var parent = Zoom.zoomObjParent!;
        // The point sits 0.1 along the parent's own z axis, so it moves on screen when the parent
        // turns.
        var p = Vector3.Transform(new Vector3(0, 0, 0.1f), parent.WorldMatrix);
        return Camera.Main(w.Host.World)!.WorldToScreen(p)!.Value;
    }

    [Theory]
    // A quarter turn each: right, left, up, down (screen y grows downwards).
    [InlineData(30f, 0f, 1, 0)]
    [InlineData(-30f, 0f, -1, 0)]
    [InlineData(0f, -30f, 0, -1)]
    [InlineData(0f, 30f, 0, 1)]
    public void The_visible_side_follows_the_drag(float dx, float dy, int sideX, int sideY)
    {
        var w = Start();
        Give(Item.Type.Hammer);
        w.Show(0);
        var centre = FrontSide(w);
        var at = Zoom.zoomObjParent!.Position;

        w.Host.Drag(dx, dy);

        var moved = FrontSide(w) - centre;
        // Dividing by 20 and rounding makes a shift of up to 10 pixels count as none, so a small
        // perspective drift on the other axis passes: 8 gives 0, while 30 gives 1.
        Assert.Equal(sideX, Math.Sign(MathF.Round(moved.X / 20f)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(moved.Y / 20f)));
        // The drag must turn the parent about its own position without moving it.
        Assert.True(Vector3.Distance(at, Zoom.zoomObjParent.Position) < 1e-4f);
    }

    [Fact]
    public void Holding_still_turns_nothing_and_a_new_model_keeps_the_turned_orientation()
    {
        var w = Start();
        Give(Item.Type.Hammer, Item.Type.Saw);
        w.Show(0);
        w.Host.Drag(30, 0);
        var turned = Zoom.zoomObjParent!.LocalRotation;
        Assert.NotEqual(Quaternion.Identity, turned);

        w.Host.Drag(0, 0);
        Assert.Equal(turned, Zoom.zoomObjParent.LocalRotation);

        w.Show(1);
        Assert.Equal("Saw", Zoom.zoomItem!.Name);
        // The new model has no rotation of its own and shows turned only because its parent still
        // is.
        Assert.Equal(Quaternion.Identity, Zoom.zoomItem.Transform.LocalRotation);
        Assert.Equal(turned, Zoom.zoomObjParent.LocalRotation);
    }

    [Fact]
    public void Nothing_turns_while_the_panel_is_closed()
    {
        var w = Start();
        Give(Item.Type.Hammer);
        w.Host.Drag(40, 40);
        Assert.Equal(Quaternion.Identity, Zoom.zoomObjParent!.LocalRotation);
    }
}
