/*
 * Runs a program for a test and gathers the lines of both its output streams in one queue, which
 * the asynchronous readers fill while the test thread looks at copies. A test waits with Until,
 * then asks the process to quit or lets it end, and reads ExitCode. Dispose ends what still runs,
 * first by asking, then after five seconds by force.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Orvane.Content;

namespace Orvane.Tests.Desktop;

/// <summary>A process whose output can be read while it runs, and that does not outlive its test.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>One of this solution's programs, from its own output folder, which is named like the tests'.</summary>
    public static string Built(string project) =>
        Path.Combine(Repository.Artifacts, "bin", project, new DirectoryInfo(AppContext.BaseDirectory).Name, $"{project}.dll");

    public void Until(Func<bool> condition, string what)
    {
        // The condition is tried first, so one that already holds passes even when the process has
        // ended or time is up.
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
            Assert.False(process.HasExited || clock.Elapsed > Patience, $"Waited in vain for {what}:\n{string.Join('\n', lines.TakeLast(80))}");
    }

    public int ExitCode()
    {
        Assert.True(process.WaitForExit(Patience), "It did not end.");
        // The timed wait may return before the redirected output is read to its end; this one
        // waits for that too, so Lines is complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void AskToQuit() => Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();

    public void Dispose()
    {
        if (!process.HasExited)
            AskToQuit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();
        process.Dispose();
    }

    void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
