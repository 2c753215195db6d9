using Microsoft.Extensions.Logging;

namespace Orvane.Dev;

/// <summary>Keeps all that is logged, and apart from it the warnings and errors that nobody said to expect.</summary>
public sealed class HeadlessLog : ILogger
{
    readonly List<string> lines = [];
    readonly List<string> faults = [];
    readonly List<string> allowed = [];
    readonly Lock gate = new();

    public bool HasFaults => faults.Count > 0;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    /// <summary>A warning or error that contains this text is no fault, even one already logged.</summary>
    public void Allow(string text)
    {
        lock (gate)
        {
            allowed.Add(text);
            faults.RemoveAll(fault => fault.Contains(text));
        }
    }

    public IReadOnlyList<string> TakeFaults()
    {
        lock (gate)
        {
            string[] taken = [.. faults.Distinct()];
            faults.Clear();
            return taken;
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        var line = $"{level}: {format(state, cause)}{(cause is null ? "" : Environment.NewLine + cause)}";
        lock (gate)
        {
            lines.Add(line);
            if (level >= LogLevel.Warning && !allowed.Exists(line.Contains))
                faults.Add(line);
        }
    }
}
