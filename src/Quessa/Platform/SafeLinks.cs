using Quessa.Engine.Services;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>Opens web pages in the browser; anything that is not a plain http(s) address is refused.</summary>
internal sealed class SafeLinks(ILog log) : ILinkOpener
{
    public void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Error($"link refused (not an http or https address): {url}");
            return;
        }
        Raylib.OpenURL(url);
    }

    /// <summary>The browser is started through a shell, so quotes and control characters never pass.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(u.Host)
        && url.All(c => c > ' ' && c < 0x7f && c is not ('\'' or '"' or '`' or '\\' or '$'));
}
