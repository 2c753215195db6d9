namespace Orvane.Game;

/// <summary>The state of one kind of draw.</summary>
public sealed class ScoutUserData
{
    /// <summary>A <see cref="kSCOUT_TYPE"/> value.</summary>
    public int INDEX;
    public long FINISH;

    /// <summary>When the free draw comes back.</summary>
    public long LAST_CHARGE_DT;
    public string CLEAR_DT = "";
    public int SCOUT_COUNT;
    public int CARD_INDEX;
    public int CARD_INDEX_B;
    public int SCOUT_EVENT_REWARD_COUNT;
    public int SCOUT_CHANGE_COUNT;
    public int SCOUT_EVENT_SEASON;
    public int SCOUT_EVENT_SEASON_TWO;
    public int SCOUT_EVENT_SEASON_RETURN;
    public int SCOUT_BONUS_REWARD_COUNT = -1;

    /// <summary>True for an event draw whose counters belong to an earlier season.</summary>
    public bool GetIsClearTime()
    {
        var type = (kSCOUT_TYPE)INDEX;
        int season = TableManager.Instance.GetEventCount((int)CardManager.GetScoutClearIndexFromScoutType(type));
        return type switch
        {
            kSCOUT_TYPE.Event => SCOUT_EVENT_SEASON != season,
            kSCOUT_TYPE.Event2 => SCOUT_EVENT_SEASON_TWO != season,
            kSCOUT_TYPE.ReturnEvent => SCOUT_EVENT_SEASON_RETURN != season,
            _ => false,
        };
    }
}
