/*
 * Tests that season windows in the game's tables are moved on once they have ended, and that the
 * packs served then still fit together. Build writes a small set of packs into the profile, Get
 * fetches them through the server, and Listed and Tables unpack them for comparison. The catalogue
 * holds the manifest's hash and the manifest holds that of the scripts, so new dates in the
 * scripts must be carried up through both. Two further tests check the repository's own content
 * and SeasonWindows.Roll without any packs.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Content;
using Orvane.Engine;

namespace Orvane.Tests.Backend;

public sealed class SeasonPackTests : ServerFixture
{
    static readonly string[] Repeating = ["EVENT_CALENDAR", "EVENT_INFO", "SALE_CALENDAR"];

    /// <summary>
    /// The Z fixes midnight to UTC, whatever the zone of the machine.
    /// </summary>
    static long Date(string day) => DateTimeOffset.Parse($"{day}T00:00:00Z").ToUnixTimeMilliseconds();

    [Fact]
    public void EachSeasonWindowHoldsTheTestsClockAndReadsAsASeason()
    {
        var season = new Season(Repository.Content);
        // A row holds its window either in a TIME object, as START and FINISH, or directly, as
        // STDT and EDDT.
        var windows = Repeating.SelectMany(table => season[table]).Select(row => row.Members)
            .Select(row => row["TIME"] is JsonObject time ? (time["START"].AsLong(), time["FINISH"].AsLong()) : (row["STDT"].AsLong(), row["EDDT"].AsLong()))
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed with no
        // windows at all.
        Assert.NotEmpty(windows);
        // The limit of 366 days keeps out a window that holds today's date only because it is
        // open-ended.
        Assert.All(windows, window => Assert.True(
            window.Item1 <= Now && Now <= window.Item2 && window.Item2 - window.Item1 < 366 * TimeSpan.MillisecondsPerDay,
            $"{DateTimeOffset.FromUnixTimeMilliseconds(window.Item1):d} to {DateTimeOffset.FromUnixTimeMilliseconds(window.Item2):d}"));
        // A season ends with the last millisecond of its last day; one that ended at that day's start would leave the day without events.
        Assert.All(windows, window => Assert.Equal(TimeSpan.MillisecondsPerDay - 1, window.Item2 % TimeSpan.MillisecondsPerDay));
    }

    /// <summary>
    /// Seasons move by calendar months. December to May has 182 days here and the June to November
    /// after it 183, so a shift by a fixed number of days would drift off the month's edge.
    /// </summary>
    [Theory]
    [InlineData("2027-05-31T12:00", "2026-12-01T00:00 2027-05-31T23:59")]
    [InlineData("2027-05-31T23:59", "2026-12-01T00:00 2027-05-31T23:59")]
    [InlineData("2027-06-01T00:00", "2027-06-01T00:00 2027-11-30T23:59")]
    [InlineData("2027-11-30T18:00", "2027-06-01T00:00 2027-11-30T23:59")]
    [InlineData("2031-02-03T08:00", "2030-12-01T00:00 2031-05-31T23:59")]
    public void ASeasonEndingAtTheEndOfItsLastDayIsFollowedByTheNextWithNoDayBetween(string now, string served)
    {
        static long At(string time) => DateTimeOffset.Parse($"{time}Z").ToUnixTimeMilliseconds();
        // The added 59,999 ms take 23:59 to the last millisecond of the day.
        var (start, finish) = SeasonWindows.Roll(At("2026-12-01T00:00"), At("2027-05-31T23:59") + 59_999, At(now));
        Assert.Equal(served, $"{DateTimeOffset.FromUnixTimeMilliseconds(start):yyyy-MM-ddTHH:mm} {DateTimeOffset.FromUnixTimeMilliseconds(finish):yyyy-MM-ddTHH:mm}");
        // The text above stops at minutes, so the seconds and milliseconds of the finish are
        // checked here.
        Assert.Equal(59_999, finish % 60_000);
        Assert.True(start <= At(now) && At(now) <= finish);
    }

    /// <summary>
    /// The short window covers ten days, both ends counted, and moves by whole multiples of that.
    /// From 2027-03-05 it is 100 days to 2027-06-13, the start of the stretch that holds
    /// 2027-06-15. The half-year windows move by months instead.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10", "2026-12-01 2027-05-31", "2027-03-05 2027-03-14")]
    [InlineData("2027-06-15", "2027-06-01 2027-11-30", "2027-06-13 2027-06-22")]
    [InlineData("2029-01-20", "2028-12-01 2029-05-31", "2029-01-13 2029-01-22")]
    public async Task AnEndedWindowIsServedAsTheSeasonThatHoldsNowInPacksTheGameAccepts(string today, string season, string tenDays)
    {
        var sale = """{"INDEX":381001,"STDT":"2026-12-01","EDDT":"2027-05-31"}""";
        // The row with zeros has no real window and must stay as it is, and LEVEL has no dates at
        // all. Both show that nothing else is rewritten.
        Build(
            ("EVENT_CALENDAR", """[{"INDEX":1,"TIME":{"START":"2026-12-01","FINISH":"2027-05-31"}},{"INDEX":2,"TIME":{"START":0,"FINISH":0}}]"""),
            ("EVENT_INFO", """[{"INDEX":3,"TIME":{"START":"2027-03-05","FINISH":"2027-03-14"}}]"""),
            ("SALE_CALENDAR", $"[{sale}]"),
            ("LEVEL", """[{"LV":1,"MAX_MP":20}]"""));
        Now = Date(today) + (12 * Hour);

        var catalogue = await Get("BundleData.json");
        var manifest = await Get("manifest");
        var scripts = await Get("scripts");

        // The game takes a pack only when its hash is the one that the manifest, found by the catalogue's hash, lists.
        var index = JsonNode.Parse(catalogue)!;
        Assert.Equal(PackHash.Of(manifest).ToString(), index["HASH"]!.GetValue<string>());
        // The size must be that of the scripts as served, which may have been rewritten since
        // Build.
        Assert.Equal(scripts.Length, index["BUNDLE_SIZE"]!["scripts"].AsLong());
        Assert.Equal(PackHash.Of(scripts), Listed(manifest).Single(pack => pack.Name == "scripts").Hash);

        string Window(JsonNode? from, string start, string finish) =>
            $"{DateTimeOffset.FromUnixTimeMilliseconds(from![start].AsLong()):yyyy-MM-dd} {DateTimeOffset.FromUnixTimeMilliseconds(from[finish].AsLong()):yyyy-MM-dd}";
        var tables = Tables(scripts);
        Assert.Equal(
            [season, "1970-01-01 1970-01-01", tenDays, season],
            [
                Window(tables["EVENT_CALENDAR"][0]!["TIME"], "START", "FINISH"),
                Window(tables["EVENT_CALENDAR"][1]!["TIME"], "START", "FINISH"),
                Window(tables["EVENT_INFO"][0]!["TIME"], "START", "FINISH"),
                Window(tables["SALE_CALENDAR"][0], "STDT", "EDDT"),
            ]);
        Assert.Equal(381001, tables["SALE_CALENDAR"][0]!["INDEX"].AsLong());
        Assert.Equal("""[{"LV":1,"MAX_MP":20}]""", tables["LEVEL"].ToJsonString());

        // While every window holds, the built packs go out as they are.
        Assert.Equal(today == "2027-03-10", scripts.SequenceEqual(File.ReadAllBytes(Path.Combine(Folder, "packs", "scripts"))));
    }

    /// <summary>
    /// The order follows the hashes: the scripts come first, then the manifest that lists their
    /// hash, and last the catalogue with the manifest's hash.
    /// </summary>
    void Build(params (string Name, string Rows)[] tables)
    {
        // WithDates also drops the quotes around a day, so the tables hold plain numbers.
        var scripts = Archive.Of(tables.Select(table => ($"Scripts/{table.Name}.json", Encoding.UTF8.GetBytes(WithDates(table.Rows)))));
        // The atlas is only listed, with a made-up hash and size; no file is written for it, and
        // the test does not fetch it.
        var listed = new PackManifest([("atlas", PackHash.Of([1])), ("scripts", PackHash.Of(scripts))]).ToBytes();
        var manifest = Archive.Of([(PackManifest.AssetName, listed)]);
        var catalogue = new JsonObject
        {
            ["MANIFEST_NAME"] = "manifest",
            ["HASH"] = PackHash.Of(manifest).ToString(),
            ["BUNDLE_SIZE"] = new JsonObject { ["atlas"] = 10, ["scripts"] = scripts.Length },
            ["TOTAL_SIZE"] = 10 + scripts.Length,
        };
        File.WriteAllBytes(Path.Combine(Folder, "packs", "scripts"), scripts);
        File.WriteAllBytes(Path.Combine(Folder, "packs", "manifest"), manifest);
        File.WriteAllText(Path.Combine(Folder, "packs", "BundleData.json"), catalogue.ToJsonString());
    }

    /// <summary>Dates written as days become the milliseconds that the built tables hold.</summary>
    static string WithDates(string rows) => System.Text.RegularExpressions.Regex.Replace(rows, "\"(\\d{4}-\\d\\d-\\d\\d)\"", day => $"{Date(day.Groups[1].Value)}");

    async Task<byte[]> Get(string file)
    {
        var response = await Server.HandleAsync(new Request("GET", $"/packs/AOS/1/{file}", []));
        Assert.Equal(200, response.Status);
        return response.Body;
    }

    /// <summary>
    /// The manifest is itself a zip, so its one asset is unpacked into memory before it is decoded.
    /// </summary>
    static IReadOnlyList<(string Name, PackHash Hash)> Listed(byte[] manifest)
    {
        using var zip = new ZipArchive(new MemoryStream(manifest));
        using var stream = zip.GetEntry(PackManifest.AssetName)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return PackManifest.Decode(PackManifest.AssetName, copy.ToArray()).Packs;
    }

    static Dictionary<string, JsonArray> Tables(byte[] scripts)
    {
        using var zip = new ZipArchive(new MemoryStream(scripts));
        return zip.Entries.ToDictionary(
            entry => Path.GetFileNameWithoutExtension(entry.Name),
            entry =>
            {
                using var reader = new StreamReader(entry.Open());
                return JsonNode.Parse(reader.ReadToEnd())!.AsArray();
            });
    }
}
