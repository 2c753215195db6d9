using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class DiaryOrderTests
{
    static CardData Card(int index, int eventCode, kCARD_RARITY rarity, CardRankData.kTYPE type, int character) =>
        new() { INDEX = index, EVENT = eventCode, CHAR_CODE = character, RANK = new() { RARITY = rarity, TYPE = type } };

    // Each pair: the first card goes before the second, or beside it when the keys are alike.
    [Theory]
    [InlineData(2, 0, 3, 1, 1, 1, 1, 1, -1)] // the higher event first, before any rarity
    [InlineData(0, 1, 1, 1, 0, 3, 1, 1, -1)] // then the rarest
    [InlineData(0, 3, 1, 1, 0, 3, 2, 1, -1)] // then wizards before wishes
    [InlineData(0, 3, 1, 2, 0, 3, 1, 5, -1)] // then by wizard
    [InlineData(0, 3, 1, 4, 0, 3, 1, 4, 0)] // alike in all four: neither goes first, so the table's order holds
    public void TheDiaryOrdersItsCardsByEventRarityKindAndWizardOnly(int eventA, int rarityA, int typeA, int charA, int eventB, int rarityB, int typeB,
        int charB, int expected)
    {
        var a = Card(200901, eventA, (kCARD_RARITY)rarityA, (CardRankData.kTYPE)typeA, charA);
        var b = Card(200101, eventB, (kCARD_RARITY)rarityB, (CardRankData.kTYPE)typeB, charB);
        Assert.Equal(expected, Math.Sign(UIDiary.OnSortDiaryCard(a, b)));
        Assert.Equal(-expected, Math.Sign(UIDiary.OnSortDiaryCard(b, a)));
    }
}
