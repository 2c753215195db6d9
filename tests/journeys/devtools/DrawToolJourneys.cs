/*
 * Checks the simulator ScoutTest, which draws from the weight tables and writes a text report and
 * a JSON file of shares, and ScoutLog, which turns the server's daily draw counts into an XML
 * file. Simulator tests set the room type and count, call Run, then compare the files with the
 * drawn Rows and Keys. Export tests first make a real draw in the game, then ask for the counts
 * through the running driver or through DrawTool on the saved profile; one feeds answers straight
 * to ScoutLog.Write. Output goes to a temporary folder declared before any driver, so the driver
 * is disposed of first.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The draw simulator and the draw-statistics export, against the game's tables and server.</summary>
public sealed class DrawToolJourneys
{
    /// <summary>
    /// Holds no magic ticket, so the draw has to be paid with crystals, as DrawOnce expects.
    /// </summary>
    static readonly DriverOptions Drawer = DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0));

    /// <summary>One single draw in the magic room, paid with crystals, up to its show.</summary>
    static void DrawOnce(Driver driver)
    {
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/One");
        driver.Until("UIScoutPayPopup");
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIScoutPlay");
        // The show can be on screen while work is still pending, so the draw is let settle before
        // the caller exports it or closes the driver.
        driver.UntilIdle();
    }

    [Fact]
    public void AHundredThousandDrawsMatchTheWeightsAndReplaceTheOldReport()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        var test = new ScoutTest(folder.Root) { m_Type = UIScout.kTYPE.Majorarcana, m_Count = 100_000 };
        Directory.CreateDirectory(Path.GetDirectoryName(test.ResultPath)!);
        // The old report runs to 155,000 characters, far more than the new one, so writing over it
        // without cutting it off would leave old lines at the end.
        File.WriteAllText(test.ResultPath, string.Concat(Enumerable.Repeat("a line of an older, longer run\n", 5_000)), Encoding.Unicode);

        test.Run();

        var bytes = File.ReadAllBytes(test.ResultPath);
        // These are the UTF-16 little-endian byte order mark, skipped below because GetString
        // would keep it as a character.
        Assert.Equal(new byte[] { 0xFF, 0xFE }, bytes[..2]);
        var lines = Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var rows = test.Rows.OrderBy(row => row.CODE).ToList();
        Assert.NotEmpty(rows);
        Assert.Equal("시행 횟수 : 100000", lines[0]);
        Assert.Equal(rows.Count + 1, lines.Length);
        Assert.DoesNotContain(lines, line => line.Contains("older", StringComparison.Ordinal));
        Assert.StartsWith($"{rows[^1].CODE}이 ", lines[^1], StringComparison.Ordinal);

        Assert.EndsWith("Scout/Majorarcana.json", test.JsonPath.Replace('\\', '/'), StringComparison.Ordinal);
        var shares = JsonNode.Parse(File.ReadAllText(test.JsonPath))!.AsArray();
        // Weights need not add up to 100, so each is scaled by their sum: a weight of 3 in a total
        // of 60 is expected at 5 percent.
        var total = rows.Sum(row => row.GetProb(UIScout.kTYPE.Majorarcana));
        // The JSON field INDEX holds the row's CODE as text. The equal order shown here is what
        // lets the next step pair rows and shares by position.
        Assert.Equal(rows.Select(row => row.CODE.ToString(System.Globalization.CultureInfo.InvariantCulture)), shares.Select(share => (string)share!["INDEX"]!));
        // Shares are in percent. For a 10 percent row the standard deviation over 100,000 draws is
        // about 0.095 points, so a margin of 0.35 leaves more than three of them.
        foreach (var (row, share) in rows.Zip(shares))
            Assert.InRange((double)share!["PROB"]! - row.GetProb(UIScout.kTYPE.Majorarcana) * 100.0 / total, -0.35, 0.35);
        Assert.Equal(100, shares.Sum(share => (double)share!["PROB"]!), 6);
    }

    /// <summary>Two rows of the event room, each of weight 1.</summary>
    static string? TwoUnitWeights(string path) =>
        path == "Scripts/Scout" ? """[{"INDEX":1,"CODE":11,"SCOUT":[{"TYPE":1,"PROB":1}]},{"INDEX":2,"CODE":12,"SCOUT":[{"TYPE":1,"PROB":1}]}]""" : null;

    [Fact]
    public void TwoEqualWeightsAreDrawnEquallyOftenUnderAFrozenClock()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        // TwoUnitWeights answers only for the Scout table and gives null for other paths. Each row
        // is expected 2,000 times with a standard deviation near 32, so the margin of 200 below is
        // hardly ever missed by chance.
        var test = new ScoutTest(folder.Root, TwoUnitWeights) { m_Type = UIScout.kTYPE.Event, m_Count = 4_000 };

        test.Run();

        // A walk that stops at sum >= r would give the first row every draw of two unit weights.
        Assert.InRange(test.Keys.Count(row => row.INDEX == 1), 1_800, 2_200);
        Assert.Equal(4_000, test.Keys.Count);
    }

    [Fact]
    public void ARunWithoutDrawsReportsItsCountAndNoRows()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        var test = new ScoutTest(folder.Root, TwoUnitWeights) { m_Type = UIScout.kTYPE.Event, m_Count = 0 };

        test.Run();

        // Skips the two bytes of the byte order mark. Only the heading is left, and the JSON is an
        // empty array: rows never drawn are left out, not listed with a share of zero.
        Assert.Equal("시행 횟수 : 0\n", Encoding.Unicode.GetString(File.ReadAllBytes(test.ResultPath)[2..]));
        Assert.Equal("[]", File.ReadAllText(test.JsonPath));
    }

    [Fact]
    public void TheExportHoldsTodaysDrawsMadeInTheGameAndTheyOutlastARestart()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(Drawer with { IsDeveloper = true });
        DrawOnce(driver);

        var log = Export(driver, folder.Root);
        var line = Assert.Single(log.Lines);
        Assert.Equal((305021, 1, driver.Host.Clock.GetLocalNow().Date), (line.SCOUT_ROOM_INDEX, line.ALL_COUNT, line.TO.Date));
        // FROM is TO less the number of days asked for, here 7.
        Assert.Equal(line.TO.AddDays(-7), line.FROM);
        var written = XDocument.Load(log.WrittenPath!);
        var item = Assert.Single(written.Root!.Element("Items")!.Elements("ScoutLogData"));
        // The comparison is ordered, so both the names and the sequence of the XML fields are
        // fixed.
        Assert.Equal(["FROM", "TO", "SCOUT_ROOM_INDEX", "ALL_COUNT", "SSR_COUNT", "UR_COUNT"], item.Elements().Select(field => field.Name.LocalName));
        Assert.Equal("1", item.Element("ALL_COUNT")!.Value);

        driver.Restart();
        // A new ScoutLog asks again after the restart, so the count must come from what the server
        // kept.
        Assert.Equal(1, Assert.Single(Export(driver, folder.Root).Lines).ALL_COUNT);
    }

    [Fact]
    public void TheExportCommandAsksThroughTheGamesQueueInAHeadlessWorldOnTheProfile()
    {
        using var folder = new TempFolder();
        var profile = folder["profile"];
        var options = Drawer with { IsDeveloper = true, Profile = profile };
        var today = options.Now.Date;
        // The block closes the game before the export opens the same profile, where the draw must
        // already be stored.
        using (var driver = new Driver(options))
        {
            DrawOnce(driver);
        }

        // A null result means that no error was reported. The report goes to the editor folder,
        // apart from the profile being read.
        Assert.Null(DrawTool.ExportThroughTheQueue(folder["editor"], 7, null, profile, options.Now, TimeZoneInfo.Utc, out var log));
        var line = Assert.Single(log!.Lines);
        Assert.Equal((305021, 1, today), (line.SCOUT_ROOM_INDEX, line.ALL_COUNT, line.TO.Date));
        Assert.StartsWith(folder["editor"], log.WrittenPath, StringComparison.Ordinal);
        Assert.Equal("1", XDocument.Load(log.WrittenPath!).Descendants("ALL_COUNT").Single().Value);

        // Seven days later the draw has left the window.
        Assert.Null(DrawTool.ExportThroughTheQueue(folder["editor"], 7, null, profile, options.Now.AddDays(7), TimeZoneInfo.Utc, out var later));
        Assert.Empty(later!.Lines);
    }

    static ScoutLog Export(Driver driver, string root)
    {
        var log = new ScoutLog(root);
        var done = false;
        log.OnTouchGetScoutLogDay(7, () => done = true);
        // Keeps the game running until the callback comes, since the answer arrives through its
        // queue.
        driver.Until(() => done);
        Assert.True(log.IsServerDataLoad);
        return log;
    }

    [Fact]
    public void OnlyTheLastDaysAreKeptAndAWrappedAnswerIsRead()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2026, 3, 9, 15, 0, 0, DateTimeKind.Local);
        // Room, then day, then counts. Days come with and without leading zeros, and some lack the
        // SSR and UR counts, which must read as 0.
        var answer = """{"305021":{"2026-3-9":{"SCOUT_COUNT":4,"SSR_COUNT":1,"UR_COUNT":2},"2026-3-3":{"SCOUT_COUNT":5},"2026-3-2":{"SCOUT_COUNT":6}},"305020":{"2026-03-08":{"SCOUT_COUNT":7}}}""";
        // The same answer is given once as an object and once as a string holding that JSON.
        foreach (var node in new JsonNode[] { JsonNode.Parse(answer)!, JsonValue.Create(answer) })
        {
            var log = new ScoutLog(folder.Root);
            log.Write(node, 7, now);
            // With 9 March and 7 days, 3 March is kept and 2 March is dropped, although the file
            // name starts at 2 March. Lines keep the order of the answer.
            Assert.Equal([(305021, 4, 1, 2, 9), (305021, 5, 0, 0, 3), (305020, 7, 0, 0, 8)],
                log.Lines.Select(line => (line.SCOUT_ROOM_INDEX, line.ALL_COUNT, line.SSR_COUNT, line.UR_COUNT, line.TO.Day)));
            Assert.EndsWith("ScoutLog_26_03_02~26_03_09.xml", log.WrittenPath, StringComparison.Ordinal);
        }

        // A day written with slashes must throw instead of being passed over.
        Assert.Throws<FormatException>(() => new ScoutLog(folder.Root).Write(JsonNode.Parse("""{"1":{"2026/3/9":{}}}""")!, 7, now));
    }
}
