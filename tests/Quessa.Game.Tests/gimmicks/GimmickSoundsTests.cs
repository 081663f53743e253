using Quessa.Engine.Media;
using Quessa.Game.Assets;

namespace Quessa.Game.Tests.gimmicks;

public class GimmickSoundsTests
{
    /// <summary>Crossings of zero per second over a stretch of the clip: twice its pitch, near enough.</summary>
    private static double Pitch(AudioClip c, double from, double to)
    {
        var s = c.Samples;
        int a = (int)(from * c.SampleRate), b = Math.Min(s.Length, (int)(to * c.SampleRate));
        var crossings = 0;
        for (var i = a + 1; i < b; i++)
        {
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        }
        return crossings / 2.0 / ((double)(b - a) / c.SampleRate);
    }

    [Fact]
    public void The_click_the_chime_and_the_knock_are_told_apart_by_length_and_pitch()
    {
        var click = GimmickSounds.PushButton;
        var chime = GimmickSounds.OpenBox;
        var knock = GimmickSounds.OnTV;
        Assert.Equal(new[] { "pushButton", "openBox", "onTV" }, new[] { click.Name, chime.Name, knock.Name });
        Assert.All(new[] { click, chime, knock }, c =>
        {
            Assert.NotEmpty(c.Samples);
            Assert.All(c.Samples, v => Assert.InRange(v, -1f, 1f));
            Assert.True(c.Samples.Max(Math.Abs) > 0.2f, $"{c.Name} is too quiet");
        });

        // A click is over at once and high; a chime rings on and rises; a knock is short and low.
        Assert.True(click.Seconds < 0.1);
        Assert.True(chime.Seconds > 0.5);
        Assert.InRange(knock.Seconds, 0.1, 0.5);
        Assert.True(Pitch(chime, 0.3, 0.5) > Pitch(chime, 0.0, 0.07));
        Assert.True(Pitch(knock, 0, knock.Seconds) < 250);
        Assert.True(Pitch(click, 0, click.Seconds) > 800);
    }
}
