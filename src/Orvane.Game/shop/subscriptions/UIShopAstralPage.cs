using System.Globalization;

namespace Orvane.Game;

/// <summary>The addresses the membership's join popup links to.</summary>
public sealed class ShopSetting : SettingsAsset<ShopSetting>
{
    public string m_PrivacyUrl = "";
    public string m_EulaUrl = "";
}

/// <summary>The membership: join it, see the time left, or renew it in the week after it ended for a loyalty reward.</summary>
public sealed class UIShopAstralPage : UIShopPage
{
    const int kTEXT_DAYS_LEFT = 51461;
    const int kTEXT_TIME_LEFT = 51470;
    const int kTEXT_BONUS_DAYS = 51472;
    const int kTEXT_BONUS_TIME = 51471;
    const int kTEXT_RENEWAL = 51452;
    const string kNAME_VIP_FREE_IMAGE = "Btn_Square_03";
    const string kNAME_VIP_START_IMAGE = "Btn_Square_01";
    const string kNAME_VIP_CANCLE_IMAGE = "Btn_Square_02";

    public enum kTYPE { NotBuy = 0, Vip = 1, BonusTime = 2 }

    [Bind] Label m_LabelOfVIPPrice = null!, m_LableOfButton = null!, m_LabelOfSale = null!, m_LabelOfCurrency = null!, m_LabelOf7Days = null!;
    [Bind] Label? m_LabelOfUpperSale, m_LabelOfJoinInfo;
    [Bind] Sprite m_SpriteOfVIP = null!;
    [Bind] Node m_RootOf7Days = null!;

    ShopData? m_ShopData;

    public kTYPE State { get; private set; }

    static CustomSubscriptionManager Subscriptions => CustomSubscriptionManager.Instance;

    public override void UpdateUI()
    {
        m_Routine?.Stop();
        m_ShopData = TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip);
        Show();
        m_Routine = StartRoutine(CountDown());
    }

    Steps CountDown()
    {
        while (true)
        {
            var left = Subscriptions.GetExpriedDate(Json.Key((int)ShopData.kTYPE.VIPMemberShip)) - NetworkManager.Instance.LocalNow;
            if (left.TotalDays >= 1)
            {
                UpdateVIPUI(TextManager.Bundle(kTEXT_DAYS_LEFT, (int)left.TotalDays));
                yield return Wait.Seconds(60);
            }
            else
            {
                UpdateVIPUI(TextManager.Bundle(kTEXT_TIME_LEFT, Clock(left)));
                yield return Wait.Seconds(1);
            }
        }
    }

    static string Clock(TimeSpan left)
    {
        var time = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return string.Create(CultureInfo.InvariantCulture, $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}");
    }

    public void UpdateVIPUI(string timerText)
    {
        var price = m_ShopData is { } row ? IAPManager.Instance.GetProductPriceString(row.GetPID()) : "";
        State = Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.BonusTime, (int)ShopData.kTYPE.VIPMemberShip) ? kTYPE.BonusTime
            : DataManager.Instance.UserData.IS_VIP ? kTYPE.Vip
            : kTYPE.NotBuy;
        (int button, int info, string sprite) = State switch
        {
            kTYPE.Vip => (51467, 51460, kNAME_VIP_START_IMAGE),
            kTYPE.BonusTime => (51468, 51462, kNAME_VIP_CANCLE_IMAGE),
            _ => (51466, 51462, kNAME_VIP_FREE_IMAGE),
        };
        m_LableOfButton.Text = TextManager.Bundle(button);
        m_LabelOfJoinInfo?.Text = TextManager.Bundle(info);
        m_SpriteOfVIP.SpriteName = sprite;
        m_LabelOfVIPPrice.Text = State == kTYPE.Vip ? timerText : price;
        m_LabelOfVIPPrice.Align = State == kTYPE.Vip ? Align.Center : Align.Auto;
        m_LabelOfSale.Node.Active = State != kTYPE.Vip;
        m_RootOf7Days.Active = State == kTYPE.BonusTime;
        if (State == kTYPE.BonusTime)
        {
            var left = Subscriptions.GetBonusTime() - NetworkManager.Instance.LocalNow;
            m_LabelOf7Days.Text = left.TotalDays >= 1 ? TextManager.Bundle(kTEXT_BONUS_DAYS, (int)left.TotalDays) : TextManager.Bundle(kTEXT_BONUS_TIME, Clock(left));
        }
        m_LabelOfCurrency.Text = "";
        m_LabelOfUpperSale?.Text = TextManager.Bundle(kTEXT_RENEWAL, (int)(m_ShopData?.SUCCESSIVE_BUY_REWARD.QTY ?? 0));
    }

    public void OnTouchBuyVIP()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (DataManager.Instance.UserData.IS_VIP)
            return;
        BuyMembership();
    }

    /// <summary>Starts the store purchase of the membership, and closes the membership popups.</summary>
    public static void BuyMembership()
    {
        if (TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip) is not { } row)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);

        ShopManager.Instance.BuyItem(row, 1, null, null);
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
    }
}

