namespace Orvane.Game;

/// <summary>Counts down to an item's next refill and then asks the server for it; the server does the refilling.</summary>
public sealed class ItemChargeTimer
{
    const int kTEXT_FULL = 50079;

    /// <summary>Elapsed time is rounded to tenths, so it is compared with a little slack.</summary>
    const float kSLACK = 0.01f;

    float m_IntervalTime;
    float m_Tick;
    double m_WaitTimer;
    bool m_IsPauseTimer;
    int m_ItemCode;
    Label? m_LabelOfTimer;
    Action? m_OnTickTimerCallBack;

    /// <summary>
    /// A refill has gone out and not been answered. A failed one is sent again by its error popup's retry, and the busy overlay
    /// is down meanwhile, so without this every second would send another and stack another popup.
    /// </summary>
    bool m_IsCharging;

    /// <summary>Starts running, one second behind the server's clock.</summary>
    public void Initialization(int itemCode, float intervalTime, Action? tickCallback)
    {
        (m_ItemCode, m_IntervalTime, m_IsPauseTimer, m_OnTickTimerCallBack) = (itemCode, intervalTime, false, tickCallback);
        m_WaitTimer = m_IntervalTime - Elapsed + 1;
    }

    public int ItemCode => m_ItemCode;

    /// <summary>Seconds until the next refill; negative once it is overdue.</summary>
    internal double WaitTime => m_WaitTimer;

    public Label? TimerLabel
    {
        set
        {
            m_LabelOfTimer = value;
            UpdateTimerLabel();
        }
    }

    internal bool IsRefillDue => !IsFull && Elapsed + kSLACK >= m_IntervalTime;

    bool IsFull => DataManager.Instance.GetUserItemCount(ItemCode) >= DataManager.Instance.GetMaxChargeItemCount(ItemCode);

    float Elapsed => NetworkManager.Instance.GetPastSec(DataManager.Instance.GetUserChargeItemDT(ItemCode));

    public void StopChargeTimer() => m_IsPauseTimer = true;

    public void ResumeChargeTimer()
    {
        m_IsPauseTimer = false;
        m_IsCharging = false;
        m_WaitTimer = m_IntervalTime - Elapsed;
    }

    public void UpdateTimer()
    {
        m_WaitTimer--;
        UpdateTimerLabel();
        if (m_WaitTimer < 0)
            ReqCharge();
    }

    public void UpdateTimerLabel()
    {
        if (m_LabelOfTimer is not { Exists: true, Node.IsActiveInHierarchy: true } label)
            return;
        // An overdue wait shows as it is, minus sign and all, until the refill's answer sets it again.
        label.Text = IsFull ? TextManager.Instance.GetBundleText(kTEXT_FULL) : Countdown.Format((long)m_WaitTimer, Countdown.kFORM.TotalMinuteSecond);
    }

    public void ReqCharge()
    {
        if (GameManager.Instance.IsActive<UINetworkProgress>() || DataManager.Instance.GetItemData(ItemCode) is null)
            return;

        if (IsRefillDue && !m_IsCharging)
        {
            m_IsCharging = true;
            NetworkManager.Instance.ReqChargeItem(ItemCode, OnCharged);
        }
        m_Tick = 0;
    }

    internal void Advance(float seconds)
    {
        if (m_IsPauseTimer || (m_Tick += seconds) < 1)
            return;
        (m_OnTickTimerCallBack ?? UpdateTimer)();
        m_Tick = 0;
    }

    internal void OnCharged()
    {
        m_IsCharging = false;
        m_WaitTimer = m_IntervalTime - Elapsed;

        UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
        GameManager.Instance.Notify<UIRestoreItemPopup>(UIRestoreItemPopup.kNOTIFY.UpdateAsset);
    }
}
