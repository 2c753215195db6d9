namespace Orvane.Game;

/// <summary>The player's progress on one floor, in both difficulties.</summary>
public class FloorData
{
    public int INDEX;
    public int SELECT_STEP;
    public int SELECT_HARD_STEP;
    public List<StageUserData> STEP = [];
    public bool IS_GET_NORMAL_STAR_SCORE;
    public bool IS_GET_HARD_STAR_SCORE;
}

/// <summary>The player's result on one step.</summary>
public sealed class StageUserData
{
    public int INDEX;
    public int SCORE;
    public long FIRST_CLEAR_DT;
    public bool IS_CLEAR;
    public int STAR_GRADE;

    /// <summary>Hard plays left today; -1 before the first.</summary>
    public int HARD_COUNT = -1;
    public int FIRST_REWARD;
}

/// <summary>The battle that was started and not yet finished.</summary>
public class StepActiveData
{
    public int INDEX;
    public long START_DT;
    public bool IS_ACTIVE;
    public int REPRESENT_TEAM;
    public bool IS_HARD;

    /// <summary>Per character: the damage bonus from battle items.</summary>
    public Dictionary<int, float> AMPLIFICATION = [];
}
