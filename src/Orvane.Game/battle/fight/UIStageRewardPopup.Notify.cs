namespace Orvane.Game;

public partial class UIStageRewardPopup
{
    /// <summary>How a battle ended: won when the clock ran out, lost, or won by bringing the enemy to nothing.</summary>
    public enum kNOTIFY
    {
        ShowWinUI = 0,
        ShowLoseUI = 1,
        ShowSkipUI = 2,
    }
}
