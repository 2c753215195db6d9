/*
 * Compares the JSON of each table row with the game class that it is read into, and reports
 * members without a field and values of the wrong kind. RowType finds the class, for most tables
 * by loading a sample through the game's TableManager. The two Misfits methods then call each
 * other down the tree, one for values and one for members, and Fits judges the plain values at the
 * ends.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The game passes over a member that it has no field for, or that does not fit its field. Here both are faults.</summary>
sealed class TableShapeCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        var season = new Season(Repository.Content);
        foreach (var table in Season.Names(Repository.Content))
        {
            var type = RowType(table);
            foreach (var row in season[table])
            {
                foreach (var misfit in Misfits(row.Members, type, table))
                    context.Fault(row.File, row.Line, misfit);
            }
        }
    }

    /// <summary>
    /// Two tables have their row type fixed here, and a name with a slash is a layout. The rest go
    /// to LoadedAs, which throws when the store fills no list for the name.
    /// </summary>
    static Type RowType(string table) => table switch
    {
        "TALK_GROUP" => typeof(TalkGroupData),
        "SELECT" => typeof(VNSelectData),
        _ when table.Contains('/') => typeof(StagePositionData),
        _ => LoadedAs(table),
    };

    /// <summary>Asks the store itself, by giving it one row of this table and none of any other.</summary>
    static Type LoadedAs(string table)
    {
        var store = new TableManager();
        store.Initialization(path => path == $"Scripts/{table}" ? "[{}]" : null);
        // Only the list for this table can have received the sample row, so the first list that is
        // not empty reveals the row type.
        var filled = typeof(TableManager).GetFields().Select(field => field.GetValue(store)).OfType<IList>().FirstOrDefault(rows => rows.Count > 0);
        return filled?[0]?.GetType() ?? throw new InvalidOperationException($"The game does not load {table}.");
    }

    /// <summary>
    /// A list's entries keep the path of the list, and their type is its first generic argument, so
    /// list fields must be generic. A JSON null matches none of the first three cases and is
    /// reported.
    /// </summary>
    static IEnumerable<string> Misfits(JsonNode? value, Type type, string path)
    {
        var isList = type.IsAssignableTo(typeof(IList));
        return value switch
        {
            JsonArray entries when isList => entries.SelectMany(entry => Misfits(entry, type.GenericTypeArguments[0], path)),
            JsonObject members when !isList && type != typeof(string) => members.SelectMany(member => Misfits(member, type, path)),
            JsonValue scalar when Fits(scalar, type) => [],
            _ => [$"{path} cannot be {value.ToJson()}"],
        };
    }

    /// <summary>
    /// The names x and y of a Vector2 are matched to its fields X and Y; elsewhere the case must
    /// match exactly. Static fields count as absent.
    /// </summary>
    static IEnumerable<string> Misfits(KeyValuePair<string, JsonNode?> member, Type owner, string path) =>
        owner.GetField(owner == typeof(Vector2) ? member.Key.ToUpperInvariant() : member.Key) is { IsStatic: false } field
            ? Misfits(member.Value, field.FieldType, $"{path}.{member.Key}")
            : [$"{path} has no field {member.Key}"];

    /// <summary>
    /// A number fits an integer or enum field only when it is whole: 3 and 3.0 fit an int, 3.5
    /// needs a float.
    /// </summary>
    static bool Fits(JsonValue value, Type type) => value.GetValueKind() switch
    {
        JsonValueKind.String => type == typeof(string),
        JsonValueKind.Number => type == typeof(float) || ((type.IsEnum || type == typeof(int) || type == typeof(long)) && value.AsDouble() % 1 == 0),
        _ => type == typeof(bool),
    };
}
