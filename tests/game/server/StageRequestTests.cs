/*
 * Checks the stage requests of NetworkManager, from start and battle result to farming, calls and
 * bought hard plays, and the pure rules that the stage screens use. Request tests seed a player
 * through DriverOptions, send a request, let the driver run until idle, and then compare the
 * game's own data in DataManager with the server's record in driver.User. That wait matters,
 * because both sides are settled only after the answer. The rule tests at the end mostly call
 * static methods with plain numbers and need no driver.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class StageRequestTests
{
    const int Gold = (int)kITEM.Gold;
    const int Magic = (int)kITEM.MagicPoint;
    const int FirstBattle = 1101;
    const int HardFirst = 1151;

    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// Fills in the item type from the game's tables, as the requests receive it. The tests build
    /// their drops after creating the driver.
    /// </summary>
    static Item Drop(int code, int qty) => new() { ITEM_CODE = code, QTY = qty, TYPE = (int)TableManager.Instance.GetItemTypeData(code) };

    [Fact]
    public void FarmingRunsSumTheirDropsAndPricesAndTakeAHardPlayEach()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(5).Item(Gold, 1000).Item(Magic, 90)
            .Cleared(1109).Cleared(HardFirst).HardPlays(HardFirst, 3)));
        var step = TableManager.Instance.GetStepData(HardFirst)!;
        // Price of one run; it is passed three times below, once for each run.
        var pay = new StagePayData { ITEM_CODE = Magic, QTY = 10 };
        List<List<Item>> runs = [[Drop(Gold, 100)], [Drop(Gold, 100), Drop((int)kITEM.CardExp, 30)], [Drop(Gold, 50)]];

        Network.ReqFarmingResultStep(step.INDEX, [pay, pay, pay], runs, 3, null);
        driver.UntilIdle();

        // Gold is 1000 + 100 + 100 + 50 = 1250, magic points are 90 - 3 × 10 = 60, and the three
        // hard plays are used up.
        Assert.Equal(1250, DataManager.Instance.GetUserItemCount(Gold));
        Assert.Equal(60, DataManager.Instance.GetUserItemCount(Magic));
        Assert.Equal(0, DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT);
        // The whole log is compared: three runs give one summed line per currency, not one line
        // per run, and the card experience adds no line here.
        Assert.Equal([("FarmingReward_1151", 1000, 1250), ("PayCurrency_1151", 90, 60)], driver.User.LOG.Select(log => (log.TYPE, log.BEFORE_QTY, log.AFTER_QTY)));
    }

    [Fact]
    public void ABattleAndACallLogTheirRewardsFromWhatWasHeldBeforeAndABattleLogsItsExperienceToo()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(5).Item(Gold, 1000).Cleared(FirstBattle)));
        (int, int, int) Logged(string type, int code) =>
            driver.User.LOG.Where(log => log.TYPE == type && log.ITEM_CODE == code).Select(log => (log.BEFORE_QTY, log.AFTER_QTY, log.QTY)).Single();

        Network.ReqResultBattle(FirstBattle, 100, true, 3, [Drop(Gold, 50), Drop((int)kITEM.UserExp, 5), Drop((int)kITEM.CardExp, 7)], null);
        driver.UntilIdle();
        var (before, after, gained) = Logged("BattleReward_1101", Gold);
        // The gain is taken from the log instead of being assumed to equal the 50 dropped; what
        // must hold is that it starts at 1000 and ends at the amount now held.
        Assert.Equal((1000, 1000 + gained, after), (before, after, DataManager.Instance.GetUserItemCount(Gold)));
        // User experience has its own log, which takes it out of the sums; card experience is logged as a reward.
        Assert.Equal(5, driver.User.LOG.Single(log => log.TYPE == nameof(UserData.Log.kTYPE.GainUserExp)).QTY);
        Assert.Equal(7, Logged("BattleReward_1101", (int)kITEM.CardExp).Item3);

        var call = TableManager.Instance.m_ListOfCallSeqData[0];
        Network.ReqFinishCall(call, 0, [Drop(Gold, 50), Drop((int)kITEM.Favor, 20)], null);
        driver.UntilIdle();
        // The call's log must start where the battle's ended, so a stale starting amount would
        // show up here.
        Assert.Equal((after, after + 50, 50), Logged("StoryReward", Gold));
        Assert.Equal(after + 50, DataManager.Instance.GetUserItemCount(Gold));
        // A call heard again gains no favor, but its character's entry and favor log still go with it.
        Assert.NotNull(DataManager.Instance.GetUserCharacterData(call.CHAR_CODE));
        // Favor of 20 was passed in, yet 0 is logged.
        Assert.Equal((call.CHAR_CODE, 0), driver.User.LOG.Where(log => log.TYPE == nameof(UserData.Log.kTYPE.GainFavorExp)).Select(log => (log.CHAR_CODE, log.QTY)).Single());
    }

    [Fact]
    public void AFirstWinSendsItsEntryFloorAndSectionsInTheOrderTheyAreBuilt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(5)));
        JsonObject? sent = null;
        // PACKET carries JSON as text, so it is parsed before the search. The first user-data
        // write with a STEP_ACTIVE section is taken as the battle's result; other writes leave
        // sent empty.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet && packet["STEP_ACTIVE"] is not null ? packet : null;

        Network.ReqResultBattle(FirstBattle, 100, true, 2, [Drop(Gold, 50)], null);
        driver.UntilIdle();

        string[] sections = ["ITEM", "FLOOR", "STEP_ACTIVE", "CARD"];
        // Sections outside the list are filtered out first, so only the relative order of these
        // four is fixed.
        Assert.Equal(sections, sent!.Select(member => member.Key).Where(sections.Contains));
        // Floors are keyed by their number and steps by their code, with the floor's own INDEX and
        // SELECT_STEP after the step entry.
        var floor = sent!["FLOOR"]!["1"]!.AsObject();
        Assert.Equal([Json.Key(FirstBattle), "INDEX", "SELECT_STEP"], floor.Select(member => member.Key));
        // FIRST_REWARD is left out of the comparison, so neither its presence nor its place is
        // checked here.
        Assert.Equal(["INDEX", "DT", "TYPE", "SCORE", "FIRST_CLEAR_DT", "IS_CLEAR", "STAR_GRADE"],
            floor[Json.Key(FirstBattle)]!.AsObject().Select(member => member.Key).Where(key => key != "FIRST_REWARD"));
    }

    [Fact]
    public void FirstPiecesFromABattleOrFarmingAreMarkedNew()
    {
        const int battlePiece = 210001, farmedPiece = 210002;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Cleared(FirstBattle)));

        Network.ReqResultBattle(FirstBattle, 0, true, 3, [Drop(battlePiece, 2)], null);
        driver.UntilIdle();
        Network.ReqFarmingResultStep(FirstBattle, [], [[Drop(farmedPiece, 3)]], 1, null);
        driver.UntilIdle();
        // Restarting before the checks means that the counts and the new marks must come back with
        // the player's saved data, not from what the requests left in memory.
        driver.Restart();

        Assert.Equal((2, true), (DataManager.Instance.GetUserCardData(battlePiece)!.QTY, DataManager.Instance.GetUserCardData(battlePiece)!.IS_NEW));
        Assert.Equal((3, true), (DataManager.Instance.GetUserCardData(farmedPiece)!.QTY, DataManager.Instance.GetUserCardData(farmedPiece)!.IS_NEW));
    }

    [Fact]
    public void PiecesOfOneCardFromSeveralRunsAddUp()
    {
        const int piece = 210001;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Pieces(piece, 5).Cleared(FirstBattle)));
        // The piece drops once in each run, and the second time behind another item, so adding up
        // must work across runs and positions.
        List<List<Item>> runs = [[Drop(piece, 2)], [Drop(Gold, 10), Drop(piece, 3)]];

        Network.ReqFarmingResultStep(FirstBattle, [], runs, 2, null);
        driver.UntilIdle();
        Network.ReqFarmingAds(runs, null);
        driver.UntilIdle();

        // Starting from 5, farming adds 2 + 3 and the advert pays the same runs once more: 5 + 5 +
        // 5 = 15.
        Assert.Equal(15, DataManager.Instance.GetUserCardData(piece)!.QTY);
    }

    [Fact]
    public void HardPlaysAreBoughtForCrystalsOrAnAdvert()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 500).Cleared(1109).Cleared(HardFirst).HardPlays(HardFirst, 0)));
        var step = TableManager.Instance.GetStepData(HardFirst)!;
        var called = 0;

        Network.ReqHardModeAddCount(3, step, 60, () => called++);
        driver.UntilIdle();
        // Three plays cost 60 crystals in all, not 60 each: 500 - 60 = 440.
        Assert.Equal((440, 3), (DataManager.Instance.GetUserItemCount(kITEM.Crystal), DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT));
        // A price of 0 is the advert case: it adds one play and leaves the crystals at 440.
        Network.ReqHardModeAddCount(1, step, 0, () => called++);
        driver.UntilIdle();

        Assert.Equal((4, 4, 2), (DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT, driver.User.HARD_AD_COUNT, called));
        Assert.Equal(440, DataManager.Instance.GetUserItemCount(kITEM.Crystal));
    }

    [Fact]
    public void AStartWritesTheItemsAmplificationAsCodePlusFactorAndAHardStartTakesAPlay()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Cleared(1109).Selected(HardFirst)));
        // Must be set before the start, which reads the factor for item code 3 from here.
        BattleManager.Instance.Amplification[3] = 0.2f;
        var step = TableManager.Instance.GetStepData(HardFirst)!;

        var active = Network.GetStartStepActiveJSON(step);
        Network.ReqStartBattle(step, null, null, isRePlay: false, null);
        driver.UntilIdle();

        // Code and factor share one number: 3 + 0.2 = 3.2. The record read back below holds 0.2
        // under code 3 again, so the factor has to stay below 1 for the two to be told apart. The
        // factor is a float, hence the limited precision.
        Assert.Equal(3.2, active["AMPLIFICATION"]!["3"].AsDouble(), precision: 5);
        Assert.Equal(2, DataManager.Instance.GetStepUserData(HardFirst)!.HARD_COUNT);
        Assert.True(driver.User.STEP_ACTIVE.IS_ACTIVE);
        Assert.Equal(0.2f, driver.User.STEP_ACTIVE.AMPLIFICATION[3], precision: 5);
    }

    // The result marks a step entry of the record cleared before it looks, so only a boss that the record has no entry for yet slides
    // the map: once a start has written the entry, a first win does not.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ABossWinSlidesTheMapToItsBranchOnlyWhenTheRecordHadNoEntryForIt(bool wonBefore, bool startedFirst, bool slides)
    {
        const int boss = 1109;
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            player.Level(10).ClearedFloor(1);
            // Floor 1 is filled as cleared first, then this overlay changes it: either the boss
            // keeps an entry with stars, or null takes away the entries of the boss and of 1111.
            player.With(wonBefore ? """{"FLOOR":{"1":{"1109":{"STAR_GRADE":2}}}}""" : """{"FLOOR":{"1":{"1109":null,"1111":null}}}""");
        }));
        // The map has to be open before the result arrives, since the slide is started by the
        // notice sent to UIStage.
        driver.OpenStageMap();

        void Result() => Network.ReqResultBattle(boss, 0, true, 3, [], () => GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage));
        // The result is passed as the start's callback, so it is sent only after the start has
        // been answered and its entry written.
        if (startedFirst)
            Network.ReqStartBattle(TableManager.Instance.GetStepData(boss), null, null, isRePlay: false, Result);
        else
            Result();
        driver.UntilIdle();
        // The slide's message shows only while it moves, so it is looked for all along.
        const string slid = "*new way opened on floor 1*";
        var seen = driver.Shows(slid);
        // Looks up to 60 times, 0.1 apart, which is 6 seconds of driver time; a row without a
        // slide uses all of it.
        for (var tries = 0; tries < 60 && !seen; tries++)
        {
            driver.Wait(0.1f);
            seen = driver.Shows(slid);
        }

        Assert.Equal(slides, seen);
        // Without a slide, floor 2 must still be open to the player, so what is missing is the
        // movement and not the way itself.
        if (!slides)
            Assert.Equal(2, driver.User.CAN_ENTER_FLOOR);
    }

    [Fact]
    public void ABossWinGoesBackToTheFloorsFirstStepEvenWhereThatStepLeadsDown()
    {
        const int boss = 1109;
        using var driver = new Driver(DriverOptions.SignedIn());
        var first = TableManager.Instance.GetStepData(1, "A", isHard: false)!;
        // Changes the loaded table step itself, before the result is built, so that a choice made
        // by step type would pick another step.
        first.TYPE = StageStepData.kTYPE.Down;

        var floor = Network.GetClearStepJson(TableManager.Instance.GetStepData(boss)!, 0, true, 3, [], isHard: false);

        Assert.Equal(first.INDEX, floor["1"]!["SELECT_STEP"]!.GetValue<int>());
    }

    /// <summary>
    /// Halves go to the even number: 4.5 becomes 4, 7.5 becomes 8 and 22.5 becomes 22. Ordinary
    /// rounding up would give 5 and 23.
    /// </summary>
    [Theory]
    [InlineData(1f, 7, 7)]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 5, 8)]
    [InlineData(1.5f, 15, 22)]
    public void CardExperienceRoundsHalvesToTheEvenNeighbour(float factor, int exp, int gained) =>
        Assert.Equal(gained, NetworkManager.GetCardExpGain(factor, exp));

    /// <summary>
    /// The bonus is the extra share rounded by itself: 0.5 × 5 = 2.5 gives 2 and 0.5 × 15 = 7.5
    /// gives 8. It can differ from the rounded total less the base, which for 5 would be 8 - 5 = 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 7, 0)]
    [InlineData(1.5f, 5, 2)]
    [InlineData(1.5f, 15, 8)]
    [InlineData(1.5f, 3, 2)]
    public void AMembersCardExperienceBonusIsRoundedOnItsOwn(float factor, int exp, int bonus) =>
        Assert.Equal(bonus, UIStageRewardPopup.GetCardExpBonus(factor, exp));

    /// <summary>
    /// Below the enemy's power the face is Hard. Both limits belong to Normal: 100 against 100, and
    /// 150, which is exactly one and a half times; 151 is the first Easy.
    /// </summary>
    [Theory]
    [InlineData(99, 100, StageRules.kFACE.Hard)]
    [InlineData(100, 100, StageRules.kFACE.Normal)]
    [InlineData(150, 100, StageRules.kFACE.Normal)]
    [InlineData(151, 100, StageRules.kFACE.Easy)]
    public void TheFaceTurnsEasyAboveHalfAgainTheEnemysPower(int player, int enemy, StageRules.kFACE face) =>
        Assert.Equal(face, StageRules.GetFace(player, enemy));

    [Fact]
    public void FirstRewardsNotYetGivenLeadTheShownRewardsNewestFirst()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var step = TableManager.Instance.GetStepData(1103)!;
        var firsts = TableManager.Instance.GetRewardData(step.INDEX, 4)!.FIRST_REWARD;
        // With fewer than two, the second comparison would be between empty lists and the order
        // would not be tested.
        Assert.True(firsts.Count >= 2, "the fixture needs two first rewards");

        var none = StageRules.GetShownRewards(step, null);
        // FIRST_REWARD counts the first rewards already given, so 1 drops the oldest and leaves
        // the rest, still reversed.
        var later = StageRules.GetShownRewards(step, new StageUserData { FIRST_REWARD = 1 });

        // TakeWhile stops at the first ordinary reward, so a first reward placed behind one would
        // be missing and fail the comparison.
        Assert.Equal(firsts.Select(first => first.INDEX).Reverse(), none.TakeWhile(item => item.IS_FIRST_REWARD).Select(item => item.ITEM_CODE));
        Assert.Equal(firsts.Skip(1).Select(first => first.INDEX).Reverse(), later.TakeWhile(item => item.IS_FIRST_REWARD).Select(item => item.ITEM_CODE));
    }

    /// <summary>
    /// The rows fit a target of minus the branch's place, held at the left limit: for 665 it is
    /// -665, so -1020 slides and -665 is already there. For 1235 it is -1235, which -830 has not
    /// gone past. For -100 it would be 100, but is held at 0, so -40 slides and 0 does not.
    /// </summary>
    [Theory]
    [InlineData(-1020, 665, 0, true)]
    [InlineData(-665, 665, 0, false)]
    [InlineData(-830, 1235, 0, false)]
    [InlineData(-40, -100, 0, true)]
    [InlineData(0, -100, 0, false)]
    public void TheBranchSlideOnlyComesBackFromTheBossAndEndsAtTheMapsEdge(float mapX, float branchX, float leftLimit, bool slides)
    {
        Assert.Equal(slides, StageRules.IsShort(mapX, branchX, leftLimit));
        // The same edge without a map position: a place of -120 would put the map at 120, so it
        // ends at 0.
        Assert.Equal(0, StageRules.ScrollTo(-120));
    }
}
