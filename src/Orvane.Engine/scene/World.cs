using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// One running game: its scene, clock, input and services. A world belongs to one thread at a time, the one that made it until another takes
/// it over once that one is done with it, and nothing outlives it.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    static World? current;

    readonly Dictionary<Type, object> services = [];
    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(Task Work, Action Done)> awaited = [];
    readonly List<Node> doomed = [];
    readonly List<Component> starting = [];
    readonly List<Routine> routines = [];
    readonly List<TimedCall> calls = [];
    readonly Renderer renderer = new();
    double fixedBacklog;
    long drawnVersion = -1;

    public World(IHost host)
    {
        Host = host;
        MakeCurrent();
        Root = new Node(this, "Root") { Size = host.ScreenSize };
        Camera = new Camera(this);
        DrawOrder = new DrawOrder(this);
        Input = new Input(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");
    public static World? CurrentOrNull => current;

    public IHost Host { get; }
    public Node Root { get; }
    public Camera Camera { get; }
    public Input Input { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>Something visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsRedraw => drawnVersion != Version;

    /// <summary>Some widget is shown: the screen would not be blank.</summary>
    public bool HasSomethingToDraw
    {
        get
        {
            foreach (ref readonly var shown in DrawOrder.Nodes)
            {
                if (shown.Node.Widget is { Enabled: true })
                    return true;
            }

            return false;
        }
    }

    public long Frame { get; private set; }
    public double Real { get; private set; }
    public double Now { get; private set; }
    public float RealDelta { get; private set; } = (float)Time.FrameLength;
    public float Delta { get; private set; } = (float)Time.FrameLength;
    public float TimeScale { get; set; } = 1;

    internal long Version { get; private set; }
    internal Backdrop Backdrop => renderer.Backdrop;
    internal DrawOrder DrawOrder { get; }
    internal TickList Updates { get; } = new(static c => c.RunUpdate());
    internal TickList LateUpdates { get; } = new(static c => c.RunLateUpdate());
    internal TickList FixedSteps { get; } = new(static c => c.RunFixedStep());

    /// <summary>Runs a callback so that its exception is logged and ends nothing else.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"{callback.Method.DeclaringType?.Name}.{callback.Method.Name} failed", e);
        }
    }

    /// <summary>For a thread that drives several worlds in turn. Stepping and drawing do it by themselves.</summary>
    public void MakeCurrent()
    {
        current = this;
#pragma warning disable RS0030 // Here is where frames are put under the culture that the ban asks for.
        if (!ReferenceEquals(CultureInfo.CurrentCulture, CultureInfo.InvariantCulture))
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
#pragma warning restore RS0030
    }

    /// <summary>This world's one instance of a class, made on first use: the place for what would otherwise be static.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>Hands the world an outside service, such as the HTTP client or a stand-in. The world disposes it when it ends.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Find<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Require<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Runs the action at the start of a later frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Calls back at the start of a later frame once the work has ended, however it ended.</summary>
    public void When(Task work, Action<Task> done) => awaited.Add((work, () => done(work)));

    /// <summary>Calls one of the two back at the start of a later frame. Cancelled work counts as failed.</summary>
    public void When<T>(Task<T> work, Action<T> succeeded, Action<Exception> failed) => When(work, _ =>
    {
        if (work.IsCompletedSuccessfully)
            succeeded(Outcome.OfEnded(work));
        else
            failed(work.Exception?.GetBaseException() ?? new TaskCanceledException(work));
    });

    public void Invalidate() => Version++;

    public void Step(double seconds = Time.FrameLength)
    {
        MakeCurrent();
        Frame++;
        Real += seconds;
        Now += seconds * TimeScale;
        RealDelta = (float)seconds;
        var delta = Delta = (float)(seconds * TimeScale);

        DeliverCompletions();
        Input.BeginFrame();
        RunStarts();
        for (fixedBacklog += delta; fixedBacklog >= Time.FixedStep; fixedBacklog -= Time.FixedStep)
        {
            Delta = Time.FixedStep;
            FixedSteps.Run();
            ResumeRoutines(Routine.Phase.FixedStep);
        }

        Delta = delta;
        Updates.Run();
        RunCalls();
        ResumeRoutines(Routine.Phase.Update);
        RunStarts();
        LateUpdates.Run();
        ResumeRoutines(Routine.Phase.EndOfFrame);
        FreeDestroyed();
    }

    /// <summary>Draws onto a canvas whose coordinates are the logical screen's: origin at the top left, y down.</summary>
    /// <param name="settle">For a canvas that records the frame to be drawn afterwards, so that what reads back the pixels under it finds them.</param>
    /// <returns>
    /// False where something read back what is drawn under it from a canvas with no pixels, as a recording's without
    /// <paramref name="settle"/>: it drew without it, and the frame is to be drawn again onto pixels.
    /// </returns>
    public bool Draw(SKCanvas canvas, SettleRecording? settle = null)
    {
        MakeCurrent();
        var read = renderer.Draw(this, canvas, settle);
        drawnVersion = Version;
        return read;
    }

    public byte[] CapturePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y));
        renderer.Draw(this, surface.Canvas, null);
        using var picture = new Texture("Capture", surface.Snapshot());
        return picture.EncodePng();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        MakeCurrent();
        HasFocus = hasFocus;
        foreach (var component in Root.GetAllInChildren<Component>())
            component.RunFocus(hasFocus);
    }

    public Node? FindByTag(string tag) => Root.SelfAndDescendants().FirstOrDefault(n => n.IsActiveInHierarchy && n.Tag == tag);

    public T? FindActive<T>() where T : class => Root.GetInChildren<T>();

    /// <summary>Quits: components hear <c>OnQuit</c>, but are neither disabled nor destroyed.</summary>
    public void Dispose()
    {
        MakeCurrent();
        foreach (var component in Root.GetAllInChildren<Component>(includeInactive: true))
            component.RunQuit();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
            Guard(service.Dispose);
        services.Clear();
        renderer.Dispose();
        current = null;
    }

    internal void Add(Routine routine) => routines.Add(routine);
    internal void Add(TimedCall call) => calls.Add(call);
    internal void StartSoon(Component component) => starting.Add(component);
    internal void FreeAtFrameEnd(Node node) => doomed.Add(node);

    void DeliverCompletions()
    {
        for (int i = 0, left = awaited.Count; left > 0; left--)
        {
            var (work, done) = awaited[i];
            if (!work.IsCompleted)
                Host.Settle(work);
            if (!work.IsCompleted)
            {
                i++;
                continue;
            }

            awaited.RemoveAt(i);
            Guard(done);
        }

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    void RunStarts()
    {
        for (var i = 0; i < starting.Count; i++)
            starting[i].RunStart();
        starting.Clear();
    }

    void RunCalls()
    {
        if (TimeScale > 0)
        {
            for (int i = 0, count = calls.Count; i < count; i++)
                calls[i].RunIfDue(Now);
        }

        calls.RemoveAll(static call => !call.IsPending);
    }

    void ResumeRoutines(Routine.Phase phase)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning && routines[i].IsDue(phase, this))
                routines[i].Resume(this);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void FreeDestroyed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].Free();
        doomed.Clear();
    }
}
