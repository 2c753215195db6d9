using Microsoft.Extensions.Logging;

namespace Orvane.Desktop;

/// <summary>One file for each run in the profile's logs/, of which the newest few are kept. Warnings and errors also go to the terminal.</summary>
sealed class FileLog : ILogger, IDisposable
{
    const int KeptFiles = 10;

    readonly StreamWriter file;
    readonly LogLevel least;
    readonly Lock gate = new();
    string? last;

    public FileLog(string profileFolder, LogLevel least)
    {
        this.least = least;
        var folder = Directory.CreateDirectory(Path.Combine(profileFolder, "logs"));
        foreach (var old in folder.GetFiles("*.log").OrderByDescending(log => log.Name, StringComparer.Ordinal).Skip(KeptFiles - 1))
            old.Delete();
        var name = FormattableString.Invariant($"{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
        file = new StreamWriter(Path.Combine(folder.FullName, name)) { AutoFlush = true };
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= least;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;
        var line = $"{level}: {format(state, cause)}{(cause is null ? "" : Environment.NewLine + cause)}";
        lock (gate)
        {
            // A fault in a per-frame hook would otherwise fill the disk.
            if (line == last)
                return;
            last = line;
            file.WriteLine(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {line}"));
            if (level >= LogLevel.Warning)
                Console.Error.WriteLine(line);
        }
    }

    public void Dispose() => file.Dispose();
}
