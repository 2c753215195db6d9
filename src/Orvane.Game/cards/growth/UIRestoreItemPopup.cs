/*
 * Sells a chosen number of units of one shop product and previews the balance, gain and price
 * before the purchase. OpenGold works out the units from a price, while Open starts at one unit
 * through Notify; both end in UpdateUI, which derives the shown figures from m_ShopData and
 * m_PayCount. Pressing plus or minus stores a step that OnUpdate repeats until release.
 * OnTouchConfirm hands the count to the shop, and OnBought then runs the opener's callback or the
 * default handling. Without m_ShopData, UpdateUI does nothing and PerUnit gives 0.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// Sells gold, in units of a fixed product, or one unit of magic points. Held plus and minus buttons repeat faster and faster.
/// </summary>
public sealed class UIRestoreItemPopup : SLayer
{
    public enum kNOTIFY { UpdateGoldRestore, UpdateMPRestore, UpdateAsset }

    const float kVALUE_UP_SPEED = 5.0f, kVALUE_START_UP_SPEED = 0.2f, kVALUE_END_UP_SPEED = 0.01f;
    const int kVALUE_GOLD_SHOP_INDEX = 50056, kVALUE_GOLD_MAGICPOINT_INDEX = 50055;
    /// <summary>
    /// Ceilings on the amount of the item bought at once, not on the number of units.
    /// </summary>
    const int kVALUE_MAX_MP_RESTORE_QTY = 10000, kVALUE_MAX_GOLD_RESTORE_QTY = 1000000;
    const int kSHOP_GOLD = 126101, kSHOP_MAGIC_POINT = 126100;
    const int kTEXT_PLUS = 50057, kTEXT_NO_LIMIT = 50942, kTEXT_LIMIT = 126106, kTEXT_OVER_LIMIT = 50085;

    [Bind] Node m_RootOfPlusButton = null!, m_RootOfMinusButton = null!;
    [Bind] Label m_LabelOfPopupName = null!, m_LabelOfUserItemQty = null!, m_LabelOfPlusQty = null!, m_LabelOfResultItemQty = null!;
    [Bind] Label m_LabelOfItemPayQty = null!, m_LabelOfDailyLimit = null!;
    [Bind] Sprite m_SpriteOfBeforeQty = null!, m_SpriteOfAfterQty = null!, m_SpriteOfNeed = null!;
    [Bind] Color kCOLOR_SUFFICE_PAY, kCOLOR_LACK_PAY;

    int m_ItemCode = (int)kITEM.Gold, m_PayCount = 1, m_PlusQty, m_UserItemQty;
    bool m_IsPressed;
    float m_DelayTime, m_CurrentDelay;
    ShopData? m_ShopData;
    /// <summary>
    /// The first is the step repeated while a button is held; the second, when set, replaces the
    /// default handling in OnBought.
    /// </summary>
    Action? m_OnPressedCallback, m_OnPressBuyCallback;

    static DataManager Data => DataManager.Instance;

    public int PayCount => m_PayCount;

    /// <summary>
    /// The gold form, preset to cover a price; a purchase closes it. <paramref name="disposeAction"/> runs when it closes, bought or
    /// not, in place of bringing back the currencies that the top bar showed; without one the top bar is brought back.
    /// </summary>
    public static void OpenGold(int price, Action? disposeAction, Func<UIRestoreItemPopup, Action>? onBuy = null) => GameManager.Instance.Push<UIRestoreItemPopup>(popup =>
    {
        popup.Show();
        popup.UpdatePayCount(price, onBuy?.Invoke(popup) ?? (() => GameManager.Instance.Pop<UIRestoreItemPopup>()));
        if (disposeAction is not null)
            popup.SetDisposeCallback(disposeAction);
    }, Constants.kPREFAB_UI_COMMON_RESTORE_ITEM_POPUP);

    /// <summary>A plain top-up of gold or magic points.</summary>
    public static void Open(kNOTIFY form) => GameManager.Instance.Push<UIRestoreItemPopup>(popup =>
    {
        popup.Show();
        popup.Notify(form);
    }, Constants.kPREFAB_UI_COMMON_RESTORE_ITEM_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        (m_UserItemQty, m_DelayTime, m_PayCount, m_PlusQty) = (0, 0, 1, 0);
        // The top bar's list is captured now, because Show and UpdateUI switch the bar to the
        // currencies of this form.
        var shown = GameManager.Instance.GetObject<UITopBar>()?.GetCurrentItemList();
        SetDisposeCallback(() =>
        {
            if (shown is not null)
                GameManager.Instance.GetObject<UITopBar>()?.Initialization(shown, false);
        });
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(m_ItemCode == (int)kITEM.MagicPoint ? UITopBar.kNOTIFY.MagicCrystal : UITopBar.kNOTIFY.GoldCrystal);
    }

    public override void Notify(Enum value)
    {
        // Matches by name, not by enum type, so a value of another enum with the same member name
        // is accepted too. UpdateAsset keeps the chosen count, while the two forms start again at
        // one unit.
        if (!Enum.TryParse<kNOTIFY>(value.ToString(), out var notify))
            return;

        if (notify == kNOTIFY.UpdateAsset)
            UpdateUI();
        else
            UpdateUI(notify, 1);
    }

    public void UpdateUI(kNOTIFY notify, int payCount)
    {
        m_PayCount = payCount;
        if (notify is kNOTIFY.UpdateMPRestore or kNOTIFY.UpdateGoldRestore)
        {
            var isGold = notify == kNOTIFY.UpdateGoldRestore;
            m_ItemCode = (int)(isGold ? kITEM.Gold : kITEM.MagicPoint);
            m_LabelOfPopupName.Text = TextManager.Instance.GetBundleText(isGold ? kVALUE_GOLD_SHOP_INDEX : kVALUE_GOLD_MAGICPOINT_INDEX);
            m_ShopData = TableManager.Instance.GetShopData(isGold ? kSHOP_GOLD : kSHOP_MAGIC_POINT);
            m_UserItemQty = Data.GetUserItemCount(m_ItemCode);
            // The text for no limit goes in first; UpdateUI() overwrites it when the product has a
            // maximum.
            m_LabelOfDailyLimit.Text = TextManager.Instance.GetBundleText(kTEXT_NO_LIMIT);
            UITopBar.Tell(isGold ? UITopBar.kNOTIFY.GoldCrystal : UITopBar.kNOTIFY.MagicCrystal);
            // Magic points hide both buttons, which keeps that form at the count it was given.
            m_RootOfPlusButton.Active = m_RootOfMinusButton.Active = isGold;
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_ShopData is not { } product)
            return;

        // Read afresh so that a purchase or an asset update shows. With 10,000 gold a unit, 3
        // units and 5,000 held, the gain is 30,000 and the result 35,000.
        m_UserItemQty = Data.GetUserItemCount(m_ItemCode);
        m_LabelOfUserItemQty.Text = m_UserItemQty.ToString("N0", CultureInfo.InvariantCulture);
        m_PlusQty = PerUnit * m_PayCount;
        m_LabelOfPlusQty.Text = string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(kTEXT_PLUS), m_PlusQty);
        m_LabelOfResultItemQty.Text = (m_UserItemQty + m_PlusQty).ToString("N0", CultureInfo.InvariantCulture);
        var price = product.PAY.QTY * m_PayCount;
        m_LabelOfItemPayQty.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        foreach (var sprite in new[] { m_SpriteOfBeforeQty, m_SpriteOfAfterQty, m_SpriteOfNeed })
            SpriteManager.Instance.UpdateItem(sprite, m_ItemCode);
        if (product.GetIsHasMaxCount())
        {
            var max = product.DAY_MAX_PURCHASE;
            m_LabelOfDailyLimit.Text = string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(kTEXT_LIMIT), max - product.GetBuyCount(), max);
        }
        m_LabelOfItemPayQty.Color = Data.HasItemQty(product.PAY.ITEM_CODE, price) ? kCOLOR_SUFFICE_PAY : kCOLOR_LACK_PAY;
    }

    /// <summary>Enough units to cover a shortfall of gold, up to a million gold.</summary>
    public void UpdatePayCount(int userPayQty, Action? onBuyCallback)
    {
        m_ShopData = TableManager.Instance.GetShopData(kSHOP_GOLD);
        m_OnPressBuyCallback = onBuyCallback;
        var per = PerUnit;
        var need = userPayQty - Data.GetUserItemCount((int)kITEM.Gold);
        // Rounds up. At 10,000 a unit, a price of 45,000 with 12,000 held leaves 33,000 to cover:
        // 3 whole units and a remainder, so 4. The cap is then 1,000,000 / 10,000 = 100 units. The
        // price is expected to exceed the gold held, as when UICombinePopup finds too little; a
        // product without a reward gives 0 units instead of a division by zero.
        var units = per > 0 ? (need / per) + (need % per > 0 ? 1 : 0) : 0;
        var cap = per > 0 ? kVALUE_MAX_GOLD_RESTORE_QTY / per : 0;
        UpdateUI(kNOTIFY.UpdateGoldRestore, Math.Min(cap, units));
    }

    public bool GetIsValidProduct(int count)
    {
        // No product or no limit lets any count pass. Otherwise count is added to what was bought
        // already: with a limit of 5 and 3 bought, 2 pass and 3 do not, and a limit of 0 refuses
        // the purchase.
        if (m_ShopData is not { } product || !product.GetIsHasMaxCount())
            return true;

        var limit = product.GetBuyMaxCount();
        return limit != 0 && limit >= count + product.GetBuyCount();
    }

    public void OnPressPlus()
    {
        if (m_ShopData is null || !GetIsValidProduct(m_PayCount + 1))
            return;

        // Tests the total the next unit would reach: at 10,000 gold a unit, the step from 100
        // units to 101 would give 1,010,000 and is refused.
        var total = (m_PayCount + 1) * PerUnit;
        if (total > (m_ItemCode == (int)kITEM.Gold ? kVALUE_MAX_GOLD_RESTORE_QTY : kVALUE_MAX_MP_RESTORE_QTY))
            return;

        m_PayCount += 1;
        UpdateUI();
    }

    public void OnPressMinus()
    {
        if (m_PayCount - 1 < 1)
            return;

        m_PayCount -= 1;
        UpdateUI();
    }

    /// <summary>
    /// The bool overloads take press and release; the method group passed on binds to the overload
    /// without parameters, since Press wants an Action.
    /// </summary>
    public void OnPressPlus(bool pressed) => Press(pressed, OnPressPlus);

    public void OnPressMinus(bool pressed) => Press(pressed, OnPressMinus);

    public void OnTouchConfirm()
    {
        if (!GetIsValidProduct(m_PayCount))
        {
            UIToast.Say(kTEXT_OVER_LIMIT);
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        ShopManager.Instance.BuyItem(m_ShopData, m_PayCount, OnBought, null);
    }

    /// <summary>What a completed purchase does: the opener's action, else the gold form stays and the magic-point form closes.</summary>
    public void OnBought()
    {
        // The opener's action stands in for everything below, the app event included.
        if (m_OnPressBuyCallback is { } bought)
        {
            bought();
            return;
        }

        if (m_ItemCode == (int)kITEM.Gold)
        {
            UpdateUI();
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.GOLD_BUY);
            return;
        }

        AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.MP_BUY);
        GameManager.Instance.Pop<UIRestoreItemPopup>();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIRestoreItemPopup>();
    }

    /// <summary>
    /// The empty override means that the back key does not close this popup.
    /// </summary>
    public override void OnEscapeEvent() { }

    public override void DisposeObject()
    {
        (m_OnPressedCallback, m_OnPressBuyCallback, m_IsPressed) = (null, null, false);
        base.DisposeObject();
        m_ShopData = null;
        GameManager.Instance.Notify<UIStageStartPopup>(UIStageStartPopup.kNOTIFY.UpdatePay);
    }

    protected override void OnUpdate()
    {
        if (!m_IsPressed || m_OnPressedCallback is null)
            return;

        // m_DelayTime is 0 after Initialization or a release, so the first step comes on the first
        // update after a press.
        m_DelayTime -= Time.Delta;
        if (m_DelayTime > 0)
            return;

        // Shortens the wait towards 0.01 s at each step taken, not each frame. With a frame of
        // 0.02 s the share is 0.02 * 5 = 0.1, so 0.2 becomes 0.181 and then 0.1639; the clamp
        // stops a long frame from overshooting.
        m_CurrentDelay += (kVALUE_END_UP_SPEED - m_CurrentDelay) * Math.Clamp(Time.Delta * kVALUE_UP_SPEED, 0, 1);
        m_OnPressedCallback();
        m_DelayTime = m_CurrentDelay;
    }

    int PerUnit => m_ShopData?.REWARD.FirstOrDefault()?.QTY ?? 0;

    void Press(bool pressed, Action step)
    {
        m_IsPressed = pressed;
        if (pressed)
        {
            m_CurrentDelay = kVALUE_START_UP_SPEED;
            m_OnPressedCallback = step;
            SoundManager.Play(kSOUND.BUTTON_CLICK);
        }
        else
        {
            m_OnPressedCallback = null;
            m_DelayTime = 0;
        }
    }
}
