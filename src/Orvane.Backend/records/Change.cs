using System.Globalization;
using Group = Orvane.Common.MissionCodes.kGROUP_TYPE;

namespace Orvane.Backend;

/// <summary>Applies one change to a record, adds what only the server can know, and answers what was touched.</summary>
sealed class Change(UserRecord record, Tables tables, long now)
{
    const int Costume = (int)ItemRowCodes.kTYPE.Costume;
    const int Background = (int)ItemRowCodes.kTYPE.BG;
    const int Voice = (int)ItemRowCodes.kTYPE.Voice;

    static readonly long[] EventMissionGroups = [(long)Group.Event1, (long)Group.Event2, (long)Group.Event3, (long)Group.StoreLinkageEvent];

    readonly List<(string Type, string Key)> touchedNotices = [];

    public JsonObject Apply(JsonObject packet)
    {
        CheckCounts(packet);
        JsonObject answer = [];
        foreach (var (name, change) in packet.Where(member => !Sections.IsReserved(member.Key)))
        {
            if (ApplyMember(name, change) is { } touched and not JsonObject { Count: 0 })
                answer[name] = touched;
        }

        if (touchedNotices.Count > 0)
            answer["NOTICE"] = Notices.ToAnswer(record["NOTICE"], (type, key) => touchedNotices.Contains((type, key)));
        return answer;
    }

    JsonNode? ApplyMember(string name, JsonNode? change)
    {
        if (name.Contains(UserRecord.Separator))
            throw Refusal.BadRequest($"No member of the record has '{UserRecord.Separator}' in its name.");
        if (change is JsonObject { Count: 0 })
            return null;

        if (Sections.KeyFields.TryGetValue(name, out var keyField))
        {
            if (change is JsonObject entries)
                return ApplyEntries(name, keyField, entries);

            // The developer menu empties a section by sending 0 for it.
            change = null;
        }

        if (name == "NOTICE" && change is JsonObject notices)
        {
            ApplyNotices(notices);
            return null;
        }

        if (name == "LOG")
            record[name] = null;
        if (name == "STEP_ACTIVE" && change.Get("AMPLIFICATION") is not null)
            record.Section(name).Remove("AMPLIFICATION");

        Merge.Member(record.With(name), name, change);
        return (name, change) switch
        {
            // With five names kept, the game writes every name it is answered over the current team's.
            ("TEAM_NAME", _) => change?.DeepClone(),
            ("LOG", not null) when record[name] is null => new JsonArray(),

            ("SOS_ACTIVE", _) when record[name] is JsonObject sos => WithIndex(sos),
            _ => record[name]?.DeepClone(),
        };
    }

    JsonObject ApplyEntries(string name, string keyField, JsonObject entries)
    {
        JsonObject answer = [];
        foreach (var (key, change) in entries.Where(entry => entry.Key != "DT" && entry.Value is not JsonObject { Count: 0 }))
        {
            var section = record.SectionWith(name, key);
            var before = section[key]?.DeepClone();
            Merge.Member(section, key, change);
            if (section[key] is JsonObject entry && change is JsonObject fields)
            {
                FillKeyField(entry, keyField, key);
                Stamp(name, entry, before, fields);
                answer[key] = AnswerFor(name, entry, fields);
            }
            else if (change is not null || name is "MAIL" or "ATTENDANCE")
            {
                answer[key] = change?.DeepClone();
            }
        }

        return answer;
    }

    void Stamp(string section, JsonObject entry, JsonNode? before, JsonObject change)
    {
        switch (section)
        {
            case "ITEM":
                MagicPoints.NoteSpending(entry, before, now);
                if (before is null && tables.Item(entry["ITEM_CODE"].AsLong()).Get("TYPE").AsLong() is Costume or Background or Voice)
                    entry["IS_NEW"] ??= true;
                break;
            case "FLOOR":
                foreach (var (key, step) in entry.Entries())
                    FillKeyField(step, "INDEX", key);
                break;
            case "MAIL":
                if (before is null)
                    Notices.AnnounceMail(record, entry["MAIL_ID"].Text(), now);

                // Also for a mail that is stored already: the answer to its first sending may have been lost.
                touchedNotices.Add((Notices.NewMail, Notices.OnlyKey));
                break;
            case "MISSION_V2" when change["CREATE_DT"] is not null && EventMissionGroups.Contains(entry["TAP"].AsLong()):
                // The game resets an event mission when this equals the calendar's count, which must not be before the next season.
                entry["EVENT_SEASON"] = tables.EventSeason(entry["TAP"].AsLong()) + 1;
                break;
        }
    }

    /// <summary>The game reads an SOS record only when it names its line, and 0 names none.</summary>
    internal static JsonObject WithIndex(JsonObject sos)
    {
        var answer = sos.DeepClone().AsObject();
        answer["INDEX"] ??= 0;
        return answer;
    }

    static JsonNode AnswerFor(string section, JsonObject entry, JsonObject change)
    {
        // The game ignores a team list of more than one member on a card it already has, so a card gets back what was sent.
        var answer = (section == "CARD" ? change : entry).DeepClone();
        if (section == "CARD")
            answer["INDEX"] ??= entry["INDEX"]?.DeepClone();
        if (section == "VISIT" && entry["MEMBER"] is null && change.ContainsKey("MEMBER"))
            answer["MEMBER"] = new JsonArray();
        return answer;
    }

    void ApplyNotices(JsonObject change)
    {
        var before = record["NOTICE"]?.DeepClone();
        Merge.Member(record.With("NOTICE"), "NOTICE", change);
        foreach (var (type, notices) in change.Entries())
        {
            foreach (var (key, sent) in notices.Entries())
            {
                if (record["NOTICE"].Get(type).Get(key) is not JsonObject stored)
                    continue;

                FillKeyField(stored, "TYPE", type);
                if (sent["INDEX"] is not null && !JsonNode.DeepEquals(stored, before.Get(type).Get(key)))
                    stored["CREATE_DT"] = now;
                touchedNotices.Add((type, key));
            }
        }
    }

    /// <summary>
    /// The game holds every quantity and count as a whole number, and one it cannot hold it shows as 0, so none outside the 64-bit range
    /// is stored.
    /// </summary>
    static void CheckCounts(JsonNode? node, string name = "")
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (key, value) in members)
                    CheckCounts(value, key);
                break;
            case JsonArray items:
                foreach (var item in items)
                    CheckCounts(item, name);
                break;
            case JsonValue value when IsCount(name) && !IsWholeNumber(value.Text()):
                throw Refusal.BadRequest($"{name} must be a whole number from {long.MinValue} to {long.MaxValue}, not {Shortened(value.Text())}.");
        }
    }

    static bool IsCount(string name) => name.EndsWith("QTY", StringComparison.Ordinal) || name.EndsWith("COUNT", StringComparison.Ordinal)
        || name.EndsWith("COUNTING", StringComparison.Ordinal);

    static bool IsWholeNumber(string text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number == decimal.Truncate(number)
        && number is >= long.MinValue and <= long.MaxValue;

    static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "…";

    static void FillKeyField(JsonObject entry, string field, string key)
    {
        if (entry[field] is null && ServerJson.AsNumber(key) is { } number)
            entry[field] = number;
    }
}
