/*
 * Pairs a card's type, a code inherited through CardRankCodes, with its rarity.
 */
namespace Orvane.Game;

public class CardRankData : CardRankCodes
{
    public kTYPE TYPE;
    public kCARD_RARITY RARITY;
}
