namespace Orvane.Game;

/// <summary>A row of REWARD_ITEM: quantities and their chances, in percent.</summary>
public partial class RewardQtyProbData
{
    public int INDEX;
    public List<QtyProbData> ITEM = [];

    /// <summary>A rolled quantity of the given item.</summary>
    public Item? GetResultItem(int itemCode) => Roll() is { } entry ? Reward(itemCode, entry.QTY) : null;

    /// <summary>A rolled entry, with its own item.</summary>
    public Item? GetResultItem() => Roll() is { } entry ? Reward(entry.ITEM_CODE, entry.QTY) : null;

    public Item? GetResultItemPopup(int itemCode) => ITEM is [var first, ..] ? Reward(itemCode, first.QTY) : null;

    QtyProbData? Roll()
    {
        int remaining = 100;
        foreach (var entry in ITEM)
        {
            // A range of one number fails the chance test, so an entry reached with one percent left never wins.
            bool won = UtilManager.Instance.CheckRandom(1, remaining, entry.PROB);
            remaining -= entry.PROB;
            if (won)
                return entry;
        }
        return null;
    }

    static Item Reward(int itemCode, int qty) => new()
    {
        ITEM_CODE = itemCode,
        QTY = qty,
        TYPE = (int)TableManager.Instance.GetItemTypeData(itemCode),
        REWARD_DT = NetworkManager.Instance.GetCurrentUTCTime(),
    };
}
