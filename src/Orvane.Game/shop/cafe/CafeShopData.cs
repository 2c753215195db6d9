namespace Orvane.Game;

/// <summary>A row of CAFE: a slot, and the products it may offer.</summary>
public partial class CafeShopData
{
    public enum kTYPE
    {
        Ads = 1,
        Gold = 2,
    }

    public int INDEX;
    public int SECOND;
    public kTYPE TYPE;
    public List<IndexData> SHOP_INDEX = [];

    /// <summary>One of the counter's products, picked by weight.</summary>
    public ShopData? GetRandomItemData()
    {
        SHOP_INDEX = [.. SHOP_INDEX.OrderBy(entry => entry.PROB)];
        return Pick(SHOP_INDEX, Rng.Range(0f, 1f)) is { } picked ? TableManager.Instance.GetShopData(picked.INDEX) : null;
    }

    /// <summary>
    /// The entry at <paramref name="roll"/> (0 to 1) of the weights laid end to end, in the given order; a roll that runs past the end
    /// takes the last entry, so a weight of 0 is only ever picked there.
    /// </summary>
    public static IndexData? Pick(IReadOnlyList<IndexData> entries, float roll)
    {
        float left = entries.Sum(entry => (float)entry.PROB) * roll;
        foreach (var entry in entries)
        {
            if (left < entry.PROB)
                return entry;
            left -= entry.PROB;
        }
        return entries.Count > 0 ? entries[^1] : null;
    }
}

/// <summary>An item and its quantity, as the cafe's table declares them; no counter pays one out yet.</summary>
public sealed class CafeRewardData
{
    public int ITEM_CODE;
    public int QTY;
}
