namespace Orvane.Game;

public sealed partial class UtilManager : SingletonObject<UtilManager>
{
    /// <summary>Compares local calendar days; a time of 0 is never today.</summary>
    public bool IsDifferentDay(long curTime, long compareDT) =>
        compareDT == 0 || curTime.ParseToLocalTime().Date != compareDT.ParseToLocalTime().Date;

    /// <summary>Both ends count, and the window from 0 to 0 is always open.</summary>
    public bool IsValidTime(long stdt, long curTime, long eddt) => (stdt == 0 && eddt == 0) || (stdt <= curTime && curTime <= eddt);

    /// <summary>Seconds until <paramref name="compareDT"/>; negative once it has passed.</summary>
    public double GetRemainTime(long curTime, long compareDT) => (compareDT - curTime) / 1000.0;
}
