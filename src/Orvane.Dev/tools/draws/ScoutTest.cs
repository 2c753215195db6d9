using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// Repeats one room's paid draw many times with the game's own generator and rule, and writes how often each row came out: a report
/// in Assets/Result.txt and the shares as the room's JSON file.
/// </summary>
public sealed class ScoutTest(string editorRoot, Func<string, string?>? readTables = null)
{
    public const string kSCOUT_COUNT_DIRECTORY_ONE = "Assets/Editor Default Resources/BundleResources/Scripts/Scout/{0}";
    public const string ResultFile = "Assets/Result.txt";

    /// <summary>The report's encoding: UTF-16 little-endian with a byte-order mark.</summary>
    static readonly UnicodeEncoding ReportEncoding = new(bigEndian: false, byteOrderMark: true);

    public UIScout.kTYPE m_Type = UIScout.kTYPE.Event;
    public int m_Count;

    readonly ScoutRandomAlgorithm m_Well = new();
    readonly TableManager m_Table = new();
    readonly List<ScoutData> keys = [];
    List<ScoutData> data = [];
    int maxNumber;
    int seedStep;

    public IReadOnlyList<ScoutData> Keys => keys;

    /// <summary>The room's rows in the tool's own tables, in table order.</summary>
    public List<ScoutData> Rows => m_Table.GetScoutData(m_Type);

    public int GetCount() => m_Count;

    public string ResultPath => Path.Combine(editorRoot, ResultFile);

    public string JsonPath => Path.Combine(editorRoot, string.Format(CultureInfo.InvariantCulture, kSCOUT_COUNT_DIRECTORY_ONE, m_Type + ".json"));

    /// <summary>Loads the tables (from the mounted packs unless other texts were given) and forgets the previous run.</summary>
    public void InitTable()
    {
        if (readTables is null)
            m_Table.Initialization();
        else
            m_Table.Initialization(readTables);
        data = [];
        keys.Clear();
    }

    /// <summary>One draw. A room without rows or weights draws nothing.</summary>
    public void ScoutTestMethod()
    {
        // Fresh from the clock at every draw, as in the game; the step keeps a frozen or coarse clock from cycling the same state.
        m_Well.Seed(unchecked((int)Device.Now.Ticks + seedStep++ * 7919));
        data = m_Table.GetScoutData(m_Type);
        maxNumber = data.Sum(row => row.GetProb(m_Type));
        if (data.Count == 0 || maxNumber <= 0)
            return;

        var r = m_Well.Next((uint)maxNumber);
        keys.Add(data[UIScoutPayPopup.Walk(data, m_Type, r)]);
    }

    /// <summary>Writes the report and the shares of the rows the draws were made from. Both files are replaced whole.</summary>
    public void TextFileIO()
    {
        var rows = data.OrderBy(row => row.CODE).ToList();
        var counts = keys.CountBy(row => row.INDEX).ToDictionary();
        var report = new StringBuilder();
        report.Append(CultureInfo.InvariantCulture, $"시행 횟수 : {m_Count}\n");
        var shares = new JsonArray();
        double total = 0;
        foreach (var row in rows)
        {
            var n = counts.GetValueOrDefault(row.INDEX);
            var share = m_Count > 0 ? n / (double)m_Count * 100 : 0;
            total += share;
            report.Append(CultureInfo.InvariantCulture, $"{row.CODE}이 {n}번 나옴 비율 : {share}% 누적 : {total}%\n");
            shares.Add(new JsonObject { ["INDEX"] = row.CODE.ToString(CultureInfo.InvariantCulture), ["PROB"] = share });
        }

        Directory.CreateDirectory(Path.GetDirectoryName(ResultPath)!);
        File.WriteAllText(ResultPath, report.ToString(), ReportEncoding);
        Directory.CreateDirectory(Path.GetDirectoryName(JsonPath)!);
        File.WriteAllText(JsonPath, shares.ToJsonString());
    }

    /// <summary>A whole run: the tables, <see cref="m_Count"/> draws, then the files.</summary>
    public void Run(Action<int>? progressed = null)
    {
        InitTable();
        for (var i = 0; i < m_Count; i++)
        {
            ScoutTestMethod();
            if ((i + 1) % 1000 == 0 || i + 1 == m_Count)
                progressed?.Invoke(i + 1);
        }
        TextFileIO();
    }
}
