namespace Orvane.Game;

/// <summary>The cafe: a counter for each row of CAFE, each with the product drawn for it, and the time until the next stock.</summary>
public sealed class UICafePopup : SLayer
{
    const int kTEXT_NEXT_STOCK = Constants.kTEXT_RESTOCKS_IN;
    const int kTEXT_RESTOCKED = 51506;
    const int kTEXT_SHORT_OF_CRYSTALS = Constants.kTEXT_SHORT_OF_CRYSTALS;

    public enum kNOTIFY { UpdateUI = 0 }

    [Bind] Label? m_LabelOfTimer;
    [Bind] Grid m_GridOfSlot = null!;
    [Bind] ScrollView m_ScrollView = null!;

    readonly List<UICafeSlot> m_ListOfSlot = [];
    Routine? m_Timer;

    /// <summary>The lobby's way in: the top bar shows the lobby's currencies again once the cafe closes.</summary>
    public static void OpenFromLobby() => GameManager.Instance.Push<UICafePopup>(popup =>
    {
        popup.SetDisposeCallback(() => UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal));
        popup.UpdateUI();
        popup.Show();
    }, Constants.kPREFAB_UI_CAFE_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICafeSlot>(Constants.kPREFAB_UI_CAFE_SLOT);
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
    }

    public void UpdateUI()
    {
        GameManager.DisposeObjectList(m_ListOfSlot);
        foreach (var record in DataManager.Instance.GetAdsShopData().ToList())
        {
            if (TableManager.Instance.GetCafeShopData(record.INDEX) is null
                || PoolManager.Instance.Pop<UICafeSlot>(m_GridOfSlot.Node) is not { } slot)
                continue;
            slot.UpdateSlot(record);
            slot.Show();
            m_ListOfSlot.Add(slot);
        }

        m_GridOfSlot.Reposition();
        m_ScrollView.ResetPosition();
        m_Timer?.Stop();
        m_Timer = StartRoutine(UpdateEDDTTimer());
    }

    /// <summary>Counts down to the next stock, and draws it, free, when the time comes.</summary>
    public Steps UpdateEDDTTimer()
    {
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(DataManager.Instance.UserData.NEXT_ADS_SHOP_DT),
            left => m_LabelOfTimer?.Text = TextManager.Bundle(kTEXT_NEXT_STOCK, Countdown.Format(left, Countdown.kFORM.DayHourMinuteSecond)), Countdown.kEND.AtZero));

        m_Timer = null;
        NetworkManager.Instance.ReqResetAdsShop(() =>
        {
            UIToast.Say(kTEXT_RESTOCKED);
            UpdateUI();
        }, true, false);
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void OnTouchReset()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIResetPayPopup>(popup =>
        {
            popup.SetDisposeCallback(() => UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal));
            popup.UpdateCafeResetUI(OnResetShop);
            popup.Show();
        }, Constants.kPEFAB_UI_COMMON_RESET_PAY_POPUP);
    }

    /// <summary>A new stock now, for crystals.</summary>
    public void OnResetShop()
    {
        if (DataManager.Instance.GetUserItemCount(kITEM.Crystal) < TableManager.Instance.GetValueData(Constants.kVALUE_CAFE_RESET_CRYSTAL))
        {
            UIToast.Say(kTEXT_SHORT_OF_CRYSTALS);
            return;
        }

        NetworkManager.Instance.ReqResetAdsShop(() =>
        {
            UIToast.Say(kTEXT_RESTOCKED);
            UpdateUI();
            GameManager.Instance.Pop<UIResetPayPopup>();
        }, true, true);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICafePopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UICafePopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_Timer?.Stop();
        m_Timer = null;
        GameManager.DisposeObjectList(m_ListOfSlot);
    }
}

/// <summary>A way into the cafe that opens it as it stands, without drawing a stock first.</summary>
public sealed class UICafeButton : SObject
{
    public void OnTouchButton() => GameManager.Instance.Push<UICafePopup>(popup =>
    {
        popup.UpdateUI();
        popup.Show();
    }, Constants.kPREFAB_UI_CAFE_POPUP);

    /// <summary>It holds nothing to let go of.</summary>
    public override void DisposeObject() { }
}
