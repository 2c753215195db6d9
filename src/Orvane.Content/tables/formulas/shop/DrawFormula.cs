namespace Orvane.Content;

/// <param name="Kinds">The kinds of card in the pool.</param>
/// <param name="Cards">Percent for whole SSR, SR, R and N cards.</param>
/// <param name="Featured">Cards that are several times as likely as others of their rarity. An event card comes only where it is featured.</param>
/// <param name="Pieces">Percent for pieces, by rarity likewise.</param>
/// <param name="Items">Pairs of an item and its percent.</param>
sealed record RoomDesign(int Room, CardKind[] Kinds, double[] Cards, int[] Featured, double[]? Pieces = null, double[][]? Items = null) : Design;

/// <summary>Scout and SCOUT_TEN: the pools of the draw rooms, and the guaranteed card of a ten-draw.</summary>
static class DrawFormula
{
    const int WeightOfAPercent = 1000;
    const int FeaturedFactor = 5;

    public static void Run(Season season)
    {
        var cards = season.Design<CardDesign>("cards");
        var rooms = season.Design<RoomDesign>("rooms");
        var pools = rooms.ConvertAll(room => Pool(room, cards));
        foreach (var code in pools.SelectMany(pool => pool.Keys).Distinct().Order())
        {
            var card = cards.Find(card => card.Code == code);
            season.Add("Scout", (card as Design ?? rooms[pools.FindIndex(pool => pool.ContainsKey(code))]).Origin, new
            {
                INDEX = code,
                CODE = code,
                IS_START_CARD = card is { Kind: CardKind.Wizard, Rarity: kCARD_RARITY.SR },
                SCOUT = rooms.Zip(pools, (room, pool) => new { TYPE = room.Room, PROB = pool.GetValueOrDefault(code) }),
            });
        }

        // The room of items and pieces has no guarantee.
        foreach (var room in rooms.Where(room => room.Items == null))
        {
            var rare = room.Cards[0] * 2 / room.Kinds.Length;
            var buckets = room.Kinds.SelectMany(kind => new[]
            {
                new { RARITY = kCARD_RARITY.SSR, TYPE = kind, PROB = Weight(rare) },
                new { RARITY = kCARD_RARITY.SR, TYPE = kind, PROB = Weight(100.0 / room.Kinds.Length - rare) },
            });
            season.Add("SCOUT_TEN", room.Origin, new { INDEX = room.Room, TYPE = room.Room, SCOUT = buckets });
        }
    }

    static Dictionary<int, int> Pool(RoomDesign room, List<CardDesign> cards)
    {
        var pool = (room.Items ?? []).ToDictionary(item => (int)item[0], item => Weight(item[1]));
        var offered = cards.Where(card => room.Featured.Contains(card.Code) || (card.Event == 0 && room.Kinds.Contains(card.Kind)));
        foreach (var peers in offered.GroupBy(card => card.Rarity - kCARD_RARITY.SSR))
        {
            foreach (var card in peers)
            {
                var share = (double)Factor(card) / peers.Sum(Factor);
                pool[card.Code] = Weight(room.Cards[peers.Key] * share);
                pool[Codes.Piece(card.Code)] = Weight((room.Pieces?[peers.Key] ?? 0) * share);
            }
        }
        return pool.Where(entry => entry.Value > 0).ToDictionary();

        int Factor(CardDesign card) => room.Featured.Contains(card.Code) ? FeaturedFactor : 1;
    }

    static int Weight(double percent) => Codes.Round(percent * WeightOfAPercent, 1);
}
