/*
 * Works out the price of a battle step and writes its reward rows. StageFormula calls Cost for the
 * step's PAY and AddRewards for its drops, so price and payout rest on the same figure. Each drop
 * becomes a REWARD_ITEM row, and each result, from a loss to three stars, a REWARD row that refers
 * to those drops by index.
 */
namespace Orvane.Content;

/// <summary>REWARD and REWARD_ITEM: what a battle costs and pays. Experience and gold follow the magic points spent.</summary>
static class DropFormula
{
    const int Loss = RewardRowCodes.kLOSS_RESULT;
    const int ThreeStars = RewardRowCodes.kBEST_RESULT;

    /// <param name="Chance">Percent, at three stars.</param>
    /// <param name="Lucky">Whether it sometimes comes with one more.</param>
    sealed record Drop(int Item, int Qty, int Chance = 100, bool Lucky = false);

    /// <summary>
    /// On floor 2 a normal battle costs 4 + 2 = 6 and a hard one 6 + 4 = 10; a boss adds 2 to
    /// either.
    /// </summary>
    public static int Cost(StepDesign step) => (step.Hard ? 6 + 2 * step.Floor : 4 + step.Floor) + (step.Kind == StepKind.Boss ? 2 : 0);

    public static void AddRewards(Season season, StepDesign step)
    {
        var cost = Cost(step);
        Drop[] consolation = [new(Codes.UserExp, 2 * cost), new(Codes.CardExp, 5 * cost)];
        var drops = Drops(step, cost);
        // Consolation takes the places 1 and 2 and the drops follow from 3, so step 12 has the
        // indexes 1201, 1202, 1203 and on. The factor 100 leaves room for 99 entries; there are at
        // most ten.
        var entries = consolation.Concat(drops).Select((drop, place) => (Drop: drop, Index: step.Index * 100 + place + 1)).ToArray();
        foreach (var (drop, index) in entries)
        {
            (int Qty, int Chance)[] amounts = drop.Lucky ? [(drop.Qty, 70), (drop.Qty + 1, 30)] : [(drop.Qty, 100)];
            // The chances of the amounts add up to 100: a lucky drop of 1 gives 1 in 70 percent of
            // cases and 2 in 30.
            var items = amounts.Select(amount => new { QTY = amount.Qty, PROB = amount.Chance, ITEM_CODE = drop.Item });
            season.Add("REWARD_ITEM", step.Origin, new { INDEX = index, ITEM = items });
        }

        // The game counts first rewards across the results, so each star repeats those of the star before and adds one.
        var crystals = step.Kind == StepKind.Boss ? 100 : 40;
        (int Item, int Qty)[] firsts = [(Codes.Crystal, crystals), (Codes.Gold, 400 * cost), (Codes.Crystal, crystals / 2)];
        for (var result = Loss; result <= ThreeStars; result++)
        {
            // A loss pays the consolation alone, and a win pays the drops alone.
            var paid = result == Loss ? entries[..consolation.Length] : entries[consolation.Length..];
            // Each missing star takes 15 points off the odds. A chance of 80 becomes 56, rounded
            // to 55, at two stars short, and 68, rounded to 70, at one short. Certain drops stay
            // at 100.
            var odds = 1 - 0.15 * (ThreeStars - result);
            season.Add("REWARD", step.Origin, new
            {
                INDEX = step.Index * 10 + result,
                REWARD = paid.Select(entry => new
                {
                    ITEM_CODE = entry.Drop.Item,
                    PROB = entry.Drop.Chance == 100 ? 100 : Codes.Round(entry.Drop.Chance * odds, 5),
                    INDEX = entry.Index,
                }),
                RESULT_TYPE = result,
                GROUP_CODE = step.Index,
                FIRST_REWARD = firsts.Take(result - Loss).Select(first => new { INDEX = first.Item, QTY = first.Qty }),
            });
        }
    }

    static List<Drop> Drops(StepDesign step, int cost)
    {
        // The second attribute drops the tier that the floor above will call for.
        var height = step.Floor + (step.Hard ? 2 : 0);
        // Heights 1 and 2 give tier 1, 3 and 4 tier 2, and 5 upwards tier 3.
        var tier = Math.Min(Codes.TopTier, (height + 1) / 2);
        // Rises one floor sooner: height 1 gives tier 1, 2 and 3 tier 2, and 4 upwards tier 3.
        var nextTier = Math.Min(Codes.TopTier, height / 2 + 1);
        // Steps alternate in pairs by index: one pair drops the higher wick and the lower oil, the
        // next pair the reverse.
        var onWickStep = step.Index % 4 < 2;
        // Both attributes must be present; StageFormula's StepRow has checked that before this
        // runs.
        List<Drop> drops =
        [
            new(Codes.UserExp, 12 * cost),
            new(Codes.CardExp, (20 + 10 * height) * cost),
            new(Codes.Gold, (50 + 30 * height) * cost),
            new(Codes.Material(step.Attributes![0], tier), 1, Lucky: true),
            new(Codes.Material(step.Attributes[1], nextTier), 1, 80, Lucky: true),
            new(Codes.Wick(onWickStep ? nextTier : tier), 1, 50),
            new(Codes.Oil(onWickStep ? tier : nextTier), 1, 50, Lucky: true),
        ];
        // Zero means that the step has no rare drop. A hard step always pays 2 or 3 of it, a
        // normal one a single piece at 60 percent.
        if (step.Rare != 0)
            drops.Add(step.Hard ? new Drop(step.Rare, 2, Lucky: true) : new Drop(step.Rare, 1, 60));
        return drops;
    }
}
