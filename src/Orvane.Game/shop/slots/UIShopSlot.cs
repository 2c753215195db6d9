/*
 * Shows one shop row in a pooled slot and starts its purchase. UpdateUI stores the row in
 * m_ShopData and then runs the smaller update methods, which read that field and skip widgets that
 * are not bound. A touch goes through OnTouchSlot to BuyItem, which opens the confirmation popup
 * or buys directly, as GetIsShowBuyPopup decides. The countdown follows the node's visibility,
 * with m_EDDT as its end time. DisposeObject resets state that the next user of the pooled slot
 * must not inherit.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>One SHOP row on offer: its picture, name and price. A touch buys it, through the confirmation popup for currency rows.</summary>
public class UIShopSlot : SObject
{
    const int kTEXT_HOLDING = Constants.kTEXT_HELD;

    [Bind] protected Sprite? m_SpriteOfItem, m_SpriteOfItemPrice;
    [Bind] protected Label? m_LabelOfItemPrice, m_LabelOfQty, m_LabelOfUserQty, m_LabelOfItemName, m_LabelOfAddQty, m_LabelOfTimer;
    [Bind] protected Node? m_RootOfQty, m_RootOfSlot, m_RootOfItem, m_RootOfDeco, m_RootOfSoldOut, m_RootOfAddQty, m_RootOfTimer, m_ObjectOfCharacterIcon;
    [Bind] protected UICardSlot? m_CardSlot;
    [Bind] protected Picture? m_TextureOfCharacterIcon;

    /// <summary>The store's price group, shown by the large slots for store rows.</summary>
    [Bind] protected Node? m_RootOfCurrency;
    [Bind] protected Label? m_LabelOfCurrency;

    /// <summary>The members-only mark, which only the large slots use.</summary>
    [Bind] protected Node? m_RootOfLock;

    /// <summary>
    /// After UpdateUI this holds the row's INDEX, which can differ from the item code of its first
    /// reward.
    /// </summary>
    protected int m_ItemCode;
    protected int m_Qty;
    protected Action<int>? m_OnSelectCallback;
    protected ShopData? m_ShopData;
    /// <summary>
    /// End time of the countdown; zero means that there is none, and keeps OnEnable from starting
    /// one.
    /// </summary>
    protected long m_EDDT;
    protected bool m_IsSoldOut;
    protected bool m_IsShowBuyPopup = true;
    protected Action? m_OnFailBuyItem, m_OnSuccessBuyItem;
    Routine? m_Timer;

    public Action? OnSuccessBuyItem { set => m_OnSuccessBuyItem = value; }

    public Action? OnFailBuyItem { set => m_OnFailBuyItem = value; }

    public ShopData? ShopData => m_ShopData;

    public string SlotName => m_LabelOfItemName?.Text ?? "";

    public bool IsShowBuyPopup { get => m_IsShowBuyPopup; set => m_IsShowBuyPopup = value; }

    public int ItemCode { get => m_ItemCode; set => m_ItemCode = value; }

    public virtual bool IsSoldOut
    {
        get => m_IsSoldOut;
        set
        {
            m_IsSoldOut = value;
            m_RootOfSoldOut?.Active = value;
        }
    }

    public int AddQty
    {
        get => int.TryParse(m_LabelOfAddQty?.Text.TrimStart('+'), out var value) ? value : 0;
        set
        {
            if (m_RootOfAddQty is null || m_LabelOfAddQty is null)
                return;
            m_RootOfAddQty.Active = value > 0;
            if (value > 0)
                m_LabelOfAddQty.Text = $"+{value}";
        }
    }

    /// <summary>
    /// Setting this also drives visibility: zero or less hides the whole slot, and a positive value
    /// shows it again with its quantity. While the draw result is open, only the number is stored.
    /// </summary>
    public int Qty
    {
        get => m_Qty;
        set
        {
            m_Qty = value;

            // The draw result shows its slots by itself.
            if (GameManager.Instance.HasKey<UIScoutResultPopup>())
                return;
            if (value <= 0)
            {
                Node.Active = false;
                return;
            }
            m_RootOfSlot?.Active = true;
            UpdateDeco();
            m_RootOfQty?.Active = true;
            m_LabelOfQty?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
            Node.Active = true;
        }
    }

    protected Item? FirstReward => m_ShopData?.REWARD.FirstOrDefault();

    public virtual void UpdateUI(ShopData shopData, bool isActiveSelect, Action<int>? callback)
    {
        // The setter is virtual and runs before m_ShopData changes, so an override would still see
        // the previous row there.
        IsSoldOut = DataManager.Instance.GetIsSoldOutShopItem(shopData);
        m_ShopData = shopData;
        // The offset gives orders 0 to 899 names of equal length, so text order agrees with
        // numeric order: 5 and 12 become "105" and "112".
        Node.Name = (shopData.SORT_ORDER + 100).ToString(CultureInfo.InvariantCulture);
        UpdatePrice();
        UpdateDeco();
        // A negative index shows the price and sold-out state only, without picture or quantity.
        if (shopData.INDEX < 0)
        {
            m_RootOfQty?.Active = false;
            m_RootOfItem?.Active = false;
            return;
        }

        // Only a single reward shows its own quantity: one reward of 500 gives 500, while a bundle
        // of three gives 1.
        Qty = shopData.REWARD is [var only] ? only.QTY : 1;
        m_OnSelectCallback = callback;
        // Has to be set before the picture and card updates, which fall back on this code when the
        // row has no image name or no reward.
        m_ItemCode = shopData.INDEX;
        UpdatePicture();
        UpdateCardSlot();
        // Has to come after Qty is assigned, because that setter turns m_RootOfSlot on.
        if (TableManager.Instance.GetItemData(shopData.INDEX) is { TYPE: ItemData.kTYPE.BG })
            m_RootOfSlot?.Active = false;
        UpdateDeco();
        UpdateChracterCode();
        UpdateUserQty();
        UpdateBonusUI();
        UpdateTimerUI();
        UpdateCardSlot();
        m_LabelOfItemName?.Text = shopData.GetShopName();
        if (shopData.IMAGE_NAME != "")
            UpdatePicture();
    }

    void UpdatePicture()
    {
        if (m_SpriteOfItem is not null && m_ShopData is { } row)
            SpriteManager.Instance.UpdateItem(m_SpriteOfItem, row.IMAGE_NAME != "" ? row.IMAGE_NAME : Json.Key(m_ItemCode));
    }

    /// <summary>
    /// A price in PAY comes first, then the store's price text, then free. The store text is empty
    /// while the store is not set up or does not know the product.
    /// </summary>
    public virtual void UpdatePrice()
    {
        if (m_ShopData is not { } row || m_LabelOfItemPrice is null)
            return;

        if (row.PAY.IsNull())
        {
            if (row.GetIsIAP())
            {
                m_LabelOfItemPrice.Text = IAPManager.Instance.GetProductPriceString(row.GetPID());
            }
            else
            {
                // No item is called "0": a free row shows its price without an icon.
                if (m_SpriteOfItemPrice is not null)
                {
                    SpriteManager.Instance.UpdateItem(m_SpriteOfItemPrice, "0");
                    m_SpriteOfItemPrice.Enabled = false;
                }
                m_LabelOfItemPrice.Text = "0";
            }
            return;
        }

        if (m_SpriteOfItemPrice is not null)
        {
            SpriteManager.Instance.UpdateItem(m_SpriteOfItemPrice, row.PAY.ITEM_CODE);
            // A free row shown earlier in this slot may have disabled the icon.
            m_SpriteOfItemPrice.Enabled = true;
        }
        m_LabelOfItemPrice.Text = row.PAY.QTY.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The favourite-gift mark shows only over an SOS, for the character who asks.</summary>
    public void UpdateDeco() => m_RootOfDeco?.Active = GameManager.Instance.IsActive<UISos>() && FirstReward is { } reward
        && TableManager.Instance.GetItemData(reward.ITEM_CODE)?.GetIsFavoriteItem(SOSManager.Instance.CharacterCode) == true;

    public void UpdateUserQty()
    {
        if (m_LabelOfUserQty is null)
            return;
        // Counts what the player owns of the first reward only; a row without rewards shows 0.
        int held = FirstReward is { } reward ? DataManager.Instance.GetUserItemCount(reward.ITEM_CODE) : 0;
        m_LabelOfUserQty.Text = TextManager.Bundle(kTEXT_HOLDING, held.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The first-purchase bonus shows until the player has bought this row; after that the quantity
    /// is 0, which hides the badge.
    /// </summary>
    public void UpdateBonusUI() =>
        AddQty = m_ShopData is { } row && !DataManager.Instance.GetIsUserBuyItem(row.INDEX) ? (int)row.FIRST_BUY_REWARD.QTY : 0;

    public void UpdateTimerUI()
    {
        // Stops the previous row's countdown first, so that two never write to the same label.
        StopTimer();
        if (m_ShopData is { } row && row.GetIsHasTimer())
        {
            m_RootOfTimer?.Active = true;
            m_EDDT = row.EDDT;
            // A hidden slot only keeps m_EDDT; OnEnable starts the count from it later.
            if (Node.IsActiveInHierarchy)
                StartTimer();
        }
        else
        {
            m_EDDT = 0;
            m_RootOfTimer?.Active = false;
        }
    }

    /// <summary>A slot filled while its page was hidden starts counting once it is shown.</summary>
    protected override void OnEnable()
    {
        if (m_EDDT != 0 && m_Timer is null)
            StartTimer();
    }

    /// <summary>
    /// m_EDDT is kept, so OnEnable can start the countdown again.
    /// </summary>
    protected override void OnDisable() => StopTimer();

    void StartTimer()
    {
        if (m_ShopData is null || m_LabelOfTimer is null || m_EDDT == 0)
            return;
        m_Timer = StartRoutine(CountDown());
    }

    void StopTimer()
    {
        m_Timer?.Stop();
        // OnEnable starts a countdown only when this is null, so a stopped routine must not stay
        // here.
        m_Timer = null;
    }

    /// <summary>
    /// The remaining seconds are worked out from m_EDDT, so a countdown restarted after being
    /// hidden still runs to the same end. StartTimer has already checked that the label exists.
    /// </summary>
    Steps CountDown() => Countdown.Run(() => Countdown.SecondsTo(m_EDDT),
        left => m_LabelOfTimer!.Text = Countdown.Format(left, Countdown.kFORM.HourMinuteSecond), Countdown.kEND.AtZero);

    /// <summary>
    /// Shows either the card or the plain item picture. The first reward decides, with m_ItemCode
    /// as the fallback; a code of 0 hides the card and leaves the item picture as it was.
    /// </summary>
    public void UpdateCardSlot()
    {
        if (m_CardSlot is null)
            return;
        m_CardSlot.Node.Active = false;
        int code = FirstReward?.ITEM_CODE ?? m_ItemCode;
        if (code == 0)
            return;
        if (TableManager.Instance.GetCardData(code) is { } card)
        {
            m_CardSlot.Node.Active = true;
            m_CardSlot.UpdateShopUI(card, TableManager.Instance.GetItemTypeData(code) == ItemData.kTYPE.CardCrack);
            m_RootOfItem?.Active = false;
        }
        else
        {
            // Brings the picture back when the slot held a card before.
            m_RootOfItem?.Active = true;
        }
    }

    public virtual void UpdateChracterCode() => ShowFavoriteCharacterIcon();

    /// <summary>The icon of the one character who likes the first reward, or none.</summary>
    protected void ShowFavoriteCharacterIcon()
    {
        if (m_ObjectOfCharacterIcon is null || m_TextureOfCharacterIcon is null)
            return;
        int character = FirstReward is { } reward && TableManager.Instance.GetItemData(reward.ITEM_CODE) is { } item ? item.GetFavoriteCharacter() : Constants.kEMPTY_CODE;
        ShowCharacterIcon(character);
    }

    /// <summary>
    /// Callers must have checked that both icon widgets are bound. A code of zero or less hides the
    /// icon; code 12 loads the texture "12_0".
    /// </summary>
    protected void ShowCharacterIcon(int character)
    {
        m_ObjectOfCharacterIcon!.Active = character > 0;
        if (character > 0)
            SpriteManager.Instance.UpdateBundleTexture(kBUNDLE.UICharacter, m_TextureOfCharacterIcon!, $"{character}_0");
    }

    /// <summary>
    /// Store rows, developer rows, the three listed types and event exchanges whose first reward is
    /// a BG skip the popup whatever m_IsShowBuyPopup says. Without a row the answer is false.
    /// </summary>
    public bool GetIsShowBuyPopup() => m_ShopData is { } row && !row.GetIsIAP() && !row.IS_CHEAT
        && row.TYPE is not (ShopData.kTYPE.SpecialPackage or ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium)
        && !(row.TYPE == ShopData.kTYPE.EventExchange && FirstReward is { TYPE: (int)ItemData.kTYPE.BG })
        && m_IsShowBuyPopup;

    public virtual void OnTouchSlot()
    {
        if (m_ShopData is null || m_IsSoldOut)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        BuyItem(null);
    }

    public void BuyItem(CafeShopData? cafeShopData) => BuyItem(m_ShopData, m_OnSuccessBuyItem, m_OnFailBuyItem, GetIsShowBuyPopup(), cafeShopData);

    /// <summary>Buys the given row with the given callbacks, which a touch may have taken before the slot was filled again.</summary>
    protected static void BuyItem(ShopData? row, Action? success, Action? fail, bool isShowBuyPopup, CafeShopData? cafeShopData)
    {
        if (isShowBuyPopup)
        {
            GameManager.Instance.Push<UIBuyItemPopup>(popup =>
            {
                // Without the popup's confirmation nothing is bought here: the row and both
                // callbacks are handed over to it.
                popup.UpdateUI(row, success, fail, cafeShopData);
                popup.Show();
            }, Constants.kPREFAB_UI_COMMON_BUY_ITEM_POPUP);
            return;
        }
        // The wrapper allows a null success callback.
        ShopManager.Instance.BuyItem(row, 1, () => success?.Invoke(), fail, cafeShopData);
    }

    public virtual void OnTouchItemSlot()
    {
        // Without a callback the touch does nothing, not even a click sound.
        if (m_OnSelectCallback is not { } select)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        select(m_ItemCode);
    }

    public override void DisposeObject()
    {
        StopTimer();
        // The developer lists turn the popup off on their slots, so it has to be turned on again
        // for the next user.
        m_IsShowBuyPopup = true;
        (m_OnSuccessBuyItem, m_OnFailBuyItem) = (null, null);
        m_RootOfDeco?.Active = false;
        m_EDDT = 0;
        // Hides the node through the setter, except while the draw result is open.
        Qty = 0;
        // Comes last, so the slot is already reset when the pool gets it.
        ReturnToPool();
    }

    protected virtual void ReturnToPool()
    {
        PoolManager.Instance.Return(this);
    }
}
