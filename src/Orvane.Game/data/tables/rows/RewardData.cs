namespace Orvane.Game;

/// <summary>A row of REWARD: what one result of a step pays.</summary>
public partial class RewardData : RewardRowCodes
{
    const int kEXP_EVENT_BONUS = 100;

    public int INDEX;
    public List<RandomRewardData> REWARD = [];

    /// <summary>The stars earned plus one: kLOSS_RESULT is a loss, kBEST_RESULT three stars.</summary>
    public int RESULT_TYPE;

    /// <summary>The step.</summary>
    public int GROUP_CODE;

    public List<FirstRewardData> FIRST_REWARD = [];

    /// <summary>What the step can drop, for showing; nothing is rolled.</summary>
    public List<Item> GetRewardItemListPopup() =>
        [.. REWARD.Select(entry => entry.GetResultRewardPopup()).OfType<Item>().Where(item => IsShown(item.TYPE)).Select(Shown)];

    /// <summary>The same items, but only for the entries whose roll succeeds and whose own code is a kind that shows.</summary>
    public List<Item> GetRewardItemList() =>
    [
        .. REWARD.Where(entry => entry.GetResultReward() != null && IsShown((int)TableManager.Instance.GetItemTypeData(entry.ITEM_CODE)))
            .Select(entry => entry.GetResultRewardPopup()).OfType<Item>().Select(Shown),
    ];

    /// <summary>The rolled rewards, with the bonuses of running events.</summary>
    public List<Item> GetRandomResult()
    {
        var tables = TableManager.Instance;
        List<Item> items = [.. REWARD.Select(entry => entry.GetResultReward()).OfType<Item>()];
        foreach (var item in items)
        {
            if (item.ITEM_CODE == (int)kITEM.Gold && tables.GetIsValidRoutineEvent(RoutineEventData.kTYPE.GoldUp))
                item.QTY *= 2;
            else if (item.ITEM_CODE == (int)kITEM.UserExp && tables.GetIsValidRoutineEvent(RoutineEventData.kTYPE.ExpUp))
                item.QTY += kEXP_EVENT_BONUS;
        }
        return items;
    }

    static bool IsShown(int type) => (ItemData.kTYPE)type is ItemData.kTYPE.Currency or ItemData.kTYPE.Item or ItemData.kTYPE.CardCrack;

    static Item Shown(Item item) => new() { TYPE = item.TYPE, ITEM_CODE = item.ITEM_CODE, QTY = item.QTY };
}

public partial class RandomRewardData
{
    public int ITEM_CODE;
    public int PROB;

    /// <summary>The REWARD_ITEM row that gives the item and its quantity.</summary>
    public int INDEX;

    RewardQtyProbData? Quantities => TableManager.Instance.GetRewardProbQtyData(INDEX);

    public Item? GetResultReward() =>
        UtilManager.Instance.CheckRandom(1, 100, PROB) && Quantities is { ITEM: [var first, ..] } row ? row.GetResultItem(first.ITEM_CODE) : null;

    public Item? GetResultRewardPopup() => Quantities is { ITEM: [var first, ..] } row ? row.GetResultItemPopup(first.ITEM_CODE) : null;
}

public class FirstRewardData
{
    /// <summary>An item code.</summary>
    public int INDEX;

    public int QTY;
}

public class QtyProbData
{
    public int QTY;
    public int PROB;
    public int ITEM_CODE;
}
