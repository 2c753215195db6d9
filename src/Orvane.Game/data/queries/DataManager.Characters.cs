namespace Orvane.Game;

// Favor, SOS and visits. A character without a record reads as 1 in every favor figure.
public sealed partial class DataManager
{
    /// <summary>The stepped gauge shows the first of these percentages that the progress does not exceed.</summary>
    static readonly int[] FavorGaugeSteps = [0, 10, 55, 77, 99];

    static readonly int[] SosPeriods = [Constants.kINDEX_SOS_FIRST_TIME, Constants.kINDEX_SOS_SECOND_TIME, Constants.kINDEX_SOS_THIRD_TIME];

    public UserCharacterData? GetUserCharacterData(int characterCode) => UserData.CHARACTER.Find(character => character.CODE == characterCode);

    public int GetCharacterFavorLevel(int characterCode) => GetUserCharacterData(characterCode)?.LEVEL ?? 1;

    public int GetCharacterTotalFavor(int characterCode) => GetUserCharacterData(characterCode)?.ACCUMULATE_FAVOR ?? 1;

    public int GetCharacterFavor(int characterCode) => GetUserCharacterData(characterCode)?.FAVOR ?? 1;

    /// <summary>Progress toward the next favor level; 1 when there is none.</summary>
    public float GetCharacterFavorPercentage(int characterCode, bool isHasStep)
    {
        var next = Tables.GetLevelData(GetCharacterFavorLevel(characterCode) + 1);
        if (next?.IF.Find(cost => cost.TYPE == ExperienceData.kTYPE.Favor) is not { QTY: > 0 } need)
            return 1;
        float progress = (float)GetCharacterFavor(characterCode) / need.QTY;
        return isHasStep ? FavorGaugeSteps.FirstOrDefault(step => (int)(progress * 100) <= step) / 100f : progress;
    }

    /// <summary>
    /// The SOS period that holds local now: from the first start to the second, the second to the third, and the third to the first
    /// start a day on. Before the first start of the day, after midnight, no period holds: 0.
    /// </summary>
    public int GetSosLobbyTime()
    {
        var rows = Tables.GetSosScheduleDataList();
        var starts = SosPeriods.Select(period => rows.Find(row => row.INDEX == period)?.TIME?.GetDateTime()).ToList();
        if (starts is not [{ } first, { } second, { } third])
            return 0;

        var now = NetworkManager.Instance.LocalNow;
        if (first <= now && now < second)
            return SosPeriods[0];
        if (second <= now && now < third)
            return SosPeriods[1];
        return third <= now && now < first.AddDays(1) ? SosPeriods[2] : 0;
    }

    public SOSActiveData GetSOSActiveData() => UserData.SOS_ACTIVE;

    public SOSScriptData? GetSOSActiveScriptData() => Tables.GetSosScriptData(UserData.SOS_ACTIVE.INDEX);

    /// <summary>Where the SOS under way was started; the lobby when none is under way.</summary>
    public kSOS_ACCESS GetSOSActiveAccessData() => IsSosUnderWay ? UserData.SOS_ACTIVE.SOS_ACCESS : kSOS_ACCESS.Lobby;

    public UserCharacterData? GetSOSActiveCharacterData() => IsSosUnderWay ? GetUserCharacterData(UserData.SOS_ACTIVE.CHAR_CODE) : null;

    /// <summary>The record stays when no SOS is under way; its line is then 0.</summary>
    bool IsSosUnderWay => UserData.SOS_ACTIVE.INDEX != 0;

    public List<VisitData> GetActiveVisitData() => UserData.VISIT.FindAll(visit => visit.IS_ACTIVE);

    public List<VisitData> GetPlayingVisitData() => UserData.VISIT.FindAll(visit => visit.IS_ACTIVE && Now < visit.CLEAR_DT);

    /// <summary>The visits that have ended and wait for their reward.</summary>
    public List<VisitData> GetWaitClearVisitData() => UserData.VISIT.FindAll(visit => visit.IS_ACTIVE && visit.CLEAR_DT < Now);

    public VisitData? GetClearVistData() =>
        UserData.VISIT.Find(visit => !visit.IS_ACTIVE && NetworkManager.Instance.GetRemainSec(visit.CLEAR_DT) <= 0);

    public long GetVisitClearTime(int visitIndex) =>
        UserData.VISIT.Find(visit => visit.INDEX == visitIndex) is { IS_ACTIVE: true } found ? found.CLEAR_DT : 0;
}
