/*
 * Keeps raw purchase times and recounts them on each call, so no counter has to be reset when a
 * day, week or month turns.
 */
namespace Orvane.Game;

/// <summary>The purchase history of one shop row. Periods are those of the device's calendar.</summary>
public sealed class PurchaseUserData
{
    public int SHOP_INDEX;
    public List<long> BUY_DT = [];

    public int BUY_COUNT => BUY_DT.Count;

    public int GetTodayBuyCount() => BUY_DT.Count(bought => !UtilManager.Instance.IsDifferentDay(NetworkManager.Instance.GetCurrentUTCTime(), bought));

    /// <summary>Weeks begin on Sunday.</summary>
    public int GetWeekBuyCount() => CountInCurrent(day => day.AddDays(-(int)day.DayOfWeek));

    /// <summary>
    /// On the 17th this adds 1 - 17 = -16 days, which gives the 1st.
    /// </summary>
    public int GetMonthBuyCount() => CountInCurrent(day => day.AddDays(1 - day.Day));

    /// <summary>
    /// DefaultIfEmpty supplies a single 0 for an empty history, where Min would otherwise throw.
    /// </summary>
    public long GetOldestBuyDT() => BUY_DT.DefaultIfEmpty().Min();

    public long GetLatestBuyDT() => BUY_DT.DefaultIfEmpty().Max();

    /// <summary>
    /// Both sides drop the time of day first, so purchases in one period map to an equal start
    /// date, year included.
    /// </summary>
    int CountInCurrent(Func<DateTime, DateTime> startOfPeriod)
    {
        var current = startOfPeriod(NetworkManager.Instance.LocalNow.Date);
        return BUY_DT.Count(bought => startOfPeriod(TimeExtension.ParseToLocalTime(bought).Date) == current);
    }
}
