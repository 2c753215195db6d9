/*
 * Checks the lobby's event banner: where a tap leads, how its strip of pages turns by drag and by
 * time, and what a stage banner opens. Each test signs a player in and opens the lobby first. The
 * strip is then moved through the driver and the page read from UICustomSlide.Index, with waits
 * chosen around the strip's two-second timer.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class BannerJourneys
{
    [Fact]
    public void TheLobbysEventBannerOpensTheDrawScreenOnTheEventRoom()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UILobby/Banner/UIMainPromoteSlot");
        driver.Until(nameof(UIScout));
        Assert.Equal(UIScout.kTYPE.Event, GameManager.Instance.GetObject<UIScout>()!.EventTap);
    }

    [Fact]
    public void TheLobbyBannerTurnsOnePageADragRoundTheEndsAndCentresOnlyWhileItHoldsBanners()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var banner = driver.Find<UICustomBanner>("UILobby/Banner");
        var strip = driver.Find<ScrollView>("UILobby/Banner/Strip");
        var slide = driver.Find<UICustomSlide>("UILobby/Banner/Strip/Pages");
        var pages = new List<int>();
        // From page 0 of four, a drag to the right goes back round the start to 3, and two drags
        // to the left give 0 and 1.
        foreach (var by in new[] { 30f, -30f, -30f })
        {
            driver.Drag("UILobby/Banner/Strip", new System.Numerics.Vector2(by, 0));
            // One second lets the page settle and stays below the two seconds after which the
            // strip turns by itself, so each drag accounts for one page.
            driver.Wait(1);
            pages.Add(slide.Index);
        }
        Assert.Equal([3, 0, 1], pages);

        banner.DisposeObject();
        Assert.False(strip.Snaps);
        banner.UpdateUI(BannerData.kTYPE.Lobby);
        Assert.True(strip.Snaps);
    }

    /// <summary>The strip turns to its next banner by itself two seconds after it last moved.</summary>
    [Fact]
    public void TheLobbyBannerTurnsByItselfEveryTwoSeconds()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var slide = driver.Find<UICustomSlide>("UILobby/Banner/Strip/Pages");
        driver.Drag("UILobby/Banner/Strip", new System.Numerics.Vector2(-30, 0));
        var page = slide.Index;
        // The drag restarts the count. At 1.6 seconds the page must be unchanged; 0.6 more makes
        // 2.2, just past the two seconds.
        driver.Wait(1.6f);
        Assert.Equal(page, slide.Index);
        driver.Wait(0.6f);
        Assert.NotEqual(page, slide.Index);
    }

    [Fact]
    public void AStageBannerShowsTheMapSoThatAWaitingNoticeComesIn()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        driver.OpenLobby();
        // The notice is put straight into the user's data while the lobby is up; it has to appear
        // once the stage screen has been reached.
        driver.User.NOTICE.Add(new NoticeUserData { TYPE = NoticeUserData.kTYPE.NewCall, INDEX = "5201" });

        Assert.True(new BannerData { CONNECT = BannerData.kCONNECT.Stage }.MoveToScene());
        driver.Until(nameof(UIStage));
        driver.Until(nameof(UINoticeCenter));
    }
}
