/*
 * Checks the queries that the game's data layer answers from static tables and the signed-in
 * player's record: counts, levels, floors, teams, sales, stories, mail, missions and attendance.
 * Most tests load small tables with LoadTables, fill the player's record with SignIn or Merge,
 * then compare what Data, a manager or a Constants helper returns. Time-dependent cases rest on
 * the fixture's Now, which stands at 03:00 local time, and move it with SetClock. Some queries
 * write to the record or to the local config, and managers are reached through static instances,
 * so the order of steps within a test matters.
 */
using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>
/// The JSON given to SignIn, Merge and LoadTables is written with single quotes to stay readable
/// inside C# strings. SignIn and Merge take the members of the user object without its outer
/// braces, while RecordJson.Read and ReadList are given ordinary double-quoted JSON.
/// </summary>
public class QueryTests : RecordFixture
{
    [Fact]
    public void PaidCrystalsAreAShareOfTheCrystalEntry()
    {
        // Code 292 has no entry here: its count of 20 comes from IAP_QTY of entry 100. Code 0 is
        // listed with 9 pieces so that the test can show it still counts as 0.
        SignIn("'ITEM':[{'ITEM_CODE':100,'QTY':50,'IAP_QTY':20},{'ITEM_CODE':0,'QTY':9}]");
        // Writing to the item returned for 292 must not reach the record, so the count below is
        // still 20.
        Data.GetItemData(292)!.QTY = 0;
        Assert.Equal((50, 20, 0), (Data.GetUserItemCount(100), Data.GetUserItemCount(292), Data.GetUserItemCount(0)));
        Assert.True(Data.HasItemQty(292, 20));
        // Needing nothing is not enough: item 101 has no entry, so even a required quantity of 0
        // fails.
        Assert.False(Data.HasItemQty(292, 21) || Data.HasItemQty(101, 0) || Data.HasItemQty(0, 1));
    }

    /// <summary>
    /// The player starts with 4 points, and reaching levels 2, 3 and 4 costs 10, 20 and 30. A gain
    /// of 31 makes 35: 10 and 20 are spent, leaving 5 points at level 3. A gain of 999 stops at
    /// level 4 with a total of 60, the sum of the costs, so the excess is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, 1, 4)]
    [InlineData(1, 6, 0, 2, 10)]
    [InlineData(1, 31, 5, 3, 35)]
    [InlineData(1, 999, 0, 4, 60)]
    [InlineData(4, 5, DataManager.kNO_GAIN, 4, 4)]
    public void ExperienceWalksTheLevelsUpToTheCap(int level, int gain, int points, int reached, int total)
    {
        LoadTables(
            ("VALUE", "[{'INDEX':800015,'VALUE':4}]"),
            ("LEVEL", "[{'LV':2,'IF':[{'TYPE':2,'QTY':10}]},{'LV':3,'IF':[{'TYPE':2,'QTY':20}]},{'LV':4,'IF':[{'TYPE':2,'QTY':30}]}]"));
        SignIn($"'USER_LEVEL':{level},'EXP':4,'ACCUMULATE_EXP':4");
        Assert.Equal((points, reached, total), (Data.GetEarnUserExp(gain, out int newLevel, out int newTotal), newLevel, newTotal));
    }

    /// <summary>
    /// Costs to levels 2 to 5 are 10, 20, 30 and 40. A gain of 60 from level 1 pays for three
    /// levels exactly, leaving 0. From level 2 a gain of 999 ends at the cap with total 100, which
    /// includes the 10 for level 2 although the record holds no total. At the cap the total is the
    /// recorded one, here 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, 1, 5, 0)]
    [InlineData(1, 60, 0, 4, 60, 3)]
    [InlineData(2, 999, 0, 5, 100, 3)]
    [InlineData(5, 10, DataManager.kNO_GAIN, 5, 0, 0)]
    public void FavorLevelsGainedCountOnceAsMissionProgress(int level, int gain, int favor, int reached, int total, int counted)
    {
        LoadTables(
            ("VALUE", "[{'INDEX':800033,'VALUE':5}]"),
            ("LEVEL", "[{'LV':2,'IF':[{'TYPE':1,'QTY':10}]},{'LV':3,'IF':[{'TYPE':1,'QTY':20}]},{'LV':4,'IF':[{'TYPE':1,'QTY':30}]},{'LV':5,'IF':[{'TYPE':1,'QTY':40}]}]"),
            ("MISSION", "[{'INDEX':11,'MISSION_GROUP':1,'TYPE':0,'IF':{'TYPE':2,'CHAR_CODE':2,'QTY':9}}]"),
            ("MISSION_GROUP", "[{'INDEX':1,'TYPE':0}]"));
        SignIn($"'CHARACTER':[{{'CODE':2,'LEVEL':{level}}}]");
        var character = Data.GetUserCharacterData(2);
        // This call also feeds the mission progress read below, so it has to run first and only
        // once; a second call could add to the count.
        Assert.Equal((favor, reached, total), (Data.GetEarnFavor(character, gain, out int newLevel, out int newTotal, null), newLevel, newTotal));

        JsonObject change = [];
        MissionManager.Instance.GetMissionPlusJson(change);
        // When no level was gained the change holds no entry for group 1, and the null chain turns
        // that into 0.
        Assert.Equal(counted, change["MISSION_GROUP"]?["1"]?["QTY"]?.GetValue<int>() ?? 0);
    }

