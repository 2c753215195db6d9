namespace Orvane.Game;

/// <summary>A row of VISIT_REWARD.</summary>
public partial class VisitRewardData
{
    public int INDEX;
    public List<VisitBonusRewardData> BONUS_REWARD = [];
}
