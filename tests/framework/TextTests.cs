/*
 * Loads two script rows, one without text in the language in use, and checks that looking it up or
 * filling it gives an empty string instead of failing.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Framework;

public sealed class TextTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ARowWithoutTheCurrentLanguageReadsAsEmptyTextThatCanStillBeFilled()
    {
        // isClear is set so that these two rows replace whatever was loaded.
        TextManager.Instance.LoadJson("""[{"INDEX":1,"SCRIPT":{"KOREAN":"{0}개"}},{"INDEX":2,"SCRIPT":{"ENGLISH":"{0} left"}}]""", isLocal: false, isClear: true);

        Assert.Equal("", TextManager.Instance.GetBundleText(1));
        Assert.Equal("", TextManager.Bundle(1, 5));
        Assert.Equal("5 left", TextManager.Bundle(2, 5));
    }
}
