using System.Collections;
using Quessa.Engine.Timing;

namespace Quessa.Engine.Objects;

/// <summary>
/// Base of every behaviour. The world calls OnCreate when the object enters the world
/// (for a scene: after every object of the scene exists), OnStart once before the first
/// frame it takes part in, and OnFrame every frame while the object is shown.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject
    {
        get => gameObject ?? throw new InvalidOperationException("component is not attached");
        internal set => gameObject = value;
    }

    public Transform Transform => GameObject.Transform;

    /// <summary>The object it is attached to, or none yet.</summary>
    internal GameObject? Owner => gameObject;

    public World World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a world");

    /// <summary>Tells the world a setting that decides what shows, or where, has changed.</summary>
    internal void Touch() => gameObject?.World?.Touch();

    internal bool Created { get; set; }
    internal bool StartedOnce { get; set; }

    public virtual void OnCreate() { }
    public virtual void OnStart() { }
    public virtual void OnFrame() { }
    public virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts a routine by the name of a method of this component that returns IEnumerator.</summary>
    public RoutineHandle StartRoutine(string methodName)
    {
        var m = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        if (m.Invoke(this, null) is not IEnumerator e) throw new InvalidOperationException($"{methodName} is not a routine");
        return World.Routines.Start(this, e);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null) World.Routines.Stop(handle);
    }
}
