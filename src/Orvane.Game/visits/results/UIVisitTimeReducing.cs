/*
 * Offers two ways to shorten the visit of the slot it receives. ReceiveObject stores the slot and
 * starts a countdown that keeps m_CrystalPay, the label and the clock in step. The crystal button
 * settles the visit through the slot at that price; the ad button asks the server to cut the time
 * and then either settles the visit or restarts the slot's timer. Both check first that the visit
 * is still running.
 */
namespace Orvane.Game;

/// <summary>Brings a running visit home early: for crystals, dearer the longer it has left, or by an ad that cuts its time.</summary>
public sealed class UIVisitTimeReducing : SLayer
{
    const int kVALUE_STEP_SECONDS = 800055, kVALUE_STEP_CRYSTALS = 800056;
    const string kCOLOR_RED = "[FF0000]", kCOLOR_WHITE = "[FFFFFF]";

    public enum kRECEIVE { UIVisitSlot = 0 }

    [Bind] Label m_LabelOfTitle = null!;
    [Bind] Label m_LabelOfTime = null!;
    [Bind] Sprite m_SpriteOfTime = null!;
    [Bind] Label m_LabelOfCrystal = null!;
    [Bind] Node m_ObjectOfFinished = null!;
    [Bind] Button m_ButtonOfAds = null!;
    [Bind] Button m_ButtonOfCrystal = null!;

    UIVisitSlot? m_Slot;
    Routine? m_Timer;
    /// <summary>
    /// The price last drawn by the countdown; the tap charges this same value, so the player pays
    /// what the label shows.
    /// </summary>
    int m_CrystalPay;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The price of the time left: one step's crystals, and one more for every whole step of time beyond it.</summary>
    public static int GetCurrentCrystalPay(int remainsec)
    {
        var (step, qty) = (Tables.GetValueData(kVALUE_STEP_SECONDS), Tables.GetValueData(kVALUE_STEP_CRYSTALS));
        // Integer division counts whole steps only. With a step of 600 seconds and 10 crystals,
        // 599 seconds cost 10, 600 cost 20 and 1250 cost 30. A step of 0 gives a price of 0
        // instead of dividing by zero.
        return step == 0 ? 0 : qty + qty * (remainsec / step);
    }

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_ObjectOfFinished.Active = false;
    }

    public override void Show()
    {
        base.Show();
        m_ButtonOfAds.Interactable = DataManager.Instance.UserData.VISIT_REWARD_COUNT < Tables.GetValueData(Constants.kVALUE_VISIT_AD_LIMIT);
        DrawCrystal();
        UITopBar.Tell(UITopBar.kNOTIFY.Crystal);
    }

    /// <summary>The place whose visit it brings home; a running one names the place and starts the clock.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIVisitSlot slot)
            return;

        m_Slot = slot;
        if (Visit is not { IS_ACTIVE: true } visit)
            return;
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(slot.StringData.NAME);
        // Stops the earlier countdown, or two routines would write the same price and clock.
        m_Timer?.Stop();
        m_Timer = StartRoutine(CountDown(visit.CLEAR_DT));
    }

    VisitData? Visit => DataManager.Instance.UserData.VISIT.Find(visit => visit.INDEX == m_Slot?.VisitIndex);

    /// <summary>
    /// Looked up afresh at each tap, because the visit can end while the popup is open.
    /// </summary>
    bool IsRunning => DataManager.Instance.GetPlayingVisitData().Exists(visit => visit.INDEX == m_Slot?.VisitIndex);

    IEnumerator<Wait> CountDown(long clearDt)
    {
        m_SpriteOfTime.Node.Active = m_LabelOfTime.Node.Active = true;
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(clearDt), remain =>
        {
            // Recomputed from the remaining seconds as the countdown runs, so the price falls
            // whenever the time left drops below a whole step.
            m_CrystalPay = GetCurrentCrystalPay((int)remain);
            m_LabelOfTime.Text = Countdown.Format(remain, Countdown.kFORM.HourMinuteSecond);
            DrawCrystal();
        }));

        // Reached once the countdown has run out: the price goes to zero, the crystal button is
        // locked and the finished mark replaces the clock.
        m_CrystalPay = 0;
        DrawCrystal();
        m_ButtonOfCrystal.Interactable = false;
        m_SpriteOfTime.Node.Active = m_LabelOfTime.Node.Active = false;
        m_ObjectOfFinished.Active = true;
    }

    void DrawCrystal()
    {
        // Only a balance below the price counts as short; an exact match stays white and can pay.
        var short_ = DataManager.Instance.GetUserItemCount(kITEM.Crystal) < m_CrystalPay;
        m_LabelOfCrystal.Text = (short_ ? kCOLOR_RED : kCOLOR_WHITE) + m_CrystalPay;
    }

    public void OnTouchCrystalOpen()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (DataManager.Instance.GetUserItemCount(kITEM.Crystal) < m_CrystalPay)
        {
            // Too few crystals lead to the purchase popup for this price, and the visit stays
            // untouched.
            ShopManager.Instance.OpenBuyCurrencyPopup(m_CrystalPay, ShopData.kTYPE.Crystal, null, null);
            UITopBar.Tell(UITopBar.kNOTIFY.Crystal);
            return;
        }
        if (!IsRunning || m_Slot is not { } slot)
        {
            UIToast.Say(Constants.kTEXT_ON_THE_WAY_BACK);
            return;
        }
        slot.OnTouchSlotResult(m_CrystalPay, true);
        GameManager.Instance.Pop<UIVisitTimeReducing>();
    }

    public void OnTouchRewardOpen()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (!IsRunning || m_Slot is not { } slot)
        {
            UIToast.Say(Constants.kTEXT_ON_THE_WAY_BACK);
            return;
        }
        // The slot was copied to a local above, so the callbacks act on the place that was tapped
        // even if m_Slot changes meanwhile.
        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state != AppLovinManager.kSTATE.Rewarded)
                return;
            NetworkManager.Instance.ReqTimeVisit(slot.VisitIndex, () =>
            {
                // The cut may have used up all the time left. A visit now waiting to be cleared is
                // settled at once for 0 crystals; otherwise it runs on with a new end, so the
                // slot's timer, its label and the notices are refreshed.
                if (DataManager.Instance.GetWaitClearVisitData().Exists(visit => visit.INDEX == slot.VisitIndex))
                {
                    slot.OnTouchSlotResult(0, true);
                }
                else
                {
                    slot.TimerSetting();
                    slot.ShowRewardLabel();
                    NoticeManager.Instance.PushNewNotice();
                }
                GameManager.Instance.Pop<UIVisitTimeReducing>();
            });
        });
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIVisitTimeReducing>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // Ends the countdown with the popup, so that it no longer writes to the labels.
        m_Timer?.Stop();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }
}
