namespace Orvane.Game;

/// <summary>The SOS under way, and which of today's lobby periods were played.</summary>
public class SOSActiveData
{
    /// <summary>The script row of the current line.</summary>
    public int INDEX;
    public int CHAR_CODE;
    public long START_DT;
    public long GROUP_CODE;
    public int FAVOR;
    public int REMAIN_COUNT;
    public bool IS_ACTIVE;
    public int REWARD_ITEM_CODE;
    public int REWARD_FAVOR;
    public int TODAY_SOS_COUNT;
    public int EVENT_ITEM_CODE;
    public kSOS_ACCESS SOS_ACCESS;
    public bool IS_PLAY_FIRST;
    public bool IS_PLAY_SECOND;
    public bool IS_PLAY_THIRD;
    public int SOS_LOBBY_TIME_INDEX;
}
