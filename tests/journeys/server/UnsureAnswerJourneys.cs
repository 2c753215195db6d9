/*
 * Checks that a payment or claim is granted once when the server's handling of it goes wrong. A
 * Flow holds how to reach the screen, the tap that sends the change and how to read what the
 * player holds; Of builds one from a name. The theory runs the flow first against a well-behaved
 * server to learn the resulting holdings, toasts and number of stores. It then runs it again with
 * a new player and four faults queued on the store call, and expects the same end. The Held
 * functions take no driver but read the game's singletons, so they must be called while the run
 * they describe is alive.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>
/// What is paid for or claimed is granted once, whether the server never got the change, stored it and lost its answer, or answered
/// slowly; and once the queue is idle the game holds what the server holds.
/// </summary>
public sealed class UnsureAnswerJourneys
{
    const string Store = Retries.Store, RetryPopup = Retries.Popup, Confirm = Retries.Confirm;
    const int AdCounter = 129001, GoldCounter = 129003;
    /// <summary>
    /// The sale indexes name the icon to tap among the flash sales, while the product indexes are
    /// what the buy count is asked for, so the two kinds cannot stand in for each other.
    /// </summary>
    const int DefeatSale = 380004, DefeatProduct = 124004, StepSale = 380002, StepProduct = 124001;
    const int MailedCard = 200013;

    /// <summary>
    /// The instance is looked up at each use, so Held can be called again after a restart without
    /// keeping an object from before it.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    /// <param name="Commit">The tap whose change the server mishandles.</param>
    /// <param name="Held">What the change grants and takes, read from the record.</param>
    /// <param name="StaysOpen">A screen that the change must not close before it is stored.</param>
    /// <param name="NotYet">A screen that only the stored change may open.</param>
    sealed record Flow(Func<Driver> Arrange, Action<Driver> Commit, Func<string> Held, string? StaysOpen = null, string? NotYet = null);

    /// <summary>
    /// Joins the counts in the order of the codes: 500 crystals and no gold, asked as Crystal,
    /// Gold, give "500,0". The texts are compared whole, so a flow must list its codes in one fixed
    /// order.
    /// </summary>
    static string Items(params kITEM[] codes) => string.Join(",", codes.Select(code => Data.GetUserItemCount(code)));

    static void OpenCafe(Driver driver)
    {
        driver.OpenLobby();
        CafeJourneys.OpenCafe(driver);
    }

    /// <summary>The buy popup of the cafe's gold counter, for a member or not.</summary>
    static Flow BuyAtTheGoldCounter(bool isMember) => new(() =>
    {
        var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // Member and non-member start with the same gold, so the price is what differs between
            // the two flows. Subscription record 2 is the one that the member journey of the cafe
            // checks to give IS_VIP.
            player.Item(kITEM.Gold, 24_500);
            if (isMember)
                player.Subscription(2);
        }));
        OpenCafe(driver);
        driver.Tap($"Counter{GoldCounter}/Buy");
        driver.Until(nameof(UIBuyItemPopup));
        return driver;
    }, driver => driver.Tap("UIBuyItemPopup/Buy"), () => Items(kITEM.Gold) + Counter(GoldCounter), nameof(UIBuyItemPopup));

    /// <summary>
    /// Gives product, bought or not, and the count held of the product's first reward, or "none"
    /// where the counter has no data. The purchase time is cut down to a yes or no because it
    /// differs between the two runs. The product is part of the text, so both runs must stock the
    /// counter alike for the comparison to hold.
    /// </summary>
    static string Counter(int index) => Data.GetAdsShopData(index) is { } counter
        ? $"{counter.SHOP_INDEX}:{counter.BUY_DT != 0}:{Data.GetUserItemCount(TableManager.Instance.GetShopData(counter.SHOP_INDEX)!.REWARD[0].ITEM_CODE)}"
        : "none";

    /// <summary>A defeat, which offers its flash sale, to a player with crystals to buy it and no gold.</summary>
    static Driver LoseABattle()
    {
        var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 500).Item(kITEM.Gold, 0)
            .Card(200019, level: 1, slot: 0)));
        driver.OpenLobby();
        driver.StartBattle(driver.StepOf(1, "3"));
        // With no health left, fighting on ends in the defeat that the sale depends on. The reward
        // and tip popups then have to be closed in this order before the sale shows.
        driver.Battle.PlayerHp = 0;
        driver.FightToTheEnd();
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup/Close");
        driver.Tap("UIBattleTipPopup/Close");
        driver.Until(nameof(UIFlashSalePopup));
        return driver;
    }

    /// <summary>A running pass, whose day's crystals its page hands out.</summary>
    static Flow PassClaim(int record, string slot, ShopData.kTYPE claim) => new(() =>
    {
        // Crystals start at zero and are read along with the in-app crystals and the claim's
        // cleared state, so a grant without the mark, or a mark without the grant, would differ
        // from the clean run.
        var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 0).Subscription(record)));
        driver.OpenShop();
        driver.Tap("Tabs/MiniAstral");
        driver.UntilIdle();
        return driver;
    }, driver => driver.Tap($"Passes/{slot}/Slot"), () => Items(kITEM.Crystal) + ":" + Data.GetUserIAPItemCount((int)kITEM.InAppCrystal) + ":"
        + CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, (int)claim), nameof(UIShop));

    /// <summary>
    /// The theory's rows are attribute arguments, which must be constants, so they carry names and
    /// the delegates are looked up here. An unknown name throws instead of passing as an empty
    /// case.
    /// </summary>
    static Flow Of(string name) => name switch
    {
        "cafe gold counter" => BuyAtTheGoldCounter(isMember: false),
        "cafe member price" => BuyAtTheGoldCounter(isMember: true),
        "cafe advert" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn());
            OpenCafe(driver);
            return driver;
        }, driver =>
        {
            driver.Tap($"Counter{AdCounter}/Watch");
            driver.WatchAd();
        }, () => Counter(AdCounter), nameof(UICafePopup)),
        "cafe restock" => new(() =>
        {
            // Fifty crystals cover more than one restock at a fee of 20, so being charged twice
            // would show: one restock leaves "30", two would leave "10".
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 50)));
            OpenCafe(driver);
            driver.Wait(1);
            driver.Tap("UICafePopup/Reset");
            driver.Until(nameof(UIResetPayPopup));
            return driver;
        }, driver => driver.Tap("UIResetPayPopup/Confirm"), () => Items(kITEM.Crystal), nameof(UIResetPayPopup)),
        "flash sale popup" => new(LoseABattle, driver => driver.Tap("UIFlashSalePopup/Buy"), () => Items(kITEM.Crystal, kITEM.Gold) + ":" + Data.GetUserBuyCount(DefeatProduct), nameof(UIFlashSalePopup)),
        "flash sale icon" => new(() =>
        {
            // Leaves the sale unbought with Next and opens it again from its icon, so the same
            // purchase is made from the second way into the popup.
            var driver = LoseABattle();
            driver.Tap("UIFlashSalePopup/Next");
            driver.UntilGone(nameof(UIFlashSalePopup));
            driver.Tap($"FlashSales/FlashSale{DefeatSale}");
            driver.Until(nameof(UIFlashSalePopup));
            return driver;
        }, driver => driver.Tap("UIFlashSalePopup/Buy"), () => Items(kITEM.Crystal, kITEM.Gold) + ":" + Data.GetUserBuyCount(DefeatProduct), nameof(UIFlashSalePopup)),
        "membership" => new(() =>
        {
            // The flow names no screen to stay open or to hold back, so those two checks are
            // skipped for it. The membership flag, the number of mails and the number of VIP
            // attendance boards show a join that was applied in part or twice.
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 0)));
            driver.OpenShop();
            driver.Tap("Tabs/VIPMemberShip");
            driver.UntilIdle();
            driver.Tap("Club/Join");
            driver.Until("StoreSheet");
            return driver;
        }, driver => driver.Tap("StoreSheet/Buy"),
            () => $"{Data.UserData.IS_VIP}:{Data.UserData.MAIL.Count}:{Data.UserData.ATTENDANCE.Count(board => board.TYPE == AttendanceData.kTYPE.VIP)}"),
        "premium pass claim" => PassClaim(7, "Premium", ShopData.kTYPE.DailyMiniAstralRewardPremium),
        "attendance" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn());
            driver.OpenLobby();
            // A day passes after the lobby has opened, so there is a new day to attend. The popups
            // that the new day brings are closed first, to leave the menu within reach.
            driver.ShiftClock(TimeSpan.FromDays(1));
            driver.Wait(2);
            driver.UntilIdle();
            driver.CloseDailyPopups();
            driver.Tap("UITopBarButton/Menu");
            driver.Until("UIMenu/Attendance");
            return driver;
        }, driver => driver.Tap("UIMenu/Attendance"),
            () => $"{string.Join(",", Data.UserData.ATTENDANCE.Select(board => $"{board.TYPE}:{board.DAY}"))}:{Data.UserData.MAIL.Count(mail => mail.IsObtain)}",
            NotYet: nameof(UIAttendance)),
        "mail card" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player => player.Mail(MailedCard, 1)));
            driver.OpenLobby();
            // Opens the mail popup directly instead of through the lobby's buttons; the tap under
            // test is ReceiveAll. Card ownership and the mail's obtained mark are read together,
            // so a claim that kept one without the other shows.
            GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
            driver.Until("UIMailPopup/Rows/UIMailSlot");
            return driver;
        }, driver => driver.Tap("UIMailPopup/ReceiveAll"),
            () => $"{Data.GetUserCardData(MailedCard) is not null}:{Data.UserData.MAIL.Exists(mail => mail.IsObtain && mail.REWARD.Exists(item => item.ITEM_CODE == MailedCard))}", nameof(UIMailPopup),
            nameof(UIScoutPickup)),
        "store sale popup" => new(() =>
        {
            var driver = FlashSaleJourneys.BeforeTheBoss();
            FlashSaleJourneys.ClearTheBoss(driver);
            driver.Until(nameof(UIFlashSalePopup));
            driver.Tap("UIFlashSalePopup/Buy");
            driver.Until("StoreSheet");
            return driver;
        }, driver => driver.Tap("StoreSheet/Buy"), StepSaleHeld), // the popup moves on as the store opens
        "store sale icon" => new(() =>
        {
            // Clears the boss as the popup flow does, but passes the sales by, leaves the stage
            // and gets past attendance, so that the sale is bought from its icon in the lobby.
            var driver = FlashSaleJourneys.BeforeTheBoss();
            FlashSaleJourneys.ClearTheBoss(driver);
            driver.PassFlashSales();
            GameManager.Instance.Pop<UIStage>();
            driver.Until(nameof(UILobbyUserInfo));
            driver.PassAttendance();
            driver.Tap($"FlashSales/FlashSale{StepSale}");
            driver.Until(nameof(UIFlashSalePopup));
            driver.Tap("UIFlashSalePopup/Buy");
            driver.Until("StoreSheet");
            return driver;
        }, driver => driver.Tap("StoreSheet/Buy"), StepSaleHeld),
        "basic pass claim" => PassClaim(6, "Basic", ShopData.kTYPE.DailyMiniAstralReward),
        "crystal pack" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 5)));
            driver.OpenShop();
            driver.Tap("Tabs/Crystal");
            driver.UntilIdle();
            driver.Tap("Crystal/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
            driver.Until("StoreSheet");
            return driver;
        }, driver => driver.Tap("StoreSheet/Buy"), () => Items(kITEM.Crystal) + ":" + Data.GetUserIAPItemCount((int)kITEM.InAppCrystal), nameof(UIShop)),
        "gold top-up" => new(() =>
        {
            // The 100 crystals pay for the gold, so both currencies are read: a repeat would take
            // crystals a second time as well as add gold.
            var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(kITEM.Crystal, 100)));
            driver.OpenLobby();
            driver.Tap("UITopBar/Gold");
            driver.Until(nameof(UIRestoreItemPopup));
            driver.UntilIdle();
            return driver;
        }, driver => driver.Tap("UIRestoreItemPopup/Confirm"), () => Items(kITEM.Crystal, kITEM.Gold), nameof(UIRestoreItemPopup)),
        "shop crystals" => new(RefusedChangeJourneys.AtTheShopsFirstItem, driver => driver.Tap("UIBuyItemPopup/Buy"), () => Items(kITEM.Crystal, kITEM.StoryKey) + ":" + Data.GetUserBuyCount(120019), nameof(UIBuyItemPopup)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Counts the mails that carry in-app crystals beside the purchase count, since a second grant
    /// would arrive as one more mail. Passed as a method, it is evaluated anew at each reading.
    /// </summary>
    static string StepSaleHeld() => $"{Data.GetUserBuyCount(StepProduct)}:{Data.UserData.MAIL.Count(mail => mail.REWARD.Exists(item => item.ITEM_CODE == (int)kITEM.InAppCrystal))}";

    /// <summary>
    /// Takes one change through a lost request, an error, a lost answer and a slow answer. The
    /// first three each raise the retry popup, which the test confirms; the fourth try succeeds.
    /// </summary>
    [Theory]
    [InlineData("cafe gold counter")]
    [InlineData("cafe member price")]
    [InlineData("cafe advert")]
    [InlineData("cafe restock")]
    [InlineData("flash sale popup")]
    [InlineData("flash sale icon")]
    [InlineData("store sale popup")]
    [InlineData("store sale icon")]
    [InlineData("membership")]
    [InlineData("basic pass claim")]
    [InlineData("premium pass claim")]
    [InlineData("attendance")]
    [InlineData("mail card")]
    [InlineData("shop crystals")]
    [InlineData("crystal pack")]
    [InlineData("gold top-up")]
    public void AChangeNeverGotRefusedAnsweredLostAndThenSlowIsGrantedOnceWithWhatTheServerHolds(string name)
    {
        var flow = Of(name);
        string expected, toasts;
        int stores;
        using (var clean = flow.Arrange())
        {
            // Whatever the arrangement still had to store is let through before counting starts,
            // so the count covers the commit alone.
            clean.UntilIdle();
            var sent = Retries.CountStores(clean);
            flow.Commit(clean);
            toasts = Settle(clean);
            // Read before the using block ends, because the second run works on the same
            // singletons.
            expected = flow.Held();
            stores = sent();
        }

        using var driver = flow.Arrange();
        driver.UntilIdle();
        var before = flow.Held();
        // Guards the test itself: if the commit changed nothing that Held reads, the later
        // comparisons with the expected text would prove nothing.
        Assert.NotEqual(before, expected);
        var stored = Retries.CountStores(driver);
        var faults = driver.Server.Faults;
        // One fault is queued for each try, in the order in which they are met. They are set after
        // the driver is idle, or a store left over from the arrangement would use one up.
        faults.DropRequest(Store);
        faults.AnswerError(Constants.kERROR_UNKNOWN, Store);
        faults.DropAnswer(Store);
        faults.Delay(TimeSpan.FromSeconds(8), Store);

        flow.Commit(driver);
        // The flag is false for the third fault, which loses the answer but not the change: the
        // server has it by then, so the holdings are no longer compared with those from before.
        foreach (var stillUnstored in new[] { true, true, false })
        {
            driver.Until(RetryPopup);
            // The back key must not dismiss the retry popup, as that would leave the change
            // undecided. Ten frames give a wrongly closing popup time to go.
            driver.Back();
            driver.Step(10);
            driver.Expect(RetryPopup);
            if (flow.StaysOpen is { } open)
                driver.Expect(open);
            if (flow.NotYet is { } notYet)
                driver.ExpectNo(notYet);
            // Nothing says that it went well.
            driver.ExpectNo("UIToast/Text");
            if (stillUnstored)
                Assert.Equal(before, flow.Held());
            // The count is taken before the tap and awaited after it. Without that wait, the next
            // round could take the popup of this try for that of the following one.
            var tries = stored();
            driver.Tap(Confirm);
            driver.Until(() => stored() > tries);
        }

        // The last try waits on a slow answer under the busy overlay, and then goes on as if nothing had gone wrong.
        driver.Wait(2);
        // Two of the eight seconds of delay have gone by, so the answer is still out.
        driver.Expect("Spinner");
        driver.ExpectNo("UIToast/Text");
        // The toasts must match the clean run, which shows that failed tries left no message
        // behind and that the success is still told at the end.
        Assert.Equal(toasts, Settle(driver));
        driver.ExpectNo(RetryPopup);
        Assert.Equal(expected, flow.Held());
        // Three failed tries come on top of the usual stores: a change that takes one store in the
        // clean run takes four here.
        Assert.Equal(stores + 3, stored());
        // A payment left pending with the store could be granted again at a later start.
        Assert.Empty(driver.Store.Pending);
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));
        // After the restart the holdings are read from newly loaded data, so a grant that existed
        // in the running game alone would be missed here.
        driver.Restart();
        Assert.Equal(expected, flow.Held());
    }

    /// <summary>Waits for the queue to rest, and tells the toasts that showed meanwhile.</summary>
    static string Settle(Driver driver)
    {
        List<string> seen = [];
        var quiet = 0;
        driver.Until(() =>
        {
            // Polled repeatedly while one toast stays up, so a text equal to the last one noted is
            // skipped. Polls that see A, A, B, A give "A | B | A"; the same toast twice in a row
            // counts as one.
            if (driver.Shows("UIToast/Text") && driver.TextOf("UIToast/Text") is var toast && (seen.Count == 0 || seen[^1] != toast))
                seen.Add(toast);
            // Counts polls in a row with an idle queue and no progress overlay, and starts again
            // from zero on any activity. More than 120 are needed, so a short gap between two
            // changes is not taken for the end.
            quiet = NetworkManager.Instance.IsIdle && !driver.Shows(nameof(UINetworkProgress)) ? quiet + 1 : 0;
            return quiet > 120;
        }, seconds: 60);
        return string.Join(" | ", seen);
    }
}
