namespace Quessa.Engine.Rendering;

/// <summary>
/// The smaller levels (mipmaps) of a picture of 8-bit RGBA texels, made on the processor the way
/// Mesa's software renderer makes them, texel for texel: each level half the one above (rounded
/// down, at least one texel), each texel a bilinear read of the level above at its centre, along
/// the rows first, with the weights in 256ths and every step rounded half up. Made here, a picture
/// costs no compile of the renderer's own mipmap maker, which takes a tenth of a second.
/// </summary>
public static class MipChain
{
    // The renderer's own reads were matched for every length up to this one; past it, odd
    // lengths place a few reads a 256th apart.
    private const int LongestOddMatched = 277;

    /// <summary>Levels down to one texel: one more than the whole halvings of the longer side.</summary>
    public static int Levels(int width, int height)
    {
        var n = 1;
        for (var s = Math.Max(width, height); s > 1; s >>= 1) n++;
        return n;
    }

    /// <summary>The bytes of every level laid one after another, the largest first.</summary>
    public static int Bytes(int width, int height)
    {
        var total = 0;
        for (int l = 0, w = width, h = height; l < Levels(width, height); l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        return total;
    }

    /// <summary>Whether the levels made here are the renderer's own, texel for texel.</summary>
    public static bool MatchesRenderer(int width, int height) => Matched(width) && Matched(height);

    private static bool Matched(int length)
    {
        for (var s = length; s > 1; s /= 2)
        {
            if (s % 2 == 1 && s > LongestOddMatched) return false;
        }
        return true;
    }

    /// <summary>Fills every level after the first, which the buffer holds at its start.</summary>
    public static void Fill(Span<byte> levels, int width, int height)
    {
        if (levels.Length < Bytes(width, height)) throw new ArgumentException("the buffer is smaller than the levels", nameof(levels));
        int w = width, h = height, at = 0;
        for (var l = 1; l < Levels(width, height); l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = at + w * h * 4;
            Halve(levels.Slice(at, w * h * 4), w, h, levels.Slice(next, nw * nh * 4), nw, nh);
            at = next;
            w = nw;
            h = nh;
        }
    }

    // Straight to optimised code: the font's atlas is made before the first frame, when a first
    // compile of unoptimised code would be several times slower.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        // The reads along a row are the same for every row.
        Span<int> across = nw <= 512 ? stackalloc int[nw * 3] : new int[nw * 3];
        for (var x = 0; x < nw; x++)
        {
            var (x0, x1, wx) = Read(x, w, nw);
            across[x * 3] = x0 * 4;
            across[x * 3 + 1] = x1 * 4;
            across[x * 3 + 2] = wx;
        }
        for (var y = 0; y < nh; y++)
        {
            var (y0, y1, wy) = Read(y, h, nh);
            var upper = src.Slice(y0 * w * 4, w * 4);
            var lower = src.Slice(y1 * w * 4, w * 4);
            var row = dst.Slice(y * nw * 4, nw * 4);
            for (var x = 0; x < nw; x++)
            {
                int a = across[x * 3], b = across[x * 3 + 1], wx = across[x * 3 + 2];
                for (var k = 0; k < 4; k++)
                {
                    var top = Lerp(upper[a + k], upper[b + k], wx);
                    var bottom = Lerp(lower[a + k], lower[b + k], wx);
                    row[x * 4 + k] = (byte)Lerp(top, bottom, wy);
                }
            }
        }
    }

    /// <summary>The two texels a target texel's centre falls between along one side, and the weight of the second in 256ths.</summary>
    private static (int First, int Second, int Weight) Read(int i, int from, int to)
    {
        // In the renderer's own order of single-precision steps: its reads are made so.
        var centre = (i + 0.5f) / to * from * 256f;
        var at = (int)MathF.Round(centre) - 128;
        var first = at >> 8;
        var second = Math.Min(first + 1, from - 1);
        return (Math.Max(first, 0), second, at & 255);
    }

    private static int Lerp(int a, int b, int weight) => a + (((b - a) * weight + 128) >> 8);
}
