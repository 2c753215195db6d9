/*
 * Tests how packs are fetched, kept in the cache and checked against their hash, and how assets
 * are loaded from packs and folders. The cache tests go through Request, which runs the driver
 * until the answer is there, and start with no packs cached, so the first request has to fetch.
 * PackCache.Current is read anew each time rather than held, since the driver is restarted between
 * requests.
 */
using Orvane.Content;
using Orvane.Desktop;
using Orvane.Dev;

namespace Orvane.Tests.Engine;

public sealed class PackTests : IDisposable
{
    const string OnServer = "packs/AOS/1/scripts";

    /// <summary>
    /// The hash is taken from the shipped pack itself, so it follows the content when that changes.
    /// </summary>
    static readonly PackHash Scripts = PackHash.Of(File.ReadAllBytes(Path.Combine(ShippedContent.Packs, "scripts")));

    readonly Driver driver = new(DriverOptions.Empty with { PacksCached = false });

    public void Dispose() => driver.Dispose();

    [Fact]
    public void IsFetchedOnceAndAgainWhenItsCopyIsDamaged()
    {
        Assert.True(Request("scripts", Scripts, PackCache.Current.ShippedAddress + "scripts").Pack!.Has<TextAsset>("Scripts/STRING_SERVER"));
        driver.Restart();
        // Nothing can be fetched from this address, so a pack in the answer proves that the cached
        // copy was used.
        Assert.NotNull(Request("scripts", Scripts, "packs/AOS/1/nothing").Pack);

        driver.Allow("Fetching scripts again: it does not match its hash");
        // Each round damages the copy that the round before had fetched again. The hash check at
        // the end of a round makes sure that the file on disk was replaced, not just that a good
        // pack was returned.
        foreach (var damage in new Action<string>[] { file => File.WriteAllText(file, "rot"), DamageTheMiddle, DamageTheMiddleUnseen })
        {
            driver.Restart();
            damage(PackCache.Current.FileOf("scripts", Scripts));
            var pack = Request("scripts", Scripts, OnServer).Pack!;
            Assert.Contains("VALUE", pack.Load<TextAsset>("Scripts/VALUE")!.Text);
            Assert.Equal(Scripts, PackHash.Of(File.ReadAllBytes(PackCache.Current.FileOf("scripts", Scripts))));
        }

        PackCache.Current.Clear("scripts");
        Assert.False(PackCache.Current.Contains("scripts", Scripts));
    }

    /// <summary>Rubbish inside the file that keeps its length and its write time too, as a stamp cannot see.</summary>
    static void DamageTheMiddleUnseen(string file)
    {
        // The time is read first because the damage itself changes it.
        var written = File.GetLastWriteTimeUtc(file);
        DamageTheMiddle(file);
        File.SetLastWriteTimeUtc(file, written);
    }

    /// <summary>Rubbish over a stretch inside the file, which keeps its length.</summary>
    static void DamageTheMiddle(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write);
        // Writing 4096 bytes from the middle keeps the length only if the file has at least 8192
        // bytes; a shorter one would grow.
        stream.Position = stream.Length / 2;
        stream.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
    }

    /// <summary>
    /// The first row fetches a real pack under the hash of another. The last has a good address but
    /// a name that would lead out of the folder, and must be refused for the name.
    /// </summary>
    [Theory]
    [InlineData("scripts", "packs/AOS/1/data", "does not match its hash")]
    [InlineData("scripts", "packs/AOS/1/nothing", "404")]
    [InlineData("scripts", "file:///etc/hostname", "404")]
    [InlineData("../outside", OnServer, "not a pack name")]
    public void NothingUnsoundEntersTheCache(string name, string url, string reason)
    {
        var error = Request(name, Scripts, url).Error;
        Assert.Contains(url, error);
        Assert.Contains(reason, error);
        // Searches for file names that begin with the hash in all folders of the profile, so a
        // leftover partial file named so would fail too.
        Assert.Empty(Directory.GetFiles(driver.Host.ProfileFolder, $"{Scripts}*", SearchOption.AllDirectories));
    }

    [Fact]
    public void BrokenAssetsGiveNullAndAnErrorThatNamesThem()
    {
        var file = Path.Combine(driver.Host.ProfileFolder, "broken");
        // The sound entries have only the opening letters of their formats, so they get past a
        // look at the signature but hold nothing to decode.
        File.WriteAllBytes(file, Archive.Of([("a.png", [1, 2]), ("b.wav", [.. "RIFF...."u8]), ("c.ogg", [.. "OggS...."u8]), ("d.mp4", [3])]));
        using var pack = new Pack("broken", file);

        Assert.All(new object?[] { pack.Load<Texture>("a"), pack.Load<AudioClip>("b"), pack.Load<AudioClip>("c"), pack.Load<VideoClip>("d") }, Assert.Null);
        // The second word of a fault is the asset's file name, and the faults come in the order of
        // the loads above.
        Assert.Equal(["a.png", "b.wav", "c.ogg", "d.mp4"], driver.Host.Log.TakeFaults().Select(fault => fault.Split(' ')[1]));
    }

    [Fact]
    public void APreparedAssetIsTheOneLoadedAndOneThatCannotBeDecodedIsReportedWhenLoaded()
    {
        using var folder = new TempFolder();
        using (var bitmap = new SkiaSharp.SKBitmap(2, 2))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(folder["a.png"], png.ToArray());
        File.WriteAllBytes(folder["d.mp4"], [3]);
        var source = new FolderSource(folder.Root);

        source.Prepare<Texture>("a");
        source.Prepare<VideoClip>("d");
        // With the file gone, the picture can only come from what Prepare has read.
        File.Delete(folder["a.png"]);
        var picture = source.Load<Texture>("a");

        Assert.Equal(new Vector2(2), picture!.Size);
        Assert.Same(picture, source.Load<Texture>("a"));
        Assert.Null(source.Load<VideoClip>("d"));
        // The clip was both prepared and loaded, yet one fault is expected in all.
        Assert.Equal(["d.mp4"], driver.Host.Log.TakeFaults().Select(fault => fault.Split(' ')[1]));
    }

    /// <summary>
    /// Gives back a finished request, with its Pack or its Error set. A request must not be done on
    /// return, even when the pack is cached, so callers have to wait in every case.
    /// </summary>
    PackRequest Request(string name, PackHash hash, string url)
    {
        var request = PackCache.Current.Request(name, hash, url);
        Assert.False(request.IsDone);
        driver.Until(() => request.IsDone, seconds: 0.1f);
        return request;
    }
}