    /// <summary>
    /// The gauge is not the plain ratio: 5 of 100 shows 0.1 and 60 shows 0.77. A favor of 100,
    /// equal to the whole cost, shows 0 and not a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.1f)]
    [InlineData(60, 0.77f)]
    [InlineData(100, 0)]
    public void TheFavorGaugeMovesInSteps(int favor, float shown)
    {
        LoadTables(("LEVEL", "[{'LV':2,'IF':[{'TYPE':1,'QTY':100}]}]"));
        // Character 3 is already at level 2, and the table has no row for level 3, so its gauge is
        // full at 1.
        SignIn($"'CHARACTER':[{{'CODE':2,'LEVEL':1,'FAVOR':{favor}}},{{'CODE':3,'LEVEL':2}}]");
        Assert.Equal((shown, 1), (Data.GetCharacterFavorPercentage(2, isHasStep: true), Data.GetCharacterFavorPercentage(3, isHasStep: true)));
    }

    /// <summary>
    /// Clearing step 11, the type 3 step of floor 1, opens floor 2 and the hard side of floor 1.
    /// Step 12 alone opens nothing. Hard floor 2 needs both 12 and 21: either one without the other
    /// leaves it closed.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "1")]
    [InlineData(new[] { 10, 12 }, "1")]
    [InlineData(new[] { 11 }, "1 2 H1")]
    [InlineData(new[] { 11, 12 }, "1 2 H1")]
    [InlineData(new[] { 11, 21 }, "1 2 3 H1")]
    [InlineData(new[] { 11, 12, 21 }, "1 2 3 H1 H2")]
    public void BossesOpenFloors(int[] cleared, string open)
    {
        LoadTables(("STAGE_MAP", """
            [{'INDEX':10,'FLOOR':1,'TYPE':2},{'INDEX':11,'FLOOR':1,'TYPE':3},{'INDEX':12,'FLOOR':1,'TYPE':7},{'INDEX':21,'FLOOR':2,'TYPE':3}]
            """));
        // Each step is stored under its floor, which is its index divided by 10, so 12 goes under
        // floor 1. With nothing cleared no merge happens, and floor 1 must be open without any
        // floor record.
        foreach (int step in cleared)
            Merge($"'FLOOR':[{{'INDEX':{step / 10},'{step}':{{'INDEX':{step},'IS_CLEAR':true}}}}]");
        // The hard flag is the outer loop, so the joined text lists the normal floors first and
        // then the hard ones. Floor 3 is asked for although the table has no step on it.
        var floors =
            from isHard in new[] { false, true }
            from floor in Enumerable.Range(1, 3)
            where Data.GetIsCanEnterFloor(floor, isHard)
            select (isHard ? "H" : "") + floor;
        Assert.Equal(open, string.Join(' ', floors));
    }

    [Fact]
    public void AFloorCountsTheBattlesOfTheSideShownAndNoneBeforeSignIn()
    {
        LoadTables(("STAGE_MAP", "[{'INDEX':10,'FLOOR':1,'TYPE':2},{'INDEX':11,'FLOOR':1,'TYPE':3},{'INDEX':12,'FLOOR':1,'TYPE':7},{'INDEX':13,'FLOOR':1,'TYPE':4}]"));
        // Has to be read before SignIn: without a player the count is 0 and both lists are null,
        // whereas afterwards the user's list is empty but not null.
        int before = Data.GetBattleStepCount(1);
        Assert.Equal((null, null), (Data.GetFloorBattleUserStepList(1), Data.GetFloorBattleStepList(1)));
        SignIn();
        int normal = Data.GetBattleStepCount(1);
        Assert.Equal((0, 2), (Data.GetFloorBattleUserStepList(1)!.Count, Data.GetFloorBattleStepList(1)!.Count));
        // Switching to the hard side leaves one battle, the type 7 step; step 13 of type 4 is
        // counted on neither side.
        Merge("'SELECT_HARD':true");
        Assert.Equal((0, 2, 1), (before, normal, Data.GetBattleStepCount(1)));
    }

    /// <summary>
    /// The limits belong to the lower grade: exactly 20 of 100 still gives one star and exactly 50
    /// still gives two.
    /// </summary>
    [Fact]
    public void StarsFollowTheHitPointsLeft() =>
        Assert.Equal([1, 2, 2, 3], new[] { 20, 21, 50, 51 }.Select(hp => (int)DataManager.GetStarGrade(hp, 100)));

    /// <summary>
    /// Cards 1 and 2 share character 2 and kind 1, so only the stronger, card 2, is taken. Cards 3,
    /// 4 and 5 tie at 5 and there are three places for kind 1, so record order leaves out 5. Card 6
    /// belongs to character 2 as well, but its kind 2 has a place of its own.
    /// </summary>
    [Fact]
    public void TheRecommendedTeamTakesTheStrongestOfEachCharacter()
    {
        (int Code, int Character, int Kind, int Power)[] cards =
            [(1, 2, 1, 5), (2, 2, 1, 9), (3, 3, 1, 5), (4, 4, 1, 5), (5, 5, 1, 5), (6, 2, 2, 1)];
        // Builds one JSON array with a row for each card, so the item table, the card table and
        // the player's cards stay in step with the tuples above.
        string Rows(Func<(int Code, int Character, int Kind, int Power), string> row) =>
            $"[{string.Join(',', cards.Select(card => $"{{{row(card)}}}"))}]";
        LoadTables(
            ("ITEM", Rows(card => $"'INDEX':{card.Code},'TYPE':6")),
            ("CARD_INFO", Rows(card =>
                $"'INDEX':{card.Code},'CHAR_CODE':{card.Character},'RANK':{{'TYPE':{card.Kind}}},'ATTRIBUTE':[{{'INDEX':1050,'QTY':1}}]")));
        Assert.Null(Data.GetRecommnadTeamList());
        SignIn("'CARD':" + Rows(card => $"'INDEX':{card.Code},'TEAM_SETTING':{{}},'ATTRIBUTE':{{'1050':{card.Power}}}"));
        Assert.Equal([2, 3, 4, 6], Data.GetRecommnadTeamList());

        var step = RecordJson.Read<StageStepData>("""{"ATTRIBUTE":[{"TYPE":1050,"SCORE":0.5},{"TYPE":1050,"SCORE":0.25}]}""");
        // The sum works out when each card's power is raised by the table's 1 and only the second
        // 0.25 score counts: 6 and 10 become 7.5 and 12.5, and each fraction is dropped before
        // adding, giving 7 and 12.
        Assert.Equal(7 + 12, Data.GetTotalAttributeValue(User.CARD[..2], step));
    }

