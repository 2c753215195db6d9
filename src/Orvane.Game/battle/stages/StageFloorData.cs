namespace Orvane.Game;

/// <summary>A row of FLOOR.</summary>
public partial class StageFloorData
{
    public int INDEX;
    public int FLOOR;
    public string BG_NAME = "";
    public string HARD_BG_NAME = "";
    public int STAGE_NAME;

    /// <summary>For all the stars of the normal map, then for those of the hard one.</summary>
    public List<FloorStarScoreRewardData> REWARD = [];
}

public class FloorStarScoreRewardData
{
    public int TYPE;
    public int CODE;
    public int QTY;
}
