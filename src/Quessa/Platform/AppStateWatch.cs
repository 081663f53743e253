using Quessa.Engine.Services;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>
/// The application-state notice of the desktop: the window losing the player (focus lost, or
/// minimised) is going to the background, and getting them back is returning to the foreground.
/// </summary>
internal sealed class AppStateWatch(IAdNetwork ads, ILog log)
{
    // A program just started counts as in front, whatever the window manager says at first.
    private bool foreground = true;

    public void Poll()
    {
        var now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == foreground) return;
        foreground = now;
        log.Info(now ? "window back in the foreground" : "window in the background");
        ads.NotifyAppState(now ? AppState.Foreground : AppState.Background);
    }
}
