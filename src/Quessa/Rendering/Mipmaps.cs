using System.Runtime.InteropServices;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Textures with their smaller levels. Where the levels made on the processor are the software
/// renderer's own (<see cref="MipChain"/>) they are made here and uploaded with the picture: the
/// renderer's own mipmap maker is compiled on its first use, for a tenth of a second, once per
/// texture format and again for sizes that are not powers of two. Elsewhere the renderer makes them.
/// </summary>
internal static unsafe class Mipmaps
{
    /// <summary>Whether an RGBA picture of this size has its smaller levels made here rather than by the renderer.</summary>
    public static bool MadeHere(int width, int height) => MipChain.MatchesRenderer(width, height);

    /// <summary>
    /// A texture of an RGBA picture with all its levels, filtered trilinearly: the data holds the
    /// first level, followed by all the others where they are made here (<see cref="MipChain.Fill"/>).
    /// </summary>
    public static Texture2D Upload(void* data, int width, int height)
    {
        var here = MadeHere(width, height);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = here ? MipChain.Levels(width, height) : 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (!here) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Gives the texture its smaller levels: read back and made again with them where they can be made here.</summary>
    public static void Add(ref Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        if (texture.Format != PixelFormat.UncompressedR8G8B8A8 || !MadeHere(w, h))
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return;
        }
        var picture = Raylib.LoadImageFromTexture(texture);
        var bytes = MipChain.Bytes(w, h);
        // Outside the collected heap: a large picture's levels are megabytes, wanted for a moment.
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            Buffer.MemoryCopy(picture.Data, data, bytes, (long)w * h * 4);
            MipChain.Fill(new Span<byte>(data, bytes), w, h);
            var made = Upload(data, w, h);
            Raylib.UnloadTexture(texture);
            texture = made;
        }
        finally
        {
            NativeMemory.Free(data);
            Raylib.UnloadImage(picture);
        }
    }
}
