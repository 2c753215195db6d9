using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>What the lobby does as it starts, then its mission button: the records are checked and the mission screen opens.</summary>
    public void OpenMissions()
    {
        MissionManager.Instance.CheckMissionData(null);
        UntilIdle();
        GameManager.Instance.Push<UIMission>(Constants.kPERFAB_UI_MISSION, null);
        GameManager.Instance.Show<UIMission>();
        UntilIdle();
        Until(nameof(UIMission));
    }

    /// <summary>Brings every mission of a page and tab up to its goal, as if it had been played.</summary>
    public void CompleteMissions(MissionData.kGROUP_TYPE type, UIMission.kTAP tap)
    {
        System.Text.Json.Nodes.JsonObject groups = [];
        foreach (var row in TableManager.Instance.GetMissionDatas(type, tap))
        {
            if (TableManager.Instance.GetMissionGroupData(row.MISSION_GROUP) is { } group)
                groups.Put(group.INDEX, NetworkManager.Instance.GetNewMissionGroupJson(group, row.QTY));
        }
        NetworkManager.Instance.ReqSetUserData(new() { ["MISSION_GROUP"] = groups });
        UntilIdle();
    }

    /// <summary>Taps through what the first visit of a day shows, the attendance boards, the news and the sales, while nothing covers them.</summary>
    public void CloseDailyPopups()
    {
        for (var quiet = 0; quiet < 3;)
        {
            UntilIdle();
            Step();
            if (CanTap("UIAttendance/Next"))
                Tap("UIAttendance/Next");
            else if (CanTap("UIEventAttendance/Next"))
                Tap("UIEventAttendance/Next");
            else if (CanTap("UIAcademyNewsPopup/Close"))
                Tap("UIAcademyNewsPopup/Close");
            else if (!KeepsFlashSales && CanTap("UIFlashSalePopup/Next"))
                Tap("UIFlashSalePopup/Next");
            else
            {
                quiet++;
                continue;
            }
            quiet = 0;
        }
    }
}
