/*
 * Measures how fast the server stores changes, and counts what it loses under many clients and
 * when it is killed. The first two trials share one server on a temporary profile: SlowChange
 * stores one change after another through an embedded client, and LostOverHttp lets 50 clients
 * store at once over the loopback network. The kill trial starts only after that server is closed
 * and its profile deleted. Run is an iterator, so each trial runs when its figure is asked for.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Content;

namespace Orvane.Dev;

sealed class ServerBenchmark : IBenchmark
{
    const int Cards = 600;
    const int Changes = 400;
    const int Clients = 50;
    const int ChangesPerClient = 20;
    const int Kills = 50;

    const string Card = """
        {"DT":1800000000000,"MAX_LEVEL":40,"LEVEL":1,"EXP":0,"SKILL_LEVEL":1,"MAX_SKILL_LEVEL":10,"IS_NEW":false,"ACCULMATE_EXP":100,"AWAKEN":1,
         "TEAM_SETTING":{"0":false,"1":false,"2":false,"3":false,"4":false},"TEAM_SETTING_NUMBER":{"0":999,"1":999,"2":999,"3":999,"4":999},
         "ATTRIBUTE":{"1050":0,"1051":0,"1052":0,"1053":0,"1054":0,"DT":"dummy"},"MILKY_WAY":{"1":true,"2":true,"3":true,"4":true,"5":true}}
        """;

    public IEnumerable<Figure> Run()
    {
        var profile = Directory.CreateTempSubdirectory("lanternfall-bench-");
        // The block closes the server before its folder is deleted below.
        using (var server = new GameServer(profile.FullName, Repository.BuiltContent, TimeProvider.System))
        {
            yield return new Figure($"server: a change on {Cards} cards, 95th percentile", SlowChange(server).GetAwaiter().GetResult(), "ms", 10);
            yield return new Figure($"server: lost by {Clients} clients at once", LostOverHttp(server).GetAwaiter().GetResult(), "changes", 0);
        }

        profile.Delete(recursive: true);
        var faults = CrashTrial.RunAsync(Kills).GetAwaiter().GetResult();
        yield return new Figure($"server: lost or half stored in {Kills} kills", faults.Count, "changes", 0);
    }

    /// <summary>A card's level-up: the ordinary change that touches the record's largest section.</summary>
    static async Task<double> SlowChange(GameServer server)
    {
        var player = await new ServerClient(ServerClient.Embedded(server)).SignInAsync();
        // The cards are put straight into the record, untimed, so that each timed change meets a
        // full section. The text is parsed anew each time since a node can sit in only one place.
        server.EditRecord(player.UserId, record =>
        {
            for (var index = 0; index < Cards; index++)
                record.Section("CARD").Put(index, JsonNode.Parse(Card));
        });

        List<double> times = [];
        for (var i = 0; i < Changes; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Change i raises card i from level 1 to 2, and with 400 changes on 600 cards each
            // finds a card not yet raised. The spaces between closing braces keep a pair of them
            // from being read as the end of an interpolation.
            await player.StoreAsync($$"""
                {"CARD":{"{{i}}":{"LEVEL":2,"EXP":{{i}} } },"ITEM":{"101":{"QTY":{{i}} } },"LOG":{"0":{"TYPE":"PayCurrency","QTY":{{i}} } } }
                """);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // With 400 times in order this takes index 380, so 19 changes were as slow or slower.
        return times.Order().ElementAt(Changes * 95 / 100);
    }

    static async Task<int> LostOverHttp(GameServer server)
    {
        // Port 0 lets the system choose a free one, and host.Address tells the clients which.
        await using var host = await HttpHost.StartAsync(server, new IPEndPoint(IPAddress.Loopback, 0));
        var lost = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
        {
            using var http = new HttpClient { BaseAddress = host.Address };
            var player = await new ServerClient(http).SignInAsync();
            for (var i = 0; i < ChangesPerClient; i++)
                await player.StoreAsync($$"""{"STORY":{"{{i}}":{"DT":1} } }""");
            // Each change has its own key, so the section's size is the number stored: 18 entries
            // out of 20 mean 2 lost. It is read from the server itself, after every store was
            // answered.
            return ChangesPerClient - server.ReadRecord(player.UserId)["STORY"].Size();
        }));
        return lost.Sum();
    }
}
