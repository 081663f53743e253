using Quessa.Engine.Services;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>
/// Opens web pages with raylib, which hands them to the desktop's URL handler through the shell,
/// quoted. Only plain http(s) addresses without quotes, backslashes or dollars get that far, so
/// an address read from the settings file cannot break out of the quoting.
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
        Raylib.OpenURL(url);
    }
}
