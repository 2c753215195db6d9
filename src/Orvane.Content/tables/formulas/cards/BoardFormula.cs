// What a node gives, in the game's own codes.
using Gain = Orvane.Common.kMILKY_WAY_REWARD_TYPE;

namespace Orvane.Content;

/// <summary>
/// The node boards: MILKY_WAY, its prices, its gifts and its layouts. A board is a row of diamonds, one a star: two attribute nodes
/// side by side, a third that needs both, then the rank-up. Gifts hang off the sides.
/// </summary>
static class BoardFormula
{
    /// <summary>
    /// Serves twice: a rank-up asks for ten card levels per star, so the second asks for level 20,
    /// and it gives ten of Gain.Level. It equals FirstLevelCap in CardFormula, the MAX that a card
    /// starts with, so change the two together.
    /// </summary>
    const int LevelsPerStar = 10;
    const int Left = -420;
    const int Column = 170;
    const int Row = 96;
    const double PowerPerNode = 0.025;

    /// <summary>The game's board icons, and the two that only the layout knows: an attribute node and the start.</summary>
    enum Icon
    {
        Attribute = 0,
        Start = 4060,
        RankUp = (int)kICON.RankUp,
        Talk = (int)kICON.Talk,
        Item = (int)kICON.Item,
        Portrait = (int)kICON.Icon,
        Awakening = (int)kICON.ShootingStar,
        Voice = (int)kICON.Voice,
    }

    /// <param name="Rank">Which of the card's attributes an attribute node raises.</param>
    sealed record Node(int Code, Icon Icon, int Star, int X, int Y, Node[] Parents, int Rank = 0);

    /// <summary>
    /// Has to name the same layouts that Run adds, which holds because both go through Layout.
    /// Cards of one class share a name, hence the Distinct.
    /// </summary>
    public static IEnumerable<string> Layouts(List<CardDesign> cards) => cards.Select(card => Layout(card.Class)).Distinct();

    public static void Run(Season season)
    {
        foreach (var cards in season.Design<CardDesign>("cards").GroupBy(card => card.Class))
        {
            var (kind, origin) = (cards.Key, cards.First().Origin);
            var nodes = Nodes(kind);
            season.AddLayout(Layout(kind), origin, nodes.Select(node => (node.Code, node.X, node.Y)));
            foreach (var node in nodes)
                season.Add("MILKY_WAY", origin, NodeRow(kind, node));
            foreach (var element in Enum.GetValues<kATTRIBUTE>())
                AddCostGroup(season, origin, kind, element, nodes);
            // The board belongs to the class, but some gifts depend on the card's own code or
            // character, so gifts are listed per card and point at the shared nodes.
            foreach (var card in cards)
                season.Add("MILKY_WAY_REWARD", card.Origin, new { INDEX = card.Code, REWARD = Gifts(card, nodes) });
        }
    }

    static string Layout(CardClass kind) => "MilkyWay/" + $"MILKYWAY_{kind.Rarity}_{kind.Kind}".ToUpperInvariant();

    /// <summary>
    /// Builds the board a star at a time. The start takes Board + 1 and each star five more codes,
    /// so the rank-up of star n is Board + 1 + 5n, and the largest board, of six stars, has 31
    /// nodes.
    /// </summary>
    static List<Node> Nodes(CardClass kind)
    {
        List<Node> nodes = [new(kind.Board + 1, Icon.Start, 0, Left, 0, [])];
        var hub = nodes[0];
        for (var star = 1; star <= kind.Stars; star++)
        {
            // From the start at x = -420, star 1 puts its pair at -250, the joint at -80 and the
            // rank-up at 90, which is the next hub; each star is thus 510 wide. The order of these
            // Add calls sets the node codes, so swapping two would renumber the board.
            var upper = Add(Icon.Attribute, hub.X + Column, Row, [hub], rank: 1);
            var lower = Add(Icon.Attribute, hub.X + Column, -Row, [hub], rank: 2);
            // Joints go through ranks 3, 4 and 5 and then begin again, so stars 1 and 4 raise the
            // same attribute.
            var joint = Add(Icon.Attribute, hub.X + 2 * Column, 0, [upper, lower], rank: 3 + (star - 1) % 3);
            var side = star % 2 == 1 ? upper : lower;
            // The gift hangs from the upper node on odd stars, at y = 192, and from the lower on
            // even ones, at -192. It is no node's parent, so the way on does not depend on it.
            Add(GiftIcon(kind, star), joint.X, 2 * side.Y, [side]);
            hub = Add(Icon.RankUp, hub.X + 3 * Column, 0, [joint]);

            Node Add(Icon icon, int x, int y, Node[] parents, int rank = 0)
            {
                nodes.Add(new Node(kind.Board + nodes.Count + 1, icon, star, x, y, parents, rank));
                return nodes[^1];
            }
        }
        return nodes;
    }

    /// <summary>
    /// The six stars of an SSR wizard give Talk, Voice, Awakening, Portrait, Item and Item.
    /// </summary>
    static Icon GiftIcon(CardClass kind, int star) => (kind.Kind, kind.Rarity, star) switch
    {
        (CardKind.Wizard, _, 3) => Icon.Awakening,
        (CardKind.Wizard, kCARD_RARITY.SSR, 1) => Icon.Talk,
        (CardKind.Wizard, kCARD_RARITY.SSR or kCARD_RARITY.SR, 2) => Icon.Voice,
        (CardKind.Wizard, kCARD_RARITY.SSR, 4) or (CardKind.Wish, kCARD_RARITY.SSR, 1) => Icon.Portrait,
        _ => Icon.Item,
    };

