namespace Quessa.Engine.Objects;

/// <summary>A named node of the scene: a transform, components, and a shown flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();

    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public World? World { get; internal set; }

    /// <summary>Its own shown flag; a hidden parent still hides it.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.ActiveSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    /// <summary>Set when destruction is requested; such an object counts as none from then on.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool SurvivesSceneLoad { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool shown)
    {
        if (ActiveSelf == shown) return;
        ActiveSelf = shown;
        World?.Touch();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        World?.Touch();
        World?.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of the class on this object or an ancestor.</summary>
    public T? GetComponentInParents<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Slash-separated names from the root, the address tests and scenarios use.</summary>
    public string Path
    {
        get
        {
            var p = Transform.Parent;
            return p == null ? Name : p.GameObject.Path + "/" + Name;
        }
    }

    /// <summary>This object and all its descendants, depth first, parents before children.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var d in child.GameObject.SelfAndDescendants()) yield return d;
        }
    }

    public GameObject? Find(string relativePath)
    {
        var node = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in node.Transform.Children)
            {
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed) { next = child.GameObject; break; }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    public override string ToString() => Path;

    /// <summary>Null for a missing or destroyed object, so callers can treat both alike.</summary>
    public static bool Alive(GameObject? o) => o != null && !o.IsDestroyed;
}
