using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Engine.Tests;

/// <summary>
/// A picture gets its smaller levels only where a camera shows it smaller than it is; a wrong
/// "no" would change how it looks, a wrong "yes" only costs a little time.
/// </summary>
public class PictureFacesTests
{
    private const int W = 540, H = 960;

    /// <summary>A camera at the origin looking down -Z (60 degrees high), as on a 540 x 960 window.</summary>
    private static Camera Eye(Vector3? at = null, float yawDegrees = 0)
    {
        var o = new GameObject("Eye");
        o.Transform.LocalPosition = at ?? Vector3.Zero;
        o.Transform.SetLocalEuler(0, yawDegrees, 0);
        return o.Add(new Camera { FovY = 60 });
    }

    private static Matrix4x4 Placed(Vector3 size, Vector3 at, Quaternion? turn = null) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at);

    // At 2 m a metre shows about 416 pixels high (960 / (2 * 2 * tan 30)); a picture counts as
    // shrunk from three texels to four pixels on, a margin for the renderer's own estimate.
    [Theory]
    [InlineData("a metre-wide sign 2 m ahead, 128 texels", Shape.Quad, 128, 2f, false)]
    [InlineData("the same sign, 256 texels", Shape.Quad, 256, 2f, false)]
    [InlineData("the same sign, 400 texels", Shape.Quad, 400, 2f, true)]
    [InlineData("the same sign, 600 texels", Shape.Quad, 600, 2f, true)]
    [InlineData("the 128-texel sign 20 m away", Shape.Quad, 128, 20f, true)]
    [InlineData("a metre cube 2 m ahead, 128 texels a face", Shape.Box, 128, 2.5f, false)]
    [InlineData("the cube 30 m away", Shape.Box, 128, 30f, true)]
    public void A_picture_facing_the_camera_shrinks_only_when_its_texels_outnumber_its_pixels(string what, Shape shape, int texels, float distance, bool shrunk)
    {
        var size = shape == Shape.Quad ? new Vector3(1, 1, 1) : Vector3.One;
        var model = Placed(size, new Vector3(0, 0, -distance));
        var picture = new Picture(what, texels, texels, Rgba.White);
        Assert.Equal(shrunk, PictureFaces.ShowShrunk(Eye(), shape, picture, model, W, H));
    }

    [Fact]
    public void A_floor_seen_at_a_slant_shrinks_towards_its_far_edge()
    {
        // Eye 1.6 m up; a 6 m floor from 1 m to 7 m ahead, 256 texels: about 700 pixels across
        // at its near edge, under 100 at its far one.
        var model = Placed(new Vector3(6, 1, 6), new Vector3(0, -1.6f, -4));
        var picture = new Picture("floor", 256, 256, Rgba.White);
        Assert.True(PictureFaces.ShowShrunk(Eye(), Shape.Plane, picture, model, W, H));
        var near = Placed(new Vector3(0.3f, 1, 0.3f), new Vector3(0, -0.5f, -1.2f));
        Assert.False(PictureFaces.ShowShrunk(Eye(), Shape.Plane, new Picture("tile", 32, 32, Rgba.White), near, W, H));
    }

    [Fact]
    public void A_box_face_turned_away_does_not_count()
    {
        // A long box seen end on: its near end 2 m away shows the picture whole; its far end, 8 m
        // away, would show it a quarter the size, but is hidden, and so are its sides.
        var picture = new Picture("crate", 250, 250, Rgba.White);
        var model = Placed(new Vector3(1, 1, 6), new Vector3(0, 0, -5f));
        Assert.False(PictureFaces.ShowShrunk(Eye(), Shape.Box, picture, model, W, H));
        // From beside it, its long side shows, shrunk along its far part.
        var aside = Eye(new Vector3(3, 0, -5f), yawDegrees: 90);
        Assert.True(PictureFaces.ShowShrunk(aside, Shape.Box, picture, model, W, H));
    }

    [Fact]
    public void A_face_reaching_behind_the_camera_counts_as_shrunk()
    {
        var model = Placed(new Vector3(1, 1, 4), new Vector3(0, -1, 0));
        Assert.True(PictureFaces.ShowShrunk(Eye(), Shape.Plane, new Picture("rug", 8, 8, Rgba.White), model, W, H));
    }

    [Fact]
    public void A_larger_target_shows_the_same_picture_larger()
    {
        // 300 texels on 320 pixels in the window; on 427 at 720 x 1280.
        var model = Placed(Vector3.One, new Vector3(0, 0, -2.6f));
        var picture = new Picture("sign", 300, 300, Rgba.White);
        Assert.True(PictureFaces.ShowShrunk(Eye(), Shape.Quad, picture, model, W, H));
        Assert.False(PictureFaces.ShowShrunk(Eye(), Shape.Quad, picture, model, 720, 1280));
    }
}
