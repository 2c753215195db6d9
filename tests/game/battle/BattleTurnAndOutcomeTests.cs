/*
 * Checks the rules for turn time and battle endings by calling static functions of BattleTurn and
 * BattleOutcome with plain values, so no driver is started and the tests share no state.
 * BattleTurn decides whether a side's time counts and whether its attack is due. BattleOutcome
 * settles hit points, turns a death notice into a side and that side into an outcome, and judges
 * the battle when the clock runs out.
 */
using Orvane.Game;
using static Orvane.Game.UIStageRewardPopup;

namespace Orvane.Tests.Game;

/// <summary>Whose turn comes when, and how a battle ends, without a battle.</summary>
public sealed class BattleTurnAndOutcomeTests
{
    /// <summary>
    /// The first row is the one that counts; each row after it flips a single flag, so a failing
    /// row names the condition that was lost.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, true)]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(true, true, false, false, false, false)]
    [InlineData(true, false, true, false, false, false)]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(true, false, false, false, true, false)]
    public void ASideCountsItsTurnTimeOnlyOnItsOwnTurnWhileNothingHoldsTheBattle(bool own, bool stopped, bool falling, bool checking, bool ended,
        bool counts) => Assert.Equal(counts, BattleTurn.Counts(own, stopped, falling, checking, ended));

    /// <summary>
    /// The bonus is a fraction of the interval, not seconds: 2 with a bonus of 0.5 is due at 2 × (1
    /// − 0.5) = 1. A bonus of 1 or more makes the attack due at a count of 0.
    /// </summary>
    [Theory]
    [InlineData(1.99f, 2f, 0f, false)]
    [InlineData(2f, 2f, 0f, true)]
    [InlineData(0.99f, 2f, 0.5f, false)]
    [InlineData(1f, 2f, 0.5f, true)]
    [InlineData(0.99f, 1f, 0f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(0f, 2f, 1f, true)]
    [InlineData(0f, 1f, 1.5f, true)]
    public void ASideAttacksOnceItsCountReachesItsIntervalShortenedByItsBonus(float counted, float interval, float bonus, bool due) =>
        Assert.Equal(due, BattleTurn.IsDue(counted, interval, bonus));

    [Theory]
    [InlineData(120, 120, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(-35, 0, true)]
    public void HitPointsStopAtNothingAndASideBroughtThereDies(int value, int stored, bool dies) =>
        Assert.Equal((stored, dies), BattleOutcome.Settle(value));

    /// <summary>The enemy's pool is told to die with a win on the clock, and its death makes a win by bringing it down.</summary>
    [Theory]
    [InlineData(kNOTIFY.ShowLoseUI, BattleBaseCharater.kCHARACTER.Player, kNOTIFY.ShowLoseUI, false)]
    [InlineData(kNOTIFY.ShowWinUI, BattleBaseCharater.kCHARACTER.Enemy, kNOTIFY.ShowSkipUI, true)]
    [InlineData(kNOTIFY.ShowSkipUI, BattleBaseCharater.kCHARACTER.Enemy, kNOTIFY.ShowSkipUI, true)]
    public void ADeathNamesItsSideAndTheSidesDeathEndsTheBattle(kNOTIFY death, BattleBaseCharater.kCHARACTER side, kNOTIFY outcome, bool won)
    {
        // The calls are chained as notice, side, outcome, so both enemy notices end as ShowSkipUI,
        // which IsWin must accept as well as ShowWinUI.
        Assert.Equal(side, BattleOutcome.SideOf(death));
        Assert.Equal(outcome, BattleOutcome.OfDeath(BattleOutcome.SideOf(death)));
        Assert.Equal(won, BattleOutcome.IsWin(outcome));
    }

    [Theory]
    [InlineData(500, 500, kNOTIFY.ShowWinUI)]
    [InlineData(499, 500, kNOTIFY.ShowLoseUI)]
    [InlineData(501, 500, kNOTIFY.ShowWinUI)]
    [InlineData(0, 0, kNOTIFY.ShowWinUI)]
    public void WhenTheClockRunsOutTheFewerHitPointsLoseAndEqualOnesWin(int player, int enemy, kNOTIFY outcome)
    {
        Assert.Equal(outcome, BattleOutcome.AtTimeUp(player, enemy));
        Assert.Equal(outcome == kNOTIFY.ShowWinUI, BattleOutcome.IsWin(outcome));
    }
}
