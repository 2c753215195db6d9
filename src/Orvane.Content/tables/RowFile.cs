/*
 * Turns a JSON file of rows into TableRows, each with the line it starts on. Read walks the outer
 * array one element at a time: a heading element is remembered, and any other is expanded against
 * the latest heading. Expand lays down the defaults and then the row's own members, both through
 * Set, which unfolds dotted keys, list keys and times. Shorthand faults are thrown as
 * FormatException or ArgumentException deep inside, and Read alone adds the file and line.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Orvane.Content;

/// <summary>Reads a file of rows and spells out its shorthand, which docs/content.md describes.</summary>
public static partial class RowFile
{
    const string Columns = "$columns";
    const string Defaults = "$defaults";
    static readonly string[] TimeKeys = ["START", "FINISH", "STDT", "EDDT"];

    public static List<TableRow> Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var rows = new List<TableRow>();
        JsonNode? heading = null;
        var (line, counted) = (1, 0);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
                throw new FormatException("expected an array of rows");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Only the newlines since the previous element's start are counted, so the file is
                // scanned once.
                line += bytes.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
                counted = (int)reader.TokenStartIndex;
                // This leaves the reader on the element's last token, so the loop's next Read
                // moves to the following element.
                var element = JsonNode.Parse(ref reader);
                // A heading replaces the one before it whole: one with only $columns also ends the
                // earlier $defaults.
                if (element.Has(Columns) || element.Has(Defaults))
                    heading = element;
                else
                    rows.Add(new TableRow(Expand(element, heading), file, line));
            }
            return rows;
        }
        catch (JsonException fault)
        {
            // The exception counts lines from zero.
            throw new ContentException(file, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException)
        {
            throw new ContentException(file, line, fault.Message);
        }
    }

    static JsonObject Expand(JsonNode? element, JsonNode? heading)
    {
        var row = new JsonObject();
        // Defaults go first so that the row's own members overwrite them; nested objects are
        // merged member by member.
        SetAll(row, heading.Get(Defaults).Members());
        SetAll(row, element switch
        {
            JsonObject => element.Members(),
            JsonArray cells => Named(cells, [.. heading.Get(Columns).Members().Select(column => column.Value.AsText())]),
            _ => throw new FormatException("a row is an object, or an array of cells"),
        });
        return row;
    }

    /// <summary>Cells take the names in order, and may stop short of them. An object in last place holds further members.</summary>
    static IEnumerable<(string Key, JsonNode? Value)> Named(JsonArray cells, string[] names)
    {
        // With the columns A, B and C, the row [1, 2, {"X": 3}] gives A = 1, B = 2 and X = 3. An
        // object in last place is therefore never the value of a column.
        var more = cells.LastOrDefault() as JsonObject;
        var count = cells.Count - (more == null ? 0 : 1);
        return count <= names.Length
            ? names.Zip(cells.Take(count)).Concat(more.Members())
            : throw new FormatException($"{count} cells for the {names.Length} columns [{string.Join(", ", names)}]");
    }

    static void SetAll(JsonObject target, IEnumerable<(string Key, JsonNode? Value)> members)
    {
        foreach (var (key, value) in members)
            Set(target, key, value);
    }

    /// <summary>
    /// A plain member that is null is skipped, so a null cell leaves the default standing. Time
    /// keys turn date text into Unix milliseconds, read as UTC when it names no offset:
    /// "1970-01-02" becomes 86400000. Other values are cloned, because a JsonNode can have only one
    /// parent and the defaults serve many rows.
    /// </summary>
    static void Set(JsonObject target, string key, JsonNode? value)
    {
        // List keys are tested before dots, since the field names in the brackets may be dotted
        // themselves. "A.B[C,D]": [[5, 2], [7]] becomes A.B = [{C: 5, D: 2}, {C: 7}].
        if (ListKey().Match(key) is { Success: true } list)
        {
            var fields = list.Groups["fields"].Value.Split(',', StringSplitOptions.TrimEntries);
            var entries = value as JsonArray ?? throw new FormatException($"{key} takes a list");
            Set(target, list.Groups["name"].Value, new JsonArray([.. entries.Select(entry => Entry(entry, fields))]));
        }
        else if (key.Split('.', 2) is [var outer, var inner])
            Set(target.Section(outer), inner, value);
        else if (value is JsonObject members)
            SetAll(target.Section(key), members.Members());
        else if (TimeKeys.Contains(key) && value?.GetValueKind() == JsonValueKind.String)
            target[key] = DateTimeOffset.Parse(value.AsText(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeMilliseconds();
        else if (value != null)
            target[key] = value.DeepClone();
    }

    static JsonObject Entry(JsonNode? entry, string[] fields)
    {
        var record = new JsonObject();
        // An entry that is not an array fills the first field, so "B[C]": [5, 6] needs no inner
        // brackets.
        SetAll(record, entry is JsonArray cells ? Named(cells, fields) : [(fields[0], entry)]);
        return record;
    }

    [GeneratedRegex(@"^(?<name>[\w.]+)\[(?<fields>.+)\]$")]
    private static partial Regex ListKey();
}
