/*
 * Checks that the five dial classes step, wrap, click and change their face alike, differing only
 * in their top number. Build makes one dial with a chosen start number in a fresh world, and the
 * test taps it along short paths around the top, above it and below 0. After each tap it compares
 * the number and the picture on the face.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Tests.items;

namespace Quessa.Game.Tests.gimmicks.dial;

public class DialTests
{
    /// <summary>
    /// Numbers 0 to 12, enough for the highest top among the dials under test; the index is the
    /// number shown.
    /// </summary>
    private static readonly Picture[] Faces = Enumerable.Range(0, 13).Select(n => new Picture("face" + n, 8, 8, Rgba.White)).ToArray();

    /// <summary>One dial of the given class on a tap object of its own, its face a quad beside it.</summary>
    private static (ItemsWorld World, dynamic Dial, ShapeRenderer Face) Build(string kind, int start)
    {
        dynamic dial = Activator.CreateInstance(typeof(BoxQuessaNiumner).Assembly.GetType("Quessa.Game." + kind)!)!;
        ShapeRenderer face = null!;
        var w = ItemsWorld.Start((room, _) =>
        {
            face = room.Child("Face").Add(new ShapeRenderer { Shape = Shape.Quad, Picture = Faces[0] });
            dial.numberQuad = face;
            dial.numberSources = Faces;
            dial.pushButton = Synth.Click("dial-click");
            // Set before the dial joins the room, so it is in place when the world starts.
            dial.number = start;
            room.Child("Dial").Collider().Sound().Add((Component)dial);
        });
        return (w, dial, face);
    }

    [Theory]
    [InlineData(nameof(BoxQuessaNiumner), 2)]
    [InlineData(nameof(DoorBathRoomNumber), 9)]
    [InlineData(nameof(CottageNumber1), 12)]
    [InlineData(nameof(CottageNumber2), 5)]
    [InlineData(nameof(CottageNumber3), 9)]
    public void A_tap_steps_the_dial_one_on_and_past_its_top_number_back_to_0_with_a_click_each(string kind, int top)
    {
        // Start value, then the number and face after each tap (null: no face for that number).
        var paths = new (int Start, int[] After)[]
        {
            (0, new[] { 1, 2 }),
            (top - 1, new[] { top, 0, 1 }),
            (top + 3, new[] { 0 }),
            (-2, new[] { -1, 0 }),
        };
        // With top 2 the starts are 0, 1, 5 and -2: 1 goes to 2, 0, 1, while 5 is already past the
        // top and drops straight to 0.
        foreach (var (start, after) in paths)
        {
            var (w, dial, face) = Build(kind, start);
            // A dial does not draw its start number: the face keeps the scene's picture until the
            // first tap, even when the start is not 0.
            Assert.Same(Faces[0], face.Picture);
            foreach (var n in after)
            {
                dial.OnClick();
                Assert.Equal(n, (int)dial.number);
                // From -2 the first tap gives -1, which has no picture, so the face is emptied;
                // the next gives 0 and its face returns.
                Assert.Same(n >= 0 ? Faces[n] : null, face.Picture);
            }
            Assert.Equal(Enumerable.Repeat("dial-click", after.Length), w.Host.Audio.Played);
            Assert.Empty(w.Saves);
        }
    }
}
