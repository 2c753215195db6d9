/*
 * Times the card collection and the team editor's card list with made-up data. It first swaps in
 * tables with 600 extra cards, gives them all to the player and opens the lobby; only then do the
 * timings run. Their order matters: sorting and scrolling need the open collection, the empty
 * screen needs it popped, and the last two openings differ only in whether the pool of card tiles
 * was cleared before.
 */
using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The card collection of a player with six hundred cards: opening it, sorting it again, and scrolling it.</summary>
public sealed class CollectionBenchmark : IBenchmark
{
    const int Cards = 600;
    const int FirstIndex = 300_000;
    const int Template = 200001;
    const double Limit = 50;
    const double FrameLimit = 1000.0 / 60;
    const int ScrollFrames = 120;

    public IEnumerable<Figure> Run()
    {
        using var game = new Driver(DriverOptions.SignedIn());
        var tables = TableManager.Instance;
        static string? Packed(string path) =>
            ResourceManager.Instance.LoadBundleJson(path.StartsWith("Story/", StringComparison.Ordinal) ? kBUNDLE.Story : kBUNDLE.Scripts, path);
        // One real row of each table serves as the pattern for the copies; First throws if the
        // template is missing.
        var card = Json.Parse(Packed("Scripts/CARD_INFO")).Objects().First(row => row["INDEX"].AsInt() == Template);
        var item = Json.Parse(Packed("Scripts/ITEM")).Objects().First(row => row["INDEX"].AsInt() == Template);
        // Cards take the indices 300000 to 300599 and their pieces 300600 to 301199, so the two
        // ranges never overlap.
        var cards = Many(card, index => new() { ["INDEX"] = index, ["PIECE_INDEX"] = index + Cards });
        // The copies are added to the real items, whereas the card table above is replaced by its
        // copies alone.
        var items = Join(Packed("Scripts/ITEM"), Many(item, index => new() { ["INDEX"] = index }));
        tables.Initialization(path => path switch
        {
            "Scripts/CARD_INFO" => cards,
            "Scripts/ITEM" => items,
            _ => Packed(path),
        });
        DataManager.Instance.MergeUserData(new JsonObject { ["CARD"] = Owned() }.ToJson());
        // The collection is opened from the lobby, whose music it keeps.
        game.OpenLobby();

        // Each single timing starts on a settled heap: the set-up's garbage, and the record's and the tables' above all, would otherwise be
        // collected inside whichever timing it happens to fall in.
        Measure.Settle();
        var open = Measure.Milliseconds(() => UISorcerers.Open());
        var screen = GameManager.Instance.GetObject<UISorcerers>() ?? throw new InvalidOperationException("The collection did not open.");
        // Guards against a good figure for a screen that shows only some of the cards.
        if (screen.ListOfCard.Count != Cards)
            throw new InvalidOperationException($"The collection shows {screen.ListOfCard.Count} cards.");
        game.Tap("UISorcerers/SortMode");
        game.Tap("UISorcerers/SortMode/Rare");
        // The median of eleven runs after a second's warm-up, so that one slow run does not decide
        // the figure.
        var sort = Measure.MedianMilliseconds(11, () => screen.SortCard(TextManager.Instance.GetBundleText(SortedCard.kTEXT_ASCENDING)))[0];
        var scroll = game.Find("UISorcerers/Cards").Get<ScrollView>()!;
        var frames = Measure.Milliseconds(() =>
        {
            for (var frame = 0; frame < ScrollFrames; frame++)
            {
                // Goes from 0 to 59/60 and jumps back to 0 at frame 60, so 120 frames scroll
                // through twice.
                scroll.Amount = new(0, frame % 60 / 60f);
                game.Step();
                game.Draw();
            }
        }) / ScrollFrames;
        // The same scrolling without drawing; the gap to the figure before it is roughly what
        // drawing costs.
        var stepOnly = Measure.Milliseconds(() =>
        {
            for (var frame = 0; frame < ScrollFrames; frame++)
            {
                scroll.Amount = new(0, frame % 60 / 60f);
                game.Step();
            }
        }) / ScrollFrames;
        Measure.Settle();
        var team = Measure.Milliseconds(() => UIBattleEditTeamPopup.Open());
        if (game.Find<UIBattleEditTeamListPopup>().Node.GetAllInChildren<UICardSlot>().Count == 0)
            throw new InvalidOperationException("The team's card list shows no cards.");
        // The popups and the collection are taken away so that the next loop times a screen
        // without them.
        GameManager.Instance.Pop<UIBattleEditTeamPopup>();
        GameManager.Instance.Pop<UIBattleEditTeamListPopup>();
        GameManager.Instance.Pop<UISorcerers>();
        var empty = Measure.Milliseconds(() =>
        {
            for (var frame = 0; frame < ScrollFrames; frame++)
            {
                game.Step();
                game.Draw();
            }
        }) / ScrollFrames;
        Measure.Settle();
        var again = Measure.Milliseconds(() => UISorcerers.Open());
        GameManager.Instance.Pop<UISorcerers>();
        // Popped first and cleared after, so that the next opening finds no tiles in the pool and
        // has to make them.
        PoolManager.Instance.Clear<UICardSlot>();
        Measure.Settle();
        var fresh = Measure.Milliseconds(() => UISorcerers.Open());
        return
        [
            new($"collection: open with {Cards} cards", open, "ms", Limit),
            new("collection: open again", again, "ms", Limit),
            new("collection: open again, its tiles made anew", fresh, "ms"),
            new("collection: sort again", sort, "ms", Limit),
            new($"team editing: its card list opens with {Cards} cards", team, "ms", 100),
            new("collection: a frame while it scrolls, drawn", frames, "ms", FrameLimit),
            new("collection: a frame while it scrolls, not drawn", stepOnly, "ms"),
            new("collection: a frame of the empty screen, drawn, for comparison", empty, "ms"),
        ];
    }

    static JsonObject Owned()
    {
        var cards = new JsonObject();
        // The values vary with the index to give sorting something to order: 300000 gets level 1
        // and star grade 0, 300039 gets level 40 and star grade 3.
        for (var index = FirstIndex; index < FirstIndex + Cards; index++)
        {
            cards[Json.Key(index)] = new JsonObject
            {
                ["INDEX"] = index,
                ["LEVEL"] = 1 + (index % 40),
                ["MAX_LEVEL"] = 60,
                ["STAR_GRADE"] = index % 6,
                ["SKILL_LEVEL"] = 1,
                ["MAX_SKILL_LEVEL"] = 10,
                ["AWAKEN"] = 1,
                ["ATTRIBUTE"] = new JsonObject { ["1050"] = index % 97, ["1051"] = 0, ["1052"] = 0, ["1053"] = 0, ["1054"] = 0 },
            };
        }
        return cards;
    }

    static string Many(JsonObject row, Func<int, JsonObject> change) => "[" + string.Join(',', Enumerable.Range(FirstIndex, Cards).Select(index =>
    {
        // Each copy is changed on its own, which leaves the pattern row as it was for the next
        // index.
        var copy = row.DeepClone().AsObject();
        foreach (var (key, value) in change(index))
            copy.Put(key, value);
        return copy.ToJson();
    })) + "]";

    /// <summary>
    /// Drops the closing bracket of one array and the opening bracket of the other: [a] and [b]
    /// become [a,b]. Both need at least one row; without a table the new rows stand alone.
    /// </summary>
    static string Join(string? table, string more) => table is null ? more : table.TrimEnd()[..^1] + "," + more[1..];
}
