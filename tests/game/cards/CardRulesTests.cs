/*
 * Checks how cards are sorted, named and priced for level-ups. Except for the plain label lookup,
 * each test first starts a Driver with a signed-in player, because the texts, tables and screens
 * are then read through shared managers such as TextManager.Instance and TableManager.Instance.
 * Sort mode and direction both travel as label text: SortedCard.ModeOf turns a label into a mode,
 * and SortCard receives the direction as the text itself. The tests therefore tie text codes,
 * labels and resulting orders together, and most expected values come from the same tables the
 * game reads.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class CardRulesTests
{
    /// <summary>
    /// The lookup goes by the displayed label, not by the enum's name: "Ability" gives Power, while
    /// "Power" is no label and gives null.
    /// </summary>
    [Theory]
    [InlineData("레벨", SortedCard.kVALUE.Level)]
    [InlineData("Level", SortedCard.kVALUE.Level)]
    [InlineData("레어도", SortedCard.kVALUE.Rare)]
    [InlineData("Rarity", SortedCard.kVALUE.Rare)]
    [InlineData("능력치", SortedCard.kVALUE.Power)]
    [InlineData("Ability", SortedCard.kVALUE.Power)]
    [InlineData("캐릭터", SortedCard.kVALUE.Character)]
    [InlineData("Character", SortedCard.kVALUE.Character)]
    [InlineData("Power", null)]
    public void SortModesAreKnownByTheSumsOfTheirLabels(string label, SortedCard.kVALUE? mode) => Assert.Equal(mode, SortedCard.ModeOf(label));

    [Fact]
    public void TheLabelsOfTheSortModesKeepTheirSumsInBothLanguages()
    {
        foreach (var language in new[] { "en", "ko" })
        {
            using var driver = new Driver(DriverOptions.SignedIn() with { Language = language });
            // Codes 50307 to 50310 must give the modes in the order of the enum's values, so
            // moving a text or renumbering the enum breaks this match.
            var modes = Enumerable.Range(50307, 4).Select(code => SortedCard.ModeOf(TextManager.Instance.GetBundleText(code)));
            Assert.Equal(Enum.GetValues<SortedCard.kVALUE>().Cast<SortedCard.kVALUE?>(), modes);
            // The direction is passed on as text, so two equal labels would make ascending and
            // descending impossible to tell apart.
            Assert.NotEqual(TextManager.Instance.GetBundleText(SortedCard.kTEXT_ASCENDING), TextManager.Instance.GetBundleText(SortedCard.kTEXT_DESCENDING));
        }
    }

    /// <summary>Both card lists turn their direction label alike; a label that names neither direction turns to ascending.</summary>
    [Fact]
    public void TheDirectionLabelTurnsBetweenItsTwoTextsAndFromAnyOtherToAscending()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var (ascending, descending) = (TextManager.Instance.GetBundleText(SortedCard.kTEXT_ASCENDING), TextManager.Instance.GetBundleText(SortedCard.kTEXT_DESCENDING));
        Assert.Equal([descending, ascending, ascending, ascending], new[] { ascending, descending, "", "Level" }.Select(CardSortWay.Turned));
    }

    /// <summary>Each entry of the drop-down sorts by its own mode, and a fixture where the four modes give four orders shows which one ran.</summary>
    [Theory]
    [InlineData("Level", 50307)]
    [InlineData("Rare", 50308)]
    [InlineData("Power", 50309)]
    [InlineData("Character", 50310)]
    public void EachEntryOfTheSortListSortsByItsOwnMode(string entry, int label)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200025, level: 8).Card(200001, level: 20).Card(200019, level: 30)
            .Card(200010, level: 12).Card(200003, level: 3)));
        driver.OpenCards();
        var screen = driver.Find<UISorcerers>();
        // Another entry first, so that the header no longer reads like the entry to tap.
        var modes = Enum.GetValues<SortedCard.kVALUE>();
        driver.Tap("UISorcerers/SortMode");
        // The next mode, wrapping at the end, is never the one under test: for Character, index 3
        // gives (3 + 1) % 4 = 0, which is Level.
        driver.Tap($"UISorcerers/SortMode/{modes[(Array.IndexOf(modes, Enum.Parse<SortedCard.kVALUE>(entry)) + 1) % modes.Length]}");
        // The expected orders below use the ascending text, so this tap has to leave the list
        // ascending.
        driver.Tap("UISorcerers/Way");
        // A copy keeps the input for the expected orders apart from the list that the later taps
        // sort again.
        var before = screen.ListOfCard.ToList();
        var way = TextManager.Instance.GetBundleText(SortedCard.kTEXT_ASCENDING);
        var orders = modes.ToDictionary(mode => mode, mode => SortedCard.SortCard(mode, way, before, card => card, isPieces: false)!);
        // If two modes gave the same order here, the comparison below could pass although the
        // wrong mode ran.
        Assert.Equal(4, orders.Values.Select(order => string.Join(' ', order)).Distinct().Count());

        driver.Tap("UISorcerers/SortMode");
        driver.Tap($"UISorcerers/SortMode/{entry}");
        Assert.Equal(orders[Enum.Parse<SortedCard.kVALUE>(entry)], screen.ListOfCard);
        Assert.Equal(TextManager.Instance.GetBundleText(label), driver.Find<UICustomPopuplist>("UISorcerers/SortMode").LabelOfRoot.Text);
    }

    [Fact]
    public void ACardWithoutACharactersNameShowsTheStandInTextInItsPlace()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var text = TextManager.Instance;
        var row = TableManager.Instance.GetCardData(200001)!;
        var named = UICardInfo.NameOf(row);
        Assert.Contains(text.GetBundleText(row.CHAR_CODE), named);

        // Only the character code differs from the real row, so text 110016 has to fill the
        // character's place in format 50101 while the card's own name stays.
        var nobody = UICardInfo.NameOf(new CardData { INDEX = row.INDEX, CHAR_CODE = 0 });
        Assert.Equal(string.Format(text.GetBundleText(50101), text.GetBundleText(row.INDEX), text.GetBundleText(110016)), nobody);
    }

    [Fact]
    public void CheckedCardsLeadInReverseAndTheRestKeepTheirSortedOrder()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, level: 5).Card(200010, level: 9).Card(200019, level: 2)
            .Card(200025, level: 7).Card(200026, level: 7)));
        var text = TextManager.Instance;

        var sorted = SortedCard.SortCard(SortedCard.kVALUE.Level, text.GetBundleText(SortedCard.kTEXT_ASCENDING), [200001, 200010, 200019, 200025, 200026],
            card => card, isPieces: false, card => card is 200001 or 200019);

        // By level the order is 200019 (2), 200001 (5), 200025 (7), 200026 (7), 200010 (9). The
        // checked 200019 and 200001 move to the front in reverse, and the tie at level 7 keeps its
        // input order.
        Assert.Equal([200001, 200019, 200025, 200026, 200010], sorted);
        // Sorting pieces by level yields null instead of a list, so callers have to handle that
        // result.
        Assert.Null(SortedCard.SortCard(SortedCard.kVALUE.Level, text.GetBundleText(SortedCard.kTEXT_ASCENDING), [200001], card => card, isPieces: true));
    }

    /// <summary>
    /// Ten percent of 12345 is 1234.5, which goes down to the even 1234, and 1235.5 goes up to
    /// 1236. Cutting off the fraction or rounding halves up would fail one of the two rows.
    /// </summary>
    [Theory]
    [InlineData(12345, 1234)]
    [InlineData(12355, 1236)]
    [InlineData(0, 0)]
    public void TheTenPercentMembershipDiscountRoundsHalvesToEven(int price, int discount)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        // The expected discounts hold only for a rate of 10, so a changed table value shows up
        // here first.
        Assert.Equal(10, TableManager.Instance.GetValueData(800041));
        Assert.Equal(discount, UICardLevelUpPopup.Discount(price));
    }

    [Theory]
    [InlineData(0, 100, 3, 5, 1.0f)]
    [InlineData(50, 100, 3, 5, 0.5f)]
    [InlineData(250, 100, 3, 5, 0.0f)]
    [InlineData(0, 100, 3, 3, 0.0f)]
    public void TheFirstLevelIsCheaperByWhatTheCardHasEarnedButNeverBelowNothing(int exp, int need, int current, int target, float firstShare)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var tables = TableManager.Instance;
        var card = new UserCardData { EXP = exp, ACCULMATE_EXP = need };
        var first = tables.GetLevelUpGold(current + 1);
        // The first level is priced apart, so the rest starts at current + 2: from 3 to 5 that is
        // level 5 alone. With target equal to current the count would be -1, which Range rejects,
        // hence the Max.
        var rest = Enumerable.Range(current + 2, Math.Max(0, target - current - 1)).Sum(tables.GetLevelUpGold);
        // The cast cuts the fraction off the reduction, not off the price: with a first price of
        // 101 and a share of 0.5, 50 is taken off and 51 stays.
        var expected = target == current ? 0 : first - (int)((1 - firstShare) * first) + rest;

        Assert.Equal(expected, UICardLevelUpPopup.LevelPrice(card, current, target));
    }
}
