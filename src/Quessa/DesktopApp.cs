using System.Diagnostics;
using System.Runtime.InteropServices;
using Quessa.Desktop.Platform;
using Quessa.Desktop.Rendering;
using Quessa.Engine.Input;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Raylib_cs;

namespace Quessa.Desktop;

/// <summary>The window, the frame loop and the machine's services around one world.</summary>
internal static class DesktopApp
{
    public const string Title = "Quessa";

    private static int stopRequested;

    public static int Run(Settings settings, SceneRegistry scenes, string firstScene)
    {
        var log = Log.ToConsoleAndFile(settings.LogPath);
        var prefs = new FilePreferenceStore(settings.PrefsPath, log);
        // A terminal's Ctrl+C or a test's SIGTERM closes like the window's close button.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var intr = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window could not be opened");
            return 1;
        }
        // Esc belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        var pacer = new FramePacer(60);
        Raylib.SetWindowMinSize(180, 320);

        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var audio = Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
        if (audio == null) log.Info("no audio device: the game plays silently");

        var renderer = new FrameRenderer(log.Info);
        var world = new World(new Engine.Services.Platform
        {
            Log = log,
            Prefs = prefs,
            Capture = new CanvasCapture(() => renderer.CanvasTexture, log),
            Links = new SafeLinks(log),
            Audio = (IAudioOutput?)audio ?? new SilentAudio(),
        }, scenes);
        world.LoadScene(firstScene);
        var appState = new AppStateWatch(world.Platform.Ads, log);
        log.Info($"data folder {settings.DataDir}");

        var keys = new List<Key>();
        var frames = 0L;
        var clock = Stopwatch.StartNew();
        bool saved;
        try
        {
            while (!Raylib.WindowShouldClose() && Volatile.Read(ref stopRequested) == 0)
            {
                var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Keys.Held(keys);
                world.Input.Feed(box.ToLogical(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), keys);
                appState.Poll();
                world.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f));
                audio?.Update();
                renderer.Render(world);
                if (DevSteps(settings, world, frames, log)) break;
                pacer.Wait();
                if (frames++ == 0)
                {
                    var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    log.Info($"first frame after {since.TotalMilliseconds:F0} ms");
                    clock.Restart();
                }
            }
            if (frames > 1) log.Info($"closing after {frames} frames, {(frames - 1) / clock.Elapsed.TotalSeconds:F1} fps on average");
        }
        finally
        {
            saved = prefs.FlushNow();
        }

        renderer.Unload();
        audio?.Unload();
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        if (saved) return 0;
        log.Error($"progress could not be saved to {prefs.FilePath} ({prefs.LastFailure}): the changes since the last save are lost");
        return 1;
    }

    /// <summary>The developer options: place the view, then take the picture and ask to quit.</summary>
    private static bool DevSteps(Settings settings, World world, long frame, ILog log)
    {
        const long placeAt = 2, shootAt = 12;
        if (frame == placeAt)
        {
            var cm = Game.CameraManager.instance;
            for (var i = 0; i < settings.Turns; i++) cm?.TurnRight();
            foreach (var path in settings.Views)
            {
                var cam = world.Find(path)?.GetComponent<Engine.Rendering.Camera>();
                if (cam == null || cm == null) log.Error($"--view {path}: no camera there, or no camera manager in this scene");
                else cm.SetZoomCamera(cam);
            }
        }
        if (frame != shootAt || settings.Shot == null) return false;
        if (!world.Platform.Capture.Capture(settings.Shot)) log.Error($"--shot {settings.Shot}: could not write it");
        else log.Info($"--shot wrote {settings.Shot}");
        return true;
    }

    private static void RequestStop(PosixSignalContext ctx)
    {
        ctx.Cancel = true;
        Volatile.Write(ref stopRequested, 1);
    }
}
