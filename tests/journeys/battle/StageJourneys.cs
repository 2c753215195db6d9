/*
 * Drives the game's stage map from end to end, one player's journey per test. Each test builds a
 * signed-in player inside `DriverOptions.SignedIn`, opens the map or the lobby, touches nodes by
 * their path, and then compares what the screen shows with what the static managers hold. The two
 * sides have to agree, so a test often reads a label and the matching `DataManager` value in turn.
 * Many tests end with `Restart` and read the same values again, which tells state that was stored
 * from state that only lived in memory. Amounts that a test compares against are read before the
 * touch that changes them, and prices and limits mostly come from the tables instead of being
 * written out.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class StageJourneys
{
    /// <summary>
    /// Step indices of floor 1, each matched by a node on the map: 1101 is touched as `Step1-1`,
    /// 1103 as `Step1-3`, the boss 1109 as `Step1-9` and the branch 1111 as `Step1-A`. The hard
    /// step 1151 is also `Step1-1`, but on the hard map, so the path alone does not tell the two
    /// apart; the selected step does.
    /// </summary>
    const int Prologue = 1099;
    const int FirstBattle = 1101;
    const int FirstStory = 1102;
    const int SecondBattle = 1103;
    const int Boss = 1109;
    const int Branch = 1111;
    const int HardFirst = 1151;
    /// <summary>
    /// `Strong` gives two of this item, which is why a journey that spends one expects 1
    /// afterwards. Touch paths such as `UIStageAddItem/Item110` spell the number out, so a change
    /// here has to be made there too.
    /// </summary>
    const int SharedItem = 110;
    /// <summary>
    /// One of the cards in `Strong`, where it stands at level 30 and can gain nothing more. A
    /// journey that wants to see experience grow places it again at a lower level.
    /// </summary>
    const int GrowingCard = 200002;

    static readonly int Magic = (int)kITEM.MagicPoint;

    /// <summary>Strong enough for every step of the first floor to look easy.</summary>
    internal static StoredPlayer Strong(StoredPlayer player) => player.Level(10)
        .Item(kITEM.Crystal, 500).Item(SharedItem, 2)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)
        .Card(200031, level: 30, slot: 3).Card(200032, level: 30, slot: 4).Card(200033, level: 30, slot: 5);

    /// <summary>
    /// Reads the amount the running client holds. After `Restart` the same call shows what came
    /// back from the store, so tests use it on both sides of a restart.
    /// </summary>
    static int Count(int code) => DataManager.Instance.GetUserItemCount(code);

    /// <summary>Without a wizard there is no team 0 to store, and the check still shows its places empty under the team's name.</summary>
    [Fact]
    public void APlayerWithoutAWizardFindsTheTeamChecksPlacesEmpty()
    {
        // Only the prologue is cleared and no card is given, so the first step is open while the
        // team has nobody to show.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Cleared(Prologue, 0)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until(nameof(UIStageTeamPopup));
        driver.UntilIdle();
        Assert.All(driver.Find<UIStageTeamPopup>().ListOfGetCardList, slot => Assert.False(slot.ObjectOfCard.Active));
        Assert.Equal(UIStageTeamPopup.TeamName(0), driver.TextOf("UIStageTeamPopup/TeamName"));
    }

    /// <summary>A closed step answers a touch with a word only when it is the branch that the boss opens; others stay closed in silence.</summary>
    [Fact]
    public void OnlyTheClosedBranchAfterTheBossSaysWhyItIsClosed()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0)));
        driver.OpenStageMap();
        // The step is looked up by its state instead of being named: the first normal step of
        // floor 1 whose condition is not met. Order "A" is left out because the branch is the one
        // closed step that does answer. `First` throws if the table has no such step, so the test
        // cannot pass without touching one.
        var closed = TableManager.Instance.GetFloorStepsData(1).First(step => !step.GetIsHardMode() && step.ORDER != "A" && !step.IsOpenCondition());

        driver.Tap($"Step1-{closed.ORDER}/Node");
        // Absence proves something only after a toast has had time to appear, hence the half
        // second before the two checks.
        driver.Wait(0.5f);
        driver.ExpectNo("UIToast/Text");
        driver.ExpectNo(nameof(UIStageStartPopup));

        driver.Tap("Step1-A/Node");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(StageTexts.BranchLocked), driver.TextOf("UIToast/Text"));
        driver.ExpectNo(nameof(UIStageStartPopup));
    }

    [Fact]
    public void SkippingAnEasyStepPaysItsPriceAndItemAndOpensTheNextStep()
    {
        // The card goes in at level 5 after `Strong` has placed it at 30, so this team holds both
        // a card that can still gain experience and cards that cannot.
        using var driver = OnTheSecondBattleWithTheSharedItem(player => player.Card(GrowingCard, level: 5, slot: 1));
        var step = TableManager.Instance.GetStepData(SecondBattle)!;
        // Taken after the driver is up and before the skip, as the base from which the price is
        // subtracted.
        var magic = Count(Magic);
        var sent = new List<string>();
        driver.Server.Faults.Arrived += request =>
        {
            // Names each store by what its packet carries. `STEP_ACTIVE.IS_ACTIVE` true is a
            // "start" and false a "result"; only a packet without that flag is looked at for the
            // shared item. A packet holding both the flag and the item therefore counts as a start
            // or a result, never as "items". What fits none of these is kept as "other" and
            // filtered out before the order is compared.
            if (request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet)
                sent.Add(packet["STEP_ACTIVE"]?["IS_ACTIVE"] is { } active ? (active.AsBool() ? "start" : "result") : packet["ITEM"]?[$"{SharedItem}"] is not null ? "items" : "other");
        };
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Expect("UIStageRewardPopup/Win");
        // The start is stored first, then the result it settles, then the item the team took in.
        Assert.Equal(["start", "result", "items"], sent.Where(kind => kind != "other"));
        // Each card of the team shows its experience with the battle's share in it; a card at its last level reads MAX.
        var growing = DataManager.Instance.GetUserCardData(GrowingCard)!;
        // Without a gain above zero the three checks that follow would also hold for a card that
        // received nothing.
        Assert.True(growing.EXP > 0);
        Assert.Equal($"{growing.EXP}", driver.TextOf($"UIStageRewardPopup/Card{GrowingCard}/Progress/Owned"));
        Assert.Equal($"{growing.ACCULMATE_EXP}", driver.TextOf($"UIStageRewardPopup/Card{GrowingCard}/Progress/Need"));
        // The cast makes this a division of floats. With whole numbers a card that holds 30 of 120
        // would give 0 instead of 0.25.
        Assert.Equal((float)growing.EXP / growing.ACCULMATE_EXP, driver.Find<ProgressBar>($"UIStageRewardPopup/Card{GrowingCard}/Progress/ProgressBar").Value, 0.001);
        Assert.Equal("MAX", driver.TextOf("UIStageRewardPopup/Card200001/Progress/Owned"));
        // A card at its last level has no next level to measure against, so its bar stands full.
        Assert.Equal(1, driver.Find<ProgressBar>("UIStageRewardPopup/Card200001/Progress/ProgressBar").Value);
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIStageRewardPopup");
        driver.UntilIdle();

        // Confirming the reward has to leave the bare map: the start popup and the team check that
        // lay under the reward are gone as well.
        driver.ExpectNo("UIStageStartPopup");
        driver.ExpectNo("UIStageTeamPopup");
        // A skip is graded with three stars without a fight.
        Assert.Equal(kSTAR_GRADE.ThreeStar, DataManager.Instance.GetStepStar(SecondBattle));
        Assert.Equal(1, Count(SharedItem));
        Assert.Equal(magic - step.PAY.QTY, Count(Magic));
        Assert.True(DataManager.Instance.IsClearStep(SecondBattle));
        // The selection moves on by one, to 1104, the step that is touched on the map as `Step1-4`
        // and found open after the restart.
        Assert.Equal(SecondBattle + 1, DataManager.Instance.GetFloorUserData(1)!.SELECT_STEP);

        driver.Restart();
        driver.OpenStageMap();
        Assert.Equal(kSTAR_GRADE.ThreeStar, DataManager.Instance.GetStepStar(SecondBattle));
        Assert.Equal(1, Count(SharedItem));
        // `growing` was fetched before the restart, so this sets the experience shown back then
        // against the card as it was loaded again.
        Assert.Equal(growing.EXP, DataManager.Instance.GetUserCardData(GrowingCard)!.EXP);
        Assert.True(driver.Find<UIStageStepSlot>("Step1-4").IsOpen);
    }

    /// <summary>On the start of the second battle, with the shared item taken in by the first wizard of the team.</summary>
    static Driver OnTheSecondBattleWithTheSharedItem(Action<StoredPlayer>? more = null)
    {
        // The driver is handed over running and undisposed; each caller takes it in a `using`.
        var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // What a journey adds comes after the strong team, so that a card it places takes the place over.
            Strong(player);
            more?.Invoke(player);
            // The steps before the second battle have to be cleared for it to open. The story step
            // is cleared with 0 stars, the battle with the default grade.
            player.Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle);
        }));
        driver.OpenStageMap();
        driver.Tap("Step1-3/Node");
        // The start popup is awaited before the team is touched, because the team check comes up
        // alongside it.
        driver.Until("UIStageStartPopup/StartAndSkip/Skip");
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Tap("UIStageAddItem/Item110");
        // The item list has to be gone and the client idle before the driver is returned, so that
        // requests from this set-up do not mix with those a test counts or drops.
        driver.UntilGone("UIStageAddItem");
        driver.UntilIdle();
        return driver;
    }

    /// <summary>A battle whose item spend is lost still starts once the retry has stored it, and spends the items once.</summary>
    [Fact]
    public void ABattleWhoseItemSpendIsLostStartsAfterTheRetryAndSpendsOnce()
    {
        using var driver = OnTheSecondBattleWithTheSharedItem();
        var (step, magic) = (TableManager.Instance.GetStepData(SecondBattle)!, Count(Magic));
        // Armed only now, after the helper has settled, so that the drop falls on a store that
        // Play sends and not on one from opening the map or placing the item.
        driver.Server.Faults.DropRequest("set_user_data");

        driver.Tap("UIStageStartPopup/StartAndSkip/Play");
        // The lost store stops the flow at a popup. Its button sends the store again, and the
        // battle may open only after that.
        driver.Until("*could not be reached*");
        driver.Tap("UIPopUpButton");
        driver.Until(nameof(UIBattle));
        driver.UntilIdle();

        // Two items were held and one was placed, so 1 is left. If the retry spent a second time,
        // the item would be at 0 and the price would be missing twice.
        Assert.Equal((1, magic - step.PAY.QTY), (Count(SharedItem), Count(Magic)));
        // The battle is still running, so the start stays marked as active; it is the result that
        // sets this flag to false.
        Assert.True(DataManager.Instance.UserData.STEP_ACTIVE.IS_ACTIVE);
    }

    /// <summary>Whichever of a skip's three stores is lost, its retry stores it and the ones behind it still follow, each once.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASkipWhoseStoreIsLostIsStoredWholeOnceByTheRetry(int lost)
    {
        // The item is placed before the counting handler is attached, so `stores` begins with the
        // first store of the skip itself.
        using var driver = OnTheSecondBattleWithTheSharedItem();
        var (step, magic) = (TableManager.Instance.GetStepData(SecondBattle)!, Count(Magic));
        var faults = driver.Server.Faults;
        var (stores, sent) = (0, new List<string>());
        faults.Arrived += request =>
        {
            // Requests of other names, and packets that do not parse to an object, leave the count
            // untouched.
            if (!request.Name.Contains("set_user_data") || Json.Parse(request.Arguments()["PACKET"].AsText()) is not JsonObject packet)
                return;
            // Dropping is armed while the chosen request is arriving, so it hits that very
            // request. The retry arrives as number `lost` + 1 and passes. The count includes
            // stores named "other", so the expected list holds only while start, result and items
            // are the first three to arrive.
            if (++stores == lost)
                faults.DropRequest("set_user_data");
            // The request is noted even when it is dropped, which is why a lost store appears
            // twice in the list.
            sent.Add(packet["STEP_ACTIVE"]?["IS_ACTIVE"] is { } active ? (active.AsBool() ? "start" : "result") : packet["ITEM"]?[$"{SharedItem}"] is not null ? "items" : "other");
        };

        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("*could not be reached*");
        driver.Tap("UIPopUpButton");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.UntilIdle();

        List<string> expected = ["start", "result", "items"];
        // Puts the repeat right behind the store that was lost. With `lost` = 2, `expected[1]` is
        // "result" and goes in at index 2, giving start, result, result, items; with 3 it is
        // appended, giving items twice at the end.
        expected.Insert(lost, expected[lost - 1]);
        Assert.Equal(expected, sent.Where(kind => kind != "other"));
        // The totals are read after a restart, so they show what the server kept after the retry
        // and not what the client had already deducted.
        driver.Restart();
        Assert.Equal(kSTAR_GRADE.ThreeStar, DataManager.Instance.GetStepStar(SecondBattle));
        Assert.Equal((1, magic - step.PAY.QTY), (Count(SharedItem), Count(Magic)));
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("won by knock-out")]
    public void ASkippedOrKnockedOutStepsMissionsRideOnItsResultAndSurviveARestart(string end)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player)
            .Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle)));
        // Adds up the progress of all mission groups, so the test need not know which missions a
        // cleared step moves.
        int Counted() => DataManager.Instance.UserData.MISSION_GROUP.Sum(group => group.QTY);
        var before = Counted();
        // Both ways of ending the step must store the missions, so the two branches differ only in
        // how the reward popup is reached.
        if (end == "skipped")
        {
            driver.SkipStep("Step1-3");
        }
        else
        {
            driver.OpenStageMap();
            driver.Tap("Step1-3/Node");
            driver.Until("UIStageStartPopup/Play");
            driver.Tap("UIStageStartPopup/Play");
            driver.Until("UIBattle");
            driver.UntilIdle();
            // Lets the battle get under way before it is cut short.
            driver.Wait(2.5f);
            // Emptying the enemy's life ends the fight as a knock-out without playing it through.
            // The wait that follows is given a limit of 30, since the battle still has to play its
            // ending.
            driver.Battle.EnemyHp = 0;
            driver.Until("UIStageRewardPopup/Confirm", 30);
            driver.UntilIdle();
        }
        var counted = Counted();
        Assert.True(counted > before, "the result carries the skip's missions");

        driver.Restart();
        // The sum has to match the one taken before the restart exactly: a smaller one would mean
        // that the missions had moved on the client without being stored.
        Assert.Equal(counted, Counted());
    }

    [Fact]
    public void AMembersResultShowsTheBonusOfTheCardsAndOfThePlayerAndTheCardsGainAsAPlainNumber()
    {
        // The patch adds an active subscription to the player's data. The membership it brings is
        // checked first, because every bonus row below depends on it.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0)
            .Selected(SecondBattle).With("""{ "SUBSCRIPTION": { "2": { "INDEX": 2, "STDT": 0, "EDDT": 0 } } }""")));
        Assert.True(driver.User.IS_VIP);
        var before = driver.User.ACCUMULATE_EXP;
        driver.SkipStep("Step1-3");

        // The whole text has to be digits. A plus sign, a unit or a thousands separator would fail
        // the match.
        Assert.Matches(@"^\d+$", driver.TextOf("UIStageRewardPopup/WizardExp"));
        Assert.Matches(@"^\d+$", driver.TextOf("UIStageRewardPopup/WishExp"));
        // The cast gives the collection expression a type, which `foreach` cannot infer for it.
        foreach (var row in (string[])["WizardVip", "WishVip"])
            Assert.Matches(@"^\+\d+ UP!$", driver.TextOf($"UIStageRewardPopup/{row}/Bonus"));
        // The gain measured here already includes the member's bonus, and the row shows half of
        // it: bonus and base are equal. If the total rises from 100 to 140, the row reads "+20
        // UP!".
        Assert.Equal($"+{(driver.User.ACCUMULATE_EXP - before) / 2} UP!", driver.TextOf("UIStageRewardPopup/UserVip/Bonus"));
    }

    [Fact]
    public void SpentMagicPointsCountDownOnTheTopBarAndComeBackOneAtATime()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player)
            .Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle)));
        // `full` is the amount at sign-in, and the test also uses it as the maximum shown after
        // the slash, so it relies on the player starting with a full stock.
        var (full, price) = (Count(Magic), TableManager.Instance.GetStepData(SecondBattle)!.PAY.QTY);
        // The time one point takes to come back, in seconds, as it is compared directly with the
        // parsed countdown.
        var interval = TableManager.Instance.GetValueData(Constants.kVALUE_MAGIC_POINT_RESTORE_TIME);
        // Turns the label into seconds, so "04:50" gives 290. `ParseExact` throws on any other
        // text, so this may be called only while the countdown is showing, not when the label
        // carries the message of a full stock.
        int Shown() => TimeSpan.ParseExact(driver.TextOf("MagicPoint/Timer/Left"), @"mm\:ss", null).Minutes * 60
            + TimeSpan.ParseExact(driver.TextOf("MagicPoint/Timer/Left"), @"mm\:ss", null).Seconds;
        driver.OpenLobby();
        driver.Tap("UILobby/Play");
        driver.Until("UIStage");
        driver.Tap("Step1-3/Node");
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIStageRewardPopup");
        driver.UntilIdle();
        Assert.Equal(full - price, Count(Magic));

        driver.Tap("MagicPoint/Icon");
        var first = Shown();
        // The countdown started when the price was paid, and closing the reward took some time, so
        // up to ten seconds may already be gone.
        Assert.InRange(first, interval - 10, interval);
        driver.Wait(2);
        // One second of tolerance covers a wait that ends on either side of a tick.
        Assert.Equal(first - 2, Shown(), tolerance: 1);
        driver.Wait(2);
        // The countdown closes by itself: it was still there two seconds after the touch and is
        // gone after four. Each later reading has to open it again.
        driver.ExpectNo("MagicPoint/Timer");

        // The countdown drops what a frame runs past each second, so it lags the clock a little.
        driver.Wait(first - 12);
        // About four seconds had passed since `first` was read, and the wait took `first` - 12
        // more, so roughly eight seconds remain when the countdown is opened here.
        driver.Tap("MagicPoint/Icon");
        // Goes on frame by frame down to the last second, opening the countdown again whenever it
        // has closed. The check comes right after the step because `Shown` cannot read a label
        // that is not there.
        while (Shown() > 1)
        {
            driver.Step();
            if (!driver.Shows("MagicPoint/Timer/Left"))
                driver.Tap("MagicPoint/Icon");
        }
        // No point may come back while the countdown still has a second to run.
        Assert.Equal(full - price, Count(Magic));
        // Waits for exactly one point more; two at once would pass over this value and run into
        // the limit.
        driver.Until(() => Count(Magic) == full - price + 1, seconds: 5);
        driver.Step();
        Assert.Equal($"{full - price + 1}/{full}", driver.TextOf("MagicPoint/Amount"));

        // One of the missing points is already back, so `price` whole intervals are more than the
        // rest needs. The stock has to stop at `full` all the same.
        driver.ShiftClock(TimeSpan.FromSeconds(interval * price));
        driver.Until(() => Count(Magic) == full);
        driver.Tap("MagicPoint/Icon");
        // With nothing left to wait for, the label shows a fixed text in place of a time.
        Assert.Equal(TextManager.Instance.GetBundleText(50079), driver.TextOf("MagicPoint/Timer/Left"));

        driver.Restart();
        Assert.Equal(full, Count(Magic));
    }

    [Fact]
    public void LeavingTheStartPopupGivesTheItemBack()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0)));
        driver.OpenStageMap();

        driver.Tap("Step1-1/Node");
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Tap("UIStageAddItem/Item110");
        // `CLONE_QTY` is the working amount of the popup: it falls to 1 as soon as the item is
        // placed, although nothing has been spent yet.
        Assert.Equal(1, BattleItems.Held(SharedItem)!.CLONE_QTY);
        driver.Tap("UIStageStartPopup/Close");
        // Only the start popup is closed by touch; the team check has to go with it.
        driver.UntilGone("UIStageTeamPopup");

        // The working amount is back at 2 and equals the stored one, so leaving neither spends the
        // item nor keeps it reserved.
        Assert.Equal((2, 2), (BattleItems.Held(SharedItem)!.CLONE_QTY, Count(SharedItem)));
    }

    /// <summary>Every step of floor 1 before its boss cleared, and the boss chosen.</summary>
    internal static StoredPlayer BeforeTheFirstBoss(StoredPlayer player)
    {
        Strong(player);
        // Each character is looked up as the order of a normal step. An order the table lacks
        // gives null and is passed over, and the boss, found under "9", is left out by its index.
        // Battles are cleared with three stars, other steps with none.
        foreach (var order in "0123456789")
        {
            if (TableManager.Instance.GetStepData(1, $"{order}", false) is { } step && step.INDEX != Boss)
                player.Cleared(step.INDEX, step.GetIsBattle() ? 3 : 0);
        }

        // Hands back the same player, so callers can go on chaining; what they add afterwards
        // takes the place of what is set here.
        return player.Selected(Boss);
    }

    [Fact]
    public void ABossWonOnTheEdgeOfALevelShowsItsDropsRefillsTheMagicPointsAndOpensTheFloorAbove()
    {
        // Magic points that remain once the boss is paid for. Being above zero, they show whether
        // a level-up adds to the stock or merely sets it to the maximum.
        const int Spare = 3;
        // The player stands at level 10, one experience point short of level 11, so any gain from
        // the boss crosses the edge. The magic points cover the price and leave `Spare`.
        using var driver = new Driver(DriverOptions.SignedIn(player => BeforeTheFirstBoss(player).Item(Magic, TableManager.Instance.GetStepData(Boss)!.PAY.QTY + Spare)
            .With($$"""{"EXP": {{TableManager.Instance.GetRequestExpData(11, ExperienceData.kTYPE.User) - 1}} }""")));
        var tables = TableManager.Instance;
        // The maximum is read for level 11, the level reached by the win, not for the level at
        // which the fight starts.
        var (price, cap) = (tables.GetStepData(Boss)!.PAY.QTY, tables.GetMaxMagicPoint(11));
        driver.OpenLobby();
        driver.Tap("UILobby/Play");
        driver.Until("UIStage");

        driver.Tap("Step1-9/Node");
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Expect("UIStageRewardPopup/Win");
        // Looks through the whole tree for item slots while the reward popup is up, since the
        // drops carry no fixed name to ask for.
        var drops = driver.Look().FindAll(nameof(UIItemSlot));
        Assert.NotEmpty(drops);
        // The gauge wraps once, into level 11, and stops at what is left over.
        driver.Until(() => driver.TextOf("UIStageRewardPopup/User/Level") == "11");
        // Gives a gauge that wrongly wrapped again the time to reach level 12 before the level is
        // read a second time.
        driver.Wait(3);
        Assert.Equal("11", driver.TextOf("UIStageRewardPopup/User/Level"));
        // Row 12 of the experience table is what a level 11 player needs for the next level, so
        // the bar is the experience left over divided by that row.
        var left = (float)driver.User.EXP / tables.GetRequestExpData(12, ExperienceData.kTYPE.User);
        Assert.Equal(left, driver.Find<ProgressBar>("UIStageRewardPopup/User/Gauge/Bar").Value, 0.01);
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until(nameof(UILevelupPopup));
        Assert.Equal(11, driver.User.USER_LEVEL);
        // The refill adds a whole maximum to the 3 points left, so the stock ends above its own
        // limit. The top bar shows it that way, as the maximum plus 3 over the maximum.
        Assert.Equal((Spare + cap, cap), (Count(Magic), DataManager.Instance.GetMaxChargeItemCount(Magic)));
        Assert.Equal($"{Spare + cap}/{cap}", driver.TextOf("UITopBar/MagicPoint/Amount"));
        Assert.Equal(("11", $"{cap}"), (driver.TextOf("UILevelupPopup/Level"), driver.TextOf("UILevelupPopup/Mp")));
        driver.Tap("UILevelupPopup/Confirm");
        driver.UntilGone(nameof(UILevelupPopup));
        driver.UntilIdle();
        // The win opened floor 2. This is read only after the level-up popup is closed and the
        // client is idle.
        Assert.Equal(2, driver.User.CAN_ENTER_FLOOR);

        driver.Restart();
        Assert.Equal((11, Spare + cap, 2), (driver.User.USER_LEVEL, Count(Magic), driver.User.CAN_ENTER_FLOOR));
        driver.OpenStageMap();
        // Switches to the hard map, where `Step1-1` is the first hard step; the fallen boss is
        // what opens it.
        driver.Tap("UIStage/Difficulty");
        driver.UntilIdle();
        Assert.True(driver.Find<UIStageStepSlot>("Step1-1").IsOpen);
    }

    // The battle's start has already written the boss's entry, which the result marks cleared before it looks: the map does not
    // slide, but the branch is selected and the floor above opens.
    [Fact]
    public void TheFirstBossWinSelectsTheBranchAndOpensTheFloorAboveWithoutSlidingTheMap()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => BeforeTheFirstBoss(player)));
        driver.OpenStageMap();

        driver.Tap("Step1-9/Node");
        driver.Tap("UIStageStartPopup/StartAndSkip/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        var slid = false;
        // Looks forty times, a tenth of a second apart, so about four seconds in all. A single
        // look could miss a notice that comes and goes, and `|=` keeps a sighting once it was
        // made.
        for (var tries = 0; tries < 40; tries++)
        {
            slid |= driver.Shows("*new way opened on floor 1*");
            driver.Wait(0.1f);
        }
        driver.UntilIdle();
        // A sale offered after the win would lie over the map and catch the touches below, so it
        // is cleared away first.
        driver.PassFlashSales();

        Assert.False(slid);
        var branch = driver.Find<UIStageStepSlot>("Step1-A");
        Assert.True(branch.IsSelect);
        Assert.Equal(2, driver.User.CAN_ENTER_FLOOR);
        // The stored selection has to name the branch as well, not just the slot that looks
        // selected.
        Assert.Equal(Branch, DataManager.Instance.GetFloorUserData(1)!.SELECT_STEP);

        driver.Tap("UIStage/Difficulty");
        driver.UntilIdle();
        Assert.True(driver.User.SELECT_HARD);
        Assert.True(driver.Find<UIStageStepSlot>("Step1-1").IsOpen);

        driver.Restart();
        Assert.Equal(2, driver.User.CAN_ENTER_FLOOR);
        Assert.True(DataManager.Instance.IsClearStep(Boss));
    }

    [Fact]
    public void FarmingFiveTimesAndDoublingByAdvertAddUpAndSurviveARestart()
    {
        // The battle is cleared with the default grade. A touch on such a step opens the farming
        // popup, whereas one cleared with a single star leads to the start popup.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle)
            .Selected(FirstBattle)));
        var gold = Count((int)kITEM.Gold);
        var magic = Count(Magic);
        var price = TableManager.Instance.GetStepData(FirstBattle)!.PAY.QTY;
        driver.OpenStageMap();

        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        driver.Tap("UIStageFarmingPopup/Many");
        driver.Until("UIStageFarmingResultPopup/Run5");
        driver.UntilIdle();
        var runs = driver.Find<UIStageFarmingResultPopup>().Runs;
        // Adds the gold of all five runs, since one run may hold several gold entries or none.
        var won = runs.Sum(run => run.Where(item => item.ITEM_CODE == (int)kITEM.Gold).Sum(item => item.QTY));
        Assert.Equal(5, runs.Count);
        Assert.Equal(gold + won, Count((int)kITEM.Gold));

        driver.Wait(1);
        driver.Tap("UIStageFarmingResultPopup/Ads");
        driver.WatchAd();
        driver.UntilIdle();
        // The advert pays the same sum once more. If the five runs won 500 together, the balance
        // is 1000 above the start, not 1500.
        Assert.Equal(gold + 2 * won, Count((int)kITEM.Gold));
        // The advert counts once for the whole batch, not once per run.
        Assert.Equal(1, driver.User.STAGE_REWARD_COUNT);
        driver.Wait(1);
        driver.Tap("UIStageFarmingResultPopup/Confirm");
        driver.UntilGone("UIStageFarmingResultPopup");

        driver.Restart();
        Assert.Equal(gold + 2 * won, Count((int)kITEM.Gold));
        // A lower bound instead of an exact amount, because magic points can come back while the
        // journey runs.
        Assert.True(Count(Magic) >= magic - 5 * price);
        Assert.Equal(1, driver.User.STAGE_REWARD_COUNT);
    }

    [Fact]
    public void PlayChecksTheTeamBeforeTheHardPlaysAndStartsTheBattleWithoutTheIntro()
    {
        // The team has a card in slot 3 only and the step has no hard plays left, so both refusals
        // apply at once. Which one is shown tells the order of the checks.
        using (var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Card(200031, level: 30, slot: 3)
            .Cleared(Boss).Cleared(HardFirst, 1).Selected(HardFirst).HardPlays(HardFirst, 0))))
        {
            driver.OpenStageMap();
            driver.Tap("Step1-1/Node");
            driver.UntilIdle();
            driver.Tap("UIStageStartPopup/Play");
            var noWizard = TextManager.Instance.GetBundleText(50336);
            // The toast is searched by its text in the whole tree, and `what` names it in the
            // message if the wait fails.
            driver.Until(() => driver.Tree().Contains(noWizard), what: "the toast of a team without wizards");
            driver.ExpectNo("UIStageHardCountAddPopup");
        }

        // The first session is disposed by its own block before this one starts, since both are
        // read through the same static managers.
        using (var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle)
            .Cleared(FirstStory, 0).Selected(SecondBattle))))
        {
            driver.OpenStageMap();
            driver.Tap("Step1-3/Node");
            driver.UntilIdle();
            driver.Tap("UIStageStartPopup/StartAndSkip/Play");
            driver.Until("UIBattle");
            // No intro may be registered with the game manager once the battle is up.
            Assert.False(GameManager.Instance.HasKey<UIBattleIntro>());
        }
    }

    [Fact]
    public void CardPiecesAStepPaysShowAsTheCardsDrawViewAndLeadToWhereTheyComeFrom()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Selected(HardFirst)));
        // Finds the first reward shown that is a card piece. The step has not been cleared, so the
        // list is the one a first-time player sees.
        var pieces = StageRules.GetShownRewards(TableManager.Instance.GetStepData(HardFirst)!, null)
            .Find(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.CardCrack)!;
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.UntilIdle();
        var popup = GameManager.Instance.GetObject<UIStageStartPopup>()!;
        // `Single` also makes sure that the pieces appear once only in the popup.
        var slot = popup.Node.SelfAndDescendants().Single(node => node.Name == $"Reward{pieces.ITEM_CODE}").Get<UICardSlot>()!;
        // The list is laid out beyond its window; bring the pieces into it.
        var scroll = popup.Node.SelfAndDescendants().Single(node => node.Name == "Rewards").Get<ScrollView>()!;
        // The wait after the spring lets the list come to rest. A touch on a slot that is still
        // moving or outside the window would not reach it.
        scroll.SpringTo(scroll.OffsetShowing(slot.Node, Pivots.Right), 20);
        driver.Wait(1);
        // The slot shows the card that the pieces belong to, not the item code of the pieces,
        // together with the number of pieces paid.
        Assert.Equal((TableManager.Instance.GetCrackCardIndex(pieces.ITEM_CODE), pieces.QTY), (slot.Index, slot.GetQty));
        driver.Tap($"UIStageStartPopup/Reward{pieces.ITEM_CODE}");
        driver.Until(nameof(UIItemInfoPopup));
    }

    [Fact]
    public void AStepsItemRewardsAreItemSlotsThatMarkFirstClearRewardsAndOpenTheItemsInformationAtEveryTouch()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Selected(HardFirst)));
        // Card pieces are left out because they are drawn by a card slot, and this test is about
        // the item slot.
        var first = StageRules.GetShownRewards(TableManager.Instance.GetStepData(HardFirst)!, null)
            .Find(item => item.IS_FIRST_REWARD && TableManager.Instance.GetItemTypeData(item.ITEM_CODE) != ItemData.kTYPE.CardCrack)!;
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.UntilIdle();
        var popup = GameManager.Instance.GetObject<UIStageStartPopup>()!;
        // First-clear rewards lead the list, before the same item as an every-clear reward.
        var slot = popup.Node.SelfAndDescendants().First(node => node.Name == $"Reward{first.ITEM_CODE}").Get<UIItemSlot>()!;
        Assert.Equal((first.ITEM_CODE, first.QTY, true), (slot.ItemCode, slot.Qty, slot.RootOfFirstReward!.Active));
        // The second round shows that closing the information by the back key leaves the slot
        // ready to open it again.
        for (int touch = 0; touch < 2; touch++)
        {
            driver.Tap($"UIStageStartPopup/Reward{first.ITEM_CODE}");
            driver.Until(nameof(UIItemInfoPopup));
            driver.Back();
            driver.Until(() => !driver.Shows(nameof(UIItemInfoPopup)));
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AHardStepsManyClearsFollowItsPlaysLeftAndFightingHandsOverToTheStartPopup(int playsLeft, bool offered)
    {
        // The step is cleared with the default grade, so the touch opens the farming popup.
        // `playsLeft` then decides what that popup offers.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst).Selected(HardFirst)
            .HardPlays(HardFirst, playsLeft)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        driver.UntilIdle();
        var row = driver.Find<Table>("UIStageFarmingPopup/Buttons");
        // With one play left a button for many clears would do the same as the one for a single
        // clear, so it is missing. With two it is there, and its text carries the number of plays
        // left.
        Assert.Equal(offered ? ["Battle", "Once", "Many"] : ["Battle", "Once"], row.Items.Select(button => button.Name));
        if (offered)
            Assert.Equal(TextManager.Bundle(StageTexts.Clears, playsLeft), driver.TextOf("UIStageFarmingPopup/Many"));

        // Battle does not start the fight. It gives way to the team check and the start popup, and
        // the farming popup must not stay behind them.
        driver.Tap("UIStageFarmingPopup/Battle");
        driver.Until(nameof(UIStageTeamPopup));
        driver.Expect(nameof(UIStageStartPopup));
        driver.ExpectNo("UIStageFarmingPopup");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void FarmingShowsPiecesAsCardsAndTheAdvertIsShutOnlyAtTheDailyLimit(int advertsToday, bool offered)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst).Selected(HardFirst).HardPlays(HardFirst, 3)
            .With($$"""{ "STAGE_REWARD_COUNT": {{advertsToday}} }""")));
        // Pins the daily limit of the table to the 5 in the test data. If the table changed, the
        // case of a reached limit would otherwise fail further down without saying why.
        Assert.Equal(5, TableManager.Instance.GetValueData(StageRules.kVALUE_FARMING_ADS));
        var pieces = TableManager.Instance.GetRewardData(HardFirst, RewardData.kBEST_RESULT)!.GetRewardItemListPopup()
            .Find(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.CardCrack)!;
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        var popup = GameManager.Instance.GetObject<UIStageFarmingPopup>()!;
        // Asks for the name and the card slot together, so a piece drawn as a plain item does not
        // count.
        Assert.Single(popup.Node.SelfAndDescendants(), node => node.Name == $"Reward{pieces.ITEM_CODE}" && node.Get<UICardSlot>() is not null);

        driver.Tap("UIStageFarmingPopup/Once");
        driver.Until(nameof(UIStageFarmingResultPopup));
        // Read when the popup appears and again once it has settled, so that neither the opening
        // nor a later update shows the button in the wrong state.
        Assert.Equal(offered, driver.Find<Button>("UIStageFarmingResultPopup/Ads").Interactable);
        driver.UntilIdle();
        driver.Wait(1);
        Assert.Equal(offered, driver.Find<Button>("UIStageFarmingResultPopup/Ads").Interactable);

        // The result and the farming popup close by their own buttons only.
        driver.Back();
        // Ten frames give a popup that wrongly obeys the back key the chance to close before its
        // presence is checked.
        driver.Step(10);
        driver.Expect(nameof(UIStageFarmingResultPopup));
        driver.Tap("UIStageFarmingResultPopup/Confirm");
        driver.UntilGone(nameof(UIStageFarmingResultPopup));
        driver.Back();
        driver.Step(10);
        driver.Expect("UIStageFarmingPopup");
    }

    [Fact]
    public void TheStartPopupsAdvertForAHardPlayOpensSilentlyAndClosesByItsOwnButton()
    {
        // No hard plays are left while five adverts are, so the start popup offers the advert. The
        // single star keeps the farming popup out of the way.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst, 1)
            .Selected(HardFirst).HardPlays(HardFirst, 0).With("""{ "HARD_AD_COUNT": 5 }""")));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageStartPopup/HardAd");
        driver.Settle();

        // Emptied right before the touch, once the popup has settled, so that only a sound from
        // this touch could be in the list.
        driver.Heard.Clear();
        driver.Tap("UIStageStartPopup/HardAd");
        driver.Until(nameof(UIStageHardAddPopup));
        Assert.Empty(driver.Heard);
        driver.Back();
        driver.Step(10);
        driver.Expect(nameof(UIStageHardAddPopup));
    }

    [Fact]
    public void AHardStepWithoutPlaysOffersMoreForCrystals()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst, 1)
            .Selected(HardFirst).HardPlays(HardFirst, 0)));
        var price = TableManager.Instance.GetValueData(StageRules.kVALUE_HARD_PRICE);
        driver.OpenStageMap();

        driver.Tap("Step1-1/Node");
        driver.Tap("UIStageStartPopup/Play");
        // With no plays left, Play leads to the offer instead of the battle. The team is complete,
        // so the check for wizards does not stop it first.
        driver.Until("UIStageHardCountAddPopup");
        driver.Back();
        driver.Step(10);
        driver.Expect("UIStageHardCountAddPopup");
        Assert.Equal("+3", driver.TextOf("UIStageHardCountAddPopup/Qty"));
        driver.Tap("UIStageHardCountAddPopup/Buy");
        driver.UntilGone("UIStageHardCountAddPopup");
        driver.UntilIdle();

        // The purchase adds three plays to none. The crystals start at the 500 that `Strong`
        // gives, so one price is gone.
        Assert.Equal(3, DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT);
        Assert.Equal(500 - price, Count((int)kITEM.Crystal));
        // The start popup underneath has to take up the new number without being opened again.
        Assert.Equal($"3/{StageRules.HardPlaysShown}", driver.TextOf("UIStageStartPopup/HardValue"));
        driver.Restart();
        Assert.Equal(3, DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT);
    }

    [Fact]
    public void APriceThePlayerCanPayIsWhite()
    {
        // `Item` comes after `Strong` and sets the stock to 50, enough for the cost of this step.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst, 1)
            .Selected(HardFirst).HardPlays(HardFirst, 0).Item(Magic, 50)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageStartPopup/CostValue");

        Assert.Equal(Color.White, driver.Find<Label>("UIStageStartPopup/CostValue").Color);
    }

    [Fact]
    public void PricesThePlayerCannotPayAreRedAndTheHardPlaysJoinTheCostRow()
    {
        // Both stocks are set to zero after `Strong`, which replaces its 500 crystals. Neither the
        // step nor further hard plays can then be paid for.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Boss).Cleared(HardFirst, 1)
            .Selected(HardFirst).HardPlays(HardFirst, 0).Item(Magic, 0).Item(kITEM.Crystal, 0)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageStartPopup/HardValue");

        Assert.Equal(new Color(1, 0, 0, 1), driver.Find<Label>("UIStageStartPopup/CostValue").Color);
        // The number of hard plays shares a row with the cost, so its place is checked through its
        // parent in the tree.
        Assert.Equal("CostAndHard", driver.Find("UIStageStartPopup/HardPlays").Parent?.Name);
        driver.Tap("UIStageStartPopup/Buy");
        driver.Until("UIStageHardCountAddPopup");
        Assert.Equal(new Color(1, 0, 0, 1), driver.Find<Label>("UIStageHardCountAddPopup/Pay").Color);
        driver.Tap("UIStageHardCountAddPopup/Minus");
        // In this popup a price that is not marked red is black, while in the start popup it is
        // white.
        Assert.Equal(Color.Black, driver.Find<Label>("UIStageHardCountAddPopup/Pay").Color);
    }

    [Fact]
    public void ANewDaysFirstLoginGivesBackHardPlaysThePassAndTheAdvertsAndASecondLoginGivesNothing()
    {
        // Sets up a player who has used the day up: one hard play left, no hard adverts, and lobby
        // adverts at their limit and dated now. The crystals are at zero so that later amounts
        // come from the journey alone.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Item(kITEM.Crystal, 0)
            .Cleared(Boss).Cleared(HardFirst).Selected(HardFirst).HardPlays(HardFirst, 1)
            .With($$"""{"HARD_AD_COUNT": 0, "LOBBY_AD_DATA": {"COUNT": {{NetworkManager.LobbyAdViewsPerDay}}, "NEXT_DT": 0, "DT": {{player.Now}} } }""")));
        int HardPlays() => DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT;
        int Crystals() => Count((int)kITEM.Crystal);
        // Works whether or not today's share has been taken: it touches the pass only while it is
        // not marked as taken, and then expects the mark. Called again on the same day it changes
        // nothing, which the last part of the test relies on.
        void ClaimThePass()
        {
            driver.OpenShop();
            driver.Tap("Tabs/MiniAstral");
            driver.UntilIdle();
            if (!driver.Shows("Passes/Premium/*Taken today*"))
                driver.Tap("Passes/Premium/Slot");
            driver.UntilIdle();
            driver.Expect("Passes/Premium/*Taken today*");
            driver.Tap("UIShop/Home");
            driver.UntilGone(nameof(UIShop));
        }

        driver.OpenShop();
        driver.Tap("Tabs/MiniAstral");
        driver.UntilIdle();
        driver.Tap("Passes/Premium/Slot");
        driver.Until("StoreSheet");
        driver.Tap("StoreSheet/Buy");
        driver.UntilIdle();
        driver.Tap("UIShop/Home");
        driver.UntilGone(nameof(UIShop));
        ClaimThePass();
        // From a start of zero this is all that buying the pass and its first day paid. The later
        // check for twice this amount holds only if the second day pays the same again and a
        // repeated login pays nothing.
        var daily = Crystals();
        Assert.True(daily > 0);
        driver.Tap(nameof(UILobbyAdMob));
        driver.Expect("*all the adverts for today*");
        SosJourneys.AnswerTheLobbysSosBySilence(driver);
        // Allows a further call for help time to show up before its absence is checked; the one
        // answered today must be the last.
        driver.Wait(6);
        driver.ExpectNo("SosCall/Sos");

        // Starts again with the clock moved on by a day, which makes the next login the first of a
        // new day.
        driver.Restart(TimeSpan.FromDays(1));
        driver.OpenLobby();
        // The second day's group chat plays as the lobby opens.
        driver.Until(nameof(UITalkOption));
        driver.Tap("UITalkOption/Skip");
        driver.UntilGone(nameof(UITalkOption));
        driver.Tap("UITalk/Back");
        driver.UntilGone(nameof(UITalk));
        driver.PassAttendance();
        // Hard plays go from 1 back to 3 and hard adverts from 0 to 5.
        Assert.Equal((3, 5), (HardPlays(), driver.User.HARD_AD_COUNT));
        driver.Tap(nameof(UILobbyAdMob));
        driver.WatchAd();
        driver.UntilIdle();
        // The count stood at the daily limit yesterday. A value of 1 after one advert shows that
        // it had been set back to zero first.
        Assert.Equal(1, driver.User.LOBBY_AD_DATA.COUNT);
        ClaimThePass();
        Assert.Equal(2 * daily, Crystals());
        // The call for help of the period played yesterday is open again.
        Assert.False(driver.User.SOS_ACTIVE.IS_PLAY_SECOND);
        SosJourneys.AnswerTheLobbysSosBySilence(driver);
        Assert.True(driver.User.SOS_ACTIVE.IS_PLAY_SECOND);
        driver.Tap("UILobby/Play");
        driver.Until("UIStage");
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        Assert.Equal($"3/{StageRules.HardPlaysShown}", driver.TextOf("UIStageFarmingPopup/HardValue"));
        driver.Tap("UIStageFarmingPopup/Once");
        driver.Until("UIStageFarmingResultPopup/Confirm");
        driver.UntilIdle();
        driver.Wait(1);
        driver.Tap("UIStageFarmingResultPopup/Confirm");
        driver.UntilGone("UIStageFarmingResultPopup");
        // One clear takes the hard plays from 3 to 2. This value is used on purpose: a second
        // refill an hour later would bring it back to 3 and be seen.
        Assert.Equal(2, HardPlays());

        driver.Restart(TimeSpan.FromHours(1));
        driver.OpenLobby();
        // The second login leaves both values as they were used. A repeated daily reset would read
        // 3 and 0.
        Assert.Equal((2, 1), (HardPlays(), driver.User.LOBBY_AD_DATA.COUNT));
        ClaimThePass();
        Assert.Equal(2 * daily, Crystals());
        driver.Wait(6);
        driver.ExpectNo("SosCall/Sos");
        Assert.True(driver.User.SOS_ACTIVE.IS_PLAY_SECOND);
    }

    [Fact]
    public void AllOfAFloorsStarsMailTheirRewardOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).ClearedFloor(1).Selected(Boss)));
        driver.OpenStageMap();
        // The player may have mail already, so the reward is measured as one more than this.
        var mails = driver.User.MAIL.Count;
        // The label is held from here on and read again after the reward is taken, so it must be
        // the same object that changes its text.
        var balloon = driver.Find<Label>("UIStage/Balloon text");
        Assert.Equal((TextManager.Instance.GetBundleText(50130), Color.White), (balloon.Text, balloon.Color));

        driver.Tap("UIStage/TakeStarReward");
        driver.Until("*reward is in the mailbox*");
        driver.UntilIdle();
        Assert.Equal((TextManager.Instance.GetBundleText(50131), Color.White), (balloon.Text, balloon.Color));
        // A second touch after the reward was taken must add no further mail.
        driver.Tap("UIStage/TakeStarReward");
        driver.UntilIdle();

        Assert.Equal(mails + 1, driver.User.MAIL.Count);
        Assert.True(DataManager.Instance.GetFloorUserData(1)!.IS_GET_NORMAL_STAR_SCORE);
        driver.Restart();
        Assert.Equal(mails + 1, driver.User.MAIL.Count);
    }

    [Fact]
    public void AFloorRowOffersItsStarRewardUntilTakenAndTheMapThenShowsItTaken()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).ClearedFloor(1).Selected(Boss)));
        driver.OpenStageMap();
        var mails = driver.User.MAIL.Count;
        driver.Tap("StageInfo/Floors");
        driver.Until("UIStageFloorSelectPopup/Floor1/StarReward");
        driver.ExpectNo("UIStageFloorSelectPopup/Floor2/StarReward");

        driver.Tap("UIStageFloorSelectPopup/Floor1/StarReward");
        driver.Until("*reward is in the mailbox*");
        driver.UntilIdle();
        driver.ExpectNo("UIStageFloorSelectPopup/Floor1/StarReward");
        Assert.Equal(mails + 1, driver.User.MAIL.Count);
        // The reward was taken from the list, yet the star reward on the map behind it has to show
        // it as taken too.
        Assert.Equal(UIStageStarReward.kSTATE.Complete, driver.Find<UIStageStarReward>("UIStage/StarReward").CurrentState);
    }

    [Fact]
    public void AStarRewardReadyToTakeKeepsItsPulseThroughARefreshAndATakenOneStandsStillAtFullSize()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).ClearedFloor(1).Selected(Boss)));
        driver.OpenStageMap();
        var pulse = driver.Find("UIStage/Balloon").Get<ScaleTween>()!;
        // Lets the balloon grow clear of its resting size, so that a pulse thrown back to its
        // start can be told from one that goes on.
        driver.Wait(0.3f);
        GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
        Assert.True(pulse.IsPlaying);
        // Read straight after the notice, with no frame in between: a tween begun anew would stand
        // at a scale of 1.
        Assert.True(pulse.Node.Scale.X > 1.01f, "a refresh must not throw the beating balloon back to its start");

        driver.Tap("UIStage/TakeStarReward");
        driver.Until("*reward is in the mailbox*");
        driver.UntilIdle();
        Assert.False(pulse.IsPlaying);
        Assert.Equal(Vector2.One, pulse.Node.Scale);
    }

    [Fact]
    public void TheStarHintIsWrittenInInkAndAFloorRowKeepsItsHeadingInAListThatTheBackKeyLeavesOpen()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle)
            .Selected(FirstBattle)));
        driver.OpenStageMap();
        // The text has to begin with its own colour code, which the label reads as part of the
        // text.
        Assert.StartsWith("[1e1b4e]", driver.Find<Label>("UIStage/Balloon text").Text);

        driver.Tap("StageInfo/Floors");
        driver.Until("UIStageFloorSelectPopup/Floor2");
        Assert.All(["Floor1", "Floor2"], row => Assert.Equal(TextManager.Instance.GetBundleText(708503), driver.TextOf($"UIStageFloorSelectPopup/{row}/Stage")));

        // The list closes by its button or a floor, never by the back key.
        driver.Back();
        driver.Expect("UIStageFloorSelectPopup");
    }

    [Fact]
    public void TheWaysUpAndDownAndTheFloorListMoveTheMapBetweenFloors()
    {
        // Floor 2 may be entered and floor 3 may not, which the touches on the floor list below
        // depend on.
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).ClearedFloor(1).Selected(Boss).With("""{"CAN_ENTER_FLOOR":2}""")));
        driver.OpenStageMap();

        driver.Tap("Step1-U/Node");
        driver.UntilIdle();
        // The floor on the map and the one stored for the player are separate values and have to
        // move together.
        Assert.Equal(2, driver.Find<UIStage>().CurrentFloorIdx);
        Assert.Equal(2, driver.User.SELECT_FLOOR);
        driver.Tap("Step2-D/Node");
        driver.UntilIdle();
        Assert.Equal(1, driver.Find<UIStage>().CurrentFloorIdx);

        driver.Tap("StageInfo/Floors");
        // The size of the mark at the end of a row, which differs between the floor shown, an open
        // floor and a locked one.
        Vector2 State(int floor) => driver.Find<Sprite>($"UIStageFloorSelectPopup/Floor{floor}/State").Size;
        // Taken while floor 1 is shown, so this is the size of the check.
        var check = State(1);
        // Floor 3 is locked, so the touch must leave the list open; floor 2 closes it and moves
        // the map.
        driver.Tap("UIStageFloorSelectPopup/Floor3");
        driver.Expect("UIStageFloorSelectPopup");
        driver.Tap("UIStageFloorSelectPopup/Floor2");
        driver.UntilGone("UIStageFloorSelectPopup");
        driver.UntilIdle();
        Assert.Equal(2, driver.Find<UIStage>().CurrentFloorIdx);

        // The rows come again from the pool: the check of the floor shown and the lock keep their size, the other floor its shape.
        driver.Tap("StageInfo/Floors");
        driver.Until("UIStageFloorSelectPopup/Floor2");
        // Floor 2 is shown now and has the check, floor 1 has turned into an open floor of 12 by
        // 16, and the lock on floor 3 is as large as the check.
        Assert.Equal((check, new Vector2(12, 16), check), (State(2), State(1), State(3)));
    }

    [Fact]
    public void TheFloorListSwitchesDifficultyAndItsButtonWearsTheOtherOne()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).ClearedFloor(1).Selected(Boss)));
        driver.OpenStageMap();
        driver.Tap("StageInfo/Floors");
        // Zero means that no hard floor has been chosen yet.
        Assert.Equal(0, driver.User.SELECT_HARD_FLOOR);
        Assert.Equal("Stage_tag_1", driver.Find<Sprite>("UIStageFloorSelectPopup/Difficulty").SpriteName);

        driver.Tap("UIStageFloorSelectPopup/Difficulty");
        driver.UntilIdle();

        Assert.True(driver.User.SELECT_HARD);
        // Inactive rows are not counted, as the list may keep spare ones; the active rows have to
        // match the number of floors in the table.
        Assert.Equal(TableManager.Instance.GetValueData(Constants.kVALUE_FLOOR_MAX), driver.Find("UIStageFloorSelectPopup/Floor1").Parent!.Children.Count(row => row.Active));
        // The row of the floor shown has a different bar from the others, so the hard list marks
        // floor 1 as the current one.
        Assert.Equal(("Button_bar_puple", "Button_bar_white"),
            (driver.Find<Sprite>("UIStageFloorSelectPopup/Floor1").SpriteName, driver.Find<Sprite>("UIStageFloorSelectPopup/Floor2").SpriteName));
        Assert.Equal("To the normal floors", driver.TextOf("UIStageFloorSelectPopup/Difficulty"));
        Assert.Equal("Stage_tag_2", driver.Find<Sprite>("UIStageFloorSelectPopup/Difficulty").SpriteName);
        driver.Expect("UIStageFloorSelectPopup/Floor1");
        // The difficulty is the map's own choice; the floor chosen in it is what is stored.
        Assert.Equal(1, driver.User.SELECT_HARD_FLOOR);
        driver.Restart();
        Assert.Equal(1, driver.User.SELECT_HARD_FLOOR);
    }

    [Fact]
    public void AFloorAboveThePlayersLevelNamesTheLevelItAsksForAndStaysUnchosen()
    {
        var need = 0;
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // The level is read inside the set-up, where the player is built from it, and kept
            // outside because the checks need it as well.
            need = TableManager.Instance.GetStageLevel(2);
            // Entry to floor 2 is already granted, so the level is the only thing that can stop
            // the player. If the floor asks for level 15, the player gets 14; `Math.Max` keeps the
            // level from falling below 1.
            Strong(player).ClearedFloor(1).Selected(Boss).With("""{"CAN_ENTER_FLOOR":2}""").Level(Math.Max(1, need - 1));
        }));
        // If the table asked for level 1 only, the player would meet it and the rest of the test
        // would mean nothing.
        Assert.True(need > 1, "the second floor should ask for a level above the first");
        driver.OpenStageMap();

        driver.Tap("StageInfo/Floors");
        driver.Tap("UIStageFloorSelectPopup/Floor2");
        driver.Until(nameof(UIStageSocererRequestPopup));
        driver.ExpectNo(nameof(UIStageFloorSelectPopup));
        driver.Expect($"*level {need}*");
        // Only its confirm button closes it.
        driver.ExpectNo("UIStageSocererRequestPopup/Close");
        driver.Tap("UIStageSocererRequestPopup/Confirm");
        driver.UntilGone(nameof(UIStageSocererRequestPopup));

        // The refused floor must not become the stored one, neither now nor after a restart.
        Assert.Equal(1, driver.User.SELECT_FLOOR);
        driver.Restart();
        Assert.Equal(1, driver.User.SELECT_FLOOR);
    }

    [Fact]
    public void TheHardMapStaysShutUntilTheFirstBossFalls()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0)));
        driver.OpenStageMap();

        driver.Tap("UIStage/Difficulty");

        driver.Until("*Beat the guardian below first*");
        Assert.False(driver.User.SELECT_HARD);
    }

    // The hard map, never shown before, opens on the floor of the furthest hard step played whose way is open; a step played whose
    // way has since closed does not count.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheHardMapFirstOpensOnTheFloorOfTheFurthestOpenHardStepPlayed(bool secondOpen, int floor)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // The two hard steps are taken from the table by floor and order, as the set-up needs
            // their indices but the test does not fix them.
            var (first, second) = (TableManager.Instance.GetStepData(2, "1", isHard: true)!, TableManager.Instance.GetStepData(2, "2", isHard: true)!);
            // The second step of floor 2 is recorded as played but not cleared in both cases.
            // Clearing the first step of that floor opens the way to it; otherwise `HardFirst` is
            // simply cleared a second time and the way stays closed. The level of 60 keeps the
            // player's level from deciding the outcome.
            Strong(player).Level(60).ClearedFloor(1).Cleared(HardFirst).Cleared(secondOpen ? first.INDEX : HardFirst)
                .With(new JsonObject { ["FLOOR"] = new JsonObject().Put(2, new JsonObject { ["INDEX"] = 2 }.Put(second.INDEX, new JsonObject { ["INDEX"] = second.INDEX, ["IS_CLEAR"] = false })) }.ToJsonString());
        }));
        driver.OpenStageMap();
        // Confirms the starting point, a hard map that was never shown. With a floor stored
        // already, the search for the furthest step would not be what is tested.
        Assert.Equal(0, driver.User.SELECT_HARD_FLOOR);

        driver.Tap("UIStage/Difficulty");
        driver.UntilIdle();

        Assert.True(driver.User.SELECT_HARD);
        Assert.Equal((floor, floor), (driver.User.SELECT_HARD_FLOOR, driver.Find<UIStage>().CurrentFloorIdx));
    }

    [Fact]
    public void TheEnemyInfoPopupsCloseByTheirOwnTouchesAndNotByTheBackKey()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageStartPopup");

        driver.Tap("UIStageStartPopup/Skills/UIBaseSpriteSlot");
        driver.Until("UIStageEnemySkillInfo");
        // The skill row is the first row of the skill plus the step's level, not the row of that level.
        var level = DataManager.Instance.GetSelecteStepData()!.MONSTER[0].SKILL_LEVEL;
        // The rows count from 1 and the step's level is added to the first, so a step with skill
        // level 2 shows row 3.
        Assert.Equal(level + 1, driver.Find<UIStageEnemySkillSlot>().SkillData!.SKILL.LEVEL);
        driver.Back();
        driver.Step(10);
        driver.Expect("UIStageEnemySkillInfo");
        driver.Tap("UIStageEnemySkillInfo/Close");
        driver.UntilGone("UIStageEnemySkillInfo");

        driver.Tap("UIStageStartPopup/Attributes/UIBaseSpriteSlot");
        driver.Until("UIStageEnemyAttributeInfo");
        driver.Back();
        driver.Step(10);
        driver.Expect("UIStageEnemyAttributeInfo");
        // This popup closes by a touch beside it, unlike the skill popup with its close button.
        // The start popup underneath must not close with it.
        driver.Tap("UIStageEnemyAttributeInfo/Outside");
        driver.UntilGone("UIStageEnemyAttributeInfo");
        driver.Expect("UIStageStartPopup");
    }

    /// <summary>The team editor of the first step's team check, turned to team 1, the first that takes a name.</summary>
    static Driver OpenTeamEditorOnTheSecondTeam()
    {
        var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Card(200003, level: 10).Cleared(Prologue, 0)));
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Tap("UIStageTeamPopup/Edit");
        driver.Until("UIBattleEditTeamPopup");
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        // Checked in the helper so that a test never edits or renames team 0 by mistake.
        Assert.Equal(1, driver.User.REPRESENT_TEAM);
        return driver;
    }

    /// <summary>The team's field has no default text to stand for an empty entry, so an emptied name is refused and nothing is asked.</summary>
    [Fact]
    public void AnEmptiedTeamNameIsRefusedWithTheNameToast()
    {
        using var driver = OpenTeamEditorOnTheSecondTeam();
        driver.Tap("UIBattleEditTeamPopup/Rename");
        driver.Fill("UIBattleEditTeamNamePopup/Name", "");
        driver.Tap("UIBattleEditTeamNamePopup/Confirm");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(81001), driver.TextOf("UIToast/Text"));
        // A valid name would lead on to a question; here none may be asked, and the name popup
        // stays open for another try.
        driver.ExpectNo("UIPopup");
        driver.Expect("UIBattleEditTeamNamePopup");
        driver.UntilIdle();
        // No name at all is stored, not even an empty one for the team.
        Assert.Empty(driver.User.TEAM_NAME);
    }

    [Fact]
    public void ATeamIsEditedAndRenamedAndKeepsBoth()
    {
        using var driver = OpenTeamEditorOnTheSecondTeam();
        driver.Tap("UIBattleEditTeamPopup/Place0");
        driver.Tap("UIBattleEditTeamListPopup/Cards/UICardSlot");
        driver.UntilIdle();
        // Reads the wizards of the team being edited, which is team 1, and keeps them for the
        // comparison after the restart.
        var placed = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard);
        Assert.Single(placed);

        driver.RenameTeam("Lanterns");
        Assert.Equal("Lanterns", driver.TextOf("UIBattleEditTeamPopup/TeamName"));
        driver.Tap("UIBattleEditTeamPopup/Close");
        driver.UntilGone("UIBattleEditTeamPopup");
        // The team check lay under the editor and has to show the new name once the editor is
        // closed.
        Assert.Equal("Lanterns", driver.TextOf("UIStageTeamPopup/TeamName"));

        driver.Restart();
        // The list of names was empty before. The first rename stores all five, and the other
        // teams get a default built from their number.
        Assert.Equal(["TEAM0", "Lanterns", "TEAM2", "TEAM3", "TEAM4"], driver.User.TEAM_NAME);
        Assert.Equal(placed[0].INDEX, Assert.Single(DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard)).INDEX);
    }

    [Fact]
    public void AFoughtStepIsWonAndGradedAndItsItemAndCostSpent()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0)
            .Selected(SecondBattle)));
        var price = TableManager.Instance.GetStepData(SecondBattle)!.PAY.QTY;
        var magic = Count(Magic);
        driver.OpenStageMap();

        driver.Tap("Step1-3/Node");
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Tap("UIStageAddItem/Item110");
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        // `Single` requires exactly one entry, so the item placed on one wizard acts once in the
        // battle.
        Assert.Equal(0.3f, driver.Battle.Amplification.Values.Single());
        // The fight is played to its end, so the test asks only that it was not lost, and further
        // down that the grade is not `None`, instead of expecting three stars as after a skip.
        Assert.NotEqual(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        driver.Until("UIStageRewardPopup/Confirm");
        // The gained experience is the pooled label, a plus sign and the plain figure.
        Assert.Matches(@"^\+\d+$", driver.TextOf("UIStageRewardPopup/UILabelExpUp"));
        // Counts the active sprites by the start of their name, as the star row holds other
        // sprites as well.
        Assert.Equal(3, driver.Find<UIStarRoot>("UIStageRewardPopup/Stars").Node.GetAllInChildren<Sprite>().Count(star => star.Node.Name.StartsWith("Star", StringComparison.Ordinal) && star.Node.Active));
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIBattle");
        driver.UntilIdle();

        Assert.True(DataManager.Instance.IsClearStep(SecondBattle));
        Assert.NotEqual(kSTAR_GRADE.None, DataManager.Instance.GetStepStar(SecondBattle));
        Assert.Equal((1, magic - price), (Count(SharedItem), Count(Magic)));
        Assert.True(driver.Find<UIStageStepSlot>("Step1-4").IsOpen);
        driver.Restart();
        Assert.True(DataManager.Instance.IsClearStep(SecondBattle));
        Assert.Equal(1, Count(SharedItem));
    }

    [Fact]
    public void ALostHardStepCostsAPlayAndShowsTheTipsThatLeadBackToIt()
    {
        // A single card at level 1 in slot 0 is enough for Play to accept the team and too weak to
        // win, more so as no skills are used.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Card(200019, level: 1, slot: 0)
            .Cleared(Boss).Selected(HardFirst)));
        driver.OpenStageMap();

        driver.Tap("Step1-1/Node");
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd(useSkills: false));
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Expect("UIStageRewardPopup/Lose");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup");
        driver.UntilIdle();
        // Sales offered after the battle are cleared away so that the touch on Retry reaches the
        // tips.
        driver.PassFlashSales();

        var record = DataManager.Instance.GetStepUserData(HardFirst)!;
        // A hard step starts with three plays, and the lost fight took one although the step stays
        // uncleared.
        Assert.Equal((2, false), (record.HARD_COUNT, record.IS_CLEAR));
        driver.Tap("UIBattleTipPopup/Retry");
        driver.Until("UIStageStartPopup");
        Assert.Equal($"2/{StageRules.HardPlaysShown}", driver.TextOf("UIStageStartPopup/HardValue"));
        // Retry has to lead back to the step that was lost, not just to any start popup.
        Assert.Equal(HardFirst, DataManager.Instance.GetSelecteStepData()?.INDEX);
        driver.Restart();
        Assert.Equal(2, DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT);
    }

    [Fact]
    public void TheLobbysPlayLeadsToTheMapWhereAStoryStepPlaysItsEpisode()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => Strong(player).Cleared(Prologue, 0).Cleared(FirstBattle).Selected(FirstStory)));
        driver.OpenLobby();

        driver.Tap("UILobby/Play");
        driver.Until("UIStage");
        driver.Tap("Step1-2/Node");

        // A story step has no start popup: the touch itself sets the episode going, and the test
        // waits for the story manager to report it.
        driver.Until(() => StoryManager.Instance.IsPlayingStory);
        Assert.Equal(kSTORY_TYPE.MainStory, StoryManager.Instance.StoryType);
    }
}
