/*
 * Checks that codes in the content tables lead to an existing row or text. Run works through the
 * References list first, then through the cases that a plain field list cannot express: default
 * names, skill descriptions, story steps, open conditions and layouts. Codes reads the numbers of
 * a field, and Follow compares each with the codes of its target, reporting a fault at the row
 * that names it. The code sets are kept in one dictionary that all the passes share, so a target
 * is read from its tables once.
 */
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>Every row and text that a table names exists. A code of 0 names nothing.</summary>
sealed class TableReferenceCheck : IContentCheck
{
    /// <summary>
    /// A target that is no table field. Its codes must be in the dictionary before the first
    /// Follow, because Codes would find no dot to split at.
    /// </summary>
    const string Text = "text";

    /// <summary>What is named (a text, or "TABLE.FIELD"; either of two with "|"), and the fields that name it.</summary>
    static readonly (string Target, string[] Fields)[] References =
    [
        (Text,
        [
            "ITEM.STRING_INDEX", "ITEM.NAME_INDEX", "CHARACTER.INDEX", "ATTRIBUTE.INDEX", "CARD_SKILL.SKILL_INDEX", "MONSTER.INDEX",
            "FLOOR.STAGE_NAME", "BATTLE_TIPS.INDEX", "STORY_SEQ.STRING_INDEX", "TALK_SEQ.INDEX", "CALL_SEQ.INDEX", "DIARY_SEQ.INDEX",
            "VISIT_SEQ.INDEX", "TALK_GROUP.GROUP_CODE", "TALK_GROUP.CHARACTER.CHAR_CODE", "CALL_SEQ.CHAR_CODE", "VISIT.STRING_INDEX.NAME",
            "VISIT.STRING_INDEX.DESC", "SHOP.NAME_INDEX", "SHOP.CATEGORY_STRING_ID", "SHOP_CAFE.NAME_INDEX", "FLASH_SALE.SUBTITLE_NAME",
            "MISSION_GROUP.MISSION_CODE", "LOBBY_POPUP.TITLE", "LOBBY_POPUP.ALARM", "LOBBY_POPUP.CONTENTS", "SCOUT_INFO.INDEX", "EVENT_INFO.INDEX",
        ]),
        ("ITEM.INDEX",
        [
            "CARD_INFO.INDEX", "CARD_INFO.PIECE_INDEX", "CHARACTER.FAVOR_ITEM.ITEM_CODE", "CLOSET_SEQ.INDEX", "MILKY_WAY_PAY.PAY.ITEM_CODE",
            "STAGE_MAP.PAY.ITEM_CODE", "FLOOR.REWARD.CODE", "REWARD.REWARD.ITEM_CODE", "REWARD.FIRST_REWARD.INDEX", "REWARD_ITEM.ITEM.ITEM_CODE",
            "Scout.CODE", "SCOUT_INFO.PAY.ITEM_CODE", "SCOUT_REWARD.REWARD.CODE", "SHOP.PAY.ITEM_CODE", "SHOP.REWARD.ITEM_CODE",
            "SHOP.FIRST_BUY_REWARD.ITEM_CODE", "SHOP.SUCCESSIVE_BUY_REWARD.ITEM_CODE", "SHOP_CAFE.PAY.ITEM_CODE", "SHOP_CAFE.REWARD.ITEM_CODE",
            "MISSION_REWARD.ITEM.ITEM_CODE", "MISSION_BONUS.REWARD.ITEM_CODE", "VISIT.REWARD.ITEM_CODE", "VISIT_REWARD.BONUS_REWARD.ITEM_CODE",
            "SOS_REACTION.IF.INDEX", "TALK_SEQ.PAY.ITEM_CODE", "TALK_SEQ.REWARD.ITEM_CODE", "CALL_SEQ.PAY.ITEM_CODE", "CALL_SEQ.REWARD.INDEX",
            "DIARY_SEQ.PAY.ITEM_CODE", "TUTORIAL.REWARD.ITEM_CODE",
        ]),
        ("ITEM.INDEX|TALK_SEQ.INDEX", ["ATTENDANCE.REWARD.ITEM_CODE"]),
        ("ITEM.INDEX|TALK_SEQ.INDEX|CALL_SEQ.INDEX|ICON_INFO.INDEX", ["MILKY_WAY_REWARD.REWARD.INDEX"]),
        ("CHARACTER.INDEX",
        [
            "CARD_INFO.CHAR_CODE", "CLOSET_SEQ.CHAR_CODE", "STAGE_MAP.SOS_GROUP.CHAR_CODE", "MISSION.IF.CHAR_CODE", "SOS_REACTION.CHAR_CODE",
            "SOS_SCRIPT.CHARACTER.CODE", "LOBBY_SCRIPT.CHARACTER.CODE", "CLOSET_SCRIPT.CHARACTER.CODE", "ATTENDANCE_SCRIPT.CHARACTER.CODE",
            "ATTENDANCE.CHAR_CODE", "VISIT.BONUS_ITEM_REWARD.CHAR_CODE", "VISIT.BONUS_STORY_REWARD.MAIN_CHAR_CODE",
            "VISIT.BONUS_STORY_REWARD.SUB_CHAR_CODE", "SELECT.REWARD.CHAR_CODE", "TALK_SEQ.CHAR_CODE",
        ]),
        ("CARD_INFO.INDEX", ["ICON_INFO.CARD_INDEX", "DIARY_SEQ.CARD_INDEX", "DIARY_SCRIPT.CARD_INDEX", "CLOSET_SEQ.IF.INDEX"]),
        ("DIARY_SCRIPT.CARD_INDEX", ["DIARY_SEQ.CARD_INDEX"]),
        ("CARD_SKILL.SKILL_INDEX", ["CARD_INFO.SKILL_INDEX", "MONSTER.INDEX_SKILL"]),
        ("ATTRIBUTE.INDEX", ["CARD_INFO.MAIN_ATTRIBUTE", "MONSTER.MAIN_ATTRIBUTE", "MONSTER.ATTRIBUTE.INDEX"]),
        ("MILKY_WAY.INDEX", ["MILKY_WAY.ROOT.INDEX", "MILKY_WAY_PAY.SLOT_INDEX", "MILKY_WAY_REWARD.REWARD.SLOT_INDEX"]),
        ("EVENT_INFO.INDEX", ["CARD_INFO.EVENT"]),
        ("STAGE_MAP.INDEX", ["STAGE_MAP.ROOT_INDEX", "STAGE_MAP.IF_STEP.INDEX", "STORY_SEQ.INDEX", "REWARD.GROUP_CODE", "FLASH_SALE.STEP_INDEX"]),
        ("FLOOR.FLOOR", ["STAGE_MAP.FLOOR"]),
        ("MONSTER.INDEX", ["STAGE_MAP.MONSTER.INDEX"]),
        ("REWARD_ITEM.INDEX", ["REWARD.REWARD.INDEX", "SOS_REACTION.SCORE.REWARD_GROUP_CODE"]),
        ("STORY_SEQ.INDEX", ["REVIEW.STAGE"]),
        ("TALK_GROUP.INDEX", ["TALK_SEQ.CHAR_GROUP"]),
        ("TALK_SEQ.INDEX", ["TALK_SEQ.IF.PREV_INDEX"]),
        ("CALL_SEQ.INDEX", ["CALL_SEQ.IF.PREV_INDEX"]),
        ("SHOP.INDEX", ["SHOP.IF_SHOP_INDEX", "FLASH_SALE.KEY_INDEX.INDEX", "SALE_CALENDAR.SHOP_INDEX"]),
        ("SHOP_CAFE.INDEX", ["CAFE.SHOP_INDEX.INDEX"]),
        ("MISSION_GROUP.INDEX", ["MISSION.MISSION_GROUP"]),
        ("MISSION_REWARD.INDEX", ["MISSION.REWARD", "OLD_MISSION.REWARD.INDEX"]),
        ("VISIT.INDEX", ["VISIT.IF.INDEX"]),
        ("VISIT_REWARD.INDEX", ["VISIT.NORMAL_ITEM_REWARD", "VISIT.BONUS_ITEM_REWARD.REWARD_INDEX"]),
        ("VISIT_SEQ.INDEX", ["VISIT.BONUS_STORY_REWARD.STORY_INDEX"]),
        ("SOS_SCRIPT.GROUP_CODE", ["SOS_REACTION.REACTION.GROUP_CODE", "SOS_REACTION.SCORE.SCORE_SCRIPT", "SOS_REACTION.SCORE.REWARD_SCRIPT"]),
        ("ATTENDANCE_SCRIPT.INDEX", ["ATTENDANCE.SCRIPT_INDEX"]),
        ("TUTORIAL_SCRIPT.INDEX", ["TUTORIAL.INDEX"]),
        ("TUTORIAL.INDEX", ["TUTORIAL_SCRIPT.INDEX"]),
    ];

