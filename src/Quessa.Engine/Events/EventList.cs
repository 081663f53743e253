namespace Quessa.Engine.Events;

/// <summary>
/// An ordered list of handlers set in scene data and fired by code. Each target is labelled
/// (object and handler) so a scene can be read and checked without running it.
/// </summary>
public sealed class EventList
{
    private readonly List<(string Label, Action Invoke)> targets = new();

    public int Count => targets.Count;
    public IEnumerable<string> Labels => targets.Select(t => t.Label);

    public EventList Add(Action handler, string label = "")
    {
        targets.Add((label, handler));
        return this;
    }

    public EventList Add(Action<int> handler, int argument, string label = "")
    {
        targets.Add((label, () => handler(argument)));
        return this;
    }

    public EventList Add(Action<string> handler, string argument, string label = "")
    {
        targets.Add((label, () => handler(argument)));
        return this;
    }

    /// <summary>Calls every target in order, synchronously, before returning.</summary>
    public void Fire()
    {
        foreach (var t in targets.ToArray()) t.Invoke();
    }
}
