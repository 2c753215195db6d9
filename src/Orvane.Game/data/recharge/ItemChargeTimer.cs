namespace Orvane.Game;

/// <summary>Counts down to an item's next refill and then asks the server for it; the server does the refilling.</summary>
public sealed class ItemChargeTimer
{
    const int kTEXT_FULL = 50079;

    /// <summary>Elapsed time is rounded to tenths, so it is compared with a little slack.</summary>
    const float kSLACK = 0.01f;

    readonly float m_IntervalTime;
    readonly Action? m_OnTickTimerCallBack;
    float m_Tick;
    bool m_IsPauseTimer;
    Label? m_LabelOfTimer;

    /// <summary>
    /// A refill has gone out and not been answered. A failed one is sent again by its error popup's retry, and the busy overlay
    /// is down meanwhile, so without this every second would send another and stack another popup.
    /// </summary>
    bool m_IsCharging;

    public ItemChargeTimer(int itemCode, float intervalTime, Action? tickCallback)
    {
        (ItemCode, m_IntervalTime, m_OnTickTimerCallBack) = (itemCode, intervalTime, tickCallback);
        WaitTime = m_IntervalTime - Elapsed + 1;
    }

    public int ItemCode { get; }

    /// <summary>Seconds until the next refill; negative once it is overdue.</summary>
    public double WaitTime { get; private set; }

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
        WaitTime = m_IntervalTime - Elapsed;
    }

    public void UpdateTimer()
    {
        WaitTime--;
        UpdateTimerLabel();
        if (WaitTime < 0)
            ReqCharge();
    }

    public void UpdateTimerLabel()
    {
        if (m_LabelOfTimer is not { Exists: true, Node.IsActiveInHierarchy: true } label)
            return;
        // An overdue wait shows as it is, minus sign and all, until the refill's answer sets it again.
        label.Text = IsFull ? TextManager.Instance.GetBundleText(kTEXT_FULL) : $"{(int)(WaitTime / 60):00}:{(int)(WaitTime % 60):00}";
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
        WaitTime = m_IntervalTime - Elapsed;

        UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
        GameManager.Instance.Notify<UIRestoreItemPopup>(UIRestoreItemPopup.kNOTIFY.UpdateAsset);
    }
}
