namespace Orvane.Game;

// The server clock: the time the login answered with, plus the game time since (and the time spent away). The device's clock has no
// say in it.
public sealed partial class NetworkManager : SingletonGameObject<NetworkManager>
{
    /// <summary>The server's time on the device's wall clock.</summary>
    public DateTime LocalNow => TimeExtension.ParseToLocalTime(GetCurrentUTCTime());

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long GetCurrentUTCTime() => DataManager.Instance.UserData.DT + (long)Math.Round(GameManager.Instance.GetTick() * 1000.0);

    /// <summary>The local wall-clock reading, counted as if it were UTC.</summary>
    public long GetCurrentLocalTime() => LocalNow.ParseToLocalEpoch();

    /// <summary>Whole seconds until a moment, rounded down; negative once it has passed.</summary>
    public float GetRemainSec(long dt) => (float)Math.Floor(UtilManager.Instance.GetRemainTime(GetCurrentUTCTime(), dt));

    /// <summary>Seconds since a moment, to one decimal place, a half to the even tenth. Rounded as a decimal, so that a half is exactly a half.</summary>
    public float GetPastSec(long dt) =>
        (float)Math.Round((decimal)UtilManager.Instance.GetRemainTime(dt, GetCurrentUTCTime()), 1, MidpointRounding.ToEven);
}
