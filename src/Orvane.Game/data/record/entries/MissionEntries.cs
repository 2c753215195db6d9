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

public sealed class MissionGroupUserData
{
    public int INDEX;
    public int QTY;

    /// <summary>The page the group belongs to.</summary>
    public MissionData.kGROUP_TYPE TYPE;
    public long DT;
}

public sealed class MissionBonusUserData
{
    public int INDEX;
    public MissionBonusData.kTYPE TYPE;

    /// <summary>The mission count of the last bonus taken.</summary>
    public int QTY;
    public int COUNT;

    public UIMission.kTAP GetMissionTap() => new MissionBonusData { TYPE = TYPE }.GetMissionTap();

    public MissionData.kGROUP_TYPE GetMissionType() => new MissionBonusData { TYPE = TYPE }.GetMissionType();
}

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
