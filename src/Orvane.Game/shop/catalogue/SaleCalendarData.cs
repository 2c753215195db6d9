namespace Orvane.Game;

/// <summary>A row of SALE_CALENDAR: a period in which special packages are on sale.</summary>
public partial class SaleCalendarData
{
    public int INDEX;

    /// <summary>The one package on sale; 0 for all that have a SALE_PERCENT.</summary>
    public int SHOP_INDEX;

    public long STDT;
    public long EDDT;
    public int MAX_SALE_PERCENTAGE;

    /// <summary>Unlike other windows, 0..0 is never open.</summary>
    public bool GetIsValidEvent() =>
        (STDT != 0 || EDDT != 0) && UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT);

    /// <summary>Links a sale to the packages it covers, and raises the percentage that it advertises to theirs.</summary>
    public void SetSaleInAppProduct(SaleCalendarData data)
    {
        foreach (var package in TableManager.Instance.GetShopListData(ShopData.kTYPE.SpecialPackage))
        {
            data.MAX_SALE_PERCENTAGE = Math.Max(data.MAX_SALE_PERCENTAGE, package.SALE_PERCENT);
            if (package.SALE_PERCENT == 0 || (data.SHOP_INDEX != 0 && data.SHOP_INDEX != package.INDEX))
                continue;
            package.SALE_CALENDAR_DATA = data;
            if (data.SHOP_INDEX != 0)
                return;
        }
    }
}
