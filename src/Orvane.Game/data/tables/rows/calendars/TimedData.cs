namespace Orvane.Game;

/// <summary>A table row that holds for a window of time.</summary>
public abstract partial class TimedData
{
    public int INDEX;
    public EventTimeData TIME = new();

    public long STDT => TIME.START;
    public long EDDT => TIME.FINISH;

    public bool GetIsValidTime() => UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT);
}
