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
}
