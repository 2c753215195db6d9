using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

/// <summary>Counts progress towards missions, which travels with the next change that any feature stores.</summary>
public sealed partial class MissionManager : SingletonGameObject<MissionManager>
{
    // Progress and resets wait here until a change is built, and are lost if the app ends first.
    readonly Dictionary<int, int> m_DicOfPlusMission = [];
    readonly Dictionary<int, int> m_DicOfFixMission = [];
    readonly List<MissionData> m_ListOfResetMission = [];

    static TableManager Tables => TableManager.Instance;
    static DataManager Data => DataManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// Adds progress to every group with a mission that asks exactly for this: a character or index of 0 matches only missions
    /// without one. Counts are not capped.
    /// </summary>
    public void InsertMissionCollect(kMISSON_IF_TYPE missionIfType, int plusQty, int charCode = 0, int index = 0)
    {
        var groups = Tables.GetMissionData(missionIfType, charCode, index)
            .Where(row => row.GetIsValidMission())
            .Select(row => row.MISSION_GROUP)
            .Distinct();
        foreach (var group in groups)
            m_DicOfPlusMission[group] = m_DicOfPlusMission.GetValueOrDefault(group) + plusQty;
    }

    /// <summary>Sets the count of every group that counts this for this character, whatever it stood at.</summary>
    public void InsertFixMission(kMISSON_IF_TYPE missionIfType, int charCode, int resetCount)
    {
        foreach (var row in Tables.GetMissionData(missionIfType, charCode, 0))
            m_DicOfFixMission[row.MISSION_GROUP] = resetCount;
    }

    /// <summary>Gives every mission of the page afresh with the next change.</summary>
    public void InsertResetMission(GroupType missionType) => m_ListOfResetMission.AddRange(Tables.GetMissionDatas(missionType));