/// <summary>The two passes, or the daily reward of each pass that runs.</summary>
public sealed class UIShopMiniAstralPage : UIShopPage
{
    const string kNAME_TITLE_NAME = "Image_Text_CrystalPack_{0}";

    [Bind] Sprite? m_SpriteOfTitle;
    [Bind] List<UIShopMiniAstralSlot> m_ListOfMiniAstralSlot = [];

    public IReadOnlyList<UIShopMiniAstralSlot> Slots => m_ListOfMiniAstralSlot;

    public override void UpdateUI()
    {
        var rows = CustomSubscriptionManager.Instance.GetSubscriptionShopData() ?? [];
        for (int i = 0; i < m_ListOfMiniAstralSlot.Count; i++)
        {
            var slot = m_ListOfMiniAstralSlot[i];
            slot.Node.Active = i < rows.Count;
            if (i < rows.Count)
                slot.UpdateUI(rows[i], false, null);
        }
        if (m_SpriteOfTitle is not null)
            SpriteManager.Instance.UpdateAtlas(m_SpriteOfTitle, SpriteManager.kATLAS.Banner,
                string.Format(CultureInfo.InvariantCulture, kNAME_TITLE_NAME, Constants.GetCurrentAcrLanguage() == Constants.kKR ? "kr" : "en"));
        GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateTapSlot);
    }
}

/// <summary>A pass to buy, or the daily reward of a running pass to take.</summary>
public sealed class UIShopMiniAstralSlot : UIShopSlot
{
    const string kNAME_MINIASTRAL_BUY_BTN = "Btn_Square_07";
    const string kNAME_MINIASTRAL_PREMIUM_BUY_BTN = "Btn_Square_08";
    const string kNAME_MINIASTRAL_GET_BTN = "Btn_Square_05";
    const string kNAME_MINIASTRAL_NOACTIVE_BTN = "Btn_Square_06";

    [Bind] Label m_LabelOfItemInfo = null!;
    [Bind] Sprite m_SpriteOfBtn = null!;

    bool m_IsLock;

    public bool IsLock { get => m_IsLock; set => m_IsLock = value; }

    public override bool IsSoldOut { get => m_IsSoldOut; set => m_IsSoldOut = value; }

    static CustomSubscriptionManager Subscriptions => CustomSubscriptionManager.Instance;

