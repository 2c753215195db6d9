/*
 * Checks what a player's record gains on entering the lobby and the time rules behind it. The
 * first test opens the lobby twice with a Restart between, comparing the cafe's slots, its next
 * stock time and a sale's start to show that the second entry changes none of them. The others
 * call NetworkManager directly, with fixed times or a hand-made sale, to check how due times and
 * sale lengths are worked out.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>What the lobby stocks for a player who has none yet: the cafe's slots and the sales that are due.</summary>
public sealed class LobbyStockJourneys
{
    const long Hour = 3_600_000;

    [Fact]
    public void TheFirstLobbyStocksTheCafeAndOpensTheDueSalesOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        driver.OpenLobby();

        var record = driver.Record();
        var slots = record["ADS_SHOP"]!.AsObject();
        var cafe = TableManager.Instance.GetCafeShopDataList();
        // The draw is not known beforehand, so each cafe row is held to its own SHOP_INDEX
        // entries. A missing slot reads as null, which matches no entry and fails.
        Assert.All(cafe, row => Assert.Contains((int?)slots[Json.Key(row.INDEX)]?["SHOP_INDEX"], row.SHOP_INDEX.Select(entry => (int?)entry.INDEX)));
        var next = (long)record["NEXT_ADS_SHOP_DT"]!;
        // 21,600,000 ms are six hours, so the next stock falls six to seven hours after the time
        // taken before the lobby opened.
        Assert.InRange(next - now, 21_600_000, 21_600_000 + Hour);
        // The tutorial's sale runs its twelve hours.
        var sale = record["FLASH_SALE"]![Json.Key(380001)]!;
        Assert.Equal(12 * Hour, (long)sale["EDDT"]! - (long)sale["STDT"]!);
        Assert.Equal(322, (int?)sale["SHOP_INDEX"]);

        var stock = DataManager.Instance.GetAdsShopData().ToDictionary(slot => slot.INDEX, slot => slot.SHOP_INDEX);
        driver.Restart();
        driver.OpenLobby();

        // A second entry draws nothing again and opens no sale again.
        Assert.Equal(stock, DataManager.Instance.GetAdsShopData().ToDictionary(slot => slot.INDEX, slot => slot.SHOP_INDEX));
        Assert.Equal(next, DataManager.Instance.UserData.NEXT_ADS_SHOP_DT);
        Assert.Equal(sale["STDT"]!.ToString(), Json.Key(DataManager.Instance.GetFlashShopUserData(380001)!.STDT));
    }

    /// <summary>
    /// Whole periods, at least one, are added to the last due time until it lies after now: -25,000
    /// + 3 × 10,800 = 7,400, and -10,800 goes past 0 to 10,800. When isPerfect is true the period
    /// counts from now instead.
    /// </summary>
    [Theory]
    [InlineData(-4_000, false, 6_800, 10_800)]
    [InlineData(1_000, false, 11_800, 10_800)]
    [InlineData(-4_000, true, 10_800, 10_800)]
    [InlineData(-10_800, false, 10_800, 10_800)]
    [InlineData(-25_000, false, 7_400, 10_800)]
    [InlineData(-4_000, false, -4_000, 0)] // without a period the cycle's last due time stands
    [InlineData(-4_000, true, 0, 0)]
    public void TheCafesNextStockFollowsItsCycle(long lastDueSeconds, bool isPerfect, long nextSeconds, int period)
    {
        const long now = 1_800_000_000_000;
        Assert.Equal(now + nextSeconds * 1000, NetworkManager.GetNextAdsShopDT(now, now + lastDueSeconds * 1000, period, isPerfect));
    }

    [Fact]
    public void ASaleLastsItsOwnTimeAndADayDuringAReviewAndAddsToSalesAlreadyInTheChange()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var network = NetworkManager.Instance;
        var sale = new FlashSaleData { INDEX = 7, TYPE = FlashSaleData.kTYPE.ClearStep, KEY_INDEX = [new() { INDEX = 55 }], TIME = new() { HOUR = 2, MINUTE = 30 } };
        var json = network.GetNewFlashJson(sale);
        // 2 × 3,600,000 + 30 × 60,000 = 9,000,000 ms.
        Assert.Equal(9_000_000, long.Parse((string)json["EDDT"]!) - long.Parse((string)json["STDT"]!));
        Assert.Equal(55, (int?)json["SHOP_INDEX"]);

        // Sale 1 is already in the change, and replacing the FLASH_SALE object instead of adding
        // to it would lose that sale.
        var change = new JsonObject { ["FLASH_SALE"] = new JsonObject { ["1"] = new JsonObject { ["INDEX"] = 1 } } };
        network.InsertFlashData(change);
        Assert.NotNull(change["FLASH_SALE"]!["1"]);
        Assert.NotNull(change["FLASH_SALE"]![Json.Key(380001)]);

        // The same sale is asked for again, so the server state alone turns its two and a half
        // hours into a day.
        DataManager.Instance.ServerData!.PLATFORM.VERSION.STATE = nameof(VersionData.kSERVER_STATE.Review);
        json = network.GetNewFlashJson(sale);
        Assert.Equal(24 * Hour, long.Parse((string)json["EDDT"]!) - long.Parse((string)json["STDT"]!));
    }
}
