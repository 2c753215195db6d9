namespace Orvane.Game;

/// <summary>A row of STAGE_MAP: one step on a floor's map.</summary>
public partial class StageStepData : StageStepCodes
{
    public enum kSTATE
    {
        NoActive = 0,
        Active = 1,
        Lock = 3,
    }

    public int INDEX;
    public int FLOOR;
    public int LIMIT_MIN_LEVEL;
    public kTYPE TYPE;
    public List<StageAttributeData> ATTRIBUTE = [];

    /// <summary>The steps that must be cleared first.</summary>
    public List<StageIfData> IF_STEP = [];

    public int BATTLE_SCORE;
    public StagePayData PAY = new();
    public Vector2 POS;

    /// <summary>The step's one-character label on its floor: "1" comes first, "A" opens after the boss.</summary>
    public string ORDER = "";

    public List<int> CHILD_INDEX = [];
    public int ROOT_INDEX;
    public bool SOS_ACCESS;
    public int MOVE_FLOOR;
    public List<StageMonsterData> MONSTER = [];
    public List<CharacterCodeData> SOS_GROUP = [];

    public bool GetIsStory() => TYPE is kTYPE.Story or kTYPE.HardStory;

    public bool GetIsBoss() => TYPE is kTYPE.BattleBoss or kTYPE.HardBattleBoss;

    public bool GetIsBattle() => TYPE is kTYPE.Battle or kTYPE.HardBattle || GetIsBoss();

    public bool GetIsUp() => TYPE is kTYPE.Up or kTYPE.HardUp;

    public bool GetIsDown() => TYPE is kTYPE.Down or kTYPE.HardDown;

    public bool GetIsFloorMove() => GetIsUp() || GetIsDown();

    public bool GetIsHardMode() => TYPE is >= kTYPE.HardBattle and <= kTYPE.HardStory;

    public void AddChild(int index) => CHILD_INDEX.Add(index);

    public StageStepData? GetChildData(int idx) => idx < CHILD_INDEX.Count ? TableManager.Instance.GetStepData(CHILD_INDEX[idx]) : null;

    public StageStepData? GetParentData() => TableManager.Instance.GetStepData(ROOT_INDEX);

    /// <summary>The way up that clearing this step opens, if it opens one.</summary>
    public StageStepData? GetIsCanMoveFloor() => GetChildData(0) is { } child && child.GetIsUp() ? child : null;

    /// <summary>The way down is always open, and the level of a way up is checked only when the player takes it.</summary>
    public bool IsOpenCondition()
    {
        var data = DataManager.Instance;
        if (GetIsDown())
            return true;
        if (!GetIsUp() && data.UserData.USER_LEVEL < LIMIT_MIN_LEVEL)
            return false;
        return IF_STEP.TrueForAll(need => TableManager.Instance.GetStepData(need.INDEX)?.GetIsFloorMove() == true || data.IsClearStep(need.INDEX));
    }

    /// <summary>Rolls whether one of the team's wizards calls for help after a win. The code is written only when one does.</summary>
    public bool GetIsCanEnterSos(ref int sosCharacterCode)
    {
        var tables = TableManager.Instance;
        if (!SOS_ACCESS || !UtilManager.Instance.CheckRandom(0, 100, tables.GetValueData(Constants.kVALUE_STAGE_SOS_PROB)))
            return false;
        var callers = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard)
            .Select(card => tables.GetCardCharaterCode(card.INDEX))
            .Where(code => SOS_GROUP.Exists(member => member.CHAR_CODE == code))
            .ToList();
        if (callers.Count > 0)
            sosCharacterCode = Rng.Pick(callers);
        return callers.Count > 0;
    }
}

/// <summary>A bonus to one attribute: 0.2 is 20 %.</summary>
public class StageAttributeData
{
    public kATTRIBUTE TYPE;
    public float SCORE;
}

public class StageIfData
{
    public int INDEX;
}
