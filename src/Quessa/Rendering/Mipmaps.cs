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
    /// <summary>A texture of the RGBA picture with all its levels, filtered trilinearly.</summary>
    public static Texture2D Upload(Image rgba)
    {
        if (rgba.Format != PixelFormat.UncompressedR8G8B8A8 || !MipChain.MatchesRenderer(rgba.Width, rgba.Height))
        {
            var t = Raylib.LoadTextureFromImage(rgba);
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
            return t;
        }
        int w = rgba.Width, h = rgba.Height;
        var bytes = MipChain.Bytes(w, h);
        // Outside the collected heap: a font atlas's levels are nearly three megabytes, wanted for a moment.
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            Buffer.MemoryCopy(rgba.Data, data, bytes, (long)w * h * 4);
            MipChain.Fill(new Span<byte>(data, bytes), w, h);
            var levels = new Image { Data = data, Width = w, Height = h, Mipmaps = MipChain.Levels(w, h), Format = rgba.Format };
            var texture = Raylib.LoadTextureFromImage(levels);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>Gives the texture its smaller levels: read back and made again with them where they can be made here.</summary>
    public static void Add(ref Texture2D texture)
    {
        if (texture.Format != PixelFormat.UncompressedR8G8B8A8 || !MipChain.MatchesRenderer(texture.Width, texture.Height))
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return;
        }
        var picture = Raylib.LoadImageFromTexture(texture);
        var made = Upload(picture);
        Raylib.UnloadImage(picture);
        Raylib.UnloadTexture(texture);
        texture = made;
    }
}
