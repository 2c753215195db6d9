namespace Orvane.Content;

/// <summary>LEVEL: what each level of the player, a wizard's favor and a card takes to reach.</summary>
static class LevelFormula
{
    const int UserCap = 800015;
    const int FavorCap = 800033;
    const int CardCap = 800048;

    public static void Run(Season season)
    {
        // One row more than the highest cap, because a gauge at the cap still asks for the next level.
        var last = new[] { UserCap, FavorCap, CardCap }.Max(season.Value) + 1;
        var origin = season.Row("VALUE", CardCap);
        for (var level = 1; level <= last; level++)
        {
            var square = level * level;
            // A level-up adds a whole cap of magic points to those held. The first floors' wins reach level 6 quickly; from level 7 a
            // level takes more magic points than its refill gives back, so that a long sitting ends short of them.
            int[] favorUserCardGold =
            [
                40 + 30 * level,
                Codes.Round(20 + 20 * level + square * level / 2.0 + 100 * Math.Pow(Math.Clamp(level - 6, 0, 5), 2), 10),
                Codes.Round(30 + 10 * level + square / 2.0, 5),
                Codes.Round(60 + 15 * level + 1.5 * square, 10),
            ];
            var needs = favorUserCardGold.Select((qty, kind) => new { TYPE = kind + 1, QTY = qty });
            season.Add("LEVEL", origin, new { INDEX = level, LV = level, IF = needs, MAX_MP = 40 + level });
        }
    }
}
