/*
 * Tests the content tables against rules that go beyond references. Run first demands rows,
 * through Expect, for codes that must be present and for the lines each main character must have.
 * It then builds lookups over several tables and hands Refuse one condition after another, each
 * describing a row that must not exist. Expect reports what is missing from a table as a whole,
 * while Refuse reports the offending row itself.
 */
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>What the game takes for granted of its tables, beyond every reference being sound.</summary>
sealed class TableRuleCheck : IContentCheck
{
    /// <summary>
    /// The main characters' codes as plain numbers, the form in which table cells are compared.
    /// </summary>
    static readonly int[] Wizards = [.. Constants.MainCharacters.Select(code => (int)code)];

    /// <summary>The rows that code asks for by number.</summary>
    static readonly (string Field, int[] Codes)[] Required =
    [
        ("ITEM.INDEX", [.. Enum.GetValues<kITEM>().Skip(1).Cast<int>(), .. Enum.GetValues<kBATTLE_ITEM>().Cast<int>(), 346, 361, 369, 379, 387, 400]),
        ("CLOSET_SEQ.INDEX", [Constants.kDEFAULT_BACKGROUND_INDEX, .. Constants.MainCharacters.Select(Constants.GetCharacterDefaultCostumeIndex)]),
        ("CHARACTER.INDEX", Wizards),
        ("ICON_INFO.INDEX", [Constants.kUSER_DEFAULT_ICON]),
        ("CALL_SEQ.INDEX", [Constants.kTUTORIAL_CALL_INDEX]),
        ("SCOUT_INFO.SCOUT_TYPE", [.. Enum.GetValues<UIScout.kTYPE>().Cast<int>()]),
        ("SCOUT_REWARD.TYPE", [.. Enum.GetValues<kSCOUT_EVENT_TYPE>().Cast<int>()]),
        ("EVENT_CALENDAR.INDEX", [.. Enum.GetValues<kSCOUT_CLEAR_INDEX>().Cast<int>()]),
        ("SHOP.INDEX", [120019, 120020, 126100, 126101]),
        ("SOS_SCHEDULE.INDEX", [Constants.kINDEX_SOS_FIRST_TIME, Constants.kINDEX_SOS_SECOND_TIME, Constants.kINDEX_SOS_THIRD_TIME]),
        ("LOBBY_POPUP.TYPE", [.. Enum.GetValues<NoticeUserData.kTYPE>().Cast<int>()]),
        ("PUSH_SCRIPT.TYPE", [.. Enum.GetValues<PushScriptData.kTYPE>().Cast<int>()]),
        ("ATTENDANCE.TYPE", [(int)AttendanceData.kTYPE.Normal, (int)AttendanceData.kTYPE.VIP]),
    ];

    /// <summary>The tables whose rows look for a calendar row by their INDEX.</summary>
    static readonly string[] Timed = ["SHOP", "SHOP_CAFE", "BANNER", "FLASH_SALE", "ATTENDANCE", "TALK_SEQ", "CALL_SEQ"];

