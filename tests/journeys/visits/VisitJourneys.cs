/*
 * Drives the visit map through the game's own screens: seating characters, sending them off,
 * shortening or ending the wait, and collecting what they bring. Each test signs in a player of
 * its own, whose stored VISIT entry sets the starting point through CLEAR_DT, a time in
 * milliseconds, and then goes from the lobby to the map. Checks compare what the screens show with
 * the game's data, which is reached through shared singletons and so belongs to the current
 * driver's player. Pick fills one seat, Send fills the seats and starts the visit, and Collect
 * moves time past its end and takes the result, so a Collect has to follow a Send to the same
 * place. Several tests restart at the end to see that the outcome was stored.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class VisitJourneys
{
    /// <summary>
    /// The episode belongs to the first place and comes when characters 2 and 3 return from it
    /// together. Tests that must not have it play over the map send others.
    /// </summary>
    const int First = 330001, Second = 330002, BonusEpisode = 7801;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Gives null while the player has no entry for the place, so the callers that use the result
    /// directly first seed an entry or send someone there.
    /// </summary>
    static VisitData? Visit(int index) => Data.UserData.VISIT.Find(visit => visit.INDEX == index);

    /// <summary>
    /// The codes are made distinct first because ToDictionary throws on a repeated key, and one
    /// item can be both a fixed reward and a bonus.
    /// </summary>
    static Dictionary<int, int> Holdings(IEnumerable<int> codes) => codes.Distinct().ToDictionary(code => code, Data.GetUserItemCount);

    /// <summary>A player with 500 crystals whose members are away on the first place for some minutes more, on the visit map.</summary>
    static Driver AwayOnTheFirstPlace(int minutesLeft, string members)
    {
        // The members come as the inside of a JSON object, such as "Arcturus":{"CODE":2}. The
        // minutes become milliseconds: 50 gives 3,000,000 added to the player's present time.
        var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(kITEM.Crystal, 500)
            .With("{\"VISIT\":{\"" + First + "\":{\"INDEX\":" + First + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\""
                + (player.Now + minutesLeft * 60_000L) + "\",\"MEMBER\":{" + members + "}}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        // The Disabled view is what a place shows while its visit runs, so waiting for it proves
        // that the seeded entry was taken up.
        driver.Until($"Place{First}/Disabled");
        return driver;
    }

    [Fact]
    public void TheMapsHelpButtonNamesItAndOpensTheVisitPages()
    {
        // The help button is checked twice over: its title must carry text 50027 before the tap,
        // and text 50508 must be on screen once the popup is open.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        Assert.Equal(TextManager.Instance.GetBundleText(50027), driver.TextOf("UIVisit/UIHelpButton/Title"));
        driver.Tap("UIVisit/UIHelpButton/Help");
        driver.Until(nameof(UIHelpPopup));
        driver.Expect(TextManager.Instance.GetBundleText(50508));
    }

    [Fact]
    public void EachPlaceOfTheMapIsJoinedToTheOneBeforeItAndReopeningBuildsNoMore()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        var rows = TableManager.Instance.GetListOfVisitData();
        // For n places there must be n - 1 lines. Each is named after the later place of its pair,
        // stands at the earlier one's X and is turned towards the later one. It runs again after
        // UpdateUI, where a refresh that added lines without reusing or removing the old ones
        // would break the count.
        void AssertTheLines()
        {
            var lines = driver.Find<UIVisit>().Node.GetAllInChildren<UIVisitDecoLine>();
            Assert.Equal(rows.Count - 1, lines.Count);
            foreach (var (before, row) in rows.Zip(rows.Skip(1)))
            {
                var line = Assert.Single(lines, line => line.Node.Name == $"Line{row.INDEX}");
                // Atan2 works in radians while the node's rotation is in degrees. A next place 100
                // further along both axes gives 45.
                var angle = float.RadiansToDegrees(MathF.Atan2(row.POSITION.Y - before.POSITION.Y, row.POSITION.X - before.POSITION.X));
                Assert.Equal(angle, line.Node.Rotation, 0.01);
                Assert.Equal(before.POSITION.X, line.Node.Position.X, 0.01);
            }
        }

        AssertTheLines();
        driver.Find<UIVisit>().UpdateUI();
        driver.UntilIdle();
        AssertTheLines();
    }

    /// <summary>
    /// The map's position falls as the pointer goes left: from the left limit of 190, a drag of
    /// -300 ends at -110.
    /// </summary>
    [Fact]
    public void TheMapFollowsADragOverABuildingOrTheGroundAndStopsDeadAtItsLimits()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8)));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        var map = driver.Find<UIVisit>();
        Assert.Equal(190, map.LeftLimit);
        Assert.Equal(map.LeftLimit, map.MapPosition, 0.5);

        // Begun on a building, the drag moves the map as far as the pointer went, and no popup opens.
        driver.Drag("Place330001/Default", new(-300, 0));
        // The position is read a second after the release, so a map that glided on or sprang back
        // would miss the expected value.
        driver.Wait(1);
        Assert.Equal(map.LeftLimit - 300, map.MapPosition, 0.5);
        driver.ExpectNo(nameof(UIVisitLocationInfoPopup));

        // A drag of 5000 either way asks for far more than the road allows, so the map has to end
        // exactly on the limit.
        driver.Drag("UIVisit/Map", new(-5000, 0));
        driver.Wait(1);
        Assert.Equal(map.RightLimit, map.MapPosition, 0.5);
        driver.Drag("UIVisit/Map", new(5000, 0));
        driver.Wait(1);
        Assert.Equal(map.LeftLimit, map.MapPosition, 0.5);
    }

    [Fact]
    public void APlaceBroughtIntoViewStandsInTheMiddleAtOnceWithinTheRoadsLimits()
    {
        const int last = 330006;
        // The visit has ten minutes left, which keeps its member out during the test and gives the
        // map a Bar0 to tap at the end.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8).With("{\"VISIT\":{\"" + last + "\":{\"INDEX\":"
            + last + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\"" + (player.Now + 600_000) + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2}}}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        var map = driver.Find<UIVisit>();
        var rows = TableManager.Instance.GetListOfVisitData();
        // The right limit is the negated sum of the first and last places' X, but never above
        // zero. With X values of 100 and 2000 it is -2100.
        Assert.Equal(Math.Min(0, -(rows[0].POSITION.X + rows[^1].POSITION.X)), map.RightLimit);
        // Three cases: a place along the road is centred at minus its own X, the last is held back
        // by the right limit, and the first goes no further than the left limit.
        foreach (var (row, expected) in new[] { (rows[1], -rows[1].POSITION.X), (rows[^1], map.RightLimit), (rows[0], Math.Min(map.LeftLimit, -rows[0].POSITION.X)) })
        {
            // No wait stands between the call and the check, so a map that slid to the place over
            // time would fail here.
            map.FocusOn(row.INDEX);
            Assert.Equal(expected, map.MapPosition, 0.5);
        }

        // The bar of the member out there brings the last place, as far as the road goes.
        map.FocusOn(rows[0].INDEX);
        driver.Tap("UIVisit/Bar0");
        Assert.Equal(map.RightLimit, map.MapPosition, 0.5);
    }

    [Fact]
    public void ARequirementOnAPlaceStillClosedNeverShowsAsMetWhateverItsCounts()
    {
        const int closed = 330003;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8)));
        // No visits asked of either place: the open one is met, the closed one is not, and neither can be gone to.
        TableManager.Instance.GetVisitData(Second)!.IF = [new() { INDEX = closed, QTY = 0 }, new() { INDEX = First, QTY = 0 }];
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        driver.Tap($"Place{Second}/Lock");
        driver.Until("UIVisitOpenPopup");
        // Both needs read 0 / 0 and both carry the Closed mark, but Met may show for the open
        // place alone. Checking Met and Unmet separately also catches both or neither being shown.
        foreach (var (place, met) in new[] { (closed, false), (First, true) })
        {
            Assert.Equal("0 / 0", driver.TextOf($"Need{place}/Count"));
            Assert.Equal(met, driver.Shows($"Need{place}/Met"));
            Assert.Equal(!met, driver.Shows($"Need{place}/Unmet"));
            driver.Expect($"Need{place}/Closed");
        }

        // A tap on the Closed mark must lead nowhere, so the popup has to be still there.
        driver.Tap($"Need{closed}/Closed");
        driver.Expect("UIVisitOpenPopup");
    }

    [Fact]
    public void MembersOfPlacesOutOfViewAreInTheStripFromTheStartAndShowTheirReturnOnceTheirPlaceIsSeenAgain()
    {
        const int waiting = 330005, running = 330006;
        static string Entry(int place, long clearDt, int code) => "\"" + place + "\":{\"INDEX\":" + place + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\""
            + clearDt + "\",\"MEMBER\":{\"m\":{\"CODE\":" + code + "}}}";
        // Character 3's visit ended a minute ago and character 2's ends in five seconds, so the
        // strip starts with one face of each kind: Back for 3, Sweat for 2.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8)
            .With("{\"VISIT\":{" + Entry(waiting, player.Now - 60_000, 3) + "," + Entry(running, player.Now + 5_000, 2) + "}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        driver.Step(2);
        driver.Expect("Strip/Faces/Away3/Back");
        driver.ExpectNo("Strip/Faces/Away3/Sweat");
        driver.Expect("Strip/Faces/Away2/Sweat");

        // Its time up, the bar shows the member back at once; the strip follows the places' visibility, so its face changes once the
        // place has been seen and has left the view again.
        driver.Wait(6);
        Assert.True(driver.Find<UIVisit>().Bars.Single(bar => bar.VisitIndex == running && bar.kNAME_SLOT == BaseVisitNameSlot.kSLOT_STATE.On).ObjectOfNoti.Active);
        driver.Expect("Strip/Faces/Away2/Sweat");
        driver.ExpectNo("Strip/Faces/Away2/Back");
        // Bringing the place into view takes the face out of the strip. Moving away again puts it
        // back, now drawn from the finished visit.
        driver.Find<UIVisit>().FocusOn(running);
        driver.Step(2);
        driver.ExpectNo("Strip/Faces/Away2");
        driver.Find<UIVisit>().FocusOn(330001);
        driver.Step(2);
        driver.Expect("Strip/Faces/Away2/Back");
    }

    [Fact]
    public void WithOneBarOpenOnlyTheFirstSeatTakesAPickAndTheSecondSaysSo()
    {
        // Level 1 gives one open seat. Level 4, set further down, is enough for the second.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(1)));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");
        driver.Tap($"Place{First}/Default");
        driver.Until("UIVisitLocationInfoPopup");

        driver.Expect("Slot0/Plus");
        driver.Expect("Slot1/Lock");
        // A locked seat answers with text 500026 and must not open the character list.
        driver.Tap("Slot1");
        driver.Expect(TextManager.Instance.GetBundleText(500026));
        Assert.Null(GameManager.Instance.GetObject<UIVisitCharacterPopup>());
        // The second pick goes to the same seat, so 3 replaces 2 and does not join it.
        Pick(driver, 0, 2);
        Pick(driver, 0, 3);
        Assert.Equal([3], Popup.Selected);
        driver.Tap("UIVisitLocationInfoPopup/Close");

        // The bars follow the level when the map comes up again.
        driver.EditPlayer(player => player.Level(4));
        driver.Tap("UIVisit/Back");
        driver.Tap("Visit");
        driver.Tap($"Place{First}/Default");
        driver.Until("UIVisitLocationInfoPopup");
        driver.Expect("Slot1/Plus");
        driver.ExpectNo("Slot1/Lock");
    }

    [Fact]
    public void APickEmptiesMovesOrFillsASeatAndTheSumsFollow()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(4)));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Tap($"Place{First}/Default");
        driver.Until("UIVisitLocationInfoPopup");
        var row = TableManager.Instance.GetVisitData(First)!;
        // The time line is text 7718 with the place's TIME filled in. The reward line shows
        // REWARD[1] for one member, and the total further down multiplies it by the seats taken.
        Assert.Equal(string.Format(TextManager.Instance.GetBundleText(7718), row.TIME), driver.TextOf("UIVisitLocationInfoPopup/Time"));
        Assert.Equal(row.REWARD[1].QTY.ToString(), driver.TextOf("UIVisitLocationInfoPopup/Reward"));
        // Start has to stay disabled while no seat is taken, both before the first pick and again
        // after the seat is emptied.
        Assert.False(driver.Find<Button>("UIVisitLocationInfoPopup/Start").Interactable);

        // The one already in the seat, picked again, leaves it.
        Pick(driver, 0, 3);
        Assert.Equal("1", driver.TextOf("UIVisitLocationInfoPopup/Members"));
        Pick(driver, 0, 3);
        Assert.Empty(Popup.Selected);
        Assert.False(driver.Find<Button>("UIVisitLocationInfoPopup/Start").Interactable);

        // One who sits in the other seat moves into a taken seat, whose occupant leaves.
        Pick(driver, 0, 2);
        Pick(driver, 1, 5);
        Assert.Equal((row.REWARD[1].QTY * 2).ToString(), driver.TextOf("UIVisitLocationInfoPopup/Total"));
        // Seats 0 and 1 hold 2 and 5. Picking 2 for seat 1 sends 5 away and moves 2 over, which
        // leaves seat 0 empty; a CharacterIndex of 0 stands for an empty seat. The total falls
        // back to one member's share.
        Pick(driver, 1, 2);
        Assert.Equal([2], Popup.Selected);
        Assert.Equal((0, 2), (Popup.ListLocationPopupSlot[0].CharacterIndex, Popup.ListLocationPopupSlot[1].CharacterIndex));
        Assert.Equal(("1", row.REWARD[1].QTY.ToString()), (driver.TextOf("UIVisitLocationInfoPopup/Members"), driver.TextOf("UIVisitLocationInfoPopup/Total")));

        // ... but into an empty seat only leaves the other one.
        Pick(driver, 0, 2);
        Assert.Empty(Popup.Selected);
        Assert.Equal((0, 0), (Popup.ListLocationPopupSlot[0].CharacterIndex, Popup.ListLocationPopupSlot[1].CharacterIndex));
    }

    /// <summary>
    /// Looked up at each use, so a popup that was closed and opened again is not confused with the
    /// earlier one. It may be read only while the popup is open.
    /// </summary>
    static UIVisitLocationInfoPopup Popup => GameManager.Instance.GetObject<UIVisitLocationInfoPopup>()!;

    /// <summary>Touches a seat and picks a character for it from the list.</summary>
    static void Pick(Driver driver, int seat, int member)
    {
        // The location popup must be open already. Busy marks characters who are out on a visit,
        // not those sitting in this popup's seats, so picking a seated one again passes the check.
        // Waiting for the list to go leaves the seats free for the next tap.
        driver.Tap($"UIVisitLocationInfoPopup/Slot{seat}");
        driver.Until("UIVisitCharacterPopup");
        driver.ExpectNo($"Member{member}/Busy");
        driver.Tap($"Member{member}/Pick");
        driver.UntilGone("UIVisitCharacterPopup");
    }

    [Fact]
    public void TwoSentAwayComeBackAfterARestartWithWhatTheResultShowsAndCanGoAgain()
    {
        // The second place is stored as idle with no visits made, so it can be tapped as a place
        // to visit while the first one is still busy.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8)
            .With("{\"VISIT\":{\"" + Second + "\":{\"INDEX\":" + Second + ",\"IS_ACTIVE\":false,\"CLEAR_DT\":0,\"QTY\":0}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until("UIVisit");

        driver.Tap($"Place{First}/Default");
        driver.Until("UIVisitLocationInfoPopup");
        Pick(driver, 0, 2);
        Pick(driver, 1, 3);
        driver.Tap("UIVisitLocationInfoPopup/Start");
        driver.UntilIdle();
        driver.UntilGone("UIVisitLocationInfoPopup");
        // The codes are sorted before comparing, so the test does not depend on the order in which
        // the members are stored.
        Assert.Equal([2, 3], Visit(First)!.MEMBER.Select(member => member.CODE).Order());

        // A send-off shows one of the two for a moment, then the map comes back by itself.
        driver.Expect("UIVisitStart/Title");
        var sendOff = driver.Find<UIVisitStart>();
        Assert.Equal(First, sendOff.VisitIndex);
        // Either of the two may be shown, so the test accepts both and then holds the picture to
        // the one that was chosen.
        Assert.Contains((int)sendOff.ShownCharacter, new[] { 2, 3 });
        driver.Wait(0.5f);
        Assert.Equal($"{sendOff.ShownCharacter}_Win_Frame", driver.Find<Picture>("UIVisitStart/Character").Texture?.Name);
        driver.UntilGone("UIVisitStart", 3);
        driver.Expect($"Place{First}/Disabled");
        driver.ExpectNo("Away2");

        // Scrolled out of view, the two wait in the strip, and a tap on one brings their place back.
        driver.Drag("UIVisit/Map", new(-1000, 0));
        driver.Wait(1);
        driver.Expect("Strip/Faces/Away2");
        driver.Expect("Strip/Faces/Away3");
        driver.Tap("Strip/Faces/Away2");
        driver.Wait(1.5f);
        driver.ExpectNo("Away2");

        // Busy characters cannot be picked for another place.
        driver.Tap($"Place{Second}/Default");
        driver.Tap("UIVisitLocationInfoPopup/Slot0");
        driver.Until("UIVisitCharacterPopup");
        driver.Expect("Member2/Busy");
        // The expected text is worked out from the running visit's CLEAR_DT, so the time in the
        // list has to agree with the place's own clock.
        Assert.Equal(Countdown.Format(Countdown.SecondsTo(Visit(First)!.CLEAR_DT), Countdown.kFORM.HourMinuteSecond), driver.TextOf("Member2/Left"));
        driver.Tap("Member2");
        driver.Expect(TextManager.Instance.GetBundleText(500024));
        driver.Tap("UIVisitCharacterPopup/Close");
        Assert.Empty(Popup.Selected);
        driver.Tap("UIVisitLocationInfoPopup/Close");

        var row = TableManager.Instance.GetVisitData(First)!;
        // TIME is in minutes. The two extra seconds put the clock clearly past CLEAR_DT instead of
        // right on it.
        driver.Restart(TimeSpan.FromMinutes(row.TIME) + TimeSpan.FromSeconds(2));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until($"Place{First}/Result");

        // Gathers the items that any bonus roll in the table could give, with the place's fixed
        // rewards. Favour is left out because it is kept per character and is compared on its own
        // below.
        var rewardCodes = TableManager.Instance.GetListOfVisitRewardData().SelectMany(reward => reward.BONUS_REWARD).Select(bonus => bonus.ITEM_CODE)
            .Concat(row.REWARD.Select(reward => reward.ITEM_CODE)).Where(code => code != (int)kITEM.Favor).ToList();
        var before = Holdings(rewardCodes);
        var favorBefore = new[] { 2, 3 }.ToDictionary(code => code, code => Data.GetUserCharacterData(code)?.ACCUMULATE_FAVOR ?? 0);
        driver.Tap($"Place{First}/Result");
        driver.UntilIdle();
        driver.Until("UIVisitEndGoldGet", 5);

        // One item can appear in several entries, fixed and rolled, so the quantities are summed
        // by code. Items whose count did not change are dropped from the gains. The two must then
        // match exactly: nothing shown without being paid, and nothing paid without being shown.
        var shown = driver.Find<UIVisitEndGoldGet>().Shown.GroupBy(item => item.Code).ToDictionary(group => group.Key, group => group.Sum(item => item.Qty));
        var gained = Holdings(rewardCodes).Where(pair => pair.Value != before[pair.Key]).ToDictionary(pair => pair.Key, pair => pair.Value - before[pair.Key]);
        Assert.Equal(gained.OrderBy(pair => pair.Key), shown.OrderBy(pair => pair.Key));
        // At least two members' shares are expected and not exactly two, because a bonus roll may
        // add more of the same item.
        Assert.True(shown.GetValueOrDefault(row.REWARD[1].ITEM_CODE) >= row.REWARD[1].QTY * 2);
        // Favour is not divided: each of the two receives the full REWARD[0] quantity.
        foreach (var code in new[] { 2, 3 })
            Assert.Equal(favorBefore[code] + row.REWARD[0].QTY, Data.GetUserCharacterData(code)!.ACCUMULATE_FAVOR);
        driver.Until("UILikePopup");

        driver.Tap("UIVisitEndGoldGet/Close");
        driver.UntilIdle();
        // Taking the result empties the seats and counts one visit. The restart that follows
        // checks that this was stored and not just held in memory.
        Assert.Empty(Visit(First)!.MEMBER);
        Assert.Equal(1, Visit(First)!.QTY);

        driver.Restart();
        Assert.Empty(Visit(First)!.MEMBER);
        Assert.False(Visit(First)!.IS_ACTIVE);
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Tap($"Place{First}/Default");
        driver.Tap("UIVisitLocationInfoPopup/Slot0");
        driver.Until("UIVisitCharacterPopup");
        driver.ExpectNo("Member2/Busy");
        driver.ExpectNo("Member3/Busy");
        driver.Tap("UIVisitCharacterPopup/Close");
        driver.Tap("UIVisitLocationInfoPopup/Close");

        // A closed place lists what it waits for, with a way to the place that is open.
        driver.Tap("Place330003/Lock");
        driver.Until("UIVisitOpenPopup");
        driver.Back();
        driver.Step(10);
        driver.Expect("UIVisitOpenPopup");
        Assert.Equal("0 / 1", driver.TextOf($"Need{Second}/Count"));
        // Go has to open the popup of the place that is needed, so the title is compared with the
        // second place's name.
        driver.Tap($"Need{Second}/Go");
        driver.Until("UIVisitLocationInfoPopup");
        Assert.Equal(TextManager.Instance.GetBundleText(TableManager.Instance.GetVisitBundleTextIndex(Second).NAME), driver.TextOf("UIVisitLocationInfoPopup/Title"));
    }

    /// <summary>
    /// Starts on the map with the place idle, and seats the members in the order given: the first
    /// in seat 0, the next in seat 1. It returns once the send-off has gone and the map can be
    /// tapped again.
    /// </summary>
    static void Send(Driver driver, int place, params int[] members)
    {
        driver.Tap($"Place{place}/Default");
        driver.Until("UIVisitLocationInfoPopup");
        foreach (var (member, seat) in members.Select((member, seat) => (member, seat)))
            Pick(driver, seat, member);
        driver.Tap("UIVisitLocationInfoPopup/Start");
        driver.UntilIdle();
        driver.UntilGone("UIVisitLocationInfoPopup");
        driver.UntilGone("UIVisitStart", 3);
        // Only the stored codes are sorted, so callers must pass members in ascending order: 3, 4
        // passes, while 4, 3 would fail although the right two were sent.
        Assert.Equal(members, Visit(place)!.MEMBER.Select(member => member.CODE).Order());
    }

    /// <summary>Comes back once the visit is over and takes what it brought, without an advert.</summary>
    /// <returns>What the results showed.</returns>
    static List<(int Code, int Qty)> Collect(Driver driver, int place)
    {
        // The restart moves the clock past the visit's end and leaves the map, so the way through
        // the lobby has to be taken again.
        driver.Restart(TimeSpan.FromMinutes(TableManager.Instance.GetVisitData(place)!.TIME) + TimeSpan.FromSeconds(2));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Tap($"Place{place}/Result");
        driver.UntilIdle();
        driver.Until("UIVisitEndGoldGet", 5);
        driver.Until("UILikePopup");
        // Copied before the popup is closed, so the caller can still compare the items afterwards.
        var shown = driver.Find<UIVisitEndGoldGet>().Shown.ToList();
        driver.Tap("UIVisitEndGoldGet/Close");
        driver.UntilIdle();
        return shown;
    }

    [Fact]
    public void TheNextVisitAfterAFinishedOneTakesOtherMembersAndPaysOnlyForThem()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(4)));
        // The quantity for one member. Single also fails the test if the place has no gold reward
        // or more than one.
        var gold = TableManager.Instance.GetVisitData(First)!.REWARD.Single(reward => reward.ITEM_CODE == (int)kITEM.Gold).QTY;
        driver.OpenLobby();
        driver.Tap("Visit");
        // Neither brings the place's bonus episode, which would play over the map.
        Send(driver, First, 3, 4);
        Collect(driver, First);

        int[] wizards = [3, 4, 5];
        // Taken after the first visit was paid, so 3 and 4 already have their share and any
        // further rise would come from the second visit.
        var favor = wizards.ToDictionary(code => code, code => Data.GetUserCharacterData(code)?.ACCUMULATE_FAVOR ?? 0);
        var held = Data.GetUserItemCount(kITEM.Gold);
        Send(driver, First, 5);
        var shown = Collect(driver, First);

        // Only character 5 went this time, so gold rises by one share. Had 3 and 4 stayed on the
        // visit, it would have been three.
        Assert.Equal(held + gold, Data.GetUserItemCount(kITEM.Gold));
        Assert.Equal(gold, shown.Where(item => item.Code == (int)kITEM.Gold).Sum(item => item.Qty));
        Assert.Equal([favor[3], favor[4]], new[] { 3, 4 }.Select(code => Data.GetUserCharacterData(code)?.ACCUMULATE_FAVOR ?? 0));
        Assert.True(Data.GetUserCharacterData(5)?.ACCUMULATE_FAVOR > favor[5]);

        driver.Restart();
        // Both visits are counted, and no member is left at the place after the restart.
        Assert.Equal((2, 0), (Visit(First)!.QTY, Visit(First)!.MEMBER.Count));
    }

    [Fact]
    public void AnAdCutsTheTimeCrystalsEndItAnotherAdDoublesTheItemsAndTheBonusEpisodeAndNextPlaceOpen()
    {
        // Characters 2 and 3 are the pair who bring the bonus episode, which the later part of the
        // test needs. Fifty minutes leave time over after an ad's cut of thirty.
        using var driver = AwayOnTheFirstPlace(50, "\"Arcturus\":{\"CODE\":2},\"Spica\":{\"CODE\":3}");
        var end = Visit(First)!.CLEAR_DT;

        driver.Tap($"Place{First}/Disabled");
        driver.Until("UIVisitTimeReducing");
        // The time-skip and the result popups close by their own buttons only.
        driver.Back();
        driver.Step(10);
        driver.Expect("UIVisitTimeReducing");
        driver.Tap("UIVisitTimeReducing/Ads");
        driver.WatchAd();
        driver.UntilIdle();
        // The ad moves the stored end itself by exactly thirty minutes, so the comparison does not
        // depend on how long the test took.
        Assert.Equal(end - 30 * 60_000L, Visit(First)!.CLEAR_DT);
        Assert.Equal(1, Data.UserData.VISIT_REWARD_COUNT);
        Assert.Equal("-00:30:00", driver.TextOf($"Place{First}/Minus"));

        driver.Tap($"Place{First}/Disabled");
        driver.Until("UIVisitTimeReducing");
        var left = (int)NetworkManager.Instance.GetRemainSec(Visit(First)!.CLEAR_DT);
        var price = UIVisitTimeReducing.GetCurrentCrystalPay(left);
        // The price is 2 plus 2 for each full 600 seconds left. About twenty minutes remain, right
        // at a step: 1200 seconds cost 6 and 1199 cost 4. The lower bound allows two seconds to
        // pass between the reading and the price.
        Assert.InRange(price, 2 + 2 * ((left - 2) / 600), 2 + 2 * (left / 600));
        var crystals = Data.GetUserItemCount(kITEM.Crystal);
        driver.Tap("UIVisitTimeReducing/Crystal");
        driver.UntilIdle();
        // The payment may be one step of 2 below the price read earlier, as another 600-second
        // mark can pass before the tap takes effect.
        Assert.InRange(crystals - Data.GetUserItemCount(kITEM.Crystal), price - 2, price);
        // Paying ends the visit outright: the end time is cleared to 0 and not set to the present.
        Assert.Equal(0, Visit(First)!.CLEAR_DT);
        Assert.False(Visit(First)!.IS_ACTIVE);

        driver.Until("UIVisitEndGoldGet", 5);
        driver.Back();
        driver.Step(10);
        driver.Expect("UIVisitEndGoldGet");
        var shown = driver.Find<UIVisitEndGoldGet>().Shown.ToList();
        // The items have been paid once by now. Counting here means that the ad must add the whole
        // shown amount a second time.
        var before = Holdings(shown.Select(item => item.Code));
        driver.Tap("UIVisitEndGoldGet/Ads");
        driver.WatchAd();
        driver.UntilIdle();
        foreach (var group in shown.GroupBy(item => item.Code))
            Assert.Equal(before[group.Key] + group.Sum(item => item.Qty), Data.GetUserItemCount(group.Key));
        // The time cut and the doubling share one counter, so two ads make 2.
        Assert.Equal(2, Data.UserData.VISIT_REWARD_COUNT);
        driver.Until(() => StoryManager.Instance.IsPlayingStory);
        // The first finished visit is what opens the second place. ClickOpen is checked before the
        // episode plays, so the opening does not wait for the story's end.
        Assert.Equal(UIVisitSlot.kVISIT_ACTIVE_TYPE.ClickOpen, TableManager.Instance.GetIsOpenVisit(Second));

        // The bonus episode opens on its title card, plays to its end, and gives the map back.
        driver.Until("UIStoryTitle");
        driver.Until(() => StoryManager.Instance.IsPlay() && StoryManager.Instance.GetCurrentIndex() >= 1, what: "the first line");
        Assert.NotEmpty(driver.PlayToTheEnd());
        driver.Until($"UIVisit/Place{Second}");
        // The pending-story flag has to be down once the episode is over, while the story's own
        // record stays and must also survive the restart.
        Assert.False(VisitClearRewardManager.Instance.StoryCheck);
        Assert.NotNull(Data.GetStoryUserData(BonusEpisode, kSTORY_TYPE.Visit));

        driver.Restart();
        Assert.Equal((1, 2), (Visit(First)!.QTY, Data.UserData.VISIT_REWARD_COUNT));
        Assert.NotNull(Data.GetStoryUserData(BonusEpisode, kSTORY_TYPE.Visit));
    }

    [Fact]
    public void AnAdCutLongerThanTheTimeLeftBringsTheVisitHomeAtOnceWithoutCrystals()
    {
        // Twenty minutes are fewer than the thirty an ad takes off, so the cut reaches past the
        // end of the visit.
        using var driver = AwayOnTheFirstPlace(20, "\"Arcturus\":{\"CODE\":2}");
        var crystals = Data.GetUserItemCount(kITEM.Crystal);

        driver.Tap($"Place{First}/Disabled");
        driver.Until("UIVisitTimeReducing");
        driver.Tap("UIVisitTimeReducing/Ads");
        driver.WatchAd();
        driver.Until("UIVisitEndGoldGet", 5);
        driver.ExpectNo("UIVisitTimeReducing");

        // The bonus roll can itself bring crystals. Adding those shown to the starting count keeps
        // the check exact: a charge for ending the visit would leave fewer.
        var rolled = driver.Find<UIVisitEndGoldGet>().Shown.Where(item => item.Code == (int)kITEM.Crystal).Sum(item => item.Qty);
        Assert.Equal(crystals + rolled, Data.GetUserItemCount(kITEM.Crystal));
        Assert.Equal((1, false, 1), (Visit(First)!.QTY, Visit(First)!.IS_ACTIVE, Data.UserData.VISIT_REWARD_COUNT));
    }

    [Theory]
    [InlineData("en", "Image_Text_VisitReward_en")]
    [InlineData("ko", "Image_Text_VisitReward_kr")]
    public void AResultWiderThanItsPanelGlidesOnToItsLastItemUnderTheTitleOfThePlayersLanguage(string language, string title)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(8).With(
            "{\"VISIT\":{\"" + First + "\":{\"INDEX\":" + First + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\"" + (player.Now - 1000)
            + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2}}}}}")) with
        { Language = language });
        // The place's own roll always brings eight items, more than the panel holds.
        const int Roll = 339999;
        // Each of the eight entries has a probability of 100 with and without VIP, and equal
        // minimum and maximum. The roll therefore always gives quantities 1 to 8, and the list's
        // length does not depend on chance.
        TableManager.Instance.GetListOfVisitRewardData().Add(new VisitRewardData
        {
            INDEX = Roll,
            BONUS_REWARD = [.. Enumerable.Range(0, 8).Select(n => new VisitBonusRewardData { ITEM_CODE = (int)kITEM.Gold, MIN_QTY = n + 1, MAX_QTY = n + 1, PROB = 100, VIP_PROB = 100 })],
        });
        // Points the first place at the added roll. It has to be done before the result is tapped,
        // since that is when the reward is worked out.
        TableManager.Instance.GetVisitData(First)!.NORMAL_ITEM_REWARD = Roll;
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until($"Place{First}/Result");
        driver.Tap($"Place{First}/Result");
        driver.Until("UIVisitEndGoldGet", 5);
        // Gives the list time to glide to its end before any position is measured.
        driver.Wait(2);

        var items = driver.Find<UIVisitEndGoldGet>().Shown.ToList();
        // Guards the fixture: a short list would not glide, and the position check below would
        // then fail for a misleading reason.
        Assert.True(items.Count >= 8, "the fixture needs a list wider than the panel");
        var view = driver.Find("UIVisitEndGoldGet/Items").WorldBox;
        var last = driver.Find($"UIVisitEndGoldGet/Item{items.Count - 1}").WorldBox;
        // The last item's left edge must meet the panel's left edge within 2 units. The first item
        // must have left the panel by then.
        Assert.InRange(last.Left - view.Left, -2, 2);
        driver.ExpectNo("UIVisitEndGoldGet/Item0");
        Assert.Equal(title, driver.Find<Sprite>("UIVisitEndGoldGet/Title").SpriteName);
    }

    [Fact]
    public void TheTimeSkipPopupTradesItsClockForFinishedWhenTheTimeRunsOut()
    {
        // The visit ends 20,000 ms, or twenty seconds, after sign-in. That is long enough to see
        // the clock running and well inside the 30 allowed for the change below.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()
            .With("{\"VISIT\":{\"" + First + "\":{\"INDEX\":" + First + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\"" + (player.Now + 20_000L)
                + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2}}}}}")));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Tap($"Place{First}/Disabled");
        driver.Until("UIVisitTimeReducing/Clock/Hourglass");
        driver.ExpectNo("UIVisitTimeReducing/Clock/Finished");
        // Under the place's name the popup holds its clock and its two buttons, and no question line.
        driver.ExpectNo("UIVisitTimeReducing/Call them home*");

        // The popup is left open while the time runs out. Finished must take the place of both the
        // hourglass and the time, not stand beside them.
        driver.Until("UIVisitTimeReducing/Clock/Finished", 30);
        driver.ExpectNo("UIVisitTimeReducing/Clock/Hourglass");
        driver.ExpectNo("UIVisitTimeReducing/Clock/Time");
    }

    /// <summary>Fifty minutes left cost 2 + 2 × 4 = 10 crystals; the day's five visit ads are used up in the second case.</summary>
    [Theory]
    [InlineData(500, 0, "[FFFFFF]10", true)]
    [InlineData(3, 5, "[FF0000]10", false)]
    public void TheTimeSkipPopupColoursItsPriceByTheCrystalsHeldAndDisablesItsAdAtTheDaysLimit(int crystals, int adsWatched, string price, bool canWatch)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Item(kITEM.Crystal, crystals)
            .With("{\"VISIT\":{\"" + First + "\":{\"INDEX\":" + First + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\""
                + (player.Now + 50 * 60_000L) + "\",\"MEMBER\":{\"Arcturus\":{\"CODE\":2}}}}}")));
        driver.OpenLobby();
        // The day's first login clears the count, so the ads of today are counted here, after it.
        Data.UserData.VISIT_REWARD_COUNT = adsWatched;
        driver.Tap("Visit");
        driver.Until($"Place{First}/Disabled");
        // Remembers which items the top bar lists on the map. The popup narrows it to crystals,
        // and closing the popup must restore the same list.
        var bar = driver.Find<UITopBar>().GetCurrentItemList();

        driver.Tap($"Place{First}/Disabled");
        driver.Until("UIVisitTimeReducing/Clock/Hourglass");
        // The label's text carries its colour code in front: white when the crystals held cover
        // the price of 10, as 500 do, and red when they do not, as with 3.
        Assert.Equal(price, driver.Find<Label>("UIVisitTimeReducing/Crystal/Price").Text);
        Assert.Equal(canWatch, driver.Find<Button>("UIVisitTimeReducing/Ads").Interactable);
        Assert.Equal([(int)kITEM.Crystal], driver.Find<UITopBar>().GetCurrentItemList());

        driver.Tap("UIVisitTimeReducing/Close");
        driver.UntilIdle();
        driver.ExpectNo("UIVisitTimeReducing");
        Assert.Equal(bar, driver.Find<UITopBar>().GetCurrentItemList());
    }

    [Fact]
    public void AForcedChatWaitingWhenABonusEpisodeEndsPlaysInPlaceOfTheMap()
    {
        const int forcedChat = 6301;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()));
        driver.OpenLobby();
        driver.Tap("Visit");
        driver.Until($"Place{First}");
        // Starts the episode directly, without a visit, as only what follows its end matters here.
        StoryManager.Instance.StartStory(BonusEpisode, kSTORY_TYPE.Visit, isFree: true);
        driver.Until(() => StoryManager.Instance.IsPlay() && StoryManager.Instance.GetCurrentIndex() >= 1, what: "the first line");
        // The chat is reserved while the episode is already playing, so it is still waiting when
        // the episode ends. The check on the result makes sure that the reservation was accepted.
        Assert.True(TalkManager.Instance.ReserveForceTalk(forcedChat));

        driver.PlayToTheEnd();
        driver.Until("UITalk");
        // An open chat screen alone is not enough: the chat being played must be the reserved one.
        driver.Until(() => TalkManager.Instance.PlayingTalk?.INDEX == forcedChat, what: "the reserved chat to play");
    }
}
