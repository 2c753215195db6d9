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
        float roll = SHOP_INDEX.Sum(entry => entry.PROB) * Rng.Range(0f, 1f);
        var picked = SHOP_INDEX.Find(entry => (roll -= entry.PROB) < 0) ?? SHOP_INDEX.LastOrDefault();
        return picked == null ? null : TableManager.Instance.GetShopData(picked.INDEX);
    }
}
