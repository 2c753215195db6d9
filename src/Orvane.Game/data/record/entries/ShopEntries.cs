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

    public int GetMonthBuyCount() => CountInCurrent(day => day.AddDays(1 - day.Day));

    public long GetOldestBuyDT() => BUY_DT.DefaultIfEmpty().Min();

    public long GetLatestBuyDT() => BUY_DT.DefaultIfEmpty().Max();

    int CountInCurrent(Func<DateTime, DateTime> startOfPeriod)
    {
        var current = startOfPeriod(NetworkManager.Instance.LocalNow.Date);
        return BUY_DT.Count(bought => startOfPeriod(TimeExtension.ParseToLocalTime(bought).Date) == current);
    }
}

/// <summary>One offer slot of the cafe.</summary>
public class CafeUserData
{
    public int INDEX;
    public long STDT;
    public long BUY_DT;
    public long EDDT;
    public int SHOP_INDEX;

    public CafeUserData()
    {
    }

    public CafeUserData(CafeUserData source) =>
        (INDEX, STDT, BUY_DT, EDDT, SHOP_INDEX) = (source.INDEX, source.STDT, source.BUY_DT, source.EDDT, source.SHOP_INDEX);

    /// <summary>The offer can be taken once its countdown has ended.</summary>
    public bool GetIsCanBuyData() => BUY_DT == 0 && NetworkManager.Instance.GetCurrentUTCTime() >= EDDT;
}

/// <summary>A flash sale that the player has been offered.</summary>
public class FlashSaleUserData
{
    public int INDEX;
    public long STDT;
    public long EDDT;
    public int SHOP_INDEX;
}

/// <summary>The membership or a pass, under its shop type.</summary>
public class SubscriptionUserData
{
    public int INDEX;
    public long STDT;
    public long EDDT;
    public int DAY;

    /// <summary>Today's reward was claimed.</summary>
    public bool IS_CLEAR;
}

/// <summary>The lobby's rewarded-ad counter.</summary>
public class LobbyAdData
{
    public int COUNT;
    public long NEXT_DT;
    public long DT;
}
