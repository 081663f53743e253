using Quessa.Engine.Input;
using Quessa.Engine.Media;
using Quessa.Engine.Services;
using Quessa.Engine.Timing;

namespace Quessa.Engine.Objects;

/// <summary>
/// The running game: the loaded objects, the frame loop and the platform services.
/// Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> frameList = new();
    private readonly List<GameObject> shownList = new();
    private string? pendingScene;

    public World(Platform platform, SceneRegistry scenes)
    {
        Platform = platform;
        Scenes = scenes;
        Routines = new Routines(this);
        Tweens = new Tweens(platform.Log);
        Input = new InputState();
        Taps = new TapDispatcher(this);
        Timers = new Timers(this);
        Current = this;
        platform.Ads.Attach(this);
        platform.Store.Attach(this);
    }

    /// <summary>
    /// The newest world of the process: for the few plain objects and static accessors that are
    /// made on demand with no scene object to ask (one world runs at a time).
    /// </summary>
    public static World? Current { get; private set; }

    public Platform Platform { get; }
    public SceneRegistry Scenes { get; }
    public Routines Routines { get; }
    public Tweens Tweens { get; }
    public InputState Input { get; }
    public TapDispatcher Taps { get; }
    public Timers Timers { get; }

    public ILog Log => Platform.Log;

    /// <summary>Seconds of game time since the world began.</summary>
    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public string? CurrentScene { get; private set; }

    /// <summary>How many scene loads have begun: tells work asked for by an unloaded scene from the current scene's.</summary>
    public long SceneLoads { get; private set; }

    /// <summary>The logical canvas every screen point is measured in (portrait).</summary>
    public const float CanvasWidth = 720f, CanvasHeight = 1280f;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// Moves on whenever what is shown, where, or under which camera may have changed (and at
    /// every frame), so a walk of the tree can be kept until then.
    /// </summary>
    internal long Version { get; private set; }

    internal void Touch() => Version++;

    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var r in roots.ToArray())
        {
            foreach (var o in r.SelfAndDescendants())
            {
                if (!o.IsDestroyed) yield return o;
            }
        }
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var o in AllObjects())
        {
            foreach (var c in o.Components)
            {
                if (c is T t) yield return t;
            }
        }
    }

    /// <summary>
    /// Every shown object, parents before children, into a list the caller reuses: no
    /// allocation per frame. With skipCanvases the subtrees of canvases are left out.
    /// </summary>
    public void CollectShown(List<GameObject> into, bool skipCanvases)
    {
        for (var i = 0; i < roots.Count; i++) CollectShown(roots[i], into, skipCanvases);
    }

    private static void CollectShown(GameObject o, List<GameObject> into, bool skipCanvases)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (skipCanvases && o.GetComponent<Ui.Canvas>() != null) return;
        into.Add(o);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectShown(children[i].GameObject, into, skipCanvases);
    }

    public T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Finds a loaded object by its slash path from a root.</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var r in roots)
        {
            if (r.Name != parts[0] || r.IsDestroyed) continue;
            if (parts.Length == 1) return r;
            var hit = r.Find(parts[1]);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Asks for a scene; the load happens between frames: at the end of this one, or before the next.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"unknown scene \"{name}\": load ignored");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Runs one frame: pending load, start steps, input, per-frame steps, routines, timed callbacks, tweens, deferred destruction.</summary>
    public void Frame(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        Touch();
        FrameCount++;
        LoadPending();
        RunPendingStarts();
        Taps.Dispatch();
        RunPendingStarts();

        frameList.Clear();
        shownList.Clear();
        CollectShown(shownList, skipCanvases: false);
        for (var i = 0; i < shownList.Count; i++)
        {
            var comps = shownList[i].Components;
            for (var j = 0; j < comps.Count; j++) frameList.Add(comps[j]);
        }
        for (var i = 0; i < frameList.Count; i++)
        {
            var c = frameList[i];
            if (c.StartedOnce && c.GameObject.ActiveInHierarchy) FrameStep(c);
        }
        Routines.Advance();
        Timers.Advance();
        Tweens.Advance(dt);
        // A load asked for during the frame happens before it is drawn, so the frame that
        // clears a fade already shows the new scene.
        LoadPending();
        EndOfFrame();
    }

    private void LoadPending()
    {
        if (pendingScene == null) return;
        var name = pendingScene;
        pendingScene = null;
        DoLoad(name);
    }

    /// <summary>Deferred work that must happen between frames: destruction, then durable writes.</summary>
    public void EndOfFrame()
    {
        if (pendingDestroy.Count > 0)
        {
            var list = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in list) Remove(o);
        }
        Platform.Prefs.Flush();
    }

    private void DoLoad(string name)
    {
        Touch();
        var build = Scenes.Get(name)!;
        SceneLoads++;
        foreach (var r in roots.ToArray())
        {
            if (!r.SurvivesSceneLoad) Destroy(r);
        }
        EndOfFrameDestroyOnly();
        var builder = new SceneBuilder(this, name);
        try
        {
            build(builder);
        }
        catch (Exception e)
        {
            Log.Error($"scene \"{name}\" failed to build: {e}");
            return;
        }
        CurrentScene = name;
        Touch();
        var added = new List<Component>();
        foreach (var r in builder.Roots)
        {
            roots.Add(r);
            foreach (var o in r.SelfAndDescendants())
            {
                o.World = this;
                added.AddRange(o.Components);
            }
        }
        foreach (var c in added)
        {
            if (c.GameObject.IsDestroyed) continue;
            c.Created = true;
            Guard(c, "creation step", c.OnCreate);
        }
        foreach (var c in added)
        {
            if (c.GameObject.IsDestroyed || c.StartedOnce) continue;
            c.StartedOnce = true;
            Guard(c, "start step", c.OnStart);
        }
        Log.Info($"scene \"{name}\" loaded");
    }

    private void EndOfFrameDestroyOnly()
    {
        var list = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var o in list) Remove(o);
    }

    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var list = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in list)
            {
                if (c.StartedOnce || c.GameObject.IsDestroyed) continue;
                c.StartedOnce = true;
                Guard(c, "start step", c.OnStart);
            }
        }
    }

    /// <summary>Creates a fresh object from a template: created now, started before the next frame step.</summary>
    public GameObject Instantiate(Template template)
    {
        var o = template.Build();
        roots.Add(o);
        Touch();
        EnterWorld(o);
        return o;
    }

    /// <summary>A new named root object carrying a new component.</summary>
    public T CreateObjectWith<T>(string name) where T : Component, new()
    {
        var o = new GameObject(name);
        roots.Add(o);
        Touch();
        o.World = this;
        return o.AddComponent<T>();
    }

    internal void Reparented(GameObject o)
    {
        Touch();
        if (o.Transform.Parent == null)
        {
            if (o.World == this && !roots.Contains(o)) roots.Add(o);
            return;
        }
        roots.Remove(o);
        // An object parented under a loaded object enters the world with it.
        if (o.World == null && o.Transform.Parent.GameObject.World == this) EnterWorld(o);
    }

    private void EnterWorld(GameObject o)
    {
        var added = new List<Component>();
        foreach (var d in o.SelfAndDescendants())
        {
            if (d.World == this) continue;
            d.World = this;
            added.AddRange(d.Components);
        }
        foreach (var c in added) CreateNow(c);
    }

    internal void OnComponentAdded(Component c) => CreateNow(c);

    private void CreateNow(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        Guard(c, "creation step", c.OnCreate);
        pendingStart.Add(c);
    }

    /// <summary>Marks an object for destruction at the end of the frame; from now on it counts as none.</summary>
    public void Destroy(GameObject? o)
    {
        if (o == null || o.IsDestroyed) return;
        foreach (var d in o.SelfAndDescendants()) d.IsDestroyed = true;
        Touch();
        pendingDestroy.Add(o);
    }

    public void KeepAcrossLoads(GameObject o)
    {
        // Only a root can survive; a child goes with its parent.
        if (o.Transform.Parent != null) o.Transform.SetParent(null, keepWorld: true);
        o.SurvivesSceneLoad = true;
    }

    private void Remove(GameObject o)
    {
        foreach (var d in o.SelfAndDescendants())
        {
            foreach (var c in d.Components) Guard(c, "destroy step", c.OnDestroyed);
            Routines.StopAllOf(d);
        }
        o.Transform.DetachFromParent();
        roots.Remove(o);
        Touch();
    }

    /// <summary>A fault in one component is logged and the frame goes on: the game must not crash on it.</summary>
    internal void Guard(Component c, string step, Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Fault(c, step, e);
        }
    }

    /// <summary>As <see cref="Guard"/>, without a delegate per component and frame.</summary>
    private void FrameStep(Component c)
    {
        try
        {
            c.OnFrame();
        }
        catch (Exception e)
        {
            Fault(c, "frame step", e);
        }
    }

    private void Fault(Component c, string step, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{c.GameObject.Path}' failed in its {step}: {e}");

    /// <summary>Runs a handler bound in scene data with the same protection as the engine's own steps.</summary>
    public void RunGuarded(string what, Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Error($"{what} failed: {e}");
        }
    }
}
