using Quessa.Engine.Services;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>Writes the last finished logical frame (720 x 1280) as a PNG.</summary>
internal sealed class CanvasCapture(Func<Texture2D> frame, ILog log) : IScreenCapture
{
    public bool Capture(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"screenshot path '{path}' is not usable: {e.Message}");
            return false;
        }
        // Read back from the canvas texture, not the window: the window may be any size.
        var image = Raylib.LoadImageFromTexture(frame());
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var ok = Raylib.ExportImage(image, full);
            if (!ok) log.Error($"screenshot could not be written to {full}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
