/*
 * Checks how CardManager turns gained cards and card pieces into a JSON change, and what is stored
 * once that change is sent. The Insert methods fill or return a JsonObject without sending it, so
 * a test either compares the JSON directly or passes it to Store and then reads DataManager.
 * SignedIn gives every test an owned Hearth card, so Hearth stands for a further copy, while
 * Fireflies and Tide stand for cards not owned yet.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class CardGrantTests
{
    const int Hearth = 200001, Fireflies = 200002, Tide = 200003;

    static CardManager Cards => CardManager.Instance;
    static TableManager Tables => TableManager.Instance;

    static int MaxSkill => Tables.GetValueData(Constants.kVALUE_CARD_MAX_LEVEL_INDEX);

    /// <summary>
    /// The caller's additions come after Hearth has been placed in slot 0, so they build on a
    /// player who already has one card.
    /// </summary>
    static Driver SignedIn(Action<StoredPlayer>? player = null) => new(DriverOptions.SignedIn(stored =>
    {
        stored.Card(Hearth, slot: 0);
        player?.Invoke(stored);
    }));

    /// <summary>
    /// Waits until the driver is idle, so the change has been handled before the caller reads or
    /// restarts.
    /// </summary>
    static void Store(Driver driver, JsonObject change)
    {
        NetworkManager.Instance.ReqSetUserData(change);
        driver.UntilIdle();
    }

    /// <summary>
    /// One level below the maximum, three copies raise the level by 1 and leave 2 over. At the
    /// maximum, the first call writes IS_MAX and still passes on both copies; once IS_MAX is set,
    /// nothing is written. Reaching the maximum does not set IS_MAX by itself.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 3, "level", 2)]
    [InlineData(-4, false, 1, "level", 0)]
    [InlineData(0, false, 2, "max", 2)]
    [InlineData(0, true, 2, "none", 2)]
    public void CopiesOfAnOwnedCardRaiseItsSkillLevelAndTheRestOverflows(int belowMax, bool isMax, int copies, string written, int overflow)
    {
        using var driver = SignedIn();
        var card = DataManager.Instance.GetUserCardData(Hearth)!;
        (card.SKILL_LEVEL, card.IS_MAX) = (card.MAX_SKILL_LEVEL + belowMax, isMax);
        JsonObject change = [];
        var unicorn = 0;

        Cards.InsertCardSkillLevel(change, card, copies, ref unicorn);

        // Computed after the call from the card's own level, which works because the call writes
        // to the change and leaves the card as it was.
        var expected = written switch
        {
            "level" => $"{{\"SKILL_LEVEL\":{Math.Min(card.SKILL_LEVEL + copies, card.MAX_SKILL_LEVEL)},\"IS_SKILL_LEVEL_UP\":true,\"INDEX\":{Hearth}}}",
            "max" => $"{{\"IS_MAX\":true,\"INDEX\":{Hearth}}}",
            _ => "null",
        };
        Assert.Equal(expected, change.Get(Hearth).ToJson());
        Assert.Equal(overflow, unicorn);
    }

    [Fact]
    public void ADrawGroupsCopiesAndANewCardTakesOneSkillLevelACopyPastItsMaximum()
    {
        using var driver = SignedIn();
        var drawn = new List<IScoutSlot>();
        // The Fireflies copies are split by Hearth, so grouping has to join them and still keep
        // the order of first appearance.
        foreach (var index in new[] { Fireflies, Hearth, Fireflies })
            drawn.Add(new ScoutResult { Index = index });
        for (var i = 0; i < MaxSkill + 2; i++)
            drawn.Add(new ScoutResult { Index = Tide });
        JsonObject cards = [];
        // Starting values that are not zero show the difference: the overflow is set anew, while
        // the level-ups are added to.
        var (overflow, levelUps) = (99, 4);

        Cards.InsertCardToJson(cards, drawn, ref overflow, ref levelUps);

        // The call empties the list it is given, so a caller that still needs the draw must keep a
        // copy.
        Assert.Empty(drawn);
        Assert.Equal([Json.Key(Fireflies), Json.Key(Hearth), Json.Key(Tide)], cards.Select(entry => entry.Key));
        Assert.Equal((2, false, true), (cards.Get(Fireflies).Get("SKILL_LEVEL").AsInt(), cards.Get(Fireflies).Get("IS_MAX").AsBool(), cards.Get(Fireflies).Get("IS_NEW").AsBool()));
        // A new card's level is its number of copies with no cap, so the two beyond the maximum
        // are not reported as overflow.
        Assert.Equal(MaxSkill + 2, cards.Get(Tide).Get("SKILL_LEVEL").AsInt());
        // Hearth is the one owned card in the draw and adds a single level-up, 4 + 1 = 5.
        Assert.Equal((0, 5), (overflow, levelUps));

        Store(driver, new JsonObject { ["CARD"] = cards });
        driver.Restart();
        var stored = DataManager.Instance.GetUserCardData(Fireflies)!;
        Assert.Equal((1, 2, Tables.GetCardMaxLevel(Fireflies), 5), (stored.LEVEL, stored.SKILL_LEVEL, stored.MAX_LEVEL, stored.TEAM_SETTING.Count));
        // 999 is the slot number of a card that is not in that team.
        Assert.All(stored.TEAM_SETTING_NUMBER, slot => Assert.Equal(999, slot));
        Assert.Equal(2, DataManager.Instance.GetUserCardData(Hearth)!.SKILL_LEVEL);
    }

    [Fact]
    public void PiecesAddUpPerCodeAndOnlyTheFirstAreNew()
    {
        var piece = CardGrowthTests.PieceOf(Fireflies);
        using var driver = SignedIn();
        List<IScoutSlot> gained = [new ScoutResult { Index = piece, Qty = 5 }, new ScoutResult { Index = piece, Qty = 0 }, new ScoutResult { Index = piece, Qty = 7 }];

        var first = Cards.InsertCrackCardToJson([], gained);
        // 5 + 0 + 7 = 12 in one entry, marked new because the player had none of this piece.
        Assert.Equal($"{{\"{piece}\":{{\"QTY\":12,\"INDEX\":{piece},\"IS_NEW\":true}}}}", first.ToJson());
        Store(driver, new JsonObject { ["CARD"] = first });

        var second = Cards.InsertCrackCardToJson([], [new ScoutResult { Index = piece, Qty = 3 }]);
        // The quantity is the new total, 12 + 3 = 15, not the gain, so the first change must be
        // stored before this one is built.
        Assert.Equal($"{{\"{piece}\":{{\"QTY\":15,\"INDEX\":{piece}}}}}", second.ToJson());
        // A gain of zero leaves no entry at all.
        Assert.Empty(Cards.InsertCrackCardToJson([], [new ScoutResult { Index = piece, Qty = 0 }]));
    }

    [Fact]
    public void RewardsGrantCardsAndPiecesThroughTheItemBuilder()
    {
        var piece = CardGrowthTests.PieceOf(Tide);
        using var driver = SignedIn(player => player.Pieces(piece, 4));
        JsonObject change = [];

        // Cards and pieces go in as plain pairs of code and quantity, and the builder tells them
        // apart by the code. Pieces end at 4 + 6 = 10, and the further Hearth copy becomes skill
        // level 2.
        NetworkManager.Instance.InsertItemDictionaryJson(change, [new(Fireflies, 1), new(piece, 6), new(Hearth, 1)]);
        Store(driver, change);
        driver.Restart();

        Assert.Equal(10, DataManager.Instance.GetUserCardCrackCount(Tide));
        Assert.Equal((true, 1), (DataManager.Instance.GetUserCardData(Fireflies)!.IS_NEW, DataManager.Instance.GetUserCardData(Fireflies)!.SKILL_LEVEL));
        Assert.Equal(2, DataManager.Instance.GetUserCardData(Hearth)!.SKILL_LEVEL);
    }

    [Fact]
    public void ClearingNewMarksWritesNothingForNoCards()
    {
        using var driver = SignedIn();
        JsonObject change = [];
        Cards.InsertCardNew([], change);
        Assert.Empty(change);

        Cards.ReqCardNew(DataManager.Instance.GetUserCardData(Hearth)!, null);
        driver.UntilIdle();
        Assert.False(driver.Record().Get("CARD").Get(Hearth).Get("IS_NEW").AsBool());
    }
}
