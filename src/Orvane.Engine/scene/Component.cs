using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Behaviour on a node. Override the hooks you need; an exception in one is logged and ends that call only.</summary>
public abstract class Component
{
    // Boxed: the runtime comes with a dictionary of references compiled ahead, where one of this enum would be compiled as the first
    // component is made, in the middle of the start.
    static readonly ConcurrentDictionary<Type, object> TicksByType = new();

    List<Routine>? routines;
    List<TimedCall>? calls;
    Node? node;
    Ticks ticks;
    bool created, started, removed;

    [Flags]
    enum Ticks { None = 0, Update = 1, Late = 2, Fixed = 4 }

    /// <summary>A component made with <c>new</c> has no node, and is only good for carrying data.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node.");

    public World World => Node.World;

    /// <summary>Switching a component off stops its per-frame hooks, but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (node is null)
                return;

            node.Invalidate();
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    /// <summary>False once it has been removed or its node has been freed.</summary>
    public bool Exists => node is not null && !removed;

    /// <summary>Runs the first step before returning. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (removed || !Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        World.Add(routine);
        routine.Resume(World);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    public TimedCall After(float seconds, Action action) => Schedule(action, seconds, null);

    public TimedCall Every(float first, float interval, Action action) => Schedule(action, first, interval);

    /// <summary>Cancels the pending calls of one method, or all of this component's.</summary>
    public void CancelCalls(Action? action = null)
    {
        for (var i = (calls?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (action is null || calls![i].Action == action)
                calls![i].Cancel();
        }
    }

    public bool HasCall(Action action) => calls?.Exists(call => call.Action == action) ?? false;

    /// <summary>Takes this component off its node at once.</summary>
    public void Remove()
    {
        if (!Exists)
            return;

        Node.Detach(this);
        Destroy();
    }

    public override string ToString() => node is null ? GetType().Name : $"{GetType().Name} on {node.Path}";

    internal void Attach(Node owner)
    {
        node = owner;
        ticks = (Ticks)TicksByType.GetOrAdd(GetType(), static type => FindTicks(type));
        OnAttach();
    }

    /// <summary>Brings the hooks in line with the node's state. Hooks may change that state again, so it is read afresh after each.</summary>
    internal void Refresh()
    {
        if (!created && !removed && Node.IsActiveInHierarchy)
        {
            created = true;
            World.Guard(OnCreate);
        }

        if (!Node.IsActiveInHierarchy)
            StopAllRoutines();
        var live = Enabled && !removed && Node.IsActiveInHierarchy;
        if (live == IsLive)
            return;

        IsLive = live;
        Subscribe(World.Updates, Ticks.Update);
        Subscribe(World.LateUpdates, Ticks.Late);
        Subscribe(World.FixedSteps, Ticks.Fixed);
        if (live && !started)
            World.StartSoon(this);
        World.Guard(live ? OnEnable : OnDisable);
    }

    internal void Destroy()
    {
        if (removed)
            return;

        removed = true;
        Refresh();
        if (created)
            World.Guard(OnDestroy);
        StopAllRoutines();
        CancelCalls();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
    internal void Forget(TimedCall call) => calls?.Remove(call);
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunFixedStep() => OnFixedStep();

    internal void RunStart()
    {
        if (started || !IsLive)
            return;

        started = true;
        RunFocus(World.HasFocus);
        World.Guard(OnStart);
    }

    internal void RunFocus(bool hasFocus)
    {
        if (IsLive)
            World.Guard(() => OnFocus(hasFocus));
    }

    internal void RunQuit()
    {
        if (created)
            World.Guard(OnQuit);
    }

    /// <summary>Put on its node, active or not, and before a template has set any of its fields.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Its template has been built whole and every field is bound. Runs whether or not the node is active.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>The first time its node is active in the hierarchy.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first per-frame hook.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }

    /// <summary>Some frames have no fixed step, so pointer edges are polled in <see cref="OnUpdate"/> instead.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>On each change of focus, and once just before <see cref="OnStart"/>.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    static Ticks FindTicks(Type type)
    {
        return Overrides(nameof(OnUpdate), Ticks.Update) | Overrides(nameof(OnLateUpdate), Ticks.Late) | Overrides(nameof(OnFixedStep), Ticks.Fixed);

        Ticks Overrides(string hook, Ticks tick) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType == typeof(Component) ? Ticks.None : tick;
    }

    void Subscribe(TickList list, Ticks tick)
    {
        if ((ticks & tick) == 0)
            return;

        if (IsLive)
            list.Add(this);
        else
            list.Remove(this);
    }

    TimedCall Schedule(Action action, float delay, float? interval)
    {
        var call = new TimedCall(this, action, World.Now + delay, interval);
        (calls ??= []).Add(call);
        World.Add(call);
        if (removed)
            call.Cancel();
        return call;
    }
}
