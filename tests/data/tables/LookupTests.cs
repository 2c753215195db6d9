/*
 * Checks the answers TableManager gives from small tables that each test loads for itself, with
 * the weight on odd cases: missing rows, texts at a length limit, and kinds that follow their own
 * rule. The managers are reached through shared instances, so tables, texts and language have to
 * be set before the lookups that depend on them.
 */
using Orvane.Game;

namespace Orvane.Tests.Data;

public class LookupTests : RecordFixture
{
    static TableManager Tables => TableManager.Instance;

    [Fact]
    public void A_skill_level_is_an_offset_from_the_first_row_of_its_type_and_each_type_reads_its_own_field()
    {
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

        // GetSkillData takes an offset and GetSkill a level: offset 2 and level 3 both reach row
        // 502, two after the type's first row, 500. The cooldown of 9 stands only in that first
        // row.
        Assert.Equal((502, 502, 9), (Tables.GetSkillData(1002, 2)!.INDEX, Tables.GetSkill(1002, 3)!.INDEX, Tables.GetCoolTime(1002)));
        (kSKILL_TYPE, int, float)[] values =
        [
            (kSKILL_TYPE.SkillPowerUp, 1, 1.5f), (kSKILL_TYPE.SkillPowerUp, 3, 3.75f), (kSKILL_TYPE.Heal, 2, 55),
            (kSKILL_TYPE.Poison, 1, 50), (kSKILL_TYPE.Poison, 9, 50), (kSKILL_TYPE.Freeze, 2, 0),
        ];
        // Power-up reads DAMAGE, 1.5 at level 1 and 3.75 at level 3, and Heal reads HEAL, 55 at
        // level 2. Poison gives 50 at level 1 and level 9 alike, though no row holds a 50.
        Assert.Equal(values, values.Select(ask => (ask.Item1, ask.Item2, Tables.GetSkillValue(ask.Item1, ask.Item2))));

        // The kinds 3 and 4 stand for the event cards of the wizard and the wish cards.
        Assert.Equal([[1, 2], [2], [3]], new[] { 2, 4, 3 }.Select(kind => Tables.GetCardListData((CardRankData.kTYPE)kind, kCARD_RARITY.SSR).ConvertAll(card => card.INDEX)));
        // Row 6 has no script and row 7 does not exist; both fall back to the same name.
        Assert.Equal(["Vega", "Arcturus", "Arcturus"], new[] { 5, 6, 7 }.Select(Tables.GetEnglishName));
    }

    [Fact]
    public void Episode_kinds_chat_rooms_and_diary_texts_answer_by_their_own_rules()
    {
        // The diary texts stand on either side of the cut: 96 and 95 characters in Korean, 180 and
        // 181 in English.
        LoadTables(
            ("TALK_SEQ", "[{'INDEX':1,'IF':{'PREV_INDEX':0}},{'INDEX':2,'IF':{'PREV_INDEX':1}}]"),
            ("VISIT_SEQ", "[{'INDEX':4,'STORY_NAME':'Walk'}]"),
            ("DIARY_SCRIPT", $"[{{'CARD_INDEX':8,'SCRIPT':{{'KOREAN':'{new string('가', 96)}','ENGLISH':'{new string('a', 180)}'}}}},"
                + $"{{'CARD_INDEX':9,'SCRIPT':{{'KOREAN':'{new string('나', 95)}','ENGLISH':'{new string('b', 181)}'}}}}]"));

        // A previous index of 0 means that nothing came before, so asking what follows 0 gives
        // null even though row 1 holds that value.
        Assert.Equal((null, 2), (Tables.GetNextTalkStory(0), Tables.GetNextTalkStory(1)!.INDEX));
        // No row describes room 77, and the answers are plain defaults rather than an exception.
        Assert.Equal((false, TalkGroupData.kTYPE.None), (Tables.GetIsPayTalkRoom(77), Tables.GetTalkType(77)));
        // The rows name no group, and code 0 finds them both, in table order.
        Assert.Equal([1, 2], Tables.GetTalkDataByGroupCode(0).Select(talk => talk.INDEX));
        // The kind decides whether a lookup answers at all: Talk_Continue gives null though the
        // talk table has a row 1, and the list for Visit is null rather than empty.
        Assert.Equal(("Walk", null, null), (Tables.GetStorySeqData(4, kSTORY_TYPE.Visit)!.STORY_NAME,
            Tables.GetStorySeqData(1, kSTORY_TYPE.Talk_Continue), Tables.GetStorySeqDataList(kSTORY_TYPE.Visit)));

        LocalizationSettings.Instance.SetLanguage(Constants.kENGLISH);
        // English keeps up to 180 characters. The text of 181 is cut to 180 and gains three dots,
        // which makes 183.
        Assert.Equal((180, 183), (Tables.GetDiaryScript(8)!.Length, Tables.GetDiaryScript(9)!.Length));
        LocalizationSettings.Instance.SetLanguage(Constants.kKOREAN);
        // Korean keeps up to 95 characters, so the text of 96 loses its last one and gains the
        // dots.
        Assert.Equal(new string('가', 95) + "...", Tables.GetDiaryScript(8));
        // A text of exactly 95 stays whole, and a card with no diary row gives null.
        Assert.Equal((95, null), (Tables.GetDiaryScript(9)!.Length, Tables.GetDiaryScript(10)));
    }

