using System.Text.Json;

namespace Orvane.Game;

public sealed partial class DataManager
{
    public const int kTEAM_COUNT = 5;

    /// <summary>A card may arrive as an object or as a string that holds one.</summary>
    public void ParseToCardActive(JsonElement node)
    {
        var entries =
            from member in node.Members()
            let card = member.Value.AsTree()
            where card.Get("INDEX").TryInt(out _)
            select (card.Get("INDEX").AsInt(), card);
        var added = new HashSet<int>();
        Upsert(entries, UserData.CARD, card => card.INDEX, Create, (card, entry) => MergeCard(card, entry, isNew: added.Remove(card.INDEX)));

        UserCardData Create(int code)
        {
            added.Add(code);
            return new() { INDEX = code };
        }
    }

    public void ParseToTeamNameNode(JsonNode? node)
    {
        var names = UserData.TEAM_NAME;
        foreach (var (team, name) in NumberedMembers(node).Where(member => member.Key is >= 0 and < kTEAM_COUNT))
        {
            while (names.Count <= team)
                names.Add("");
            names[team] = name.AsText().Replace("\"", "");
        }
    }

    static void MergeCard(UserCardData card, JsonElement entry, bool isNew)
    {
        var teams = entry.Get("TEAM_SETTING");
        var positions = entry.Get("TEAM_SETTING_NUMBER");
        var attributes = entry.Get("ATTRIBUTE");
        var nodes = entry.Get("MILKY_WAY");

        // The team lists are merged slot by slot below, never replaced; the maps take no part in binding.
        var (keptTeams, keptPositions) = (card.TEAM_SETTING, card.TEAM_SETTING_NUMBER);
        RecordJson.Overwrite(card, entry);
        (card.TEAM_SETTING, card.TEAM_SETTING_NUMBER) = (keptTeams, keptPositions);
        foreach (var (code, released) in NumberedMembers(nodes))
            card.MILKY_WAY.TryAdd(code, released.AsBool());

        if (!isNew)
        {
            SetTeamSlot(card.TEAM_SETTING, teams, JsonElements.AsBool);
            SetTeamSlot(card.TEAM_SETTING_NUMBER, positions, JsonElements.AsInt);
            foreach (var (code, value) in NumberedMembers(attributes).Where(member => card.ATTRIBUTE.ContainsKey(member.Key)))
                card.ATTRIBUTE[code] = value.AsInt();
        }
        else if (!teams.IsNone() && !attributes.IsNone())
        {
            card.TEAM_SETTING.AddRange(teams.Members().Select(member => member.Value.AsBool()));
            card.TEAM_SETTING_NUMBER.AddRange(positions.Members().Select(member => member.Value.AsInt()));
            foreach (var (code, value) in NumberedMembers(attributes))
                card.ATTRIBUTE[code] = value.AsInt();
        }
    }

    /// <summary>A team change names one team. A full set is that of a newly made card, and must not reset one that is already held.</summary>
    static void SetTeamSlot<T>(List<T> slots, JsonElement change, Func<JsonElement, T> read)
    {
        if (change.Size() > 1)
            return;
        foreach (var (team, value) in NumberedMembers(change).Where(member => member.Key >= 0 && member.Key < slots.Count))
            slots[team] = read(value);
    }
}
