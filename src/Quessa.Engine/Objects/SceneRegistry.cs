namespace Quessa.Engine.Objects;

/// <summary>Scenes by name; each is a builder that creates the scene's root objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<SceneBuilder>> scenes = new(StringComparer.Ordinal);

    public void Register(string name, Action<SceneBuilder> build) => scenes[name] = build;
    public bool Contains(string name) => scenes.ContainsKey(name);
    public IEnumerable<string> Names => scenes.Keys;
    internal Action<SceneBuilder>? Get(string name) => scenes.TryGetValue(name, out var b) ? b : null;
}

/// <summary>Collects a scene's root objects while its builder runs; nothing is created until it is done.</summary>
public sealed class SceneBuilder
{
    internal readonly List<GameObject> Roots = new();

    internal SceneBuilder(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The world the scene will enter: for platform facts such as the canvas size, not for objects.</summary>
    public World World { get; }
    public string Name { get; }

    public GameObject Root(string name)
    {
        var o = new GameObject(name);
        Roots.Add(o);
        return o;
    }

    public GameObject Child(GameObject parent, string name)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform);
        return o;
    }
}

/// <summary>A recipe for new objects; each creation builds a fresh, unparented object tree.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }
    internal GameObject Build() => build();
}
