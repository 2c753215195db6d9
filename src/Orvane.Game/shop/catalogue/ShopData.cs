using System.Reflection;

namespace Orvane.Game;

/// <summary>A row of SHOP or SHOP_CAFE: one thing on offer.</summary>
public partial class ShopData : ShopRowCodes
{
    public int INDEX;
    public string LOG_NAME = "";
    public kTYPE TYPE;
    public int CATEGORY_STRING_ID;
    public float LOG_PRICE;
    public string INDEX_DEV = "";
    public bool IF_VIP;

    /// <summary>A row that must have been bought first; 0 for none.</summary>
    public int IF_SHOP_INDEX;

    public string AOS_ID = "";
    public string IOS_ID = "";
    public string SALE_AOS_ID = "";
    public string SALE_IOS_ID = "";
    public bool NONCONSUMABLES;
    public PayData PAY = new();
    public int SORT_ORDER;
    public int MONTH_MAX_PURCHASE;
    public int WEEK_MAX_PURCHASE;
    public int DAY_MAX_PURCHASE;
    public int MAX_PURCHASE;
    public List<Item> REWARD = [];
    public List<ShopLocationData> LOCATION = [];
    public string IMAGE_NAME = "";
    public int NAME_INDEX;
    public int SALE_PERCENT;
    public int ORDER_CATEGORY;
    public int ORDER_ITEM;
    public bool IS_VIP;
    public bool IS_CHEAT;
    public QtyData FIRST_BUY_REWARD = new();
    public QtyData SUCCESSIVE_BUY_REWARD = new();

    /// <summary>The last sale that reached this row; its INDEX is 0 until one does.</summary>
    public SaleCalendarData SALE_CALENDAR_DATA = new();

    public ShopData()
    {
    }

    /// <summary>
    /// A copy with a price of its own, and without the sale and the lifetime limit. Every other field is the source's, its reward lists
    /// shared: a field added to the row is copied without a word here.
    /// </summary>
    public ShopData(ShopData data)
    {
        foreach (var field in typeof(ShopData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (IsCopied(field.Name))
                field.SetValue(this, field.GetValue(data));
        }

        PAY = new PayData(data.PAY);
    }

    static bool IsCopied(string field) =>
        field is not (nameof(INDEX_DEV) or nameof(SALE_AOS_ID) or nameof(SALE_IOS_ID) or nameof(MAX_PURCHASE) or nameof(SALE_CALENDAR_DATA));

    public bool GetIsSubscription() => TYPE is kTYPE.VIPMemberShip or kTYPE.MiniAstral or kTYPE.MiniAstralPremium;

    public bool IsCanBuyLocation(ShopLocationData.kLOCATION location) => LOCATION.Exists(entry => entry.TYPE == location);

    public bool GetIsHasMaxCount() => GetBuyMaxCount() != 0;

    /// <summary>The limit shown to the player: that of the shortest period which has one.</summary>
    public int GetBuyMaxCount() =>
        new[] { DAY_MAX_PURCHASE, WEEK_MAX_PURCHASE, MONTH_MAX_PURCHASE, MAX_PURCHASE }.FirstOrDefault(limit => limit != 0);

    /// <summary>The discounted unit price, in whole tens; a price below ten has no discount, since it would come to nothing.</summary>
    public int GetShopPay(float salePercent) => !PAY.IsPriced() ? 0
        : PAY.QTY < 10 ? PAY.QTY
        : (int)MathF.Ceiling((1 - salePercent) * (PAY.QTY / 10)) * 10;

    /// <summary>The store's product id in use now; empty for a row that is paid in the game.</summary>
    public string GetPID() => SALE_CALENDAR_DATA.GetIsValidEvent() && SALE_AOS_ID != "" ? SALE_AOS_ID : AOS_ID;

    public bool GetIsIAP() => GetPID() != "";

    public bool GetIsSale() => TYPE == kTYPE.SpecialPackage && SALE_CALENDAR_DATA.GetIsValidEvent();

    /// <summary>The row's id at the store: the sale's from the moment a sale is linked, also after it has ended.</summary>
    public string EffectiveAosId => IsLinkedToSale && SALE_AOS_ID != "" ? SALE_AOS_ID : AOS_ID;

    public string EffectiveIosId => IsLinkedToSale && SALE_IOS_ID != "" ? SALE_IOS_ID : IOS_ID;

    bool IsLinkedToSale => SALE_CALENDAR_DATA.INDEX != 0;

    /// <summary>What the store sells for this row, at the sale's price when it goes by the sale's id.</summary>
    public ProductData ToProduct() => new()
    {
        AOS_ID = EffectiveAosId,
        IOS_ID = EffectiveIosId,
        NONCONSUMABLES = NONCONSUMABLES,
        PRICE = EffectiveAosId == AOS_ID ? (decimal)LOG_PRICE : SalePrice((decimal)LOG_PRICE),
    };

    /// <summary>The list price less the sale, at the nearest price that ends in .99.</summary>
    decimal SalePrice(decimal price) => Math.Max(0.99m, Math.Round(price * (100 - SALE_PERCENT) / 100) - 0.01m);
}

public class ShopLocationData : ShopLocationCodes
{
    public kLOCATION TYPE;
}

public class ShopItemData
{
    public enum kOPERATOR
    {
        Plus = 0,
        Multiply = 1,
    }

    public int ITEM_CODE;
    public int QTY;
    public kOPERATOR OPERATOR;

    public bool IsEquip(int itemCode) => ITEM_CODE == itemCode;

    public bool IsEmpty() => ITEM_CODE == 0;
}
