using System.Text.Json;

namespace Orvane.Backend;

/// <summary>
/// The game reads a member of its record only in the JSON kind of the field it fills: a time, count or index as a number, a name as
/// text. It writes many times and indexes as decimal text, so the server stores and answers each member in the kind the game reads.
/// </summary>
static class Kinds
{
    /// <summary>Fields that the game holds as text, wherever they stand.</summary>
    static readonly HashSet<string> Texts =
        ["NAME", "BACKGROUND_PATH", "CONTENT", "DATE", "LANGUAGE", "MESSAGE", "OPEN_URL", "PLATFORM", "TITLE", "TRANSACTION_ID", "PID", "USE_COSTUME"];

    /// <summary>Fields held as text in one section only: a notice's key, a draw's clear time, a log's reason.</summary>
    static readonly Dictionary<string, string> SectionTexts = new() { ["NOTICE"] = "INDEX", ["SCOUT"] = "CLEAR_DT", ["LOG"] = "TYPE" };

    /// <summary>Names and transaction ids, all of them text, however they look.</summary>
    static readonly HashSet<string> AllText = ["TEAM_NAME", "PURCHASE", "PATCH_NOTICE", "TUTORIAL_CLEAR_GROUPS"];

    /// <summary>Turns, in place, decimal text into numbers and numbers into text where the game's field has the other kind.</summary>
    public static JsonObject Typed(JsonObject record)
    {
        foreach (var (section, value) in record.ToList())
            Fix(record, section, value, section);
        return record;
    }

    static void Fix(JsonObject parent, string name, JsonNode? node, string section)
    {
        if (AllText.Contains(name))
            return;
        if (node is JsonValue value && Retyped(value, name, section) is { } retyped)
            parent[name] = retyped;
        else
            FixWithin(node, name, section);
    }

    static void FixWithin(JsonNode? node, string name, string section)
    {
        if (node is JsonObject members)
        {
            foreach (var (key, value) in members.ToList())
                Fix(members, key, value, section);
        }
        else if (node is JsonArray items)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is JsonValue value && Retyped(value, name, section) is { } retyped)
                    items[i] = retyped;
                else
                    FixWithin(items[i], name, section);
            }
        }
    }

    /// <summary>Null when the value has the kind already.</summary>
    static JsonValue? Retyped(JsonValue value, string name, string section) =>
        Texts.Contains(name) || SectionTexts.GetValueOrDefault(section) == name
            ? value.GetValueKind() == JsonValueKind.Number ? JsonValue.Create(value.Text()) : null
            : value.GetValueKind() == JsonValueKind.String && ServerJson.AsNumber(value.Text()) is { } number ? JsonValue.Create(number) : null;
}
