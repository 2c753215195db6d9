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

    /// <summary>
    /// A name is added while fewer than five are kept, unless its key is the number of a team that already has one; otherwise it
    /// renames the team shown first. The game sends five names while it has none, and later only the shown team's.
    /// </summary>
    public void ParseToTeamNameNode(JsonNode? node)
    {
        var names = UserData.TEAM_NAME;
        foreach (var (key, value) in node.Members())
        {
            if (value is null)
                continue;
            var name = value.AsText().Replace("\"", "");
            // The key is matched with the team numbers, not with the names: a team that the player named "1" is not team 1.
            bool isNamed = Json.TryKey(key, out int team) && team >= 0 && team < names.Count;
            if (!isNamed && names.Count < kTEAM_COUNT)
                names.Add(name);
            else if (UserData.REPRESENT_TEAM >= 0 && UserData.REPRESENT_TEAM < names.Count)
                names[UserData.REPRESENT_TEAM] = name;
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
