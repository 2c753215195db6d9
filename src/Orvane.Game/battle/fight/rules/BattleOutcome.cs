namespace Orvane.Game;

/// <summary>
/// How a battle ends, told with the result popup's values: <see cref="UIStageRewardPopup.kNOTIFY.ShowLoseUI"/> for a loss,
/// <see cref="UIStageRewardPopup.kNOTIFY.ShowWinUI"/> for a win on the clock, <see cref="UIStageRewardPopup.kNOTIFY.ShowSkipUI"/> for a win
/// by bringing the enemy down.
/// </summary>
public static class BattleOutcome
{
    /// <summary>Hit points never stay below 0; a side set to 0 or less dies.</summary>
    public static (int Stored, bool Dies) Settle(int value) => (Math.Max(value, 0), value <= 0);

    /// <summary>The side that a death names: the player side for a loss, the enemy side for anything else.</summary>
    public static BattleBaseCharater.kCHARACTER SideOf(UIStageRewardPopup.kNOTIFY death) =>
        death == UIStageRewardPopup.kNOTIFY.ShowLoseUI ? BattleBaseCharater.kCHARACTER.Player : BattleBaseCharater.kCHARACTER.Enemy;

    /// <summary>What a side's death makes of the battle: the player's is a loss, the enemy's a win by bringing it down.</summary>
    public static UIStageRewardPopup.kNOTIFY OfDeath(BattleBaseCharater.kCHARACTER side) =>
        side == BattleBaseCharater.kCHARACTER.Player ? UIStageRewardPopup.kNOTIFY.ShowLoseUI : UIStageRewardPopup.kNOTIFY.ShowSkipUI;

    /// <summary>When the clock runs out, the side with more hit points wins, and equal hit points win for the player.</summary>
    public static UIStageRewardPopup.kNOTIFY AtTimeUp(int playerHp, int enemyHp) =>
        playerHp < enemyHp ? UIStageRewardPopup.kNOTIFY.ShowLoseUI : UIStageRewardPopup.kNOTIFY.ShowWinUI;

    public static bool IsWin(UIStageRewardPopup.kNOTIFY notify) => notify != UIStageRewardPopup.kNOTIFY.ShowLoseUI;
}
