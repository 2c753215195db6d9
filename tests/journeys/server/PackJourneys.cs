/*
 * Follows the start's check of the packs through its question about the download size, the
 * download itself, its failures and the starts that need none. Most tests let a first start
 * install the shipped packs, delete the profile's packs folder and restart, so that the check
 * meets an empty cache. Requests are noted by a handler on the server's Faults and narrowed by
 * PacksFetched, while WatchTheCheck samples the progress display until the check is over. Publish
 * puts a second version on the driver's server, and the restart after it is what makes the game
 * find it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Orvane.Backend;
using Orvane.Content;
using Orvane.Desktop;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The packs as the start's check finds them: none, all, or one of them out of date.</summary>
public sealed class PackJourneys
{
    const string Confirm = "UIPopup/Confirm";

    /// <summary>Was empty before this build shipped it; the next version puts a file in it.</summary>
    const string Changed = "fx";

    static (string Name, PackHash Hash)[] ShippedPacks()
    {
        // The names and hashes are copied into an array before the manifest pack is disposed of.
        using var manifest = new Pack("manifest", Path.Combine(ShippedContent.Packs, "manifest"));
        return [.. PackManifest.From(manifest)!.Packs];
    }

    /// <summary>
    /// Must give the same text as the game's question, so it uses the current culture and units of
    /// 1,048,576 bytes: 1,572,864 bytes read as 1.50, or 1,50 where the culture has a decimal
    /// comma.
    /// </summary>
    static string Megabytes(double bytes) => (bytes / (1 << 20)).ToString("f2", CultureInfo.CurrentCulture);

    /// <summary>Runs the start's check to its end, and notes every count and bar that its progress showed on the way.</summary>
    static (List<string> Counts, List<float> Bars) WatchTheCheck(Driver driver)
    {
        List<string> counts = [];
        List<float> bars = [];
        // The condition does the sampling, since Until evaluates it again and again. Something
        // shown only between two evaluations is not noted.
        driver.Until(() =>
        {
            if (driver.Shows("UIValidClient/Count"))
            {
                // A count is added only when it differs from the one before it, so a count that
                // comes back later is kept. The bar is added at every look.
                if (driver.TextOf("UIValidClient/Count") is var count && (counts.Count == 0 || counts[^1] != count))
                    counts.Add(count);
                bars.Add(driver.Find<Sprite>("UIValidClient/Fill").FillAmount);
            }
            // Both parts are needed: the display can also be absent before the check has begun,
            // when there is no server data yet.
            return DataManager.Instance.ServerData is not null && !GameManager.Instance.IsActive<UIValidClient>();
        });
        return (counts, bars);
    }

    /// <summary>
    /// The catalogue is left out because a start may read it even when no pack has to be fetched.
    /// The manifest does count as a pack.
    /// </summary>
    static List<string> PacksFetched(IEnumerable<string> paths) =>
        [.. paths.Where(path => path.StartsWith("/packs/", StringComparison.Ordinal) && !path.EndsWith(BundleManager.kCATALOGUE, StringComparison.Ordinal))];

    /// <summary>
    /// The question appears only on the second start, because the first installs the shipped packs
    /// unasked. Back then counts as a refusal, and the game quits on the next step.
    /// </summary>
    [Fact]
    public void TheBackKeyAnswersNoToTheDownloadQuestionAndTheGameCloses()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Until(nameof(UILoginPopup));
        Directory.Delete(Path.Combine(driver.Host.ProfileFolder, "packs"), recursive: true);
        driver.Restart();
        driver.Until("* MB)*");

        driver.Back();
        driver.Step();

        Assert.True(driver.Host.HasQuit);
    }

    /// <summary>
    /// Goes through three restarts on one profile: with an empty cache everything is fetched, with
    /// a full cache nothing is asked or fetched, and after version 2 is published only the changed
    /// pack and the manifest are.
    /// </summary>
    [Fact]
    public void AnEmptyCacheAsksDownloadsEverythingOnceAndLaterOnlyTheChangedPack()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        var shipped = ShippedPacks();
        var sizes = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent.Packs, BundleManager.kCATALOGUE)))!["BUNDLE_SIZE"]!.AsObject();
        // The first start installs what came with the game without asking.
        driver.Until(nameof(UILoginPopup));
        Directory.Delete(Path.Combine(driver.Host.ProfileFolder, "packs"), recursive: true);

        driver.Restart();
        List<string> asked = [];
        driver.Server.Faults.Arrived += request => asked.Add(request.Path);
        // The question must name the sum of the catalogue's sizes for all the packs in the
        // manifest.
        driver.Until($"*({Megabytes(shipped.Sum(pack => (double)sizes[pack.Name]!))} MB)*");
        driver.Tap(Confirm);
        var (counts, bars) = WatchTheCheck(driver);

        // Both sides are sorted, so the order of the downloads does not matter, but a pack fetched
        // twice would make the lists differ.
        Assert.Equal(shipped.Select(pack => $"/packs/AOS/1/{pack.Name}").Append("/packs/AOS/1/manifest").Order(), PacksFetched(asked).Order());
        // The display may count through the packs again after the download, so this cuts the list
        // where it returns to 1. From 1/3, 2/3, 3/3, 1/3, 2/3 it keeps the first three. The first
        // entry is exempt because it may be 1/3 itself.
        var downloads = counts.TakeWhile((count, i) => i == 0 || count != "1/" + count.Split('/')[1]).ToList();
        Assert.Equal($"{shipped.Length}/{shipped.Length}", downloads[^1]);
        // Compares the numbers before the slash as integers, since as text 10/12 would come before
        // 2/12.
        Assert.Equal(downloads.Order(Comparer<string>.Create((a, b) => int.Parse(a.Split('/')[0]) - int.Parse(b.Split('/')[0]))), downloads);
        // More than two counts means that progress was seen on the way, not just at its start and
        // end.
        Assert.True(downloads.Count > 2, string.Join(", ", counts));
        Assert.Contains(bars, fill => fill > 0);
        driver.Until(nameof(UILoginPopup));

        driver.Restart();
        asked.Clear();
        driver.Server.Faults.Arrived += request => asked.Add(request.Path);
        WatchTheCheck(driver);
        driver.Until(nameof(UILoginPopup));
        driver.ExpectNo(Confirm);
        Assert.Empty(PacksFetched(asked));

        // Published while the game still runs with version 1. The restart that follows finds the
        // new version.
        var changed = Publish(driver, [("note.txt", "A new lantern."u8.ToArray())]);
        driver.Restart();
        asked.Clear();
        // The handler has to be attached again after each restart. Those from before no longer add
        // anything, or the exact list below would hold its paths more than once.
        driver.Server.Faults.Arrived += request => asked.Add(request.Path);
        driver.Until($"*({Megabytes(changed.Length)} MB)*");
        driver.Tap(Confirm);
        WatchTheCheck(driver);

        Assert.Equal([$"/packs/AOS/2/{Changed}", "/packs/AOS/2/manifest"], PacksFetched(asked).Order());
        Assert.Equal(2, DataManager.Instance.BundleVersion);
        // The cache is asked by name and hash, so the old contents under the same name would not
        // pass.
        Assert.True(PackCache.Current.Contains(Changed, PackHash.Of(changed)));
        driver.Until(nameof(UILoginPopup));
    }

    /// <summary>
    /// In both modes the first start and the next one load their packs without a question and
    /// without a single request for a pack.
    /// </summary>
    [Theory]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.None)]
    [InlineData(AssetBundleSetting.kBUNDLE_TYPE.Local)]
    public void WithoutTheServerModeEveryStartInstallsAndLoadsThePacksThatCameWithTheGame(AssetBundleSetting.kBUNDLE_TYPE mode)
    {
        List<string> asked = [];
        // Prepare sets the mode and the handler, so that both are in place for the first start
        // too.
        using var driver = new Driver(new DriverOptions
        {
            PacksCached = false,
            Prepare = game =>
            {
                AssetBundleSetting.Instance.m_BundleType = mode;
                game.Server.Faults.Arrived += request => asked.Add(request.Path);
            },
        });
        driver.Until(nameof(UILoginPopup));
        // Reading a script out of its bundle shows that the packs were loaded and not only copied.
        Assert.NotNull(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, "Scripts/STRING_SERVER"));

        driver.Restart();
        driver.Until(nameof(UILoginPopup));
        driver.ExpectNo(Confirm);
        Assert.NotNull(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, "Scripts/STRING_SERVER"));
        Assert.Empty(PacksFetched(asked));
    }

    /// <summary>
    /// The same pack is late, unreadable or never answered. Each time the game must report it and
    /// quit without caching that pack, and the next start must ask again and fetch it.
    /// </summary>
    [Theory]
    [InlineData("stalled")]
    [InlineData("rubbish")]
    [InlineData("lost")]
    public void ADownloadThatFailsClosesTheGameLeavesTheCacheSoundAndTheNextStartGetsIt(string fault)
    {
        const string Pack = "scripts";
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Until(nameof(UILoginPopup));
        Directory.Delete(Path.Combine(driver.Host.ProfileFolder, "packs"), recursive: true);
        driver.Restart();
        // Taken after the restart, so that the fault is set on the server this start talks to. The
        // next restart downloads the pack without it.
        var faults = driver.Server.Faults;
        Action misbehave = fault switch
        {
            "stalled" => () => faults.Delay(TimeSpan.FromMinutes(5), $"packs/AOS/1/{Pack}"),
            "rubbish" => () => faults.AnswerText("<html>", $"packs/AOS/1/{Pack}"),
            _ => () => faults.DropRequest($"packs/AOS/1/{Pack}"),
        };
        misbehave();
        driver.Allow(Pack);

        driver.Until("*MB)*");
        driver.Tap(Confirm);
        driver.Until("*could not be read or downloaded*", seconds: 60);
        driver.Tap(Confirm);
        Assert.True(driver.Host.HasQuit);
        var hash = ShippedPacks().Single(pack => pack.Name == Pack).Hash;
        // Asks for the shipped hash, which is also the one that must be present after the
        // successful start at the end.
        Assert.False(PackCache.Current.Contains(Pack, hash));

        driver.Restart();
        driver.Until("*MB)*");
        driver.Tap(Confirm);
        WatchTheCheck(driver);
        driver.Until(nameof(UILoginPopup));
        Assert.True(PackCache.Current.Contains(Pack, hash));
    }

    /// <summary>
    /// The first case puts the bad name in the manifest, the second in the catalogue. Either one
    /// has to end in the error message and a quit, with nothing written outside the cache folder.
    /// </summary>
    [Theory]
    [InlineData("../fx", "manifest")]
    [InlineData("fx", "../../manifest")]
    public void NamesFromTheServerThatLeadOutOfTheCacheStopTheCheck(string listedAs, string manifestName)
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Until(nameof(UILoginPopup));
        Publish(driver, [("note.txt", "A new lantern."u8.ToArray())], listedAs, manifestName);
        driver.Allow("could not be had");

        driver.Restart();
        driver.Until("*could not be read or downloaded*");
        driver.Tap(Confirm);

        Assert.True(driver.Host.HasQuit);
        // From the packs folder in the profile, ../../manifest leads to the profile's parent, and
        // ../fx leads to the profile itself. These are the two places looked at here.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(driver.Host.ProfileFolder)!, "manifest")));
        Assert.False(Directory.Exists(Path.Combine(driver.Host.ProfileFolder, "fx")));
    }

    /// <summary>Puts version 2 on the server: the shipped packs, but one of them with other contents.</summary>
    /// <returns>The changed pack.</returns>
    /// <param name="listedAs">The changed pack's name in the manifest.</param>
    /// <param name="manifestName">The manifest's name in the catalogue.</param>
    static byte[] Publish(Driver driver, (string, byte[])[] entries, string listedAs = Changed, string manifestName = "manifest")
    {
        // Built from the inside out, because each layer holds the hash of the one below: the
        // pack's goes into the manifest, and the manifest's into the catalogue.
        var pack = Archive.Of(entries);
        var packs = ShippedPacks().Select(shipped => shipped.Name == Changed ? (listedAs, PackHash.Of(pack)) : shipped).ToList();
        var manifest = Archive.Of([(PackManifest.AssetName, new PackManifest(packs).ToBytes())]);
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent.Packs, BundleManager.kCATALOGUE)))!.AsObject();
        catalogue["HASH"] = PackHash.Of(manifest).ToString();
        catalogue["MANIFEST_NAME"] = manifestName;
        // The size stays under the pack's usual name even when the manifest lists it under
        // another.
        catalogue["BUNDLE_SIZE"]![Changed] = pack.Length;

        var folder = Path.Combine(FolderStore.In(driver.Host.ProfileFolder), PackStore.BucketName, "AOS", "2");
        Directory.CreateDirectory(folder);
        // The files keep their usual names whatever the manifest and the catalogue call them, so
        // bad names appear only in the data the game reads.
        File.WriteAllBytes(Path.Combine(folder, Changed), pack);
        File.WriteAllBytes(Path.Combine(folder, "manifest"), manifest);
        File.WriteAllText(Path.Combine(folder, BundleManager.kCATALOGUE), catalogue.ToJsonString());

        using var uploader = new DataUploader(ServerClient.Embedded(driver.Server), driver.Server.DeveloperKey);
        var setting = new PlatformVersionSetting();
        Assert.True(setting.UpdatePlatformData(uploader, TextWriter.Null).GetAwaiter().GetResult());
        // The files alone change nothing for the game: the platform's version data must name
        // bundle version 2 and be uploaded. The list is changed between the two calls, after
        // UpdatePlatformData and before the upload.
        setting.m_ListOfAosVersionData.ForEach(version => version.BUNDLE_VERSION = 2);
        Assert.True(setting.UploadServerPlatform(uploader, "AOS", isInit: true, TextWriter.Null).GetAwaiter().GetResult());
        // Callers need the bytes for the size in the question and for the hash in the cache.
        return pack;
    }
}