    public override void UpdateUI(ShopData shopData, bool isActiveSelect, Action<int>? callback)
    {
        // The page's two slots keep the names of its layout; only sorted grids go by the row's order.
        var name = Node.Name;
        base.UpdateUI(shopData, false, callback);
        Node.Name = name;
        AddQty = shopData.FIRST_BUY_REWARD.ITEM_CODE == 0 || DataManager.Instance.GetIsUserBuyItem(shopData.INDEX) ? 0 : (int)shopData.FIRST_BUY_REWARD.QTY;
        var tables = TableManager.Instance;
        switch (shopData.TYPE)
        {
            case ShopData.kTYPE.MiniAstral:
                m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_BUY_BTN;
                m_LabelOfQty?.Text = DailyAmount(ShopData.kTYPE.DailyMiniAstralReward);
                break;
            case ShopData.kTYPE.MiniAstralPremium:
                m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_PREMIUM_BUY_BTN;
                m_LabelOfQty?.Text = DailyAmount(ShopData.kTYPE.DailyMiniAstralRewardPremium);
                break;
            case ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium:
                var pass = shopData.TYPE == ShopData.kTYPE.DailyMiniAstralReward ? ShopData.kTYPE.MiniAstral : ShopData.kTYPE.MiniAstralPremium;
                m_LabelOfItemName?.Text = TextManager.Bundle(tables.GetShopData(pass)?.INDEX ?? 0);
                AddQty = 0;
                m_SpriteOfBtn.SpriteName = Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, (int)shopData.TYPE)
                    ? kNAME_MINIASTRAL_NOACTIVE_BTN
                    : kNAME_MINIASTRAL_GET_BTN;
                break;
        }
        UpdatePrice();
    }

    static string DailyAmount(ShopData.kTYPE daily) =>
        (TableManager.Instance.GetShopData(daily)?.REWARD.FirstOrDefault()?.QTY ?? 0).ToString("N0", CultureInfo.InvariantCulture);

    public override void UpdatePrice()
    {
        base.UpdatePrice();
        if (m_ShopData is not { } row || m_LabelOfItemPrice is null)
            return;

        int type = (int)row.TYPE;
        IsSoldOut = Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, type) && Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.Subscribed, type);
        int days = Math.Max(0, (int)Subscriptions.GetRemainTime(Json.Key(type)).TotalDays);
        if (IsSoldOut)
        {
            m_LabelOfCurrency?.Text = "";
            m_LabelOfItemPrice.Text = TextManager.Bundle(51451, days);
            m_LabelOfItemInfo.Text = TextManager.Bundle(51450);
            m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_NOACTIVE_BTN;
        }
        else if (row.TYPE is ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium)
        {
            m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_GET_BTN;
            m_LabelOfCurrency?.Text = "";
            m_LabelOfItemInfo.Text = TextManager.Bundle(50082);
            m_LabelOfItemPrice.Text = TextManager.Bundle(51451, days);
        }
        else
        {
            var price = m_LabelOfItemPrice.Text;
            m_LabelOfCurrency?.Text = price.Length < 2 ? "" : price[..1];
            m_LabelOfItemPrice.Text = price.Length < 2 ? "" : price[1..];
            m_SpriteOfBtn.SpriteName = row.TYPE == ShopData.kTYPE.MiniAstral ? kNAME_MINIASTRAL_BUY_BTN : kNAME_MINIASTRAL_PREMIUM_BUY_BTN;
            m_LabelOfItemInfo.Text = TextManager.Bundle(51438);
        }
    }

    public override void OnTouchSlot()
    {
        if (m_IsLock)
            return;
        OnSuccessBuyItem = () => GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
        base.OnTouchSlot();
    }

    protected override void ReturnToPool()
    {
        m_IsLock = false;
        PoolManager.Instance.Return(this);
    }
}

/// <summary>Asks before joining the membership, with its terms.</summary>
public sealed class UIShopAstralJoinPopup : SLayer
{
    public void OnTouchConfirm() => UIShopAstralPage.BuyMembership();

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIShopAstralJoinPopup>();

    public void OnTouchTermOfService() => OpenPrivacy();

    public void OnTouchPrivacyPolicy() => OpenPrivacy();

    public void OnTouchEula()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UtilManager.Instance.OpenURL(ShopSetting.Instance.m_EulaUrl);
    }

    static void OpenPrivacy()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var url = ShopSetting.Instance.m_PrivacyUrl;
        UtilManager.Instance.OpenURL(Constants.GetCurrentAcrLanguage() == Constants.kKR ? url : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", url, "en"));
    }
}

/// <summary>Asks before the membership mark is taken off.</summary>
public sealed class UIShopAstralCanclePopup : SLayer
{
    // The shared code of this toast names a step's magic, so the shop says it with one of its own.
    const int kTEXT_CANCELLED = 707017;

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        NetworkManager.Instance.ReqCancleVIP(() =>
        {
            UIToast.Say(kTEXT_CANCELLED);
            SoundManager.Play(kSOUND.BUTTON_CANCEL);
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
            GameManager.Instance.Pop<UIShopAstralCanclePopup>();
            GameManager.Instance.Pop<UIShopAstralJoinPopup>();
        });
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIShopAstralCanclePopup>();
}