    static object NodeRow(CardClass kind, Node node)
    {
        // For an SSR wizard, 7500 * 0.025 * 0.8 gives 150 on a node of rank 2 or more. Only
        // attribute nodes use the result.
        var bonus = Codes.Round(kind.Power * PowerPerNode * (node.Rank == 1 ? 1.4 : 0.8), 5);
        (Gain Type, int Qty)[] gains = node.Icon switch
        {
            Icon.Attribute => [(Gain.Attribute, bonus)],
            Icon.RankUp => [(Gain.Level, LevelsPerStar), (Gain.StoryKey, 1), (Gain.Rank, 1)],
            Icon.Talk => [(Gain.Talk, 1)],
            Icon.Portrait => [(Gain.Icon, 1)],
            Icon.Voice => [(Gain.Voice, 1)],
            Icon.Item or Icon.Awakening => [(Gain.Item, 1)],
            _ => [],
        };
        return new
        {
            INDEX = node.Code,
            ROOT = node.Parents.Select(parent => new { INDEX = parent.Code }),
            GROUP_CODE = kind.Board,
            LV_CONDITION = node.Icon == Icon.RankUp ? node.Star * LevelsPerStar : 1,
            ATTRIBUTE_TYPE = node.Rank,
            ICON_INDEX = node.Icon,
            REWARD = gains.Select(gain => new { TYPE = gain.Type, QTY = gain.Qty }),
        };
    }

    /// <summary>
    /// Gift returns null for start, attribute and rank-up nodes, and OfType drops those.
    /// </summary>
    static IEnumerable<object> Gifts(CardDesign card, List<Node> nodes) => nodes.Select(node => Gift(card, node)).OfType<object>();

    static object? Gift(CardDesign card, Node node)
    {
        (Gain Type, int Code, int Qty)? gift = node.Icon switch
        {
            Icon.Talk => (Gain.Talk, 6003 + 100 * card.Character, 1),
            Icon.Voice => (Gain.Voice, 250_000 + 10 * card.Character + (card.Rarity == kCARD_RARITY.SSR ? 2 : 1), 1),
            Icon.Portrait => (Gain.Icon, Codes.Icon(card.Code), 1),
            Icon.Item or Icon.Awakening => (Gain.Item, Codes.Crystal, 5 * (node.Star + card.Class.Grade)),
            _ => null,
        };
        return gift is var (type, code, qty) ? new { SLOT_INDEX = node.Code, TYPE = type, INDEX = code, QTY = qty } : null;
    }

    static void AddCostGroup(Season season, TableRow origin, CardClass kind, kATTRIBUTE element, List<Node> nodes)
    {
        // Groups lie 100 apart, more than the 31 nodes of the largest board, so price rows of two
        // attributes do not collide. Wind's group is Board + 100, and node Board + 6 has its price
        // there at Board + 106.
        var group = kind.Board + 100 * (element - kATTRIBUTE.Wind + 1);
        var members = new { RARITY = kind.Rarity, TYPE = kind.Kind, ATTRIBUTE = element };
        season.Add("CARD_ATTRIBUTE_GROUP", origin, new { INDEX = group, GROUP = members });
        // The start has no price and must be left out here, since the last case of Cost would
        // charge a seal for it.
        foreach (var node in nodes.Where(node => node.Icon != Icon.Start))
        {
            var pay = Cost(kind, element, node).Select(cost => new { TYPE = cost.Item == Codes.Gold ? 1 : 2, ITEM_CODE = cost.Item, QTY = cost.Qty });
            var index = group + node.Code - kind.Board;
            season.Add("MILKY_WAY_PAY", origin, new { INDEX = index, SLOT_INDEX = node.Code, GROUP_CODE = group, PAY = pay });
        }
    }

    /// <summary>Two stars to each tier of materials; the second of the two takes more of them.</summary>
    static (int Item, int Qty)[] Cost(CardClass kind, kATTRIBUTE element, Node node)
    {
        // Stars 1 and 2 use tier 1, stars 3 and 4 tier 2, stars 5 and 6 tier 3; amount is 1 on an
        // odd star and 2 on an even one.
        var tier = (node.Star + 1) / 2;
        var amount = 2 - node.Star % 2;
        // At star 4 of an SSR board, (200 + 150) * 8 gives 2800, and the rank-up there costs three
        // times that, 8400.
        var gold = Codes.Round((200 + 50 * kind.Grade) * Math.Pow(node.Star, 1.5), 50);
        return node.Icon switch
        {
            Icon.Attribute => [(Codes.Gold, gold), (Codes.Material(element, tier), amount + (kind.Grade + 1) / 2)],
            Icon.RankUp => [(Codes.Gold, 3 * gold), (Codes.Wick(tier), 2 * amount), (Codes.Oil(tier), 2 * amount + 2)],
            Icon.Awakening => [(Codes.Gold, 4 * gold), (Codes.Stardust(Math.Max(1, kind.Grade)), 2)],
            Icon.Item => [(Codes.Gold, gold), (Codes.Oil(tier), 2 * amount)],
            _ => [(Codes.Gold, 2 * gold), (Codes.Seal(SealKeeper(kind, element)), 1)],
        };
    }

    /// <summary>Prices know a card's attribute but not its wizard, so a seal is that of the attribute's keeper.</summary>
    static int SealKeeper(CardClass kind, kATTRIBUTE element) => element switch
    {
        kATTRIBUTE.Fire => 2,
        kATTRIBUTE.Soil => 3,
        kATTRIBUTE.Water => 4,
        kATTRIBUTE.Wind => 5,
        _ => kind.Rarity == kCARD_RARITY.SSR ? 7 : 6,
    };
}
