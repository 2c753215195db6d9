using System.Text.Json.Nodes;
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The layout files: the places of a floor's steps, which the tables read at start, and the kinds the tool saw there.</summary>
public static class StageLayout
{
    /// <summary>Where the layouts go: the content's tables, or elsewhere for a trial.</summary>
    public static string Tables { get; set; } = Path.Combine(Repository.Content, "tables");

    public static string Kinds { get; set; } = Path.Combine(Repository.Artifacts, "tools");

    /// <summary>The folder of the layouts, with a place for the file's name.</summary>
    public static string kSTAGE_POSITION_DIRECTORY => Path.Combine(Tables, "{0}");

    /// <summary>A floor's layout, relative to the folder and without its extension.</summary>
    public static string TableName(int floor) => $"StagePosition/STAGE{floor}";

    public static string PositionFile(string tableName) => string.Format(kSTAGE_POSITION_DIRECTORY, tableName + ".json");

    public static string PositionFile(int floor) => PositionFile(TableName(floor));

    /// <summary>Apart from the layout, never over it: the layout holds places, and this the kinds and parents.</summary>
    public static string TypeFile(int floor) => Path.Combine(Kinds, $"STAGE{floor}_TYPES.json");

    public static List<StagePositionData> Parse(string text) =>
        [.. (JsonNode.Parse(text) as JsonArray ?? []).OfType<JsonObject>().Select(row => new StagePositionData
        {
            CODE = row["CODE"].AsInt(),
            X = row["X"].AsFloat(),
            Y = row["Y"].AsFloat(),
        })];

    public static string Write(IEnumerable<StagePositionData> rows) =>
        new JsonArray([.. rows.Select(row => (JsonNode)new JsonObject { ["X"] = row.X, ["Y"] = row.Y, ["CODE"] = row.CODE })]).ToJson(indented: true);

    /// <summary>One more than the last code, or 0 for an empty layout.</summary>
    public static int NextCode(List<StagePositionData> rows) => rows.Count == 0 ? 0 : rows[^1].CODE + 1;

    public static void Save(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
    }
}
