/*
 * Checks the ways an owned card grows or moves: levels bought with gold, battle experience,
 * combining pieces, switching its art and taking a place in a team. The Req methods send a change,
 * so tests wait with UntilIdle and often restart the driver to read what was really stored. The
 * Insert methods just fill a JsonObject, which can be read without sending. Several tests compare
 * the order of JSON members, so the order in which a change is built counts as behaviour here.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class CardGrowthTests
{
    const int Hearth = 200001, Rounds = 200010, Weeding = 200019, Toast = 200025, Leaned = 200031, Bloom = 200033, Poem = 200035;
    const int Gold = (int)kITEM.Gold;

    static CardManager Cards => CardManager.Instance;
    static TableManager Tables => TableManager.Instance;
    static DataManager Data => DataManager.Instance;

    /// <summary>Each card's pieces have a code of their own, ten thousand above the card's.</summary>
    public static int PieceOf(int card) => card + 10_000;

    /// <summary>
    /// The experience that takes a card from the level below up to this one.
    /// </summary>
    static int Need(int level) => Tables.GetRequestExpData(level, ExperienceData.kTYPE.Card);

    [Fact]
    public void GoldLevelsRaiseLevelAndAttributesButKeepNoProgress()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 50_000).Card(Hearth, level: 3)));
        var before = Data.GetUserCardData(Hearth)!;
        // Copied, because the card's own dictionary may be changed by the request.
        var attributesBefore = new Dictionary<int, int>(before.ATTRIBUTE);
        // Enough for two levels from level 3 and half of a third.
        var exp = Need(4) + Need(5) + (Need(6) / 2);
        var called = false;

        Cards.ReqCardAddExp(Hearth, exp, 1200, () => called = true);
        driver.UntilIdle();
        driver.Restart();

        var card = Data.GetUserCardData(Hearth)!;
        Assert.True(called);
        // The card stops at level 5 and the half level is dropped, so EXP is 0. ACCULMATE_EXP
        // holds what the next level needs.
        Assert.Equal((5, 0, Need(6)), (card.LEVEL, card.EXP, card.ACCULMATE_EXP));
        Assert.Equal(50_000 - 1200, Data.GetUserItemCount(Gold));
        // Two levels were gained, so each stat grows by twice its quantity per level.
        foreach (var stat in Tables.GetCardLevelPlusStat(Hearth))
            Assert.Equal(attributesBefore.GetValueOrDefault(stat.INDEX) + (2 * stat.QTY), card.ATTRIBUTE[stat.INDEX]);
        Assert.Contains(driver.User.LOG, log => log.TYPE == nameof(UserData.Log.kTYPE.PayCurrency));
    }

    [Fact]
    public void ACardAtItsCapBuysNothing()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 500).Card(Hearth, level: Tables.GetCardMaxLevel(Hearth))));
        var called = false;
        Cards.ReqCardAddExp(Hearth, 1000, 100, () => called = true);
        // Toast is not owned. As with the capped card, no gold is taken and the callback does not
        // run.
        Cards.ReqCardAddExp(Toast, 1000, 100, () => called = true);
        driver.UntilIdle();
        Assert.Equal((false, 500), (called, Data.GetUserItemCount(Gold)));
    }

    [Fact]
    public void BattleExperienceKeepsTheRemainder()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 1).Card(Rounds, level: 1)));
        JsonObject cards = [];
        // Unlike bought levels, the surplus stays: Need(2) + 3 gives level 2 with 3 experience
        // left.
        Cards.InsertCardAddExp(cards, [Data.GetUserCardData(Hearth)!, Data.GetUserCardData(Rounds)!], Need(2) + 3);
        // A null list is accepted and must leave the change from the line before untouched.
        Cards.InsertCardAddExp(cards, null, 100);

        Assert.Equal((2, 3, Need(3)), (cards.Get(Hearth).Get("LEVEL").AsInt(), cards.Get(Hearth).Get("EXP").AsInt(), cards.Get(Hearth).Get("ACCULMATE_EXP").AsInt()));
        JsonObject small = [];
        Cards.InsertCardAddExp(small, [Data.GetUserCardData(Hearth)!], 1);
        // One point is too little for a level, so LEVEL is not written at all and just EXP
        // changes.
        Assert.False(small.Get(Hearth).Has("LEVEL"));
        Assert.Equal(1, small.Get(Hearth).Get("EXP").AsInt());
    }

    [Fact]
    public void PiecesCombineIntoANewCardOrAUnicornAtTheMaximum()
    {
        var (piece, maxedPiece) = (PieceOf(Weeding), PieceOf(Hearth));
        // Hearth is set to its maximum skill level with IS_MAX, so a combined copy has no level
        // left to raise.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 10_000).Pieces(piece, 35).Pieces(maxedPiece, 70)
            .Card(Hearth).With($"{{\"CARD\":{{\"{Hearth}\":{{\"SKILL_LEVEL\":10,\"MAX_SKILL_LEVEL\":10,\"IS_MAX\":true}}}}}}")));

        Cards.ReqCombination(piece, 30, 1000, null);
        driver.UntilIdle();
        Cards.ReqCombination(maxedPiece, 60, 2000, null);
        driver.UntilIdle();
        driver.Restart();

        // 35 − 30 = 5 and 70 − 60 = 10 pieces remain.
        Assert.Equal((5, 10), (Data.GetUserCardCrackCount(Weeding), Data.GetUserCardCrackCount(Hearth)));
        Assert.Equal((1, true), (Data.GetUserCardData(Weeding)!.LEVEL, Data.GetUserCardData(Weeding)!.IS_NEW));
        // Both combinations cost gold, 10,000 − 1,000 − 2,000 = 7,000, and the copy of the maxed
        // card became one Unicorn.
        Assert.Equal((7000, 1), (Data.GetUserItemCount(Gold), Data.GetUserItemCount((int)kITEM.Unicorn)));
        Assert.Contains(driver.User.LOG, log => log.TYPE == nameof(UserData.Log.kTYPE.CombinationCard));
    }

    /// <summary>
    /// The two changes differ: levelling writes its log first, combining writes it last. Within the
    /// card entry, INDEX comes after the other listed members in both.
    /// </summary>
    [Theory]
    [InlineData("level", "LOG CARD ITEM", "LEVEL ACCULMATE_EXP EXP ATTRIBUTE INDEX")]
    [InlineData("combination", "CARD ITEM LOG", "DT MAX_LEVEL SKILL_LEVEL IS_NEW INDEX")]
    public void AGrowthChangeWritesItsSectionsAndEntryInTheOrderTheyAreBuilt(string change, string sections, string members)
    {
        var piece = PieceOf(Weeding);
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 50_000).Card(Hearth, level: 3).Pieces(piece, 35)));
        JsonObject? sent = null;
        // Keeps the first user data packet and ignores later ones.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") ? Json.Parse(request.Arguments()["PACKET"].AsText()) as JsonObject : null;

        if (change == "level")
            Cards.ReqCardAddExp(Hearth, Need(4) + Need(5), 1200, null);
        else
            Cards.ReqCombination(piece, 30, 1000, null);
        driver.UntilIdle();

        var wanted = sections.Split(' ');
        // Filtering by the wanted names lets the packet hold other sections without failing, while
        // the order of the listed ones is still checked.
        Assert.Equal(wanted, sent!.Select(member => member.Key).Where(wanted.Contains));
        var entry = sent!["CARD"]![Json.Key(change == "level" ? Hearth : Weeding)]!.AsObject();
        var keys = members.Split(' ');
        Assert.Equal(keys, entry.Select(member => member.Key).Where(keys.Contains));
    }

    [Fact]
    public void TheArtSwitchesBetweenTwoForms()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        // The number passed is the form the card has now, not the one wanted: 1 leads to 2, and 2
        // leads back to 1.
        Cards.ReqAwakenChange(Hearth, 1, null);
        driver.UntilIdle();
        Assert.Equal(2, Data.GetUserCardData(Hearth)!.AWAKEN);
        Cards.ReqAwakenChange(Hearth, 2, null);
        driver.UntilIdle();
        Assert.Equal(1, Data.GetUserCardData(Hearth)!.AWAKEN);
    }

    /// <summary>
    /// The rows cover a reordered team, a newcomer at the front or in the middle, and a team that
    /// grows. In the last row the two newcomers take slots 3 and 4, and slot 2 stays empty.
    /// </summary>
    public static TheoryData<int[], int[], int[]> TeamZeroCases => new()
    {
        // Cards in slots 0, 1 and 2, then the list, then each listed card's slot.
        { [Hearth, Rounds, Weeding], [Rounds, Hearth, Weeding], [0, 1, 2] },
        { [Hearth, Rounds, Weeding], [Toast, Hearth, Rounds], [0, 1, 2] },
        { [Hearth, Rounds, Weeding], [Rounds, Toast, Hearth], [0, 1, 2] },
        { [Hearth, Rounds], [Hearth, Rounds, Leaned, Bloom], [0, 1, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(TeamZeroCases))]
    public void TeamZeroTakesTheListInSlotOrderAndNoCardIsLeftWithoutASlot(int[] team, int[] list, int[] slots)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // IndexOf gives −1 for a card outside the team, which becomes null, so the card is
            // owned without a slot.
            foreach (var index in new[] { Hearth, Rounds, Weeding, Toast, Leaned, Bloom, Poem })
                player.Card(index, slot: Array.IndexOf(team, index) is var at and >= 0 ? at : null);
        }));

        var json = new JsonObject();
        Cards.InsertTeamSetting(json, [.. list]);
        NetworkManager.Instance.ReqSetUserData(json);
        driver.UntilIdle();
        driver.Restart();

        var inTeam = driver.User.CARD.Where(card => card.TEAM_SETTING.ElementAtOrDefault(0)).OrderBy(card => card.TEAM_SETTING_NUMBER[0]).ToList();
        // Sorting by slot must give back the list, which proves that the slots rise in list order.
        Assert.Equal(list, inTeam.Select(card => card.INDEX));
        Assert.Equal(slots, inTeam.Select(card => card.TEAM_SETTING_NUMBER[0]));
        // A card that is not listed, whether it left or was never in, must hold 999. Poem is in no
        // row and covers the second case.
        Assert.All(driver.User.CARD.Where(card => card.GetIsCard() && !list.Contains(card.INDEX)), card => Assert.Equal(999, card.TEAM_SETTING_NUMBER[0]));
    }

    /// <summary>
    /// In the first row Weeding keeps slot 2 and is therefore not written. In the second, Weeding
    /// leaves and comes before the three listed cards.
    /// </summary>
    [Theory]
    [InlineData(new[] { Rounds, Hearth, Weeding }, new[] { Rounds, Hearth })]
    [InlineData(new[] { Toast, Hearth, Rounds }, new[] { Weeding, Toast, Hearth, Rounds })]
    public void TeamZeroWritesTheCardsThatOnlyLeaveFirstAndThenTheListedOnesInListOrder(int[] list, int[] order)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player =>
            player.Card(Hearth, slot: 0).Card(Rounds, slot: 1).Card(Weeding, slot: 2).Card(Toast)));

        var json = new JsonObject();
        Cards.InsertTeamSetting(json, [.. list]);

        Assert.Equal(order.Select(index => Json.Key(index)), json["CARD"]!.AsObject().Select(entry => entry.Key));
    }

    [Fact]
    public void AnUnchangedTeamSendsNothingAndCallsBackAtOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, slot: 0).Card(Rounds, slot: 1)));
        var called = false;
        Cards.ReqTeamSetting([Hearth, Rounds], () => called = true);
        // Checked without waiting for the driver, so the callback has to run inside the call
        // itself.
        Assert.True(called);

        // With a null list the callback must not run, or it would turn the flag to false.
        Cards.ReqTeamSetting(null, () => called = false);
        Assert.True(called);
    }

    [Fact]
    public void OneCardMovesInAndOutOfATeamAndTheRepresentativeTeamIsStored()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, slot: 0).Card(Rounds)));
        // Puts Rounds into slot 1 of team 2.
        Cards.ReqTeamSetting(Rounds, null, true, 2, 1);
        // A card that is not owned is ignored, and its callback would fail the test.
        Cards.ReqTeamSetting(Toast, () => Assert.Fail("not owned"), true, 2, 1);
        Cards.ReqRepresentTeam(2, null);
        driver.UntilIdle();
        driver.Restart();

        var rounds = Data.GetUserCardData(Rounds)!;
        Assert.Equal((true, 1, 2), (rounds.TEAM_SETTING[2], rounds.TEAM_SETTING_NUMBER[2], driver.User.REPRESENT_TEAM));
        // Hearth still has slot 0 in team 0, so a change to one team leaves the other alone.
        Assert.Equal(0, Data.GetUserCardData(Hearth)!.TEAM_SETTING_NUMBER[0]);
    }
}
