namespace Orvane.Game;

/// <summary>The player's relation to one character.</summary>
public sealed class UserCharacterData
{
    public int CODE;
    public int FAVOR;
    public int ACCUMULATE_FAVOR;
    public int LEVEL;
    public long SOS_EXIT_DT;
    public int SOS_COUNT;
    public int DAILY_SOS_COUNTING;

    /// <summary>The worn costume's item code; "0" for the default.</summary>
    public string USE_COSTUME = "0";

    /// <summary>Does nothing: favor comes whole from the server's answers.</summary>
    public void UpdateExp()
    {
    }
}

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

/// <summary>One place of the visit map.</summary>
public class VisitData
{
    public int INDEX;
    public bool IS_ACTIVE;

    /// <summary>When the running visit ends.</summary>
    public long CLEAR_DT;

    /// <summary>How many visits were completed here.</summary>
    public int QTY;
    public List<VisitLocationData> MEMBER = [];
}

/// <summary>One character on a visit.</summary>
public class VisitLocationData
{
    public int CODE;
    public int INDEX;
}
