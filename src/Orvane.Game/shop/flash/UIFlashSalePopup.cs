/*
 * Walks the player through a queue of sales. Open pushes the popup and calls UpdateUI with the
 * list, which copies it and builds m_OnTouchCloseCallback; that callback drops the shown sale and
 * either shows the next or pops the popup. The overload for one sale marks it as seen, then fills
 * picture, price and goods from m_Data. Next, the end of a purchase, an expired sale and a sale
 * without goods go through the same callback. Slots come from a pool in AddSlot and go back before
 * another sale is filled.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// Presents running sales one at a time: the sale's picture, its goods and its price. Next, a purchase or a
/// failed one all move on to the following sale, and the popup closes after the last.
/// </summary>
public sealed class UIFlashSalePopup : SLayer
{
    const int kSLOT_POOL = 5;
    const int kFIRST_ROW = 5;
    /// <summary>
    /// Six or fewer entries use m_GridOfSlot, seven or more m_GridOfSecondSlot. The two limits
    /// differ by one only because UpdateSlot tests with &gt; and UpdateSlotSecond with &lt;.
    /// </summary>
    const int kMAX_ONE_ROW_REWARDS = 6;
    const int kMAX_ONE_ROW_PACKAGES = 7;
    const string kBUNDLE_BG_PATH = "Textures/{0}/{1}";
    const string kDATE_RANGE = "{0}.{1}.{2} ~ {3}.{4}.{5}";

    [Bind] Grid m_GridOfSlot = null!, m_GridOfSecondSlot = null!, m_GridOfThirdSlot = null!;
    [Bind] Label? m_LabelOfEventTime;
    [Bind] Label? m_LabelOfDebug;
    [Bind] Picture m_TextureOfBG = null!;
    [Bind] Sprite m_SpriteOfTitle = null!;
    [Bind] Label m_LabelOfSubtitle = null!, m_LabelOfPrice = null!, m_LabelOfCurrency = null!;
    [Bind] Sprite m_SpriteOfItemPrice = null!;
    [Bind] Node m_RootOfGoToShopButton = null!, m_RootOfBuyButton = null!;

    FlashSaleData? m_Data;
    readonly List<UIFlashSalePopupItemSlot> m_ListOfItemSlot = [];
    /// <summary>
    /// Steps to the next sale and closes the popup only when none is left. DisposeObject sets it to
    /// null, so callers use ?. on it.
    /// </summary>
    Action? m_OnTouchCloseCallback;

    public FlashSaleData? Data => m_Data;

    /// <summary>Opens the popup on a list of sales; <paramref name="disposeCallback"/> runs when it closes.</summary>
    public static void Open(List<FlashSaleData> sales, Action? disposeCallback) => GameManager.Instance.Push<UIFlashSalePopup>(popup =>
    {
        // This can already pop the popup, when the list is empty or none of its sales has goods to
        // show; hence the test before Show.
        popup.UpdateUI(sales);
        if (!popup.Exists || popup.Node.IsDestroyed)
            return;
        popup.SetDisposeCallback(disposeCallback);
        popup.Show();
    }, Constants.kPREFAB_UI_FLASHH_SALE_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIFlashSalePopupItemSlot>(Constants.kPREFAB_UI_COMMON_FLASH_SALE_ITEM_SLOT, kSLOT_POOL);
        m_LabelOfDebug?.Node.Active = false;
    }

    public void UpdateUI(List<FlashSaleData>? sales)
    {
        ReturnSlots();
        if (sales is not { Count: > 0 })
        {
            GameManager.Instance.Pop(this);
            return;
        }

        // A copy, so that the removals in the callback do not shorten the caller's list.
        var queue = new List<FlashSaleData>(sales);
        m_OnTouchCloseCallback = () =>
        {
            // m_Data is read when the callback runs, so it is the sale then on screen. Removal
            // goes by INDEX: from 3, 5, 3 with 3 shown, only 5 remains.
            if (m_Data is { } shown)
                queue.RemoveAll(sale => sale.INDEX == shown.INDEX);
            if (queue.Count == 0)
                GameManager.Instance.Pop(this);
            else
                UpdateUI(queue[0]);
        };
        UpdateUI(queue[0]);
    }

    public void UpdateUI(FlashSaleData? data)
    {
        // A missing sale counts as a step forward in the queue.
        if (data == null)
        {
            m_OnTouchCloseCallback?.Invoke();
            return;
        }

        ReturnSlots();
        var config = DataManager.Instance.ConfigData;
        // Being shown is enough to count as seen: FlashSaleManager.UnseenSales leaves these
        // indices out. A sale reopened from its lobby icon may already be listed, hence the test
        // against duplicates.
        if (!config.CHECK_FLASH_SALE.Contains(data.INDEX))
            config.CHECK_FLASH_SALE.Add(data.INDEX);
        DataManager.Instance.SaveConfigData();

        // Set before the slots are filled, because UpdateSlot can run the callback at once, and
        // the callback must find this sale here to take it off the queue. Otherwise the same sale
        // would come up again without end.
        m_Data = data;
        UpdateTexture();
        m_RootOfBuyButton.Active = data.IS_BUY;
        m_RootOfGoToShopButton.Active = !data.IS_BUY;

        var sale = DataManager.Instance.GetFlashShopUserData(data.INDEX);
        var dates = sale == null ? "" : DateRange(sale.STDT, sale.EDDT);
        // A package sale lists several products, so it shows no single price and puts its dates in
        // the subtitle.
        if (data.IS_SHOW_PACKAGE)
        {
            m_SpriteOfItemPrice.Node.Active = false;
            (m_LabelOfPrice.Text, m_LabelOfCurrency.Text) = ("", "");
            m_LabelOfSubtitle.Text = dates;
            UpdateSlotSecond();
        }
        else
        {
            UpdatePrice();
            m_LabelOfSubtitle.Text = TextManager.Bundle(data.SUBTITLE_NAME);
            UpdateSlot();
        }

        m_LabelOfEventTime?.Text = $"@@{dates}@@";
        m_LabelOfDebug?.Node.Active = false;
    }

    static string DateRange(long start, long end)
    {
        var (from, to) = (start.ParseToLocalTime(), end.ParseToLocalTime());
        return string.Format(CultureInfo.InvariantCulture, kDATE_RANGE, from.Year, from.Month, from.Day, to.Year, to.Month, to.Day);
    }

    public void UpdateTexture()
    {
        if (m_Data is not { } data)
            return;

        // TITLE_NAME is a format that takes the current language. An empty name clears the sprite,
        // so the title of the sale before does not stay.
        if (data.TITLE_NAME == "")
            m_SpriteOfTitle.SpriteName = "";
        else
            SpriteManager.Instance.UpdateAtlas(m_SpriteOfTitle, SpriteManager.kATLAS.Banner, string.Format(data.TITLE_NAME, Constants.GetCurrentAcrLanguage()));

        m_TextureOfBG.Texture = data.BG_NAME == "" ? null
            : ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.BG, string.Format(kBUNDLE_BG_PATH, kBUNDLE.BG, data.BG_NAME), Texture.Extension);
    }

    /// <summary>
    /// Price, goods and purchase use only this first entry of KEY_INDEX. Null when no sale is set
    /// or the shop table has no such row.
    /// </summary>
    ShopData? Product => m_Data?.KEY_INDEX.FirstOrDefault() is { } first ? TableManager.Instance.GetShopData(first.INDEX) : null;

    public void UpdatePrice()
    {
        if (Product is not { } row)
        {
            m_SpriteOfItemPrice.Node.Active = false;
            m_LabelOfPrice.Text = "";
            return;
        }

        if (row.GetIsIAP())
        {
            // The store's text is used as it comes: "$4.99" splits into "$" and "4.99", and an
            // empty text empties both labels.
            m_SpriteOfItemPrice.Node.Active = false;
            (m_LabelOfCurrency.Text, m_LabelOfPrice.Text) = SplitPrice(IAPManager.Instance.GetProductPriceString(row.GetPID()));
            return;
        }

        m_SpriteOfItemPrice.Node.Active = true;
        SpriteManager.Instance.UpdateItem(m_SpriteOfItemPrice, row.PAY.ITEM_CODE);
        m_LabelOfPrice.Text = row.PAY.QTY.ParseToCashFormat();
        m_LabelOfCurrency.Text = "";
    }

    /// <summary>The store's price text: its first character is the currency, whatever it is, and the rest the amount.</summary>
    public static (string Currency, string Amount) SplitPrice(string price) => price == "" ? ("", "") : (price[..1], price[1..]);

    /// <summary>The goods of the product: five to a row, a smaller first row when there are more than six.</summary>
    public void UpdateSlot()
    {
        // A sale whose product is missing or has no rewards is skipped through the callback, just
        // as if Next had been touched.
        if (Product is not { REWARD: { Count: > 0 } rewards })
        {
            m_OnTouchCloseCallback?.Invoke();
            return;
        }

        // 6 rewards put 5 in m_GridOfSlot and 1 in m_GridOfThirdSlot; 8 put 5 in
        // m_GridOfSecondSlot and 3 in m_GridOfThirdSlot.
        var first = rewards.Count > kMAX_ONE_ROW_REWARDS ? m_GridOfSecondSlot : m_GridOfSlot;
        foreach (var (i, reward) in rewards.Index())
            AddSlot(i < kFIRST_ROW ? first : m_GridOfThirdSlot, reward.ITEM_CODE, reward.QTY);
        RepositionGrids();
    }

    /// <summary>The products of a package sale, each shown by its own picture and name.</summary>
    public void UpdateSlotSecond()
    {
        if (m_Data is not { } data)
            return;

        var first = data.KEY_INDEX.Count < kMAX_ONE_ROW_PACKAGES ? m_GridOfSlot : m_GridOfSecondSlot;
        // Counts only products found in the shop table, so a missing one leaves no gap: if the
        // third entry is unknown, the sixth still fits into the first row.
        var shown = 0;
        foreach (var entry in data.KEY_INDEX.Where(entry => TableManager.Instance.GetShopData(entry.INDEX) is not null))
            AddSlot(shown++ < kFIRST_ROW ? first : m_GridOfThirdSlot, entry.INDEX, 1);
        RepositionGrids();
    }

    void AddSlot(Grid grid, int itemCode, int qty)
    {
        // Without a slot from the pool the item is left out. Those taken are listed below, so that
        // ReturnSlots can give them back.
        if (PoolManager.Instance.Pop<UIFlashSalePopupItemSlot>(grid.Node) is not { } slot)
            return;
        slot.UpdateUI(itemCode, qty);
        slot.Show();
        m_ListOfItemSlot.Add(slot);
    }

    void RepositionGrids()
    {
        // The sale before may have used a different grid, so the three are laid out again
        // together.
        m_GridOfSlot.Reposition();
        m_GridOfSecondSlot.Reposition();
        m_GridOfThirdSlot.Reposition();
    }

    public void OnTouchNext()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnTouchCloseCallback?.Invoke();
    }

    public void OnTouchGoToShop()
    {
        if (m_Data == null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The popup stays on the same sale, since the callback is not run here.
        UIShop.Open();
    }

    public void OnTouchBuy()
    {
        // The user record is needed besides the product, because it holds the sale's start and
        // end.
        if (m_Data is not { } data || Product is not { } row || DataManager.Instance.GetFlashShopUserData(data.INDEX) is not { } sale)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The sale can end while the popup is open, so its period is checked again before paying.
        if (!UtilManager.Instance.IsValidTime(sale.STDT, NetworkManager.Instance.GetCurrentUTCTime(), sale.EDDT))
        {
            UIToast.Say(Constants.kTEXT_EVENT_OVER);
            m_OnTouchCloseCallback?.Invoke();
            return;
        }

        // Success and failure both move on. The callback is looked up when the purchase ends, and
        // ?. covers a popup disposed in the meantime.
        ShopManager.Instance.BuyItem(row, 1, () => m_OnTouchCloseCallback?.Invoke(), () =>
        {
            UIToast.Say(Constants.kTEXT_PURCHASE_FAIL);
            m_OnTouchCloseCallback?.Invoke();
        });
    }

    void ReturnSlots() => GameManager.DisposeObjectList(m_ListOfItemSlot);

    public override void DisposeObject()
    {
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateFlashPopupIcon);
        ReturnSlots();
        m_OnTouchCloseCallback = null;
        m_Data = null;
        base.DisposeObject();
    }
}
