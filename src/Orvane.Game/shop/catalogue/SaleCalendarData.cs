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
}
