/*
 * Turns each card design into its rows of stats, growth, attribute ranks and items, with a profile
 * icon for an SSR card. Run ranks the attributes once per card through Ranked, and both the
 * starting stats and the growth per level are the class's power split by place in that ranking.
 * The same ranking goes to CARD_ATTRIUBUTE with places counted from 1, and the attribute nodes of
 * BoardFormula refer to those places, so the two must keep the same numbering.
 */
namespace Orvane.Content;

/// <summary>CARD_INFO, CARD_LEVEL, CARD_ATTRIUBUTE, the ITEM rows of cards and pieces, and the profile icons of the rarest.</summary>
static class CardFormula
{
    const int FirstLevelCap = 10;
    const double GrowthPerLevel = 0.017;
    const int CardItem = (int)ItemRowCodes.kTYPE.Card;
    const int PieceItem = (int)ItemRowCodes.kTYPE.CardCrack;
    const int CardDescription = 1_200_000;
    const int PieceDescription = 1_210_000;
    /// <summary>
    /// Indexed by place in the ranking, main attribute first. The shares add up to 1, so a card's
    /// stats total its power but for rounding; a power of 7500 puts 3300 in the main attribute.
    /// There must be a share for each kATTRIBUTE value, or ShareOf throws.
    /// </summary>
    static readonly double[] ShareByRank = [0.44, 0.20, 0.14, 0.12, 0.10];

    public static void Run(Season season)
    {
        foreach (var card in season.Design<CardDesign>("cards"))
        {
            var ranked = Ranked(card);
            var elements = Enum.GetValues<kATTRIBUTE>();

            // A few percent either way, so that cards of one class do not all tie.
            var power = card.Class.Power * (1 + card.Code * 7 % 5 / 100.0);
            var picture = $"Card{card.Code}";
            string[] backgrounds = card.Kind == CardKind.Wizard ? [picture, $"{picture}A"] : [picture];
            season.Add("CARD_INFO", card.Origin, new
            {
                INDEX = card.Code,
                CHAR_CODE = card.Character,
                RANK = new { TYPE = card.Kind, RARITY = card.Rarity },
                MAIN_ATTRIBUTE = card.Attribute,
                ATTRIBUTE = elements.Select(element => new { INDEX = element, QTY = Codes.Round(power * ShareOf(element), 5) }),
                SKILL_INDEX = card.Skill,

                // A wish's effect ignores this factor, and its description must not promise more.
                SKILL_STATE = card.Kind == CardKind.Wizard ? 1 + card.Class.Grade / 10m : 1,
                GROUP_CODE = card.Class.Board,
                PIECE_INDEX = Codes.Piece(card.Code),
                EVENT = card.Event,
                IMAGE = backgrounds.Select(background => new { CHARACTER = picture, BACKGROUND = background }),
            });
            season.Add("CARD_LEVEL", card.Origin, new
            {
                INDEX = card.Code,
                INDEX_CARD = card.Code,
                LEVEL = new[] { new { MAX = FirstLevelCap } },
                STAT = elements.Select(element => new { INDEX = element, QTY = Codes.Round(power * GrowthPerLevel * ShareOf(element), 1) }),
            });
            var ranks = ranked.Select((element, place) => new { INDEX = element, RANK = place + 1 });
            season.Add("CARD_ATTRIUBUTE", card.Origin, new { INDEX = card.Code, ATTRIBUTE = ranks });
            // The card's item has the card's own code, and its piece the code that CARD_INFO names
            // in PIECE_INDEX.
            season.Add("ITEM", card.Origin, new { INDEX = card.Code, STRING_INDEX = CardDescription + (int)card.Kind, TYPE = CardItem });
            season.Add("ITEM", card.Origin, new { INDEX = Codes.Piece(card.Code), STRING_INDEX = PieceDescription, TYPE = PieceItem });
            if (card.Rarity == kCARD_RARITY.SSR)
            {
                var icon = new { INDEX = Codes.Icon(card.Code), TYPE = IconRowCodes.kTYPE.NoDefault, CARD_INDEX = card.Code, FILTER_TYPE = card.Character, IMAGE = picture };
                season.Add("ICON_INFO", card.Origin, icon);
            }

            double ShareOf(kATTRIBUTE element) => ShareByRank[ranked.IndexOf(element)];
        }
    }

    /// <summary>The main attribute, then the others from a place that varies with the card.</summary>
    static List<kATTRIBUTE> Ranked(CardDesign card)
    {
        var others = Enum.GetValues<kATTRIBUTE>().Where(element => element != card.Attribute).ToArray();
        // Rotates the others without reordering them. With four others, a card code of 1006 gives
        // turn 2, so the order is third, fourth, first, second.
        var turn = card.Code % others.Length;
        return [card.Attribute, .. others[turn..], .. others[..turn]];
    }
}
