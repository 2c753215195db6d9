/*
 * Plays through the cafe: buying at the gold counter, watching an advert, paying for a fresh stock
 * and paying the member price. Counter and Product read the live stock from the game's data and
 * tables, so what a test needs from the old stock is saved before the stock changes. OpenCafe
 * expects the lobby to be showing and is shared with the journeys about failed stores. The tests
 * move the server's clock instead of waiting, and restart the game to see what was really stored.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The cafe's counters: bought once a stock, watched for again after a cool-down, and all drawn anew on the next stock.</summary>
public sealed class CafeJourneys
{
    const int AdCounter = 129001;
    const int GoldCounter = 129003;
    /// <summary>
    /// The theory below builds its two cases from this fee: 19 crystals are one too few, and 50
    /// leave 30.
    /// </summary>
    const int ResetFee = 20;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// The lookup can give null, so this and Product suit a counter that has already been stocked.
    /// </summary>
    static CafeUserData Counter(int index) => Data.GetAdsShopData(index)!;

    static ShopData Product(int index) => TableManager.Instance.GetShopData(Counter(index).SHOP_INDEX)!;

    /// <summary>
    /// Waiting for idle at the end keeps stores caused by opening the cafe from mixing with those
    /// of the test's next tap.
    /// </summary>
    internal static void OpenCafe(Driver driver)
    {
        driver.Tap("SideButtons/Cafe");
        driver.Until(nameof(UICafePopup));
        driver.UntilIdle();
    }

    [Fact]
    public void AGoldCounterSellsOnceAStockAndAnAdCounterComesBackAfterItsCoolDown()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 24_500)));
        driver.OpenLobby();
        OpenCafe(driver);

        var ware = Product(GoldCounter);
        var reward = ware.REWARD[0];
        var held = Data.GetUserItemCount(reward.ITEM_CODE);
        JsonObject? bought = null;
        // Keeps the first stored packet that has a purchase section; ??= leaves it alone once set,
        // so later stores do not replace it. The packet travels as text inside the request's
        // arguments and is parsed here.
        driver.Server.Faults.Arrived += request =>
            bought ??= request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet && packet["PURCHASE_BASE"] is not null ? packet : null;
        // Taken before the purchase as the lower bound for the date in the packet; the time after
        // it is the upper bound.
        var before = NetworkManager.Instance.GetCurrentUTCTime();
        driver.Tap($"Counter{GoldCounter}/Buy");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        // The section is dated beside the counter, as text.
        Assert.InRange(long.Parse(bought!["ADS_SHOP"]!["DT"]!.GetValue<string>(), CultureInfo.InvariantCulture), before, NetworkManager.Instance.GetCurrentUTCTime());
        Assert.Equal((24_500 - ware.PAY.QTY, held + reward.QTY), (Data.GetUserItemCount(kITEM.Gold), Data.GetUserItemCount(reward.ITEM_CODE)));
        driver.Expect($"Counter{GoldCounter}/SoldOut");
        Assert.False(driver.CanTap($"Counter{GoldCounter}/Buy"));

        var free = Product(AdCounter).REWARD[0];
        var freeHeld = Data.GetUserItemCount(free.ITEM_CODE);
        driver.Tap($"Counter{AdCounter}/Watch");
        driver.WatchAd();
        driver.UntilIdle();
        Assert.Equal(freeHeld + free.QTY, Data.GetUserItemCount(free.ITEM_CODE));
        // The advert pays for this counter, so the gold is still what the first purchase left.
        Assert.Equal(24_500 - ware.PAY.QTY, Data.GetUserItemCount(kITEM.Gold));
        driver.Expect($"Counter{AdCounter}/Resting");
        Assert.False(driver.CanTap($"Counter{AdCounter}/Watch"));

        // The cool-down runs while the cafe is open, and the counter opens again with the same product.
        var product = Counter(AdCounter).SHOP_INDEX;
        // One second more than the counter's cool-down, so it has surely run out.
        driver.ShiftClock(TimeSpan.FromSeconds(TableManager.Instance.GetCafeShopData(AdCounter)!.SECOND + 1));
        driver.UntilIdle();
        driver.Until(() => driver.CanTap($"Counter{AdCounter}/Watch"));
        // A cool-down clears the purchase time but keeps the product, unlike a new stock, which
        // draws again.
        Assert.Equal((product, 0L), (Counter(AdCounter).SHOP_INDEX, Counter(AdCounter).BUY_DT));

        driver.Restart();
        Assert.NotEqual(0, Counter(GoldCounter).BUY_DT);
        Assert.Equal(24_500 - ware.PAY.QTY, Data.GetUserItemCount(kITEM.Gold));

        // The stock is drawn anew when its time comes, while the cafe is open, and sells again.
        driver.OpenLobby();
        OpenCafe(driver);
        Assert.False(driver.CanTap($"Counter{GoldCounter}/Buy"));
        // A day is well beyond the interval between stocks, so the new one falls due while the
        // cafe is open.
        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Until("*Fresh stock*");
        driver.UntilIdle();
        Assert.Equal(0, Counter(GoldCounter).BUY_DT);
        Assert.True(driver.CanTap($"Counter{GoldCounter}/Buy"));
        Assert.True(Data.UserData.NEXT_ADS_SHOP_DT > NetworkManager.Instance.GetCurrentUTCTime());
    }

    [Theory]
    [InlineData(ResetFee - 1)]
    [InlineData(ResetFee + 30)]
    public void AFreshStockCostsItsFeeAndIsRefusedToAPlayerShortOfIt(int crystals)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, crystals)));
        driver.OpenLobby();
        OpenCafe(driver);
        var due = Data.UserData.NEXT_ADS_SHOP_DT;
        var stocked = Counter(GoldCounter).STDT;
        // The stock's start time is compared later, so a second must pass for a new stock to have
        // a different one.
        driver.Wait(1);

        driver.Tap("UICafePopup/Reset");
        driver.Until(nameof(UIResetPayPopup));
        // The popup is shared with the draw rooms' card change, but speaks of the cafe here.
        Assert.Equal(("Restock the cafe", "Put new wares on every counter now?"), (driver.TextOf("UIResetPayPopup/Title"), driver.TextOf("UIResetPayPopup/Question")));
        driver.Tap("UIResetPayPopup/Confirm");
        driver.UntilIdle();
        if (crystals < ResetFee)
        {
            driver.Expect("*Not enough crystals*");
            driver.Expect(nameof(UIResetPayPopup));
            // A refusal leaves crystals, due time and stock as they were, and the popup open. The
            // return keeps this case out of the checks for a paid restock.
            Assert.Equal((crystals, due, stocked), (Data.GetUserItemCount(kITEM.Crystal), Data.UserData.NEXT_ADS_SHOP_DT, Counter(GoldCounter).STDT));
            return;
        }

        driver.ExpectNo(nameof(UIResetPayPopup));
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        Assert.Equal(crystals - ResetFee, Data.GetUserItemCount(kITEM.Crystal));
        Assert.NotEqual(stocked, Counter(GoldCounter).STDT);
        // A paid restock also starts the interval again: 21,600,000 milliseconds are six hours,
        // and the lower bound allows ten seconds for the test's own steps.
        Assert.InRange(Data.UserData.NEXT_ADS_SHOP_DT - now, 21_590_000, 21_600_000);
        driver.Restart();
        Assert.Equal(crystals - ResetFee, Data.GetUserItemCount(kITEM.Crystal));
    }

    [Fact]
    public void AClubMemberPaysNinetyPercentRoundedUpToTens()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 24_500).Subscription(2)));
        driver.OpenLobby();
        OpenCafe(driver);
        Assert.True(Data.UserData.IS_VIP);

        var ware = Product(GoldCounter);
        // Ninety percent is rounded up to the next ten: a price of 1,234 gives 1,110.6, then
        // 111.06 tens, rounded up to 112, so 1,120. The same figure must appear on the counter and
        // be taken from the gold.
        var price = (int)Math.Ceiling(ware.PAY.QTY * 0.9 / 10) * 10;
        driver.Expect($"Counter{GoldCounter}/Sale");
        Assert.Equal(price.ParseToCashFormat(), driver.TextOf($"Counter{GoldCounter}/Price"));
        driver.Tap($"Counter{GoldCounter}/Buy");
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        Assert.Equal(24_500 - price, Data.GetUserItemCount(kITEM.Gold));
    }
}
