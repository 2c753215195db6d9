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