    /// <param name="count">The runs won: 1 for a battle, more for a repeat clear, which counts no stars and no skip.</param>
    public void InsertBattleData(StageStepData userStepData, kSTAR_GRADE starGrade, bool isSkip, int count)
    {
        var (hard, boss) = (userStepData.GetIsHardMode(), userStepData.GetIsBoss());
        InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, count);
        InsertMissionCollect(kMISSON_IF_TYPE.BattleWinWithIndex, count, 0, userStepData.INDEX);
        InsertMissionCollect(hard ? kMISSON_IF_TYPE.BattleWinHard : kMISSON_IF_TYPE.BattleWinNormal, count);
        foreach (var card in Data.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard))
        {
            if (Tables.GetCardData(card.INDEX) is not { } row)
                continue;
            InsertMissionCollect(kMISSON_IF_TYPE.BattleWinBoth, count, row.CHAR_CODE, row.INDEX);
            InsertMissionCollect(kMISSON_IF_TYPE.BattleWinWithChar, count, row.CHAR_CODE);
            InsertMissionCollect(hard ? kMISSON_IF_TYPE.BattleWinHardWithChar : kMISSON_IF_TYPE.BattleWinNormalWithChar, count, row.CHAR_CODE);
            if (boss)
                InsertMissionCollect(kMISSON_IF_TYPE.BossStageWinWithChar, count, row.CHAR_CODE);
        }

        if (boss)
            InsertMissionCollect(kMISSON_IF_TYPE.BossStageWin, count);
        if (isSkip)
            InsertMissionCollect(kMISSON_IF_TYPE.BattleSkip, count);
        if (starGrade > kSTAR_GRADE.TwoStar)
            InsertMissionCollect(hard ? kMISSON_IF_TYPE.HardThreeStar : kMISSON_IF_TYPE.NormalThreeStar, count);
    }

    /// <summary>Each member of the team counts once for every item used, whatever the quantity.</summary>
    public void InsertBattleItemData(Dictionary<int, int> dicOfItem, List<int> listOfCharacterCode)
    {
        var hard = Data.UserData.SELECT_HARD;
        foreach (var character in listOfCharacterCode)
        {
            foreach (var item in dicOfItem.Keys)
                InsertMissionCollect(kMISSON_IF_TYPE.UseBattleItemWithBoth, 1, character, item);
            InsertMissionCollect(kMISSON_IF_TYPE.UseBattleItem, 1);
            InsertMissionCollect(hard ? kMISSON_IF_TYPE.UseBattleHardItemWithChar : kMISSON_IF_TYPE.UseBattleNormalItemWithChar, 1, character);
            InsertMissionCollect(hard ? kMISSON_IF_TYPE.UseBattleHardItem : kMISSON_IF_TYPE.UseBattleNormalItem, 1);
        }
    }

    /// <summary>A present given in an SOS. Event gifts count as presents but as no kind of present.</summary>
    public void InsertSosMission(int itemCode, int characterCode)
    {
        if (Tables.GetIsFavorItem(itemCode, characterCode))
            InsertMissionCollect(kMISSON_IF_TYPE.PresentFavoriteItem, 1, characterCode);
        var item = Tables.GetItemData(itemCode);
        if (item?.TYPE == ItemData.kTYPE.SOSBehavior)
            return;

        InsertMissionCollect(kMISSON_IF_TYPE.PresentSos, 1);
        InsertMissionCollect(kMISSON_IF_TYPE.PresentSosWithChar, 1, characterCode);
        InsertMissionCollect(kMISSON_IF_TYPE.PresentSosWithBoth, 1, characterCode, itemCode);
        kMISSON_IF_TYPE? kind = item?.KIND switch
        {
            ItemData.kKIND.SosFood => kMISSON_IF_TYPE.PresentFood,
            ItemData.kKIND.SosHobby => kMISSON_IF_TYPE.PresentHobby,
            ItemData.kKIND.SosMagic => kMISSON_IF_TYPE.PresentMagic,
            _ => null,
        };
        if (kind is not { } plain)
            return;

        // Each kind's four counts follow one another: plain, with both, with the item, with the character.
        InsertMissionCollect(plain, 1);
        InsertMissionCollect(plain + 3, 1, characterCode);
        InsertMissionCollect(plain + 1, 1, characterCode, itemCode);
        InsertMissionCollect(plain + 2, 1, 0, itemCode);
    }

    /// <summary>Folds the pending progress and notices into a change. It runs again on the same change when that is retried.</summary>
    public void GetMissionPlusJson(JsonObject json)
    {
        JsonObject missions = [], groups = [], bonuses = [];
        foreach (var (groupCode, plus) in m_DicOfPlusMission)
        {
            // What this change completes is told with the next one, once the stored count has caught up.
            foreach (var record in Data.GetUserMissionDataByGroupCode(groupCode))
            {
                if (Tables.GetMissionData(record.INDEX) is { } row && record.GetIsCanReceiveMission(row))
                    NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.CompelteMission, Json.Key(record.INDEX));
            }

            if (Network.GetNewMissionGroupJson(groupCode, plus + (Data.GetUserMissionGroupData(groupCode)?.QTY ?? 0)) is { } entry)
                groups.Put(groupCode, entry);
        }

        foreach (var (groupCode, count) in m_DicOfFixMission)
        {
            if (Network.GetNewMissionGroupJson(groupCode, count) is { } entry)
                groups.Put(groupCode, entry);
        }

        foreach (var row in m_ListOfResetMission)
        {
            if (Network.GetNewMissionGroupJson(row.MISSION_GROUP, row.GetInitQty()) is { } entry)
                groups.Put(row.MISSION_GROUP, entry);
            missions.Put(row.INDEX, Network.GetNewMissionJson(row));
            if (row.TYPE == GroupType.StoreLinkageEvent)
            {
                var season = Tables.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageMission)?.COUNT ?? 0;
                bonuses.Put((int)MissionBonusData.kTYPE.StoreLinkage, GetClearBonusMissionJson(MissionBonusData.kTYPE.StoreLinkage, 0, season));
            }
            else if (row.TYPE == GroupType.OneDay)
            {
                bonuses.Put((int)MissionBonusData.kTYPE.OneDay, GetClearBonusMissionJson(MissionBonusData.kTYPE.OneDay, 0, null));
            }
        }

        m_DicOfPlusMission.Clear();
        m_DicOfFixMission.Clear();
        m_ListOfResetMission.Clear();

        // Both sections go with every change, empty or not, so each carries its time stamp.
        MergeInto(json.Section("MISSION_V2"), missions);
        MergeInto(json.Section("MISSION_GROUP"), groups);
        if (bonuses.Count > 0)
            json["MISSION_BONUS"] = bonuses;
        NoticeManager.Instance.InsertNewNoticeJson(json);
    }

    /// <summary>The mission that each group of a page's tab is at, one a group; tab None is every tab.</summary>
    public List<MissionData> GetPlayingMissionList(GroupType type, UIMission.kTAP tap)
    {
        List<MissionData> playing = [];
        foreach (var row in Tables.GetMissionDatas(type, tap).Where(row => row.GetIsValidMission()))
        {
            if (Data.GetUserNewerMissionData(row.MISSION_GROUP) is { } current && !playing.Exists(kept => kept.MISSION_GROUP == row.MISSION_GROUP)
                && Tables.GetMissionData(current.INDEX) is { } currentRow)
                playing.Add(currentRow);
        }
        return playing;
    }

    static void MergeInto(JsonObject target, JsonObject entries)
    {
        foreach (var (key, value) in entries.ToList())
        {
            entries.Remove(key);
            target[key] = value;
        }
    }
}