    [Fact]
    public void TheCurrentTeamAndTheCardLookUpsReadTheRecordsAsStored()
    {
        // Cards 2 and 1 are wizards of equal power, kept in record order; 3 is a wish; 4, the strongest wizard, has level 0 and so is in no
        // team, though it is still recommended; 11 holds the pieces of card 1.
        LoadTables(
            ("ITEM", "[{'INDEX':1,'TYPE':6},{'INDEX':2,'TYPE':6},{'INDEX':3,'TYPE':6},{'INDEX':4,'TYPE':6},{'INDEX':11,'TYPE':7}]"),
            ("CARD_INFO", """
                [{'INDEX':1,'PIECE_INDEX':11,'CHAR_CODE':2,'RANK':{'TYPE':1}},{'INDEX':2,'CHAR_CODE':3,'RANK':{'TYPE':1}},
                 {'INDEX':3,'CHAR_CODE':2,'RANK':{'TYPE':2}},{'INDEX':4,'CHAR_CODE':4,'RANK':{'TYPE':1}}]
                """));
        // REPRESENT_TEAM is a zero-based index into TEAM_SETTING, so team 1 reads the second flag.
        // Entry 11 has that flag too, but its item type is 7 and not 6, and it is left out of the
        // team.
        SignIn("""
            'REPRESENT_TEAM':1,'CARD':[
            {'INDEX':2,'LEVEL':1,'TEAM_SETTING':[false,true],'ATTRIBUTE':{'1050':5},'MILKY_WAY':{'7':false}},
            {'INDEX':1,'LEVEL':1,'TEAM_SETTING':[true,true],'ATTRIBUTE':{'1050':5},'SKILL_LEVEL':3},
            {'INDEX':3,'LEVEL':1,'TEAM_SETTING':[false,true],'ATTRIBUTE':{'1050':1}},{'INDEX':4,'LEVEL':0,'TEAM_SETTING':[false,true],'ATTRIBUTE':{'1050':9}},
            {'INDEX':11,'QTY':6,'TEAM_SETTING':[false,true]}]
            """);
        string Team(CardRankData.kTYPE kind) => string.Join(' ', Data.GetUserCurrentTeamSettingCardList(kind).Select(card => card.INDEX));
        // End acts as no filter and returns the cards of both kinds.
        Assert.Equal(("2 1 3", "2 1", "3"), (Team(CardRankData.kTYPE.End), Team(CardRankData.kTYPE.Wizard), Team(CardRankData.kTYPE.Wish)));
        Assert.Equal([4, 2, 1, 3], Data.GetRecommnadTeamList());
        // Pieces are found through the card's PIECE_INDEX or directly by the piece's own index;
        // card 2 names no piece item and gives 0.
        Assert.Equal((6, 6, 0), (Data.GetUserCardCrackCount(1), Data.GetUserCardCrackCount(11), Data.GetUserCardCrackCount(2)));
        // The presence of key 7 decides, not its value: card 2 stores false there and still has
        // it.
        Assert.Equal((true, false), (Data.GetIsUserHasMilkyway(2, 7), Data.GetIsUserHasMilkyway(1, 7)));
        // Card 9 is not owned, and its skill level falls back to 1.
        Assert.Equal((3, 1), (Data.GetUserCardSkillLevelData(1), Data.GetUserCardSkillLevelData(9)));
    }

    [Fact]
    public void PurchasePeriodsAreThoseOfTheLocalCalendar()
    {
        // Now is 03:00 on a Wednesday, the tenth of the month, so midnight, the Sunday that begins
        // the week and the first of the month are all distinct boundaries.
        long midnight = Now - (3 * Hour);
        long sunday = midnight - (3 * Day);
        long firstOfMonth = midnight - (9 * Day);
        LoadTables(("SHOP", "[{'INDEX':7,'DAY_MAX_PURCHASE':1}]"));
        // Each boundary comes as a pair, the second before it and the boundary itself. The
        // boundary belongs to the new period: today holds 1, the week adds midnight - 1 and sunday
        // for 3, and the month adds sunday - 1 and firstOfMonth for 5. The 0 falls in none.
        SignIn($"'PURCHASE_BASE':{{'7':{{'BUY_DT':[0,{firstOfMonth - 1},{firstOfMonth},{sunday - 1},{sunday},{midnight - 1},{midnight}]}}}}");
        var history = User.PURCHASE_BASE.Single();
        Assert.Equal((1, 3, 5), (history.GetTodayBuyCount(), history.GetWeekBuyCount(), history.GetMonthBuyCount()));
        Assert.True(Data.GetIsSoldOutShopItem(7));
        // At the next local midnight the day's purchases start from zero, so the limit of one no
        // longer blocks the item.
        SetClock(midnight + Day);
        Assert.False(Data.GetIsSoldOutShopItem(7));
    }

