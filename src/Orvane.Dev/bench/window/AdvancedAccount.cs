using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// A player far into the game, for the benchmarks of the real window: a high level, full purses, the first three floors cleared, and six
/// hundred cards. The season has fewer cards than that, so the tables gain copies of its own cards under new numbers, each with its art.
/// </summary>
static class AdvancedAccount
{
    public const int Cards = 600;
    const int Floors = 3;
    const int FirstCopy = 400_000;

    static readonly int[] Team = [200001, 200016, 200005, 200031, 200033, 200035];

    /// <summary>Signed in, with nothing open yet.</summary>
    public static Driver Start()
    {
        var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            player.Level(40).Item(kITEM.Gold, 900_000).Item(kITEM.Crystal, 90_000).Item(kITEM.MagicTicket, 50);
            for (var slot = 0; slot < Team.Length; slot++)
                player.Card(Team[slot], level: 40, slot: slot);
            for (var floor = 1; floor <= Floors; floor++)
                player.ClearedFloor(floor);
        }));
        AddCopies(driver);
        return driver;
    }

    static void AddCopies(Driver driver)
    {
        static string? Shipped(string path) =>
            ResourceManager.Instance.LoadBundleJson(path.StartsWith("Story/", StringComparison.Ordinal) ? kBUNDLE.Story : kBUNDLE.Scripts, path);
        var cardRows = Rows(Shipped("Scripts/CARD_INFO"));
        var itemRows = Rows(Shipped("Scripts/ITEM"));
        var items = itemRows.ToDictionary(row => row["INDEX"].AsInt());
        var originals = cardRows.Where(row => items.ContainsKey(row["INDEX"].AsInt())).ToList();
        var owned = new JsonObject();
        for (var copy = 0; copy < Cards - Team.Length; copy++)
        {
            var original = originals[copy % originals.Count];
            var index = FirstCopy + copy;
            var card = original.DeepClone().AsObject();
            card["INDEX"] = index;
            card["PIECE_INDEX"] = index + Cards;
            cardRows.Add(card);
            var item = items[original["INDEX"].AsInt()].DeepClone().AsObject();
            item["INDEX"] = index;
            itemRows.Add(item);
            owned[Json.Key(index)] = new JsonObject
            {
                ["INDEX"] = index,
                ["LEVEL"] = 1 + (copy % 50),
                ["MAX_LEVEL"] = 60,
                ["STAR_GRADE"] = copy % 6,
                ["SKILL_LEVEL"] = 1 + (copy % 10),
                ["MAX_SKILL_LEVEL"] = 10,
                ["AWAKEN"] = 1,
            };
        }

        var (cardTable, itemTable) = (Table(cardRows), Table(itemRows));
        TableManager.Instance.Initialization(path => path switch
        {
            "Scripts/CARD_INFO" => cardTable,
            "Scripts/ITEM" => itemTable,
            _ => Shipped(path),
        });
        DataManager.Instance.MergeUserData(new JsonObject { ["CARD"] = owned }.ToJson());
        driver.Step();
    }

    static List<JsonObject> Rows(string? table) => [.. Json.Parse(table).Objects()];

    static string Table(List<JsonObject> rows) => $"[{string.Join(',', rows.Select(row => row.ToJson()))}]";
}
