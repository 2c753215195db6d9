namespace Orvane.Game;

/// <summary>One counter of the top bar. A tap leads to where its currency is bought.</summary>
public sealed class UICurrencySlot : SObject
{
    const float kTIMER_SECONDS = 3;

    [Bind] Sprite m_CurrencySprite = null!;
    [Bind] int kPOSITION_X_UNICORN_ICON, kPOSITION_X_NORAML_ICON;
    [Bind] Label m_LabelOfCurrencyQty = null!;
    [Bind] Node m_RootOfTimer = null!;
    [Bind] Label m_LabelOfTimer = null!;
    [Bind] Node m_RootOfPlus = null!;
    kITEM m_CurrencyType;

    public kITEM ItemType => m_CurrencyType;

    /// <summary>The amount as shown.</summary>
    public int Qty
    {
        get => m_LabelOfCurrencyQty.Text == "" ? 0
            : int.TryParse(m_LabelOfCurrencyQty.Text.Split('/')[0].Replace(",", ""), out var shown) ? shown : DataManager.Instance.GetUserItemCount(ItemType);
        set => UpdateTextUI(value);
    }

    public void UpdateUI(kITEM item, int qty)
    {
        m_CurrencyType = item;
        Node.Name = item.ToString();
        m_CurrencySprite.SpriteName = Json.Key((int)item);
        UpdateTextUI(qty);
        OnTouchCloseTimer();
    }

    public void UpdateTextUI(int qty)
    {
        m_RootOfPlus.Active = ItemType is not (kITEM.Unicorn or kITEM.MagicTicket);
        m_LabelOfCurrencyQty.Node.X = m_RootOfPlus.Active ? kPOSITION_X_NORAML_ICON : kPOSITION_X_UNICORN_ICON;
        m_LabelOfCurrencyQty.Text = ItemType == kITEM.MagicPoint ? $"{qty:N0}/{DataManager.Instance.GetMaxChargeItemCount((int)ItemType):N0}" : $"{qty:N0}";
    }

    /// <summary>While the tutorial runs, a chat plays, or one of these screens is up, the counters take no taps.</summary>
    public bool GetIsIgnoreTouch()
    {
        var game = GameManager.Instance;
        return !DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL || TalkManager.Instance.IsPlayingStory
            || game.IsActive<UIVisitEnd>() || game.IsActive<UINetworkProgress>() || game.IsActive<UIAttendance>() || game.IsActive<UITalkSelect>()
            || game.IsActive<UIMailPopup>() || game.IsActive<UIMiniShopPopup>() || game.IsActive<UIBuyCurrencyPopup>() || game.IsActive<UIConfigPopup>()
            || game.IsActive<UIMenu>() || game.IsActive<UIEventAttendance>() || game.IsActive<UISos>() || game.IsActive<UICafePopup>()
            || game.IsActive<UICallIncoming>() || game.IsActive<UIFade>() || game.IsActive<UITransition>();
    }

    public void OnTouch()
    {
        if (GetIsIgnoreTouch())
            return;

        GameManager.Instance.Pop<UIBuyItemPopup>();
        if (ItemType is not (kITEM.Crystal or kITEM.StoryKey or kITEM.Gold or kITEM.MagicPoint))
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (ItemType is kITEM.Gold or kITEM.MagicPoint)
            OpenRestorePopup();
        else
            OpenShop();
    }

    public void OpenRestorePopup()
    {
        if (GetIsIgnoreTouch())
            return;

        // Showing the popup gives the top bar other counters, and this slot may come back from the pool as one of them.
        var item = ItemType;
        var game = GameManager.Instance;
        if (!game.HasKey<UIRestoreItemPopup>())
        {
            game.Push<UIRestoreItemPopup>(popup =>
            {
                popup.Show();
                UIDepthManager.Instance.SetTopLayer<UIRestoreItemPopup>();
            }, Constants.kPREFAB_UI_COMMON_RESTORE_ITEM_POPUP);
        }
        game.Hide<UITopBar>();
        if (item is kITEM.Gold or kITEM.MagicPoint)
            game.Notify<UIRestoreItemPopup>(item == kITEM.MagicPoint ? UIRestoreItemPopup.kNOTIFY.UpdateMPRestore : UIRestoreItemPopup.kNOTIFY.UpdateGoldRestore);
    }

    /// <summary>Shows, for a moment, how long the next magic point will take.</summary>
    public void OnTouchIcon()
    {
        if (ItemType != kITEM.MagicPoint || GetIsIgnoreTouch())
            return;

        CancelCalls();
        m_RootOfTimer.Active = true;
        ItemChargeManager.Instance.ConnectTimerToLabel((int)ItemType, m_LabelOfTimer);
        After(kTIMER_SECONDS, OnTouchCloseTimer);
    }

    public void OnTouchCloseTimer() => m_RootOfTimer.Active = false;

    public override void DisposeObject()
    {
        ItemChargeManager.Instance.ConnectTimerToLabel((int)ItemType, null);
        PoolManager.Instance.Push(this);
        OnTouchCloseTimer();
        m_LabelOfTimer.Text = "";
        CancelCalls();
    }

    protected override void OnUpdate()
    {
        if (m_RootOfTimer.Active && World.Input.WentDown)
            OnTouchCloseTimer();
    }

    /// <summary>An open shop only loses the top-up popup over it; otherwise the shop opens. Either way it turns to the currency's page.</summary>
    void OpenShop()
    {
        var game = GameManager.Instance;
        if (game.HasKey<UIShop>())
        {
            game.Pop<UIRestoreItemPopup>();
        }
        else
        {
            game.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
            game.Show<UIShop>();
        }
        game.Notify<UIShop>(ItemType == kITEM.Crystal ? UIShop.kNOTIFY.Crystal : UIShop.kNOTIFY.MoveToStoryKey);
    }
}
