using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.StandIns;

/// <summary>Appends what would go to analytics services to a file in the profile, one JSON object a line. Nothing leaves the machine.</summary>
public sealed class AnalyticsLog : IAnalyticsSink
{
    const long MaxBytes = 1 << 20;

    readonly string file = Path.Combine(Directory.CreateDirectory(Path.Combine(Device.ProfileFolder, "logs")).FullName, "analytics.jsonl");

    public AnalyticsLog()
    {
        if (new FileInfo(file) is { Exists: true, Length: > MaxBytes })
            File.Move(file, file + ".old", overwrite: true);
    }

    public void Record(string service, string name, IReadOnlyDictionary<string, object> values)
    {
        var line = new JsonObject
        {
            ["time"] = Device.UtcNow,
            ["service"] = service,
            ["name"] = name,
            ["values"] = JsonSerializer.SerializeToNode(values),
        };
        try
        {
            File.AppendAllLines(file, [line.ToJson()]);
        }
        catch (IOException error)
        {
            Log.Warning($"An analytics event was not recorded: {error.Message}");
        }
    }

    /// <summary>The events recorded for one service, oldest first.</summary>
    public List<JsonNode> Read(string service) =>
        File.Exists(file) ? [.. File.ReadLines(file).Select(Json.Parse).OfType<JsonNode>().Where(line => line["service"].AsText() == service)] : [];
}
