/*
 * Times the start of the game in a real window against that of a window with nothing in it. Run
 * takes turns between the bare window, the game program and the run script on one VirtualScreen,
 * and compares medians. The bare window ends by itself and prints its figure, while the game keeps
 * running, so TimeGame watches its logs and stops it once the figure appears. FirstPicture reads
 * the figure in both cases.
 */
using System.Diagnostics;
using System.Globalization;
using Orvane.Content;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>
/// How soon the built game shows its first picture in a real window, from a fresh profile, against a bare window that only opens and
/// shows one frame, timed in turns on one display so that a busy machine slows both alike.
/// </summary>
sealed class StartupBenchmark : IBenchmark
{
    const int Rounds = 3;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public IEnumerable<Figure> Run()
    {
        using var screen = new VirtualScreen();
        var (bare, game, script) = (new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            bare.Add(TimeBareWindow(screen));
            game.Add(TimeGame(screen, fromLaunch: false, Environment.ProcessPath!, GameProgram));
            script.Add(TimeGame(screen, fromLaunch: true, Path.Combine(Repository.Root, "run")));
        }

        var (bareMedian, gameMedian) = (Median(bare), Median(game));
        return
        [
            new Figure("start: a bare window's first picture", bareMedian, "ms"),
            new Figure("start: the game's first picture", gameMedian, "ms", Limit: 1500),
            new Figure("start: the game over a bare window", gameMedian / bareMedian, "times", Limit: 1.6),
            new Figure("start: ./run with nothing to rebuild, to the first picture", Median(script), "ms", Limit: 1000),
        ];
    }

    /// <summary>
    /// With three rounds this is the second fastest, so one slow round does not decide; an even
    /// count would give the upper of the middle two.
    /// </summary>
    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    static double TimeBareWindow(VirtualScreen screen)
    {
        using var bare = screen.Run(Environment.ProcessPath!, [typeof(StartupBenchmark).Assembly.Location, BareWindowCommand.Name]);
        // Reading errors in the background keeps a full pipe from stalling the window while its
        // output is read to the end.
        var errors = bare.StandardError.ReadToEndAsync();
        var output = bare.StandardOutput.ReadToEnd();
        if (!bare.WaitForExit(Patience))
            bare.Kill();
        return FirstPicture(output) ?? throw new InvalidOperationException($"The bare window showed nothing:\n{errors.Result}");
    }

    /// <summary>
    /// The last folder of the running program's own path names the build, so the game is taken from
    /// the build folder of the same name.
    /// </summary>
    static string GameProgram =>
        Path.Combine(Repository.Artifacts, "bin", "Orvane.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "Orvane.Desktop.dll");

    /// <summary>
    /// The game's own figure for its first picture, or with <paramref name="fromLaunch"/> the time from launching the command to the
    /// moment that figure is logged, which counts whatever the command does before the game starts.
    /// </summary>
    static double TimeGame(VirtualScreen screen, bool fromLaunch, string command, params string[] arguments)
    {
        // A new profile for each start keeps one round from profiting by what another stored, and
        // means that its logs hold this start only.
        var profile = Directory.CreateTempSubdirectory("lanternfall-start-");
        var launched = Stopwatch.StartNew();
        using var game = screen.Run(command, [.. arguments, "--profile", profile.FullName]);
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The logs are looked at every 10 ms or so, which the time from launch includes: it
            // can be late by about one pause and one reading. The loop also ends when the game
            // exits by itself.
            for (; launched.Elapsed < Patience && !game.HasExited; Thread.Sleep(10))
            {
                if (FirstPicture(string.Concat(Logs(profile))) is { } shown)
                    return fromLaunch ? launched.Elapsed.TotalMilliseconds : shown;
            }

            throw new InvalidOperationException($"The game showed nothing:\n{string.Concat(Logs(profile))}");
        }
        finally
        {
            // The game must be gone before its profile is deleted, as it may still be writing
            // there. This runs after success as well as failure.
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            _ = errors.Result;
            profile.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Until the game has made its log folder this yields nothing, and the caller simply looks
    /// again.
    /// </summary>
    static IEnumerable<string> Logs(DirectoryInfo profile)
    {
        var folder = new DirectoryInfo(Path.Combine(profile.FullName, "logs"));
        if (!folder.Exists)
            yield break;
        foreach (var log in folder.GetFiles())
        {
            // The game still has its log open for writing, so the file must be opened in a way
            // that allows for a writer.
            using var reader = new StreamReader(new FileStream(log.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            yield return reader.ReadToEnd();
        }
    }

    static double? FirstPicture(string text)
    {
        var at = text.IndexOf(WindowHost.FirstPictureLine, StringComparison.Ordinal);
        if (at < 0)
            return null;

        var digits = new string([.. text[(at + WindowHost.FirstPictureLine.Length)..].TakeWhile(char.IsAsciiDigit)]);
        // Digits count only when something follows them, since the log may be read half written:
        // "12" at the very end could be the start of "1234". Until then the answer is null, as it
        // is when the line is missing.
        return digits.Length > 0 && text.Length > at + WindowHost.FirstPictureLine.Length + digits.Length
            ? double.Parse(digits, CultureInfo.InvariantCulture)
            : null;
    }
}
