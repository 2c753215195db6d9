namespace Orvane.Game;

/// <summary>The rules of the stage map that its screens share, kept apart from them.</summary>
public static class StageRules
{
    static DataManager Data => DataManager.Instance;

    /// <summary>Whether the tutorial's overlay is on screen, which changes what several touches do.</summary>
    public static bool IsTutorialShown => TutorialManager.IsShown;

    /// <summary>The reward for all of a floor's stars: the first of the floor row's rewards for the normal map, the second for the hard one.</summary>
    public static Item? GetStarReward(int floor, bool isHard) =>
        TableManager.Instance.GetFloorBGData(floor)?.REWARD.ElementAtOrDefault(isHard ? 1 : 0) is { } reward
            ? new Item { ITEM_CODE = reward.CODE, QTY = reward.QTY, TYPE = (int)TableManager.Instance.GetItemTypeData(reward.CODE) }
            : null;

    public static bool IsStarRewardTaken(int floor, bool isHard) =>
        Data.GetFloorUserData(floor) is { } record && (isHard ? record.IS_GET_HARD_STAR_SCORE : record.IS_GET_NORMAL_STAR_SCORE);

    /// <summary>A line to a way up shines as soon as the step before it is cleared, for nobody ever clears a way up.</summary>
    public static bool IsLineCleared(StageStepData child, StageStepData parent) =>
        Data.IsClearStep(child.INDEX) || (child.GetIsUp() && Data.IsClearStep(parent.INDEX));

    /// <summary>A step's price, white when one entry is affordable and red when it is not.</summary>
    public static void ShowPrice(Label label, StageStepData step)
    {
        label.Text = Json.Key(step.PAY.QTY);
        label.Color = Data.IsPayConditionStep(step.INDEX, 1) ? Color.White : kSHORT_COLOR;
    }

    /// <summary>A price the player cannot pay.</summary>
    public static readonly Color kSHORT_COLOR = new(1, 0, 0, 1);

    /// <summary>Where the map stands to show a node: steps left of the start do not pull it further right.</summary>
    public static float ScrollTo(float nodeX) => -Math.Max(nodeX, 0);

    /// <summary>Whether the map, at <paramref name="mapX"/>, must slide further right to bring a node at <paramref name="nodeX"/> in.</summary>
    public static bool IsShort(float mapX, float nodeX, float leftLimit) => Math.Abs(mapX) > nodeX && mapX < leftLimit;

    /// <summary>How hard the team's power makes the step look against the enemy's.</summary>
    public static kFACE GetFace(int player, int enemy) =>
        player < enemy ? kFACE.Hard : enemy * 1.5 >= player ? kFACE.Normal : kFACE.Easy;

    public enum kFACE { Easy, Normal, Hard }

    /// <summary>The first-clear rewards not yet given, newest first, ahead of the three-star drops.</summary>
    public static List<Item> GetShownRewards(StageStepData step, StageUserData? record)
    {
        if (TableManager.Instance.GetRewardData(step.INDEX, (int)kSTAR_GRADE.ThreeStar + 1) is not { } row)
            return [];

        var shown = row.GetRewardItemListPopup();
        foreach (var (number, first) in row.FIRST_REWARD.Index().Select(pair => (pair.Index + 1, pair.Item)))
        {
            if (number <= (record?.FIRST_REWARD ?? 0))
                continue;
            shown.Insert(0, new Item
            {
                ITEM_CODE = first.INDEX,
                QTY = first.QTY,
                TYPE = (int)TableManager.Instance.GetItemTypeData(first.INDEX),
                IS_FIRST_REWARD = true,
            });
        }

        return shown;
    }

    /// <summary>Hard plays left on a step; a step never played has the day's full count.</summary>
    public static int GetHardCount(StageUserData? record) => record is { HARD_COUNT: >= 0 } ? record.HARD_COUNT : HardPlaysShown;

    public static int HardPlaysShown => TableManager.Instance.GetValueData(kVALUE_HARD_PLAYS);

    public const int kVALUE_HARD_PLAYS = 800040;
    public const int kVALUE_HARD_BUY_LIMIT = 800059;
    public const int kVALUE_HARD_BUY_STEP = 800060;
    public const int kVALUE_HARD_PRICE = 800061;
    public const int kVALUE_FARMING_ADS = 800073;
}
