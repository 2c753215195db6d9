namespace Orvane.Game;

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
