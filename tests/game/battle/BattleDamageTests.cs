/*
 * Checks the pure functions of BattleDamage and BattleBar with fixed inputs, so no driver or
 * battle is needed. The damage curve runs through most of it: a strength of 0 gives 50, 5000 gives
 * 65 and 20000 gives 240, and the hit, clash and hit point cases are built from such values. The
 * critical test passes in its own random draw to fix the outcome.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The arithmetic of hits, without a battle: figures worked out by hand from the damage curve.</summary>
public sealed class BattleDamageTests
{
    /// <summary>
    /// The reduction is a percentage taken off the attack before the curve, not off the damage:
    /// 10000 less 50 % is 5000, which gives 65. A full reduction therefore still leaves the 50 that
    /// the curve gives for nothing.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0f, 65f)]
    [InlineData(10000f, 50f, 65f)]
    [InlineData(1234f, 0f, 52f)]
    [InlineData(2468f, 50f, 52f)]
    [InlineData(20000f, 0f, 240f)]
    [InlineData(20000f, 100f, 50f)]
    public void AHitIsTheCurveOfTheAttackLessTheReduction(float attack, float reduce, float damage) =>
        Assert.Equal(damage, BattleDamage.Hit(attack, reduce));

    /// <summary>
    /// The share is added on top and the fraction dropped: 65 with 80 % is 117, and 65 with 1 % is
    /// 65.65, shown as 65.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f, 180)]
    [InlineData(100f, 60f, 160)]
    [InlineData(100f, 40f, 140)]
    [InlineData(100f, 1f, 101)]
    [InlineData(65f, 80f, 117)]
    [InlineData(65f, 1f, 65)]
    public void AHitShowsAndTakesOffItsCriticalShareCutToAWholeNumber(float damage, float critical, int shown) =>
        Assert.Equal(shown, BattleDamage.Shown(damage, critical));

    /// <summary>The tests are made in turn and stop at the first that passes, so a hit draws one, two or three times.</summary>
    [Theory]
    [InlineData(0f, 1, 80f, "10")]
    [InlineData(0f, 2, 60f, "10 20")]
    [InlineData(0f, 3, 40f, "10 20 30")]
    [InlineData(0f, 0, 1f, "10 20 30")]
    [InlineData(15f, 2, 60f, "25 35")]
    public void TheCriticalShareIsThatOfTheFirstChanceThatPasses(float bonus, int passing, float critical, string rates)
    {
        var asked = new List<float>();
        var result = BattleDamage.Critical(bonus, rate =>
        {
            // The rate is noted before the count is compared, so 1 passes the first draw, and 0
            // passes none and ends on the share of 1.
            asked.Add(rate);
            return asked.Count == passing;
        });
        Assert.Equal((critical, rates), (result, string.Join(' ', asked)));
    }

    /// <summary>
    /// A difference of 1 already costs 50, the foot of the curve, but a side that is level or
    /// behind deals 0 and never reaches the curve.
    /// </summary>
    [Theory]
    [InlineData(9000f, 4000f, 0, 65)]
    [InlineData(14000f, 4000f, 50, 65)]
    [InlineData(4000f, 4000f, 0, 0)]
    [InlineData(4000f, 9000f, 0, 0)]
    [InlineData(4001f, 4000f, 0, 50)]
    public void AClashTakesTheCurveOfTheDifferenceLessTheReductionOffTheWeakerSide(float stronger, float weaker, int reduce, int damage) =>
        Assert.Equal(damage, BattleDamage.Clash(stronger, weaker, reduce));

    /// <summary>
    /// Units and wishes go through the curve one by one before they are summed: 2 * (52 + 65) =
    /// 234, and a wish of 20000 adds 240 to that sum for 714.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 1234f, 5000f }, new float[0], 234)]
    [InlineData(2f, new[] { 1234f, 5000f }, new[] { 20000f }, 714)]
    [InlineData(1.5f, new[] { 10f }, new float[0], 75)]
    [InlineData(1.5f, new[] { 10f, 10f, 10f }, new[] { 499f }, 307)]
    public void HitPointsAreTheTuningValueTimesTheCurveOfEachStrength(float value, float[] units, float[] wishes, int hp) =>
        Assert.Equal(hp, BattleDamage.HitPoints(value, units, wishes));

    /// <summary>A falling bar moves twice the share of the way left, cut to a whole number, and stops at its target or at empty.</summary>
    [Theory]
    [InlineData(1000f, 800, 0.1f, 960f)]
    [InlineData(1000f, 800, 0.5f, 800f)]
    [InlineData(1000f, 800, 1f, 800f)]
    [InlineData(1000f, 800, 0f, 1000f)]
    [InlineData(1000f, 999, 0.5f, 999f)]
    [InlineData(100f, -50, 1f, 0f)]
    public void AFallingBarTakesTwiceItsShareAndNeverPassesBelowItsTarget(float value, int max, float t, float next) =>
        Assert.Equal(next, BattleBar.Step(value, max, t));

    /// <summary>
    /// The second figure decides. When it is below the floor both are replaced by the floor, even a
    /// first figure of 900; at the floor or above, both stay as they are.
    /// </summary>
    [Theory]
    [InlineData(false, 900, 400, 500, 500, 500)]
    [InlineData(false, 900, 600, 500, 900, 600)]
    [InlineData(false, 900, 500, 500, 900, 500)]
    [InlineData(true, 900, 400, 500, 900, 400)]
    public void BeforeTheTutorialIsDoneTheTeamsBarShowsNoLessThanTheFloor(bool cleared, int min, int max, int floor, int shownMin, int shownMax) =>
        Assert.Equal((shownMin, shownMax), BattleBar.Shown(min, max, cleared, floor));
}
