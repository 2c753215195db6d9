/*
 * Checks how the text tables are loaded, read in the current language and filled in, how a label
 * is filled again when focus returns, and how the language itself is chosen. Each test loads its
 * own rows into the shared TextManager.Instance with isClear set, so only those rows count. Tests
 * that depend on a device language open a second Driver with that language and fetch the
 * singletons after it, because the field's driver runs with the default options.
 */
using Orvane.Engine;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees texts or settings loaded by
    /// another.
    /// </summary>
    readonly Driver driver = new(DriverOptions.Empty);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ARowWithoutTheCurrentLanguageReadsAsEmptyTextThatCanStillBeFilled()
    {
        // Row 1 has only Korean and row 2 only English. Since row 2 reads as "5 left", row 1 has
        // no text here, and it must give an empty string rather than its Korean one or an
        // exception.
        TextManager.Instance.LoadJson("""[{"INDEX":1,"SCRIPT":{"KOREAN":"{0}개"}},{"INDEX":2,"SCRIPT":{"ENGLISH":"{0} left"}}]""", isLocal: false, isClear: true);

        Assert.Equal("", TextManager.Instance.GetBundleText(1));
        Assert.Equal("", TextManager.Bundle(1, 5));
        Assert.Equal("5 left", TextManager.Bundle(2, 5));
    }

    /// <summary>A count of one takes the first form, any other count the second, whether it comes as a number or written out.</summary>
    [Theory]
    [InlineData(1, "Spend Crystal ×1 on 1 draw?")]
    [InlineData(10, "Spend Crystal ×10 on 10 draws?")]
    [InlineData(0, "Spend Crystal ×0 on 0 draws?")]
    [InlineData("1", "Spend Crystal ×1 on 1 draw?")]
    [InlineData("1,000", "Spend Crystal ×1,000 on 1,000 draws?")]
    [InlineData(1.5, "Spend Crystal ×1.5 on 1.5 draws?")]
    public void AWordAfterACountTakesTheFormForThatCount(object count, string expected)
    {
        Assert.Equal(expected, TextManager.Format("Spend {0} ×{1} on {1} {1:draw|draws}?", "Crystal", count));
        // The pattern asks for argument 1 but only argument 0 is given; a missing count takes the
        // second form, hence "b".
        Assert.Equal("a 2, b", TextManager.Format("a {0}, {1:a|b}", 2));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public async Task TheBuiltInTableReadBeforeTheWorldIsTakenOnceAndReadsAsItWouldInTheWorld(string language)
    {
        // The rows cover a repeated index, a row with one language, a row with no SCRIPT and a
        // plain one.
        const string table = """
            [{"INDEX":1,"SCRIPT":{"ENGLISH":"one","KOREAN":"하나"}},{"INDEX":1,"SCRIPT":{"ENGLISH":"again","KOREAN":"다시"}},
             {"INDEX":2,"SCRIPT":{"KOREAN":"둘"}},{"INDEX":3},{"INDEX":4,"SCRIPT":{"ENGLISH":"four","KOREAN":"넷"}}]
            """;
        using var folder = new TempFolder();
        folder.Write("Scripts/STRING_LOCAL.json", table);
        // The read finishes before the driver with the tested language exists, so the language has
        // to be applied when the texts are loaded.
        var read = await TextManager.ReadLocalTextsInBackground(new FolderSource(folder.Root));
        using var world = new Driver(DriverOptions.Empty with { Language = language });
        var texts = TextManager.Instance;
        texts.LoadJson(table, isLocal: true, isClear: true);
        // LoadJson inside the world gives the expected texts, so the two ways of loading are
        // compared with each other and not with a fixed list.
        var inTheWorld = Enumerable.Range(1, 4).Select(texts.GetLocalText).ToList();

        world.World.Provide(read!);
        texts.LoadLocalTextFile(TextManager.kLOCAL_TABLE, isClear: true);
        Assert.Equal(inTheWorld, Enumerable.Range(1, 4).Select(texts.GetLocalText));

        // The first load used up the provided table. This one clears the texts and finds it gone,
        // so index 4 is empty although the table has it in both languages.
        texts.LoadLocalTextFile(TextManager.kLOCAL_TABLE, isClear: true);
        Assert.Equal("", texts.GetLocalText(4));
    }

    /// <summary>A regained focus fills the label again and drops the plain initializer beside it, with a label or without one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFocusInitializerTakesOverFromThePlainOne(bool hasLabel)
    {
        TextManager.Instance.LoadJson("""[{"INDEX":0,"SCRIPT":{"ENGLISH":"Tap to start"}}]""", isLocal: false, isClear: true);
        var node = new Node("Caption");
        var label = hasLabel ? node.Add<Label>() : null;
        node.Add<CustomTextInitializer>();
        node.Add<TextInitializer>();
        // Emptied after both initializers are added, so the caption seen at the end can only come
        // from the regained focus.
        label?.Text = "";

        // Focus has to be lost first, or there would be nothing to regain.
        driver.World.SetFocus(false);
        driver.World.SetFocus(true);
        driver.Step();
        // Compares the exact type, because a test with "is" would also match a subclass of
        // TextInitializer.
        Assert.Null(node.Components.FirstOrDefault(component => component.GetType() == typeof(TextInitializer)));
        Assert.NotNull(node.Get<CustomTextInitializer>());
        Assert.Equal(hasLabel ? "Tap to start" : null, label?.Text);
    }

    [Theory]
    [InlineData("ko", false, "Korean")]
    [InlineData("fr", false, "English")] // named by the platform, but not supported
    [InlineData("hi", true, "Hindi")] // not named by the platform: found by the culture's name
    [InlineData("hi", false, "English")]
    public void TheDevicesLanguageIsTheSupportedOneOrOneKnownByItsCultureOrTheDefault(string device, bool knowsHindi, string expected)
    {
        using var world = new Driver(DriverOptions.Empty with { Language = device });
        var settings = LocalizationSettings.Instance;
        if (knowsHindi)
            settings.m_UnknownLanguageList.Add(new() { m_Language = UnknownLanguageData.kLANGUAGE.Hindi });
        Assert.Equal(expected, settings.GetCurrentLanguage());

        // A saved language wins over the device's and is returned as it was saved, even when it is
        // not a supported one.
        settings.SaveData("Klingon");
        Assert.Equal("Klingon", settings.GetCurrentLanguage());
    }
}
