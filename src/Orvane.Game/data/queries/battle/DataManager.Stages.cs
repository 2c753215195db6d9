namespace Orvane.Game;

public sealed partial class DataManager
{
    const float kTWO_STAR_HP_SHARE = 0.2f;
    const float kTHREE_STAR_HP_SHARE = 0.5f;

    /// <summary>Whether the step is a battle of the selected difficulty.</summary>
    public bool IsBattleStep(int stepIndex) =>
        Tables.GetStepData(stepIndex) is { } row && row.GetIsBattle() && row.GetIsHardMode() == UserData.SELECT_HARD;

    /// <summary>A floor opens with the boss below it; its hard side also needs its own normal boss.</summary>
    public bool GetIsCanEnterFloor(int floor, bool isHard) =>
        (floor == 1 || GetIsCanEnterNextFloor(floor - 1, isHard)) && (!isHard || GetIsCanEnterNextFloor(floor, isHard: false));

    /// <summary>Whether the floor's boss is cleared; the hard one counts only together with the normal one.</summary>
    public bool GetIsCanEnterNextFloor(int floor, bool isHard, int exceptStage = 0)
    {
        return isHard ? IsBossCleared(hard: false) && IsBossCleared(hard: true) : floor == 0 || IsBossCleared(hard: false);

        bool IsBossCleared(bool hard) => Tables.GetFloorStepsData(floor).Exists(
            row => (exceptStage == 0 || row.INDEX != exceptStage) && row.GetIsBoss() && row.GetIsHardMode() == hard && IsClearStep(row.INDEX));
    }

    public FloorData? GetFloorUserData(int floorId) => UserData.FLOOR.Find(floor => floor.INDEX == floorId);

    public List<StageUserData>? GetFloorUserDataList(int floorId) => GetFloorUserData(floorId)?.STEP;

    public StageUserData? GetStepUserData(int stepIndex) =>
        Tables.GetStepData(stepIndex) is { } row ? GetFloorUserDataList(row.FLOOR)?.Find(step => step.INDEX == stepIndex) : null;

    public kSTAR_GRADE GetStepStar(int stepIndex) => (kSTAR_GRADE)(GetStepUserData(stepIndex)?.STAR_GRADE ?? 0);

    public bool IsClearStep(int stepIdx) => GetStepUserData(stepIdx)?.IS_CLEAR ?? false;

    /// <summary>The floor's records of battles on the side shown; none before sign-in.</summary>
    public List<StageUserData>? GetFloorBattleUserStepList(int floorID) =>
        HasUserData ? GetFloorUserDataList(floorID)?.FindAll(step => IsBattleStep(step.INDEX)) ?? [] : null;

    public int GetFloorUserStarGrade(int floorID) => GetFloorBattleUserStepList(floorID)?.Sum(step => step.STAR_GRADE) ?? 0;

    /// <summary>The floor's battles on the side shown; none before sign-in.</summary>
    public int GetBattleStepCount(int floorID) => HasUserData ? Tables.GetFloorStepsData(floorID).Count(row => IsBattleStep(row.INDEX)) : 0;

    public List<StageStepData> GetUnClearStepList(int floorID) => Tables.GetFloorStepsData(floorID).FindAll(row => !IsClearStep(row.INDEX));

    public int GetUnClearStepCount(int floorID) => GetUnClearStepList(floorID).Count;

    /// <summary>The floor's normal battles; none before sign-in.</summary>
    public List<StageStepData>? GetFloorBattleStepList(int floorID) =>
        HasUserData ? Tables.GetFloorStepsData(floorID).FindAll(row => row.GetIsBattle() && !row.GetIsHardMode()) : null;

    public List<StageUserData>? GetSelectedFloorUserDataList() => GetFloorUserDataList(SelectedFloor);

    public StageUserData? GetSelectedStepUserData() =>
        GetFloorUserData(SelectedFloor) is { } floor ? GetStepUserData(UserData.SELECT_HARD ? floor.SELECT_HARD_STEP : floor.SELECT_STEP) : null;

    public StageStepData? GetSelecteStepData(int floorIndex, bool isHard) =>
        isHard ? GetSelecteHardStepData(floorIndex) : GetFloorUserData(floorIndex) is { } floor ? Tables.GetStepData(floor.SELECT_STEP) : null;

    public StageStepData? GetSelecteStepData() =>
        UserData.SELECT_HARD ? GetSelecteHardStepData() : GetSelecteStepData(UserData.SELECT_FLOOR, isHard: false);

    public StageStepData? GetSelecteHardStepData(int floorIndex) =>
        GetFloorUserData(floorIndex) is { } floor ? Tables.GetStepData(floor.SELECT_HARD_STEP) : null;

    public StageStepData? GetSelecteHardStepData() => GetSelecteHardStepData(UserData.SELECT_HARD_FLOOR);

    /// <summary>The furthest open hard step that has a record: a step index, not a floor.</summary>
    public int GetLastFloorIndex() =>
        RecordedSteps().Where(index => Tables.GetStepData(index) is { } row && row.GetIsHardMode() && row.IsOpenCondition()).DefaultIfEmpty().Max();

    public int GetHighestStepIndex() => RecordedSteps().DefaultIfEmpty().Max();

    /// <summary>The battle that was started and not finished.</summary>
    public StageStepData? GetUnClearStepData() => UserData.STEP_ACTIVE.IS_ACTIVE ? Tables.GetStepData(UserData.STEP_ACTIVE.INDEX) : null;

    /// <summary>The stars of the battle just won with <paramref name="score"/> hit points left.</summary>
    public kSTAR_GRADE GetStarGrade(StageStepData? stepData, int score) => GetStarGrade(score, startHp: BattleManager.Instance.TempPlayerHp);

    internal static kSTAR_GRADE GetStarGrade(int hpLeft, float startHp) =>
        hpLeft > kTHREE_STAR_HP_SHARE * startHp ? kSTAR_GRADE.ThreeStar
        : hpLeft > kTWO_STAR_HP_SHARE * startHp ? kSTAR_GRADE.TwoStar
        : kSTAR_GRADE.OneStar;

    public bool IsLevelConditionStep(int stepIndx) => UserData.USER_LEVEL >= Tables.GetStepData(stepIndx)?.LIMIT_MIN_LEVEL;

    public bool IsPayConditionStep(int stepIndx, int count) =>
        Tables.GetStepData(stepIndx)?.PAY is { } pay && HasItemQty(pay.ITEM_CODE, count * pay.QTY);

    /// <summary>Rolls the step's rewards.</summary>
    /// <param name="starGrade">The reward row's grade: the stars plus one, and 1 for a defeat.</param>
    public List<Item>? GetRanodmRewardItem(int stepIndex, int starGrade) => Tables.GetRewardData(stepIndex, starGrade)?.GetRandomResult();

    int SelectedFloor => UserData.SELECT_HARD ? UserData.SELECT_HARD_FLOOR : UserData.SELECT_FLOOR;

    IEnumerable<int> RecordedSteps() => UserData.FLOOR.SelectMany(floor => floor.STEP).Select(step => step.INDEX);
}
