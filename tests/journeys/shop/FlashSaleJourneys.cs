/*
 * Plays limited-time sales through the game's own screens, from the step, episode or battle that
 * triggers one to its purchase, its end or the next defeat. The boss tests share a path:
 * BeforeTheBoss signs a strong player in and reaches the lobby, ClearTheBoss skips through the
 * boss step and confirms its reward, and BackToTheLobby leaves the stage map. The defeat tests
 * empty the player's HP in a battle instead. Results are read from the DataManager singleton, and
 * a Restart before reading shows what was stored rather than merely shown.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>Sales that a cleared step or a lost battle opens: presented once, counted down beside the lobby, bought once.</summary>
public sealed class FlashSaleJourneys
{
    const int Boss = 1109;
    const int StepSale = 380002;
    const int StepProduct = 124001;
    const int DefeatSale = 380004;
    const int DefeatProduct = 124004;
    /// <summary>
    /// The step is played as an episode, and the sale is the one expected when that episode ends.
    /// </summary>
    static readonly (int Step, int Sale) StorySale = (1104, 380007);

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// BeforeTheBoss drops the returned value, so the chained calls have to change the given player
    /// itself.
    /// </summary>
    static StoredPlayer Strong(StoredPlayer player) => player.Level(10).Item(kITEM.Crystal, 500)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)
        .Card(200031, level: 30, slot: 3).Card(200032, level: 30, slot: 4).Card(200033, level: 30, slot: 5);

    /// <summary>Floor 1 cleared up to its boss, with the lobby's own sales already presented.</summary>
    internal static Driver BeforeTheBoss()
    {
        var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            Strong(player);
            // Each character is a step order on floor 1, passed on as text. An order without a
            // table row gives null and is passed over.
            foreach (var order in "012345678")
            {
                // The boss is left out because ClearTheBoss has to clear it during the test.
                // Battle steps are stored with 3, the others with 0.
                if (TableManager.Instance.GetStepData(1, $"{order}", false) is { } step && step.INDEX != Boss)
                    player.Cleared(step.INDEX, step.GetIsBattle() ? 3 : 0);
            }
            player.Selected(Boss);
        }));
        // Sales that the lobby itself brings have to be out of the way here, or the next popup a
        // test waits for might not be the boss's.
        driver.OpenLobby();
        return driver;
    }

    internal static void ClearTheBoss(Driver driver)
    {
        driver.OpenStageMap();
        driver.Tap("Step1-9/Node");
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
    }

    static void BackToTheLobby(Driver driver)
    {
        // The stage map is popped by code, and the wait for the lobby's user info comes before the
        // attendance is passed, so that the lobby is back by then.
        GameManager.Instance.Pop<UIStage>();
        driver.Until(nameof(UILobbyUserInfo));
        driver.PassAttendance();
    }

    [Fact]
    public void AClearedStepPresentsItsSaleOnceAndItsIconSellsItByMail()
    {
        using var driver = BeforeTheBoss();
        ClearTheBoss(driver);
        driver.Until(nameof(UIFlashSalePopup));
        Assert.Equal(StepSale, driver.Find<UIFlashSalePopup>().Data!.INDEX);
        // The time left is the lobby icon's to tell, not the popup's; and only its own buttons move it on.
        driver.ExpectNo("UIFlashSalePopup/RemainTime");
        driver.ExpectNo("UIFlashSalePopup/Close");
        driver.Back();
        // A closing popup might take a moment to go, so the check waits before it finds the same
        // sale still open.
        driver.Wait(0.5f);
        Assert.Equal(StepSale, driver.Find<UIFlashSalePopup>().Data!.INDEX);
        driver.Tap("UIFlashSalePopup/Next");
        driver.UntilGone(nameof(UIFlashSalePopup));

        // Back in the lobby the sale is not presented again, but its icon counts down.
        BackToTheLobby(driver);
        driver.ExpectNo(nameof(UIFlashSalePopup));
        var icon = $"FlashSales/FlashSale{StepSale}";
        var before = driver.TextOf($"{icon}/Timer");
        Assert.Equal(TextManager.Bundle(StepProduct), driver.TextOf($"{icon}/Name"));
        // Two seconds pass between the readings, so equal texts would mean a timer that stands
        // still.
        driver.Wait(2);
        Assert.NotEqual(before, driver.TextOf($"{icon}/Timer"));

        // Nor after a restart: the device remembers what it has presented.
        driver.Restart();
        // Set before the lobby opens, so that it is in force while the lobby comes up and the next
        // check looks for a popup.
        driver.KeepsFlashSales = true;
        driver.OpenLobby();
        driver.ExpectNo(nameof(UIFlashSalePopup));
        driver.Expect(icon);

        driver.Tap(icon);
        driver.Until(nameof(UIFlashSalePopup));
        driver.Tap("UIFlashSalePopup/Buy");
        driver.Until("StoreSheet");
        // This product is paid through the store: the popup's Buy brings up the store sheet, and
        // the sheet's own Buy pays.
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();
        driver.UntilGone(nameof(UIFlashSalePopup));
        driver.ExpectNo(icon);
        Assert.Equal(1, Data.GetUserBuyCount(StepProduct));
        Assert.Contains(Data.UserData.MAIL, mail => mail.REWARD.Exists(item => item.ITEM_CODE == (int)kITEM.InAppCrystal && item.QTY == 300));

        driver.Restart();
        driver.OpenLobby();
        driver.ExpectNo(icon);
        Assert.DoesNotContain(Data.GetTodayActiveFlashSaleDataList(), sale => sale.INDEX == StepSale);
        Assert.Equal(1, Data.GetUserBuyCount(StepProduct));
        // Single fails on a second match as well as on none, so a mail sent again at the restart
        // would show here.
        Assert.Single(Data.UserData.MAIL, mail => mail.REWARD.Exists(item => item.ITEM_CODE == (int)kITEM.InAppCrystal && item.QTY == 300));
    }

    [Fact]
    public void AFinishedEpisodePresentsItsSaleBeforeTheLobbyComesBack()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 500).Cleared(1102, 0)));
        driver.OpenLobby();
        driver.StartEpisode(StorySale.Step);
        driver.PlayToTheEnd();
        driver.Until(nameof(UIFlashSalePopup));
        Assert.Equal(StorySale.Sale, driver.Find<UIFlashSalePopup>().Data!.INDEX);

        // The call that the episode brings rings over it.
        driver.Tap("UICallIncoming/Refuse");
        // The call lies over the sale, so it has to be gone before the tap on Buy can reach the
        // popup.
        driver.UntilIdle();
        driver.Tap("UIFlashSalePopup/Buy");
        driver.UntilIdle();
        driver.UntilGone(nameof(UIFlashSalePopup));
        // The story sale takes 120 of the 500 crystals at once, with no store sheet in between.
        Assert.Equal(500 - 120, Data.GetUserItemCount(kITEM.Crystal));
        driver.Until(nameof(UILobbyUserInfo));
        driver.ExpectNo($"FlashSales/FlashSale{StorySale.Sale}");
    }

    [Fact]
    public void ASaleThatRunsOutLeavesTheLobbyAndCanNoLongerBeBought()
    {
        using var driver = BeforeTheBoss();
        ClearTheBoss(driver);
        driver.PassFlashSales();
        BackToTheLobby(driver);
        var icon = $"FlashSales/FlashSale{StepSale}";
        driver.Expect(icon);

        driver.Tap(icon);
        driver.Until(nameof(UIFlashSalePopup));
        // The clock jumps while the popup is open, so Buy is tapped on an offer that ran out after
        // the player had opened it.
        driver.ShiftClock(TimeSpan.FromHours(6.1));
        driver.Tap("UIFlashSalePopup/Buy");
        driver.Expect("*event is over*");
        driver.UntilGone(nameof(UIFlashSalePopup));
        driver.UntilGone(icon);
        Assert.Equal(0, Data.GetUserBuyCount(StepProduct));
        // The refusal has to come before any payment, so none may be left waiting at the store.
        Assert.Empty(driver.Store.Pending);
    }

    [Fact]
    public void ALostBattleOffersItsSaleForCrystalsOnceADay()
    {
        // Gold starts at zero so that the 15,000 checked later can be read as the sale's own; its
        // price of 60 takes the crystals from 500 to 440.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 500).Item(kITEM.Gold, 0)
            .Card(200019, level: 1, slot: 0)));
        driver.StartBattle(driver.StepOf(1, "3"));
        // Forces a defeat whatever the card could do.
        driver.Battle.PlayerHp = 0;
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until(nameof(UIFlashSalePopup));
        Assert.Equal(DefeatSale, driver.Find<UIFlashSalePopup>().Data!.INDEX);

        driver.Tap("UIFlashSalePopup/Buy");
        driver.UntilIdle();
        driver.UntilGone(nameof(UIFlashSalePopup));
        Assert.Equal((440, 15_000), (Data.GetUserItemCount(kITEM.Crystal), Data.GetUserItemCount(kITEM.Gold)));
        Assert.Equal(1, Data.GetUserBuyCount(DefeatProduct));

        driver.Restart();
        Assert.Equal((440, 15_000), (Data.GetUserItemCount(kITEM.Crystal), Data.GetUserItemCount(kITEM.Gold)));
        // Once bought, the daily defeat sale is not offered again that day: the answer is null,
        // not an empty list.
        Assert.Null(Data.GetNewFlashSaleDataList(FlashSaleData.kTYPE.DailyFail, 0));
    }

    [Fact]
    public void ADefeatSaleLookedAtTwiceComesBackAfterTheNextDefeatOfTheDay()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 500)
            .Card(200019, level: 1, slot: 0)));
        // The lobby has to be open first, because LoseAndSeeTheSale waits for the battle tips,
        // which do not stand in the way when the battle starts without a lobby.
        driver.OpenLobby();
        LoseAndSeeTheSale(driver);
        driver.Tap("UIFlashSalePopup/Next");
        driver.UntilGone(nameof(UIFlashSalePopup));

        // Looked at once more from its icon, it is still presented once, so the next defeat of the day brings it back.
        driver.Tap($"FlashSales/FlashSale{DefeatSale}");
        driver.Until(nameof(UIFlashSalePopup));
        driver.Tap("UIFlashSalePopup/Next");
        driver.UntilGone(nameof(UIFlashSalePopup));

        LoseAndSeeTheSale(driver);
        Assert.Equal(0, Data.GetUserBuyCount(DefeatProduct));
    }

    /// <summary>A defeat over the lobby: the sale comes up once the tips are closed.</summary>
    static void LoseAndSeeTheSale(Driver driver)
    {
        driver.StartBattle(driver.StepOf(1, "3"));
        driver.Battle.PlayerHp = 0;
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup/Close");
        driver.Tap("UIBattleTipPopup/Close");
        driver.Until(nameof(UIFlashSalePopup));
        Assert.Equal(DefeatSale, driver.Find<UIFlashSalePopup>().Data!.INDEX);
    }
}
