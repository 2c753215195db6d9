namespace Orvane.Content;

/// <param name="Group">The group's code, which is also the text code of its line. A wizards' mission adds each wizard's code to it.</param>
/// <param name="Counts">The kind of action it counts.</param>
/// <param name="Goals">One mission for each of these running totals.</param>
/// <param name="Rewards">Pairs of an item and its amount; the nth mission of a chain pays n times that.</param>
sealed record MissionDesign(MissionPage Page, int Group, int Counts, int[] Goals, int[][] Rewards, int Tab = 0, int Character = 0, int Index = 0)
    : Design;

/// <summary>MISSION, MISSION_GROUP and MISSION_REWARD.</summary>
static class MissionFormula
{
    /// <summary>Among the rewards of a wizards' mission, this item stands for the wizard's own seal.</summary>
    const int OwnSeal = 0;

    public static void Run(Season season)
    {
        foreach (var design in season.Design<MissionDesign>("missions"))
        {
            var groups = design.Page == MissionPage.Wizards
                ? Codes.Wizards.Select(wizard => design with { Group = design.Group + wizard, Character = wizard, Tab = wizard - 1 })
                : [design];
            foreach (var group in groups)
                AddGroup(season, group);
        }
    }

    static void AddGroup(Season season, MissionDesign group)
    {
        season.Add("MISSION_GROUP", group.Origin, new { INDEX = group.Group, MISSION_CODE = group.Group, TYPE = group.Page });
        foreach (var (place, goal) in group.Goals.Index())
        {
            var index = group.Group * 10 + place + 1;
            season.Add("MISSION", group.Origin, new
            {
                INDEX = index,
                MISSION_GROUP = group.Group,
                TYPE = group.Page,
                TAP = group.Tab,
                ACTIVATE = true,
                BUTTON = true,
                IF = new { TYPE = group.Counts, CHAR_CODE = group.Character, INDEX = group.Index, QTY = goal },
                REWARD = index,
                PREV_INDEX = place == 0 ? 0 : index - 1,
            });
            var items = group.Rewards.Select(reward => new
            {
                ITEM_CODE = reward[0] == OwnSeal ? Codes.Seal(group.Character) : reward[0],
                QTY = reward[1] * (place + 1),
            });
            season.Add("MISSION_REWARD", group.Origin, new { INDEX = index, ITEM = items });
        }
    }
}
