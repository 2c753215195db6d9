namespace Orvane.Game;

/// <summary>A row of SCOUT_REWARD: the stamp earned at TIMES draws.</summary>
public partial class ScoutRewardData
{
    public int INDEX;
    public int TIMES;
    public ScoutRewardItemData REWARD = new();
    public kSCOUT_EVENT_TYPE TYPE;
}
