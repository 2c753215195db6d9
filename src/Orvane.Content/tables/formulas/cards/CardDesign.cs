namespace Orvane.Content;

/// <param name="Event">The EVENT_INFO row of an event card.</param>
sealed record CardDesign(int Code, int Character, CardKind Kind, kCARD_RARITY Rarity, kATTRIBUTE Attribute, int Skill, int Event = 0) : Design
{
    public CardClass Class => new(Rarity, Kind);
}
