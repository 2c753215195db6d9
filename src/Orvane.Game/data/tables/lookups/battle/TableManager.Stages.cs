/*
 * Looks up steps, floors, monsters and the tips shown after a defeat, and works out monster power.
 * A step is found by key through the index; searches by floor scan the table and depend on its
 * order. Both GetMonsterDamage methods take a monster's strength, from the caller's list or from
 * the running battle, and leave the sum to PowerOf.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<StageStepData> ListOfStepData => m_ListOfStepData;

    public StageStepData? GetStepData(int stepIndex) => m_Index.Steps.GetValueOrDefault(stepIndex);

    /// <summary>
    /// ORDER is text and must match exactly: "1" does not find "01".
    /// </summary>
    public StageStepData? GetStepData(int floorIndex, string order, bool isHard) =>
        m_ListOfStepData.Find(step => step.FLOOR == floorIndex && step.ORDER == order && step.GetIsHardMode() == isHard);

    /// <summary>
    /// Passes over steps that lead to another floor, even when they carry ORDER "1".
    /// </summary>
    public StageStepData? GetFirstStepData(int floorIndex, bool isHard) =>
        m_ListOfStepData.Find(step => step.FLOOR == floorIndex && step.ORDER == "1" && step.GetIsHardMode() == isHard && !step.GetIsFloorMove());

    public List<StageStepData> GetFloorStepsData(int floorIndex) => m_ListOfStepData.FindAll(step => step.FLOOR == floorIndex);

    /// <summary>
    /// Takes the first row of either difficulty. GetStageLevel reads the floor's required level
    /// from it, so moving rows in the file can change that level.
    /// </summary>
    public StageStepData? GetFirstStepsInFloor(int floorIndex) => m_ListOfStepData.Find(step => step.FLOOR == floorIndex);

    public StageStepData? GetUpStepsInFloor(int floorIndex) => m_ListOfStepData.Find(step => step.FLOOR == floorIndex && step.GetIsUp());

    public StageStepData.kTYPE GetStageType(int stepIndex) => GetStepData(stepIndex)?.TYPE ?? StageStepData.kTYPE.Battle;

    /// <summary>The user level that a floor asks for; -1 when it has no steps.</summary>
    public int GetStageLevel(int floorIndex) => GetFirstStepsInFloor(floorIndex)?.LIMIT_MIN_LEVEL ?? -1;

    public StageFloorData? GetFloorBGData(int floor) => m_ListOfFloorData.Find(row => row.FLOOR == floor);

    public string GetFloorName(int floor) => GetFloorBGData(floor) is { } row ? TextManager.Instance.GetBundleText(row.STAGE_NAME) : "";

    public MonsterData? GetMonsterData(int monsterIndx) => m_ListOfMonsterData.Find(row => row.INDEX == monsterIndx);

    public MonsterData? GetMonster(int index) => GetMonsterData(index);

    public MonsterData? GetMonster(StageMonsterData monster) => GetMonsterData(monster.INDEX);

    /// <summary>
    /// Null for an unknown step. Within the list an unknown monster leaves a null entry, so
    /// positions still match the step's MONSTER list.
    /// </summary>
    public List<MonsterData?>? GetMonsterDataInStep(int stepIndex) => GetStepData(stepIndex)?.MONSTER.ConvertAll(monster => GetMonster(monster));

    /// <summary>The power of several monsters on the step that the player has selected. Only the total is cut to a whole number.</summary>
    public int GetMonsterDamage(List<StageMonsterData> monsters)
    {
        var step = DataManager.Instance.GetSelecteStepData();
        // Two monsters of power 10.6 give 21.2 and so 21; cutting each one first would give 20.
        return (int)monsters.Aggregate(0f, (total, monster) => total + PowerOf(monster.INDEX, monster.STATE, step));
    }

    /// <summary>The power of one monster against a step, at the strength that the running battle gives it.</summary>
    public int GetMonsterDamage(int index, StageStepData stepData) =>
        BattleManager.Instance.PlayingData?.MONSTER.Find(entry => entry.INDEX == index) is { } monster
            ? (int)PowerOf(index, monster.STATE, stepData)
            : 0;

    /// <summary>
    /// DefaultIfEmpty supplies a 0 for an empty table, on which Max would otherwise throw.
    /// </summary>
    public int GetLoseTipMaxType() => m_ListOFBattleTipData.Select(row => row.TYPE).DefaultIfEmpty().Max();

    public int GetLoseTipConnect(int index) => m_ListOFBattleTipData.Find(row => row.INDEX == index)?.CONNECT ?? 0;

    public List<BattleTipData> GetLoseTipIndexList(int type) => m_ListOFBattleTipData.FindAll(row => row.TYPE == type);

    /// <summary>
    /// Each attribute counts its quantity plus the step's bonus on it, and the sum is scaled by
    /// state. Quantities 100 with bonus 1 and 50 without give 200 + 50 = 250, and a state of 0.5
    /// makes it 125. An unknown monster has power 0.
    /// </summary>
    float PowerOf(int monsterIndex, float state, StageStepData? step)
    {
        float power = 0;
        foreach (var attribute in GetMonster(monsterIndex)?.ATTRIBUTE ?? [])
        {
            // No step, or a step that does not list the attribute, means no bonus, so the plain
            // quantity counts.
            float bonus = step?.ATTRIBUTE.Find(entry => entry.TYPE == attribute.INDEX)?.SCORE ?? 0;
            power += attribute.QTY + attribute.QTY * bonus;
        }
        return power * state;
    }
}
