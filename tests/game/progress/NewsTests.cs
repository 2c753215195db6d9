/*
 * Drives the news popup and its banners: how patch notes are coloured, when the news opens by
 * itself, and which touches and links lead anywhere. The tests work on the real popup inside a
 * Driver, and the daily one moves through restarts to separate what is remembered from what a new
 * day resets.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class NewsTests
{
    /// <summary>
    /// Plain stretches get the default colour tag, which is closed only where one of the text's own
    /// colours begins. Bold and unknown tags such as [zz] are not colours and stay inside the
    /// stretch. A text that starts with a colour gets no default tag in front, and an empty one
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData("Hello [FF0000]red[-] world", "[1E1B4E]Hello [-][FF0000]red[-][1E1B4E] world")]
    [InlineData("[b]bold[/b] text", "[1E1B4E][b]bold[/b] text")]
    [InlineData("[FF0000]x[-]y", "[FF0000]x[-][1E1B4E]y")]
    [InlineData("[b]..[b]", "[1E1B4E][b]..[b]")]
    [InlineData("a[zz]b", "[1E1B4E]a[zz]b")]
    [InlineData("", "")]
    public void PatchNotesAreDrawnInTheDefaultColourOutsideTheirOwn(string text, string shown)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        UIAcademyNewsPopup.Open();
        var popup = GameManager.Instance.GetObject<UIAcademyNewsPopup>()!;

        popup.SplitText(text);
        Assert.Equal(shown, popup.SplitTextResult);
    }

    [Fact]
    public void TheNewsOpensByItselfOnceADayAndItsDotsStayClearedAfterARestart()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        AcademyNewsManager.Instance.UpdateAcademyNewsPopup();
        driver.Until(nameof(UIAcademyNewsPopup));
        driver.Tap("UIAcademyNewsPopup/Tabs/Notice");
        driver.Tap("UIAcademyNewsPopup/Close");
        // Asked again on the same day, this must open nothing.
        AcademyNewsManager.Instance.UpdateAcademyNewsPopup();
        driver.ExpectNo(nameof(UIAcademyNewsPopup));
        // Both read true once their pages have been looked at, so true stands for a cleared dot,
        // whatever the names suggest.
        Assert.True(DataManager.Instance.GetIsHasNewImage());
        Assert.True(DataManager.Instance.GetIsHasPatchNotice());

        driver.Restart();
        AcademyNewsManager.Instance.UpdateAcademyNewsPopup();
        driver.ExpectNo(nameof(UIAcademyNewsPopup));
        Assert.True(DataManager.Instance.GetIsHasNewImage() && DataManager.Instance.GetIsHasPatchNotice());

        // Starts again a day later, which makes this the first connection of a new day and lets
        // the news open once more.
        driver.Restart(TimeSpan.FromDays(1));
        Assert.True(driver.User.IS_DAILY_FIRST_CONNECT);
        AcademyNewsManager.Instance.UpdateAcademyNewsPopup();
        driver.Until(nameof(UIAcademyNewsPopup));

        // The small picture of the event missions leads to them, and the news closes.
        driver.Tap("UIAcademyNewsPopup/New/Subs/UISubPromoteSlot");
        driver.Until(nameof(UIMission));
        driver.UntilGone(nameof(UIAcademyNewsPopup));
    }

    [Fact]
    public void ABannerWithoutAPictureNameAsksForNoPicture()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var (main, sub) = (PoolManager.Instance.Take<UIMainPromoteSlot>(Constants.kPREFAB_UI_MAIN_PROMOTE_SLOT, null),
            PoolManager.Instance.Take<UISubPromoteSlot>(Constants.kPREFAB_UI_SUB_PROMOTE_SLOT, null));
        // The main banner would add 10 and the small one adds 1, so the final sum tells which of
        // them reacted.
        var touched = 0;
        main.UpdateUI("", () => touched += 10);
        sub.UpdateUI(new AnnounceData { IMAGE = "" }, () => touched++);
        main.OnTouchSlot();
        sub.OnTouchSlot();

        Assert.Null(sub.Node.Get<Picture>()!.Texture);
        // Without a picture name the main banner ignores a touch, while the small one still
        // answers it.
        Assert.Equal(1, touched);
    }

    /// <summary>
    /// Only http and https addresses are opened. Local files, plain paths, scripts and an empty
    /// address are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void ABannerLinkOpensOnlyAWebPage(string address, bool opened)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // Allowed beforehand, since a refused address reports this message.
        driver.Allow("link was not opened");
        Assert.Equal(opened, UIAcademyNewsPopup.OpenLink(address));
    }
}
