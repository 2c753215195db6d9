/*
 * Plays the card screens from the outside, by taps, holds and drags on a driven game, and checks
 * what the screens show, which sounds are heard and what is stored. The tests build their own
 * signed-in player through Driver, open a screen, wait for popups with Until and UntilGone, then
 * compare the screens with DataManager and TableManager. Where a change has to last, the test
 * waits for idle, calls Restart and reads the player's data again. Two helpers at the middle of
 * the class follow a path from the pieces tab to the screen it leads to; tests that use them must
 * set up the player and the path first.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class CardJourneys
{
    /// <summary>
    /// Some tests repeat these numbers as text inside JSON, such as 200010 for Rounds and 200001
    /// for Hearth, so a number changed here must be changed there too.
    /// </summary>
    const int Hearth = 200001, Tide = 200003, Rounds = 200010, Weeding = 200019, Toast = 200025, Leaned = 200031, Fireflies = 200002, Dawn = 200007;
    const int Gold = (int)kITEM.Gold;

    /// <summary>
    /// Copies the list, so an order taken before a tap stays as it was when the screen sorts again.
    /// </summary>
    static List<int> Shown(Driver driver) => [.. driver.Find<UISorcerers>().ListOfCard];

    /// <summary>
    /// The entries are looked for among inactive nodes as well before the first tap, which proves
    /// that they do not exist yet and are not merely hidden.
    /// </summary>
    [Fact]
    public void TheSortListMakesItsEntriesOnFirstOpeningWithTheFirstMarked()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Toast, level: 8).Card(Hearth, level: 20)));
        driver.OpenCards();
        var control = driver.Find("UISorcerers/SortMode");
        Assert.Empty(control.GetAllInChildren<UIPopuplistSlot>(includeInactive: true));
        // With no mode picked yet the higher level comes first: Hearth at 20, then Toast at 8.
        Assert.Equal([Hearth, Toast], Shown(driver));

        driver.Tap("UISorcerers/SortMode");
        Assert.Equal(4, control.GetAllInChildren<UIPopuplistSlot>().Count);
        Assert.All(control.GetAllInChildren<UIPopuplistSlot>(), slot => Assert.Equal(RenderLayer.Popup, slot.Node.Layer));
        // An entry counts as marked when one of its direct children is active and carries a
        // Sprite. Single makes the test fail if a mode has no entry or two.
        bool Checked(string mode) => control.GetAllInChildren<UIPopuplistSlot>().Single(slot => slot.Node.Name == mode).Node.Children
            .Any(child => child.Active && child.Get<Sprite>() is not null);
        Assert.True(Checked("Level"));
        Assert.False(Checked("Rare"));
        driver.Tap("UISorcerers/SortMode/Rare");
        driver.Tap("UISorcerers/SortMode");
        Assert.True(Checked("Rare"));
        Assert.False(Checked("Level"));
    }

    /// <summary>A tap beside the open list closes it, unless the list is locked.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapBesideTheSortListClosesItUnlessItIsLocked(bool isLocked)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Toast)));
        driver.OpenCards();
        var list = driver.Find("UISorcerers/SortMode").Get<UICustomPopuplist>()!;
        list.IsLockTouchExit = isLocked;
        driver.Tap("UISorcerers/SortMode");
        Assert.True(list.IsOpen);

        // The count label serves only as a place outside the list. Unlocked, the tap must leave
        // IsOpen false; locked, it must leave it true, so the expected value is isLocked itself.
        driver.Tap("UISorcerers/CountValue");
        Assert.Equal(isLocked, list.IsOpen);
    }

    /// <summary>
    /// Follows one set of five cards through sorting, the detail view's arrows and the way out,
    /// because the later steps rely on the reversed order that the sort leaves behind.
    /// </summary>
    [Fact]
    public void TheCollectionSortsBothWaysStepsRoundItsCardsAndForgetsWhatWasNew()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Toast, level: 8).Card(Hearth, level: 20).Card(Weeding, level: 30)
            .Card(Rounds, level: 12).Card(Leaned).With("""{"CARD":{"200010":{"IS_NEW":true}}}""")));
        driver.OpenCards();
        // Levels 30, 20, 12 and 8 in falling order. Leaned is missing because it is listed on the
        // second tab, which is checked next.
        Assert.Equal([Weeding, Hearth, Rounds, Toast], Shown(driver));
        // The lobby's start of a new day clears the marks; this card is new again since.
        driver.EditPlayer(player => player.With("""{"CARD":{"200010":{"IS_NEW":true}}}"""));

        driver.Tap("UISorcerers/2");
        Assert.Equal([Leaned], Shown(driver));
        driver.Tap("UISorcerers/1");

        driver.Tap("UISorcerers/SortMode");
        driver.Tap("UISorcerers/SortMode/Rare");
        Assert.Equal([Hearth, Rounds, Weeding, Toast], Shown(driver));
        // The direction only turns its label; the next sort, here picking the mode again, follows it.
        driver.Heard.Clear();
        driver.Tap("UISorcerers/Way");
        Assert.Equal([Hearth, Rounds, Weeding, Toast], Shown(driver));
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        driver.Tap("UISorcerers/SortMode");
        driver.Tap("UISorcerers/SortMode/Rare");
        // The exact reverse of the falling order. Rounds now stands at position 2, and the tap on
        // tile 0002 below depends on that.
        Assert.Equal([Toast, Weeding, Rounds, Hearth], Shown(driver));
        Assert.Equal(Rounds, Shown(driver)[2]);
        Assert.True(driver.Find<UICardSlot>(driver.ShowCard(Rounds)).ObjectOfNew.Active);

        driver.Tap("CardGrid/0002");
        driver.Until("UICardInfo");
        var info = driver.Find<UICardInfo>();
        Assert.Equal(Rounds, info.CurrentCardSlot!.Index);
        // The arrows go round the four listed cards: from Rounds at position 2 the first Next
        // reaches Hearth at 3, the second wraps to Toast at 0, and Prev wraps back to Hearth at 3.
        driver.Tap("UICardInfo/Next");
        driver.Step(30);
        driver.Tap("UICardInfo/Next");
        driver.Step(30);
        Assert.Equal(Toast, info.CurrentCardSlot!.Index);
        driver.Tap("UICardInfo/Prev");
        driver.Step(30);
        Assert.Equal(Hearth, info.CurrentCardSlot!.Index);

        // Back is tapped twice because the first tap closes only the card's details and the second
        // leaves the collection.
        driver.Tap("UISorcerers/Back");
        driver.UntilGone("UICardInfo");
        driver.Tap("UISorcerers/Back");
        driver.UntilGone("UISorcerers");
        // The wait lets the clearing of the marks finish before the restart, after which the flag
        // is read from what was stored.
        driver.UntilIdle();
        driver.Restart();
        Assert.False(DataManager.Instance.GetUserCardData(Rounds)!.IS_NEW);
    }

    [Fact]
    public void LeavingAPiecesTabClearsTheNewMarksOfTheCardsItsTilesShowAndOfNoOtherCard()
    {
        // The pieces of a card have an item code of their own, the card's index plus 10,000:
        // 200002 gives 210002. Both codes can hold an entry under CARD, which is why the two marks
        // can be told apart below.
        var piece = Fireflies + 10_000;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Card(Fireflies).Pieces(piece, 12)));
        driver.OpenCards(UISorcerers.kTAP_TYPE.Tap3);
        // The lobby's start of a new day clears the marks; these are new again since.
        driver.EditPlayer(player => player.With("{\"CARD\":{\"" + Fireflies + "\":{\"IS_NEW\":true},\"" + piece + "\":{\"IS_NEW\":true},\"" + Hearth
            + "\":{\"IS_NEW\":true}}}"));
        // Passing through the first tab, where Hearth is listed, must not cost Hearth its mark;
        // the last assertion would fail if it did.
        driver.Tap("UISorcerers/1");
        driver.Tap("UISorcerers/3");
        driver.ShowCard(Fireflies);

        driver.Tap("UISorcerers/Back");
        driver.UntilGone("UISorcerers");
        driver.UntilIdle();
        driver.Restart();
        // A piece tile shows its card: that card's entry is the one cleared, the pieces' own entry and the cards of the other tabs keep theirs.
        Assert.False(DataManager.Instance.GetUserCardData(Fireflies)!.IS_NEW);
        Assert.True(DataManager.Instance.GetUserCardData(piece)!.IS_NEW);
        Assert.True(DataManager.Instance.GetUserCardData(Hearth)!.IS_NEW);
    }

    /// <summary>
    /// Guards the request itself: with no mark to clear nothing changes in the data, so only the
    /// traffic can show that the clearing was sent.
    /// </summary>
    [Fact]
    public void LeavingTheCollectionClearsItsNewMarksEvenWhenNoneIsSet()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth)));
        driver.OpenCards();
        driver.UntilIdle();
        var changes = new List<System.Text.Json.Nodes.JsonNode?>();
        // Subscribed only after the collection has opened and gone idle, so requests made by
        // opening it are not collected. The body is parsed twice because PACKET is a string that
        // holds JSON text of its own; requests without a body or a packet are passed over.
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Body.Length > 0 && System.Text.Json.Nodes.JsonNode.Parse(request.Body)?["PACKET"]?.GetValue<string>() is { } packet)
                changes.Add(System.Text.Json.Nodes.JsonNode.Parse(packet));
        };

        driver.Tap("UISorcerers/Back");
        driver.UntilGone("UISorcerers");
        driver.UntilIdle();
        // The clearing goes out with no entry in it: the section carries only the time the request stamps on it.
        Assert.Contains(changes, change => change?["CARD"] is System.Text.Json.Nodes.JsonObject { Count: 1 } cards && cards.ContainsKey("DT"));
    }

    /// <summary>
    /// The card starts at level 3 with 3,000 gold and a highest level of 40, so here it is the gold
    /// that limits Max and not the card.
    /// </summary>
    [Fact]
    public void HeldStepsAndMaxPickALevelThatGoldPaysAndConfirmingRaisesTheCard()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 3_000).Card(Hearth, level: 3).With("""{"CARD":{"200001":{"MAX_LEVEL":40}}}""")));
        var tables = TableManager.Instance;
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/LevelUp");
        driver.Until("UICardLevelUpPopup");
        // The popup opens on the level after the current one, 3 + 1.
        Assert.Equal("4", driver.TextOf("UICardLevelUpPopup/AfterLevel"));

        driver.Hold("UICardLevelUpPopup/Next", 1.25f);
        var held = int.Parse(driver.TextOf("UICardLevelUpPopup/AfterLevel"));
        // Holding the button for 1.25 adds nine steps to the 4 it started from, which gives 13.
        // The highest level caps the result, but at 40 it does not come into play here.
        Assert.Equal(Math.Min(4 + 1 + 8, DataManager.Instance.GetUserCardData(Hearth)!.MAX_LEVEL), held);

        driver.Heard.Clear();
        driver.Tap("UICardLevelUpPopup/Max");
        var target = int.Parse(driver.TextOf("UICardLevelUpPopup/AfterLevel"));
        // GetLevelUpGold gives the price of reaching a level, so the sum runs from 4 up to and
        // including the target: a target of 6 takes three prices, for 4, 5 and 6.
        var price = Enumerable.Range(4, target - 3).Sum(level => tables.GetLevelUpGold(level));
        Assert.InRange(price, 1, 3_000);
        // Max must stop at the last level the gold pays for, so one level more would pass 3,000. A
        // target of 4, where the popup opened, is let through without that check.
        Assert.True(target == 4 || price + tables.GetLevelUpGold(target + 1) > 3_000);

        // One step past what Max picked makes the gold too little, so Confirm has to offer the
        // top-up and not raise the card.
        driver.Tap("UICardLevelUpPopup/Next");
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.Until("UIRestoreItemPopup");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CONFIRM), driver.Heard);
        var perUnit = tables.GetShopData(126101)!.REWARD[0].QTY;
        // The missing gold is the whole price up to the extra level less the 3,000 held. The
        // number of units is that amount rounded up: missing 250 at 100 a unit, for example, gives
        // (250 + 99) / 100 = 3.
        var short_ = price + tables.GetLevelUpGold(target + 1) - 3_000;
        Assert.Equal((short_ + perUnit - 1) / perUnit, driver.Find<UIRestoreItemPopup>().PayCount);
        driver.Tap("UIRestoreItemPopup/Cancel");
        driver.UntilGone("UIRestoreItemPopup");
        driver.Heard.Clear();
        // Steps back to the target that Max found, which the gold covers, so that the next Confirm
        // goes through without a top-up.
        driver.Tap("UICardLevelUpPopup/Prev");

        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.UntilIdle();
        Assert.Equal(target.ToString(), driver.TextOf("UICardLevelUpPopup/CurrentLevel"));
        // The level-up sound is the popup's only sound of its own.
        Assert.Equal(["CARD_LEVELUP"], driver.Heard.Intersect([nameof(kSOUND.CARD_LEVELUP), nameof(kSOUND.BUTTON_CLICK), nameof(kSOUND.BUTTON_CONFIRM), nameof(kSOUND.POPUP_QUIT)]));
        driver.Restart();
        // Both values are read after the restart. The gold is down by the level price alone, which
        // also shows that the cancelled top-up cost nothing.
        Assert.Equal((target, 3_000 - price), (DataManager.Instance.GetUserCardData(Hearth)!.LEVEL, DataManager.Instance.GetUserItemCount(Gold)));
    }

    /// <summary>
    /// Only 10 gold is held, too little for the first level, while the crystals are plenty, so
    /// Confirm leads to the top-up and the purchase succeeds.
    /// </summary>
    [Fact]
    public void GoldBoughtForALevelUpClosesTheTopUpAsItsOwnCloseDoesAndLeavesTheLevelToConfirm()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 10).Item((int)kITEM.Crystal, 5_000).Card(Hearth, level: 3)));
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Tap("UICardInfo/LevelUp");
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.Until("UIRestoreItemPopup");
        driver.Heard.Clear();
        driver.Tap("UIRestoreItemPopup/Confirm");
        driver.UntilGone("UIRestoreItemPopup");
        driver.UntilIdle();
        Assert.Contains(nameof(kSOUND.POPUP_QUIT), driver.Heard);
        // Only growth is checked here; the exact gold and crystals are worked out in
        // ATopUpBoughtWithCrystalsPaysForTheLevelsThatGoldFellShortOf.
        Assert.True(DataManager.Instance.GetUserItemCount(Gold) > 10);
        // Still level 3: the purchase brings in the gold but does not carry on with the level-up
        // that led to it.
        Assert.Equal("3", driver.TextOf("UICardLevelUpPopup/CurrentLevel"));
    }

    [Fact]
    public void ACardRaisedToItsHighestLevelShowsTheNoteInPlaceOfThePriceAndItsLevelUpDoesNothing()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 50_000).Card(Hearth, level: 8).With("""{"CARD":{"200001":{"MAX_LEVEL":10}}}""")));
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Tap("UICardInfo/LevelUp");
        // With 50,000 gold the card's highest level, 10, is what stops Max, so this one Confirm
        // takes the card from 8 to 10.
        driver.Tap("UICardLevelUpPopup/Max");
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.UntilIdle();
        driver.Until("UICardLevelUpPopup/LevelMax");

        Assert.Equal("10", driver.TextOf("UICardLevelUpPopup/CurrentLevel"));
        driver.ExpectNo("UICardLevelUpPopup/PriceRow/Gold");
        // The whole stored entry is kept as text, so a change to any of its fields, not just the
        // level, would show after the second Confirm. The wait for idle gives a request that
        // should not be there time to arrive.
        var stored = driver.Record()["CARD"]!["200001"]!.ToJsonString();
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.UntilIdle();
        Assert.Equal(stored, driver.Record()["CARD"]!["200001"]!.ToJsonString());
        driver.ExpectNo(nameof(UIRestoreItemPopup));
        // The note takes the place of the price row, so its box is compared with both buttons to
        // make sure it does not cover them.
        var note = driver.Look().FindAll("UICardLevelUpPopup/LevelMax")[0].Box;
        foreach (var button in new[] { "UICardLevelUpPopup/Cancel", "UICardLevelUpPopup/Confirm" })
            Assert.False(note.Overlaps(driver.Look().FindAll(button)[0].Box), $"the note lies on {button}");
        driver.Heard.Clear();
        driver.Tap("UICardLevelUpPopup/Cancel");
        driver.UntilGone("UICardLevelUpPopup");
        // This popup closes by its button without the quit sound, unlike the top-up popup, which
        // is expected to make it.
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
    }

    /// <summary>
    /// The two piles lie on either side of the limit: 59 pieces lead to the popup that tells where
    /// to find more, 60 lead to the one that combines.
    /// </summary>
    [Fact]
    public void PiecesShortOfACardShowWhereToFindThemAndEnoughCombineIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 50_000).Card(Hearth)
            .Pieces(Fireflies + 10_000, 59).Pieces(Tide + 10_000, 60)));
        driver.OpenCards(UISorcerers.kTAP_TYPE.Tap3);
        var tile = driver.ShowCard(Fireflies);
        driver.Heard.Clear();
        driver.Tap(tile);
        driver.Until("UIHowToGetPopup");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        driver.Expect("UIHowToGetPopup/UIObtainPathSlot");
        driver.Tap("UIHowToGetPopup/Close");
        driver.UntilGone("UIHowToGetPopup");

        driver.Tap(driver.ShowCard(Tide));
        driver.Until("UICombinePopup");
        driver.Tap("UICombinePopup/Combine");
        // Checked straight after the tap, with no wait, so the sound has to come with the tap and
        // not with the presentation that follows.
        Assert.Contains("CARD_COMBINE", driver.Heard);
        driver.UntilGone("UICombinePopup");
        // The new card is presented by the draw's cut-in, then listed among the wizards.
        driver.Until("UIScoutPickup");
        Assert.Equal(Tide, driver.Find<UIScoutPickup>().ShownIndex);
        driver.Tap("UIScoutPickup/Skip");
        driver.UntilGone("UIScoutPickup");
        driver.Tap("UISorcerers/1");
        driver.UntilIdle();
        driver.ShowCard(Tide);
        driver.Restart();
        // All 60 pieces are used up and the new card starts at level 1.
        Assert.Equal((0, 1), (DataManager.Instance.GetUserCardCrackCount(Tide), DataManager.Instance.GetUserCardData(Tide)!.LEVEL));
        // The fee is read from the value table, so a new price there needs no change here as long
        // as 50,000 gold covers it.
        Assert.Equal(50_000 - TableManager.Instance.GetValueData(800047), DataManager.Instance.GetUserItemCount(Gold));
    }

    [Fact]
    public void ThePiecesPathLeadsToItsOpenHardStepOnTheMapInHardMode()
    {
        const int PiecesStep = 1254;
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            player.Level(30).Card(Hearth).Pieces(Fireflies + 10_000, 59);
            // Clears the steps of floors 1 and 2 whose index is below the wanted one, with a 3 for
            // battle steps and a 0 for the rest, so that the path's step is open. Floor moves are
            // left out.
            foreach (var step in TableManager.Instance.GetFloorStepsData(1).Concat(TableManager.Instance.GetFloorStepsData(2)))
            {
                if (step.INDEX < PiecesStep && !step.GetIsFloorMove())
                    player.Cleared(step.INDEX, step.GetIsBattle() ? 3 : 0);
            }
        }));
        // Checks the table before the journey: if this step were no longer a hard one, the test
        // stops here and not at a less clear failure on the map.
        Assert.True(TableManager.Instance.GetStepData(PiecesStep)!.GetIsHardMode());
        GoByTheFirstStagePath(driver);
        Assert.True(driver.User.SELECT_HARD);
        Assert.Equal(PiecesStep, DataManager.Instance.GetSelecteStepData()?.INDEX);

        driver.Restart();
        // The selection must also outlast the restart, where it is read from floor 2's own record
        // of its hard step.
        Assert.Equal(PiecesStep, DataManager.Instance.GetFloorUserData(2)!.SELECT_HARD_STEP);
    }

    [Fact]
    public void AStagePathWithoutItsStepOpensTheStageMapAndAClosedPathWithoutAGoButtonStillSaysSo()
    {
        var piece = Fireflies + 10_000;
        const int Stored = 110;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Pieces(piece, 12).Item(Stored, 3)));
        // These paths replace the table's own. The index 999,999 is there to match no step, so the
        // stage path can lead only to the map as a whole.
        List<ObtainPathData> paths =
        [
            new ObtainPathData { TYPE = ObtainPathData.kOBTAIN_PATH_TYPE.Stage, MOVE_TYPE = ObtainPathData.kMOVE_TYPE.StageBattle, INDEX = 999_999 },
            new ObtainPathData { TYPE = ObtainPathData.kOBTAIN_PATH_TYPE.Scout, MOVE_TYPE = ObtainPathData.kMOVE_TYPE.ScoutA, INDEX = 999_999 },
            new ObtainPathData { TYPE = ObtainPathData.kOBTAIN_PATH_TYPE.Favor, INDEX = 2, QTY = 3 },
        ];
        // The table entries are changed in place, after the driver has been made, and both items
        // get the same list object.
        TableManager.Instance.GetItemData(piece)!.OBTAIN_PATH = paths;
        TableManager.Instance.GetItemData(Stored)!.OBTAIN_PATH = paths;

        // From the item storage: no go buttons, yet a closed draw room still says it is closed.
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Until(nameof(UIMenu));
        driver.Tap("UIMenu/Locker");
        driver.Until(nameof(UILockerPopup));
        // Storage slots are named by their position in three digits, so position 4 is tapped as
        // 004.
        var stored = driver.Find<UILockerPopup>().Slots.ToList().FindIndex(slot => slot.ItemCode == Stored);
        driver.Tap($"UILockerPopup/Slots/{stored:D3}/Slot");
        driver.Until("UIHowToGetPopup/UIObtainPathSlot");
        var rows = driver.Find<UIHowToGetPopup>().Rows;
        Assert.True(rows[2].Node.Find("NextPage")!.Active);
        // The rows share one name, so a particular row is picked by its place among the matches
        // and tapped at the centre of its box.
        driver.TapAt(driver.Look().FindAll("UIHowToGetPopup/UIObtainPathSlot")[1].Box.Center);
        driver.UntilIdle();
        // Rows need not follow the order of the list: here the draw path, second in paths, comes
        // first, while from the pieces tab the first row is expected to lead to the stage map.
        Assert.Equal(ObtainPathData.kMOVE_TYPE.ScoutA, rows[0].ObtainData?.MOVE_TYPE);
        driver.ExpectNo("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot");
        Assert.Equal(TextManager.Instance.GetBundleText(500004), driver.TextOf("UIToast/Text"));
        driver.Tap("UIHowToGetPopup/Close");
        driver.Tap("UIHowToGetPopup/Close");
        driver.UntilGone("UIHowToGetPopup");
        driver.Expect(nameof(UILockerPopup));
        driver.Tap("UILockerPopup/Close");
        driver.UntilGone(nameof(UILockerPopup));

        GoByTheFirstStagePath(driver);
    }

    /// <summary>From the pieces tab, the first path of the pieces' first kind, by its go button, to the stage map.</summary>
    static void GoByTheFirstStagePath(Driver driver)
    {
        GoByTheFirstPath(driver, nameof(UIStage));
        // Following a path must take the popup away with it. Where the target screen is already
        // open the popup stays, as APathToAScreenThatIsOpenAlreadyLeavesThatScreenAsItIs checks.
        driver.ExpectNo(nameof(UIHowToGetPopup));
    }

    /// <summary>From the pieces tab, the first path of the pieces' first kind, by its go button, to the screen it leads to.</summary>
    static void GoByTheFirstPath(Driver driver, string screen)
    {
        // The player must hold pieces of Fireflies, but too few to combine; with enough of them
        // the tile would open the combine popup and the wait below would fail.
        driver.OpenCards(UISorcerers.kTAP_TYPE.Tap3);
        driver.Tap(driver.ShowCard(Fireflies));
        driver.Until("UIHowToGetPopup/UIObtainPathSlot");
        // The go button appears only after its row has been tapped, hence the wait between the two
        // taps.
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot");
        driver.Until("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Until(screen);
        driver.UntilIdle();
    }

    [Fact]
    public void ATopUpBoughtWithCrystalsPaysForTheLevelsThatGoldFellShortOf()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(Gold, 3_000).Item(kITEM.Crystal, 5_000).Card(Hearth, level: 3)
            .With("""{"CARD":{"200001":{"MAX_LEVEL":40}}}""")));
        var tables = TableManager.Instance;
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Tap("UICardInfo/LevelUp");
        driver.Until("UICardLevelUpPopup");
        driver.Tap("UICardLevelUpPopup/Max");
        // Max stops at what 3,000 gold pays for, so one more step is needed to make the top-up
        // necessary; the check on the price below confirms it.
        driver.Tap("UICardLevelUpPopup/Next");
        var target = int.Parse(driver.TextOf("UICardLevelUpPopup/AfterLevel"));
        var price = Enumerable.Range(4, target - 3).Sum(level => tables.GetLevelUpGold(level));
        Assert.True(price > 3_000);
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.Until("UIRestoreItemPopup");
        var product = tables.GetShopData(126101)!;
        var units = driver.Find<UIRestoreItemPopup>().PayCount;
        Assert.Equal(string.Format(TextManager.Instance.GetBundleText(50057), units * product.REWARD[0].QTY), driver.TextOf("UIRestoreItemPopup/PlusQty"));

        driver.Tap("UIRestoreItemPopup/Confirm");
        driver.UntilGone("UIRestoreItemPopup");
        driver.UntilIdle();
        // The gold comes in whole units, so the purchase may bring more than was missing. The
        // exact sum is kept because the price is taken from it later.
        var gold = 3_000 + units * product.REWARD[0].QTY;
        Assert.Equal(gold, DataManager.Instance.GetUserItemCount(Gold));
        Assert.Equal(5_000 - units * product.PAY.QTY, DataManager.Instance.GetUserItemCount(kITEM.Crystal));

        // ToList reads the previewed values now. Left as a lazy query, they would be read only at
        // the comparison after the level-up, when the rows already show something else.
        var attributes = Enumerable.Range(1050, 5).Select(code => driver.TextOf($"UICardLevelUpPopup/Attributes/Row{code}/After")).ToList();
        // The preview must differ from the current values, or the later check that the current
        // values have become the previewed ones would prove nothing.
        Assert.NotEqual(attributes, Enumerable.Range(1050, 5).Select(code => driver.TextOf($"UICardLevelUpPopup/Attributes/Row{code}/Now")));
        driver.Tap("UICardLevelUpPopup/Confirm");
        driver.UntilIdle();
        Assert.Equal(target.ToString(), driver.TextOf("UICardLevelUpPopup/CurrentLevel"));
        Assert.Equal(attributes, Enumerable.Range(1050, 5).Select(code => driver.TextOf($"UICardLevelUpPopup/Attributes/Row{code}/Now")));
        // The top bar groups thousands with commas whatever the machine's culture, so 12345 is
        // expected as 12,345.
        Assert.Equal((gold - price).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), driver.TextOf("UITopbar/Currencies/Gold/Amount"));
        driver.Restart();
        Assert.Equal((target, gold - price), (DataManager.Instance.GetUserCardData(Hearth)!.LEVEL, DataManager.Instance.GetUserItemCount(Gold)));
    }

    [Fact]
    public void APiecesShopPathOpensTheShopOnItsExchangePage()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Pieces(Dawn + 10_000, 12)));
        driver.OpenCards(UISorcerers.kTAP_TYPE.Tap3);
        driver.Tap(driver.ShowCard(Dawn));
        driver.Until("UIHowToGetPopup/UIObtainPathSlot");
        var rows = driver.Look().FindAll("UIHowToGetPopup/UIObtainPathSlot");
        // The shop path is the last row of this card's pieces, so the test depends on the order in
        // which the table's paths are shown.
        driver.TapAt(rows[^1].Box.Center);
        driver.Until("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Until(nameof(UIShop));
        driver.UntilIdle();
        Assert.Equal(ShopData.kTYPE.Exchange, driver.Find<UIShop>().CurrentType);
    }

    [Fact]
    public void ADrawPathOpensTheDrawScreenAtItsRoom()
    {
        var piece = Fireflies + 10_000;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Pieces(piece, 12)));
        // The card's pieces get this single path, so the first row that the helper taps is certain
        // to be the draw path.
        TableManager.Instance.GetItemData(piece)!.OBTAIN_PATH =
            [new ObtainPathData { TYPE = ObtainPathData.kOBTAIN_PATH_TYPE.Scout, MOVE_TYPE = ObtainPathData.kMOVE_TYPE.ScoutC }];
        GoByTheFirstPath(driver, nameof(UIScout));
        Assert.Equal(UIScout.kTYPE.Minorarcana, driver.Find<UIScout>().EventTap);
    }

    [Fact]
    public void AVisitPathOpensTheVisitMapFilled()
    {
        var piece = Fireflies + 10_000;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Pieces(piece, 12)));
        TableManager.Instance.GetItemData(piece)!.OBTAIN_PATH =
            [new ObtainPathData { TYPE = ObtainPathData.kOBTAIN_PATH_TYPE.Visit, MOVE_TYPE = ObtainPathData.kMOVE_TYPE.Visit }];
        GoByTheFirstPath(driver, nameof(UIVisit));
        // The helper waits only for the screen itself; a slot on it shows that the map was filled
        // as well.
        driver.Expect("UIVisit/UIVisitSlot");
    }

    [Fact]
    public void APathToAScreenThatIsOpenAlreadyLeavesThatScreenAsItIs()
    {
        var piece = Dawn + 10_000;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth).Pieces(piece, 12)));
        driver.OpenShop();
        driver.UntilIdle();
        var page = driver.Find<UIShop>().CurrentType;
        // The path leads to the exchange page, so the shop must start on another one, or an
        // unchanged page would prove nothing.
        Assert.NotEqual(ShopData.kTYPE.Exchange, page);

        // Opened directly and not through the collection, so that the shop stays open underneath.
        UIHowToGetPopup.Open(piece);
        driver.Until("UIHowToGetPopup/UIObtainPathSlot");
        driver.TapAt(driver.Look().FindAll("UIHowToGetPopup/UIObtainPathSlot")[^1].Box.Center);
        driver.Until("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.Tap("UIHowToGetPopup/UIObtainPathSlot/Go");
        driver.UntilIdle();
        Assert.Equal(page, driver.Find<UIShop>().CurrentType);
        driver.Expect("UIHowToGetPopup");
    }

    /// <summary>
    /// Hearth and Dawn are two cards of one character, which a team may not hold together. Team 1
    /// is used for choosing by hand because team 0 is filled again from the recommended list
    /// whenever it is shown in this journey.
    /// </summary>
    [Fact]
    public void FromTheCollectionATeamTakesASecondCardOfOneCharacterInTheFirstOnesPlaceAfterTheWarningAndTeamZeroRefills()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20).Card(Dawn, level: 5).Card(Fireflies, level: 9)));
        static UIBattleEditTeamPopup Team(Driver driver) => driver.Find<UIBattleEditTeamPopup>();
        void Choose(int place, int card) => driver.ChooseTeamCard(place, card);

        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until("UIBattleEditTeamPopup");
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        Assert.Equal(1, driver.User.REPRESENT_TEAM);

        Choose(0, Hearth);
        driver.UntilIdle();
        driver.ExpectNo("UIBattleEditWarningPopup");
        Choose(1, Dawn);
        driver.Until("UIBattleEditWarningPopup");
        driver.Tap("UIBattleEditWarningPopup/Change");
        driver.UntilGone("UIBattleEditWarningPopup");
        driver.UntilIdle();
        // Dawn was chosen for place 1 but must end up in place 0, where Hearth stood, and be the
        // only card in the team.
        Assert.Equal([Dawn], Team(driver).ListOfGetCardList.Where(slot => slot.ObjectOfCard.Active).Select(slot => slot.Index));
        Assert.Equal(Dawn, Team(driver).ListOfGetCardList[0].Index);
        // A filled place keeps one touch, which selects it, however often it is filled.
        static void OneTouchEach(Driver driver) => Assert.All(Team(driver).ListOfGetCardList, slot => Assert.Single(slot.ButtonOfTeamSetting.OnClick));
        OneTouchEach(driver);

        driver.Tap("UIBattleEditTeamPopup/Prev");
        driver.UntilIdle();
        var data = DataManager.Instance;
        Assert.Equal(0, driver.User.REPRESENT_TEAM);
        // Compares the order too: the stored cards of team 0, sorted by their place number, must
        // match the recommended list one by one.
        Assert.Equal(data.GetRecommnadTeamList(), data.UserData.CARD.Where(card => card.TEAM_SETTING[0]).OrderBy(card => card.TEAM_SETTING_NUMBER[0]).Select(card => card.INDEX));
        Assert.Equal(data.GetRecommnadTeamList()!.Count, Team(driver).ListOfGetCardList.Count(slot => slot.ObjectOfCard.Active));
        OneTouchEach(driver);

        driver.Restart();
        // Index 1 is the team and the value 0 the place within it, so the swap is checked in the
        // stored data as well as on the screen.
        Assert.Equal((true, 0), (DataManager.Instance.GetUserCardData(Dawn)!.TEAM_SETTING[1], DataManager.Instance.GetUserCardData(Dawn)!.TEAM_SETTING_NUMBER[1]));
        Assert.False(DataManager.Instance.GetUserCardData(Hearth)!.TEAM_SETTING[1]);
    }

    /// <summary>
    /// Team 1 is given an empty name on purpose, to tell a stored empty name from a missing one
    /// when the rename popup opens.
    /// </summary>
    [Fact]
    public void TheTeamListsDirectionWaitsForTheNextSortAndTheTeamsOwnButtonsAndBackKeyDoOnlyWhatTheySay()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Toast, level: 8).Card(Hearth, level: 20).Card(Weeding, level: 30)
            .Card(Rounds, level: 12).Card(Dawn, level: 5)
            .With("""{ "TEAM_NAME": { "0": "TEAM0", "1": "", "2": "TEAM2", "3": "TEAM3", "4": "TEAM4" } }""")));
        List<int> Listed() => [.. driver.Find<UIBattleEditTeamListPopup>().ListOfCard];
        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until("UIBattleEditTeamPopup");
        driver.Heard.Clear();
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);

        driver.Tap("UIBattleEditTeamListPopup/SortMode");
        driver.Tap("UIBattleEditTeamListPopup/SortMode/Rare");
        var descending = Listed();
        driver.Heard.Clear();
        driver.Tap("UIBattleEditTeamListPopup/Way");
        Assert.Equal(descending, Listed());
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        driver.Tap("UIBattleEditTeamListPopup/SortMode");
        driver.Tap("UIBattleEditTeamListPopup/SortMode/Rare");
        // The new direction takes effect only now, when the mode is picked again; the tap on Way
        // alone left the list as it was.
        Assert.NotEqual(descending, Listed());

        // A team name list that holds the team's entry shows it as it stands, even empty.
        driver.Heard.Clear();
        driver.Tap("UIBattleEditTeamPopup/Rename");
        driver.Until("UIBattleEditTeamNamePopup");
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        Assert.Equal("", driver.Find<TextInput>("UIBattleEditTeamNamePopup/Name").Value);
        // Like every name entry, it counts what the field shows.
        Assert.Equal("0/8", driver.TextOf("UIBattleEditTeamNamePopup/Counter"));
        driver.Tap("UIBattleEditTeamNamePopup/Cancel");
        driver.UntilGone("UIBattleEditTeamNamePopup");

        // The warning asks by its buttons only.
        driver.Tap("UIBattleEditTeamPopup/Place0");
        driver.Tap($"UIBattleEditTeamListPopup/Cards/{driver.Find<UIBattleEditTeamListPopup>().TileOf(Hearth)!.Node.Name}");
        driver.UntilIdle();
        driver.Tap("UIBattleEditTeamPopup/Place1");
        driver.Tap($"UIBattleEditTeamListPopup/Cards/{driver.Find<UIBattleEditTeamListPopup>().TileOf(Dawn)!.Node.Name}");
        driver.Until("UIBattleEditWarningPopup");
        // A few steps are run after the back key so that a popup that wrongly reacts to it would
        // have time to go before it is looked for.
        driver.Back();
        driver.Step(10);
        driver.Expect("UIBattleEditWarningPopup");
        driver.Tap("UIBattleEditWarningPopup/Keep");
        driver.UntilGone("UIBattleEditWarningPopup");

        driver.Heard.Clear();
        driver.Tap("UIBattleEditTeamPopup/Close");
        driver.UntilGone("UIBattleEditTeamPopup");
        Assert.DoesNotContain(nameof(kSOUND.POPUP_QUIT), driver.Heard);
    }

    [Fact]
    public void ACardReplacedInTheLastWizardPlaceLeavesOnlyTheNewCardMarkedInTheList()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Toast, level: 8).Card(Hearth, level: 20).Card(Weeding, level: 30)));
        // Waits for idle after every choice, since the second choice replaces the first and must
        // not overtake it. No warning popup is expected between these cards.
        void Choose(int place, int card)
        {
            driver.ChooseTeamCard(place, card);
            driver.UntilIdle();
        }

        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until("UIBattleEditTeamPopup");
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        Choose(2, Hearth);
        Choose(2, Toast);
        Assert.Equal(Toast, driver.Find<UIBattleEditTeamPopup>().ListOfGetCardList[2].Index);
        // A tile without a selection object counts as unmarked. Hearth's tile must have lost its
        // mark when Toast took the place, leaving exactly one.
        Assert.Equal([Toast], driver.Find<UIBattleEditTeamListPopup>().ShownTiles.Where(tile => tile.ObjectOfSelect?.Active == true).Select(tile => tile.Index));
    }

    [Fact]
    public void ALongCollectionMakesOnlyTheTilesInSightAndItsArrowsAndScrollingReachTheRest()
    {
        var wizards = Enumerable.Range(200001, 30).ToList();
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            // The formula hands out the levels 1 to 30 once each: 200009 gets 30 and 200010 gets
            // 1, so no two cards tie on level.
            wizards.ForEach(index => player.Card(index, level: 1 + (index % 30)));
            player.With("""{"CARD":{"200029":{"IS_NEW":true}}}""");
        }));
        driver.OpenCards();
        var screen = driver.Find<UISorcerers>();
        Assert.Equal(wizards.Order(), screen.ListOfCard.Order());
        Assert.InRange(screen.ShownTiles.Count(), 12, 24);
        var last = screen.ListOfCard[^1];
        // The last card must have no tile at first, or reaching it by the arrow or by dragging
        // would show nothing.
        Assert.DoesNotContain(screen.ShownTiles, tile => tile.Index == last);

        // The first card's left arrow wraps round to the last, whose tile the grid now shows; seeing it clears its new mark.
        driver.Tap("CardGrid/0000");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/Prev");
        driver.Step(30);
        Assert.Equal(last, driver.Find<UICardInfo>().CurrentCardSlot!.Index);
        driver.Tap("UISorcerers/Back");
        driver.UntilGone("UICardInfo");
        driver.UntilIdle();
        Assert.False(DataManager.Instance.GetUserCardData(200029)!.IS_NEW);

        // Dragged back to the top and down again by hand, the grid gives every card its tile on the way.
        var seen = new HashSet<int>();
        driver.Drag("UISorcerers/Cards", new Vector2(0, -2000));
        driver.Step(60);
        seen.UnionWith(screen.ShownTiles.Select(tile => tile.Index));
        // Small drags, with the tiles read after each, so that no row passes unseen; a longer drag
        // could skip cards and fail the comparison below. The limit of 20 ends the loop if the
        // grid does not move.
        for (var drags = 0; drags < 20 && !seen.Contains(last); drags++)
        {
            driver.Drag("UISorcerers/Cards", new Vector2(0, 160));
            driver.Step(60);
            seen.UnionWith(screen.ShownTiles.Select(tile => tile.Index));
        }

        Assert.Equal(wizards.Order(), seen.Order());
        // Tiles are named by the card's position in the list, in four digits, and the names must
        // still be right after the grid has scrolled.
        Assert.All(screen.ShownTiles, tile => Assert.Equal(screen.ListOfCard.ToList().IndexOf(tile.Index).ToString("0000"), tile.Node.Name));
        driver.Restart();
        Assert.False(DataManager.Instance.GetUserCardData(200029)!.IS_NEW);
    }

    [Fact]
    public void TheTeamsCardListMakesOnlyTheTilesInSightAndACardFoundFarDownItJoinsTheTeam()
    {
        var wizards = Enumerable.Range(200001, 30).ToList();
        using var driver = new Driver(DriverOptions.SignedIn(player => wizards.ForEach(index => player.Card(index, level: 1 + (index % 30)))));
        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until("UIBattleEditTeamPopup");
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        var list = driver.Find<UIBattleEditTeamListPopup>();
        Assert.Equal(wizards.Order(), list.ListOfCard.Order());
        Assert.InRange(list.ShownTiles.Count(), 3, 15);
        var far = list.ListOfCard[^1];
        Assert.DoesNotContain(list.ShownTiles, tile => tile.Index == far);

        driver.Tap("UIBattleEditTeamPopup/Place0");
        // The card had no tile a moment ago, so TileOf has to provide one before its name can be
        // used for the tap.
        driver.Tap($"UIBattleEditTeamListPopup/Cards/{list.TileOf(far)!.Node.Name}");
        driver.UntilIdle();
        Assert.Equal(far, driver.Find<UIBattleEditTeamPopup>().ListOfGetCardList[0].Index);
        Assert.All(list.ShownTiles, tile => Assert.Equal(list.ListOfCard.ToList().IndexOf(tile.Index).ToString("0000"), tile.Node.Name));

        driver.Restart();
        // Team 1 again, reached by the one tap on Next; the card must still belong to it after the
        // restart.
        Assert.True(DataManager.Instance.GetUserCardData(far)!.TEAM_SETTING[1]);
    }
}
