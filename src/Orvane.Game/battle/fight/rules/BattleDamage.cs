namespace Orvane.Game;

/// <summary>
/// The arithmetic of a battle's hits, apart from their presentation: every figure passes through the damage curve
/// (<see cref="BattleManager.SetDamage"/>), and the draws are the caller's, so that they stay where the battle makes them.
/// </summary>
public static class BattleDamage
{
    const double kCRITICAL_PRECISION = 100.0;

    /// <summary>The base damage of a side's hit: its whole attack, less the defender's reduction in percent, through the curve.</summary>
    public static float Hit(float attack, float reduce) => BattleManager.SetDamage(attack * (1 - (reduce / 100)));

    /// <summary>
    /// The critical share of a hit in percent, from three chance tests in turn at the bonus plus 10, 20 and 30: 80, 60, 40, and 1 when
    /// all three fail, so that even an ordinary hit deals a little more than its base.
    /// </summary>
    public static float Critical(float bonus, Func<float, bool> passes)
    {
        if (passes(bonus + 10))
            return 80;
        if (passes(bonus + 20))
            return 60;
        return passes(bonus + 30) ? 40 : 1;
    }

    /// <summary>What a hit shows and takes off: the base damage with its critical share, cut to a whole number.</summary>
    public static int Shown(float damage, float critical) => (int)(damage + (damage * (double)critical / kCRITICAL_PRECISION));

    /// <summary>
    /// What the stronger side's skills take off the weaker side at a clash: the curve of the difference, less the weaker side's
    /// reduction in percent. Nothing when the difference is not in the stronger side's favour.
    /// </summary>
    public static int Clash(float stronger, float weaker, int reduce) =>
        stronger - weaker > 0 ? (int)BattleManager.SetDamage((stronger - weaker) * (1 - (reduce / 100f))) : 0;

    /// <summary>
    /// A side's hit points: the tuning value times the curve of each unit's attack and of each Wish card's strength, cut to a whole
    /// number. The two sums are taken apart and then added, as the figures were always worked out.
    /// </summary>
    public static int HitPoints(float value, IEnumerable<float> units, IEnumerable<float> wishes) =>
        (int)(value * (units.Sum(BattleManager.SetDamage) + wishes.Sum(BattleManager.SetDamage)));
}