    /// <summary>
    /// Steps open in order: at 40 the first unopened sale is 1, then 2, and 3 needs step 50. Levels
    /// jump to the highest one reached: at level 12 sale 5 is chosen over 4. Once 5 is opened, sale
    /// 6 of the same level 10 is not offered.
    /// </summary>
    [Theory]
    [InlineData(FlashSaleData.kTYPE.ClearStep, 40, 0, 1)]
    [InlineData(FlashSaleData.kTYPE.ClearStep, 40, 1, 2)]
    [InlineData(FlashSaleData.kTYPE.ClearStep, 40, 2, null)]
    [InlineData(FlashSaleData.kTYPE.ClearStep, 5, 0, null)]
    [InlineData(FlashSaleData.kTYPE.GetLevel, 12, 0, 5)]
    [InlineData(FlashSaleData.kTYPE.GetLevel, 12, 5, null)]
    public void AMilestoneOpensOneSaleBeyondTheLast(FlashSaleData.kTYPE trigger, int reached, int opened, int? next)
    {
        LoadTables(("FLASH_SALE", """
            [{'INDEX':1,'TYPE':2,'STEP_INDEX':10},{'INDEX':2,'TYPE':2,'STEP_INDEX':30},{'INDEX':3,'TYPE':2,'STEP_INDEX':50},
             {'INDEX':4,'TYPE':3,'LEVEL':5},{'INDEX':5,'TYPE':3,'LEVEL':10},{'INDEX':6,'TYPE':3,'LEVEL':10},{'INDEX':7,'TYPE':3,'LEVEL':15}]
            """));
        // A record with INDEX 0 stands for no sale opened so far.
        SignIn($"'FLASH_SALE':[{{'INDEX':{opened}}}]");
        // Single also fails the test if more than one sale were returned, while a null list passes
        // through as null.
        Assert.Equal(next, Data.GetNewFlashSaleDataList(trigger, reached)?.Single()?.INDEX);
    }

    [Fact]
    public void TheSaleAfterADefeatOpensOnceADay()
    {
        bool Opens() => Data.GetNewFlashSaleDataList(FlashSaleData.kTYPE.DailyFail, 0) is not null;
        LoadTables(("FLASH_SALE", "[{'INDEX':1,'TYPE':4,'KEY_INDEX':[{'INDEX':70}]}]"));
        SignIn();
        Assert.True(Opens());
        // Asked without a trigger, the query returns nothing even though the daily sale could
        // open.
        Assert.Empty(Data.GetNewFlashSaleDataList());

        Merge($"'FLASH_SALE':[{{'INDEX':1,'STDT':{Now}}}]");
        // Index 1 is put in the local list of checked sales to show that the next query, besides
        // refusing the sale opened today, also takes it out again.
        Data.ConfigData.CHECK_FLASH_SALE.Add(1);
        Assert.False(Opens());
        Assert.Empty(Data.ConfigData.CHECK_FLASH_SALE);
        SetClock(Now + Day);
        Assert.True(Opens());
        // Buying item 70, the sale's KEY_INDEX, keeps the sale closed although a new day would
        // otherwise allow it.
        Merge($"'PURCHASE_BASE':{{'70':{{'BUY_DT':[{Now + Day}]}}}}");
        Assert.False(Opens());
    }

    [Theory]
    [InlineData("{'INDEX':0,'CHAR_CODE':3,'SOS_ACCESS':0}", kSOS_ACCESS.Lobby, 0, 0)] // none under way: started in the lobby
    [InlineData("{'INDEX':5,'CHAR_CODE':3,'SOS_ACCESS':2}", kSOS_ACCESS.Battle, 5, 3)]
    public void TheSosUnderWayGivesItsLineItsCharacterAndWhereItBegan(string active, kSOS_ACCESS access, int line, int character)
    {
        LoadTables(("SOS_SCRIPT", "[{'INDEX':5}]"));
        // In the first row INDEX 0 outweighs the rest: CHAR_CODE 3 is present and that character
        // is owned, yet neither a line nor a character is returned.
        SignIn($"'SOS_ACTIVE':{active},'CHARACTER':[{{'CODE':3}}]");
        Assert.Equal((access, line, character),
            (Data.GetSOSActiveAccessData(), Data.GetSOSActiveScriptData()?.INDEX ?? 0, Data.GetSOSActiveCharacterData()?.CODE ?? 0));
    }

