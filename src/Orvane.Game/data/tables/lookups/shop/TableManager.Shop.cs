namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>The rows of SHOP, then the cafe's.</summary>
    public List<ShopData> ShopDataList => m_ListOfShopData;

    public List<SaleCalendarData> SaleCalenderDataList => m_ListOfSaleCalendarData;

    public ShopData? GetShopData(ShopData.kTYPE type) => m_ListOfShopData.Find(row => row.TYPE == type);

    public ShopData? GetShopData(int itemCode) => m_Index.Shop.GetValueOrDefault(itemCode);

    public List<ShopData> GetShopListData(ShopData.kTYPE type) => m_ListOfShopData.FindAll(row => row.TYPE == type);

    public List<ShopData> GetShopLocationListData(ShopLocationData.kLOCATION location) =>
        m_ListOfShopData.FindAll(row => row.IsCanBuyLocation(location));

    /// <summary>A row linked to a sale answers to the sale's id only.</summary>
    public ShopData? GetShopPidData(string pid) => m_ListOfShopData.Find(row => row.EffectiveAosId == pid);

    /// <summary>One product for each row that the store sells, under the row's ids of the moment.</summary>
    public List<ProductData> GetShopProduct() => [.. m_ListOfShopData.Where(row => row.AOS_ID != "").Select(row =>
    {
        var product = row.ToProduct();
        product.NAME = row.GetShopName();
        return product;
    })];

    /// <summary>Whether a sale is running. It is linked to its packages on the way, and stays linked until the next load.</summary>
    public bool GetIsInAppProductSale()
    {
        var sale = GetInAppProductSaleData();
        sale?.SetSaleInAppProduct(sale);
        return sale != null;
    }

    public SaleCalendarData? GetInAppProductSaleData() => m_ListOfSaleCalendarData.Find(row => row.GetIsValidEvent());

    public List<FlashSaleData> GetFlashSaleData() => m_ListOfFlashData;

    public FlashSaleData? GetFlashSaleData(int flashDataIndex) => m_ListOfFlashData.Find(row => row.INDEX == flashDataIndex);

    public List<CafeShopData> GetCafeShopDataList() => m_ListOfCafeData;

    public CafeShopData? GetCafeShopData(int index) => m_ListOfCafeData.Find(row => row.INDEX == index);

    public ShopData? GetRandomCafeShopData(int index) => GetCafeShopData(index)?.GetRandomItemData();

    public List<ShopData?> GetRandomCafeShopList() => m_ListOfCafeData.ConvertAll(counter => counter.GetRandomItemData());
}
