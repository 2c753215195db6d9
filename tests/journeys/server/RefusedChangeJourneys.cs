/*
 * Walks a driver to the point just before a change is sent, loses that request, and compares what
 * the client holds before the loss, during it and after the retry. Of turns a flow's name into a
 * Flow, whose Arrange starts the driver and opens the screen, whose Commit is the button that
 * sends the change, and whose Stored reads one number that the change must move. Stored reads
 * through the DataManager singleton, so Arrange has to run first. The last test covers a change
 * that takes two requests, where the loss of the first must not upset the second.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>
/// A change that the server never got leaves the screen that asked for it open and the player's holdings as they were, until the
/// retry is stored.
/// </summary>
public sealed class RefusedChangeJourneys
{
    /// <summary>
    /// Store is a part of the request's name and not the whole: Retries.CountStores looks for it
    /// inside the name, so set_user_dataV5_redis counts as well.
    /// </summary>
    const string Store = Retries.Store, RetryPopup = Retries.Popup, Confirm = Retries.Confirm;
    /// <summary>
    /// Codes from the game's content: two cards, a place to visit and a chat. The arrangements and
    /// the Stored readings have to use the same ones.
    /// </summary>
    const int Hearth = 200001, Fireflies = 200002, FirstPlace = 330001, Chat = 6203;

    static DataManager Data => DataManager.Instance;

    /// <param name="NotYet">A screen that only a stored change may open.</param>
    sealed record Flow(Func<Driver> Arrange, string Commit, string StaysOpen, Func<long> Stored, string? NotYet = null);

    /// <summary>
    /// The client's own count, so it shows whether the game moved the balance before the server had
    /// answered.
    /// </summary>
    static int Gold => Data.GetUserItemCount(kITEM.Gold);

    /// <summary>
    /// Each arm only builds delegates; no game starts until the caller runs Arrange. A name without
    /// an arm throws, so a new InlineData needs its arm here.
    /// </summary>
    static Flow Of(string name) => name switch
    {
        "card level-up" => new(() =>
        {
            // The level-up has to cost some gold, and no more than 3,000, because the balance is
            // what tells a stored level-up from a lost one.
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 3_000).Card(Hearth, level: 3)));
            driver.OpenCards();
            driver.Tap("CardGrid/UICardSlot");
            driver.Tap("UICardInfo/LevelUp");
            driver.Until(nameof(UICardLevelUpPopup));
            return driver;
        }, "UICardLevelUpPopup/Confirm", nameof(UICardLevelUpPopup), () => Gold),
        "node release" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player =>
            {
                player.Level(20).Item(kITEM.Gold, 500_000).Item(kITEM.StoryKey, 4).Card(Hearth, level: 10);
                // Thirty item codes with 200 of each, so that the release is affordable without
                // the test knowing which of them the chosen node asks for.
                for (var code = 240001; code <= 240030; code++)
                    player.Item(code, 200);
            }));
            driver.OpenCards();
            driver.Tap("CardGrid/UICardSlot");
            driver.Tap("UICardInfo/MilkyWay");
            driver.Until(nameof(UIMilkyWay));
            // The node is looked up at run time, not fixed: the first step that is open and has an
            // attribute above zero. First throws if the card has none, and NodeIndex then names
            // the button to tap.
            var node = driver.Find<UIMilkyWay>().Steps.First(step => step.IsOpen && step.m_Attribute > 0);
            driver.Tap($"Nodes/{node.NodeIndex}");
            driver.Until(nameof(UIMilkywaySkillUpPopup));
            return driver;
        }, "UIMilkywaySkillUpPopup/Release", nameof(UIMilkywaySkillUpPopup), () => Gold),
        "shop purchase" => new(AtTheShopsFirstItem, "UIBuyItemPopup/Buy", nameof(UIBuyItemPopup), () => Data.GetUserItemCount(kITEM.Crystal)),
        "visit start" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(4)));
            driver.OpenLobby();
            driver.Tap("Visit");
            driver.Tap($"Place{FirstPlace}/Default");
            driver.Until(nameof(UIVisitLocationInfoPopup));
            driver.Tap("UIVisitLocationInfoPopup/Slot0");
            driver.Until("UIVisitCharacterPopup");
            // The picked member is what Stored counts: 0 while the place has no visit entry, then
            // the size of the entry's MEMBER list.
            driver.Tap("Member3/Pick");
            driver.UntilGone("UIVisitCharacterPopup");
            return driver;
        }, "UIVisitLocationInfoPopup/Start", nameof(UIVisitLocationInfoPopup),
            () => Data.UserData.VISIT.Find(visit => visit.INDEX == FirstPlace)?.MEMBER.Count ?? 0),
        "mission claim" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0)));
            driver.OpenLobby();
            driver.Tap("UILobby/Mission");
            driver.Until(nameof(UIMission));
            // Stored counts the rows of this daily group that are marked as cleared, so a claim
            // that went through raises it.
            driver.Tap("UIMission/OneDay");
            return driver;
        }, "Daily/UIMissionSlot/Receive", nameof(UIMission),
            () => TableManager.Instance.GetMissionDatas(MissionData.kGROUP_TYPE.OneDay).Count(row => Data.GetIsClearMission(row.INDEX))),
        "mail claim" => new(() =>
        {
            var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 0).Mail((int)kITEM.Gold, 5)));
            GameManager.Instance.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
            // The row, not just the popup, is also what must stay: a mail that left the list
            // before its claim was stored would fail the test.
            driver.Until("UIMailPopup/Rows/UIMailSlot");
            return driver;
        }, "UIMailPopup/ReceiveAll", "UIMailPopup/Rows/UIMailSlot", () => Gold),
        "draw" => new(() =>
        {
            // With no tickets held, the ten draws have to be paid in crystals, which is the
            // balance that Stored reads.
            var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0)));
            driver.OpenDraws();
            driver.Tap("UIScout/Majorarcana");
            driver.Tap("UIScout/Ten");
            driver.Until(nameof(UIScoutPayPopup));
            return driver;
        }, "UIScoutPayPopup/Confirm", nameof(UIScout), () => Data.GetUserItemCount(kITEM.Crystal), NotYet: nameof(UIScoutPlay)),
        "chat start" => new(() =>
        {
            // Stored uses Single on the chat's index, so the player must have exactly one entry
            // for it; its last-read time is what starting the chat moves.
            var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(Chat)));
            driver.OpenMessenger();
            return driver;
        }, "UITalkSlot", nameof(UITalk), () => Data.UserData.TALK.Single(talk => talk.INDEX == Chat).LAST_READ_DT, NotYet: nameof(UITalkSelect)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>The buy popup of the shop's first item, with 30 crystals to pay for it and no story keys.</summary>
    internal static Driver AtTheShopsFirstItem()
    {
        var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Crystal, 30).Item(kITEM.StoryKey, 0)));
        driver.OpenShop();
        driver.Tap("Tabs/Item");
        // The tab's rows have to be in place before the path to the first slot can be tapped.
        driver.UntilIdle();
        driver.Tap("Item/Bars/UIShopCategoryBarSlot/Slots/UIShopBigSlot/Slot");
        driver.Until(nameof(UIBuyItemPopup));
        return driver;
    }

    [Theory]
    [InlineData("card level-up")]
    [InlineData("node release")]
    [InlineData("shop purchase")]
    [InlineData("visit start")]
    [InlineData("mission claim")]
    [InlineData("mail claim")]
    [InlineData("draw")]
    [InlineData("chat start")]
    public void AChangeTheServerNeverGotKeepsItsScreenOpenAndIsStoredOnceOnTheRetry(string name)
    {
        var flow = Of(name);
        using var driver = flow.Arrange();
        // Requests left over from the arranging must be through before the reading is taken and
        // the counter attached, or they would be counted as stores of this change.
        driver.UntilIdle();
        var before = flow.Stored();
        var stored = Retries.CountStores(driver);
        driver.Server.Faults.DropRequest(Store);

        driver.Tap(flow.Commit);
        driver.Until(RetryPopup);
        // The back key must not dismiss the retry, and the ten steps after it give a wrongly
        // closed or opened screen time to show.
        driver.Back();
        driver.Step(10);
        driver.Expect(RetryPopup);
        driver.Expect(flow.StaysOpen);
        if (flow.NotYet is { } notYet)
            driver.ExpectNo(notYet);
        Assert.Equal(before, flow.Stored());

        driver.Tap(Confirm);
        if (flow.NotYet is { } opened)
            driver.Until(opened);
        driver.UntilIdle();
        Assert.NotEqual(before, flow.Stored());
        // One arrival is the lost request and the other its retry; a third would mean that the
        // change was sent twice over.
        Assert.Equal(2, stored());
        driver.Restart();
        // After the restart the reading comes from a newly loaded record, so a change that lived
        // in the client's memory alone would fall back to the old value here.
        Assert.NotEqual(before, flow.Stored());
    }

    [Fact]
    public void ACardThatReplacesATeamMemberIsStoredInItsPlaceWhenTheOldCardsLeavingWasLostAndRetried()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20).Card(Fireflies, level: 9)));
        void Choose(int place, int card) => driver.ChooseTeamCard(place, card);

        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until(nameof(UIBattleEditTeamPopup));
        // Moves on to the second team, which is why the checks below read index 1 of the team
        // arrays.
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        // The first card must be in place and stored before the count starts, so that the next
        // choice is a replacement and not a plain addition.
        Choose(0, Hearth);
        driver.UntilIdle();
        var sent = Retries.CountStores(driver);
        driver.Server.Faults.DropRequest(Store);

        Choose(0, Fireflies);
        driver.Until(RetryPopup);
        driver.Tap(Confirm);
        driver.UntilIdle();
        driver.ExpectNo(RetryPopup);
        // The old card's leaving (lost, then sent again) and the new card's coming, each stored once.
        Assert.Equal(3, sent());
        (bool, int) Place(int card) => (Data.GetUserCardData(card)!.TEAM_SETTING[1], Data.GetUserCardData(card)!.TEAM_SETTING_NUMBER[1]);
        // The pair is whether the card is in the second team and at which place: (true, 0) is its
        // first place.
        Assert.Equal((true, 0), Place(Fireflies));
        driver.Restart();
        Assert.Equal((true, 0), Place(Fireflies));
        // 999 is the place number of a card outside the team, so the replaced card must have lost
        // both its flag and its place.
        Assert.Equal((false, 999), Place(Hearth));
    }
}
