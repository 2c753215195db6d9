/*
 * Plays the lobby's rewarded ad from the player's side and checks the gold, the stored record and
 * the log against the value tables. The first two tests start from AfterAClosedAd, which has
 * opened the ad sheet once and closed it unwatched, so the 100 gold must still be whole. Each then
 * watches an ad to its end and expects one payment. The last test starts at the daily limit
 * instead and moves the clock to the next day.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class LobbyAdJourneys
{
    static int Gold => DataManager.Instance.GetUserItemCount(kITEM.Gold);

    /// <summary>In the lobby with 100 gold, just after an ad was touched and closed.</summary>
    static Driver AfterAClosedAd()
    {
        var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 100)));
        try
        {
            driver.OpenLobby();
            driver.Tap(nameof(UILobbyAdMob));
            driver.Tap("AdSheet/Close");
            driver.UntilGone("AdSheet");
            return driver;
        }
        catch
        {
            // The caller's using takes over only once the driver is returned, so a failure before
            // that has to dispose it here.
            driver.Dispose();
            throw;
        }
    }

    [Fact]
    public void AClosedAdPaysNothingAndAWatchedOnePaysAndCountsDown()
    {
        using var driver = AfterAClosedAd();
        var pay = TableManager.Instance.GetValueData(800065);
        driver.UntilIdle();
        Assert.Equal(100, Gold);

        driver.Tap(nameof(UILobbyAdMob));
        driver.WatchAd();
        driver.UntilIdle();
        Assert.Equal(100 + pay, Gold);
        Assert.Matches(@"^\d\d:\d\d$", driver.TextOf("UILobbyAdMob/Time"));
        var stored = driver.Record()["LOBBY_AD_DATA"]!;
        Assert.Equal(1, (int?)stored["COUNT"]);
        // The next view is allowed a cool-down of whole minutes after the stored one.
        var minutes = TableManager.Instance.GetValueData(800064);
        // Both times are in milliseconds: a table value of 5 would put NEXT_DT 300,000 after DT.
        Assert.Equal(long.Parse(stored["DT"]!.AsText()) + minutes * 60_000L, long.Parse(stored["NEXT_DT"]!.AsText()));
        var log = Assert.Single(driver.User.LOG, log => log.TYPE == nameof(UserData.Log.kTYPE.LobbyAdReward));
        Assert.Equal(((int)kITEM.Gold, pay, 100), (log.ITEM_CODE, log.QTY, log.BEFORE_QTY));

        driver.Tap(nameof(UILobbyAdMob));
        driver.ExpectNo("AdSheet");
    }

    /// <summary>Touched again right after a closed ad, the button plays the next ad while the reload that the closed one asked for ends.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdTouchedRightAfterAClosedOnePlaysAloneAndPays(bool reloadFails)
    {
        using var driver = AfterAClosedAd();
        var pay = TableManager.Instance.GetValueData(800065);
        driver.Tap(nameof(UILobbyAdMob));
        driver.Until("AdSheet");
        // Ads run out only for the 1.5 seconds given to the reload, whose result must not raise a
        // second sheet over the playing one.
        driver.Ads.HasNoAds = reloadFails;
        driver.Wait(1.5f);
        driver.Ads.HasNoAds = false;
        driver.ExpectNo("AdSheet#2");
        driver.WatchAd();
        driver.UntilIdle();

        Assert.Equal(100 + pay, Gold);
        Assert.Equal(1, driver.User.LOBBY_AD_DATA.COUNT);
    }

    [Fact]
    public void AtTheDailyLimitTheButtonOnlySaysSo()
    {
        // NEXT_DT is 0 so that no cool-down blocks the tap, and DT is now so that the 99 views
        // count for today.
        using var driver = new Driver(DriverOptions.SignedIn(player =>
            player.With($$$"""{"LOBBY_AD_DATA": {"COUNT": 99, "NEXT_DT": 0, "DT": {{{player.Now}}} } }""")));
        driver.OpenLobby();
        driver.Tap(nameof(UILobbyAdMob));
        driver.Expect("*all the adverts for today*");
        driver.ExpectNo("AdSheet");

        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Restart();
        driver.OpenLobby();
        Assert.Equal(0, driver.User.LOBBY_AD_DATA.COUNT);
    }
}
