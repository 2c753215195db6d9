/*
 * Drives a signed-in player through a stage's start popup and checks how battle items are put on
 * team cards, taken off, bought and spent. Start seeds the player and leaves the driver idle on
 * the popup; the tests then tap named nodes and compare the screen with DataManager and
 * BattleItems. Two quantities must be kept apart: Count reads what the player owns, while
 * CLONE_QTY of BattleItems.Held is what is left to place. Placing or removing an item moves only
 * the second, and the battle lowers the first. Tests that fight end with a restart, which shows
 * that the spending was stored.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The battle item that a wizard of the team check carries, chosen on the card's own item button.</summary>
public sealed class TeamItemJourneys
{
    const int Prologue = 1099;
    const int FirstBattle = 1101;
    const int FirstStory = 1102;
    const int SecondBattle = 1103;
    /// <summary>
    /// Offered to different wizards alike, unlike an item that belongs to one character, so the
    /// tests can place it on Place0, Place1 and Place2.
    /// </summary>
    const int Shared = 110;
    const int CharmMission = 312016;

    /// <summary>
    /// Reads the owned quantity, which placing does not lower: with two owned and both placed,
    /// buying one more makes this 3.
    /// </summary>
    static int Count(int code) => DataManager.Instance.GetUserItemCount(code);

    /// <summary>
    /// The label groups its digits, so "12,345" has to lose its comma before it parses to 12345. An
    /// empty label throws here.
    /// </summary>
    static int Power(string text) => int.Parse(text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Slots 0 to 3 are filled and slot 4 stays empty, which the team editing test relies on. The
    /// gold pays for the shop purchase. The caller owns the returned driver and disposes of it.
    /// </summary>
    static Driver Start(int shared = 1, bool fromLobby = false)
    {
        var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(Shared, shared).Item(kITEM.Gold, 10_000)
            .Item(111, 2).Item(112, 2).Item(113, 2).Item(114, 2)
            .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)
            .Card(200031, level: 30, slot: 3)
            .Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle)));
        // The test that watches UITopBar asks for the lobby; the others go straight to the stage
        // map.
        if (fromLobby)
            driver.OpenLobby();
        driver.OpenStageMap();
        driver.Tap("Step1-3/Node");
        driver.Until("UIStageStartPopup/Play");
        // The popup can be found before it has settled, so the tests would otherwise start tapping
        // too early.
        driver.UntilIdle();
        return driver;
    }

    /// <summary>
    /// Follows one item through on, off and on again, then through the battle. The owned 2 must end
    /// as 1, while the shared item that was only offered stays at 1.
    /// </summary>
    [Fact]
    public void AnItemChosenOnATeamCardRaisesItsPowerIsSpentAtTheStartAndAmplifiesItsCharacter()
    {
        using var driver = Start();
        var power = driver.Find<Label>("UIStageTeamPopup/PowerValue").Text;
        var wizard = driver.Find<UICardSlot>("UIStageTeamPopup/Place0");
        var character = TableManager.Instance.GetCardCharaterCode(wizard.Index);
        // The last item offered is taken as the character's own; the check after it fails if the
        // list ends with the shared item instead.
        var own = BattleItems.OfferedTo(character).Last();
        Assert.NotEqual(Shared, own);
        // Taken before an item is chosen, so the expected gain rests on the card's plain value for
        // the selected stage.
        var value = DataManager.Instance.GetUserCardData(wizard.Index)!.GetAttributeValue(DataManager.Instance.GetSelecteStepData());

        // The wish card carries nothing.
        driver.ExpectNo("UIStageTeamPopup/Place3/ItemButton");
        var button = driver.Find("UIStageTeamPopup/Place0/ItemButton");
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Until("UIStageAddItem/Item" + own);
        Assert.True(driver.Find("UIStageAddItem/Picker").WorldPosition.Y > button.WorldPosition.Y, "the picker opens above the touch");
        driver.Expect("UIStageAddItem/Item" + Shared);

        driver.Tap("UIStageAddItem/Item" + own);
        driver.UntilGone("UIStageAddItem");
        // The sprite is named after the item code, so the name alone tells which item the card
        // shows.
        Assert.Equal(Json.Key(own), wizard.ItemSprite!.SpriteName);
        // Two were seeded and one is now on the card, which leaves one to place.
        Assert.Equal(1, BattleItems.Held(own)!.CLONE_QTY);
        // The gain is a tenth of this one card's value with the fraction cut off: a value of 1234
        // adds 123 to the team's power.
        Assert.Equal(Power(power) + (int)(value * 0.1f), Power(driver.Find<Label>("UIStageTeamPopup/PowerValue").Text));

        // The same item again takes it off and leaves the picker open. Its slot answers every other tap, so the second tap on it is
        // silent and the third puts it on again.
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Expect("UIStageAddItem/Item" + own + "/Selected");
        driver.Tap("UIStageAddItem/Item" + own);
        driver.Expect("UIStageAddItem");
        driver.ExpectNo("UIStageAddItem/Item" + own + "/Selected");
        Assert.Equal((BattleItems.kNONE, 2), (wizard.ItemSprite!.SpriteName, BattleItems.Held(own)!.CLONE_QTY));
        Assert.Equal("2", driver.TextOf("UIStageAddItem/Item" + own + "/Qty"));
        Assert.Equal(power, driver.Find<Label>("UIStageTeamPopup/PowerValue").Text);
        driver.Tap("UIStageAddItem/Item" + own);
        driver.Expect("UIStageAddItem");
        Assert.Equal(2, BattleItems.Held(own)!.CLONE_QTY);
        driver.Tap("UIStageAddItem/Item" + own);
        driver.UntilGone("UIStageAddItem");

        Assert.Equal(Json.Key(own), wizard.ItemSprite!.SpriteName);
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        // Amplification is keyed by character code, and Assert.Contains hands back the value
        // found. The character's own item gives 0.1, against 0.3 for the shared one in the shop
        // test.
        Assert.Equal(0.1f, Assert.Contains(character, driver.Battle.Amplification));
        driver.FightToTheEnd();
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIBattle");
        driver.UntilIdle();
        Assert.Equal((1, 1), (Count(own), Count(Shared)));
        // The beginners' "Use {0} battle charms" counts the carrier.
        Assert.Equal(1, driver.Record()["MISSION_GROUP"]?[Json.Key(CharmMission)]?["QTY"].AsInt());

        // Reading the counts again after a restart proves that the spending reached the stored
        // player and not just the running game.
        driver.Restart();
        Assert.Equal((1, 1), (Count(own), Count(Shared)));
    }

    /// <summary>
    /// A placed item must not stay reserved by a team that is no longer shown, so leaving the team
    /// is enough to give it back.
    /// </summary>
    [Fact]
    public void SwitchingTeamsGivesTheItemBackAndAnEmptyPlaceOpensTeamEditingThere()
    {
        using var driver = Start();
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Tap("UIStageAddItem/Item" + Shared);
        driver.UntilGone("UIStageAddItem");
        Assert.Equal(0, BattleItems.Held(Shared)!.CLONE_QTY);

        // Moving on returns the quantity from 0 to 1, and coming back finds the place bare: the
        // choice is dropped, not remembered per team.
        driver.Tap("UIStageTeamPopup/Next");
        Assert.Equal(1, BattleItems.Held(Shared)!.CLONE_QTY);
        driver.Tap("UIStageTeamPopup/Prev");
        Assert.Equal(BattleItems.kNONE, driver.Find<UICardSlot>("UIStageTeamPopup/Place0").ItemSprite!.SpriteName);

        // Start fills no slot 4, so this tap meets an empty place, and team editing opens with the
        // same place selected.
        driver.Tap("UIStageTeamPopup/Place4");
        driver.Until(nameof(UIBattleEditTeamPopup));
        driver.Expect("UIBattleEditTeamPopup/Place4/Select");
        Assert.Equal(1, Count(Shared));
    }

    /// <summary>
    /// The numbers run: own 2, place 2, none left; buy 1, own 3, one left; place it, none left;
    /// after the battle own 0.
    /// </summary>
    [Fact]
    public void AnItemBoughtInTheBattleShopDuringTheCheckIsFreeOnceAndEveryPlacedOneIsSpent()
    {
        using var driver = Start(shared: 2);
        foreach (var place in (string[])["Place0", "Place1"])
        {
            driver.Tap($"UIStageTeamPopup/{place}/ItemButton");
            driver.Tap("UIStageAddItem/Item" + Shared);
            driver.UntilGone("UIStageAddItem");
        }

        // Both are placed: the third wizard's picker shows the shared item covered, with a count of 0, and it cannot be taken.
        driver.Tap("UIStageTeamPopup/Place2/ItemButton");
        driver.Expect("UIStageAddItem/Item" + Shared + "/Veil");
        Assert.Equal("0", driver.TextOf("UIStageAddItem/Item" + Shared + "/Qty"));
        // Aimed at a point inside the item because the veil lies over it. The picker staying open
        // shows that the tap chose nothing.
        driver.TapAt(driver.PointOf("UIStageAddItem/Item" + Shared, anywhereInside: true));
        driver.Expect("UIStageAddItem");
        Assert.Equal((BattleItems.kNONE, 0), (driver.Find<UICardSlot>("UIStageTeamPopup/Place2").ItemSprite!.SpriteName, BattleItems.Held(Shared)!.CLONE_QTY));
        driver.Tap("UIStageAddItem/Shop");
        driver.Until("UIBattleShopPopup");
        driver.Tap("UIBattleShopPopup/Four Seasons Charm");
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilGone("UIBuyItemPopup");
        // The purchase has to settle before the owned count is read.
        driver.UntilIdle();
        Assert.Equal(3, Count(Shared));
        driver.Tap("UIBattleShopPopup/Close");
        driver.UntilGone("UIBattleShopPopup");

        // Two of the three are on the first wizards: the picker offers the third one only.
        driver.Tap("UIStageTeamPopup/Place2/ItemButton");
        driver.Until("UIStageAddItem/Item" + Shared);
        Assert.Equal(1, BattleItems.Held(Shared)!.CLONE_QTY);
        driver.Tap("UIStageAddItem/Item" + Shared);
        driver.UntilGone("UIStageAddItem");
        Assert.Equal(0, BattleItems.Held(Shared)!.CLONE_QTY);

        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        // Comparing the whole collection also proves that exactly three characters are amplified,
        // one for each placed item.
        Assert.Equal([0.3f, 0.3f, 0.3f], driver.Battle.Amplification.Values);
        driver.FightToTheEnd();
        driver.Until("UIStageRewardPopup/Confirm");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIBattle");
        driver.UntilIdle();
        Assert.Equal(0, Count(Shared));

        driver.Restart();
        Assert.Equal(0, Count(Shared));
    }

    /// <summary>
    /// Builds its own player because Start would hand out items 111 to 114, and then the pickers
    /// would have something to offer.
    /// </summary>
    [Fact]
    public void AnItemThePickerCouldNotOfferIsTouchableAgainAmongTheRewardsOfTheNextStartPopup()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(Shared, 1)
            .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)
            .Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle)));
        driver.OpenStageMap();
        driver.Tap("Step1-3/Node");
        driver.Until("UIStageStartPopup/Play");
        driver.UntilIdle();
        // None of the wizards' own items is held: each picker shows one slot that cannot be taken.
        foreach (var place in (string[])["Place0", "Place1", "Place2"])
        {
            driver.Tap($"UIStageTeamPopup/{place}/ItemButton");
            driver.Until("UIStageAddItem/Close");
            driver.Tap("UIStageAddItem/Close");
            driver.UntilGone("UIStageAddItem");
        }

        // The popup is closed and opened anew after the pickers have shown their blocked slots,
        // since the check is that nothing of that state reaches the reward slots.
        driver.Tap("UIStageStartPopup/Close");
        driver.UntilGone("UIStageStartPopup");
        driver.Tap("Step1-3/Node");
        driver.Until("UIStageStartPopup/Play");
        driver.UntilIdle();
        // The gold and crystals lead the row, all in view; each slot is touched where it stands.
        var rewards = driver.Find<UIStageStartPopup>().Node.SelfAndDescendants().Select(node => node.Get<UIItemSlot>()).OfType<UIItemSlot>()
            .Where(slot => TableManager.Instance.GetItemTypeData(slot.ItemCode) == ItemData.kTYPE.Currency).ToList();
        // Without this the loop below would pass on an empty list and touch nothing.
        Assert.NotEmpty(rewards);
        foreach (var reward in rewards)
        {
            driver.TapAt(reward.Node.WorldPosition);
            driver.Until(nameof(UIItemInfoPopup));
            driver.Back();
            // The info popup must be gone before the next touch, or it would stand in the way of
            // the next slot.
            driver.Until(() => !driver.Shows(nameof(UIItemInfoPopup)));
        }
    }

    /// <summary>
    /// Team 0 holds a wizard and the wish card. The added JSON puts the wish card alone in place 3
    /// of team 1 and leaves that team's name empty.
    /// </summary>
    [Fact]
    public void TheRecommendedTeamFillsOnceItIsStoredAndAWishOnlyTeamShowsNoPowerUntilItIsCountedAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .Card(200001, level: 30, slot: 0).Card(200031, level: 30, slot: 3)
            .With("""
                { "TEAM_NAME": { "0": "TEAM0", "1": "", "2": "TEAM2", "3": "TEAM3", "4": "TEAM4" },
                  "CARD": { "200031": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 3 } } } }
                """)
            .Cleared(Prologue, 0).Cleared(FirstBattle).Cleared(FirstStory, 0).Selected(SecondBattle)));
        driver.OpenStageMap();
        GameManager.Instance.Push<UIStageTeamPopup>(Constants.kPREFAB_UI_STAGE_TEAM_POPUP);
        var team = GameManager.Instance.GetObject<UIStageTeamPopup>()!;
        // Runs straight after the push, before the driver steps: an Index of 0 marks an empty
        // slot, and the cards arrive only by the time the game is idle.
        Assert.DoesNotContain(team.ListOfGetCardList, slot => slot.Index != 0);
        driver.UntilIdle();
        Assert.Equal(200001, team.ListOfGetCardList[0].Index);

        // Searches inside this popup only; First throws if no node bears the name.
        Label LabelOf(string name) => team.Node.SelfAndDescendants().First(node => node.Name == name).Get<Label>()!;
        driver.Tap("UIStageTeamPopup/Next");
        Assert.Equal((200031, "0", ""), (team.ListOfGetCardList[3].Index, LabelOf("PowerValue").Text, LabelOf("TeamName").Text));
        // The card was already in its slot while the power read 0, so it is this notification that
        // makes the popup count it.
        team.Notify(UIStageTeamPopup.kNOTIFY.UpdatePopup);
        Assert.NotEqual("0", LabelOf("PowerValue").Text);
    }

    /// <summary>
    /// The level-up popup puts other items in the top bar, so the list seen at the start is kept
    /// and compared after each screen closes.
    /// </summary>
    [Fact]
    public void LevellingATeamCardFromItsDetailsLeavesTheBarWithTheMagicPointsTheStartNeeds()
    {
        using var driver = Start(fromLobby: true);
        var bar = GameManager.Instance.GetObject<UITopBar>()!;
        var shown = bar.GetCurrentItemList();
        Assert.Contains((int)kITEM.MagicPoint, shown);

        // Holding the card opens its details.
        driver.Hold("UIStageTeamPopup/Place0", 1.2f);
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/LevelUp");
        driver.Until("UICardLevelUpPopup");
        Assert.DoesNotContain((int)kITEM.MagicPoint, bar.GetCurrentItemList());
        driver.Tap("UICardLevelUpPopup/Close");
        driver.UntilGone("UICardLevelUpPopup");
        Assert.Equal(shown, bar.GetCurrentItemList());
        driver.Back();
        driver.UntilGone("UICardInfo");
        // Checked a second time because closing the details is another moment at which the bar
        // could change.
        Assert.Equal(shown, bar.GetCurrentItemList());
    }
}
