using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>
/// The ways from one area into another: a doorway hotspot standing in one area pushes the area
/// camera of another. The area a doorway stands in offers it, the area it leads into claims it
/// by the doorway's name, and both are tied up once every area is built, so the order the areas
/// are built in does not matter. A doorway nobody claims, or a claim with no doorway, stops the
/// scene from loading. The few other objects a component in one area refers to in another (a
/// reward a lock releases elsewhere) are offered and wanted the same way.
/// </summary>
public sealed class Links
{
    private readonly Dictionary<string, GameObject> doorways = new(StringComparer.Ordinal);
    private readonly List<(string Doorway, Camera View)> entries = new();
    private readonly Dictionary<string, GameObject> parts = new(StringComparer.Ordinal);
    private readonly List<(string Part, Action<GameObject> Take)> wants = new();

    /// <summary>Offers a hotspot that leads into another area, known by its object's name.</summary>
    public GameObject Doorway(GameObject hotspot)
    {
        if (!doorways.TryAdd(hotspot.Name, hotspot))
            throw new InvalidOperationException($"two doorways are named \"{hotspot.Name}\": {doorways[hotspot.Name].Path} and {hotspot.Path}");
        return hotspot;
    }

    /// <summary>Claims the doorway of another area that leads into this view.</summary>
    public void Into(string doorway, Camera view) => entries.Add((doorway, view));

    /// <summary>Offers an object of this area that a component of another area refers to, known by its name.</summary>
    public GameObject Part(GameObject o)
    {
        if (!parts.TryAdd(o.Name, o)) throw new InvalidOperationException($"two parts are offered as \"{o.Name}\": {parts[o.Name].Path} and {o.Path}");
        return o;
    }

    /// <summary>Asks for an object another area offers; it is handed over once every area is built.</summary>
    public void Want(string part, Action<GameObject> take) => wants.Add((part, take));

    /// <summary>Makes every doorway push the view that claimed it, and hands every wanted part over, once all of them match.</summary>
    public void Resolve()
    {
        var problems = new List<string>();
        var claimed = new Dictionary<string, Camera>(StringComparer.Ordinal);
        foreach (var (name, view) in entries)
        {
            if (claimed.TryGetValue(name, out var other))
                problems.Add($"doorway \"{name}\" is claimed by both {other.GameObject.Name} and {view.GameObject.Name}");
            else if (!doorways.ContainsKey(name))
                problems.Add($"no doorway \"{name}\" leads into {view.GameObject.Name}");
            claimed.TryAdd(name, view);
        }
        foreach (var name in doorways.Keys.Where(n => !claimed.ContainsKey(n))) problems.Add($"doorway \"{name}\" leads nowhere");
        foreach (var name in wants.Select(w => w.Part).Distinct().Where(n => !parts.ContainsKey(n))) problems.Add($"no area offers \"{name}\"");
        foreach (var name in parts.Keys.Where(n => wants.All(w => w.Part != n))) problems.Add($"part \"{name}\" is offered but nothing wants it");
        if (problems.Count > 0)
        {
            throw new InvalidOperationException(
                $"links between areas do not match: {string.Join("; ", problems)} (doorways: {Names(doorways.Keys)}; claimed: {Names(claimed.Keys)}; parts: {Names(parts.Keys)})");
        }
        foreach (var (name, view) in claimed) doorways[name].ZoomsTo(view);
        foreach (var (name, take) in wants) take(parts[name]);
    }

    private static string Names(IEnumerable<string> names)
    {
        var list = names.Order(StringComparer.Ordinal).ToList();
        return list.Count == 0 ? "none" : string.Join(", ", list);
    }
}