    public void Run(CheckContext context)
    {
        var season = new Season(Repository.Content);
        foreach (var (field, codes) in Required)
        {
            // Only the first two parts are used, so an entry in Required must be a table and one
            // direct field, without a nested path.
            var path = field.Split('.');
            Expect(path[0], $"a row with {path[1]}", codes, season[path[0]].Select(row => row[path[1]]));
        }
        foreach (var wizard in Wizards)
        {
            // Each main character needs a BeforePresent line for ACCESS 1 and another for ACCESS
            // 2.
            var opening = LinesOf("SOS_SCRIPT", wizard).Where(row => row["TYPE"] == (int)SOSScriptData.kTYPE.BeforePresent);
            Expect("SOS_SCRIPT", $"an opening line of {wizard} with ACCESS", [1, 2], opening.Select(row => row["ACCESS"]));
            // Lines that need a higher intimacy do not count. If the only line of TYPE 5 has
            // INTIMACY_LV 2, TYPE 5 is reported as missing.
            var everyday = LinesOf("LOBBY_SCRIPT", wizard).Where(row => row["INTIMACY_LV"] <= 1);
            Expect("LOBBY_SCRIPT", $"a line of {wizard} with TYPE", Enumerable.Range(1, 7), everyday.Select(row => row["TYPE"]));
            Expect("CLOSET_SCRIPT", $"a line of {wizard} with TYPE", [1, 2, 3, 4], LinesOf("CLOSET_SCRIPT", wizard).Select(row => row["TYPE"]));
        }

        // Groups the rows of all the timed tables by INDEX, because a calendar row's KEY_INDEX
        // does not say which table it means. A key that matches more than one row here is
        // therefore ambiguous. A key that matches none gives an empty group and passes.
        var timed = Timed.SelectMany(table => season[table]).ToLookup(row => row["INDEX"]);
        var windows = season["EVENT_CALENDAR"].ToLookup(row => row["KEY_INDEX"]);
        var cafe = season["SHOP_CAFE"].Select(row => row["INDEX"]).ToHashSet();
        // Everything that a board slot can cost, used below to find items that are spent but have
        // no OBTAIN_PATH.
        var spent = season["MILKY_WAY_PAY"].SelectMany(row => row.Numbers("PAY.ITEM_CODE")).ToHashSet();
        var items = season["ITEM"].Select(row => row["INDEX"]).ToHashSet();
        Refuse("EVENT_CALENDAR", "shares its KEY_INDEX with another row", row => windows[row["KEY_INDEX"]].Count() > 1);
        Refuse("EVENT_CALENDAR", "has a KEY_INDEX that two tables use", row => timed[row["KEY_INDEX"]].Count() > 1);
        Refuse("EVENT_CALENDAR", "starts but has no FINISH, so it is never open", row => row["TIME.START"] != 0 && row["TIME.FINISH"] == 0);
        Refuse("SHOP", "has the INDEX of a cafe product", row => cafe.Contains(row["INDEX"]));
        Refuse("SHOP", "is paid with what it grants", row => row.Numbers("REWARD.ITEM_CODE").Contains(row["PAY.ITEM_CODE"]));
        // Chances of 50, 30 and 20 pass, while 50, 30 and 10 make 90 and are refused. A row
        // without chances sums to 0 and is refused too.
        Refuse("REWARD_ITEM", "has chances that do not add up to 100", row => row.Numbers("ITEM.PROB").Sum() != 100);
        Refuse("ITEM", "is spent on boards and cannot be earned", row => spent.Contains(row["INDEX"]) && !row.Values("OBTAIN_PATH").Any());
        Refuse("TALK_SEQ", "has the INDEX of an item", row => items.Contains(row["INDEX"]));
        Refuse("TALK_SEQ", "has no IF", row => !row.Members.Has("IF"));
        Refuse("TALK_SEQ", "is forced, and would charge unasked", row => row.Members["FORCE"].AsBool() && row["PAY.QTY"] != 0);
        Refuse("CALL_SEQ", "has no IF", row => !row.Members.Has("IF"));
        // Other conditions may stand beside it, as long as one entry of IF_LIST is of the favor
        // kind.
        Refuse("DIARY_SEQ", "has no favor condition", row => !row.Numbers("IF_LIST.TYPE").Contains((int)kSTORY_IF_TYPE.CharacterFavorLevel));
        foreach (var table in Season.Tables)
        {
            // Compares two truths, whether the English is empty and whether the Korean is. A line
            // with both or neither passes, and a line with just one is refused.
            Refuse(table, "has a line in one language only", row => row.Values("SCRIPT").Any(line =>
                line.Get("ENGLISH").AsText() == "" != (line.Get("KOREAN").AsText() == "")));
        }

        IEnumerable<TableRow> LinesOf(string table, int wizard) => season[table].Where(row => row["CHARACTER.CODE"] == wizard);

        void Expect(string table, string what, IEnumerable<int> wanted, IEnumerable<int> present)
        {
            foreach (var code in wanted.Except(present))
                context.Fault(season[table].FirstOrDefault()?.File ?? table, 0, $"{table} needs {what} {code}");
        }

        // The fault text completes a sentence that begins with the table and the row's key, so it
        // has to start with a verb.
        void Refuse(string table, string fault, Func<TableRow, bool> isWrong)
        {
            foreach (var row in season[table].Where(isWrong))
                context.Fault(row.File, row.Line, $"{table} {row[Season.KeyOf(table)]} {fault}");
        }
    }
}
