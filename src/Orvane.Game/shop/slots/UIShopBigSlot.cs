/*
 * Extends the basic shop slot with a purchase counter, a sale badge and a lock for members-only
 * rows. UpdateUI lets the base fill the common parts, and FillLarge then adjusts them, so its
 * steps override what the base set. The lock and sold-out states share the overlay on the sale
 * badge, and each setter works it out from both. ReturnToPool clears what the next user of the
 * slot must not inherit.
 */
namespace Orvane.Game;

/// <summary>The large slot of the shop's item pages: it also tells the purchases left, the sale and the members-only lock.</summary>
public class UIShopBigSlot : UIShopSlot
{
    protected const float kSCALE_CRYSTAL_SLOT = 1.5f;
    protected const float kSCALE_NORMAL_SLOT = 1.5f;
    const int kTEXT_LEFT_TODAY = 51459;
    const int kTEXT_LEFT_WEEK = 51458;
    const int kTEXT_LEFT_MONTH = 51457;
    const int kTEXT_LEFT = 51422;
    static readonly Vector2 kPOSITION_ORIGIN_SALE_PERCENT = new(87, -40);
    static readonly Vector2 kPOSITION_CRYSTAL_SALE_PERCENT = new(87, -75);

    [Bind] protected Node? m_RootOfSalePercent, m_RootOfSalePercentLock, m_RootOfCount;
    [Bind] protected Label? m_LabelOfSalePercent, m_LabelOfCount;

    protected bool m_IsLock;

    public override bool IsSoldOut
    {
        get => base.IsSoldOut;
        set
        {
            base.IsSoldOut = value;
            // Both states feed this overlay, so lifting one does not uncover the badge while the
            // other still holds.
            m_RootOfSalePercentLock?.Active = m_IsLock || value;
        }
    }

    public bool IsLock
    {
        get => m_IsLock;
        set
        {
            m_IsLock = value;
            m_RootOfLock?.Active = value;
            m_RootOfSalePercentLock?.Active = value || m_IsSoldOut;
        }
    }

    public int SalePercent
    {
        set
        {
            // Zero or less hides the badge and leaves its old text, which is written again before
            // the badge next shows.
            m_RootOfSalePercent?.Active = value > 0;
            if (value > 0)
                m_LabelOfSalePercent?.Text = $"{value}%";
        }
    }

    public override void UpdateUI(ShopData shopData, bool isActiveSelect, Action<int>? callback)
    {
        base.UpdateUI(shopData, isActiveSelect, callback);
        FillLarge(shopData);
    }

    protected void FillLarge(ShopData shopData)
    {
        m_SpriteOfItem?.Node.Scale = new Vector2(shopData.TYPE == ShopData.kTYPE.Crystal ? kSCALE_CRYSTAL_SLOT : kSCALE_NORMAL_SLOT);
        ShowFirstCard();
        // A costume that the user already owns marks the whole row as sold out, even if it is just
        // one of several rewards.
        if (shopData.REWARD.Exists(reward =>
            TableManager.Instance.GetClosetData(reward.ITEM_CODE) != null && DataManager.Instance.GetUserItemCount(reward.ITEM_CODE) > 0))
            IsSoldOut = true;
        UpdateCount(shopData);
        bool isCrystal = shopData.TYPE == ShopData.kTYPE.Crystal;
        // This must follow UpdateCount, which may just have switched the counter on for a crystal
        // row with a limit.
        if (isCrystal)
            m_RootOfCount?.Active = false;
        m_RootOfQty?.Active = !isCrystal;
        // A crystal tile has no quantity line, so its sale badge sits lower.
        m_RootOfSalePercent?.Position = isCrystal ? kPOSITION_CRYSTAL_SALE_PERCENT : kPOSITION_ORIGIN_SALE_PERCENT;
        // A members-only row is locked just for users without membership; OnTouchSlot then ignores
        // touches.
        IsLock = shopData.IS_VIP && !DataManager.Instance.UserData.IS_VIP;
        // The current value is kept in the test, so an owned costume stays sold out even when the
        // shop data says the row can still be bought.
        IsSoldOut = IsSoldOut || DataManager.Instance.GetIsSoldOutShopItem(shopData.INDEX);
    }

