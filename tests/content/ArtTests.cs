/*
 * Checks that SVG sources become the right pictures, that an encoded animation decodes to the
 * right pixels, and that recorded films have as many frames as their length calls for. The picture
 * tests write small sources into a temporary folder, list them through PictureSource and call
 * Build on the items they look at. The film test reads the repository's own content instead.
 */
using Orvane.Content;
using SkiaSharp;

namespace Orvane.Tests.Content;

public sealed class ArtTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SheetsGiveAPictureForEachNameAndLanguageFromSharedParts()
    {
        folder.Write("art/parts/tiles.svg", """<svg><g id="tile" c="gold"><rect box="0 0 10 10" fill="$c"/></g></svg>""");
        folder.Write("art/bg/Textures/other.svg", """<svg width="10" height="10"><use href="#tile" c="teal"/></svg>""");
        // The strip is four tiles of 10 pixels. The repeat counts $i from 0 and so fills 0 and 20,
        // the tile at 10 is drawn for kr alone, and the other picture stands at 30. English
        // therefore shows gold, clear, gold, teal.
        folder.Write("art/banner/Textures/sheet.svg", """
            <svg width="40" height="10"><symbol id="Strip_{lang}">
              <repeat n="2"><use href="#tile" x="{$i*20}"/></repeat>
              <use href="#tile" at="10 0" c="rose" lang="kr"/>
              <use href="bg/Textures/other.svg" x="30"/>
            </symbol></svg>
            """);
        // ToDictionary throws on a repeated key, so two items with the same pack and path would
        // fail here.
        var items = new PictureSource().Items(folder[""]).ToDictionary(item => $"{item.Pack}/{item.Path}");

        Assert.Equal(["#ffe9c377", "#00000000", "#ffe9c377", "#ff5cc6c0"], Colours("banner/Textures/Strip_en.png"));
        Assert.Equal("#ffe2708f", Colours("banner/Textures/Strip_kr.png")[1]);
        // The inputs take in the files reached through use elements as well as the sheet itself.
        Assert.Equal(["other.svg", "sheet.svg", "tiles.svg"], items["banner/Textures/Strip_en.png"].Inputs.Select(Path.GetFileName).Order());

        string[] Colours(string name)
        {
            using var bitmap = SKBitmap.Decode(items[name].Build());
            // Samples the middle of each tile, at x 5, 15, 25 and 35, away from edges that might
            // blend.
            return [.. Enumerable.Range(0, 4).Select(tile => bitmap.GetPixel(tile * 10 + 5, 5).ToString())];
        }
    }

    [Theory]
    [InlineData("""<use href="#nothing"/>""", "no part")]
    [InlineData("""<rect fill="$c"/>""", "$c has no value")]
    [InlineData("""<rect fill="goldd"/>""", "no colour")]
    [InlineData("""<g id="loop"><use href="#loop"/></g>""", "uses itself")]
    public void AFaultNamesItsLine(string element, string told)
    {
        folder.Write("art/bg/a.svg", $"<svg width=\"4\" height=\"4\">\n{element}</svg>");
        // Items and Single run before Throws is entered, so listing has to succeed and the fault
        // has to come from Build.
        var fault = Assert.Throws<ContentException>(new PictureSource().Items(folder[""]).Single().Build);
        Assert.Contains("a.svg:2", fault.Message);
        Assert.Contains(told, fault.Message);
    }

    [Fact]
    public void AFramePatchesWhatMovedAndKeepsTheRest()
    {
        // A white square 16 pixels wide moves from 0 to 48 on grey, and each frame lasts 50
        // milliseconds.
        using var codec = SKCodec.Create(SKData.CreateCopy(AnimatedWebp.Encode([Frame(0), Frame(48)], 50)));
        using var last = new SKBitmap(codec.Info);
        // The option asks for the frame at index 1, which the codec composes over the frame before
        // it.
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(last.Info, last.GetPixels(), new SKCodecOptions(1)));

        Assert.Equal([50, 50], codec.FrameInfo.Select(frame => frame.Duration));
        // The square's old place at 8 must be grey again and its new one at 56 white; 72 and 120
        // never changed. Each may be off by 8.
        foreach (var (x, expected) in new[] { (8, 80), (56, 255), (72, 80), (120, 80) })
            Assert.InRange(last.GetPixel(x, 8).Red, expected - 8, expected + 8);

        static SKBitmap Frame(int x)
        {
            var frame = new SKBitmap(128, 16);
            frame.Erase(new SKColor(80, 80, 80));
            frame.Erase(SKColors.White, SKRectI.Create(x, 0, 16, 16));
            return frame;
        }
    }

    [Fact]
    public void EveryFilmIsRecordedAtItsLength()
    {
        foreach (var film in Film.All(new ArtLibrary(Repository.Content), Repository.Content))
        {
            using var codec = SKCodec.Create(film.Recording);
            // A recording that cannot be opened gives a null codec, whose frame count equals no
            // number, so it fails with the same message as a wrong length.
            Assert.True(codec?.FrameCount == (int)(film.Seconds * Film.FramesPerSecond), $"./dev record {film.Name}");
        }
    }
}
