/*
 * Tests the scout draw from the random number generator up to what the server stores. The lower
 * tests feed the generator, the weighted walk and the rate list small inputs with answers worked
 * out by hand, while the others run a signed-in game through a Driver and read its shipped tables
 * and player data. Tests that use Tables or Data create the Driver first and keep it until they
 * end. Draws go through a popup whose results and seeds the tests control. Storage tests build a
 * request directly or capture the packet sent, and then check its values and the order of its
 * keys.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class DrawTests
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, so a test reads whichever instance
    /// is current after its driver has started or restarted the game.
    /// </summary>
    static TableManager Tables => TableManager.Instance;
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Loads the sixteen state words with 1 to 16, which makes the outputs fixed numbers. Each call
    /// returns a new generator at the same starting point, so one check cannot shift the numbers of
    /// the next.
    /// </summary>
    static ScoutRandomAlgorithm Counting()
    {
        var well = new ScoutRandomAlgorithm();
        well.Load([.. Enumerable.Range(1, 16).Select(word => (uint)word)]);
        return well;
    }

    [Fact]
    public void TheGeneratorGivesItsKnownOutputsAndKeepsItsPlaceWhenReseeded()
    {
        var well = Counting();
        Assert.Equal([2692481146u, 2447117626u, 752362814u], [well.Next(), well.Next(), well.Next()]);
        // Index moves with each output and wraps within the sixteen words: three outputs leave it
        // at 13, three short of 16.
        Assert.Equal(13u, well.Index);

        well = Counting();
        // A bounded number is the raw output's remainder by the width of the range: 2692481146,
        // 2447117626 and 752362814 leave 46, 26 and 14 by 100. The upper bound is therefore never
        // returned, and a range of width one gives only its lower bound.
        Assert.Equal([46u, 26u, 14u], [well.Next(0, 100), well.Next(0, 100), well.Next(0, 100)]);
        Assert.Equal(0u, Counting().Next(0, 1));
        // An empty range has no width to divide by, so the raw output comes back with the lower
        // bound added, far above the upper bound.
        Assert.Equal(2692481146u + 7, Counting().Next(7, 7));

        // Seeding does not rewind the generator. After one output the same seed gives a different
        // number, so code must not expect a repeated seed to replay a sequence on the same
        // instance.
        well.Seed(5);
        var first = well.Next();
        well.Seed(5);
        Assert.NotEqual(first, well.Next());
    }

    [Fact]
    public void ARoomsRowGivesItsBackgroundsAndTitleAndNothingPastThem()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var room = Tables.GetScoutInfoData(UIScout.kTYPE.Majorarcana)!;
        Assert.NotNull(room.GetTitleTexture());
        // Valid layers run from 0 to Count - 1. Just past the end and at -1 the row answers null
        // instead of throwing, and a blank row has no title texture either.
        Assert.All(Enumerable.Range(0, room.BG.Count), layer => Assert.NotNull(room.GetBGTexture(layer)));
        Assert.Null(room.GetBGTexture(room.BG.Count));
        Assert.Null(room.GetBGTexture(-1));
        Assert.Null(new ScoutInfoData().GetTitleTexture());
    }

    [Fact]
    public void TheShippedDrawTablesKeepTheRulesTheDrawReliesOn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var rooms = Enum.GetValues<UIScout.kTYPE>();
        // A room's weight is looked up by its type within the row, so each row needs an entry for
        // each room, including rooms where it cannot be drawn.
        Assert.All(Tables.m_ListOfScoutData, row => Assert.All(rooms, room => Assert.Contains(row.SCOUT, entry => entry.TYPE == room)));

        foreach (var room in rooms)
        {
            var codes = Tables.GetScoutData(room).Select(row => row.CODE).ToHashSet();
            Assert.NotEmpty(codes);
            // Comparing INDEX with the code, and not just testing for null, ensures that the row
            // found is the card's own. The same check recurs below wherever a drawn code may
            // belong to an item.
            Assert.All(Tables.GetScoutData(room).Where(row => row.IS_START_CARD), row => Assert.Equal(row.CODE, Tables.GetCardData(row.CODE)?.INDEX));
            // The Manaroom is left out of the guarantee rules, here and in the test of drawn tens.
            if (room == UIScout.kTYPE.Manaroom)
                continue;
            var ten = Tables.GetScoutTenData(room);
            Assert.True(ten is { SCOUT.Count: > 0 }, $"{room} has no guarantee");
            // A bucket that can be chosen must have at least one card of its type and rarity in
            // this room's own pool, or the guarantee would have nothing to give. Buckets with no
            // weight are exempt.
            Assert.All(ten!.SCOUT.Where(bucket => bucket.PROB > 0), bucket =>
                Assert.Contains(Tables.GetCardListData(bucket.TYPE, (kCARD_RARITY)bucket.RARITY), card => codes.Contains(card.INDEX)));
        }

        foreach (var kind in Enum.GetValues<kSCOUT_EVENT_TYPE>())
        {
            var times = Tables.GetScoutRewardDataList(kind).Select(row => row.TIMES).ToList();
            Assert.NotEmpty(times);
            // Holds only when the list is already ascending without repeats: 10, 20, 20 would
            // shrink to 10, 20, and 20, 10 would change places, so both would fail.
            Assert.Equal(times.Order().Distinct(), times);
        }

        // True when the room can give an SSR card of the wanted kind. The pattern also drops codes
        // that have no card or no rank.
        bool HasSsr(UIScout.kTYPE room, CardRankData.kTYPE kind) =>
            Tables.GetScoutData(room).Exists(row => Tables.GetCardData(row.CODE) is { } card && card.INDEX == row.CODE && card.RANK is { RARITY: kCARD_RARITY.SSR } rank && rank.TYPE == kind);
        Assert.True(HasSsr(UIScout.kTYPE.Majorarcana, CardRankData.kTYPE.Wizard));
        Assert.True(HasSsr(UIScout.kTYPE.Minorarcana, CardRankData.kTYPE.Wish));
        var character = Tables.GetValueData(800066);
        Assert.True(Tables.GetCardListData(CardRankData.kTYPE.Wizard, kCARD_RARITY.SSR).Count(card => card.EVENT == 0 && card.CHAR_CODE == character) >= 2);
    }

    /// <summary>
    /// Weights are given by position, starting at room type 1: Row(7, 5, 2) weighs 5 in type 1 and
    /// 2 in type 2. Rooms beyond the given weights get no entry.
    /// </summary>
    static ScoutData Row(int code, params int[] weights) =>
        new() { CODE = code, SCOUT = [.. weights.Select((prob, i) => new ScoutResultData { TYPE = (UIScout.kTYPE)(i + 1), PROB = prob })] };

    /// <summary>
    /// Tries each possible number from 0 to the sum of weights less one, without a generator. With
    /// weights 5 and 5, numbers 0 to 4 pick the first row and 5 to 9 the second; with 0 and 3, even
    /// number 0 passes over the weightless row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 5, 5 }, new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 0, 3 }, new[] { 1, 1, 1 })]
    public void EveryRowWinsForExactlyItsWeight(int[] weights, int[] winners)
    {
        var pool = weights.Select((weight, i) => Row(i, weight)).ToList();
        Assert.Equal(winners, Enumerable.Range(0, weights.Sum()).Select(r => UIScoutPayPopup.Walk(pool, UIScout.kTYPE.Event, r)));
    }

    /// <summary>
    /// Prepares a popup for one room whose results are collected as codes in the returned list, in
    /// draw order. Its seeds count up from 0 for each new popup, which makes long runs repeatable.
    /// The list is live: a test may clear it between runs.
    /// </summary>
    static (UIScoutPayPopup Popup, List<int> Drawn) Drawer(UIScout.kTYPE room)
    {
        var drawn = new List<int>();
        var seed = 0;
        var popup = new UIScoutPayPopup().For(room);
        popup.Sink = result => drawn.Add(result.Index);
        popup.Well.Seeds = () => seed++;
        return (popup, drawn);
    }

    [Fact]
    public void AWeightedDrawTakesItsNumberBelowTheTotalItIsGiven()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var room = UIScout.kTYPE.Majorarcana;
        var codes = Tables.GetScoutData(room).Take(2).Select(row => row.CODE).ToList();
        var (popup, drawn) = Drawer(room);
        // The pool weighs 2 in the room but the draw is told a total of 1, so the only possible
        // number is 0 and the first row wins all forty times. A draw that summed the pool itself
        // would also reach the second row.
        var pool = codes.Select(code => Row(code, 1, 1)).ToList();
        for (var i = 0; i < 40; i++)
            popup.CallDraw(1, pool);
        Assert.Equal(Enumerable.Repeat(codes[0], 40), drawn);
    }

    [Fact]
    public void AHundredThousandDrawsOfEachRoomFollowTheListedRatesAndEveryTenHoldsItsGuarantee()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        const int Draws = 100_000, Tens = 2_000;
        foreach (var room in Enum.GetValues<UIScout.kTYPE>())
        {
            var pool = Tables.GetScoutData(room);
            Assert.NotEmpty(pool);
            var total = pool.Sum(row => row.GetProb(room));
            var (popup, drawn) = Drawer(room);
            for (var i = 0; i < Draws; i++)
                popup.CallDraw(total, pool);

            Assert.Equal(Draws, drawn.Count);
            var counts = drawn.GroupBy(code => code).ToDictionary(group => group.Key, group => group.Count());
            foreach (var row in pool)
            {
                var listed = UIScoutCardListPopup.Chance(row, room, total) / 100;
                var seen = (double)counts.GetValueOrDefault(row.CODE) / Draws;
                // The allowed gap is five standard deviations of a share over this many draws,
                // plus a small constant for rows whose chance is at or near zero. For a listed 1%
                // that is about 0.16% + 0.01%, so a row may be seen between roughly 0.83% and
                // 1.17%.
                Assert.True(Math.Abs(seen - listed) <= (5 * Math.Sqrt(listed * (1 - listed) / Draws)) + 1e-4,
                    $"{room} {row.CODE}: listed {listed:P3}, drawn {seen:P3}");
            }

            // Emptied so that positions count from the first ten: the results of ten number i then
            // start at 10 * i.
            drawn.Clear();
            for (var i = 0; i < Tens; i++)
            {
                popup.Draw(ScoutPay.kSCOUT_COUNT.Ten);
                Assert.Equal(10 * (i + 1), drawn.Count);
                // The guaranteed card is the first of each ten. Lower rarity values are rarer, so
                // "at most SR" means SR or better.
                if (room != UIScout.kTYPE.Manaroom)
                    Assert.True(Tables.GetCardData(drawn[10 * i]) is { } card && card.INDEX == drawn[10 * i] && card.RANK.RARITY <= kCARD_RARITY.SR, $"{room}: {drawn[10 * i]}");
            }
        }
    }

    /// <summary>
    /// Finds an SSR outside events that the player does not own, which makes it count as new. It
    /// gives the same card until that card is gained, and throws if none is left.
    /// </summary>
    static int NewSsr() => Tables.GetCardListData(kCARD_RARITY.SSR).First(card => card.EVENT == 0 && Data.GetUserCardData(card.INDEX) is null).INDEX;

    static int AnItem() => Tables.GetScoutData(UIScout.kTYPE.Manaroom).First(row => Tables.GetItemTypeData(row.CODE) == ItemData.kTYPE.Item).CODE;

    /// <summary>
    /// Clears the callback before passing it by reference, so a test that finds it set knows that
    /// this build set it.
    /// </summary>
    static JsonObject Build(List<IScoutSlot> results, ScoutPay pay, kSCOUT_TYPE type, out Action? callback)
    {
        callback = null;
        return CardManager.Instance.BuildScoutJson(results, pay, isNotOpen: true, type, ref callback);
    }

    [Fact]
    public void TheResultListCountsANewCardFromLevelOneAndPiecesFromNothing()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        GameManager.Instance.Push<UIScoutResultPopup>(Constants.kPERFAB_UI_SCOUT_RESULT_POPUP);
        var popup = GameManager.Instance.GetObject<UIScoutResultPopup>()!;
        var card = NewSsr();
        var piece = Tables.GetCardCrackIndex(card);
        // The pieces come before the card they belong to. If they counted as copies of it, the
        // first card would show a level above 1 instead of being new.
        foreach (var code in Enumerable.Repeat(piece, 10).Append(card).Append(card))
            popup.Receive(new ScoutResult { Index = code });
        popup.UpdateUI();

        // Pieces are no copies of one another nor of their card: none rises a level or shows a skill-up; the card is new, then up.
        var shown = popup.Shown.Cast<UICardSlot>().ToList();
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2], shown.Select(slot => slot.Before));
        Assert.Equal([.. Enumerable.Repeat(false, 10), false, true], shown.Select(slot => slot.ObjectOfSkillUp.Active));
        Assert.Equal([.. Enumerable.Repeat(false, 10), true, false], shown.Select(slot => slot.ObjectOfNew.Active));
    }

    [Fact]
    public void InTheRevealAnItemLightsTheFirstRarityGlowBeforeTheDirectorAndACardLightsNone()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        GameManager.Instance.Push<UIScoutPlay>(Constants.kPERFAB_UI_SCOUT_PLAY);
        var play = GameManager.Instance.GetObject<UIScoutPlay>()!;
        play.Receive(new ScoutResult { Index = AnItem() });
        play.Receive(new ScoutResult { Index = NewSsr() });
        // Both results must be received before the reveal is told to show them. No driver time
        // passes between this call and the checks, so they see the cards as they are first laid
        // out.
        play.Notify(UIScoutPlay.kNOTIFY.ShowResult);

        // Collects the glows among all children, hidden ones included, and then keeps those whose
        // own node is active and whose name is a rarity.
        static string[] Lit(UIScoutPlayCard card) =>
            [.. card.Node.GetAllInChildren<Sprite>(includeInactive: true).Where(glow => glow.Node.Active && glow.Node.Name is "N" or "R" or "SR" or "SSR" or "UR").Select(glow => glow.Node.Name)];
        Assert.Equal(["N"], Lit(play.Cards[0]));
        Assert.Empty(Lit(play.Cards[1]));
    }

    [Fact]
    public void ADrawIsStoredAsOneChangeOfCardsItemsCountAndPrice()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0)));
        var (card, item) = (NewSsr(), AnItem());
        var owned = Data.GetUserItemCount(item);
        var results = Enumerable.Range(0, 10).Select(i => (IScoutSlot)new ScoutResult { Index = i < 5 ? card : item }).ToList();
        var pay = new ScoutPay { ITEM_CODE = (int)kITEM.Crystal, QTY = 900, COUNT = ScoutPay.kSCOUT_COUNT.Ten, INDEX = kSCOUT_TYPE.Majorarcana };

        var json = Build(results, pay, kSCOUT_TYPE.Majorarcana, out var callback);
        Assert.Null(callback);
        // Stored values are resulting totals, not gains: five copies of an unowned card make level
        // 5, the item goes from owned to owned + 5, and 2,000 crystals less 900 leave 1,100.
        Assert.Equal(5, json["CARD"]![card.ToString()]!["SKILL_LEVEL"]!.GetValue<int>());
        Assert.Equal(owned + 5, json["ITEM"]![item.ToString()]!["QTY"]!.GetValue<int>());
        Assert.Equal(1_100, json["ITEM"]!["100"]!["QTY"]!.GetValue<int>());
        Assert.Equal((Data.GetScoutData(kSCOUT_TYPE.Majorarcana)?.SCOUT_COUNT ?? 0) + 10, json["SCOUT"]!["305021"]!["SCOUT_COUNT"]!.GetValue<int>());
        Assert.False(json["SCOUT_POPUP_OPEN"]!.GetValue<bool>());
        string[] sections = ["SCOUT", "LOG", "CARD", "ITEM", "SCOUT_POPUP_OPEN"];
        Assert.Equal(sections, json.Select(member => member.Key).Where(sections.Contains));

        // Building the packet above left cards and crystals alone, so the same results can now be
        // requested for real. Had it applied them, the restart would show the price taken twice,
        // with 200 crystals left.
        CardManager.Instance.ReqScout(results, pay, true, kSCOUT_TYPE.Majorarcana, null);
        driver.UntilIdle();
        driver.Restart();
        Assert.Equal(5, Data.GetUserCardData(card)!.SKILL_LEVEL);
        Assert.Equal(1_100, Data.GetUserItemCount(kITEM.Crystal));
        Assert.False(driver.User.SCOUT_POPUP_OPEN);
    }

    [Fact]
    public void TheDailyFreeDrawWritesOnlyWhenItComesBack()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 5_000)));
        var free = new ScoutPay { ITEM_CODE = (int)kITEM.Gold, QTY = 0, COUNT = ScoutPay.kSCOUT_COUNT.One, INDEX = kSCOUT_TYPE.Manaroom };
        Assert.True(Data.GetIsFreeScoutPay(free));

        var json = Build([new ScoutResult { Index = AnItem() }], free, kSCOUT_TYPE.Manaroom, out var callback);
        var next = json["SCOUT"]!["305023"]!["LAST_CHARGE_DT"]!;
        Assert.Equal(System.Text.Json.JsonValueKind.String, next.GetValueKind());
        // The free draw returns 86,400,000 ms, or 24 hours, after the current UTC time. The time
        // travels as a string, hence the parse.
        Assert.Equal(NetworkManager.Instance.GetCurrentUTCTime() + 86_400_000, long.Parse(next.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Null(json["SCOUT"]!["305023"]!["SCOUT_COUNT"]);
        Assert.Null(json["ITEM"]?["101"]);
        Assert.NotNull(callback);
        // Building the packet is enough to use up the free draw in the player's data; the test has
        // not run the callback.
        Assert.False(Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom));
        // The timer and the read notices come after the gains' logs, and the gains after them.
        Assert.Equal(["LOG", "SCOUT", "NOTICE", "ITEM", "SCOUT_POPUP_OPEN"], json.Select(member => member.Key));

        var paid = new ScoutPay { ITEM_CODE = (int)kITEM.Gold, QTY = 1_000, COUNT = ScoutPay.kSCOUT_COUNT.One, INDEX = kSCOUT_TYPE.Manaroom };
        json = Build([new ScoutResult { Index = AnItem() }], paid, kSCOUT_TYPE.Manaroom, out _);
        // A paid draw in this room leaves the timer alone and writes no SCOUT section at all, only
        // the gold: 5,000 less 1,000.
        Assert.Null(json["SCOUT"]);
        Assert.Equal(4_000, json["ITEM"]!["101"]!["QTY"]!.GetValue<int>());
    }

    [Fact]
    public void AFreeDrawOfANewCardKeepsTheNoticeOfTheTalkItOpensBesideTheReadMark()
    {
        // This card of the free room opens a talk of its own when it is first owned.
        const int Opener = 200024;
        using var driver = new Driver(DriverOptions.SignedIn());
        // The lobby tells of the free draw waiting; the draw marks that notice read.
        driver.OpenLobby();
        driver.UntilIdle();
        Assert.Contains(Tables.GetScoutData(UIScout.kTYPE.Manaroom), row => row.CODE == Opener);
        Assert.Null(Data.GetUserCardData(Opener));
        JsonObject? sent = null;
        // Keeps the first user data packet that carries a CARD section, so saves without one are
        // passed over and later ones do not replace it.
        driver.Server.Faults.Arrived += request =>
            sent ??= request.Name.Contains("set_user_data") && Json.Parse(request.Arguments()["PACKET"].AsText()) is JsonObject packet
                && packet["CARD"] is not null ? packet : null;
        var free = new ScoutPay { ITEM_CODE = (int)kITEM.Gold, QTY = 0, COUNT = ScoutPay.kSCOUT_COUNT.One, INDEX = kSCOUT_TYPE.Manaroom };
        Assert.True(Data.GetIsFreeScoutPay(free));

        CardManager.Instance.ReqScout([new ScoutResult { Index = Opener }], free, true, kSCOUT_TYPE.Manaroom, null);
        driver.UntilIdle();

        // Besides its DT stamp, TALK must hold exactly one entry, whose key is the index that the
        // new talk notice has to carry.
        var talk = Assert.Single(sent!["TALK"]!.AsObject(), entry => entry.Key != "DT").Key;
        var notices = sent!["NOTICE"]!.AsObject();
        Assert.Equal(talk, notices[Json.Key((int)NoticeUserData.kTYPE.NewTalk)]!["0"]!["INDEX"]!.GetValue<string>());
        Assert.True(notices[Json.Key((int)NoticeUserData.kTYPE.DailyFreeScout)]!["0"]!["IS_READ"]!.GetValue<bool>());
        // The marks join the notices where the card wrote them.
        string[] sections = ["TALK", "NOTICE", "CARD", "SCOUT", "SCOUT_POPUP_OPEN"];
        Assert.Equal(sections, sent!.Select(member => member.Key).Where(sections.Contains));
        driver.Restart();
        Assert.Contains(Data.UserData.NOTICE, notice => notice.TYPE == NoticeUserData.kTYPE.NewTalk && notice.INDEX == talk);
        Assert.All(Data.UserData.NOTICE.Where(notice => notice.TYPE == NoticeUserData.kTYPE.DailyFreeScout), notice => Assert.True(notice.IS_READ));
    }

    [Fact]
    public void TheRatesListSharesOneTotalAndOrdersItsPages()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var pool = new List<ScoutData> { Row(1, 1), Row(2, 1), Row(3, 2) };
        // Chance is already a percentage of the total passed in: weights 1, 1 and 2 of 4 give 25,
        // 25 and 50.
        Assert.Equal(["25.000%", "25.000%", "50.000%"], pool.Select(row => UIScoutCardListPopup.Percent(UIScoutCardListPopup.Chance(row, UIScout.kTYPE.Event, 4))));

        var rooms = Tables.GetScoutData(UIScout.kTYPE.Event);
        // Starts from the reverse of the table's order, so the listed cards lead only if
        // SortedList, which sorts the given list in place, moves them there.
        var reversed = Enumerable.Reverse(rooms).ToList();
        new UIScoutCardListPopup().SortedList(UIScout.kTYPE.Event, reversed);
        var first = new[] { 800049, 800050, 800067, 800068 }.Select(Tables.GetValueData).Where(code => rooms.Exists(row => row.CODE == code));
        Assert.Equal(first, reversed.Take(first.Count()).Select(row => row.CODE));
    }

    [Fact]
    public void InTheTutorialAnSsrBecomesAStartCardAndTheRestOfTheActionDrawsWithoutTheRarest()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{"TUTORIAL":{"IS_CLEAR_TUTORIAL":false}}""")));
        Assert.False(Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL);
        var room = UIScout.kTYPE.Majorarcana;
        var starts = Tables.GetScoutData(room).Where(row => row.IS_START_CARD).Select(row => row.CODE).ToHashSet();
        Assert.NotEmpty(starts);

        for (var action = 0; action < 200; action++)
        {
            var (popup, drawn) = Drawer(room);
            // Replaces the drawer's own counter, which would give each action the same seeds.
            // Action 3 starts at 3000 and grows with its results, so forty draws never reach the
            // seeds of action 4.
            popup.Well.Seeds = () => (action * 1_000) + drawn.Count;
            var pool = Tables.GetScoutData(room);
            for (var i = 0; i < 40; i++)
                popup.CallDraw(pool.Sum(row => row.GetProb(room)), pool);

            Assert.Equal(40, drawn.Count);
            Assert.DoesNotContain(drawn, code => Tables.GetCardData(code) is { } card && card.INDEX == code && card.RANK.RARITY <= kCARD_RARITY.SSR);
        }
    }

    /// <summary>
    /// The order of keys is compared, not just their presence. A full reset puts the season before
    /// the two cards, a pick-up fill puts it after them, and Event2 writes its season under a key
    /// of its own.
    /// </summary>
    [Fact]
    public void AResetEntryAndAPickUpFillWriteTheirKeysInTheirOwnOrders()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        string[] keys(kSCOUT_TYPE type, kSCOUT_CLEAR_INDEX clear) => [.. CardManager.Instance.GetScoutClearJson(type, clear, 0).Select(pair => pair.Key)];
        string[] head = ["INDEX", "SCOUT_BONUS_REWARD_COUNT", "SCOUT_EVENT_REWARD_COUNT", "SCOUT_COUNT"];
        Assert.Equal([.. head, "SCOUT_CHANGE_COUNT", "LAST_CHARGE_DT", "SCOUT_EVENT_SEASON_TWO", "CARD_INDEX", "CARD_INDEX_B"],
            keys(kSCOUT_TYPE.Event2, kSCOUT_CLEAR_INDEX.Event_Two_Index));
        Assert.Equal([.. head, "SCOUT_CHANGE_COUNT", "LAST_CHARGE_DT", "SCOUT_EVENT_SEASON", "CARD_INDEX", "CARD_INDEX_B"],
            keys(kSCOUT_TYPE.Majorarcana, kSCOUT_CLEAR_INDEX.Majorarcana_Index));
        Assert.Equal([.. head, "SCOUT_EVENT_SEASON"], keys(kSCOUT_TYPE.Event, kSCOUT_CLEAR_INDEX.Event_Index));
        Assert.Equal(["INDEX", "SCOUT_CHANGE_COUNT", "CARD_INDEX", "CARD_INDEX_B", "SCOUT_EVENT_SEASON"],
            CardManager.Instance.GetScoutClearCardJson(kSCOUT_TYPE.Minorarcana, kSCOUT_CLEAR_INDEX.Minorarcana_Index).Select(pair => pair.Key));
        Assert.Equal(["INDEX", "SCOUT_CHANGE_COUNT", "CARD_INDEX", "CARD_INDEX_B", "SCOUT_EVENT_SEASON_TWO"],
            CardManager.Instance.GetScoutClearCardJson(kSCOUT_TYPE.Event2, kSCOUT_CLEAR_INDEX.Event_Two_Index).Select(pair => pair.Key));
    }

    /// <summary>
    /// An ordinary claim sends just the two reward counters, while the last one sends the whole
    /// entry in the order that GetScoutClearJson gives for Majorarcana. A free change moves the
    /// timer and a paid one the change count, with LOG and ITEM for the price.
    /// </summary>
    [Theory]
    [InlineData("claim", "MAIL SCOUT LOG", "SCOUT_EVENT_REWARD_COUNT SCOUT_BONUS_REWARD_COUNT")]
    [InlineData("last claim", "MAIL SCOUT LOG", "INDEX SCOUT_BONUS_REWARD_COUNT SCOUT_EVENT_REWARD_COUNT SCOUT_COUNT SCOUT_CHANGE_COUNT LAST_CHARGE_DT SCOUT_EVENT_SEASON CARD_INDEX CARD_INDEX_B")]
    [InlineData("free change", "SCOUT", "CARD_INDEX CARD_INDEX_B LAST_CHARGE_DT")]
    [InlineData("paid change", "LOG SCOUT ITEM", "CARD_INDEX CARD_INDEX_B SCOUT_CHANGE_COUNT")]
    public void AClaimAndAPickUpChangeSendTheirSectionsAndEntryInTheOrderTheyAreBuilt(string request, string sections, string members)
    {
        var last = request == "last claim";
        // A change timer that runs far ahead makes the change a paid one.
        var charged = request == "paid change" ? 4_102_444_800_000 : 0;
        // Only the second string is interpolated, so its braces are doubled: the six after the
        // timer's hole become three, closing the entry, SCOUT and the whole object.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 100).With(
            "{\"SCOUT\":{\"305021\":{\"INDEX\":305021,\"SCOUT_COUNT\":65,\"SCOUT_CHANGE_COUNT\":3,\"CARD_INDEX\":200001,\"CARD_INDEX_B\":200002,"
            + $"\"SCOUT_EVENT_REWARD_COUNT\":{(last ? 40 : 0)},\"SCOUT_BONUS_REWARD_COUNT\":{(last ? 3 : -1)},\"LAST_CHARGE_DT\":{charged}}}}}}}")));
        JsonObject? sent = null;
        driver.Server.Faults.Arrived += arrived =>
            sent ??= arrived.Name.Contains("set_user_data") ? Json.Parse(arrived.Arguments()["PACKET"].AsText()) as JsonObject : null;

        if (request.EndsWith("claim", StringComparison.Ordinal))
            CardManager.Instance.ReqScoutResult(kSCOUT_TYPE.Majorarcana, null);
        else
            CardManager.Instance.ReqChangeScoutReward(kSCOUT_TYPE.Majorarcana, null);
        driver.UntilIdle();

        var wanted = sections.Split(' ');
        Assert.Equal(wanted, sent!.Select(member => member.Key).Where(key => key is "MAIL" or "SCOUT" or "LOG" or "ITEM"));
        // Unlike the sections, the entry's members are compared unfiltered, so one member too many
        // fails as well.
        Assert.Equal(members.Split(' '), sent!["SCOUT"]!["305021"]!.AsObject().Select(member => member.Key));
    }
}