    /// <summary>A card among the large slots always wears the piece marking; any other first reward shows its picture.</summary>
    protected virtual void ShowFirstCard()
    {
        if (FirstReward is not { } first || m_CardSlot is null)
            return;
        var card = TableManager.Instance.GetCardData(first.ITEM_CODE);
        // The card and the plain picture exclude each other: a reward found in the card table
        // shows the card, and any other shows the picture.
        m_CardSlot.Node.Active = card is not null;
        m_RootOfItem?.Active = card is null;
        if (card is not null)
            m_CardSlot.UpdateShopUI(card, true);
    }

    void UpdateCount(ShopData shopData)
    {
        if (m_RootOfCount is null || m_LabelOfCount is null)
            return;
        m_RootOfCount.Active = shopData.GetIsHasMaxCount();
        if (!shopData.GetIsHasMaxCount())
            return;
        // The shortest period with a limit picks the text. With a day limit of 0, a week limit of
        // 3 and a month limit of 10, the weekly text is used.
        int format = shopData.DAY_MAX_PURCHASE != 0 ? kTEXT_LEFT_TODAY
            : shopData.WEEK_MAX_PURCHASE != 0 ? kTEXT_LEFT_WEEK
            : shopData.MONTH_MAX_PURCHASE != 0 ? kTEXT_LEFT_MONTH
            : kTEXT_LEFT;
        int max = shopData.GetBuyMaxCount();
        // The text gets the purchases left and then the limit: 2 bought out of 5 gives 3 and 5.
        m_LabelOfCount.Text = TextManager.Bundle(format, max - shopData.GetBuyCount(), max);
    }

    /// <summary>A store row shows the store's price text in place of a currency.</summary>
    public override void UpdatePrice()
    {
        // The base runs first for rows paid in a game currency; the lines below then replace its
        // result for store rows.
        base.UpdatePrice();
        if (m_ShopData is not { } row)
            return;
        bool isStore = row.GetIsIAP();
        m_SpriteOfItemPrice?.Node.Active = !isStore;
        m_RootOfCurrency?.Active = isStore;
        if (!isStore || m_LabelOfItemPrice is null)
            return;
        var price = IAPManager.Instance.GetProductPriceString(row.GetPID());
        m_LabelOfCurrency?.Text = "";
        // A price text of fewer than two characters, such as an empty one, is shown as 0.
        m_LabelOfItemPrice.Text = price.Length < 2 ? "0" : price;
    }

    public override void UpdateChracterCode()
    {
        if (m_ObjectOfCharacterIcon is null || m_TextureOfCharacterIcon is null)
            return;
        // The pattern also fails when there is no row, so the icon is hidden then, as it is for
        // other types and for rows without a reward.
        if (m_ShopData is not { TYPE: ShopData.kTYPE.Item or ShopData.kTYPE.Exchange } || FirstReward is not { } reward)
        {
            m_ObjectOfCharacterIcon.Active = false;
            return;
        }
        if (TableManager.Instance.GetClosetData(reward.ITEM_CODE) is { } costume)
            ShowCharacterIcon(costume.CHAR_CODE);
        else
            ShowFavoriteCharacterIcon();
    }

    public override void OnTouchSlot()
    {
        // A locked slot swallows the touch, so the base never gets to act on it.
        if (!m_IsLock)
            base.OnTouchSlot();
    }

    protected override void ReturnToPool()
    {
        // Goes through the setter so that the lock node and the overlay on the sale badge are
        // updated along with the field.
        IsLock = false;
        m_SpriteOfItem?.Node.Scale = new Vector2(kSCALE_NORMAL_SLOT);
        m_RootOfCurrency?.Active = false;
        // Dropped so that a pooled slot neither keeps its last owner alive nor calls it.
        m_OnSelectCallback = null;
        PoolManager.Instance.Return(this);
    }
}