    /// <summary>What the INDEX of an open condition names, by its kind.</summary>
    static readonly Dictionary<kSTORY_IF_TYPE, string> ConditionTargets = new()
    {
        [kSTORY_IF_TYPE.CharacterFavorLevel] = "CHARACTER.INDEX",
        [kSTORY_IF_TYPE.StoryProgress] = "STORY_SEQ.INDEX",
        [kSTORY_IF_TYPE.TalkProgress] = "TALK_SEQ.INDEX",
        [kSTORY_IF_TYPE.HasCard] = "CARD_INFO.INDEX",
        [kSTORY_IF_TYPE.CardLevel] = "CARD_INFO.INDEX",
        [kSTORY_IF_TYPE.RankUp] = "CARD_INFO.INDEX",
        [kSTORY_IF_TYPE.GetMilkyway] = "CARD_INFO.INDEX",
    };

    /// <summary>
    /// The passes can run in any order, since Follow builds a missing code set when it is first
    /// asked for. Only the texts have to be there beforehand.
    /// </summary>
    public void Run(CheckContext context)
    {
        // A skill's description has the text code SKILL_INDEX plus this offset, so skill 2 needs
        // text 19000. The sum is what Follow sees, so a SKILL_INDEX of 0 is not skipped here but
        // needs text 18998.
        const int SkillDescriptionOffset = 18998;
        var season = new Season(Repository.Content);
        // Holds the codes that exist, by target. Follow adds the other targets as they come up.
        var known = new Dictionary<string, HashSet<int>> { [Text] = [.. context.Texts.Keys] };

        // A field listed under two targets must satisfy both, as DIARY_SEQ.CARD_INDEX does. A pair
        // listed in both directions, as TUTORIAL and TUTORIAL_SCRIPT, must hold the same codes
        // apart from 0.
        foreach (var (target, fields) in References)
        {
            foreach (var (row, field, code) in fields.SelectMany(Codes))
                Follow(row, field, code, target);
        }
        // With a NAME_INDEX of 0 the row's own INDEX serves as its text code. The other rows are
        // covered by the NAME_INDEX fields in References, where the 0 would pass as naming
        // nothing.
        foreach (var row in season["ITEM"].Concat(season["SHOP"]).Concat(season["SHOP_CAFE"]).Where(row => row["NAME_INDEX"] == 0))
            Follow(row, "the name", row["INDEX"], Text);
        foreach (var row in season["CARD_SKILL"])
            Follow(row, "the description", row["SKILL_INDEX"] + SkillDescriptionOffset, Text);
        // The game's own GetIsStory decides which types are stories, on a step that has only its
        // TYPE filled in, so this check follows the game when that rule changes.
        foreach (var row in season["STAGE_MAP"].Where(row => new StageStepData { TYPE = (StageStepData.kTYPE)row["TYPE"] }.GetIsStory()))
            Follow(row, "a story step", row["INDEX"], "STORY_SEQ.INDEX");
        // The table that a condition's INDEX points into depends on its TYPE, so these fields
        // cannot stand in References. Conditions may sit under IF or IF_LIST, and both are read.
        foreach (var row in season["TALK_SEQ"].Concat(season["CALL_SEQ"]).Concat(season["DIARY_SEQ"]))
        {
            foreach (var condition in row.Values("IF").Concat(row.Values("IF_LIST")))
            {
                // A kind without an entry in ConditionTargets is passed over, so a new kind that
                // names a row needs an entry there to be checked.
                if (ConditionTargets.TryGetValue((kSTORY_IF_TYPE)condition["TYPE"].AsInt(), out var target))
                    Follow(row, "the condition", condition["INDEX"].AsInt(), target);
            }
        }
        // The names left after the regular tables are layouts. Their CODE places a slot of a board
        // when the name starts with MilkyWay/, and a stage otherwise.
        foreach (var layout in Season.Names(Repository.Content).Except(Season.Tables))
        {
            foreach (var row in season[layout])
                Follow(row, "CODE", row["CODE"], layout.StartsWith("MilkyWay/", StringComparison.Ordinal) ? "MILKY_WAY.INDEX" : "STAGE_MAP.INDEX");
        }

        // Splits at the first dot only, so STAGE_MAP.PAY.ITEM_CODE reads the path PAY.ITEM_CODE in
        // the rows of STAGE_MAP. One row can give several codes, and each comes back with its row
        // so that a fault can point there.
        IEnumerable<(TableRow Row, string Field, int Code)> Codes(string field)
        {
            var path = field.Split('.', 2);
            return season[path[0]].SelectMany(row => row.Numbers(path[1]).Select(code => (row, field, code)));
        }

        // The field is used only for the wording of the fault, which is why callers may pass a
        // phrase such as "the name" in its place.
        void Follow(TableRow row, string field, int code, string target)
        {
            // A target with "|" is stored under its whole string as the union of its parts. For
            // ITEM.INDEX|TALK_SEQ.INDEX a code passes when either table has it.
            if (!known.TryGetValue(target, out var codes))
                codes = known[target] = [.. target.Split('|').SelectMany(Codes).Select(found => found.Code)];
            if (code != 0 && !codes.Contains(code))
                context.Fault(row.File, row.Line, $"{field} names {code}, and there is no such {target.Replace("|", " or ")}");
        }
    }
}
