using System.ComponentModel;
using System.Diagnostics;
using Quessa.Engine.Services;

namespace Quessa.Desktop.Platform;

/// <summary>
/// Opens web pages with the desktop's URL handler (xdg-open). The address is handed over as one
/// argument, never through a shell, and anything that is not a plain http(s) address is refused.
/// </summary>
internal sealed class SafeLinks(ILog log) : ILinkOpener
{
    public void Open(string url)
    {
        // The game checks first; a second look costs nothing and keeps this class safe on its own.
        if (!WebLinks.IsWebAddress(url))
        {
            log.Error($"link refused (not an http or https address): {WebLinks.Printable(url)}");
            return;
        }
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        try
        {
            // Not waited for: the browser may stay open for as long as the game.
            using var handler = Process.Start(psi);
        }
        catch (Win32Exception e)
        {
            // 2 is "no such file": the desktop has no URL handler installed.
            log.Error(e.NativeErrorCode == 2 ? $"link {url} could not be opened: xdg-open is not installed" : $"link {url} could not be opened: {e.Message}");
        }
    }
}
