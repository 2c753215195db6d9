using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class FindingsTests
{
    [Theory]
    [InlineData("""<label size="60,20" text="Far too long for a box like this" />""", "is cut off")]
    [InlineData("""<label x="630" text="Over the edge" />""", "runs off the screen")]
    [InlineData("""<label text="Level {0}" />""", "shows the raw")]
    [InlineData("""<label text="One" /><label x="9" text="Two" />""", "overlaps")]
    [InlineData("""<label fontSize="13" text="Tiny" />""", "is set at 13 px")]
    [InlineData("""<sprite size="40" sprite="no-such-thing" />""", "lacks its sprite")]
    [InlineData("""<picture size="40" />""", "lacks its picture")]
    [InlineData("""<button size="40" /><hit size="80" />""", "cannot be reached")]
    [InlineData("""<button size="40"><label text="One" /></button><dim /><popup><label text="Two" /></popup>""", null)]
    public void TheGallerySeesWhatIsPlainlyWrong(string widgets, string? finding)
    {
        using var driver = new Driver(DriverOptions.Empty);
        DriverTests.Show($"""<node inset="0">{widgets}</node>""");
        driver.Wait(1);
        if (finding is null)
            Assert.Empty(Findings.Of(driver));
        else
            Assert.Contains(finding, Assert.Single(Findings.Of(driver)));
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
        Assert.Contains(CheckContext.Run(new CheckOf(new FolderSource(folder.Root))), found => found.Contains(fault));
    }

    sealed class CheckOf(AssetSource templates) : IContentCheck
    {
        public void Run(CheckContext context) => TemplateCheck.Run(context, [templates]);
    }
}
