using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game.Scenes.Main;

namespace Quessa.Game.Tests.items;

/// <summary>
/// The real progress and item parts of the Main scene with a camera, a camera manager and whatever room
/// objects a test adds; saves are read back from the log, where every save writes its text.
/// </summary>
internal sealed class ItemsWorld
{
    private int mark;
    private SaveData baseline = new();

    private ItemsWorld(HeadlessHost host, MemoryPreferenceStore prefs)
    {
        Host = host;
        Prefs = prefs;
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Prefs { get; }
    public MemoryLog Log => (MemoryLog)Host.Log;

    public static ItemBox Box => ItemBox.instance!;
    public static ZoomPanel Zoom => ZoomPanel.instance!;
    public static SaveManager Save => SaveManager.instance!;

    /// <param name="room">Adds objects to the room; called on every load, with the click clip.</param>
    /// <param name="stored">A record to find in the store, as if saved by an earlier run.</param>
    public static ItemsWorld Start(Action<GameObject, AudioClip>? room = null, SaveData? stored = null)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored != null)
        {
            stored.flags[1] = true;
            prefs.SetString(SaveManager.SAVE_KEY, stored.ToJson());
        }
        var scenes = new SceneRegistry();
        scenes.Register("T", s =>
        {
            var ctx = new MainContext(s);
            MainProgress.Build(ctx);
            ctx.HintMessagePanel!.SetActive(false);
            var cam = s.Root("MainCamera").At(0, 1.6f, 2f);
            cam.LookAt(new Vector3(0, 1f, 0));
            ctx.MainCamera = cam.Add(new Camera { IsMain = true });
            // Locks and spots step back out of their close-up through it.
            s.Root("CameraManager").Sound().Add(new CameraManager { pushButton = Synth.Click(CameraClick) });
            SceneHint = ctx.Hint;
            room?.Invoke(s.Root("Room"), Synth.Click("pickup"));
            MainItems.Build(ctx);
        });
        var w = new ItemsWorld(new HeadlessHost(scenes, prefs), prefs);
        w.Host.Load("T");
        w.Mark();
        return w;
    }

    /// <summary>Loads the scene again over the same store, as a restart does.</summary>
    public void Restart()
    {
        Host.Load("T");
        Mark();
    }

    /// <summary>Puts an item into the box and records it obtained, as a pick-up does.</summary>
    public static void Give(params Item.Type[] kinds)
    {
        foreach (var k in kinds)
        {
            Box.SetItem(ItemDatabase.instance!.Spawn(k)!);
            Save.SetFlag(k, true);
        }
    }

    public static Item.Type?[] Contents => Box.slots.Select(s => s.GetItem()?.type).ToArray();

    public void TapSlot(int position) => Host.Tap($"ItemBoxCanvas/ItemBox/Slot{position}");

    /// <summary>Shows the item of a slot in the zoom panel the way a player does: two taps.</summary>
    public void Show(int position)
    {
        TapSlot(position);
        TapSlot(position);
    }

    public GameObject Panel => Host.Find("ZoomCanvas/Panel");

    /// <summary>From now on, <see cref="Saves"/> lists what each save changed.</summary>
    public void Mark()
    {
        mark = Log.Lines.Count;
        baseline = SaveData.FromJson(Save.saveData.ToJson())!;
    }

    /// <summary>One entry per save since the mark: "hint n", "got Kind", "used Kind", "gimmick Flag", or "nothing".</summary>
    public List<string> Saves
    {
        get
        {
            var result = new List<string>();
            var before = baseline;
            foreach (var line in Log.Lines.Skip(mark).Where(l => l.StartsWith("{\"getItemFlag\"", StringComparison.Ordinal)))
            {
                var now = SaveData.FromJson(line)!;
                var changes = new List<string>();
                Diff(before.hintflags, now.hintflags, i => $"hint {i}", changes);
                Diff(before.getItemFlag, now.getItemFlag, i => $"got {(Item.Type)i}", changes);
                Diff(before.useItemFlag, now.useItemFlag, i => $"used {(Item.Type)i}", changes);
                Diff(before.openflags, now.openflags, i => $"gimmick {(SaveManager.Flag)i}", changes);
                result.Add(changes.Count == 0 ? "nothing" : string.Join(", ", changes));
                before = now;
            }
            return result;
        }
    }

    private static void Diff(bool[] a, bool[] b, Func<int, string> name, List<string> into)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i]) into.Add(name(i));
        }
    }

    public int Clicks => Host.Audio.Played.Count(n => n == "click");

    /// <summary>The name of the camera manager's click, as it shows in <see cref="RecordingAudio.Played"/>.</summary>
    public const string CameraClick = "camera-click";

    public static CameraManager Cameras => CameraManager.instance!;

    /// <summary>The hint table of the scene being built, for room objects that clear checkpoints.</summary>
    public static Hint? SceneHint { get; private set; }
}
