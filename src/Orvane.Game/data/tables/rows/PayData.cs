namespace Orvane.Game;

/// <summary>A cost: which item, and how many.</summary>
public class PayData
{
    public int ITEM_CODE;
    public int QTY;

    public PayData()
    {
    }

    public PayData(PayData other) => (ITEM_CODE, QTY) = (other.ITEM_CODE, other.QTY);

    public bool IsNull() => ITEM_CODE == 0 && QTY == 0;

    /// <summary>Half a price, an item without an amount or the reverse, costs nothing.</summary>
    public bool IsPriced() => ITEM_CODE != 0 && QTY != 0;
}
