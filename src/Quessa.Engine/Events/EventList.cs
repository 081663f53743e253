using System.Globalization;
using System.Reflection;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Events;

/// <summary>
/// An ordered list of handlers set in scene data and fired by code. Each target's label is read
/// from the handler itself (its class, method and argument, and the object it sits on), so a
/// scene can be read and checked without running it and no label can disagree with its binding.
/// </summary>
public sealed class EventList
{
    private readonly List<(Delegate Handler, string? Argument, Action Invoke)> targets = new();

    public int Count => targets.Count;

    /// <summary>"Class.Method on Object/Path", with the argument in brackets when there is one.</summary>
    public IEnumerable<string> Labels => targets.Select(t => Label(t.Handler, t.Argument));

    public EventList Add(Action handler)
    {
        targets.Add((handler, null, handler));
        return this;
    }

    public EventList Add(Action<int> handler, int argument)
    {
        targets.Add((handler, argument.ToString(CultureInfo.InvariantCulture), () => handler(argument)));
        return this;
    }

    public EventList Add(Action<string> handler, string argument)
    {
        targets.Add((handler, "\"" + argument + "\"", () => handler(argument)));
        return this;
    }

    public EventList Add(Action<bool> handler, bool argument)
    {
        targets.Add((handler, argument ? "true" : "false", () => handler(argument)));
        return this;
    }

    /// <summary>Calls every target in order, synchronously, before returning.</summary>
    public void Fire()
    {
        foreach (var t in targets.ToArray()) t.Invoke();
    }

    // Read when asked, not when bound: a builder may still move the object after binding it.
    private static string Label(Delegate handler, string? argument)
    {
        var call = handler.Method.Name + (argument == null ? "" : $"({argument})");
        return handler.Target switch
        {
            Component c => $"{c.GetType().Name}.{call} on {(c.Owner is { } o ? o.Path : "no object")}",
            GameObject o => $"GameObject.{call} on {o.Path}",
            _ when IsLambda(handler.Method) => $"code in {Outer(handler.Method.DeclaringType)}.{Enclosing(handler.Method.Name)}",
            _ => $"{Outer(handler.Method.DeclaringType)}.{call}",
        };
    }

    private static bool IsLambda(MethodInfo m) => m.Name.StartsWith('<');

    /// <summary>"&lt;Build&gt;b__0_1" is a lambda written in Build.</summary>
    private static string Enclosing(string lambdaName) => lambdaName[1..lambdaName.IndexOf('>')];

    /// <summary>The class the code was written in, outside any class the compiler made for it.</summary>
    private static string Outer(Type? t)
    {
        while (t != null && t.Name.StartsWith('<')) t = t.DeclaringType;
        return t?.Name ?? "?";
    }
}
