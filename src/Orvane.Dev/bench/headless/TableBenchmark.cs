/*
 * Times the loading of the whole table store from text held in memory. Run takes the season's
 * tables and the server's strings, has Enlarged repeat the rows of each ten times under new keys,
 * and then initializes one TableManager five times from the result. The first load is reported
 * apart from the fastest of the later four.
 */
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The whole store, from the tables' text to linked and indexed rows, with every table ten times the season's size.</summary>
public sealed class TableBenchmark : IBenchmark
{
    const int Copies = 10;
    const int KeyStride = 10_000_000;
    const double Limit = 300;

    public IEnumerable<Figure> Run()
    {
        var season = new Season(Repository.Content);
        var strings = EmptyWorld.Texts.Values
            .Select(text => new { INDEX = text.Code, SCRIPT = new { KOREAN = text.Korean, ENGLISH = text.English } });
        var files = Season.Names(Repository.Content).ToDictionary(name => $"Scripts/{name}", name => Enlarged(season.Text(name), Season.KeyOf(name)));
        files["Scripts/STRING_SERVER"] = Enlarged(System.Text.Json.JsonSerializer.Serialize(strings), "INDEX");

        // The store parses through the game's utilities, which live in a world.
        using var game = new Driver(new DriverOptions { PacksCached = false, Start = () => { } });
        var store = new TableManager();
        // A path without a table gives null. ToList makes the loads happen here, before the check
        // below reads the store.
        var times = Enumerable.Range(0, 5).Select(_ => Measure.Milliseconds(() => store.Initialization(files.GetValueOrDefault))).ToList();
        // Ten times the cards must have arrived, which also shows that the copied keys did not
        // collide.
        if (store.GetCardData().Count != Copies * season["CARD_INFO"].Count)
            throw new InvalidOperationException("The tables did not load.");
        var size = $"{files.Values.Sum(text => text.Length) / 1e6:0.0} M characters";
        return
        [
            new($"tables: first load, {Copies} times the season ({size})", times[0], "ms", Limit),
            new("tables: a later load", times.Skip(1).Min(), "ms", Limit),
        ];
    }

    static string Enlarged(string table, string key)
    {
        var rows = Json.Parse(table).Objects().ToList();
        // Copy 3 of key 200001 becomes 30200001. Keys stay distinct as long as the originals lie
        // within one stride of 10,000,000. Rows are cloned because the originals are needed for
        // the next copy.
        var copies = Enumerable.Range(0, Copies)
            .SelectMany(copy => rows.Select(row => row.DeepClone().AsObject().Put(key, row[key].AsInt() + copy * KeyStride).ToJson()));
        return $"[{string.Join(',', copies)}]";
    }
}
