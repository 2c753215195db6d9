namespace Orvane.Game;

public partial class MissionData
{
    /// <summary>The progress that the mission asks for.</summary>
    public int QTY => IF.QTY;

    /// <summary>Event missions count while their calendar runs, beginner missions until both halves are done.</summary>
    public bool GetIsValidMission() => TYPE switch
    {
        kGROUP_TYPE.Event1 or kGROUP_TYPE.Event2 or kGROUP_TYPE.Event3 =>
            TableManager.Instance.GetEventDataByKeyIndex((int)TYPE)?.GetIsValidTime() ?? false,
        kGROUP_TYPE.Beginner => !(IsAllClear(UIMission.kTAP.Beginner2) && IsAllClear(UIMission.kTAP.Beginner1)),
        _ => true,
    };

    /// <summary>The next mission of the group that the player has not cleared.</summary>
    public MissionData? GetNextMissionData() => TableManager.Instance.GetMissionDataListByGroupCode(MISSION_GROUP)
        .Where(row => row.INDEX > INDEX && !DataManager.Instance.GetIsClearMission(row.INDEX))
        .MinBy(row => row.INDEX);

    bool IsAllClear(UIMission.kTAP tap) => DataManager.Instance.GetIsAllClearMission(TYPE, tap);
}
