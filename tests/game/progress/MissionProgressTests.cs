/*
 * Checks how MissionManager gathers mission events and folds them into a change. The Insert
 * methods only record what happened; GetMissionPlusJson then writes the new group counts, mission
 * records, bonuses and notices into the JSON it is given, and clears what was pending. Each test
 * loads small tables and signs in with chosen records before it inserts anything. Two tests go
 * past the fold, to the move from the older record format and to the payment of a claim.
 */
using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Tests.Game;

public class MissionProgressTests : RecordFixture
{
    // Groups 1 to 3 count wins, group 1 twice over; group 4 is a daily login, group 5 an event that is over.
    const string Missions = """
        [{'INDEX':11,'MISSION_GROUP':1,'TYPE':2,'TAP':1,'IF':{'TYPE':5,'QTY':5}},
         {'INDEX':12,'MISSION_GROUP':1,'TYPE':2,'TAP':1,'IF':{'TYPE':5,'QTY':9}},
         {'INDEX':21,'MISSION_GROUP':2,'TYPE':0,'IF':{'TYPE':5,'QTY':3}},
         {'INDEX':31,'MISSION_GROUP':3,'TYPE':1,'IF':{'TYPE':5,'QTY':3}},
         {'INDEX':32,'MISSION_GROUP':3,'TYPE':1,'IF':{'TYPE':7,'CHAR_CODE':2,'QTY':3}},
         {'INDEX':41,'MISSION_GROUP':4,'TYPE':0,'IF':{'TYPE':3,'QTY':1}},
         {'INDEX':51,'MISSION_GROUP':5,'TYPE':3,'IF':{'TYPE':5,'QTY':1}}]
        """;

    /// <summary>
    /// Each group's TYPE repeats the TYPE of its missions, so keep the two tables in step when
    /// changing either.
    /// </summary>
    const string Groups = "[{'INDEX':1,'TYPE':2},{'INDEX':2,'TYPE':0},{'INDEX':3,'TYPE':1},{'INDEX':4,'TYPE':0},{'INDEX':5,'TYPE':3}]";

    static MissionManager Missions_ => MissionManager.Instance;

    /// <summary>
    /// Loads the shared tables and signs in with the given members, which are the inside of a JSON
    /// object in single quotes. The calendar's one event ended a day ago, which is what makes group
    /// 5 invalid.
    /// </summary>
    void Prepare(string members = "")
    {
        LoadTables(("MISSION", Missions), ("MISSION_GROUP", Groups),
            ("EVENT_CALENDAR", $"[{{'INDEX':1,'TYPE':2,'KEY_INDEX':3,'COUNT':2,'TIME':{{'START':{Now - 3 * Day},'FINISH':{Now - Day}}}}}]"));
        SignIn(members);
    }

