/*
 * Checks the logo and title screens, above all when a video or animator they name does not exist.
 * Those cases write their templates inline and decode them into screens, so each can name a
 * missing path without touching a real prefab. In each of them the start must go on: the screen
 * either hands on by itself or still takes a tap on Start. The first and last tests load prefabs
 * by path and check the character picked and the drawn title.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class MissingClipJourneys
{
    [Fact]
    public void TheCharacterTitleShowsEachOfTheSixAndNoOther()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var screens = GameManager.Instance;
        var seen = new SortedSet<int>();
        for (var title = 0; title < 40; title++)
        {
            screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
            seen.Add(screens.GetObject<UICharacterTitle>()!.m_ChracterCode);
            screens.Pop<UICharacterTitle>();
            driver.Step();
        }

        // The set drops repeats and sorts, so this fails both when forty pushes miss one of the
        // six and when another code turns up.
        Assert.Equal([2, 3, 4, 5, 6, 7], seen);
        screens.Push<UICharacterTitle>(Constants.kPERFAB_UI_TITLE_CHARACTER_TITLE);
        driver.Tap("UICharacterTitle/Start");
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void ALogoWithoutItsClipStillHandsOn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("Video/Nowhere");
        var handedOn = false;
        var logo = Template.Decode("Logo", """<panel class="UILogo" kVIDEO_PATH="Video/Nowhere"><picture bind="m_TextureOfLogo" /><picture><VideoPlayer bind="m_VideoPlayer" /></picture></panel>"""u8.ToArray());

        GameManager.Instance.Push<UILogo>(logo);
        // The callback is how the logo hands on, so it must run even though there was no clip to
        // play.
        GameManager.Instance.GetObject<UILogo>()!.SetDisposeCallback(() => handedOn = true);
        driver.UntilGone(nameof(UILogo));

        Assert.True(handedOn);
    }

    /// <summary>
    /// The first two cases lack their only clip or animator and stay up, waiting for Start. The
    /// third has an intro, Title, but no loop to follow it; its template has no Start either, so it
    /// must reach the lobby untapped.
    /// </summary>
    [Theory]
    [InlineData("""<screen class="UIVideoTitle" kMAIN_TITLE_VIDEO_PATH="Nowhere"><picture><VideoPlayer bind="m_MainVideoPlayer" /></picture><label bind="m_LabelOfVersion" /><hit name="Start" inset="0" onClick="OnTouchStart" /></screen>""", false)]
    [InlineData("""<screen class="UIVideoTitle" m_IsAnim="true" kANIMATOR_PATH="Nowhere"><node><Animator bind="m_Animator" /></node><label bind="m_LabelOfVersion" /><hit name="Start" inset="0" onClick="OnTouchStart" /></screen>""", false)]
    [InlineData("""<screen class="UIVideoTitle" m_IsDoWhile="true" kMAIN_TITLE_VIDEO_PATH="Title" kSUB_TITLE_VIDEO_PATH="Nowhere"><picture><VideoPlayer bind="m_MainVideoPlayer" /></picture><picture><VideoPlayer bind="m_SubVideoPlayer" /></picture><label bind="m_LabelOfVersion" /></screen>""", true)]
    public void OnlyAnIntroAndLoopWithoutAClipLeavesTheTitleForTheLobby(string template, bool leaves)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("Video/Nowhere");

        GameManager.Instance.Push<UIVideoTitle>(Template.Decode("Title", System.Text.Encoding.UTF8.GetBytes(template)));
        if (leaves)
        {
            driver.Until(nameof(UILobby));
            Assert.False(GameManager.Instance.HasKey<UIVideoTitle>());
            return;
        }

        driver.Wait(0.5f);
        Assert.False(GameManager.Instance.HasKey<UILobby>());
        // The version label is filled in even though the clip or animator is missing.
        Assert.NotEqual("", driver.Find<UIVideoTitle>().Node.GetInChildren<Label>()!.Text);
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void TheDrawnTitleTakesItsClipsFromTheVideoPackAndOpensTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        GameManager.Instance.Push<UIVideoTitle>("Prefabs/UI/Title/UIAnimTitle");
        var drawn = driver.Find<UIVideoTitle>().Node.Find("Drawn")!;
        driver.Wait(2);

        Assert.Equal("Wait", drawn.Get<Animator>()!.Current?.Name);
        // By now the drawn title has reached its Wait clip, with Brand fully opaque.
        Assert.Equal(1, drawn.Find("Brand")!.Alpha, 0.01f);
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
    }
}
