/*
 * Follows banners from the lobby to where they lead, and checks how the banner strip behaves when
 * emptied and filled again. Each test signs in and opens the lobby first, since the banners and
 * the scene change start from there.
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
    public void ABannerStripCentresItsBannersOnlyWhileItHoldsThem()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        var banner = driver.Find<UICustomBanner>("UILobby/Banner");
        var strip = driver.Find<ScrollView>("UILobby/Banner/Strip");
        banner.DisposeObject();
        Assert.False(strip.Snaps);
        banner.UpdateUI(BannerData.kTYPE.Lobby);
        Assert.True(strip.Snaps);
    }

    [Fact]
    public void AStageBannerShowsTheMapSoThatAWaitingNoticeComesIn()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Calls(5201)));
        driver.OpenLobby();
        // Added to the running user data once the lobby is already open. The notice center is
        // awaited only after the map, which is the order the test is about.
        driver.User.NOTICE.Add(new NoticeUserData { TYPE = NoticeUserData.kTYPE.NewCall, INDEX = "5201" });

        Assert.True(new BannerData { CONNECT = BannerData.kCONNECT.Stage }.MoveToScene());
        driver.Until(nameof(UIStage));
        driver.Until(nameof(UINoticeCenter));
    }
}
