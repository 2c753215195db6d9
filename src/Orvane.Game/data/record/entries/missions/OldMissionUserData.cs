namespace Orvane.Game;

/// <summary>A mission in the older format, kept until it is migrated.</summary>
public sealed class OldMissionUserData
{
    public int INDEX;
    public int QTY;
    public bool CLEAR;
    public int ONEDAY_CLEAR;
    public int TYPE;
    public int TAP;
    public int CLEAR_COUNT;
    public int MAX_QTY;
    public int EVENT_SEASON;
}