    [Fact]
    public void AnEventAddsToEachGroupOnceAndTheFoldClearsWhatWasPending()
    {
        // Group 1 starts at 4, group 2 at 1, and group 3 has no record at all.
        Prepare("'MISSION_V2':{'11':{'INDEX':11,'GROUP_CODE':1,'CREATE_DT':5}},'MISSION_GROUP':{'1':{'INDEX':1,'QTY':4},'2':{'INDEX':2,'QTY':1}}");

        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 2);
        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 1);
        // Names no character, so mission 32, which asks for character 2, gets nothing from it.
        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWinWithChar, 1);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);

        var groups = change["MISSION_GROUP"]!.AsObject();
        Assert.Equal(["1", "2", "3"], groups.Select(group => group.Key));
        // The three wins are added once to each group: 4 + 3, 1 + 3 and 0 + 3. Group 1 would read
        // 10 if its two missions each added them.
        Assert.Equal((7, 4, 3), (groups["1"]!["QTY"].AsInt(), groups["2"]!["QTY"].AsInt(), groups["3"]!["QTY"].AsInt()));
        Assert.Equal("1", groups["3"]!["TYPE"]!.GetValue<string>());
        // Group 1 passed the 5 that mission 11 asks for, yet neither a mission record nor a notice
        // is written in this fold.
        Assert.Empty(change["MISSION_V2"]!.AsObject());
        Assert.False(change.Has("MISSION_BONUS") || change.Has("NOTICE"));

        // With nothing pending a change still carries both sections, empty, and nothing else.
        JsonObject next = [];
        Missions_.GetMissionPlusJson(next);
        AssertNothingFolded(next);
    }

    /// <summary>
    /// Both sections must be there, in this order and without entries. A missing section fails as
    /// much as a filled one.
    /// </summary>
    static void AssertNothingFolded(JsonObject change)
    {
        Assert.Equal(["MISSION_V2", "MISSION_GROUP"], change.Select(section => section.Key));
        Assert.All(change, section => Assert.Empty(section.Value!.AsObject()));
    }

    [Fact]
    public void AFixedCountAndADailyResetWinOverProgress()
    {
        // Daily mission 21 is finished and cleared, so the reset has both a count and a flag to
        // undo.
        Prepare("'MISSION_V2':{'21':{'INDEX':21,'GROUP_CODE':2,'TAP':0,'IS_CLEAR':true}},'MISSION_GROUP':{'2':{'INDEX':2,'QTY':3}}");

        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 5);
        Missions_.InsertFixMission(kMISSON_IF_TYPE.BattleWinWithChar, 2, 40);
        Missions_.InsertResetMission(MissionData.kGROUP_TYPE.OneDay);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);

        var groups = change["MISSION_GROUP"]!;
        // Group 3 is set to 40, without the 5 wins on top. Group 2 is 0 and not 3 + 5, as the
        // reset drops its progress. Group 4, the login, starts its new day at 1, since the player
        // is present.
        Assert.Equal((40, 0, 1), (groups["3"]!["QTY"].AsInt(), groups["2"]!["QTY"].AsInt(), groups["4"]!["QTY"].AsInt()));
        // Just the missions of the two daily groups are written again, with a fresh creation time.
        Assert.Equal(["21", "41"], change["MISSION_V2"]!.AsObject().Select(mission => mission.Key));
        Assert.False(change["MISSION_V2"]!["21"]!["IS_CLEAR"]!.GetValue<bool>());
        Assert.Equal(Json.Key(Now), change["MISSION_V2"]!["21"]!["CREATE_DT"]!.GetValue<string>());
        // The daily bonus goes back to zero too. COUNT is left out of the entry.
        var bonus = Assert.Single(change["MISSION_BONUS"]!.AsObject());
        Assert.Equal(("0", 0, false), (bonus.Key, bonus.Value!["QTY"].AsInt(), bonus.Value.Has("COUNT")));
    }

    [Fact]
    public void TheCompletionNoticeComesWithTheNextProgressOfItsGroup()
    {
        // The count stands at mission 11's goal of 5 before the event, so it is complete while its
        // notice is still owed.
        Prepare("'MISSION_V2':{'11':{'INDEX':11,'GROUP_CODE':1,'CREATE_DT':5}},'MISSION_GROUP':{'1':{'INDEX':1,'QTY':5}}");

        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 1);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);

        // The notice names mission 11 alone: with the new win the count is 6, short of the 9 that
        // mission 12 needs.
        var notice = change["NOTICE"]!["4"]!["0"]!;
        Assert.Equal(("11", "4", false), (notice["INDEX"].AsText(), notice["TYPE"].AsText(), notice["IS_READ"]!.GetValue<bool>()));
    }

    /// <summary>
    /// With the device at 03:00, a count 2 hours ago fell at 01:00 today and blocks another, while
    /// one 4 hours ago fell at 23:00 yesterday and does not. The last case is stamped 4 hours
    /// ahead, at 07:00 today, and must not count either.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2 * Hour, 0)]
    [InlineData(4 * Hour, 1)]
    [InlineData(21 * Hour + 1, 1)]
    [InlineData(-4 * Hour, 0)]
    public void TheLoginCountsOnceALocalDay(long sinceLastCount, int counted)
    {
        // It is 03:00 on the device, nine hours ahead of UTC.
        Prepare($"'MISSION_V2':{{'41':{{'INDEX':41,'GROUP_CODE':4,'TYPE':3,'TAP':0,'CREATE_DT':{Now}}}}},'MISSION_GROUP':{{'4':{{'INDEX':4,'QTY':1,'DT':{Now - sinceLastCount}}}}}");

        Assert.Equal(counted == 1, Missions_.InsertContinuousLogin());
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);
        // A counted login raises the group from 1 to 2. Otherwise the group is not written, and
        // the lookup gives null instead of 1.
        Assert.Equal(counted == 1 ? 2 : null, change["MISSION_GROUP"]?["4"]?["QTY"]?.AsInt());
    }

    [Fact]
    public void OnlyRunningEventsAndUnfinishedBeginnersCount()
    {
        // The player holds a record of the event mission, which must not make it valid once the
        // event is over.
        Prepare("'MISSION_V2':{'51':{'INDEX':51,'GROUP_CODE':5,'TAP':3}}");
        Assert.False(TableManager.Instance.GetMissionData(51)!.GetIsValidMission());
        // Only the first three valid rows are compared, so mission 31 is left out of this check.
        Assert.Equal([11, 12, 21], TableManager.Instance.GetMissionData(kMISSON_IF_TYPE.BattleWin, 0, 0)
            .Where(row => row.GetIsValidMission()).Select(row => row.INDEX).Take(3));
        // The 7 ties the win to an index that none of these missions names, so the fold finds
        // nothing to add.
        Missions_.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 1, 0, 7);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);
        AssertNothingFolded(change);
    }

    /// <summary>
    /// Going from three stars to two loses kind 20 alone. Hard battles count kind 11 where the
    /// other steps count 9. The skipped boss win adds 19, 22 and 23 but not 20, even with three
    /// stars. Five runs count five times in each kind they reach.
    /// </summary>
    [Theory]
    [InlineData(StageStepData.kTYPE.HardBattle, kSTAR_GRADE.ThreeStar, false, 1, "5:1,8:1,11:1,20:1")]
    [InlineData(StageStepData.kTYPE.HardBattle, kSTAR_GRADE.TwoStar, false, 1, "5:1,8:1,11:1")]
    [InlineData(StageStepData.kTYPE.BattleBoss, kSTAR_GRADE.ThreeStar, true, 1, "5:1,8:1,9:1,19:1,22:1,23:1")]
    [InlineData(StageStepData.kTYPE.Battle, kSTAR_GRADE.None, false, 5, "5:5,8:5,9:5")]
    public void AWinCountsItsRunsAndOnlyThreeStarsCountAsStars(StageStepData.kTYPE step, kSTAR_GRADE stars, bool skipped, int runs, string counted)
    {
        // One group for each kind a win can count, the step's own kind naming step 7.
        (int Kind, int Index)[] rows = [(5, 0), (8, 7), (9, 0), (11, 0), (19, 0), (20, 0), (22, 0), (23, 0)];
        LoadTables(
            ("MISSION", $"[{string.Join(",", rows.Select(row => $"{{'INDEX':{row.Kind},'MISSION_GROUP':{row.Kind},'TYPE':0,'IF':{{'TYPE':{row.Kind},'INDEX':{row.Index},'QTY':1}}}}"))}]"),
            ("MISSION_GROUP", $"[{string.Join(",", rows.Select(row => $"{{'INDEX':{row.Kind},'TYPE':0}}"))}]"));
        SignIn();

        Missions_.InsertBattleData(new StageStepData { INDEX = 7, TYPE = step }, stars, skipped, runs);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);
        // Sorted as numbers, because as text 11 would come before 5.
        var groups = change["MISSION_GROUP"]!.AsObject().OrderBy(group => int.Parse(group.Key, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(counted, string.Join(",", groups.Select(group => $"{group.Key}:{group.Value!["QTY"].AsInt()}")));
    }

    /// <summary>
    /// Item 231 reaches all six kinds. Item 234, of another KIND, counts only as a present, and so
    /// does 999, which the item table does not hold. Item 239 is the touch and counts nothing.
    /// </summary>
    [Theory]
    [InlineData(231, "41,43,48,49,50,51")]
    [InlineData(234, "41,43")]
    [InlineData(239, "")]
    [InlineData(999, "41,43")]
    public void AnSosPresentCountsAsAPresentThenByItsKindUnlessItIsATouch(int item, string counted)
    {
        // Each group is named by the kind it counts; the wizard is 2, and the food kinds also name item 231.
        (int Kind, int Char, int Index)[] rows = [(41, 0, 0), (43, 2, 0), (48, 0, 0), (49, 2, 231), (50, 0, 231), (51, 2, 0)];
        LoadTables(
            ("MISSION", $"[{string.Join(",", rows.Select(row => $"{{'INDEX':{row.Kind},'MISSION_GROUP':{row.Kind},'TYPE':0,'IF':{{'TYPE':{row.Kind},'CHAR_CODE':{row.Char},'INDEX':{row.Index},'QTY':1}}}}"))}]"),
            ("MISSION_GROUP", $"[{string.Join(",", rows.Select(row => $"{{'INDEX':{row.Kind},'TYPE':0}}"))}]"),
            ("ITEM", "[{'INDEX':231,'TYPE':5,'KIND':1},{'INDEX':234,'TYPE':5,'KIND':4},{'INDEX':239,'TYPE':11}]"));
        SignIn();

        Missions_.InsertSosMission(item, 2);
        JsonObject change = [];
        Missions_.GetMissionPlusJson(change);
        // Sorting as text is enough here, since all the kinds have two digits. For the touch the
        // section still exists, but empty.
        Assert.Equal(counted, string.Join(",", change["MISSION_GROUP"]!.AsObject().Select(group => group.Key).Order()));
    }

    /// <summary>
    /// Beginners 201 to 210 are on tab 7 and 211 to 220 on tab 8. Clearing 8 finishes neither tab,
    /// 12 finishes the first and 20 finishes both.
    /// </summary>
    [Theory]
    [InlineData(8, null)]
    [InlineData(12, "1")]
    [InlineData(20, "2")]
    public void TheOlderFormatMovesOverWithItsChainsAndItsBeginnerBonus(int clearedBeginners, string? bonusTaken)
    {
        var beginners = string.Join(",", Enumerable.Range(1, 20).Select(n => $"{{'INDEX':{200 + n},'MISSION_GROUP':{200 + n},'TYPE':5,'TAP':{(n <= 10 ? 7 : 8)},'IF':{{'TYPE':5,'QTY':1}}}}"));
        // Missions 100 to 103 form group 90, and 104 and 105 form group 91. These lengths match
        // the four and two IF steps of the old missions 100 and 101 below.
        var chain = string.Join(",", Enumerable.Range(0, 6).Select(n => $"{{'INDEX':{100 + n},'MISSION_GROUP':{(n < 4 ? 90 : 91)},'TYPE':2,'TAP':1,'IF':{{'TYPE':5,'QTY':{n + 1}}}}}"));
        var groups = string.Join(",", Enumerable.Range(1, 20).Select(n => $"{{'INDEX':{200 + n},'TYPE':5}}")) + ",{'INDEX':90,'TYPE':2},{'INDEX':91,'TYPE':2}";
        var old = string.Join(",", Enumerable.Range(1, 20).Select(n => $"{{'INDEX':{200 + n},'TYPE':5}}"))
            + ",{'INDEX':100,'TYPE':2,'IF':[{'TYPE':5},{'TYPE':5},{'TYPE':5},{'TYPE':5}]},{'INDEX':101,'TYPE':2,'IF':[{'TYPE':5},{'TYPE':5}]}";
        LoadTables(("MISSION", $"[{beginners},{chain}]"), ("MISSION_GROUP", $"[{groups}]"), ("OLD_MISSION", $"[{old}]"),
            ("MISSION_BONUS", "[{'INDEX':1,'TYPE':1,'COUNT':9},{'INDEX':2,'TYPE':2,'COUNT':9}]"));
        var records = string.Join(",", Enumerable.Range(1, clearedBeginners).Select(n => $"'{200 + n}':{{'INDEX':{200 + n},'QTY':1,'CLEAR':true}}"));
        // The old chain 100 has two of its four steps cleared and a count of 7.
        SignIn($"'MISSION':{{{records},'100':{{'INDEX':100,'QTY':7,'CLEAR_COUNT':2}}}}");

        JsonObject groupNode = [], missions = [], bonus = [];
        // Fills the three objects passed in, which must exist beforehand.
        Missions_.InsertOldToNewMissionData(groupNode, missions, bonus);

        Assert.Equal(clearedBeginners, missions.Count(mission => mission.Value!["IS_CLEAR"]!.GetValue<bool>() && mission.Key.StartsWith('2')));
        // Two cleared steps become two cleared missions, and the third is the open one. Mission
        // 103 and the chain without an old record get no entry.
        Assert.Equal(["100:True", "101:True", "102:False"], missions.Where(mission => mission.Key.StartsWith('1'))
            .Select(mission => $"{mission.Key}:{mission.Value!["IS_CLEAR"]!.GetValue<bool>()}"));
        // The open step must be newer than the cleared ones, so the times tell them apart in
        // order.
        Assert.True(long.Parse(missions["102"]!["CREATE_DT"].AsText()) > long.Parse(missions["100"]!["CREATE_DT"].AsText()));
        Assert.Equal(7, groupNode["90"]!["QTY"].AsInt());
        // With both tabs finished only bonus 2 is written. SingleOrDefault would throw if bonus 1
        // came along with it.
        Assert.Equal(bonusTaken, bonus.Select(entry => entry.Key).SingleOrDefault());
    }

    [Fact]
    public void AClaimSumsItsRewardsAndPaysAnOwnedOrRepeatedCostumeAsUnicorns()
    {
        LoadTables(("MISSION", Missions), ("MISSION_GROUP", Groups),
            ("MISSION_REWARD", "[{'INDEX':1,'ITEM':[{'ITEM_CODE':101,'QTY':100},{'ITEM_CODE':125118,'QTY':1}]},{'INDEX':2,'ITEM':[{'ITEM_CODE':101,'QTY':50},{'ITEM_CODE':125118,'QTY':1}]}]"),
            ("ITEM", "[{'INDEX':101,'TYPE':4},{'INDEX':105,'TYPE':5},{'INDEX':125118,'TYPE':8}]"),
            ("VALUE", "[{'INDEX':800077,'VALUE':30}]"));
        // No costume is owned, so the first one claimed is kept and only the second is exchanged.
        SignIn("'ITEM':[{'ITEM_CODE':101,'QTY':5}]");
        var rows = TableManager.Instance.GetMissionData();
        // Rewards are set on the loaded rows because the shared Missions table gives none. These
        // are missions 11 and 21.
        rows[0].REWARD = 1;
        rows[2].REWARD = 2;

        Missions_.ReqMissionReward([rows[0], rows[2]], [rows[1]], null, () => { });
        // The claim changes the reward entries themselves, so they can be checked without waiting
        // for a reply. The second costume has become 30 of item 105, the amount in the VALUE
        // table, and the first is untouched.
        var rewards = TableManager.Instance.GetMissionRewardItemDataList(2)!;
        Assert.Equal((105, 30), (rewards[1].ITEM_CODE, rewards[1].QTY));
        Assert.Equal(125118, TableManager.Instance.GetMissionRewardItemDataList(1)![1].ITEM_CODE);
    }
}
