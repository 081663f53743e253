using Quessa.Engine.Rendering;

namespace Quessa.Engine.Tests;

/// <summary>
/// Smaller levels made on the processor must be the software renderer's own, texel for texel, or
/// a picture would look different; the expected levels here were read back from that renderer.
/// </summary>
public class MipChainTests
{
    /// <summary>A picture whose red channel is given by the function (green and blue 0, alpha opaque), with room for its levels.</summary>
    private static byte[] Picture(int w, int h, Func<int, int, byte> red)
    {
        var buffer = new byte[MipChain.Bytes(w, h)];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                buffer[(y * w + x) * 4] = red(x, y);
                buffer[(y * w + x) * 4 + 3] = 255;
            }
        }
        MipChain.Fill(buffer, w, h);
        return buffer;
    }

    /// <summary>The red channel of each level after the first.</summary>
    private static List<byte[]> Reds(byte[] levels, int w, int h)
    {
        var reds = new List<byte[]>();
        var at = w * h * 4;
        var count = MipChain.Levels(w, h);
        for (var l = 1; l < count; l++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            reds.Add(Enumerable.Range(0, w * h).Select(i => levels[at + i * 4]).ToArray());
            at += w * h * 4;
        }
        return reds;
    }

    private static readonly byte[,] Block = { { 246, 123 }, { 25, 214 } };

    public static TheoryData<string, int, int, string> Measured => new()
    {
        // Rows first, each step rounded half up: (246, 123) gives 185, (25, 214) 120, and then 153, not 152.
        { "block", 2, 2, "153" },
        { "comb", 5, 1, "191 191|191" },
        { "ramp", 7, 3, "34 127 220|127" },
        { "comb25", 25, 1, "140 160 180 200 220 240 240 220 200 180 160 140|150 190 230 230 190 150|170 230 170|230" },
    };

    [Theory]
    [MemberData(nameof(Measured))]
    public void The_levels_are_those_the_software_renderer_made_of_the_same_picture(string picture, int w, int h, string expected)
    {
        Func<int, int, byte> red = picture switch
        {
            "block" => (x, y) => Block[y, x],
            "comb" => (x, _) => (byte)(x % 2 == 0 ? 0 : 255),
            "ramp" => (x, y) => (byte)(x * 40 + y * 7),
            _ => (x, _) => (byte)(x % 2 == 0 ? 10 : 250),
        };
        var levels = Reds(Picture(w, h, red), w, h).Select(r => string.Join(' ', r));
        Assert.Equal(expected, string.Join('|', levels));
    }

    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 1, 2, 12)]
    [InlineData(5, 1, 3, 32)]
    [InlineData(1024, 512, 11, 2796204)]
    [InlineData(640, 100, 10, 341112)]
    public void A_chain_runs_down_to_one_texel_with_each_side_halved_and_rounded_down(int w, int h, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(w, h));
        Assert.Equal(bytes, MipChain.Bytes(w, h));
    }

    [Theory]
    [InlineData(1024, 512, true)]
    [InlineData(640, 100, true)]
    [InlineData(180, 420, true)]
    [InlineData(277, 8, true)]
    [InlineData(279, 8, false)]
    [InlineData(8, 558, false)]
    [InlineData(1116, 64, false)]
    public void Only_sizes_whose_reads_were_matched_are_made_here(int w, int h, bool here)
    {
        Assert.Equal(here, MipChain.MatchesRenderer(w, h));
    }

    [Fact]
    public void A_buffer_too_small_for_the_levels_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Fill(new byte[16], 2, 2));
    }
}
