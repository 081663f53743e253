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

    /// <summary>
    /// Set by the signal handler, which runs on another thread, and polled by the loop; hence the
    /// Volatile calls.
    /// </summary>
    private static int stopRequested;

    public static int Run(Settings settings, SceneRegistry scenes, string firstScene)
    {
        NativeHeap.Lean();
        // Before anything of raylib runs, on any thread: its start-up messages are not wanted.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var warmup = Warmup.Start(scenes, firstScene);
        var font = FontAtlas.Start();
        var log = Log.ToConsoleAndFile(settings.LogPath);
        // Read (and its reader compiled) while the window opens; nothing uses it before the world.
        var reading = Task.Run(() => new FilePreferenceStore(settings.PrefsPath, log));
        // A terminal's Ctrl+C or a test's SIGTERM closes like the window's close button.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var intr = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Where the time before the first frame goes, for the log.
        var startup = new StartupClock();
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        startup.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window could not be opened");
            // The store may be moving an unreadable file aside: done before the folder's lock is let go.
            reading.Wait();
            return 1;
        }
        // Esc belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        var pacer = settings.Fps > 0 ? new FramePacer(settings.Fps) : null;
        var meter = settings.Bench is { } benchSeconds ? new Bench.FrameMeter(Math.Min(2.0, benchSeconds), benchSeconds) : null;
        Raylib.SetWindowMinSize(180, 320);

        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var audio = Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
        if (audio == null) log.Info("no audio device: the game plays silently");

        var renderer = new FrameRenderer(log.Info, font, settings.Redraw);
        startup.Mark("renderer");
        // As if read here: a fault in reading surfaces as itself, not wrapped.
        var prefs = reading.GetAwaiter().GetResult();
        // The head start's world is done before the real one exists: the real one must be the
        // newest, and its build comes after (the scene code keeps its singletons in statics).
        warmup.Wait();
        World? shown = null;
        var world = new World(new Engine.Services.Platform
        {
            Log = log,
            Prefs = prefs,
            Capture = new CanvasCapture(() => renderer.Capture(shown!), log),
            Links = new SafeLinks(log),
            Audio = (IAudioOutput?)audio ?? new SilentAudio(),
        }, scenes);
        shown = world;
        world.LoadScene(firstScene);
        var appState = new AppStateWatch(world.Platform.Ads, log);
        log.Info($"data folder {settings.DataDir}");

        var keys = new List<Key>();
        var frames = 0L;
        var clock = Stopwatch.StartNew();
        // The frame step is timed here: a kept picture skips raylib's end of drawing, which times its own.
        var step = Stopwatch.StartNew();
        bool saved;
        try
        {
            while (!Raylib.WindowShouldClose() && Volatile.Read(ref stopRequested) == 0)
            {
                var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Keys.Held(keys);
                world.Input.Feed(box.ToLogical(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), keys);
                appState.Poll();
                var dt = frames == 0 ? 0f : (float)step.Elapsed.TotalSeconds;
                step.Restart();
                world.Frame(Math.Clamp(dt, 0f, 0.1f));
                if (frames == 0) startup.Mark("scene");
                audio?.Update();
                renderer.Render(world);
                if (frames == 0)
                {
                    var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    startup.Mark("drawing");
                    log.Info($"first frame after {since.TotalMilliseconds:F0} ms ({startup})");
                    NativeHeap.GiveBack();
                    clock.Restart();
                }
                if (DevSteps(settings, world, frames, log)) break;
                pacer?.Wait();
                // Measured once the view is placed.
                if (meter != null && frames > DevShootAt && meter.Frame())
                {
                    log.Info(meter.Report());
                    break;
                }
                frames++;
            }
            if (frames > 1) log.Info($"closing after {frames} frames ({renderer.Drawn} drawn anew), {(frames - 1) / clock.Elapsed.TotalSeconds:F1} fps on average");
            if (settings.Redraw == Redraw.Check) log.Info($"redraw check: {renderer.Checked.Parts} parts drawn alone, {renderer.Checked.Unlike} unlike the whole");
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

    private const long DevPlaceAt = 2, DevShootAt = 12;

    /// <summary>The developer options: place the view, then take the picture and ask to quit.</summary>
    private static bool DevSteps(Settings settings, World world, long frame, ILog log)
    {
        if (frame == DevPlaceAt)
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
        if (frame != DevShootAt || settings.Shot == null) return false;
        if (!world.Platform.Capture.Capture(settings.Shot)) log.Error($"--shot {settings.Shot}: could not write it");
        else log.Info($"--shot wrote {settings.Shot}");
        return true;
    }

    private static void RequestStop(PosixSignalContext ctx)
    {
        // Cancels the default action, which would end the process before the loop could finish and
        // flush the preferences.
        ctx.Cancel = true;
        Volatile.Write(ref stopRequested, 1);
    }

    /// <summary>Milliseconds from the process's start to each step of starting up.</summary>
    private sealed class StartupClock
    {
        private readonly System.Text.StringBuilder steps = new();
        private double last;

        public StartupClock()
        {
            last = Since();
            steps.Append($"runtime {last:F0}");
        }

        public void Mark(string step)
        {
            var now = Since();
            steps.Append($", {step} {now - last:F0}");
            last = now;
        }

        private static double Since() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        public override string ToString() => steps.ToString();
    }
}
