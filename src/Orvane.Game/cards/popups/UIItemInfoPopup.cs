namespace Orvane.Game;

/// <summary>The name and description of one item; cards and pieces show as a card tile.</summary>
public sealed class UIItemInfoPopup : SLayer
{
    [Bind] Label m_LabelOfItemName = null!, m_LabelOfItemInfo = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] UICardSlot m_CardSlot = null!;

    public static void Open(int itemCode) => GameManager.Instance.Push<UIItemInfoPopup>(popup =>
    {
        popup.UpdateUI(itemCode);
        popup.Show();
    }, Constants.kPERFAB_UI_COMMON_ITEM_INFO_POPUP);

    /// <summary>An item the table does not know closes the popup at once.</summary>
    public void UpdateUI(int itemCode)
    {
        if (TableManager.Instance.GetItemData(itemCode) is not { } row)
        {
            GameManager.Instance.Pop<UIItemInfoPopup>();
            return;
        }

        var isCard = row.TYPE is ItemData.kTYPE.Card or ItemData.kTYPE.CardCrack;
        m_CardSlot.Node.Active = isCard;
        m_ItemSlot.Node.Active = !isCard;
        if (isCard)
            m_CardSlot.UpdateShopUI(TableManager.Instance.GetCardData(itemCode), row.TYPE == ItemData.kTYPE.CardCrack);
        else
            m_ItemSlot.UpdateUI(itemCode, 1);
        m_LabelOfItemName.Text = row.GetItemName();
        m_LabelOfItemInfo.Text = row.GetDesc();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIItemInfoPopup>();
    }

    public override void OnEscapeEvent() => OnTouchClose();
}

/// <summary>Says that an item is short, with what is held and what is needed, and leads to the shop.</summary>
public sealed class UILackItemPopup : SLayer
{
    const int kTEXT_DESC = 50678;

    [Bind] Label m_LabelOfDesc = null!, m_LabelOfNeedQty = null!, m_LabelOfUserHasQty = null!;
    [Bind] Sprite m_SpriteOfProductItem = null!;

    Action? m_GoToShopCallback;
    int m_ItemCode;

    public static void Open(int itemCode, int needQty, Action? goToShopCallback) => GameManager.Instance.Push<UILackItemPopup>(popup =>
    {
        popup.UpdateUI(itemCode, needQty, goToShopCallback);
        popup.Show();
    }, Constants.kPREFAB_UI_COMMON_LACK_ITEM_POPUP);

    public void UpdateUI(int itemCode, int needQty, Action? goToShopCallback)
    {
        (m_GoToShopCallback, m_ItemCode) = (goToShopCallback, itemCode);
        m_LabelOfDesc.Text = TextManager.Instance.GetBundleText(kTEXT_DESC);
        m_LabelOfUserHasQty.Text = DataManager.Instance.GetUserItemCount(itemCode).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfNeedQty.Text = needQty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SpriteManager.Instance.UpdateItem(m_SpriteOfProductItem, itemCode);
    }

    public void OnTouchGoToShop()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_GoToShopCallback?.Invoke();
        GameManager.Instance.Pop<UILackItemPopup>();
        if (!GameManager.Instance.HasKey<UIShop>())
            UIShop.Open();
        GameManager.Instance.Notify<UIShop>(m_ItemCode == (int)kITEM.StoryKey ? UIShop.kNOTIFY.MoveToStoryKey : UIShop.kNOTIFY.SpecialPackage);
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILackItemPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UILackItemPopup>();
}

/// <summary>The player's new level, with the magic points it allows before and after.</summary>
public sealed class UILevelupPopup : SLayer
{
    [Bind] Label m_LabelOfLevel = null!, m_LabelOfPrevMaxMagicPoint = null!, m_LabelOfMaxMagicPoint = null!;
    [Bind] UIGaugeBar m_GaugeBar = null!;

    public override void Initialization()
    {
        base.Initialization();
        var max = Math.Max(1, TableManager.Instance.GetValueData(Constants.kVALUE_MAX_USER_LEVEL));
        m_LabelOfLevel.Text = Math.Clamp(DataManager.Instance.UserData.USER_LEVEL, 1, max).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateUI(int prevLevel, int currentLevel, int prevExp, int plusExp)
    {
        m_LabelOfPrevMaxMagicPoint.Text = TableManager.Instance.GetMaxMagicPoint(prevLevel).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfMaxMagicPoint.Text = TableManager.Instance.GetMaxMagicPoint(currentLevel).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        SoundManager.Play(kSOUND.STATUSBAR_UP);
        m_GaugeBar.UpdateUI(prevLevel, prevExp, plusExp, ExperienceData.kTYPE.User, null, null);
    }

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        GameManager.Instance.Pop<UILevelupPopup>();
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
    }

    public override void OnEscapeEvent() => OnTouchConfirm();
}