    [Fact]
    public void An_item_belongs_to_the_one_wizard_who_likes_it_and_its_ways_to_get_it_are_named_by_their_kind()
    {
        LoadTables(
            ("ITEM", "[{'INDEX':101,'USE':4},{'INDEX':103,'USE':4},{'INDEX':210},{'INDEX':211},{'INDEX':212}]"),
            ("CHARACTER", """
                [{'INDEX':2,'FAVOR_ITEM':[{'ITEM_CODE':210}]},{'INDEX':5,'FAVOR_ITEM':[{'ITEM_CODE':210}]},
                 {'INDEX':3,'FAVOR_ITEM':[{'ITEM_CODE':211}]},{'INDEX':8,'FAVOR_ITEM':[{'ITEM_CODE':212}]}]
                """),
            ("STAGE_MAP", "[{'INDEX':31,'FLOOR':3,'TYPE':6,'ORDER':'2'},{'INDEX':32,'FLOOR':3,'TYPE':9,'ORDER':'B'}]"));
        (int Code, string Text)[] texts =
            [(110000, "Stages"), (110010, "Events"), (110012, "Draw {0}"), (110016, "Shop"), (110018, "Step {0}-{1}"), (110020, "Hard {0}-{1}"), (110044, "Rank {0}")];
        // The rows are written with single quotes for legibility and turned into valid JSON before
        // loading, so no text here may contain an apostrophe.
        TextManager.Instance.LoadBundleTextFile(
            $"[{string.Join(',', texts.Select(text => $"{{'INDEX':{text.Code},'SCRIPT':{{'KOREAN':'{text.Text}','ENGLISH':'{text.Text}'}}}}"))}]".Replace('\'', '"'));

        // Liked by two wizards is liked by none; a code outside the six never counts.
        Assert.Equal([-1, 3, -1], new[] { 210, 211, 212 }.Select(code => Tables.GetItemData(code)!.GetFavoriteCharacter()));
        // The two items differ only in their index, so the USE they share cannot be what hides
        // 101.
        Assert.Equal([false, true], new[] { 101, 103 }.Select(Tables.GetIsShowItemAtLocker));

        // A way down on the hard map is no hard battle.
        (int Move, int Index, int Qty, string Title, string Icon)[] paths =
        [
            (1, 31, 0, "Hard 3-2", "App_circle_play"), (1, 32, 0, "Step 3-B", "App_circle_play"), (1, 99, 0, "Stages", "App_circle_play"),
            (7, 0, 0, "Events", "App_circle_mission"), (18, 0, 4, "Rank 4", "App_circle_rank"), (23, 110016, 0, "Draw Shop", "App_circle_scout"),
            (0, 0, 0, "", ""), (25, 0, 0, "", ""),
        ];
        // Move 1 looks the index up in the stage map: 31 has type 6 and gives Hard with floor 3
        // and order 2, 32 has type 9 and gives Step, and the unknown 99 gives the bare word
        // Stages. Move 18 puts the quantity into its text, while move 23 takes the index as a text
        // code, so 110016 turns "Draw {0}" into "Draw Shop". Moves 0 and 25 give empty strings for
        // both title and icon.
        Assert.Equal(paths.Select(path => (path.Title, path.Icon)), paths.Select(path =>
        {
            var way = new ObtainPathData { MOVE_TYPE = (ObtainPathData.kMOVE_TYPE)path.Move, INDEX = path.Index, QTY = path.Qty };
            return (way.GetMoveTypeTitleName(0), way.GetIconSpriteName());
        }));

        // A line read in a language that is neither of its two gives its Korean.
        PreferenceManager.Instance.SaveString(LocalizationSettings.kPREFERENCE_KEY, "Japanese");
        Assert.Equal("등불", new VNScriptData { KOREAN = "등불", ENGLISH = "lantern" }.GetText());
    }
}
