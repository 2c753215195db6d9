namespace Orvane.Game;

/// <summary>A mission that the player was given.</summary>
public sealed class MissionUserData
{
    public int INDEX;

    /// <summary>The reward was taken.</summary>
    public bool IS_CLEAR;
    public long CREATE_DT;
    public long DT;
    public int ONEDAY_CLEAR;
    public int GROUP_CODE;
    public kMISSON_IF_TYPE TYPE;
    public MissionData.kGROUP_TYPE TAP;
    public int EVENT_SEASON;

    /// <summary>Progress is counted per group.</summary>
    public int QTY => DataManager.Instance.GetUserMissionQty(this);

    public bool GetIsCanReceiveMission(MissionData row) => !IS_CLEAR && row.GetIsValidMission() && QTY >= row.QTY;
}
