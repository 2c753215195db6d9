/*
 * Describes one place as plain data: its opening requirements, rewards, map position and text
 * codes, with the small row types that its lists hold. The lists start empty, so a row without
 * entries can be walked without a null check.
 */
namespace Orvane.Game;

/// <summary>A row of VISIT: a place.</summary>
public partial class VisitTableData
{
    public int INDEX;

    /// <summary>The places that must have been visited, and how often, before this one opens.</summary>
    public List<VisitIfData> IF = [];

    public int TIME;
    public List<VisitRewardClearData> REWARD = [];
    public List<VisitBonusItemRewardData> BONUS_ITEM_REWARD = [];
    public int NORMAL_ITEM_REWARD;
    public List<VisitBonusStoryRewardData> BONUS_STORY_REWARD = [];
    public VisitPositionData POSITION = new();
    public VisitStringData STRING_INDEX = new();
}

public class VisitIfData
{
    public int INDEX;
    /// <summary>
    /// Visits asked for; the requirement row caps its count here, so 5 visits against 3 read "3 /
    /// 3".
    /// </summary>
    public int QTY;
}

public class VisitRewardClearData
{
    public int ITEM_CODE;
    public int QTY;
}

public class VisitBonusItemRewardData
{
    public int CHAR_CODE;
    public int REWARD_INDEX;
    public int PROB;
}

public class VisitBonusStoryRewardData
{
    public int MAIN_CHAR_CODE;
    public int SUB_CHAR_CODE;
    public int STORY_INDEX;
    public int PROB;
}

public class VisitPositionData
{
    public int X;
    public int Y;
}
