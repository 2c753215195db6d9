/*
 * Drives the developer panel through a simulated game client and checks what its buttons do to the
 * screen, the sounds and the player's data. A test builds a signed-in Driver with the developer
 * switch on, reaches the panel through the lobby's menu, taps nodes by "Popup/Node" path and lets
 * the game settle with Until or UntilIdle before it asserts. Expected values come from the
 * singletons TableManager and DataManager, which are read only once the driver exists. Some tests
 * edit the loaded table rows first, so that a picker has to list a case the tables may not offer.
 * Where a change must last, the test restarts the game and reads the state afresh.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The developer menu, reached from the side menu under the developer switch.</summary>
public sealed class CheatJourneys
{
    static DriverOptions Developer() => DriverOptions.SignedIn() with { IsDeveloper = true };

    /// <summary>
    /// Each tap needs the screen opened by the one before, so the order is fixed. The closing wait
    /// lets callers tap a panel button straight away.
    /// </summary>
    static void OpenPanel(Driver driver)
    {
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Cheat");
        driver.Until(nameof(UICheat));
    }

    [Fact]
    public void EachPickerButtonStaysInReachAndClosesTheOtherPickers()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        // The panel lies over the side menu and does not replace it.
        driver.Expect(nameof(UIMenu));

        // Each button from here on is tapped while the previous picker is still open, so a picker
        // covering the panel's buttons would fail the next tap. The new picker is awaited before
        // the old one is checked for absence.
        driver.Tap("UICheat/Call");
        driver.Until(nameof(UICheatStoryPopup));
        driver.Tap("UICheat/Items");
        driver.Until(nameof(UICheatItemPopup));
        driver.ExpectNo(nameof(UICheatStoryPopup));
        driver.Tap("UICheat/Battle");
        driver.Until(nameof(UICheatBattlePopup));
        driver.ExpectNo(nameof(UICheatItemPopup));
        driver.Tap("UICheat/Diary");
        driver.Until(nameof(UICheatStoryPopup));
        driver.ExpectNo(nameof(UICheatBattlePopup));
        // Calls and diaries share one popup class, so only the title tells that the diary list is
        // the one shown.
        Assert.Equal(nameof(kSTORY_TYPE.Diary), driver.TextOf("UICheatStoryPopup/Title"));
    }

    [Fact]
    public void TheItemPickerKeepsTheKindsBeforeOneWithoutRows()
    {
        using var driver = new Driver(Developer());
        // This is the loaded table list itself, so the rows must be removed before the picker
        // builds its slots from it.
        var items = TableManager.Instance.m_ListOfItemData;
        items.RemoveAll(row => row.TYPE == ItemData.kTYPE.Costume);
        OpenPanel(driver);
        driver.Tap("UICheat/Items");
        // With the costumes gone, the first two kinds have to be listed in full: the empty kind
        // ends the list without emptying it.
        var listed = items.Count(row => row.TYPE is ItemData.kTYPE.Currency or ItemData.kTYPE.Item);
        Assert.Equal(listed, driver.Find<UICheatItemPopup>().Slots.Count);

        // A kind without rows ends the list there: the costumes after the items are not looked for.
        var costume = new ItemData { INDEX = 999_001, TYPE = ItemData.kTYPE.Costume };
        items.RemoveAll(row => row.TYPE == ItemData.kTYPE.Item);
        items.Add(costume);
        // The second tap has to build the list again from the changed table, so the picker is
        // looked up anew. The kinds run Currency, Item, Costume; with no Item row left, the added
        // costume must not appear.
        driver.Tap("UICheat/Items");
        Assert.All(driver.Find<UICheatItemPopup>().Slots, slot => Assert.Equal(ItemData.kTYPE.Currency, (ItemData.kTYPE)slot.ShopData!.REWARD[0].TYPE));
    }

    [Fact]
    public void RestartIsRefusedWithoutAStoredSettingsRecord()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        // Deletes the record from storage under its type name while the settings in memory stay,
        // so the refusal must come from looking at the store. The toast says that a restart is not
        // possible here.
        Preferences.Current.Delete(nameof(ConfigData));
        driver.Tap("UICheat/Restart");
        driver.Expect("여기서는 재시작 불가합니다.");
        driver.ExpectNo(nameof(UIRestartPopup));

        // Writing the record back is the only change between the two taps, which ties the refusal
        // to the record alone.
        DataManager.Instance.SaveConfigData();
        driver.Tap("UICheat/Restart");
        driver.Until(nameof(UIRestartPopup));
    }

    [Fact]
    public void GoldAndALevelRiseShowAtOnceAndOutlastARestart()
    {
        using var driver = new Driver(Developer());
        var data = DataManager.Instance;
        // Both values are taken before the panel is used, and the checks below are relative to
        // them, so the test does not depend on what the signed-in player starts with.
        var (gold, level) = (data.GetUserItemCount(kITEM.Gold), driver.User.USER_LEVEL);
        OpenPanel(driver);

        driver.Tap("UICheat/Gold");
        driver.UntilIdle();
        Assert.Equal(gold + 1_000_000, data.GetUserItemCount(kITEM.Gold));
        // Waits for the new balance on the screen, not just in the data. The stars allow other
        // text around the number: a start of 500 gold is looked for as *1,000,500*.
        driver.Until("*" + (gold + 1_000_000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "*");

        driver.Tap("UICheat/LevelUp");
        driver.UntilIdle();
        driver.Until(nameof(UILevelupPopup));
        Assert.Equal(level + 1, driver.User.USER_LEVEL);

        driver.Restart();
        // Goes through DataManager.Instance again, since the local data was taken before the
        // restart.
        Assert.Equal((gold + 1_000_000, level + 1), (DataManager.Instance.GetUserItemCount(kITEM.Gold), driver.User.USER_LEVEL));
    }

    [Fact]
    public void TheStoryPickerFindsACallByItsIndexAndPlaysItFree()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Tap("UICheat/Call");
        var picker = driver.Find<UICheatStoryPopup>();
        // With a single slot the search would have nothing to filter out, so at least two are
        // required, and the last one's index is searched for.
        Assert.True(picker.Slots.Count > 1);
        var index = picker.Slots[^1].StorySeqIndex;

        driver.Tap("UICheatStoryPopup/Search");
        driver.Type(Json.Key(index));
        driver.Press(Key.Enter);
        // Contains and not Equal, because the search matches part of the text: a search for 12 may
        // rightly leave 112 in the list too.
        Assert.All(picker.Slots, slot => Assert.Contains(Json.Key(index), slot.SlotText, StringComparison.Ordinal));
        driver.Tap("UICheatStoryPopup/Slot");
        driver.Until(nameof(UICallScript));
        Assert.True(StoryManager.Instance.IsPlayingStory);
    }

    /// <summary>A chat shows its room's first member, also in a group room whose episode names another character or none.</summary>
    [Fact]
    public void AChatSlotShowsItsRoomsFirstMember()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Tap("UICheat/Talk");
        var slots = driver.Find<UICheatStoryPopup>().Slots;
        // Makes sure first that the tables hold a room whose first member differs from the
        // episode's own character. Without such a row the next check would also pass if the icon
        // were taken from the episode.
        Assert.Contains(slots, slot => TableManager.Instance.GetTalkSeqData(slot.StorySeqIndex) is { } row && row.Characters![0].CHAR_CODE != row.CHAR_CODE);
        Assert.All(slots, slot => Assert.Equal(
            Constants.GetCharacterSpriteName((kCHARACTER_CODE)TableManager.Instance.GetTalkSeqData(slot.StorySeqIndex)!.Characters![0].CHAR_CODE), slot.IconName));
    }

    /// <summary>A diary shows its card's character, also when the episode asks for no favor.</summary>
    [Fact]
    public void ADiarySlotShowsItsCardsCharacter()
    {
        using var driver = new Driver(Developer());
        var diary = TableManager.Instance.GetDiaryDataList()[0];
        // Takes away the favor condition, which also names a character, so the icon can only be
        // right if it is found through the card. This has to happen before the picker builds its
        // slots.
        diary.IF_LIST.RemoveAll(condition => condition.TYPE == kSTORY_IF_TYPE.CharacterFavorLevel);
        OpenPanel(driver);
        driver.Tap("UICheat/Diary");
        var slot = driver.Find<UICheatStoryPopup>().Slots.First(slot => slot.StorySeqIndex == diary.INDEX);
        // The expected icon follows the chain from diary to CARD_INDEX, to the card's CHAR_CODE,
        // to the sprite name.
        var character = TableManager.Instance.GetCardData(diary.CARD_INDEX)!.CHAR_CODE;
        Assert.Equal(Constants.GetCharacterSpriteName((kCHARACTER_CODE)character), slot.IconName);
    }

    [Fact]
    public void AnIncomingCallFromThePickerRingsAtOnce()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Tap("UICheat/Incoming");
        driver.Tap("UICheatStoryPopup/Slot");
        // Choosing an episode closes the picker by itself; no tap on Close is needed before the
        // call rings.
        driver.UntilGone(nameof(UICheatStoryPopup));
        driver.Until(nameof(UICallIncoming));
    }

    [Fact]
    public void ACardTakenFromThePickerJoinsTheCollectionAndClearingEmptiesItForGood()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Tap("UICheat/Cards");
        var picker = driver.Find<UICheatItemPopup>();
        // For a card slot, ShopData.INDEX is the card's own index, so it can be looked up in the
        // collection. It is read before the tap, which is expected to land on this same first
        // slot.
        var card = picker.Slots[0].ShopData!.INDEX;
        driver.Tap("UICheatItemPopup/Slot");
        driver.UntilIdle();
        Assert.NotNull(DataManager.Instance.GetUserCardData(card));

        driver.Tap("UICheatItemPopup/Close");
        driver.Tap("UICheat/ClearCards");
        driver.UntilIdle();
        // Checked once on the running game and again after the restart, so that clearing only the
        // copy in memory would not pass.
        Assert.Empty(driver.User.CARD);
        driver.Restart();
        Assert.Empty(driver.User.CARD);
    }

    [Fact]
    public void TheItemPickerListsCurrenciesItemsAndCostumesFoundBySearchAndTakesThemFree()
    {
        using var driver = new Driver(Developer());
        var data = DataManager.Instance;
        // Crystals are noted as well because they are the currency the cheat offers name as their
        // price.
        var (gold, crystals) = (data.GetUserItemCount(kITEM.Gold), data.GetUserItemCount(kITEM.Crystal));
        OpenPanel(driver);
        driver.Tap("UICheat/Items");
        var picker = driver.Find<UICheatItemPopup>();
        ItemData.kTYPE[] kinds = [ItemData.kTYPE.Currency, ItemData.kTYPE.Item, ItemData.kTYPE.Costume];
        // Counted from the table, with all three kinds present, so no kind may end the list early
        // here.
        var listed = TableManager.Instance.GetItemData().Where(row => kinds.Contains(row.TYPE)).Count();
        Assert.Equal(listed, picker.Slots.Count);
        Assert.All(picker.Slots, slot => Assert.True(slot.ShopData is { IS_CHEAT: true, PAY.QTY: 0 }));

        driver.Tap("UICheatItemPopup/Search");
        driver.Type(TextManager.Instance.GetBundleText((int)kITEM.Gold));
        driver.Press(Key.Enter);
        driver.UntilIdle();
        // Other names may contain the searched text too, so exactly one gold slot is asked for,
        // not a list of one.
        var found = Assert.Single(picker.Slots, slot => slot.ShopData!.INDEX == (int)kITEM.Gold);
        // The price still names crystals but has quantity 0, which is why the crystal balance must
        // come out unchanged below.
        Assert.Equal((int)kITEM.Crystal, found.ShopData!.PAY.ITEM_CODE);
        Assert.True(picker.Slots.Count < listed);

        driver.Tap("UICheatItemPopup/Slot");
        driver.UntilIdle();
        Assert.Equal((gold + 10_000, crystals), (data.GetUserItemCount(kITEM.Gold), data.GetUserItemCount(kITEM.Crystal)));
        driver.Restart();
        Assert.Equal(gold + 10_000, DataManager.Instance.GetUserItemCount(kITEM.Gold));
    }

    [Fact]
    public void CancellingTheMembershipTurnsAnOpenShopToItsClubPage()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        // The shop opens on an item notice, so finding the club page afterwards shows that the
        // cancellation turned it.
        UIShop.Open(UIShop.kNOTIFY.Item);
        driver.Until(nameof(UIShop));
        // Calls the panel's handler directly instead of tapping, which needs the panel to be still
        // alive under the shop.
        GameManager.Instance.GetObject<UICheat>()!.OnTouchCancleVIP();
        driver.UntilIdle();
        Assert.Equal(ShopData.kTYPE.VIPMemberShip, driver.Find<UIShop>().CurrentType);
    }

    [Fact]
    public void ALockedStepOfTheBattlePickerOpensItsStartPopup()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Tap("UICheat/Battle");
        var picker = driver.Find<UICheatBattlePopup>();
        Assert.All(picker.Steps, step => Assert.True(UICheatBattlePopup.IsListed(step.Data!)));
        // Floor 1 is left out because an uncleared first floor need not be locked. First throws if
        // the picker lists no such step.
        var locked = picker.Steps.First(step => step.Data!.GetIsBattle() && !DataManager.Instance.IsClearStep(step.Data!.INDEX) && step.Data!.FLOOR > 1);

        // The list scrolls beneath the panel's buttons until the step is in view.
        for (var notch = 0; notch < 40 && locked.Node.WorldPosition.Y < -250; notch++)
        {
            // A step below -250 is still too low to tap. The 40-notch limit ends the loop even if
            // the list stops moving, and the short wait lets the scroll take effect before the
            // position is read again.
            driver.Wheel("UICheatBattlePopup/List", -1);
            driver.Wait(0.2f);
        }
        // Taps by position, since the path of a slot would not say which of the many steps is
        // meant.
        driver.TapAt(locked.Node.WorldPosition);
        driver.UntilIdle();
        driver.Until(nameof(UIStageStartPopup));
    }

    /// <summary>The pickers close and start their episodes without a sound of their own.</summary>
    [Fact]
    public void ThePickersCloseAndStartWithoutASound()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        foreach (var (button, picker) in new[] { ("Call", "UICheatStoryPopup"), ("Items", "UICheatItemPopup"), ("Battle", "UICheatBattlePopup") })
        {
            driver.Tap($"UICheat/{button}");
            driver.Until(picker);
            // Cleared only once the picker is open, so the sound of the panel button does not
            // count against the closing.
            driver.Heard.Clear();
            driver.Tap($"{picker}/Close");
            driver.UntilGone(picker);
            Assert.Empty(driver.Heard);
        }

        driver.Tap("UICheat/Incoming");
        driver.Heard.Clear();
        driver.Tap("UICheatStoryPopup/Slot");
        driver.UntilGone(nameof(UICheatStoryPopup));
        // Only the button click is ruled out here, not every sound as above, because the chosen
        // call goes on to ring.
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
    }

    [Fact]
    public void OnlySomeOfThePanelsToastsSoundTheCancelEffect()
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        driver.Heard.Clear();
        driver.Tap("UICheat/Exp99");
        driver.UntilIdle();
        driver.Until("99퍼 유저 경험치 갱신.");
        // Gives a late sound time to be recorded before its absence is judged.
        driver.Wait(1);
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CANCEL), driver.Heard);

        // The silent toast has to come first: the heard sounds are not cleared in between, so a
        // cancel effect found below can only stem from the gold toast.
        driver.Tap("UICheat/Gold");
        driver.UntilIdle();
        driver.Until("골드 100만 획득.");
        driver.Wait(1);
        Assert.Contains(nameof(kSOUND.BUTTON_CANCEL), driver.Heard);
    }

    /// <summary>The buttons that neither quit nor open a picker, each through to the server's answer.</summary>
    [Fact]
    public void DeleteCardTakesTheCardsOneByOneAndNeverThePieces()
    {
        // Pieces sit in the same collection as cards, told apart by GetIsCard, so a deletion that
        // ignored that would use them up.
        const int Piece = 210002;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, slot: 0).Card(200003).Pieces(Piece, 5)) with { IsDeveloper = true });
        // Counted rather than taken as the two cards added above, in case the signed-in player
        // brings others.
        var cards = driver.User.CARD.Count(card => card.GetIsCard());
        Assert.True(cards > 0);
        OpenPanel(driver);

        // One tap more than there are cards: the last finds no card and sends nothing.
        for (var tap = 0; tap <= cards; tap++)
        {
            driver.Tap("UICheat/DeleteCard");
            driver.UntilIdle();
        }

        driver.Restart();
        // A missing piece row reads as 0 and so fails against the expected 5.
        Assert.Equal((0, 5), (driver.User.CARD.Count(card => card.GetIsCard()), DataManager.Instance.GetUserCardData(Piece)?.QTY ?? 0));
    }

    /// <summary>
    /// Each row is one session whose buttons are tapped in the order given, so later ones meet the
    /// state left by earlier ones: DeleteCard, for instance, needs the cards that AllCards gives.
    /// </summary>
    [Theory]
    [InlineData("AllItems", "VipOff", "Vip", "EndVip", "EndVipNow", "Exp7500", "Exp99")]
    [InlineData("FavorUp", "FavorLevelUp", "FavorLevelUp10", "Missions", "VisitTime", "Push")]
    [InlineData("AllCards", "DeleteCard", "RestoreCards", "LevelUp10", "Attendance")]
    public void TheOtherButtonsGoThroughToTheServersAnswer(params string[] buttons)
    {
        using var driver = new Driver(Developer());
        OpenPanel(driver);
        foreach (var button in buttons)
        {
            // A button may be covered for a while by what the previous one set off; the name is
            // passed on so that a timeout tells which button it was.
            driver.Until(() => driver.CanTap("UICheat/" + button), what: button);
            driver.Tap("UICheat/" + button);
            driver.UntilIdle();
            driver.Wait(1.5f);
            // A level or favor rise, or a notice, may open a popup over the panel. Each is closed
            // only if it is there, as not every button brings one.
            foreach (var popup in new[] { "UILevelUpPopup/Confirm", "UILikePopup/Close", "UIPopup/Confirm" })
            {
                if (driver.CanTap(popup))
                    driver.Tap(popup);
            }
            driver.CloseDailyPopups();
        }
        // Only two buttons have their stored result checked. For the others, coming through the
        // taps, the idle waits and this restart is the test.
        driver.Restart();
        if (buttons.Contains("VisitTime"))
            Assert.Equal(-10000, driver.User.VISIT_REWARD_COUNT);
        if (buttons.Contains("AllCards"))
            Assert.Equal(TableManager.Instance.GetCardData().Count - 1, driver.User.CARD.Count);
    }
}
