using System.Runtime.InteropServices;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// The game's font as raylib loads a TrueType file (its glyphs and their atlas), made by the
/// processor alone, so on another thread while the window opens; the atlas in the pictures' RGBA
/// format with all its smaller levels, as all text is drawn smaller than it. Only putting it on
/// the graphics card is left for the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    public const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const int BaseSize = 64;
    // raylib's space around each glyph in an atlas it makes from a TrueType file.
    private const int Padding = 4;
    private const string Symbols = "°×←→↑↓●■▲★♥♦♠♣✓";

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private byte* levels;
    private readonly int width, height;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, byte* levels, int width, int height)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.levels = levels;
        this.width = width;
        this.height = height;
    }

    /// <summary>The atlas, or why there is none (the game then draws with raylib's own font).</summary>
    public static Task<(FontAtlas? Atlas, string? Problem)> Start() => Task.Run(Make);

    private static (FontAtlas?, string?) Make()
    {
        if (!File.Exists(FontPath)) return (null, $"font {FontPath} not found; using the built-in font");
        var codepoints = Enumerable.Range(32, 95).Concat(Symbols.Select(c => (int)c)).ToArray();
        var file = File.ReadAllBytes(FontPath);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        // A file raylib cannot read gives no glyphs, without an error.
        if (glyphs == null) return (null, $"font {FontPath} gave no glyphs; using the built-in font");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        var bytes = MipChain.Bytes(atlas.Width, atlas.Height);
        var levels = (byte*)NativeMemory.Alloc((nuint)bytes);
        Buffer.MemoryCopy(atlas.Data, levels, bytes, (long)atlas.Width * atlas.Height * 4);
        var (w, h) = (atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        // Made as the renderer would make them, so the text looks as it always has.
        if (Mipmaps.MadeHere(w, h)) MipChain.Fill(new Span<byte>(levels, bytes), w, h);
        return (new FontAtlas(glyphs, recs, codepoints.Length, levels, w, h), null);
    }

    /// <summary>The font, its atlas on the graphics card; once only, on the window's thread.</summary>
    public Font Upload()
    {
        if (levels == null) throw new InvalidOperationException("the font atlas is uploaded already");
        var texture = Mipmaps.Upload(levels, width, height);
        NativeMemory.Free(levels);
        levels = null;
        return new Font { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
