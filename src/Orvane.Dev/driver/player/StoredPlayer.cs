using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>Sets up a player's record on the server, in the shapes that the game itself stores.</summary>
public sealed class StoredPlayer(JsonObject record, TimeProvider clock)
{
    const int Teams = 5;
    const int NoSlot = 999;
    const int MaxSkillLevelValue = 800008;

    /// <summary>For whatever has no method here.</summary>
    public JsonObject Record => record;

    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    static TableManager Tables => TableManager.Instance;

    /// <summary>Named, and through every tutorial flow.</summary>
    public StoredPlayer PastTutorial()
    {
        record["NAME"] = "Rowan";
        var tutorial = record.Section("TUTORIAL").Put("IS_CLEAR_TUTORIAL", true).Put("CURRENT_TYPE", (int)TutorialData.kTYPE.Flow5);
        foreach (var flow in Enum.GetValues<TutorialData.kTYPE>().Where(flow => flow != TutorialData.kTYPE.None))
            tutorial.Section("TUTORIAL_CLEAR_GROUPS").Put(flow.ToString().ToUpperInvariant(), flow.ToString().ToUpperInvariant());
        return this;
    }

    /// <summary>Merges JSON text into the record; null removes.</summary>
    public StoredPlayer With(string json)
    {
        Merge(record, JsonNode.Parse(json)!.AsObject());
        return this;
    }

    /// <summary>With that level's magic points.</summary>
    public StoredPlayer Level(int level)
    {
        record["USER_LEVEL"] = level;
        Entry("ITEM", (int)kITEM.MagicPoint).Put("MAX_CHARGE_QTY", Tables.GetMaxMagicPoint(level));
        return Item(kITEM.MagicPoint, Tables.GetMaxMagicPoint(level));
    }

    public StoredPlayer Item(kITEM code, int qty) => Item((int)code, qty);

    /// <summary>Sets how many are held.</summary>
    public StoredPlayer Item(int code, int qty)
    {
        Entry("ITEM", code).Put("ITEM_CODE", code).Put("QTY", qty).Put("DT", Now).Put("TYPE", (int)Tables.GetItemTypeData(code))
            .Put("USE", (int)Tables.GetItemUseData(code)).Put("KIND", (int)Tables.GetItemKindData(code));
        return this;
    }

    /// <summary>An owned card that has been seen. With a slot (0-2 for wizard cards, 3-5 for wish cards) it is in the first team.</summary>
    public StoredPlayer Card(int index, int level = 1, int? slot = null)
    {
        var card = Entry("CARD", index).Put("INDEX", index).Put("DT", Now).Put("LEVEL", level).Put("EXP", 0).Put("AWAKEN", 1)
            .Put("MAX_LEVEL", Math.Max(level, Tables.GetCardMaxLevel(index)))
            .Put("ACCULMATE_EXP", Tables.GetRequestExpData(level + 1, ExperienceData.kTYPE.Card))
            .Put("SKILL_LEVEL", 1).Put("MAX_SKILL_LEVEL", Tables.GetValueData(MaxSkillLevelValue));
        for (var team = 0; team < Teams; team++)
        {
            var place = team == 0 ? slot : null;
            card.Section("TEAM_SETTING").Put(team, place is not null);
            card.Section("TEAM_SETTING_NUMBER").Put(team, place ?? NoSlot);
        }

        foreach (var attribute in Tables.GetAttributeDatas())
            card.Section("ATTRIBUTE").Put(attribute.INDEX, 0);
        return this;
    }

    /// <param name="code">The piece's item code.</param>
    public StoredPlayer Pieces(int code, int qty)
    {
        Entry("CARD", code).Put("INDEX", code).Put("QTY", qty);
        return this;
    }

    /// <summary>A membership (2) or pass (6, 7) bought now, with 20 of its days still to run.</summary>
    public StoredPlayer Subscription(int index) => With($$"""
        {"SUBSCRIPTION":{"{{index}}":{"INDEX":{{index}},"STDT":"{{Now}}","EDDT":"{{Now + 20 * TimeSpan.MillisecondsPerDay}}","DAY":28} } }
        """);

    /// <summary>A mail given a moment ago, with no end, carrying one reward.</summary>
    public StoredPlayer Mail(int code, int qty)
    {
        var id = Json.Key(Now - 1);
        Entry("MAIL", Now - 1).Put("MAIL_ID", id).Put("STDT", id).Put("EDDT", "0").Put("OPEN_DT", id).Put("TYPE", 3).Put("ITEM_INDEX", 0)
            .Put("REWARD", new JsonArray(new JsonObject { ["ITEM_CODE"] = code, ["QTY"] = qty }));
        return this;
    }

    public StoredPlayer Favor(kCHARACTER_CODE wizard, int level)
    {
        Entry("CHARACTER", (int)wizard).Put("LEVEL", level);
        return this;
    }

    static void Merge(JsonObject target, JsonObject change)
    {
        foreach (var (key, value) in change)
        {
            if (value is JsonObject members)
                Merge(target.Section(key), members);
            else if (value is null)
                target.Remove(key);
            else
                target.Put(key, value);
        }
    }

    JsonObject Entry(string section, long key) => record.Section(section).Section(key);
}
