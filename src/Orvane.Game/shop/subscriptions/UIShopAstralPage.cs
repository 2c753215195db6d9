/*
 * Shows the membership in one of three states and keeps its time left current. UpdateUI loads the
 * shop row, shows the page and starts a countdown whose ticks call UpdateVIPUI. That method works
 * out State afresh and rewrites the labels, so a term that runs out changes the page at a later
 * tick. Buying goes through the static BuyMembership, which the join popup also uses and which
 * needs no page instance.
 */
namespace Orvane.Game;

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

    /// <summary>
    /// Null when the table has no membership row; the price is then blank and the renewal reward
    /// reads 0.
    /// </summary>
    ShopData? m_ShopData;

    /// <summary>
    /// Worked out anew by each UpdateVIPUI; NotBuy until the first one has run.
    /// </summary>
    public kTYPE State { get; private set; }

    static CustomSubscriptionManager Subscriptions => CustomSubscriptionManager.Instance;

    public override void UpdateUI()
    {
        // Each call starts a new countdown, so the old one must stop first or both would write the
        // same labels. The row is loaded before the start because the ticks read it.
        m_Routine?.Stop();
        m_ShopData = TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip);
        Show();
        m_Routine = StartRoutine(CountDown());
    }

    /// <summary>Whole days are counted once a minute, the last day by the second.</summary>
    Steps CountDown() => Countdown.Run(
        () => Countdown.SecondsOf(Subscriptions.GetExpriedDate(Json.Key((int)ShopData.kTYPE.VIPMemberShip)) - NetworkManager.Instance.LocalNow),
        left => UpdateVIPUI(TimeLeft(left, kTEXT_DAYS_LEFT, kTEXT_TIME_LEFT)), Countdown.kEND.Never, left => Countdown.IsDays(left) ? 60 : 1);

    /// <summary>The whole days left when there is a day or more, else the hours, minutes and seconds.</summary>
    static string TimeLeft(long seconds, int daysText, int clockText) => Countdown.IsDays(seconds)
        ? TextManager.Bundle(daysText, Countdown.Days(seconds))
        : TextManager.Bundle(clockText, Countdown.Format(seconds, Countdown.kFORM.HourMinuteSecond));

    public void UpdateVIPUI(string timerText)
    {
        var price = m_ShopData is { } row ? IAPManager.Instance.GetProductData(row.GetPID())?.LocalizedPriceString ?? "" : "";
        // The bonus week is tested before IS_VIP and so wins while that flag is still set. A term
        // that ended 3 days ago gives BonusTime with about 4 days left on its label; past day 7
        // the flag alone decides.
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
        // One label serves both uses: a member sees the time left, anyone else the store's price.
        m_LabelOfVIPPrice.Text = State == kTYPE.Vip ? timerText : price;
        m_LabelOfVIPPrice.Align = State == kTYPE.Vip ? Align.Center : Align.Auto;
        (m_LabelOfSale.Node.Parent ?? m_LabelOfSale.Node).Active = State != kTYPE.Vip;
        m_RootOf7Days.Active = State == kTYPE.BonusTime;
        if (State == kTYPE.BonusTime)
        {
            m_LabelOf7Days.Text = TimeLeft(Countdown.SecondsOf(Subscriptions.GetBonusTime() - NetworkManager.Instance.LocalNow), kTEXT_BONUS_DAYS, kTEXT_BONUS_TIME);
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
        // Without a row nothing happens: no sound is played and the popups stay open.
        if (TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip) is not { } row)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);

        // The popups below are popped as soon as BuyItem returns, without waiting for this
        // callback. The callback checks for UIVisit because that screen need not be present when
        // it runs.
        ShopManager.Instance.BuyItem(row, 1, () =>
        {
            if (!GameManager.Instance.HasKey<UIVisit>())
                return;
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateNameBarUI);
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateVIPNameBarUI);
        }, null);
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
    }
}
