using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

// Claims: a mission's reward, the next mission of its chain, and the bonuses for cleared counts.
public sealed partial class MissionManager
{
    /// <summary>A claim from the mission screen, which then shows the new state; a new level is shown with what was gained.</summary>
    public void ReqMissionReward(List<MissionData> clearMissionData, List<MissionData?>? nextMissionData, MissionBonusData? bonusData, GroupType missionType)
    {
        var user = Data.UserData;
        var (exp, level, accumulated) = (user.EXP, user.USER_LEVEL, user.ACCUMULATE_EXP);
        InsertMissionCollect(kMISSON_IF_TYPE.ClearMissionWithIndex, clearMissionData.Count, 0, (int)missionType);
        ReqMissionReward(clearMissionData, nextMissionData, bonusData, () =>
        {
            UIToast.Say(Constants.kTEXT_REWARD_RECEIVED);
            if (Data.UserData.USER_LEVEL > level)
                UIManager.Instance.OpenLevelUpPopup(level, exp, Data.UserData.ACCUMULATE_EXP - accumulated, null);
            var beginnerDone = missionType == GroupType.Beginner && Data.GetIsAllClearMission(GroupType.Beginner, UIMission.kTAP.Beginner1)
                && Data.GetIsAllClearMission(GroupType.Beginner, UIMission.kTAP.Beginner2);
            GameManager.Instance.Notify<UIMission>(beginnerDone ? UIMission.kNOTIFY.UpdateTypeButton : UIMission.kNOTIFY.UpdateCurrentTap);
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateUpdateNotice);
        });
    }

    /// <summary>
    /// Marks the missions cleared and pays their rewards, with the bonus when one is given. Rewards of one code are summed, and a
    /// costume that the player has, or that the claim already pays, comes as unicorns instead.
    /// </summary>
    public void ReqMissionReward(List<MissionData> clearMissionData, List<MissionData?>? nextMissionData, MissionBonusData? bonusData, Action? callback)
    {
        JsonObject json = [], missions = [], bonuses = [], items = [];
        Dictionary<int, int> total = [];
        foreach (var mission in clearMissionData)
        {
            missions.Put(mission.INDEX, GetClearMissionJson(mission));
            foreach (var reward in Tables.GetMissionRewardItemDataList(mission.REWARD) ?? [])
            {
                if (Tables.GetItemTypeData(reward.ITEM_CODE) == ItemData.kTYPE.Costume
                    && (Data.GetUserItemCount(reward.ITEM_CODE) >= 1 || total.ContainsKey(reward.ITEM_CODE)))
                {
                    // The loaded row itself changes, so the screen goes on showing what is paid.
                    (reward.ITEM_CODE, reward.QTY) = ((int)kITEM.Unicorn, Tables.GetValueData(Constants.kVALUE_COSTUME_UNICORN));
                }
                total[reward.ITEM_CODE] = total.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY;
            }
        }

        if (bonusData is not null)
        {
            var (code, qty) = (bonusData.REWARD.ITEM_CODE, bonusData.REWARD.QTY);
            total[code] = total.GetValueOrDefault(code) + qty;
            bonuses.Put((int)bonusData.TYPE, GetClearBonusMissionJson(bonusData, bonusData.COUNT));
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MissionBonusReward, code, qty, Data.GetUserItemCount(code));
        }

        foreach (var next in nextMissionData ?? [])
        {
            if (next is not null)
                missions.Put(next.INDEX, Network.GetNewMissionJson(next));
        }

        foreach (var (code, qty) in total)
        {
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MissionReward, code, qty, Data.GetUserItemCount(code));
            if (code != (int)kITEM.UserExp)
                Network.AddItemJson(items, code, qty, isReward: true);
        }

        if (total.GetValueOrDefault((int)kITEM.UserExp) > 0)
            Network.InsertUserExpJson(json, kITEM.UserExp, new() { [Json.Key((int)kITEM.UserExp)] = total[(int)kITEM.UserExp] }, items);

        PutIfAny(json, "MISSION_BONUS", bonuses);
        PutIfAny(json, "MISSION_V2", missions);
        PutIfAny(json, "ITEM", items);
        Network.ReqSetUserData(json, callback);
    }

    /// <summary>Takes bonuses on their own. Of two rows of one type, the later one is remembered.</summary>
    public void ReqMissionBonus(List<MissionBonusData> missionBonusList, Action? callback)
    {
        JsonObject json = [], bonuses = [], items = [];
        Dictionary<int, int> total = [];
        foreach (var bonus in missionBonusList)
        {
            bonuses.Put((int)bonus.TYPE, GetClearBonusMissionJson(bonus, bonus.COUNT));
            total[bonus.REWARD.ITEM_CODE] = total.GetValueOrDefault(bonus.REWARD.ITEM_CODE) + bonus.REWARD.QTY;
        }

        foreach (var (code, qty) in total)
        {
            UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MissionBonusReward, code, qty, Data.GetUserItemCount(code));
            Network.AddItemJson(items, code, qty, isReward: true);
        }

        PutIfAny(json, "MISSION_BONUS", bonuses);
        PutIfAny(json, "ITEM", items);
        Network.ReqSetUserData(json, callback);
    }

    /// <summary>The claim of a mission.</summary>
    public JsonObject GetClearMissionJson(MissionData row) => new()
    {
        ["INDEX"] = row.INDEX,
        ["GROUP_CODE"] = row.MISSION_GROUP,
        ["DT"] = Json.Key(Network.GetCurrentUTCTime()),
        ["IS_CLEAR"] = true,
    };

    /// <summary>A bonus taken: its record remembers the count that paid it.</summary>
    public JsonObject GetClearBonusMissionJson(MissionBonusData bonus, int qty) => new()
    {
        ["INDEX"] = (int)bonus.TYPE,
        ["QTY"] = qty,
        ["TYPE"] = (int)bonus.TYPE,
        ["DT"] = Json.Key(Network.GetCurrentUTCTime()),
    };

    /// <summary>A bonus record started over; <paramref name="count"/> is the season, which the daily bonus has none of.</summary>
    public JsonObject GetClearBonusMissionJson(MissionBonusData.kTYPE type, int qty, int? count)
    {
        var entry = new JsonObject { ["INDEX"] = (int)type, ["TYPE"] = (int)type, ["QTY"] = qty, ["DT"] = 0 };
        if (count is { } season)
            entry["COUNT"] = season;
        return entry;
    }

    static void PutIfAny(JsonObject json, string name, JsonObject section)
    {
        if (section.Count > 0)
            json[name] = section;
    }
}
