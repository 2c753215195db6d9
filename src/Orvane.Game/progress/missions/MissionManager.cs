namespace Orvane.Game;

/// <summary>Counts progress towards missions, which travels with the next change that any feature stores.</summary>
public sealed partial class MissionManager : SingletonGameObject<MissionManager>
{
    public void InsertMissionCollect(kMISSON_IF_TYPE missionIfType, int plusQty, int charCode = 0, int index = 0) => Pending.Feature("missions");

    /// <summary>Folds the pending progress and notices into a change. It runs again on the same change when that is retried.</summary>
    public void GetMissionPlusJson(JsonObject json)
    {
        Pending.Feature("missions");
        NoticeManager.Instance.InsertNewNoticeJson(json);
    }
}
