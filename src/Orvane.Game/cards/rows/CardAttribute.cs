namespace Orvane.Game;

/// <summary>A row of CARD_ATTRIUBUTE: a card's attributes, ranked from its strongest.</summary>
public class CardAttribute
{
    public int INDEX;
    public List<CardAttributeRankData> ATTRIBUTE = [];
}
