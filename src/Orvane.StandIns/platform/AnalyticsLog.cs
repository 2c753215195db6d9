using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Orvane.StandIns;

/// <summary>
/// Appends what would go to analytics services to a file in the profile, one JSON object a line. Nothing leaves the machine.
/// The lines are written in order on another thread, so that no frame waits for the disk; reading waits for them.
/// </summary>
public sealed class AnalyticsLog : IAnalyticsSink, IDisposable
{
    const long MaxBytes = 1 << 20;

    /// <summary>A number that JSON has no digits for, such as NaN, is written by its name.</summary>
    static readonly JsonSerializerOptions Values = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    readonly string file = Path.Combine(Directory.CreateDirectory(Path.Combine(Device.ProfileFolder, "logs")).FullName, "analytics.jsonl");
    readonly ILogger log = World.Current.Host.Log;
    readonly Lock gate = new();
    Task writing = Task.CompletedTask;

    public AnalyticsLog()
    {
        if (new FileInfo(file) is { Exists: true, Length: > MaxBytes })
            File.Move(file, file + ".old", overwrite: true);
    }

    public void Record(string service, string name, IReadOnlyDictionary<string, object> values)
    {
        var (time, copy) = (Device.UtcNow, new Dictionary<string, object>(values));
        lock (gate)
            writing = writing.ContinueWith(_ => Append(time, service, name, copy), TaskScheduler.Default);
    }

    /// <summary>The events recorded for one service, oldest first.</summary>
    public List<JsonNode> Read(string service)
    {
        Flush();
        return File.Exists(file) ? [.. File.ReadLines(file).Select(Json.Parse).OfType<JsonNode>().Where(line => line["service"].AsText() == service)] : [];
    }

    public void Dispose() => Flush();

    void Flush()
    {
        Task pending;
        lock (gate)
            pending = writing;
#pragma warning disable RS0030 // Read back, or let go with the world: the lines being written must be in the file first.
        pending.Wait();
#pragma warning restore RS0030
    }

    void Append(DateTime time, string service, string name, Dictionary<string, object> values)
    {
        var line = new JsonObject
        {
            ["time"] = time,
            ["service"] = service,
            ["name"] = name,
            ["values"] = JsonSerializer.SerializeToNode(values, Values),
        };
        try
        {
            File.AppendAllLines(file, [line.ToJson()]);
        }
        catch (IOException error)
        {
            log.LogWarning("An analytics event was not recorded: {Reason}", error.Message);
        }
    }
}
