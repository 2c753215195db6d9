using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Serialization;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The XML root of a draw-statistics export.</summary>
public sealed class ScoutLogDataList
{
    public ScoutLogDataList()
    {
    }

    public ScoutLogDataList(List<ScoutLogData> items) => Items = items;

    public List<ScoutLogData> Items { get; set; } = [];
}

/// <summary>Fetches the server's per-day draw counts and writes those of the last days to Assets/Resources as XML.</summary>
public sealed class ScoutLog(string editorRoot)
{
    public const string kSAVE_DIRECTORY = "Editor Default Resources/ServerData";

    readonly List<ScoutLogData> m_ListOfScoutLog = [];
    bool m_IsInit;
    bool m_IsServerDataLoad;

    public bool IsInit => m_IsInit;

    public bool IsServerDataLoad => m_IsServerDataLoad;

    public IReadOnlyList<ScoutLogData> Lines => m_ListOfScoutLog;

    /// <summary>Where the last export went.</summary>
    public string? WrittenPath { get; private set; }

    public void Initialization() => m_IsInit = true;

    /// <summary>Asks through the game's request queue; a failed request calls nothing back and writes nothing.</summary>
    public void OnTouchGetScoutLogDay(int dayCount, Action? callback)
    {
        m_IsServerDataLoad = false;
        m_ListOfScoutLog.Clear();
        NetworkManager.Instance.ReqGetScoutLog(answer =>
        {
            Write(answer, dayCount, Device.Now);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Reads the answer (an object keyed by room, then by day "yyyy-M-d"; or that object wrapped as a JSON text) and writes the lines of
    /// the last <paramref name="dayCount"/> days, today included.
    /// </summary>
    /// <exception cref="FormatException">A room or day key cannot be read.</exception>
    public void Write(JsonNode answer, int dayCount, DateTime now)
    {
        m_IsServerDataLoad = false;
        m_ListOfScoutLog.Clear();
        var rooms = answer is JsonValue text && text.TryGetValue<string>(out var inner) ? JsonNode.Parse(inner) : answer;
        foreach (var (room, days) in rooms as JsonObject ?? [])
        {
            foreach (var (day, counts) in days as JsonObject ?? [])
            {
                var to = ReadDay(day);
                if ((now - to).Days + 1 is var age && (age < 1 || age > dayCount))
                    continue;
                m_ListOfScoutLog.Add(new ScoutLogData
                {
                    FROM = to.AddDays(-dayCount),
                    TO = to,
                    SCOUT_ROOM_INDEX = int.Parse(room, CultureInfo.InvariantCulture),
                    ALL_COUNT = Count(counts, "SCOUT_COUNT"),
                    SSR_COUNT = Count(counts, "SSR_COUNT"),
                    UR_COUNT = Count(counts, "UR_COUNT"),
                });
            }
        }

        var name = string.Format(CultureInfo.InvariantCulture, "ScoutLog_{0:yy_MM_dd}~{1:yy_MM_dd}.xml", now.AddDays(-dayCount), now);
        WrittenPath = Path.Combine(editorRoot, "Assets", "Resources", name);
        Directory.CreateDirectory(Path.GetDirectoryName(WrittenPath)!);
        using (var file = File.Create(WrittenPath))
            new XmlSerializer(typeof(ScoutLogDataList)).Serialize(file, new ScoutLogDataList(m_ListOfScoutLog));
        m_IsServerDataLoad = true;
    }

    static DateTime ReadDay(string day)
    {
        var parts = day.Split('-');
        if (parts.Length != 3 || !parts.All(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new FormatException($"The day \"{day}\" is not year-month-day.");
        var numbers = parts.Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return new DateTime(numbers[0], numbers[1], numbers[2], 0, 0, 0, DateTimeKind.Local);
    }

    static int Count(JsonNode? counts, string name) => counts?[name] is JsonValue value ? (int)value.GetValue<double>() : 0;
}
