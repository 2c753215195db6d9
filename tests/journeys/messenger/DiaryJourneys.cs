/*
 * Walks through the diary as a player would: list of cards, a card's page, the pages' payment and
 * reading. Each test first builds a Driver with the player data its case needs, then opens a
 * screen or starts a story, and alternates taps with waits by node name or shown text. Results are
 * checked on the screen and, in the first journey, in the user data after a restart. Names and
 * Locks turn the slots on show into plain lists that can be compared whole.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class DiaryJourneys
{
    [Fact]
    public void ALikedCardsFirstPageIsPaidForAndReadAndTheNextOneOpens()
    {
        // Entry 7101 starts without FIRST_CLEAR_DT and PAY_DT, so the values above zero checked at
        // the end must come from this journey. Three keys leave two after one payment.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001).Favor(kCHARACTER_CODE.Arcturus, 3).Item(kITEM.StoryKey, 3)
            .With("""{ "CARD": { "200001": { "STAR_GRADE": 1 } }, "DIARY_STORY": { "7101": { "INDEX": 7101, "CARD_INDEX": 200001 } } }""")));
        UIDiary.Open();
        driver.Until("Heart of the Hearth");
        driver.Expect("Tab2/RedDot");
        driver.Tap("Tab2");
        driver.Tap("UIDiaryCardSlot#1/Like");
        driver.UntilIdle();
        driver.Tap("LikeFilter");
        driver.Until("UIDiaryCardSlot/Heart of the Hearth");
        Assert.Single(driver.Look().FindAll("UIDiaryCardSlot"));

        driver.Tap("UIDiaryCardSlot/Heart of the Hearth");
        driver.Until("Captain's Log");
        // The first page counts as unlocked although it is still unpaid: payment is asked for by
        // the popup, not shown as a lock. Reading it to the end turns [false, true] into [false,
        // false].
        Assert.Equal([false, true], Locks(driver));
        driver.Tap("Captain's Log");
        driver.Until("UIBuyStoryPopup/Confirm");
        Assert.Equal("1", driver.Find<Label>("UIBuyStoryPopup/KeyQty").Text);
        driver.Tap("UIBuyStoryPopup/Confirm");
        driver.Until("UIStoryOption/Menu", 20);
        driver.Tap("UIStoryOption/Menu");
        driver.Tap("UIStoryOption/Skip");
        driver.Until(nameof(UIDiary), 20);
        driver.Until("Only Loud", 20);
        Assert.Equal([false, false], Locks(driver));

        driver.Back();
        driver.ExpectNo("Tab2/RedDot");
        // The restart comes before the data checks so that they see what was stored, not what the
        // running screens still held.
        driver.Restart();
        Assert.Equal(2, driver.User.ITEM.Find(item => item.ITEM_CODE == (int)kITEM.StoryKey)?.QTY);
        Assert.True(driver.User.DIARY_STORY.Single(entry => entry.INDEX == 7101) is { FIRST_CLEAR_DT: > 0, PAY_DT: > 0 });
        Assert.True(DataManager.Instance.GetIsLikeCard(200001));
    }

    [Fact]
    public void EveryDiaryPageReadsToItsEndInFifteenLinesOrMore()
    {
        // One player pays for every row of the table in turn, so the 30 keys have to last for the
        // whole loop; a longer table may need more.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.StoryKey, 30)));
        foreach (var row in TableManager.Instance.ReadTable<DairySeqData>("DIARY_SEQ"))
        {
            Driver.Story.StartStory(row.INDEX, kSTORY_TYPE.Diary);
            driver.Tap("UIBuyStoryPopup/Confirm");
            // Waiting for index 1 makes sure the story is really under way before PlayToTheEnd
            // takes over and collects its lines.
            driver.Until(() => Driver.Story.IsPlay() && Driver.Story.GetCurrentIndex() >= 1, what: $"diary {row.INDEX} to begin");
            var shown = driver.PlayToTheEnd();
            Assert.True(shown.Count >= 15, $"diary {row.INDEX} shows {shown.Count} lines");
        }
    }

    [Fact]
    public void TappingANewDiaryNoticeOpensItsCardsPage()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200002).Favor(kCHARACTER_CODE.Spica, 1)
            .With("""{ "DIARY_STORY": { "7201": { "INDEX": 7201, "CARD_INDEX": 200002 } } }""")));
        // The notice carries the diary's number, 7201, not the card's, 200002, so the page has to
        // be found from the diary.
        NoticeManager.Instance.OnTouchNoticeSlotAction(NoticeUserData.kTYPE.NewDairy, "7201", isPopupInLobby: true);
        driver.Until("UIDiaryStoryInfo/Seeds of Someone");
        driver.Expect("UIDiaryStoryInfo/Where Fireflies Root");
    }

    [Fact]
    public void TheBackKeyWaitsForTheDiarysOwnTutorialButTheCloseButtonDoesNot()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With("""{ "TUTORIAL": { "TUTORIAL_CLEAR_GROUPS": { "DIARY": null } } }""")));
        UIDiary.Open();
        driver.Until(nameof(UIDiary));
        driver.Back();
        // The pause gives a closing screen time to go, so finding it afterwards means that the
        // back key was ignored.
        driver.Wait(1);
        driver.Expect(nameof(UIDiary));
        // Popping takes the tutorial away without playing its steps; the screen's own button must
        // then close the diary.
        GameManager.Instance.Pop<UITutorial>();
        driver.Tap("UIDiary/Back");
        driver.UntilGone(nameof(UIDiary));
    }

    [Fact]
    public void ThePagesArrowsGoRoundTheCardsOnShowAndLeaveWithThePageAndALoneCardHasNone()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001)));
        var text = TextManager.Instance;
        var cards = TableManager.Instance.GetCardData().Where(card => card.CHAR_CODE == (int)UIDiary.kTAP_TYPE.Character1
            && TableManager.Instance.GetItemTypeData(card.INDEX) == ItemData.kTYPE.Card && card.RANK.RARITY <= kCARD_RARITY.SSR)
            .Order(Comparer<CardData>.Create(UIDiary.OnSortDiaryCard)).ToList();
        // With three cards A, B, C the steps from C are Next to A, Previous to C, Previous to B.
        // With two, the first and the second to last would be the same card, and the directions
        // could not be told apart.
        Assert.True(cards.Count >= 3);
        UIDiary.Open();
        driver.Tap("Tab2");
        driver.Tap($"UIDiaryCardSlot/{text.GetBundleText(cards[^1].INDEX)}");
        driver.Until($"UIDiaryStoryInfo/{text.GetBundleText(cards[^1].INDEX)}");
        driver.Tap("UIDiary/Next");
        driver.Until($"UIDiaryStoryInfo/{text.GetBundleText(cards[0].INDEX)}");
        driver.Tap("UIDiary/Previous");
        driver.Tap("UIDiary/Previous");
        driver.Until($"UIDiaryStoryInfo/{text.GetBundleText(cards[^2].INDEX)}");

        driver.Back();
        driver.Until("UIDiaryCardSlot");
        driver.ExpectNo("UIDiary/Next");
        driver.ExpectNo("UIDiary/Previous");
        // One liked card under the filter leaves a list of one, the case in which the arrows have
        // nowhere to go.
        driver.Tap("UIDiaryCardSlot#1/Like");
        driver.UntilIdle();
        driver.Tap("LikeFilter");
        driver.Tap("UIDiaryCardSlot");
        driver.Until("UIDiaryStoryInfo");
        driver.ExpectNo("UIDiary/Next");
        driver.ExpectNo("UIDiary/Previous");
    }

    [Fact]
    public void TheOwnedFilterListsTheHeldCardsAndTheNotOwnedFilterTheOthers()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001)));
        var held = TextManager.Instance.GetBundleText(200001);
        UIDiary.Open();
        driver.Until("UIDiaryCardSlot");

        driver.Tap("UIDiary/DropDown");
        driver.Tap("UIDiary/DropDown/Owned");
        Assert.Equal([held], Names(driver));

        driver.Tap("UIDiary/DropDown");
        driver.Tap("UIDiary/DropDown/Not owned");
        // An empty list would also pass the check below, so the filter must first be shown to list
        // something.
        Assert.NotEmpty(Names(driver));
        Assert.DoesNotContain(held, Names(driver));
    }

    /// <summary>
    /// Keeps the order in which the driver finds the slots, and throws if a found node has no
    /// label.
    /// </summary>
    static List<string> Names(Driver driver) =>
        [.. driver.Look().FindAll("UIDiaryCardSlot/CardName").Select(name => name.Node.Get<Label>()!.Text)];

    /// <summary>
    /// One entry for each page row found, in that order; true means locked.
    /// </summary>
    static bool[] Locks(Driver driver) => [.. driver.Look().FindAll("UIDiaryStorySlot").Select(row => row.Node.Get<UIDiaryStorySlot>()!.IsLock)];
}
