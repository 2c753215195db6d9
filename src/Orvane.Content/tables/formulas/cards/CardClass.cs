namespace Orvane.Content;

/// <summary>Cards of one rarity and kind share their strength, their board and its prices.</summary>
readonly record struct CardClass(kCARD_RARITY Rarity, CardKind Kind)
{
    /// <summary>0 for the commonest cards, 3 for the rarest.</summary>
    public int Grade => kCARD_RARITY.N - Rarity;

    public int Stars => 3 + Grade;

    public int Board => 400_000 + 10_000 * (int)Kind + 1000 * (int)Rarity;

    /// <summary>A battle tells wizards apart only from a power of 4,500 up. A wish adds half of that to the team's blows.</summary>
    public int Power => new[] { 4500, 5200, 6200, 7500 }[Grade] / (Kind == CardKind.Wish ? 2 : 1);
}
