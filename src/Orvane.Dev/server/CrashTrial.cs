/*
 * Runs a server process on one profile, stores numbered changes until a timed kill, then starts
 * the next process on the same profile and compares its record with the last answered number.
 * RunAsync carries the player and that number from life to life, and StoreUntilKilled produces the
 * next one.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Orvane.Dev;

/// <summary>Kills a real server again and again under a stream of changes, and looks at what each restart finds.</summary>
public static class CrashTrial
{
    const int LongestLifeMilliseconds = 150;

    /// <summary>Gives what went wrong: an answered change that is missing, or one that was stored in part.</summary>
    public static async Task<List<string>> RunAsync(int kills)
    {
        var profile = Directory.CreateTempSubdirectory("lanternfall-crash-");
        List<string> faults = [];
        ServerClient? player = null;
        var answered = 0;
        try
        {
            // With two kills, three servers run: the first finds an empty record, and the next two
            // check what kills 1 and 2 left behind.
            for (var life = 0; life <= kills; life++)
            {
                using var process = Serve(profile.FullName);
                try
                {
                    using var http = new HttpClient { BaseAddress = await AddressOf(process) };
                    // Signs in only once. Later lives keep the player and swap the client, since
                    // each server picks its own free port.
                    player ??= await new ServerClient(http).SignInAsync();
                    player.Http = http;

                    var counts = CountsIn(await player.CallAsync("get_user_dataV6"));
                    // If 7 was the last answer and 8 was under way, 7, 7, 7 and 8, 8, 8 both pass:
                    // 8 may have been stored unanswered. 6, 6, 6 has lost a change, and 8, 7, 8
                    // holds part of one.
                    if (counts.Distinct().Count() > 1 || counts[0] < answered)
                        faults.Add($"after kill {life}, change {answered} had been answered and the record held {string.Join(", ", counts)}");
                    answered = await StoreUntilKilled(player, process, counts[0]);
                }
                finally
                {
                    // Also covers a life that failed before its timed kill. The wait lets the
                    // process end before the profile is reused or deleted.
                    process.Kill();
                    await process.WaitForExitAsync();
                }
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }

        return faults;
    }

    /// <summary>Each change writes its number into three members, which the server keeps in three rows.</summary>
    static async Task Store(ServerClient player, int number)
    {
        var answer = await player.StoreAsync($$"""{"EXP":{{number}},"ITEM":{"101":{"QTY":{{number}} } },"CARD":{"1":{"EXP":{{number}} } } }""");
        if (answer["EXP"].AsInt() != number)
            throw new InvalidOperationException($"A change was refused: {answer.ToJson()}");
    }

    static int[] CountsIn(JsonObject record) => record["EXP"] is null && record["CARD"] is null
        ? [0]
        : [record["EXP"].AsInt(), record["ITEM"].Get(101).Get("QTY").AsInt(), record["CARD"].Get(1).Get("EXP").AsInt()];

    static async Task<int> StoreUntilKilled(ServerClient player, Process server, int number)
    {
        // One change is answered before the kill is timed, so each life adds at least one.
        await Store(player, ++number);
        var killing = Task.Delay(Random.Shared.Next(LongestLifeMilliseconds)).ContinueWith(_ => server.Kill());
        try
        {
            // The number rises only after an answer, so on a broken connection it is still the
            // last answered one.
            for (; ; number++)
                await Store(player, number + 1);
        }
        catch (HttpRequestException)
        {
            // The connection can break before Kill has returned, and the caller disposes the
            // process next.
            await killing;
            return number;
        }
    }

    static Process Serve(string profile) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(CrashTrial).Assembly.Location, "serve", "--port", "0", "--profile", profile])
        {
            RedirectStandardOutput = true,
        })!;

    /// <summary>
    /// The server's first output line must carry its address. Anything else, or output that ends at
    /// once, counts as a failed start.
    /// </summary>
    static async Task<Uri> AddressOf(Process server) => await server.StandardOutput.ReadLineAsync() switch
    {
        { } line when line.StartsWith(ServeCommand.Listening, StringComparison.Ordinal) => new Uri(line[ServeCommand.Listening.Length..]),
        var other => throw new InvalidOperationException($"The server did not start: {other}"),
    };
}
