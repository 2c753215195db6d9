/*
 * Owns the refill timers, keyed by item code, and drives them from the frame update. Each frame
 * OnUpdate hands the elapsed time to the timers, which count whole seconds themselves and ask for
 * refills. Losing focus discards them all, and regaining it builds the MagicPoint timer anew from
 * the server's clock.
 */
namespace Orvane.Game;

/// <summary>Runs one countdown for each item that refills by time.</summary>
public sealed class ItemChargeManager : SingletonGameObject<ItemChargeManager>
{
    readonly Dictionary<int, ItemChargeTimer> m_DicOfItemCharger = [];

    public void Initialization() =>
        InsertToTimer((int)kITEM.MagicPoint, TableManager.Instance.GetValueData(Constants.kVALUE_MAGIC_POINT_RESTORE_TIME));

    /// <summary>An item that has a timer keeps it.</summary>
    /// <param name="tickCallback">Runs every second in place of the countdown.</param>
    public void InsertToTimer(int itemCode, float timeInterval, Action? tickCallback = null)
    {
        // Repeated calls are harmless, but a new interval or callback for a known item is ignored.
        if (m_DicOfItemCharger.ContainsKey(itemCode))
            return;

        var timer = new ItemChargeTimer();
        timer.Initialization(itemCode, timeInterval, tickCallback);
        m_DicOfItemCharger.Add(itemCode, timer);
    }

    public ItemChargeTimer? GetItemRemainTime(int itemCode) => m_DicOfItemCharger.GetValueOrDefault(itemCode);

    public void StopTimer(int itemCode) => GetItemRemainTime(itemCode)?.StopChargeTimer();

    public void ResumeTimer(int itemCode) => GetItemRemainTime(itemCode)?.ResumeChargeTimer();

    public void AllStopTimer() => ForEachTimer(timer => timer.StopChargeTimer());

    public void AllResumeTimer() => ForEachTimer(timer => timer.ResumeChargeTimer());

    /// <param name="label">Null detaches the current one.</param>
    public void ConnectTimerToLabel(int itemCode, Label? label) => GetItemRemainTime(itemCode)?.TimerLabel = label;

    public override void DisposeObject()
    {
        base.DisposeObject();
        DropTimers();
    }

    protected override void OnUpdate()
    {
        // Time spent under the network overlay is not passed on to the timers.
        if (GameManager.Instance.IsActive<UINetworkProgress>())
            return;

        // Tick callbacks run inside this loop, so they must not insert a timer: adding to a
        // dictionary during enumeration throws.
        foreach (var timer in m_DicOfItemCharger.Values)
            timer.Advance(Time.Delta);
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Labels and timers for other items don't return by themselves; they must be connected and
        // inserted again.
        if (hasFocus)
            Initialization();
        else
            DropTimers();
    }

    void DropTimers()
    {
        AllStopTimer();
        m_DicOfItemCharger.Clear();
    }

    /// <summary>
    /// Works on a copy, so an action may change the dictionary.
    /// </summary>
    void ForEachTimer(Action<ItemChargeTimer> action) => m_DicOfItemCharger.Values.ToList().ForEach(action);
}