    /// <summary>
    /// The rows stand for 03:00, 09:00, 15:00 and 22:00. The night line that starts at 22 still
    /// holds at 03:00, past midnight, but the SOS period that starts at 21 does not and gives 0. A
    /// period includes its starting hour, as 9 and 15 show.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 0)]
    [InlineData(6, 11, 910000)]
    [InlineData(12, 12, 910001)]
    [InlineData(19, 14, 910002)]
    public void TheLocalHourPicksTheLobbyLineAndTheSosPeriod(int hoursAfterThree, int line, int period)
    {
        static string Line(int index, int type, int hour = 0, int favor = 1) =>
            $"{{'INDEX':{index},'TYPE':{type},'INTIMACY_LV':{favor},'CHARACTER':{{'CODE':2}},'TIME':{{'HOUR':{hour}}},'SCRIPT':{{}}}}";
        string[] lines = [Line(1, 3), Line(2, 3, favor: 2), Line(3, 9), Line(11, 4, 6), Line(12, 5, 12), Line(13, 6, 18), Line(14, 7, 22)];
        LoadTables(
            ("LOBBY_SCRIPT", $"[{string.Join(',', lines)}]"),
            ("SOS_SCHEDULE", "[{'INDEX':910000,'TIME':{'HOUR':9}},{'INDEX':910001,'TIME':{'HOUR':15}},{'INDEX':910002,'TIME':{'HOUR':21}}]"));
        SetClock(Now + (hoursAfterThree * Hour));
        // Index 2 is past the end of the two lines and wraps to the first. The ref argument is the
        // lambda's own parameter, so one call cannot disturb the next.
        Assert.Equal([1, line, 1], Enumerable.Range(0, 3).Select(index => Data.GetLobbyScript(ref index)!.INDEX));
        Assert.Equal(period, Data.GetSosLobbyTime());
    }

