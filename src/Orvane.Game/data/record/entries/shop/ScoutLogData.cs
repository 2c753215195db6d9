namespace Orvane.Game;

/// <summary>The draws of one room on one day.</summary>
public class ScoutLogData
{
    public DateTime FROM;
    public DateTime TO;
    public int SCOUT_ROOM_INDEX;
    public int ALL_COUNT;
    public int SSR_COUNT;
    public int UR_COUNT;
}
