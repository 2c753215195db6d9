namespace Orvane.Game;

/// <summary>Presents the sales that are running today and that this device has not shown yet.</summary>
public sealed class FlashSaleManager : SingletonGameObject<FlashSaleManager>
{
    /// <summary>
    /// Opens the popup when a running sale was not presented on this device. True when it did: the caller then goes on through
    /// <paramref name="disposeCallback"/>, and by itself when false.
    /// </summary>
    public bool CheckFlashSalePopup(Action? disposeCallback)
    {
        // With the popup open already, it would not open again and the caller would never hear back.
        var sales = UnseenSales();
        if (sales.Count == 0 || GameManager.Instance.HasKey<UIFlashSalePopup>())
            return false;

        UIFlashSalePopup.Open(sales, disposeCallback);
        return true;
    }

    /// <summary>Today's running sales, less those the settings record lists as shown.</summary>
    public static List<FlashSaleData> UnseenSales()
    {
        var data = DataManager.Instance;
        var sales = data.GetTodayActiveFlashSaleDataList();
        sales.RemoveAll(sale => data.ConfigData.CHECK_FLASH_SALE.Contains(sale.INDEX));
        return sales;
    }
}
