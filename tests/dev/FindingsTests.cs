/*
 * Checks two tools against small pieces of XML written in place: the reading of faults off a shown
 * screen, and the check of template files on disk. The screen tests share one path: start an empty
 * Driver, show the widgets under a root node, supply any texture in code, wait, and then ask
 * Findings.Of for its messages. The template test needs no Driver; it writes a prefab to a
 * temporary folder and runs TemplateCheck over it through a small adapter. Expected messages are
 * matched as fragments, so rewording a finding breaks the rows that quote it.
 */
using Orvane.Dev;
using SkiaSharp;

namespace Orvane.Tests.Dev;

public sealed class FindingsTests
{
    /// <summary>
    /// A null row is the permitted counterpart of a reported one. The icon at x 560 stops 60 short
    /// of the one reported at 620, while the 2000-wide bar may run over both edges; a soft clip may
    /// cut the icon that a hard clip may not; and a popup above a dim may hide the button below it.
    /// In the second "overlaps" row the ink at 0.4 between the labels does not excuse them.
    /// </summary>
    [Theory]
    [InlineData("""<label size="60,20" text="Far too long for a box like this" />""", "is cut off")]
    [InlineData("""<label x="630" text="Over the edge" />""", "runs off the screen")]
    [InlineData("""<label text="Level {0}" />""", "shows the raw")]
    [InlineData("""<label text="One" /><label x="9" text="Two" />""", "overlaps")]
    [InlineData("""<label text="One" /><sprite size="300,80" fill="ink/0.4" /><label x="9" text="Two" />""", "overlaps")]
    [InlineData("""<node name="Screen"><label text="Level 12" /></node><node name="Toast"><sprite size="300,80" fill="ink" /></node>""", "covers")]
    [InlineData("""<sprite x="620" size="60" sprite="icon-star" />""", "reaches the window's edge at right")]
    [InlineData("""<sprite y="-340" size="60" sprite="icon-star" />""", "reaches the window's edge at bottom")]
    [InlineData("""<panel size="100" clips="true"><sprite x="60" size="80" sprite="icon-star" /></panel>""", "is cut by the clip")]
    [InlineData("""<label fontSize="13" text="Tiny" />""", "is set at 13 px")]
    [InlineData("""<sprite size="40" sprite="no-such-thing" />""", "lacks its sprite")]
    [InlineData("""<picture size="40" />""", "lacks its picture")]
    [InlineData("""<button size="40" /><hit size="80" />""", "cannot be reached")]
    [InlineData("""<button size="40"><label text="One" /></button><dim /><popup><label text="Two" /></popup>""", null)]
    [InlineData("""<sprite x="560" size="60" sprite="icon-star" /><sprite size="2000,60" fill="ink" />""", null)]
    [InlineData("""<panel size="100" clips="true" softness="10,10"><sprite x="60" size="80" sprite="icon-star" /></panel>""", null)]
    public void TheGallerySeesWhatIsPlainlyWrong(string widgets, string? finding)
    {
        using var driver = new Driver(DriverOptions.Empty);
        // A row may hold several sibling elements, and XML allows only one root, so they are
        // wrapped in a node here.
        DriverTests.Show($"""<node inset="0">{widgets}</node>""");
        driver.Wait(1);
        AssertFinds(driver, finding);
    }

    /// <summary>A figure on a clear ground whose paint runs on to its picture's side, as flames cut off by the image's edge.</summary>
    [Theory]
    [InlineData(0, "shows its picture cut at its left")]
    [InlineData(40, null)]
    public void TheGallerySeesAFigureCutByItsPicture(float feather, string? finding)
    {
        using var driver = new Driver(DriverOptions.Empty);
        var node = DriverTests.Show("""<node inset="0"><picture name="Figure" size="200" fit="contain" /></node>""");
        using var pixels = new SKBitmap(100, 100, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The ground has to be clear: the orange block then covers x 0 to 50 and y 30 to 70 of
        // 100, touching the left side alone, which is the side that the finding must name. With a
        // feather of 40 the same picture must pass.
        pixels.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(pixels))
            canvas.DrawRect(0, 30, 50, 40, new SKPaint { Color = SKColors.OrangeRed });
        // The texture exists only in memory, so it is set on the component after the template is
        // built, and before the wait, so that the findings see it.
        var picture = node.Find("Figure")!.Get<Picture>()!;
        (picture.Texture, picture.Feather) = (new Texture("Cut", SKImage.FromBitmap(pixels)), feather);
        driver.Wait(1);
        AssertFinds(driver, finding);
    }

    /// <summary>Art under a gold frame beside it: past the frame's edge, or square where the frame is rounded, it spills over.</summary>
    [Theory]
    [InlineData("200,280", 16, true)]
    [InlineData("180,260", 0, true)]
    [InlineData("180,260", 24, false)]
    [InlineData("170,250", 16, false)]
    public void TheGallerySeesArtPastItsFrame(string size, float radius, bool spills)
    {
        using var driver = new Driver(DriverOptions.Empty);
        // The frame measures 180 by 260 with corners of 24. Art of 200 by 280 passes it by 10 on
        // each side; art of equal size fits only if its corners are as round; art of 170 by 250
        // lies 5 inside, enough for its corners of 16 to stay within the frame's curve.
        var node = DriverTests.Show($"""
            <node inset="0"><picture name="Art" size="{size}" fit="cover" radius="{radius}" /><sprite size="180,260" stroke="gold" radius="24" /></node>
            """);
        using var pixels = new SKBitmap(new SKImageInfo(90, 130, SKColorType.Rgba8888, SKAlphaType.Opaque));
        pixels.Erase(SKColors.SteelBlue);
        node.Find("Art")!.Get<Picture>()!.Texture = new Texture("Art", SKImage.FromBitmap(pixels));
        driver.Wait(1);
        Assert.Equal(spills, Findings.Of(driver).Any(finding => finding.Contains("runs past its frame")));
    }

    [Theory]
    [InlineData("<lable />", "Bad.xml:2: no element")]
    [InlineData("<label>", "Bad.xml:3:")]
    [InlineData("""<button onClick="Nothing" />""", "Bad.xml:2: no enclosing class has a handler")]
    [InlineData("""<label text="#7654321" />""", "Bad.xml:2: no text 7654321")]
    [InlineData("""<sprite sprite="no-such-thing" />""", "Bad.xml:2: no sprite")]
    [InlineData("""<picture texture="Nowhere" />""", "Bad.xml:2: no picture")]
    public void TheTemplateCheckNamesFileAndLine(string element, string fault)
    {
        using var folder = new TempFolder();
        folder.Write("Bad.prefab", $"<node>\n{element}\n</node>");
        // Contains asks for one matching fault among those returned, so further faults do not fail
        // the test, unlike in AssertFinds.
        Assert.Contains(CheckContext.Run(new CheckOf(new FolderSource(folder.Root))), found => found.Contains(fault));
    }

    /// <summary>
    /// Lets CheckContext.Run, which takes a content check, drive TemplateCheck over a single source
    /// of templates.
    /// </summary>
    sealed class CheckOf(AssetSource templates) : IContentCheck
    {
        public void Run(CheckContext context) => TemplateCheck.Run(context, [templates]);
    }

    /// <summary>Nothing found when none is expected, or else exactly the one finding.</summary>
    static void AssertFinds(Driver driver, string? finding)
    {
        // Assert.Single fails on a second finding even when the expected one is present, so each
        // sample must be free of other faults.
        if (finding is null)
            Assert.Empty(Findings.Of(driver));
        else
            Assert.Contains(finding, Assert.Single(Findings.Of(driver)));
    }
}
