namespace Orvane.Game;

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
