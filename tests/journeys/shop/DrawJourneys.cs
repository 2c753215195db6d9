/*
 * Plays through the draw rooms: paying with crystals, tickets or gold, the reveal show and its
 * cut-ins, the result list, the reward ladder and the rates. Most journeys sign in a player with
 * chosen holdings, open a room, draw, and compare the screens with the game's data, often again
 * after a restart. Others push the show or the cut-in on their own and feed it results, to reach
 * cases that a random draw seldom gives. Sounds are read from the driver's Heard list, which a
 * test clears just before the step it listens to.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class DrawJourneys
{
    /// <summary>
    /// Constants of type int, since item codes and record keys are numbers; being constant also
    /// lets Crystal stand in a pattern.
    /// </summary>
    const int Crystal = (int)kITEM.Crystal, Gold = (int)kITEM.Gold;
    const int Major = (int)kSCOUT_TYPE.Majorarcana, Mana = (int)kSCOUT_TYPE.Manaroom;

    /// <summary>
    /// Gives null where the player has no record for the room. Look it up again after a restart
    /// instead of keeping the object.
    /// </summary>
    static ScoutUserData? Record(kSCOUT_TYPE type) => DataManager.Instance.GetScoutData(type);

    /// <summary>
    /// What skip shows of a reveal that opened every card at once: the first card, then, when other kinds wait, the first SSR after
    /// it; a skip with only SSR results left closes the cut-in.
    /// </summary>
    static List<int> ShownBySkipping(List<int> results)
    {
        bool ssr(int index) => TableManager.Instance.GetCardData(index)?.RANK.RARITY == kCARD_RARITY.SSR;
        // Drops all copies of the first card, not just the first entry, since skipping passes over
        // them too.
        var rest = results.Where(index => index != results[0]).ToList();
        var shown = new List<int> { results[0] };
        // FirstOrDefault gives 0 when no SSR follows, and the pattern turns that down. With S as
        // the SSR, results A, B, S, A show A and S; results A, S, S show A alone, since nothing
        // but SSRs is left after it.
        if (rest.Any(index => !ssr(index)) && rest.FirstOrDefault(ssr) is var next and not 0)
            shown.Add(next);
        return shown;
    }

    static void StaysUnderTheBackKey(Driver driver, string screen)
    {
        driver.Back();
        // Half a second gives a screen that wrongly reacts to the key time to close before it is
        // looked for.
        driver.Wait(0.5f);
        driver.Expect(screen);
    }

    /// <summary>Ten draws in the open room, confirmed when it asks; the card tiles of the result that shows.</summary>
    static List<UICardSlot> DrawTen(Driver driver)
    {
        driver.Tap("UIScout/Ten");
        // The question may be switched off, so either it or the result may come first. Waiting for
        // the question alone would hang on a draw that no longer asks.
        driver.Until(() => GameManager.Instance.HasKey<UIScoutPayPopup>() || GameManager.Instance.HasKey<UIScoutResultPopup>());
        if (GameManager.Instance.HasKey<UIScoutPayPopup>())
            driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIScoutResultPopup/Results");
        driver.UntilIdle();
        // Tiles that are not card slots are left out, so the list can be shorter than ten.
        return [.. driver.Find<UIScoutResultPopup>().Shown.OfType<UICardSlot>()];
    }

    static void CloseWithoutASound(Driver driver, string screen)
    {
        // Cleared first, so a quit sound from an earlier popup cannot fail the check.
        driver.Heard.Clear();
        driver.Tap($"{screen}/Close");
        driver.UntilGone(screen);
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
    }

    [Fact]
    public void TenDrawsAreJoinedByTheStarsTurnedOverAndKept()
    {
        // Without tickets the draw must be paid in crystals: 2,000 less the 900 shown leaves the
        // 1,100 checked below.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        Assert.Equal(UIScout.kTYPE.Event, driver.Find<UIScout>().EventTap);
        driver.Tap("UIScout/Majorarcana");
        Assert.Equal(UIScout.kTYPE.Majorarcana, driver.Find<UIScout>().EventTap);
        Assert.Equal("900", driver.TextOf("UIScout/TenQty"));

        driver.Tap("UIScout/Ten");
        driver.Until("UIScoutPayPopup");
        driver.Expect("UIScoutPayPopup/Check");
        driver.Heard.Clear();
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIScoutPlay");
        var play = driver.Find<UIScoutPlay>();
        // Counts active cards, as the show may hold card nodes that this draw does not use.
        Assert.Equal(10, play.Cards.Count(card => card.Node.Active));
        Assert.False(play.IsDirectorStarted);

        driver.JoinStars();
        Assert.True(play.IsDirectorStarted);
        // Filled and decoding while the stars were joined, before any card turns over.
        foreach (var face in play.Cards.Select(card => card.Node.Find("Face")!))
        {
            // The face is still turned away although its card data and pictures are already there,
            // so turning it over has nothing left to load.
            Assert.False(face.Active);
            Assert.NotNull(face.Get<UICardBigSlot>()!.CardData);
            Assert.All(face.GetAllInChildren<Picture>().Where(picture => picture.Node.Active && picture.Texture is not null),
                picture => Assert.True(picture.Texture!.HasPixels));
        }
        // Only the skip button moves the cut-in on: the back key leaves the first card where it is.
        driver.Until(nameof(UIScoutPickup), 20);
        // The show's chimes: opening, the star, the director, each card as it may be opened, and once when all open.
        string[] each = [nameof(kSOUND.SCOUT_4), nameof(kSOUND.SCOUT_5)];
        // Three chimes open the show, ten cards give two each and one closes it: 24 names in this
        // exact order.
        string[] chimes = [nameof(kSOUND.SCOUT_1), nameof(kSOUND.SCOUT_2), nameof(kSOUND.SCOUT_3), .. Enumerable.Repeat(each, 10).SelectMany(pair => pair),
            nameof(kSOUND.SCOUT_6)];
        // The pattern keeps names that are SCOUT_ and a single digit, so other sounds heard
        // meanwhile do not disturb the order.
        Assert.Equal(chimes, driver.Heard.Where(name => System.Text.RegularExpressions.Regex.IsMatch(name, @"^SCOUT_\d$")));
        var first = driver.Find<UIScoutPickup>().ShownIndex;
        // The index shown is compared as well as the screen, since a cut-in that moved on to the
        // next card would still be open.
        StaysUnderTheBackKey(driver, nameof(UIScoutPickup));
        Assert.Equal(first, driver.Find<UIScoutPickup>().ShownIndex);
        var shown = driver.TapThroughCutIns();
        driver.Until("UIScoutResultPopup/Results");

        var results = driver.Find<UIScoutResultPopup>().Results.Select(result => result.Index).ToList();
        Assert.Equal(10, results.Count);
        Assert.Equal(ShownBySkipping(results), shown);
        Assert.True(TableManager.Instance.GetCardData(results[0])!.RANK.RARITY <= kCARD_RARITY.SR);
        Assert.Equal(10, driver.Find<UIScoutResultPopup>().Shown.Count);
        Assert.Equal(1_100, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Equal(10, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);

        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
        driver.Restart();
        Assert.Equal(1_100, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Equal(10, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);
        foreach (var code in results)
        {
            var card = TableManager.Instance.GetCardData(code)!;
            // Card data is found by the code of a card or of its piece. If the index equals the
            // code, the card itself was drawn and must be owned; otherwise the code was a piece,
            // and the entry under the piece index must exist.
            Assert.NotNull(card.INDEX == code ? DataManager.Instance.GetUserCardData(code) : DataManager.Instance.GetUserCardData(card.PIECE_INDEX));
        }
        // Reads the record the driver fetches, not the game's own data; rooms are keyed there by
        // their number as text.
        Assert.Equal(10, driver.Record()["SCOUT"]![Major.ToString()]!["SCOUT_COUNT"]!.GetValue<int>());
    }

    /// <summary>The reveal show of one result, opened on its own over the lobby.</summary>
    static UIScoutPlay OpenShowOf(Driver driver, int index)
    {
        // Opens the show without drawing or paying. The result must be received before ShowResult
        // is notified and the show made visible, since that is what it has to reveal. Returns once
        // the first star can be touched.
        GameManager.Instance.Push<UIScoutPlay>(Constants.kPERFAB_UI_SCOUT_PLAY);
        var play = driver.Find<UIScoutPlay>();
        play.Receive(new ScoutResult { Index = index });
        play.Notify(UIScoutPlay.kNOTIFY.ShowResult);
        play.Notify(UIScoutPlay.kNOTIFY.MajorArcana);
        play.Show();
        driver.Until("UIScoutPlay/Star1");
        return play;
    }

    [Fact]
    public void AStarPressedAgainAfterALetGoDimsWhileItIsHeld()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)));
        driver.UntilIdle();
        // Picks a card by type and rarity from the tables, so the test does not depend on one
        // index.
        var card = TableManager.Instance.GetCardListData(CardRankData.kTYPE.Wizard, kCARD_RARITY.R)[0];
        OpenShowOf(driver, card.INDEX);
        var star = driver.Find<UIScoutPlay>().ListOfScoutStar[0];
        var sub = star.Node.Find("Sub")!;
        var start = driver.PointOf("UIScoutPlay/Star1");

        // Let go in the empty sky: the star goes dark and its line comes back.
        driver.DragFrom(start, new Vector2(0, -120), 0.3f);
        // Letting go without reaching another star has to undo the touch and the line, or the
        // second press would not start from rest.
        Assert.False(star.IsTouch);
        Assert.Null(star.ScoutLineConnect);

        // Pressed again, its glow grows by whole steps from where it had dimmed to, so it may pass the size it stops growing at.
        var glow = star.Node.Find("Glow")!.Get<Particles>()!;
        // The size must have dimmed to something between whole steps of 50. From 30, for example,
        // it grows 80, 130, 180, 230 and so passes 200, while from a multiple of 50 it would land
        // on 200 exactly. Without this, the check on the largest glow would mean nothing.
        Assert.NotEqual(0, glow.StartSize.X % 50);
        var largest = 0f;
        driver.PressAt(start);
        Assert.True(star.IsTouch);
        Assert.True(sub.Active);
        // It is also the star pressed before it, so its glow dims at once as well, and is gone while it is still held.
        for (var frame = 0; frame < 90; frame++, driver.Step())
            largest = Math.Max(largest, glow.StartSize.X);
        // The largest size over 90 frames is kept because the glow has dimmed again by the end;
        // the last size would not show that it ever passed 200.
        Assert.True(largest > 200, $"largest glow {largest}");
        Assert.True(star.IsTouch);
        // The mark has gone although the star still counts as touched, which is what tells this
        // dimming from the one on release.
        Assert.False(sub.Active);
        driver.Release();
    }

    [Fact]
    public void ASingleCardSkippedWhileTheDirectorPlaysIsStillChimedByTheFirstAllOpenAndTurnsOverOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)));
        driver.UntilIdle();
        var card = TableManager.Instance.GetCardListData(CardRankData.kTYPE.Wizard, kCARD_RARITY.SSR)[0];
        var play = OpenShowOf(driver, card.INDEX);
        driver.JoinStars();
        Assert.True(play.IsDirectorStarted);
        // Waits a little so that the skip lands while the director is under way.
        driver.Wait(0.3f);
        driver.Heard.Clear();
        driver.Tap("UIScoutPlay/Skip");
        Assert.True(play.Cards[0].IsOpen);
        // Skipping turns the card but leaves out the closing chime, which is left for the all-open
        // call.
        Assert.DoesNotContain(nameof(kSOUND.SCOUT_6), driver.Heard);

        // The all-open call timed at the director's length is the first one: it chimes, and the card already turned stays as it is.
        play.OpenAllCard();
        // Called a second time to show that neither the chime nor the cut-in's waiting result is
        // doubled.
        play.OpenAllCard();
        Assert.Single(driver.Heard, nameof(kSOUND.SCOUT_6));
        Assert.Equal([card.INDEX], GameManager.Instance.GetObject<UIScoutPickup>()!.Waiting.Select(result => result.Index));
        driver.UntilGone(nameof(UIScoutPlay));
    }

    /// <summary>
    /// A price in tickets is shown where the tickets cover the whole draw: with 5, the single draw
    /// costs one ticket, but the ten costs 900 crystals, not a mix of both. The mana room shows its
    /// gold prices even with 12 tickets.
    /// </summary>
    [Theory]
    [InlineData("Majorarcana", 12, "1", "103", "10", "103")]
    [InlineData("Majorarcana", 10, "1", "103", "10", "103")]
    [InlineData("Majorarcana", 5, "1", "103", "900", "100")]
    [InlineData("Majorarcana", 0, "100", "100", "900", "100")]
    [InlineData("Manaroom", 12, "1,000", "101", "9,000", "101")]
    public void TicketsPayOneEachForTheDrawsTheyCoverExceptInTheManaRoom(string room, int tickets, string one, string oneIcon, string ten, string tenIcon)
    {
        // The charge time of the mana room is set far ahead, so its free draw is not due.
        // Otherwise its single price would read Free instead of 1,000.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.MagicTicket, tickets)
            .With("""{"SCOUT":{"305023":{"INDEX":305023,"LAST_CHARGE_DT":"4102444800000"}}}""")));
        driver.OpenDraws();
        driver.Tap($"UIScout/{room}");
        Assert.Equal((one, oneIcon), (driver.TextOf("UIScout/OneQty"), driver.Find<Sprite>("UIScout/OneIcon").SpriteName));
        Assert.Equal((ten, tenIcon), (driver.TextOf("UIScout/TenQty"), driver.Find<Sprite>("UIScout/TenIcon").SpriteName));
    }

    [Fact]
    public void TheManaRoomsFreeDrawSkipsThePopupAndTheShowAndComesBackADayLater()
    {
        // Gold for several paid draws, so a free draw that wrongly charged would succeed and show
        // in the balance.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 5_000)));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        Assert.Equal("Free", driver.TextOf("UIScout/OneQty"));
        driver.Expect("UIScout/OneIcon");
        Assert.Equal("Free", driver.Find<Sprite>("UIScout/OneIcon").SpriteName);

        driver.Tap("UIScout/One");
        driver.Until("UIScoutResultPopup/OneResult");
        driver.ExpectNo("UIScoutPayPopup");
        Assert.False(GameManager.Instance.HasKey<UIScoutPlay>());
        Assert.Single(driver.Find<UIScoutResultPopup>().Results);
        driver.UntilIdle();
        Assert.Equal(5_000, DataManager.Instance.GetUserItemCount(Gold));
        // A free draw is not counted towards the room's draws; the lookup gives null if any level
        // of the record is missing.
        Assert.Null(driver.Record()["SCOUT"]?[Mana.ToString()]?["SCOUT_COUNT"]);
        // The lobby told of the free draw; the draw stores that notice as read.
        var told = driver.Record()["NOTICE"]![Json.Key((int)NoticeUserData.kTYPE.DailyFreeScout)]!.AsObject();
        Assert.All(told, notice => Assert.True(notice.Value!["IS_READ"]!.GetValue<bool>()));
        // The check on all notices would pass on an empty list, so there must be at least one.
        Assert.NotEmpty(told);

        CloseWithoutASound(driver, "UIScoutResultPopup");
        var first = driver.TextOf("UIScout/FreeTime");
        driver.Wait(2);
        // Two seconds apart the countdown must have moved, while still reading just under a full
        // day.
        Assert.NotEqual(first, driver.TextOf("UIScout/FreeTime"));
        Assert.Matches(@"^23:59:\d\d", driver.TextOf("UIScout/FreeTime"));
        Assert.Equal("1,000", driver.TextOf("UIScout/OneQty"));

        // Saved to show that the restart keeps the time, and that the next free draw moves it on.
        var next = Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT;
        driver.Restart();
        Assert.Equal(next, Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT);
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        Assert.Equal("1,000", driver.TextOf("UIScout/OneQty"));

        // A full day is longer than the 23:59 left on the countdown, so the free draw is due
        // again.
        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Wait(2);
        Assert.Equal("Free", driver.TextOf("UIScout/OneQty"));
        driver.Tap("UIScout/One");
        driver.Until("UIScoutResultPopup/OneResult");
        driver.ExpectNo("UIScoutPayPopup");
        driver.UntilIdle();
        Assert.Equal(5_000, DataManager.Instance.GetUserItemCount(Gold));
        Assert.True(Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT > next);
    }

    [Fact]
    public void AManaRoomTenDrawThatGivesAPieceTwiceMarksNeitherCopyAsASkillUp()
    {
        // Sixty draws at 9,000 come to 540,000, so the gold outlasts the loop.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 1_000_000)));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        List<UICardSlot>? twice = null;
        // Draws are random, so the loop repeats until one result holds the same piece twice, at
        // most 60 times.
        for (var draw = 0; draw < 60; draw++)
        {
            var pieces = DrawTen(driver).Where(slot => slot.IsPiece).ToList();
            if (pieces.GroupBy(slot => slot.Index).FirstOrDefault(group => group.Count() > 1) is { } group)
            {
                // Leaves the loop with the result still open, since the tiles are inspected below
                // while they show this draw.
                twice = [.. group];
                break;
            }
            driver.Tap("UIScoutResultPopup/Close");
            driver.UntilGone("UIScoutResultPopup");
        }

        // Fails if the limit was reached without such a draw, instead of passing with nothing
        // checked.
        Assert.NotNull(twice);
        Assert.All(twice, slot => Assert.False(slot.ObjectOfSkillUp.Active));
        Assert.All(twice, slot => Assert.Equal(0, slot.Before));
    }

    /// <summary>
    /// The cut-in of a card that was not owned before the draw: drawn once it is new, with no level before and after; drawn twice in
    /// the same ten, its first copy counts as skill level 1 and the cut-in shows the rise to 2, while the result list marks the first
    /// copy new and the second a skill-up.
    /// </summary>
    [Fact]
    public void ACardFirstDrawnShowsNewInTheCutInAndARiseFromOneWhenTheTenHoldsItTwice()
    {
        // The 9,000 crystals pay for the ten tens that the loop allows, at 900 each.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 9_000).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        var (once, twice) = (0, 0);
        for (var draw = 0; draw < 10 && (once == 0 || twice == 0); draw++)
        {
            // Copied before the draw, because the draw adds its cards to the player and nothing
            // would look new afterwards.
            var owned = DataManager.Instance.UserData.CARD.Select(card => card.INDEX).ToHashSet();
            driver.Tap("UIScout/Ten");
            // The confirmation may no longer show on a later draw, so the show itself is accepted
            // too.
            driver.Until(() => driver.Shows("UIScoutPayPopup/Confirm") || driver.Shows(nameof(UIScoutPlay)));
            if (driver.Shows("UIScoutPayPopup/Confirm"))
                driver.Tap("UIScoutPayPopup/Confirm");
            driver.Until(nameof(UIScoutPlay));
            driver.JoinStars();
            driver.Until(nameof(UIScoutPickup), 20);
            // The result list already has its entries while the cut-ins play over it, so the
            // copies of each card can be counted up front.
            var results = GameManager.Instance.GetObject<UIScoutResultPopup>()!.Results.Select(result => result.Index).ToList();
            while (driver.Shows(nameof(UIScoutPickup)))
            {
                var shown = driver.Find<UIScoutPickup>().ShownIndex;
                var copies = results.Count(index => index == shown);
                // Pieces, other items and cards owned earlier follow other rules and are passed
                // over.
                if (TableManager.Instance.GetItemTypeData(shown) == ItemData.kTYPE.Card && !owned.Contains(shown))
                {
                    var marks = (driver.Shows("UIScoutPickup/New"), driver.Shows("UIScoutPickup/LevelUp"), driver.Shows("UIScoutPickup/Desc"));
                    if (copies == 1)
                    {
                        Assert.Equal((true, false, false), marks);
                        once++;
                    }
                    else
                    {
                        Assert.Equal((false, true, true), marks);
                        // The cut-in covers all copies at once: two of them read 1 to 2, three
                        // would read 1 to 3.
                        Assert.Equal(("1", $"{copies}"), (driver.TextOf("UIScoutPickup/Before"), driver.TextOf("UIScoutPickup/After")));
                        twice++;
                    }
                }
                driver.Tap("UIScoutPickup/Skip");
                // Gives the next cut-in time to take over, or the last one time to close, before
                // the loop looks again.
                driver.Step(10);
            }

            driver.Until("UIScoutResultPopup/Results");
            driver.UntilIdle();
            var slots = driver.Find<UIScoutResultPopup>().Shown.OfType<UICardSlot>().Where(slot => !slot.IsPiece && !owned.Contains(slot.Index)).ToList();
            foreach (var group in slots.GroupBy(slot => slot.Index))
            {
                // Among copies of one card the first is new and the rest are skill-ups: for three,
                // new reads true, false, false and skill-up false, true, true.
                Assert.Equal([true, .. Enumerable.Repeat(false, group.Count() - 1)], group.Select(slot => slot.ObjectOfNew.Active));
                Assert.Equal([false, .. Enumerable.Repeat(true, group.Count() - 1)], group.Select(slot => slot.ObjectOfSkillUp.Active));
            }
            driver.Tap("UIScoutResultPopup/Close");
            driver.UntilGone("UIScoutResultPopup");
        }

        // Both cases must have come up within the ten draws; the message tells which one was
        // missing.
        Assert.True(once > 0 && twice > 0, $"cut-ins of a new card drawn once: {once}, twice: {twice}");
    }

    /// <summary>
    /// Copies of cards already at their highest skill level come out as unicorns, each over its tile. The result closed before the
    /// unicorns have gone gives its tiles back to the pool all the same; the collection then shows its cards without them.
    /// </summary>
    [Fact]
    public void TilesThatShowedAUnicornComeBackToTheCollectionWithoutIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 1_000_000)));
        // The room's table also lists rows that are not cards, and may repeat a code, so it is
        // filtered and made distinct before the cards are handed out.
        var cards = TableManager.Instance.GetScoutData(UIScout.kTYPE.Manaroom).Select(row => row.CODE).Where(TableManager.Instance.GetIsCard).Distinct().ToList();
        var highest = TableManager.Instance.GetValueData(800008);
        driver.EditPlayer(player =>
        {
            // Gives the player all the room's cards at the highest level, so any card drawn is one
            // copy too many. The spaces between the closing braces matter: in a string with two
            // dollar signs a pair of braces ends an interpolation.
            foreach (var card in cards)
                player.Card(card).With($$"""{"CARD":{"{{card}}":{"SKILL_LEVEL":{{highest}} } } }""");
        });
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        var unicorns = 0;
        for (var draw = 0; draw < 10 && unicorns == 0; draw++)
        {
            // A tile whose level before the draw was already the highest is one that shows a
            // unicorn. The result is closed straight afterwards, while the animation may still
            // run.
            unicorns = DrawTen(driver).Count(slot => slot.Before == highest);
            driver.Tap("UIScoutResultPopup/Close");
            driver.UntilGone("UIScoutResultPopup");
        }
        // Without a unicorn on any tile, the check on the collection would prove nothing.
        Assert.True(unicorns > 0);

        driver.Tap("UITopBarButton/Home");
        driver.Until("UILobby/Wizard");
        driver.Tap("UILobby/Wizard");
        driver.Until("UISorcerers");
        driver.Step(10);
        var tiles = driver.Find<UISorcerers>().Node.GetAllInChildren<UICardSlot>();
        Assert.NotEmpty(tiles);
        // The alpha must be back at zero, since tiles used again from the pool would otherwise
        // carry the unicorn into this screen.
        Assert.All(tiles, tile => Assert.Equal(0, tile.Node.Find("Unicorn")!.Alpha));
    }

    [Fact]
    public void AGoldTopUpOpenedFromADrawGivesTheTopBarItsCurrenciesBackWhenItCloses()
    {
        // The first single draw is free and leaves the 500 gold untouched; the second costs 1,000,
        // which is too much and so leads to the top-up.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 500)));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        driver.Tap("UIScout/One");
        driver.Until("UIScoutResultPopup/OneResult");
        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
        driver.UntilIdle();
        // Taken after the free draw has closed, so it is the bar's state in the room itself.
        var shown = driver.Find<UITopBar>().GetCurrentItemList();

        driver.Tap("UIScout/One");
        driver.Until("UIScoutPayPopup");
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIRestoreItemPopup");
        // Shows that the top-up did change the bar; otherwise the final comparison would pass
        // without anything having been restored.
        Assert.NotEqual(shown, driver.Find<UITopBar>().GetCurrentItemList());
        driver.Tap("UIRestoreItemPopup/Cancel");
        driver.UntilGone("UIRestoreItemPopup");
        driver.UntilIdle();
        Assert.Equal(shown, driver.Find<UITopBar>().GetCurrentItemList());
    }

    [Fact]
    public void TheLadderPaysIntoTheMailChangesItsCardsAndStartsAgainWithTheDrawsLeftOver()
    {
        // The 65 draws reach past the whole ladder, whose five rungs use up 60, and leave 5 over.
        // Both card choices start at 200001, so a change can be seen.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 100).Item(kITEM.MagicTicket, 0)
            .With("""{"SCOUT":{"305021":{"INDEX":305021,"SCOUT_COUNT":65,"SCOUT_EVENT_REWARD_COUNT":0,"SCOUT_BONUS_REWARD_COUNT":-1,"SCOUT_CHANGE_COUNT":3,"CARD_INDEX":200001,"CARD_INDEX_B":200001}}}""")));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        Assert.True(driver.Find<UIScoutReward>().IsRewardReady);
        driver.Tap("UIScout/OpenReward");
        driver.Until("UIScoutStampPopup");
        var ladder = driver.Find<UIScoutStampPopup>();
        // The draws would cover all rungs, but a rung opens once the one before it is claimed.
        Assert.Equal([true, false, false, false, false], ladder.Slots.Select(slot => slot.CanClaim));
        var mails = driver.User.MAIL.Count;

        driver.Tap("UIScoutStampPopup/001/Claim");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(500034), driver.TextOf("UIToast/Text"));
        driver.UntilIdle();
        Assert.Equal(mails + 1, driver.User.MAIL.Count);
        // Claiming the first rung opens the second, so each of the two is either claimed or ready.
        Assert.Equal([true, true], ladder.Slots.Take(2).Select(slot => slot.IsClaimed || slot.CanClaim));
        Assert.Equal(10, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_EVENT_REWARD_COUNT);

        // The second rung gives the piece of the card chosen in the record, so it follows
        // CARD_INDEX when the cards are changed.
        var pieceOfA = TableManager.Instance.GetCardCrackIndex(Record(kSCOUT_TYPE.Majorarcana)!.CARD_INDEX);
        Assert.Equal(pieceOfA, ladder.Slots[1].Shown!.CODE);
        driver.ExpectNo("UIScoutStampPopup/002/PieceMark");

        driver.Heard.Clear();
        driver.Tap("UIScoutStampPopup/ChangeButton");
        driver.Until("UIResetPayPopup");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        Assert.Equal("0", driver.TextOf("UIResetPayPopup/Cost"));
        StaysUnderTheBackKey(driver, "UIResetPayPopup");
        CloseWithoutASound(driver, "UIResetPayPopup");
        driver.Tap("UIScoutStampPopup/ChangeButton");
        driver.Until("UIResetPayPopup");
        driver.Tap("UIResetPayPopup/Confirm");
        driver.UntilIdle();
        driver.UntilGone("UIResetPayPopup");
        var record = Record(kSCOUT_TYPE.Majorarcana)!;
        Assert.NotEqual(200001, record.CARD_INDEX);
        // The free change does not use up one of the three paid ones. It sets the charge time
        // ahead instead, so the next change costs 20.
        Assert.Equal(3, record.SCOUT_CHANGE_COUNT);
        Assert.True(record.LAST_CHARGE_DT > NetworkManager.Instance.GetCurrentUTCTime());

        driver.Tap("UIScoutStampPopup/ChangeButton");
        driver.Until("UIResetPayPopup");
        Assert.Equal("20", driver.TextOf("UIResetPayPopup/Cost"));
        Assert.Equal("3/3", driver.TextOf("UIResetPayPopup/RemainCount"));
        driver.Tap("UIResetPayPopup/Confirm");
        driver.UntilIdle();
        Assert.Equal(2, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_CHANGE_COUNT);
        // Of 100 crystals 20 are gone: the free change took nothing and the paid one took its
        // shown cost.
        Assert.Equal(80, DataManager.Instance.GetUserItemCount(Crystal));

        foreach (var slot in new[] { "002", "003", "004" })
        {
            driver.Tap($"UIScoutStampPopup/{slot}/Claim");
            driver.UntilIdle();
        }
        // The last rung stands outside the loop because claiming it closes the popup.
        driver.Tap("UIScoutStampPopup/005/Claim");
        driver.UntilIdle();
        driver.UntilGone("UIScoutStampPopup");
        Assert.Equal(mails + 5, driver.User.MAIL.Count);

        driver.Restart();
        record = Record(kSCOUT_TYPE.Majorarcana)!;
        // 65 less 60 leaves 5 draws towards the next ladder; the claims, the bonus, the changes
        // and the charge time are back at their starting values.
        Assert.Equal((5, 0, -1, 3, 0L), (record.SCOUT_COUNT, record.SCOUT_EVENT_REWARD_COUNT, record.SCOUT_BONUS_REWARD_COUNT, record.SCOUT_CHANGE_COUNT, record.LAST_CHARGE_DT));
        Assert.NotEqual(0, record.CARD_INDEX);

        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/OpenReward");
        driver.Until("UIScoutStampPopup");
        StaysUnderTheBackKey(driver, "UIScoutStampPopup");
        CloseWithoutASound(driver, "UIScoutStampPopup");
    }

    [Fact]
    public void AManaRoomDrawConfirmedAtItsShownPriceIsPaidEvenIfTheFreeDrawComesBackMeanwhile()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 5_000)
            .With("""{"SCOUT":{"305023":{"INDEX":305023,"LAST_CHARGE_DT":"4102444800000"}}}""")));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        Assert.Equal("1,000", driver.TextOf("UIScout/OneQty"));
        driver.Tap("UIScout/One");
        driver.Until("UIScoutPayPopup");

        // Makes the free draw due while the question is already open at 1,000 gold.
        Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT = 0;
        Assert.True(DataManager.Instance.GetIsFreeScout(kSCOUT_TYPE.Manaroom));
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until(() => GameManager.Instance.HasKey<UIScoutResultPopup>());
        driver.UntilIdle();
        Assert.Equal(4_000, DataManager.Instance.GetUserItemCount(Gold));
        // The free draw is still there: the confirmed price was paid and the free one was not used
        // up with it.
        Assert.True(DataManager.Instance.GetIsFreeScout(kSCOUT_TYPE.Manaroom));
    }

    [Fact]
    public void ASkippedSingleDrawTurnsOverOnceAndTheNextDrawNoLongerAsks()
    {
        // Two single draws at 100 each leave the 800 checked at the end.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 1_000).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/One");
        driver.Until("UIScoutPayPopup");
        driver.Heard.Clear();
        driver.Tap("UIScoutPayPopup/Confirm");
        Assert.Contains(nameof(kSOUND.BUTTON_CONFIRM), driver.Heard);
        driver.Until("UIScoutPlay/Skip");
        driver.Tap("UIScoutPlay/Skip");
        var shown = driver.TapThroughCutIns();
        Assert.Single(shown);
        driver.Until("UIScoutResultPopup/OneResult");
        Assert.Single(driver.Find<UIScoutResultPopup>().Shown);
        // The first confirmation has switched the question off, which is why the next draw goes
        // straight to the show.
        Assert.False(driver.User.SCOUT_POPUP_OPEN);

        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
        driver.Heard.Clear();
        driver.Tap("UIScout/One");
        driver.Until("UIScoutPlay");
        driver.ExpectNo("UIScoutPayPopup");
        // The confirmation that does not show is not answered, so only the draw button is heard.
        Assert.Equal([nameof(kSOUND.BUTTON_CLICK)], driver.Heard.Where(clip => clip.StartsWith("BUTTON_", StringComparison.Ordinal)));
        driver.UntilIdle();
        Assert.Equal(800, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Equal(2, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);
    }

    [Fact]
    public void TooFewCrystalsDrawNothingAndKeepThePopupOpen()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 50).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Ten");
        driver.Heard.Clear();
        driver.Tap("UIScoutPayPopup/Confirm");
        Assert.Contains(nameof(kSOUND.BUTTON_CONFIRM), driver.Heard);
        driver.Until("UIBuyCurrencyPopup");
        // The offer is closed and nothing is bought; the question beneath it must still be open,
        // with no draw made and no crystals taken.
        driver.Back();
        driver.UntilGone("UIBuyCurrencyPopup");
        driver.Expect("UIScoutPayPopup");
        Assert.False(GameManager.Instance.HasKey<UIScoutResultPopup>());
        Assert.Equal(50, DataManager.Instance.GetUserItemCount(Crystal));
        // A room without a record counts as zero draws, so either form is accepted.
        Assert.Equal(0, Record(kSCOUT_TYPE.Majorarcana)?.SCOUT_COUNT ?? 0);
    }

    [Fact]
    public void TicketsGoneBeforeTheConfirmSayThereIsTooLittleToPay()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 0).Item(kITEM.MagicTicket, 1)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/One");
        driver.Until("UIScoutPayPopup");
        // Takes the one ticket away in the game's data while the question still shows it as the
        // price. With no crystals either, the confirm has nothing to pay with.
        DataManager.Instance.UserData.ITEM.Find(item => item.ITEM_CODE == (int)kITEM.MagicTicket)!.QTY = 0;
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIToast/Text");
        Assert.Equal(TextManager.Instance.GetBundleText(50359), driver.TextOf("UIToast/Text"));
        driver.Expect("UIScoutPayPopup");
        Assert.False(GameManager.Instance.HasKey<UIScoutResultPopup>());
    }

    [Fact]
    public void ShortOfCrystalsTheCoveringPackIsOfferedAndGrantedOnceEvenIfTheGameIsKilledBeforeItIsBooked()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 50).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Ten");
        var price = driver.Find<UIScout>().InfoData!.PAY.First(pay => pay.ITEM_CODE == Crystal && pay.COUNT == ScoutPay.kSCOUT_COUNT.Ten).QTY;
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIBuyCurrencyPopup");
        var pack = GameManager.Instance.GetObject<UIBuyCurrencyPopup>()!.Offer!;
        // Ordinary and in-app crystals are added together, as both count towards the balance.
        var crystals = pack.REWARD.Where(item => item.ITEM_CODE is Crystal or (int)kITEM.InAppCrystal).Sum(item => (int)item.QTY);
        // The pack must cover the price without its first-purchase bonus, which is left out of
        // this sum.
        Assert.True(50 + crystals >= price, $"the offered pack gives {crystals} crystals");
        Assert.Equal(Crystal, pack.FIRST_BUY_REWARD.ITEM_CODE);

        driver.Tap("UIBuyCurrencyPopup/Confirm");
        driver.Until("StoreSheet");
        // Cancelling at the store must grant nothing and leave the 50 crystals; the message is
        // matched by its first line.
        driver.Tap("StoreSheet/Cancel");
        driver.UntilIdle();
        driver.Expect(TextManager.Instance.GetBundleText(51454).Split('\n')[0] + "*");
        driver.Tap("UIPopUpButton");
        Assert.Equal(50, DataManager.Instance.GetUserItemCount(Crystal));

        // The offer and the draw's question close as the payment starts, so the draw asks again.
        driver.Tap("UIScout/Ten");
        driver.Heard.Clear();
        driver.Tap("UIScoutPayPopup/Confirm");
        Assert.Contains(nameof(kSOUND.BUTTON_CONFIRM), driver.Heard);
        driver.Until("UIBuyCurrencyPopup");
        driver.Tap("UIBuyCurrencyPopup/Confirm");
        driver.Until("StoreSheet");
        // The server stores the purchase but its answer is lost, so the game is restarted without
        // knowing whether it was booked.
        driver.Server.Faults.DropAnswer("set_user_data");
        driver.Tap("StoreSheet/Buy");
        driver.Until("*could not be reached*");
        driver.Restart();
        // Start, pack and first-purchase bonus, counted once. A second grant after the restart
        // would exceed this sum.
        var expected = 50 + crystals + (int)pack.FIRST_BUY_REWARD.QTY;
        Assert.Equal(expected, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Empty(driver.Store.Pending);
        // Restarted again to show that no pending payment is redeemed twice; the purchase count
        // must stay at one.
        driver.Restart();
        Assert.Equal((expected, 1), (DataManager.Instance.GetUserItemCount(Crystal), DataManager.Instance.GetUserBuyCount(pack.INDEX)));
    }

    [Fact]
    public void TheRatesListShowsTheSsrCardsLargeAndRecyclesNineRowsOverTheRest()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)));
        driver.OpenDraws();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Rates");
        driver.Until("UIScoutCardListPopup");
        var rates = driver.Find<UIScoutCardListPopup>();
        var pool = TableManager.Instance.GetScoutData(UIScout.kTYPE.Majorarcana);
        // Card data is also found for a piece's code, so the index is compared with the code to
        // count cards and not their pieces.
        var ssr = pool.Count(row => TableManager.Instance.GetCardData(row.CODE) is { RANK.RARITY: kCARD_RARITY.SSR } card && card.INDEX == row.CODE);
        Assert.Equal(ssr, rates.SSRSlots.Count);
        Assert.All(rates.SSRSlots, slot => Assert.True(slot.IsLarge));
        Assert.Matches(@"^(\[\w+( \w+)?\] [\d.,]+% )+$", driver.Find<Label>("UIScoutCardListPopup/Summary").Text);

        driver.Tap("UIScoutCardListPopup/NormalTab");
        // With nine rows or fewer there would be nothing to recycle, and the scroll check below
        // would be empty.
        Assert.True(pool.Count - ssr > 9);
        Assert.Equal(9, rates.NormalSlots.Count);
        // The chance of a row is worked out against the sum over the whole pool, SSR cards
        // included, although this tab lists the others.
        var total = pool.Sum(row => row.GetProb(UIScout.kTYPE.Majorarcana));
        Assert.Equal(UIScoutCardListPopup.Percent(UIScoutCardListPopup.Chance(rates.ListOfScoutProbData[0], UIScout.kTYPE.Majorarcana, total)), rates.NormalSlots[0].ShownChance);

        driver.Wheel("UIScoutCardListPopup/NormalScroll", -30);
        driver.Step(30);
        // A row's node is named by its position in the list. The nine rows start at 0 to 8, so a
        // name of 9 or more shows that one was used again further down.
        Assert.Contains(rates.NormalSlots, slot => int.Parse(slot.Node.Name, System.Globalization.CultureInfo.InvariantCulture) >= 9);
        StaysUnderTheBackKey(driver, "UIScoutCardListPopup");
        CloseWithoutASound(driver, "UIScoutCardListPopup");
    }

    [Fact]
    public void TheManaRoomRatesListCardsThenPiecesThenItemsWithTheSosItemsLast()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        driver.Tap("UIScout/Rates");
        driver.Until("UIScoutCardListPopup");
        var tables = TableManager.Instance;
        // Ranks a card 0, its piece 1, another item 2 and an item for SOS use 3; card data is
        // asked first because it answers for both cards and pieces.
        int rank(ScoutData row) => tables.GetCardData(row.CODE) is { } card ? card.INDEX == row.CODE ? 0 : 1
            : tables.GetItemData(row.CODE)?.USE == ItemData.kUSE.SosItem ? 3 : 2;
        var ranks = driver.Find<UIScoutCardListPopup>().ListOfScoutProbData.Select(rank).ToList();
        // Items of both kinds must be present, or the order between them would not be tested.
        Assert.Contains(3, ranks);
        Assert.Contains(2, ranks);
        // The list equals its own sorted copy, so the ranks never fall from one row to the next.
        Assert.Equal(ranks.Order(), ranks);
    }

    [Fact]
    public void EachCutInShowsItsOwnInformationLineAndMaxMarkWhateverWasShownBeforeIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var ssr = TableManager.Instance.GetCardListData(CardRankData.kTYPE.Wizard, kCARD_RARITY.SSR);
        // The card and the piece come from two different SSR cards, so owning one says nothing of
        // the other.
        var (atMax, piece) = (ssr[0], ssr[1].PIECE_INDEX);
        driver.EditPlayer(player => player.Card(atMax.INDEX).Pieces(piece, 3)
            .With($$"""{"CARD":{"{{atMax.INDEX}}":{"SKILL_LEVEL":5,"MAX_SKILL_LEVEL":5} } }"""));
        // The edit is made to the stored player, so the game has to start again to load it.
        driver.Restart();
        driver.UntilIdle();
        var skillLevel = TextManager.Instance.GetBundleText(706060);

        // Skip passes over the gold to the second SSR result, which must not keep the line or the mark of the first.
        foreach (var (first, second) in new[] { (piece, atMax.INDEX), (atMax.INDEX, piece) })
        {
            // Pushed hidden, so that the three results are in before it is shown and told to
            // begin.
            GameManager.Instance.Push<UIScoutPickup>(pickup => pickup.Hide(), Constants.kPERFAB_UI_SCOUT_PICK_UP);
            var cutIn = GameManager.Instance.GetObject<UIScoutPickup>()!;
            foreach (var index in new[] { first, Gold, second })
                cutIn.Receive(new ScoutResult { Index = index, Before = index == atMax.INDEX ? 4 : 0, Qty = 1 });
            cutIn.Show();
            cutIn.Notify(UIScoutPickup.kNOFITY.ShowResult);
            driver.Until("UIScoutPickup/Skip");
            Assert.Equal(first, cutIn.ShownIndex);
            driver.Tap("UIScoutPickup/Skip");
            Assert.Equal(second, cutIn.ShownIndex);
            var isCard = second == atMax.INDEX;
            // Checked both ways: the line and the mark must appear for the card at its highest
            // level, and be gone for the piece even if the card was shown first.
            Assert.Equal(isCard, driver.TextOf("UIScoutPickup/Information") == skillLevel);
            Assert.Equal(isCard, cutIn.Node.Find("Max")!.Active);
            driver.Tap("UIScoutPickup/Skip");
            driver.UntilGone(nameof(UIScoutPickup));
        }
    }

    [Fact]
    public void ACutInWritesWhatWasHeldBeforeAndAfterWithThousandsSeparators()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var piece = TableManager.Instance.GetCardListData(CardRankData.kTYPE.Wizard, kCARD_RARITY.SSR)[0].PIECE_INDEX;
        const int Ticket = (int)kITEM.MagicTicket;
        // These are the amounts after the draw, as the cut-in works backwards from what is held
        // now.
        driver.EditPlayer(player => player.Pieces(piece, 1_500).Item(Gold, 12_000).Item(Ticket, 5));
        driver.Restart();
        driver.UntilIdle();

        foreach (var (index, gained, before, after) in new[] { (piece, 2, "1,498", "1,500"), (Gold, 1, "11,999", "12,000"), (Ticket, 1, "4", "5") })
        {
            GameManager.Instance.Push<UIScoutPickup>(pickup => pickup.Hide(), Constants.kPERFAB_UI_SCOUT_PICK_UP);
            var cutIn = GameManager.Instance.GetObject<UIScoutPickup>()!;
            // Results with the same index are gathered into one cut-in: two pieces with 1,500 held
            // give 1,498 before and 1,500 after.
            for (var i = 0; i < gained; i++)
                cutIn.Receive(new ScoutResult { Index = index, Qty = 1 });
            cutIn.Show();
            cutIn.Notify(UIScoutPickup.kNOFITY.ShowResult);
            driver.Until("UIScoutPickup/Skip");
            Assert.Equal((before, after), (driver.TextOf("UIScoutPickup/Before"), driver.TextOf("UIScoutPickup/After")));
            driver.Tap("UIScoutPickup/Skip");
            driver.UntilGone(nameof(UIScoutPickup));
        }
    }
}
