namespace Orvane.Game;

/// <summary>A flash sale that the player has been offered.</summary>
public class FlashSaleUserData
{
    public int INDEX;
    public long STDT;
    public long EDDT;
    public int SHOP_INDEX;
}
