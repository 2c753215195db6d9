/*
 * Compares the damage BattleManager.SetDamage gives for a stat with fixed values; the curve is not
 * monotonic, as 499 gives 55 but 1000 only 50.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class DamageCurveTests
{
    [Theory]
    [InlineData(0, 50)]
    [InlineData(10, 50)]
    [InlineData(50, 50)]
    [InlineData(499, 55)]
    [InlineData(1000, 50)]
    [InlineData(1234, 52)]
    [InlineData(4200, 54)]
    [InlineData(4500, 60)]
    [InlineData(5000, 65)]
    [InlineData(9000, 110)]
    [InlineData(20000, 240)]
    public void TheCurveGivesTheKnownValues(float stat, float damage) => Assert.Equal(damage, BattleManager.SetDamage(stat));

}
