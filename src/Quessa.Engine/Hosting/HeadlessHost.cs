using System.Numerics;
using Quessa.Engine.Input;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;

namespace Quessa.Engine.Hosting;

/// <summary>
/// Runs the game's scenes with no window and no sound, on a clock that only moves when
/// told to: every frame is exactly <see cref="Step"/> seconds.
/// </summary>
public sealed class HeadlessHost
{
    public const float Step = 1f / 60f;

    private readonly HashSet<Key> keysHeld = new();
    private Vector2 pointer = new(World.CanvasWidth / 2, World.CanvasHeight / 2);
    private bool held;

    public HeadlessHost(SceneRegistry scenes, IPreferenceStore? prefs = null, ILog? log = null, IRandom? random = null,
        IClock? clock = null, IScreenCapture? capture = null, ILinkOpener? links = null, IAdNetwork? ads = null, IStoreReview? store = null)
    {
        Log = log ?? new MemoryLog();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Audio = new RecordingAudio();
        World = new World(new Platform
        {
            Log = Log,
            Prefs = Prefs,
            Random = random ?? new SystemRandom(),
            Clock = clock ?? new SystemClock(),
            Capture = capture ?? new NoCapture(),
            Links = links ?? new NoLinks(),
            Audio = Audio,
            Ads = ads ?? new HouseAds(),
            Store = store ?? new HouseStore(),
        }, scenes);
    }

    public World World { get; }
    public ILog Log { get; }
    public IPreferenceStore Prefs { get; }
    public RecordingAudio Audio { get; }

    /// <summary>Loads a scene and runs the frame that carries the load out.</summary>
    public void Load(string scene)
    {
        World.LoadScene(scene);
        Frames(1);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            World.Input.Feed(pointer, held, keysHeld);
            World.Frame(Step);
        }
    }

    /// <summary>Runs whole frames until at least the given game time has passed.</summary>
    public void Wait(double seconds) => Frames((int)FramesFor(seconds));

    /// <summary>The whole frames that make up at least the given game time (a double: it may be beyond any int).</summary>
    public static double FramesFor(double seconds) => Math.Ceiling(seconds / Step - 1e-6);

    /// <summary>Press and release at a logical screen point: two frames, as a player's tap.</summary>
    public void Tap(Vector2 p)
    {
        pointer = p;
        held = true;
        Frames(1);
        held = false;
        Frames(1);
    }

    /// <summary>Taps where the object shows; whatever covers that point takes the tap, as for a player.</summary>
    public void Tap(GameObject obj)
    {
        var p = World.Taps.ScreenPointOf(obj) ?? throw new InvalidOperationException($"'{obj.Path}' has no tap target on screen");
        Tap(p);
    }

    public void Tap(string path) => Tap(Find(path));

    /// <summary>Holds the pointer down and moves it by (dx, dy) logical pixels over a few frames.</summary>
    public void Drag(float dx, float dy, int frames = 6)
    {
        held = true;
        Frames(1);
        var start = pointer;
        for (var i = 1; i <= frames; i++)
        {
            pointer = start + new Vector2(dx, dy) * i / frames;
            Frames(1);
        }
        held = false;
        Frames(1);
    }

    public void PressKey(Key k)
    {
        keysHeld.Add(k);
        Frames(1);
        keysHeld.Remove(k);
        Frames(1);
    }

    public GameObject Find(string path) => World.Find(path) ?? throw new KeyNotFoundException($"no object at '{path}'");
}
