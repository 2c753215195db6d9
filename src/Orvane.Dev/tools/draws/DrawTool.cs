/*
 * Offers two subcommands over draws that share the --out folder. Simulate runs ScoutTest in a
 * headless world on a temporary profile, so it needs no server. Export starts a Driver against the
 * embedded or a remote server, sends the request through the game's queue and waits for the
 * callback. Both return 0 on success, and 1 with a message on standard error for the failures they
 * handle.
 */
using System.CommandLine;
using System.Text.Json;
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Game;
using Spectre.Console;

namespace Orvane.Dev;

/// <summary>./dev tools draws: the draw simulator and the export of the server's draw statistics.</summary>
public sealed class DrawTool : IEditorTool
{
    public Command Create()
    {
        var output = new Option<string>("--out")
        {
            HelpName = "DIR",
            Description = "The editor project the files are written into.",
            DefaultValueFactory = _ => ServerDataTool.EditorRoot,
        };
        // Lets --out follow the subcommand as well as precede it.
        output.Recursive = true;

        var room = new Option<UIScout.kTYPE>("--room") { Description = "The draw room.", DefaultValueFactory = _ => UIScout.kTYPE.Event };
        var count = new Option<int>("--count") { Description = "How many draws to make.", DefaultValueFactory = _ => 100_000 };
        var simulate = new Command("simulate", "Draws many times in one room and writes Assets/Result.txt and the room's JSON of shares.") { room, count };
        simulate.SetAction(given => Simulate(given.GetRequiredValue(output), given.GetValue(room), given.GetValue(count)));

        var days = new Option<int>("--days") { Description = "How many days back, today included.", DefaultValueFactory = _ => 7 };
        // Left out, this yields null, which selects the embedded server of --profile.
        var server = LaunchOptions.ServerOption();
        var profile = new Option<string>("--profile")
        {
            HelpName = "DIR",
            Description = "The game's profile, whose embedded server is used when no --server is given.",
            DefaultValueFactory = _ => ServerDataTool.DefaultProfile,
        };
        var export = new Command("export", "Writes the server's draw counts of the last days to Assets/Resources/ScoutLog_FROM~TO.xml.") { days, server, profile };
        export.SetAction(given => Export(given.GetRequiredValue(output), given.GetValue(days), given.GetValue(server), given.GetRequiredValue(profile)));

        var command = new Command("draws", "The draw simulator and the draw statistics.") { simulate, export };
        command.Add(output);
        return command;
    }

    static int Simulate(string root, UIScout.kTYPE room, int count)
    {
        // Checked before the world is built, so a bad count costs no start-up.
        if (count <= 0)
        {
            Console.Error.WriteLine("--count must be 1 or more.");
            return 1;
        }
        // Declared before the world because using disposes in reverse order: the world closes
        // first, and only then is its folder deleted.
        using var profile = new TempProfile();
        using var world = new World(new HeadlessHost(DriverOptions.Empty, profile.Path));
        EmptyWorld.Start();
        var test = new ScoutTest(root) { m_Type = room, m_Count = count };
        // A live progress bar would clutter a file or pipe, so redirected output runs without one.
        if (Console.IsOutputRedirected)
            test.Run();
        else
            AnsiConsole.Progress().Start(context =>
            {
                // The bar's maximum is the draw count, so the number of finished draws that Run
                // reports can be assigned to it directly.
                var task = context.AddTask($"{room} draws", maxValue: count);
                test.Run(done => task.Value = done);
            });

        // Since count is at least 1 here, an empty result means the room had nothing to draw, and
        // it is reported as a failure.
        if (test.Keys.Count == 0)
        {
            Console.Error.WriteLine($"The room {room} has no rows to draw.");
            return 1;
        }
        Console.WriteLine($"{test.Keys.Count} draws in {test.ResultPath} and {test.JsonPath}");
        return 0;
    }

    /// <summary>A throwaway profile folder for the headless world, which reads the built packs and writes nothing that stays.</summary>
    sealed class TempProfile : IDisposable
    {
        /// <summary>
        /// The system adds a unique suffix to the prefix, so simulations running side by side do
        /// not share a folder.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("draws-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// The returned text decides the outcome: an error goes to Fail, while null means that written
    /// was set, which is what makes the null-forgiving operator in the other branch valid.
    /// </summary>
    static int Export(string root, int days, Uri? server, string profile) =>
        ExportThroughTheQueue(root, days, server, profile, DateTimeOffset.Now, TimeZoneInfo.Local, out var written) is { } error
            ? Fail(error)
            : Done(written!);

    static int Fail(string error)
    {
        Console.Error.WriteLine(error);
        return 1;
    }

    static int Done(ScoutLog log)
    {
        Console.WriteLine($"{log.Lines.Count} lines in {log.WrittenPath}");
        return 0;
    }

    /// <summary>
    /// Asks as the game does, through its request queue, in a headless world where no screen is open: the embedded server of the
    /// profile, or the server at an address with the key from <see cref="BaseDataUploader.KeyVariable"/>.
    /// </summary>
    /// <returns>Null when the file was written; else what went wrong.</returns>
    public static string? ExportThroughTheQueue(string root, int days, Uri? server, string profile, DateTimeOffset now, TimeZoneInfo zone, out ScoutLog? log)
    {
        // Stays null on every failing path; it is assigned only after the callback has run.
        log = null;
        var key = Environment.GetEnvironmentVariable(BaseDataUploader.KeyVariable);
        // Only a server given by address needs the key. A blank variable counts as unset, and the
        // check comes before the driver starts.
        if (server is not null && string.IsNullOrWhiteSpace(key))
            return $"Set {BaseDataUploader.KeyVariable} to the server's developer key.";
        try
        {
            // The time and zone come from the caller, so a run can be repeated for a chosen day
            // instead of following the machine's clock.
            var options = DriverOptions.Empty with { Profile = Path.GetFullPath(profile), Server = server, IsDeveloper = true, Now = now, Zone = zone };
            using var driver = new Driver(options);
            // Provided before the request is queued below; Trim drops stray whitespace, such as a
            // trailing newline, around the key.
            if (server is not null)
                driver.World.Provide(new DeveloperAccess(key!.Trim()));
            var scoutLog = new ScoutLog(root);
            var done = false;
            scoutLog.OnTouchGetScoutLogDay(days, () => done = true);
            // Waiting also ends when the queue falls idle, so a request that finishes without its
            // callback does not use up the whole patience. The second test of done then tells that
            // case from success.
            if (!driver.TryUntil(() => done || NetworkManager.Instance.IsIdle, Driver.Patience) || !done)
                return "The server refused the draw statistics.";
            log = scoutLog;
            return null;
        }
        catch (Exception error) when (error is ServerStartException or IOException or UnauthorizedAccessException or JsonException or FormatException
            or DriverException)
        {
            // The exception kinds listed above become a message and exit code 1; others pass
            // through to the caller.
            return error.Message;
        }
    }
}
