/*
 * Pins down how the table store answers look-ups: which row it picks, what it falls back to when
 * no row fits, and which order a list has. Each test loads a few hand-made rows through
 * LoadTables, asks TableManager, and compares row indexes or texts. Many rows are there only to be
 * passed over, so dropping one weakens a test without failing it. SignIn and SetClock are added
 * where an answer also depends on the user record or the time. Random look-ups are called many
 * times and judged by the set of answers.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public class LookupTests : RecordFixture
{
    static TableManager Tables => TableManager.Instance;

    [Fact]
    public void A_skill_level_is_an_offset_from_the_first_row_of_its_type_and_each_type_reads_its_own_field()
    {
        // Card 4 differs from card 2 only in its rarity, so it proves that the card list filters
        // by SSR, which is 3 here. Card 2 is both an ordinary and an event card of its kind and
        // has to appear under kinds 2 and 4.
        LoadTables(
            ("CARD_SKILL", """
                [{'INDEX':500,'SKILL_INDEX':1002,'SKILL':{'LEVEL':1,'DAMAGE':1.5,'COOLDOWN':9}},
                 {'INDEX':501,'SKILL_INDEX':1002,'SKILL':{'LEVEL':2,'DAMAGE':2.25}},
                 {'INDEX':502,'SKILL_INDEX':1002,'SKILL':{'LEVEL':3,'DAMAGE':3.75}},
                 {'INDEX':600,'SKILL_INDEX':1008,'SKILL':{'LEVEL':1,'HEAL':40}},{'INDEX':601,'SKILL_INDEX':1008,'SKILL':{'LEVEL':2,'HEAL':55}},
                 {'INDEX':700,'SKILL_INDEX':1005,'SKILL':{'LEVEL':1,'PROB':7}},
                 {'INDEX':800,'SKILL_INDEX':1004,'SKILL':{'LEVEL':1,'HEAL':3}},{'INDEX':801,'SKILL_INDEX':1004,'SKILL':{'LEVEL':2,'HEAL':3}}]
                """),
            ("CARD_INFO", """
                [{'INDEX':1,'RANK':{'TYPE':2,'RARITY':3}},{'INDEX':2,'RANK':{'TYPE':2,'RARITY':3},'EVENT':1},
                 {'INDEX':3,'RANK':{'TYPE':1,'RARITY':3},'EVENT':1},{'INDEX':4,'RANK':{'TYPE':2,'RARITY':4},'EVENT':1}]
                """),
            ("STRING_SERVER", "[{'INDEX':5,'SCRIPT':{'KOREAN':'베가','ENGLISH':'Vega'}},{'INDEX':6}]"));

        // GetSkillData takes an offset counted from 0 and GetSkill a level counted from 1, so
        // offset 2 and level 3 both reach row 502 from the first row, 500. The cooldown of 9
        // stands only in that first row.
        Assert.Equal((502, 502, 9), (Tables.GetSkillData(1002, 2)!.INDEX, Tables.GetSkill(1002, 3)!.INDEX, Tables.GetCoolTime(1002)));
        (kSKILL_TYPE, int, float)[] values =
        [
            (kSKILL_TYPE.SkillPowerUp, 1, 1.5f), (kSKILL_TYPE.SkillPowerUp, 3, 3.75f), (kSKILL_TYPE.Heal, 2, 55),
            (kSKILL_TYPE.Poison, 1, 50), (kSKILL_TYPE.Poison, 9, 50), (kSKILL_TYPE.Freeze, 2, 0),
        ];
        // Each pair is asked again and the whole list compared, so a failure shows which value
        // moved. Poison answers 50 at levels 1 and 9 alike, although no skill row above holds 50
        // and none reaches level 9.
        Assert.Equal(values, values.Select(ask => (ask.Item1, ask.Item2, Tables.GetSkillValue(ask.Item1, ask.Item2))));

        // The kinds 3 and 4 stand for the event cards of the wizard and the wish cards.
        Assert.Equal([[1, 2], [2], [3]], new[] { 2, 4, 3 }.Select(kind => Tables.GetCardListData((CardRankData.kTYPE)kind, kCARD_RARITY.SSR).ConvertAll(card => card.INDEX)));
        // Row 6 has no SCRIPT and 7 has no row, and both fall back to the same name.
        Assert.Equal(["Vega", "Arcturus", "Arcturus"], new[] { 5, 6, 7 }.Select(Tables.GetEnglishName));
    }

    [Fact]
    public void Episode_kinds_chat_rooms_and_diary_texts_answer_by_their_own_rules()
    {
        // The texts sit on both sides of the length limits: 96 and 95 Korean characters, 180 and
        // 181 English ones.
        LoadTables(
            ("TALK_SEQ", "[{'INDEX':1,'IF':{'PREV_INDEX':0}},{'INDEX':2,'IF':{'PREV_INDEX':1}}]"),
            ("VISIT_SEQ", "[{'INDEX':4,'STORY_NAME':'Walk'}]"),
            ("DIARY_SCRIPT", $"[{{'CARD_INDEX':8,'SCRIPT':{{'KOREAN':'{new string('가', 96)}','ENGLISH':'{new string('a', 180)}'}}}},"
                + $"{{'CARD_INDEX':9,'SCRIPT':{{'KOREAN':'{new string('나', 95)}','ENGLISH':'{new string('b', 181)}'}}}}]"));

        // Row 1 names 0 as its PREV_INDEX, yet asking for what follows 0 gives null: 0 means no
        // previous chat, not a chat to continue from.
        Assert.Equal((null, 2), (Tables.GetNextTalkStory(0), Tables.GetNextTalkStory(1)!.INDEX));
        // Room 77 has no TALK_GROUP row, so this reads the defaults.
        Assert.Equal((false, TalkGroupData.kTYPE.None), (Tables.GetIsPayTalkRoom(77), Tables.GetTalkType(77)));
        // Neither chat names a group, and both are therefore filed under code 0.
        Assert.Equal([1, 2], Tables.GetTalkDataByGroupCode(0).Select(talk => talk.INDEX));
        // The single look-up knows the visit table while the list look-up answers null for the
        // same kind. Talk_Continue finds nothing either, although TALK_SEQ has a row 1.
        Assert.Equal(("Walk", null, null), (Tables.GetStorySeqData(4, kSTORY_TYPE.Visit)!.STORY_NAME,
            Tables.GetStorySeqData(1, kSTORY_TYPE.Talk_Continue), Tables.GetStorySeqDataList(kSTORY_TYPE.Visit)));

        // GetDiaryScript cuts by the language chosen at the time of the call, so the language has
        // to be set before each group of checks. In English 180 characters stay whole, and 181
        // become 180 plus three dots, which makes 183.
        LocalizationSettings.Instance.SetLanguage(Constants.kENGLISH);
        Assert.Equal((180, 183), (Tables.GetDiaryScript(8)!.Length, Tables.GetDiaryScript(9)!.Length));
        LocalizationSettings.Instance.SetLanguage(Constants.kKOREAN);
        Assert.Equal(new string('가', 95) + "...", Tables.GetDiaryScript(8));
        Assert.Equal((95, null), (Tables.GetDiaryScript(9)!.Length, Tables.GetDiaryScript(10)));
    }

    [Fact]
    public void An_item_belongs_to_the_one_wizard_who_likes_it_and_its_ways_to_get_it_are_named_by_their_kind()
    {
        // Character 8 likes item 212 alone and still gets -1 below, because its code is not among
        // those that count. Steps 31 and 32 share a floor and differ in type and order, which
        // decides between the "Hard" and the "Step" title.
        LoadTables(
            ("ITEM", "[{'INDEX':101,'USE':4},{'INDEX':103,'USE':4},{'INDEX':210},{'INDEX':211},{'INDEX':212}]"),
            ("CHARACTER", """
                [{'INDEX':2,'FAVOR_ITEM':[{'ITEM_CODE':210}]},{'INDEX':5,'FAVOR_ITEM':[{'ITEM_CODE':210}]},
                 {'INDEX':3,'FAVOR_ITEM':[{'ITEM_CODE':211}]},{'INDEX':8,'FAVOR_ITEM':[{'ITEM_CODE':212}]}]
                """),
            ("STAGE_MAP", "[{'INDEX':31,'FLOOR':3,'TYPE':6,'ORDER':'2'},{'INDEX':32,'FLOOR':3,'TYPE':9,'ORDER':'B'}]"));
        (int Code, string Text)[] texts =
            [(110000, "Stages"), (110010, "Events"), (110012, "Draw {0}"), (110016, "Shop"), (110018, "Step {0}-{1}"), (110020, "Hard {0}-{1}"), (110044, "Rank {0}")];
        TextManager.Instance.LoadBundleTextFile(
            $"[{string.Join(',', texts.Select(text => $"{{'INDEX':{text.Code},'SCRIPT':{{'KOREAN':'{text.Text}','ENGLISH':'{text.Text}'}}}}"))}]".Replace('\'', '"'));

        // Liked by two wizards is liked by none; a code outside the six never counts.
        Assert.Equal([-1, 3, -1], new[] { 210, 211, 212 }.Select(code => Tables.GetItemData(code)!.GetFavoriteCharacter()));
        // Both items have USE 4, so it is the code itself that keeps 101 out of the locker.
        Assert.Equal([false, true], new[] { 101, 103 }.Select(Tables.GetIsShowItemAtLocker));

        // A way down on the hard map is no hard battle.
        (int Move, int Index, int Qty, string Title, string Icon)[] paths =
        [
            (1, 31, 0, "Hard 3-2", "App_circle_play"), (1, 32, 0, "Step 3-B", "App_circle_play"), (1, 99, 0, "Stages", "App_circle_play"),
            (7, 0, 0, "Events", "App_circle_mission"), (18, 0, 4, "Rank 4", "App_circle_rank"), (23, 110016, 0, "Draw Shop", "App_circle_scout"),
            (0, 0, 0, "", ""), (25, 0, 0, "", ""),
        ];
        // The title's number comes from a different field for each kind: a step's floor and order
        // for 1, QTY for 18, and for 23 the text whose code stands in INDEX, so "Shop" fills "Draw
        // {0}". Step 99 does not exist and falls back to the general "Stages". Kinds 0 and 25 give
        // empty texts, not null.
        Assert.Equal(paths.Select(path => (path.Title, path.Icon)), paths.Select(path =>
        {
            var way = new ObtainPathData { MOVE_TYPE = (ObtainPathData.kMOVE_TYPE)path.Move, INDEX = path.Index, QTY = path.Qty };
            return (way.GetMoveTypeTitleName(0), way.GetIconSpriteName());
        }));

        // A line read in a language that is neither of its two gives its Korean.
        PreferenceManager.Instance.SaveString(LocalizationSettings.kPREFERENCE_KEY, "Japanese");
        Assert.Equal("등불", new VNScriptData { KOREAN = "등불", ENGLISH = "lantern" }.GetText());
    }

    [Fact]
    public void Stamps_come_at_their_counts_and_a_draw_below_a_rarity_keeps_what_is_no_card()
    {
        // Code 4 is filed twice, first with a chance of 0 and then with 5. Code 3 has the wanted
        // type only in its second entry. Code 101 has no CARD_INFO row.
        LoadTables(
            ("SCOUT_REWARD", "[{'TYPE':1,'TIMES':10},{'TYPE':2,'TIMES':20},{'TYPE':1,'TIMES':30},{'TYPE':1,'TIMES':50}]"),
            ("CARD_INFO", "[{'INDEX':1,'RANK':{'RARITY':1}},{'INDEX':2,'RANK':{'RARITY':3}},{'INDEX':3,'RANK':{'RARITY':4}},{'INDEX':4,'RANK':{'RARITY':6}}]"),
            ("Scout", "[{'CODE':1,'SCOUT':[{'TYPE':2,'PROB':5}]},{'CODE':2,'SCOUT':[{'TYPE':2,'PROB':5}]},{'CODE':3,'SCOUT':[{'TYPE':3,'PROB':5},{'TYPE':2,'PROB':5}]},"
                + "{'CODE':4,'SCOUT':[{'TYPE':2,'PROB':0}]},{'CODE':101,'SCOUT':[{'TYPE':2,'PROB':5}]},{'CODE':4,'SCOUT':[{'TYPE':2,'PROB':5}]}]"));

        // The next stamp lies strictly above the count, so 10 already points to 30. From the last
        // stamp on the answer stays at 50. The row with 20 belongs to the other type and is
        // skipped.
        Assert.Equal([10, 30, 50, 50, 50], new long[] { 0, 10, 49, 50, 99 }.Select(count => Tables.GetScoutRewardNextCount(count, kSCOUT_EVENT_TYPE.Event)));
        Assert.Equal((50, 20), (Tables.GetScoutRewardMaxCount(kSCOUT_EVENT_TYPE.Event), Tables.GetScoutRewardMaxCount(kSCOUT_EVENT_TYPE.Normal)));
        // The first row of code 4 is left out for its zero chance, and its second one comes last,
        // in file order. An entry of the right type anywhere in a row is enough, as for code 3.
        Assert.Equal([1, 2, 3, 101, 4], Tables.GetScoutData(UIScout.kTYPE.Majorarcana).Select(row => row.CODE));
        // The given rarity is removed too: card 2 has SSR's 3 and goes together with card 1, while
        // cards 3 and 4 lie above it. Code 101 stays because there is no card whose rarity could
        // rule it out.
        Assert.Equal([3, 101, 4], Tables.GetScoutRemoveRankData(UIScout.kTYPE.Majorarcana, kCARD_RARITY.SSR).Select(row => row.CODE));
    }

    [Fact]
    public void Sos_closet_and_tutorial_look_ups_pick_by_their_own_keys()
    {
        LoadTables(
            ("CHARACTER", "[{'INDEX':2,'SOS_SCRIPT':[{'TYPE':2,'TIME':5},{'TYPE':3,'TIME':6}]},{'INDEX':3,'SOS_SCRIPT':[{'TYPE':2,'TIME':5},{'TYPE':1,'TIME':40}]}]"),
            ("SOS_SCRIPT", """
                [{'INDEX':1,'ACCESS':3,'TYPE':1,'CHARACTER':{'CODE':2}},{'INDEX':2,'ACCESS':1,'TYPE':1,'CHARACTER':{'CODE':2}},
                 {'INDEX':3,'ACCESS':1,'TYPE':2,'CHARACTER':{'CODE':2}}]
                """),
            ("SOS_REACTION", "[{'INDEX':1,'CHAR_CODE':2,'IF':{'TYPE':1}},{'INDEX':2,'CHAR_CODE':2,'IF':{'TYPE':1,'INDEX':205}},{'INDEX':3,'CHAR_CODE':2},{'INDEX':4,'CHAR_CODE':3}]"),
            ("CLOSET_SEQ", "[{'INDEX':1,'TYPE':1,'CHAR_CODE':2},{'INDEX':2,'TYPE':1,'CHAR_CODE':3},{'INDEX':3,'TYPE':3,'CHAR_CODE':3},{'INDEX':4,'TYPE':3}]"),
            ("CLOSET_SCRIPT", "[{'INDEX':1,'TYPE':2,'CHARACTER':{'CODE':2}},{'INDEX':2,'TYPE':2,'CHARACTER':{'CODE':2}},{'INDEX':3,'TYPE':2,'CHARACTER':{'CODE':2}},"
                + "{'INDEX':4,'TYPE':3,'CHARACTER':{'CODE':2}}]"),
            ("TUTORIAL", "[{'INDEX':7,'CHARACTER':{'CHAR_CODE':4}}]"),
            ("TUTORIAL_SCRIPT", "[{'INDEX':7,'SCRIPT':{'TYPE':0,'NAME_CODE':1}}]"));

        // Only an entry of TYPE 1 counts. Character 2 has types 2 and 3, character 9 has no row,
        // and both give -1.
        Assert.Equal([-1f, 40f, -1f], new[] { 2, 3, 9 }.Select(Tables.GetCharacterSOSTime));
        // A line for both places answers only a call for both.
        Assert.Equal([2], Enumerable.Range(0, 20).Select(_ => Tables.GetSosStartRandomScript(2, kSOS_ACCESS.Lobby)!.INDEX).Distinct());
        // The match on ACCESS is exact. Row 1 answers Both but not Battle, and row 3 never shows
        // up in the lobby draws above because its TYPE is 2.
        Assert.Equal((1, null), (Tables.GetSosStartRandomScript(2, kSOS_ACCESS.Both)!.INDEX, Tables.GetSosStartRandomScript(2, kSOS_ACCESS.Battle)));
        // The final reactions are the character's rows that name no item: row 2 is tied to item
        // 205 and row 4 belongs to character 3.
        Assert.Equal([1, 3], Tables.GetSOSFinalReactionData(2).Select(row => row.INDEX));
        Assert.Equal(2, Tables.GetSOSReactionDataByItem(205)!.INDEX);

        // Backgrounds belong to every character; costumes to their own.
        Assert.Equal([[3, 4], [1]], new[] { 3, 1 }.Select(type => Tables.GetClosetDatas(2, type).ConvertAll(row => row.INDEX)));
        // The pick is random among three rows, so 200 calls are made to see each of them. With
        // equal chances, missing one is practically impossible. Row 4 has another TYPE and must
        // not appear.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 200).Select(_ => Tables.GetClosetScriptData(2, 2)!.INDEX).Distinct().Order());
        // Row 4 does have TYPE 3 for this character, and the look-up still gives nothing for that
        // type.
        Assert.Null(Tables.GetClosetScriptData(2, 3));

        var line = Tables.GetTutorialCurrentScript(7)!;
        // The look-up hands out the stored row itself, not a copy, so a change to the line would
        // stay in the table. Its NAME_CODE was filed as 1 and now reads 4, the CHAR_CODE of the
        // TUTORIAL row with the same index.
        Assert.Same(Tables.m_ListOfTutorialScriptData[0].SCRIPT, line);
        Assert.Equal((VNScriptData.kTYPE.NoneTalkBox, 4), (line.TYPE, line.NAME_CODE));
    }

    [Fact]
    public void Levels_answer_their_defaults_and_a_list_of_monsters_is_cut_to_a_whole_number_once()
    {
        // The levels are filed out of order, with level 2 last, and level 4 has no user
        // experience, only an entry of TYPE 4.
        LoadTables(
            ("LEVEL", """
                [{'LV':3,'IF':[{'TYPE':2,'QTY':30}],'MAX_MP':5},{'LV':4,'IF':[{'TYPE':4,'QTY':400}]},{'LV':5,'IF':[{'TYPE':2,'QTY':50}]},
                 {'LV':2,'IF':[{'TYPE':2,'QTY':20}]}]
                """),
            ("MONSTER", """
                [{'INDEX':1,'ATTRIBUTE':[{'INDEX':1051,'QTY':10},{'INDEX':1052,'QTY':20}]},{'INDEX':2,'ATTRIBUTE':[{'INDEX':1053,'QTY':53}]}]
                """),
            ("STAGE_MAP", """
                [{'INDEX':11,'FLOOR':1,'TYPE':3,'ATTRIBUTE':[{'TYPE':1051,'SCORE':0.5},{'TYPE':1050,'SCORE':1.0}],
                  'MONSTER':[{'INDEX':1,'STATE':2},{'INDEX':9,'STATE':1}]}]
                """));
        // GetMonsterDamage is given monsters but no step. The record signed in here names step 11
        // as the selected one, whose scores enter the damage below.
        SignIn("'SELECT_FLOOR':1,'FLOOR':[{'INDEX':1,'SELECT_STEP':11}]");

        const ExperienceData.kTYPE User = ExperienceData.kTYPE.User;
        // A level without a row, and a row without a user entry, both ask for 1 experience, while
        // gold and magic points fall back to 0. Level 4's gold of 400 comes from its entry of TYPE
        // 4.
        Assert.Equal((1, 1, 0, 0, 400), (Tables.GetRequestExpData(9, User), Tables.GetRequestExpData(4, User), Tables.GetLevelUpGold(9),
            Tables.GetMaxMagicPoint(9), Tables.GetLevelUpGold(4)));
        // In a list the gap at level 4 counts as 0, not as the 1 of the single look-up. A range
        // given backwards is empty. The sum up to level 5 includes that level and the late row: 20
        // + 30 + 50 = 100.
        Assert.Equal(("30 0 50", 0, 100), (string.Join(' ', Tables.GetRequestExpDataList(3, 5, User)), Tables.GetLevelDataList(5, 3).Count,
            Tables.GetRequestAccumulatedExp(5, User)));

        var step = Tables.GetStepData(11)!;
        // Attribute 1051 gains the step's score of 0.5, so 10 becomes 15. With 1052's 20 that
        // makes 35, and STATE 2 doubles it to 70. The score for 1050 finds no matching attribute
        // and adds nothing.
        Assert.Equal(70, Tables.GetMonsterDamage([step.MONSTER[0]]));
        StageMonsterData weak = new() { INDEX = 2, STATE = 0.2f };
        // 53 × 0.2 is 10.6, and two of them make 21.2, cut to 21. Cutting each monster first would
        // give 20.
        Assert.Equal(21, Tables.GetMonsterDamage([weak, weak]));
        // Monster 9 has no row but keeps its place as null, so positions still match the step's
        // own list.
        Assert.Equal([1, null], Tables.GetMonsterDataInStep(11)!.Select(monster => monster?.INDEX));
    }

    [Fact]
    public void A_groups_first_mission_is_its_lowest_and_bonus_rows_answer_their_tab_or_their_kind()
    {
        // The highest index is filed first, so that the first row and the lowest row of group 30
        // differ. Mission 3002 has no condition, and searching by condition has to pass over it.
        LoadTables(
            ("MISSION", """
                [{'INDEX':3003,'MISSION_GROUP':30,'TYPE':0,'TAP':0,'IF':{'TYPE':1,'CHAR_CODE':2,'INDEX':0}},
                 {'INDEX':3001,'MISSION_GROUP':30,'TYPE':2,'TAP':3,'IF':{'TYPE':1,'CHAR_CODE':3,'INDEX':0}},
                 {'INDEX':3002,'MISSION_GROUP':30,'TYPE':2,'TAP':4}]
                """),
            ("MISSION_BONUS", "[{'INDEX':1,'TYPE':1,'COUNT':5},{'INDEX':2,'TYPE':2,'COUNT':5},{'INDEX':3,'TYPE':0,'COUNT':3}]"));

        Assert.Equal((3003, 3001), (Tables.GetMissionDataByGroupCode(30)!.INDEX, Tables.GetFirstMissionData(30)!.INDEX));
        // The first two look-ups need both type and tab to match, which is why 3002 with its other
        // tab is missing. The third goes by the condition alone: its type, character and index.
        Assert.Equal(("3003", "3001", "3001"), (Index(Tables.GetMissionDatas(MissionData.kGROUP_TYPE.OneDay, UIMission.kTAP.None)),
            Index(Tables.GetMissionDatas(MissionData.kGROUP_TYPE.Sorcerers, UIMission.kTAP.Vega)),
            Index(Tables.GetMissionData(kMISSON_IF_TYPE.UserLevelUp, 3, 0))));
        // The same method name has two meanings: given a group type it returns the rows of both
        // beginner tabs, given a tab only that tab's.
        Assert.Equal(("1 2", "1", "3"), (Bonus(Tables.GetMissionBonusDatas(MissionData.kGROUP_TYPE.Beginner)),
            Bonus(Tables.GetMissionBonusDatas(UIMission.kTAP.Beginner1)), Bonus(Tables.GetMissionBonusDatas(UIMission.kTAP.None))));

        static string Index(List<MissionData> rows) => string.Join(' ', rows.Select(row => row.INDEX));
        static string Bonus(List<MissionBonusData> rows) => string.Join(' ', rows.Select(row => row.INDEX));
    }

    [Fact]
    public void Calendar_windows_hold_both_ends_a_banner_asks_its_routine_row_first_and_set_times_go_by_the_device_clock()
    {
        LoadTables(
            ("EVENT_CALENDAR", """
                [{'INDEX':1,'KEY_INDEX':5,'COUNT':2},{'INDEX':2,'KEY_INDEX':5,'COUNT':9,'TIME':{'START':1000,'FINISH':2000}},{'INDEX':3,'KEY_INDEX':7}]
                """),
            ("ROUTINE_CALENDAR", "[{'INDEX':1,'KEY_INDEX':7,'TIME':{'START':1000,'FINISH':1500}}]"),
            ("BANNER", "[{'INDEX':5},{'INDEX':7},{'INDEX':8}]"));
        SignIn();
        var (always, timed) = (Tables.GetEventData(1)!, Tables.GetEventData(2)!);

        // A row without TIME is valid at any time and reports 0 for both ends.
        Assert.Equal((true, 0L, 0L), (always.GetIsValidTime(), always.STDT, always.EDDT));
        // Key 5 has two rows and the first one's 2 counts, not the 9. An unknown key counts 0.
        Assert.Equal((2, 0), (Tables.GetEventCountByKeyIndex(5), Tables.GetEventCountByKeyIndex(6)));
        // Banner 7 has an open calendar row too, but its closed routine row decides.
        List<string> seen = [];
        // The three times are the start, the finish and one millisecond past it. Banner 5 stays
        // open at 2001 through its first calendar row, which has no window, and banner 8 has no
        // row at all and is open.
        foreach (var time in new long[] { 1000, 2000, 2001 })
        {
            SetClock(time);
            seen.Add($"{timed.GetIsValidTime()}: {string.Join(' ', Tables.GetBannerData().Select(banner => banner.GetIsValidTime()))}");
        }
        Assert.Equal(["True: True True True", "True: True False True", "False: True False True"], seen);

        // The server's clock is in the next year; the device's still reads 10 March 2027, 03:00.
        SetClock(Now + 300 * Day);
        // Hour 25 wraps to 1 on the same device day, not the next one. GetDateTime also leaves the
        // wrapped hour in the object, so it has to be called before HOUR is read.
        var late = new TimeData { HOUR = 25, MINUTE = 30 };
        Assert.Equal((new DateTime(2027, 3, 10, 1, 30, 0), 1), (late.GetDateTime(), late.HOUR));
        var birthday = new DateTimeOffset(2027, 2, 15, 0, 0, 0, TimeSpan.FromMilliseconds(Offset)).ToUnixTimeMilliseconds();
        // The birthday lasts three device days: it starts at midnight on 15 February and ends one
        // millisecond before the 18th.
        Assert.Equal((birthday, birthday + 3 * Day - 1), (Tables.GetCharacterBirthDay(kCHARACTER_CODE.Sirius), Tables.GetCharacterEndBirthDay(kCHARACTER_CODE.Sirius)));
        // For this character the answer is simply the device's current time.
        Assert.Equal(new DateTime(2027, 3, 10, 3, 0, 0), Tables.GetCharacterBirthDayDT(kCHARACTER_CODE.BroadCasting));
    }

    [Fact]
    public void Main_announcements_go_by_their_order_keeping_ties_as_filed_while_side_ones_keep_the_files_order()
    {
        LoadTables(
            ("ANNOUNCE_POPUP", """
                [{'INDEX':1,'TYPE':2,'POPUP_TYPE':1,'ORDER':5},{'INDEX':2,'TYPE':2,'POPUP_TYPE':2,'ORDER':9},
                 {'INDEX':3,'TYPE':2,'POPUP_TYPE':1,'ORDER':1,'TIME':{'START':1,'FINISH':2}},{'INDEX':4,'TYPE':2,'POPUP_TYPE':2,'ORDER':1},
                 {'INDEX':5,'TYPE':1,'POPUP_TYPE':1,'ORDER':2},{'INDEX':6,'TYPE':1,'POPUP_TYPE':1,'ORDER':2},{'INDEX':7,'TYPE':1,'POPUP_TYPE':2,'ORDER':0},
                 {'INDEX':8,'TYPE':3,'POPUP_TYPE':2,'ORDER':3},{'INDEX':9,'TYPE':3,'POPUP_TYPE':2,'ORDER':0}]
                """),
            ("CAFE", "[{'INDEX':1,'SHOP_INDEX':[{'INDEX':50,'PROB':1}]}]"));
        // The rows are joined in the order returned, so the comparison checks order as well as
        // content.
        static string Of(List<AnnounceData> rows) => string.Join(' ', rows.Select(row => row.INDEX));

        // A closed window is the news screen's to judge.
        Assert.Equal(["3 1", "2 4", "5 6", "9 8"], [
            Of(Tables.GetAnnounceMainPromote(AnnounceData.kTYPE.Notice)), Of(Tables.GetAnnounceSubPromote(AnnounceData.kTYPE.Notice)),
            Of(Tables.GetAnnounceNewPromote(AnnounceData.kPOPUP_TYPE.Main)), Of(Tables.GetAnnouncePellarisPromote(AnnounceData.kPOPUP_TYPE.Sub)),
        ]);
        // A slot whose pick names no product gives an empty place; an unknown slot gives nothing.
        Assert.Null(Tables.GetRandomCafeShopData(2));
        // The slot picks product 50, which has no shop row, and the list keeps that place as null.
        Assert.Equal([null], Tables.GetRandomCafeShopList());
    }
}