    [Fact]
    public void ACharacterWithoutAnIconOfTheirOwnShowsThePlayersExceptWhereTheMessengerHasOne()
    {
        // Row 4082 is the icon a player without one gets, so Schedar, who has no icon of their
        // own, shows its image; the messenger has a separate picture, 600031.
        LoadTables(("ICON_INFO", "[{'INDEX':4082,'IMAGE':'Lantern'}]"));
        SignIn();
        Assert.Equal(("Lantern", "600031"),
            (Constants.GetCharacterSpriteName(kCHARACTER_CODE.Schedar), Constants.GetCharacterTalkSpriteName(kCHARACTER_CODE.Schedar)));
        Assert.Equal(("4081", "600028", "600017"), (Constants.GetCharacterSpriteName(kCHARACTER_CODE.Sirius),
            Constants.GetCharacterTalkSpriteName(kCHARACTER_CODE.Sirius), Constants.GetCharacterTalkSpriteName(kCHARACTER_CODE.BroadCasting)));
        // Codes 1 and 8 lie just outside the range with default costumes and give 0; 2 and 7 are
        // its ends.
        Assert.Equal([0, 125118, 125123, 0], new[] { 1, 2, 7, 8 }.Select(code => Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)code)));
        Assert.Equal(Constants.kSTAT_MILKYWAY, Constants.GetMilkyWayStringIndex((kICON)Constants.kSTART_MILKYWAY_ICON));
    }

    [Fact]
    public void AReviewIsAskedForOnceAfterItsEpisodeAndANoughtInTheAskedListIsNoEntry()
    {
        LoadTables(("REVIEW", "[{'STAGE':0},{'STAGE':7},{'STAGE':9}]"));
        SignIn();
        // Stage 7 was already asked about. The 0 in this list must not count as an entry, or stage
        // 0 would be refused; stage 8 has no row and is refused for that reason.
        Data.ConfigData.CHECK_REVIEW.AddRange([0, 7]);
        Assert.Equal([true, false, false, true], new[] { 0, 7, 8, 9 }.Select(TableManager.Instance.GetIsShowReviewPopup));
    }

    [Fact]
    public void OfTheNewestUnreadNoticesTheOneFirstInTextOrderWins()
    {
        // A is the newest but already read, which leaves B and a, both created at 5. Text order
        // puts a before B, whereas an ordinal comparison or record order would choose B.
        SignIn("""
            'NOTICE':{'2':{'B':{'TYPE':2,'INDEX':'B','CREATE_DT':5},'a':{'TYPE':2,'INDEX':'a','CREATE_DT':5},
                           'A':{'TYPE':2,'INDEX':'A','CREATE_DT':6,'IS_READ':true},'0':{'TYPE':2,'INDEX':'0','CREATE_DT':4}}}
            """);
        Assert.Equal("a", Data.GetNewerUserNoticeData()?.INDEX);
    }

    [Fact]
    public void ALobbyLineWithoutAScriptStandsForTheFirstAndNoLinesLeaveTheIndexAlone()
    {
        LoadTables(("LOBBY_SCRIPT", "[{'INDEX':1,'TYPE':3,'CHARACTER':{'CODE':2},'SCRIPT':{}},{'INDEX':2,'TYPE':3,'CHARACTER':{'CODE':2}}]"));
        // No line belongs to character 3, so the result is null and the index must keep its 5.
        SignIn("'LOBBY_CHARACTER':3");
        int index = 5;
        Assert.Equal((null, 5), (Data.GetLobbyScript(ref index), index));

        Merge("'LOBBY_CHARACTER':2");
        index = 1;
        Assert.Equal((1, 1), (Data.GetLobbyScript(ref index)!.INDEX, index));
    }

    [Theory]
    [InlineData(7, 1)] // 10:00: the dated morning is long past, so no period holds and no time-of-day line joins
    [InlineData(16, 13)] // 19:00: evening
    [InlineData(20, 14)] // 23:00: night
    public void ATimeThatNoPeriodHoldsAddsNoTimeOfDayLine(int hoursAfterThree, int second)
    {
        static string Line(int index, int type, string time) =>
            $"{{'INDEX':{index},'TYPE':{type},'INTIMACY_LV':1,'CHARACTER':{{'CODE':2}},'TIME':{{{time}}},'SCRIPT':{{}}}}";
        string[] lines = [Line(1, 3, ""), Line(11, 4, "'YEAR':2020,'MONTH':1,'DAY':1,'HOUR':6"), Line(13, 6, "'HOUR':18"), Line(14, 7, "'HOUR':22")];
        LoadTables(("LOBBY_SCRIPT", $"[{string.Join(',', lines)}]"));
        SignIn("'LOBBY_CHARACTER':2");
        SetClock(Now + (hoursAfterThree * Hour));
        int index = 1;
        Assert.Equal(second, Data.GetLobbyScript(ref index)!.INDEX);
    }

    /// <summary>
    /// Without an answer the history follows the first choice. BUTTON_INDEX is the zero-based step
    /// the chat goes on from: 2 is left and 3 is right, and the other reply is passed over. A 5
    /// lies past the five steps, so the history stops after the question. The 0 of choice 3 leaves
    /// out the question and both replies.
    /// </summary>
    [Theory]
    [InlineData("", "hello ? left bye")]
    [InlineData("'9':{'2':{'GROUP_CODE':9,'SELECT_INDEX':2}}", "hello ? right bye")]
    [InlineData("'9':{'3':{'GROUP_CODE':9,'SELECT_INDEX':3}}", "hello bye")]
    [InlineData("'9':{'4':{'GROUP_CODE':9,'SELECT_INDEX':4}}", "hello ?")]
    public void AChatsHistoryFollowsTheReplyGiven(string answers, string history)
    {
        // The choices are handed to TalkManager directly and not through LoadTables, and must be
        // there before the history is built.
        TalkManager.Instance.UseSelectData(RecordJson.ReadList<VNSelectData>("""
            [{"GROUP_CODE":9,"SELECT_INDEX":1,"BUTTON_INDEX":2},{"GROUP_CODE":9,"SELECT_INDEX":2,"BUTTON_INDEX":3},
             {"GROUP_CODE":9,"SELECT_INDEX":3,"BUTTON_INDEX":0},{"GROUP_CODE":9,"SELECT_INDEX":4,"BUTTON_INDEX":5}]
            """));
        LoadTables(
            ("TALK_SEQ", "[{'INDEX':1,'STORY_NAME':'Chat'}]"),
            ("Story/Chat", """
                [{'SCRIPT':{'ENGLISH':'hello'}},{'SCRIPT':{'ENGLISH':'?'},'SELECT':{'GROUP_CODE':9}},{'SCRIPT':{'ENGLISH':'left','SELECT_TYPE':1}},
                 {'SCRIPT':{'ENGLISH':'right','SELECT_TYPE':2}},{'SCRIPT':{'ENGLISH':'bye'}}]
                """));
        // Answers are stored under their group code and then their select index, which is why each
        // row nests two keys.
        SignIn($"'TALK':[{{'INDEX':1,'GROUP_CODE':50,'FIRST_CLEAR_DT':1,'SELECT':{{{answers}}}}}]");
        Assert.Equal(history, string.Join(' ', Data.GetBeforeReadTalkStory(50, isAll: true, 1).Select(step => step.SCRIPT.GetText())));
        Assert.Empty(Data.GetBeforeReadTalkStory(50, isAll: false, 1));
    }

    [Fact]
    public void ChatPreviewsNameThePlayerAndAPictureIsAnnouncedTheSameInEveryLanguage()
    {
        LoadTables(
            ("TALK_SEQ", "[{'INDEX':1,'STORY_NAME':'Text'},{'INDEX':2,'STORY_NAME':'Photo'}]"),
            ("Story/Text", "[{'SCRIPT':{'ENGLISH':'Hi {0} :-{'}}]"),
            ("Story/Photo", "[{'SCRIPT':{'TYPE':4}}]"));
        SignIn("'NAME':'Mira'");
        // Episode 3 has no row, and its preview is an empty text instead of a failure.
        Assert.Equal(["Hi Mira :-{", "@사진이 도착했습니다.", ""], new[] { 1, 2, 3 }.Select(Data.GetTalkPreviewText));
        LocalizationSettings.Instance.SetLanguage(Constants.kKOREAN);
        Assert.Equal("@사진이 도착했습니다.", Data.GetTalkPreviewText(2));
    }

    [Fact]
    public void AVisitIsOverOnlyAfterItsEndAndAPlayerWithoutAnIconHasTheDefaultOne()
    {
        LoadTables(("ICON_INFO", "[{'INDEX':4082,'IMAGE':'Icon_default'}]"));
        // Visits 1, 2 and 3 end one second before, at and after the current time. Visit 2 is
        // therefore neither waiting nor playing, though it is still active. Visit 4 is not active,
        // and its clear time reads as 0 although one is stored.
        SignIn($"'VISIT':{{'1':{{'INDEX':1,'IS_ACTIVE':true,'CLEAR_DT':{Now - 1}}},'2':{{'INDEX':2,'IS_ACTIVE':true,'CLEAR_DT':{Now}}},"
            + $"'3':{{'INDEX':3,'IS_ACTIVE':true,'CLEAR_DT':{Now + 1}}},'4':{{'INDEX':4,'CLEAR_DT':{Now - 1}}}}},'USER_ICON':{{'0':{{}}}}");
        Assert.Equal(Now, NetworkManager.Instance.GetCurrentUTCTime());
        Assert.Equal([1], Data.GetWaitClearVisitData().Select(visit => visit.INDEX));
        Assert.Equal([3], Data.GetPlayingVisitData().Select(visit => visit.INDEX));
        Assert.Equal([1, 2, 3], Data.GetActiveVisitData().Select(visit => visit.INDEX));
        Assert.Equal((4, Now + 1, 0L), (Data.GetClearVistData()!.INDEX, Data.GetVisitClearTime(3), Data.GetVisitClearTime(4)));

        Assert.Equal(0, User.ICON_NAME);
        // This query also writes the default 4082 into ICON_NAME, so the check for 0 has to come
        // before it.
        Assert.Equal("Icon_default", Data.GetUserIconData()!.IMAGE);
        // USER_ICON holds a key 0, yet icon 0 does not count as owned.
        Assert.Equal((4082, false), (User.ICON_NAME, Data.GetIsHasUserIcon(0)));
    }

    [Fact]
    public void TheNewestMailAndEpisodeNeedAGreaterKeyAndATutorialMailWithoutOurLanguageGetsOurTexts()
    {
        // Calls 4 and 9 are equally new and the greater index wins; call 2 is newer but already
        // read.
        SignIn("'CALL':[{'INDEX':4,'CREATE_DT':7},{'INDEX':9,'CREATE_DT':7},{'INDEX':2,'CREATE_DT':8,'LAST_READ_DT':1}],"
            + "'TALK':[{'INDEX':3,'GROUP_CODE':50}],'VISIT_STORY':[{'INDEX':6}]");
        Assert.Equal(9, Data.GetNewerUserStoryData(kSTORY_TYPE.Call)!.INDEX);
        Assert.Equal([4, 9], Data.GetUnReadStoryUserDataList(kSTORY_TYPE.Call)!.Select(call => call.INDEX));
        // Story 6 exists, as the next line shows, but visits have no unread list and give null.
        Assert.Null(Data.GetUnReadStoryUserDataList(kSTORY_TYPE.Visit));
        Assert.NotNull(Data.GetStoryUserData(6, kSTORY_TYPE.Visit));
        // Episode 3 is not found under Talk_Continue although TALK holds it, and call 8, which the
        // player does not have, counts as unread.
        Assert.Equal((false, true), (Data.GetUserHasStory(3, kSTORY_TYPE.Talk_Continue), Data.GetIsUnreadStoryData(8, kSTORY_TYPE.Call)));

        static Mail Letter(long id, long opened, long claimed, kMAIL_TYPE type = kMAIL_TYPE.Server) => new()
        {
            MAIL_ID = id,
            OPEN_DT = opened,
            OBTAIN_DT = claimed,
            TYPE = type,
            LOCALIZATION = [new() { LANGUAGE = Constants.kKOREAN, TITLE = "편지" }],
        };
        // Three letters share id 5, so the checks compare references. Among unread letters claimed
        // and fresh tie, and the earlier one stays because a later one needs a greater id.
        Mail nameless = Letter(0, 0, 0), opened = Letter(3, 1, 0), claimed = Letter(5, 0, 1), done = Letter(5, 1, 1), fresh = Letter(5, 0, 0);
        User.MAIL.AddRange([nameless, opened, claimed, done, fresh]);
        Assert.Same(fresh, Data.GetNewerUnObtainMail());
        Assert.Same(claimed, Data.GetNewerUnreadMail());
        User.MAIL.Remove(fresh);
        Assert.Same(opened, Data.GetNewerUnObtainMail());

        LocalizationSettings.Instance.SetLanguage(Constants.kENGLISH);
        // A server letter without an English text gives null and its list is left as it was.
        Assert.Null(Data.GetMailLocalization(opened));
        Assert.Single(opened.LOCALIZATION);
        var tutorial = Letter(8, 0, 0, kMAIL_TYPE.Tutorial);
        var texts = Data.GetMailLocalization(tutorial)!;
        Assert.Equal((Constants.kENGLISH, TextManager.Instance.GetBundleText(8300), TextManager.Instance.GetBundleText(8301)),
            (texts.LANGUAGE, texts.TITLE, texts.MESSAGE));
        // For a tutorial letter the new English texts replace the Korean entry and are kept, so
        // the second call returns the same object.
        Assert.Equal([texts], tutorial.LOCALIZATION);
        Assert.Same(texts, Data.GetMailLocalization(tutorial));
    }

    [Fact]
    public void EpisodesWaitForTheirPredecessorsAndTheirPrice()
    {
        LoadTables(
            ("TALK_SEQ", "[{'INDEX':1,'IF':{'PREV_INDEX':2}},{'INDEX':2,'PAY':{'ITEM_CODE':102,'QTY':1},'IF':{}}]"),
            ("CALL_SEQ", "[{'INDEX':5,'IF':{'TYPE':4,'QTY':2}},{'INDEX':6,'IF':{'TYPE':4,'QTY':3,'PREV_INDEX':5}}]"));
        // Episode 1 waits for episode 2, so 2 is the one due although 1 comes first. Call 6 has to
        // wait too: owning call 5 is not enough, it must have been read.
        SignIn("'TALK':[{'INDEX':1,'GROUP_CODE':50},{'INDEX':2,'GROUP_CODE':50}],'CALL':[{'INDEX':5}]");
        Assert.Equal((2, false), (Data.GetUnClearOldTalkData(50)!.INDEX, Data.GetIsCompletePayStory(2, kSTORY_TYPE.Talk)));
        Assert.Equal((true, false), (Data.GetIsCanIncomingCall(5), Data.GetIsCanIncomingCall(6)));
        // Call 5 is skipped because the player has it. Call 6 is listed even though its
        // predecessor is unread, so this query looks at the level range and not at PREV_INDEX.
        Assert.Equal(6, Data.GetNextObtainStoryList(0, 3, kSTORY_TYPE.Call, kSTORY_IF_TYPE.UserLevel, isCheckHasStory: true)!.Single().INDEX);

        // Merge updates the entries with the same index and keeps the rest, so episode 1 remains
        // and becomes due once episode 2 is cleared.
        Merge("'TALK':[{'INDEX':2,'PAY_DT':1,'FIRST_CLEAR_DT':1}],'CALL':[{'INDEX':5,'LAST_READ_DT':1}]");
        Assert.Equal((1, true), (Data.GetUnClearOldTalkData(50)!.INDEX, Data.GetIsCompletePayStory(2, kSTORY_TYPE.Talk)));
        Assert.Equal((false, true), (Data.GetIsCanIncomingCall(5), Data.GetIsCanIncomingCall(6)));
    }

    [Fact]
    public void TheSecondBeginnerHalfWaitsForTheFirst()
    {
        const MissionData.kGROUP_TYPE beginner = MissionData.kGROUP_TYPE.Beginner;
        LoadTables(
            ("MISSION_GROUP", "[{'INDEX':10},{'INDEX':20},{'INDEX':30}]"),
            ("MISSION_BONUS", "[{'TYPE':1,'COUNT':1}]"),
            ("MISSION", """
                [{'INDEX':1,'MISSION_GROUP':10,'TYPE':5,'TAP':7,'IF':{'QTY':2}},{'INDEX':2,'MISSION_GROUP':20,'TYPE':5,'TAP':8},
                 {'INDEX':3,'MISSION_GROUP':30,'TYPE':5,'TAP':8}]
                """));
        (int, bool, string) State() => (
            Data.GetMissionValidCount(beginner, UIMission.kTAP.None),
            Data.GetIsCanGetMissionBonus(beginner),
            string.Join(' ', Data.GetFirstMissionData().Select(row => row.INDEX)));
        // With no records yet, only mission 1 of the first half is offered; 2 and 3 are held back.
        Assert.Equal((0, false, "1"), State());
        // Missions 1 and 2 now have records. Mission 1 has progress 1 of 2, and mission 2, which
        // asks for nothing, is not counted while the first half is open.
        Merge("'MISSION_V2':{'1':{'GROUP_CODE':10,'TAP':5},'2':{'GROUP_CODE':20,'TAP':5}},'MISSION_GROUP':{'10':{'QTY':1}}");
        Assert.Equal((0, false, ""), State());
        Merge("'MISSION_GROUP':{'10':{'QTY':2}}");
        Assert.Equal((1, false, ""), State());
        // Clearing mission 1 takes it out of the count and lets mission 2 in, so the count stays
        // 1. It also meets the bonus COUNT of 1, and mission 3, still without a record, is
        // offered.
        Merge("'MISSION_V2':{'1':{'IS_CLEAR':true}}");
        Assert.Equal((1, true, "3"), State());
        Merge("'MISSION_BONUS':{'1':{'TYPE':1,'QTY':1}}");
        Assert.Equal((1, false, "3"), State());
    }

    /// <summary>
    /// At 03:00, four hours ago is 23:00 of the day before and two hours ago is 01:00 today, so
    /// only the former lets a reward wait. Day 2 is the last of the board's two rewards, so nothing
    /// is left. A type 1 board also needs membership.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, 4, false, true)]
    [InlineData(10, 0, 1, 2, false, false)]
    [InlineData(10, 0, 2, 4, false, false)]
    [InlineData(11, 1, 1, 4, false, false)]
    [InlineData(11, 1, 1, 4, true, true)]
    [InlineData(12, 2, 1, 4, false, false)]
    public void AnAttendanceRewardWaitsOnANewLocalDay(int board, int type, int day, int hoursAgo, bool isMember, bool waits)
    {
        LoadTables(("ATTENDANCE", $"[{{'INDEX':{board},'TYPE':{type},'REWARD':[{{'DAY':1}},{{'DAY':2}}]}}]"));
        SignIn($"'ATTENDANCE':[{{'INDEX':{board},'TYPE':{type},'DAY':{day},'DT':{Now - (hoursAgo * Hour)}}}]");
        // A subscription that ends exactly now still counts as running; one that ended a second
        // ago does not.
        Merge($"'SUBSCRIPTION':[{{'INDEX':2,'STDT':1,'EDDT':{(isMember ? Now : Now - 1)}}}]");
        Assert.Equal(waits, Data.GetIsNewAttendanceReward());
    }

    [Fact]
    public void OnlyTheNewestOpenPatchNotesOfTheLanguageNeedSeeing()
    {
        LoadTables(("VALUE", "[{'INDEX':800042,'VALUE':1}]"));
        SignIn("""
            'PATCH_NOTICE':{'English':[{'INDEX':1,'IS_OPEN':true},{'INDEX':2,'IS_OPEN':true},{'INDEX':3}],'Korean':[{'INDEX':4,'IS_OPEN':true}]}
            """);
        // False means something is still unseen. Notice 3 is not open and 4 is for another
        // language, so 2 is the newest that matters; once it is checked the result is true, though
        // 1 was never checked.
        Assert.False(Data.GetIsHasPatchNotice());
        Data.ConfigData.CHECK_PATCH_NOTICE.Add(2);
        Assert.True(Data.GetIsHasPatchNotice());
    }
}
