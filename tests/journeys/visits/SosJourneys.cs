/*
 * Plays SOS scenes through the driver, entering them from the lobby's call, a won battle or the
 * developer menu, and checks both the screen and the stored user data. A usual run opens the
 * scene, calls ReadOn until it takes an answer, gives a pat, a gift or silence, and reads on again
 * before the next answer. TapThrough then carries a finished SOS through its ending. Some tests
 * change the loaded tables or the clock first, and some restart the driver to see what was kept.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class SosJourneys
{
    /// <summary>
    /// Item code of the gift put in the inventory. Gift + 1 serves as a second, different gift
    /// where a test needs two slots.
    /// </summary>
    const int Gift = 230001;

    /// <summary>
    /// Looked up through the singleton at each use, so no test carries a user data reference across
    /// driver.Restart().
    /// </summary>
    static UserData User => DataManager.Instance.UserData;

    /// <summary>
    /// Character 3 stands in the lobby, and the checks of favor, SOS_COUNT and reactions name that
    /// same number. With the default two gifts, giving one leaves one; a test that wants an empty
    /// tab passes 1.
    /// </summary>
    static DriverOptions Player(int gifts = 2) =>
        DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Item(Gift, gifts).With("{\"LOBBY_CHARACTER\":3}"));

    /// <summary>
    /// ActiveSosButton both shows and hides the button, so each condition is broken on its own and
    /// then restored. Otherwise a hidden button could be owed to the condition before it.
    /// </summary>
    [Fact]
    public void TheStartButtonStandsOffTheBoneOnBothAxesOnlyOnTheActiveLobbyAndAfterTheTutorial()
    {
        using var driver = new Driver(Player());
        driver.OpenLobby();
        driver.UntilIdle();
        var lobby = driver.Find<UILobby>();
        // Inactive children are searched too, since the button may be hidden at this moment.
        // Single also fails the test if the lobby holds none or more than one.
        var button = lobby.Node.GetAllInChildren<UISosStartButton>(includeInactive: true).Single();

        lobby.ActiveSosButton();
        Assert.True(button.Node.IsActiveInHierarchy);
        var bone = lobby.LobbyCharacter!.GetBoneWorldPosition("SOS_sim");
        // The offset is 162 on each axis: a bone at (10, 20) puts the button at (172, 182).
        Assert.Equal(bone + new Vector2(162, 162), button.Node.WorldPosition);

        User.TUTORIAL.IS_CLEAR_TUTORIAL = false;
        lobby.ActiveSosButton();
        Assert.False(button.Node.Active);
        User.TUTORIAL.IS_CLEAR_TUTORIAL = true;

        lobby.ActiveSosButton();
        lobby.Hide();
        Assert.False(button.Node.Active);
        // Called again while the lobby is hidden, to show that the call itself does not bring the
        // button back.
        lobby.ActiveSosButton();
        Assert.False(button.Node.Active);
        lobby.Show();
        driver.UntilIdle();

        // The start chain hides it first; here it waits on the day's attendance, and the SOS service shows it again at the end.
        User.ATTENDANCE.Clear();
        // The button must be seen active first, or finding it inactive after OnPlayStartLobby
        // would prove nothing.
        lobby.ActiveSosButton();
        Assert.True(button.Node.IsActiveInHierarchy);
        lobby.OnPlayStartLobby();
        Assert.False(button.Node.Active);
    }

    /// <summary>Taps until the scene waits for an answer: the first tap finishes the typing, the next moves on.</summary>
    static void ReadOn(Driver driver)
    {
        // While there is no UISos the comparison with true gives false, so this also waits for the
        // scene to appear.
        driver.Until(() => GameManager.Instance.GetObject<UISos>()?.IsWaitingForTap == true, what: "a line to read");
        // No tap is made if the scene is already Idle. The limit of four lets a scene that never
        // gets there fail at the check below instead of looping on.
        for (var tap = 0; tap < 4 && GameManager.Instance.GetObject<UISos>()?.SOSState != UISos.kSTATE.Idle; tap++)
        {
            driver.TapAt(new(-500, 0));
            driver.Wait(0.2f);
        }

        Assert.Equal(UISos.kSTATE.Idle, GameManager.Instance.GetObject<UISos>()!.SOSState);
    }

    /// <summary>Taps the scene on, as a player reads, until the condition holds.</summary>
    static void TapThrough(Driver driver, Func<bool> condition)
    {
        // The condition is tested before each tap, so a state already reached is not tapped past.
        // After 12 taps without success the assertion fails.
        for (var tap = 0; tap < 12 && !condition(); tap++)
        {
            driver.TapAt(new(-500, 0));
            driver.UntilIdle();
            driver.Wait(0.5f);
        }

        Assert.True(condition());
    }

    /// <summary>Picks the first gift up, carries it onto the character and lets go.</summary>
    static void GiveGift(Driver driver, string gift = "UISos/UISosItemSlot/Gift")
    {
        // The press goes to the path passed in, because the gift is found elsewhere when a
        // tutorial has lifted it or when it is picked by its picture. The carry is made in two
        // moves, the first 20 off the chest and the second on it, and the release there is the
        // giving.
        driver.PressAt(driver.PointOf(gift));
        driver.Wait(0.2f);
        var target = driver.PointOf("UISos/chest");
        driver.MoveTo(target + new Vector2(0, 20));
        driver.MoveTo(target);
        driver.Release();
        driver.UntilIdle();
    }

    /// <summary>Opens the lobby's call for help, keeps silent three times and taps through its ending back to the lobby.</summary>
    internal static void AnswerTheLobbysSosBySilence(Driver driver)
    {
        driver.Until("SosCall/Sos");
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        driver.Until("UISos");
        // Three answers use up the chances. Each waits for ReadOn, which returns only once the
        // scene is Idle and ready for an answer.
        for (var answer = 0; answer < Constants.kSOS_MAX_SOS_CHANCE; answer++)
        {
            ReadOn(driver);
            driver.Tap("UISos/Ignore");
            driver.UntilIdle();
        }

        // What the ending shows at each moment is not fixed, so each round taps the box if it can,
        // else the reward, else the scene itself. The loop stops when UISos has left the
        // GameManager. If 30 taps are not enough, UntilGone below reports it.
        for (var tap = 0; tap < 30 && GameManager.Instance.HasKey<UISos>(); tap++)
        {
            if (driver.CanTap("UISosItemPopup/Box"))
                driver.Tap("UISosItemPopup/Box");
            else if (driver.CanTap("UISosRewardSlot/Reward"))
                driver.Tap("UISosRewardSlot/Reward");
            else
                driver.TapAt(new(-500, 0));
            driver.UntilIdle();
            driver.Wait(0.6f);
        }

        driver.UntilGone("UISos");
        driver.Until("UILobby");
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
    }

    [Fact]
    public void AGiftTooDearInTheSosShopOffersTheCrystalPackThatCoversItAndItsQuestionGivesTheBarBack()
    {
        // With no crystals at all, a gift with a price in crystals is out of reach.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Item(Gift, 2).Item(kITEM.Crystal, 0)
            .With("{\"LOBBY_CHARACTER\":3}")));
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);
        driver.Tap("UISosInven/Shop");
        driver.Until("UISosShopPopup");
        driver.UntilIdle();
        var bar = GameManager.Instance.GetObject<UITopBar>()!;
        // Taken after the shop has opened, so the bar is compared with what the shop showed and
        // not with the lobby's list. The purchase question changes the list, and Cancel must bring
        // this one back.
        var shown = bar.GetCurrentItemList();
        driver.Tap("UISosShopPopup/UIShopSlot/Slot");
        driver.Until("UIBuyItemPopup/Cancel");
        Assert.NotEqual(shown, bar.GetCurrentItemList());
        driver.Tap("UIBuyItemPopup/Cancel");
        driver.UntilGone(nameof(UIBuyItemPopup));
        Assert.Equal(shown, bar.GetCurrentItemList());

        driver.Tap("UISosShopPopup/UIShopSlot/Slot");
        driver.Tap("UIBuyItemPopup/Buy");
        driver.Until(nameof(UIBuyCurrencyPopup));

        // Pressing Buy leads to the pack on offer instead of a toast, and the buy count read below
        // is still 0.
        Assert.Equal(120008, GameManager.Instance.GetObject<UIBuyCurrencyPopup>()!.Offer!.INDEX);
        Assert.Equal(0, DataManager.Instance.GetUserBuyCount(121021));
        driver.ExpectNo("UIToast");
    }

    [Fact]
    public void ALobbySosRunsThroughThreeAnswersToItsRewardAndComesBackInTheNextPeriod()
    {
        using var driver = new Driver(Player());
        driver.OpenLobby();
        driver.Until("SosCall/Sos");
        var favorBefore = DataManager.Instance.GetCharacterTotalFavor(3);
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        driver.Until("UISos");
        Assert.True(User.SOS_ACTIVE.IS_ACTIVE);
        Assert.Equal(Constants.kINDEX_SOS_SECOND_TIME, User.SOS_ACTIVE.SOS_LOBBY_TIME_INDEX);
        ReadOn(driver);

        // The three answers are of different kinds, a pat, a gift and silence, and each costs one
        // chance: the count goes 2, 1, 0.
        driver.Pat("UISos/head");
        driver.UntilIdle();
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        ReadOn(driver);

        GiveGift(driver);
        Assert.Equal(1, User.SOS_ACTIVE.REMAIN_COUNT);
        Assert.Equal(1, DataManager.Instance.GetUserItemCount(Gift));
        ReadOn(driver);

        driver.Tap("UISos/Ignore");
        driver.UntilIdle();
        Assert.Equal(0, User.SOS_ACTIVE.REMAIN_COUNT);
        driver.Expect("UISos/Current");
        Assert.Equal("0", driver.TextOf("UISos/Current"));

        // The ending, its reward line, the favor gained, and the box.
        var itemsBefore = User.ITEM.ToDictionary(item => item.ITEM_CODE, item => item.QTY);
        TapThrough(driver, () => GameManager.Instance.GetObject<UISos>()?.SOSState == UISos.kSTATE.FinalSos);
        // The SOS is closed and its period marked as played as soon as the final scene starts,
        // before the player has tapped through the ending.
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
        Assert.True(User.SOS_ACTIVE.IS_PLAY_SECOND);
        TapThrough(driver, () => driver.Shows("UILikePopup"));
        driver.Until("UISosItemPopup/Box");
        Assert.True(DataManager.Instance.GetCharacterTotalFavor(3) > favorBefore);
        var reward = driver.Find<UISosItemPopup>().RewardItem!;
        // The reward is already in the inventory while its box is still unopened, so the taps that
        // follow only show it.
        Assert.Equal(itemsBefore.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY, DataManager.Instance.GetUserItemCount(reward.ITEM_CODE));
        driver.Tap("UISosItemPopup/Box");
        driver.Until("UISosRewardSlot/Reward");
        driver.Wait(1.6f);
        driver.Expect("UIToast");
        driver.Tap("UISosRewardSlot/Reward");
        driver.Until("UILobby");
        driver.UntilGone("UISos");
        // The same wait of 6 brings the call up further down, once a new period is open. Its
        // absence here therefore means that the period is spent, not that the wait was too short.
        driver.Wait(6);
        driver.ExpectNo("SosCall/Sos");

        driver.Restart();
        driver.OpenLobby();
        Assert.Equal(itemsBefore.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY, DataManager.Instance.GetUserItemCount(reward.ITEM_CODE));
        Assert.Equal(1, DataManager.Instance.GetUserItemCount(Gift));
        driver.Wait(6);
        driver.ExpectNo("SosCall/Sos");

        // A start in a period already played is refused with the system's own words, in every language, and nothing is sent.
        var sosBefore = driver.Record()["SOS_ACTIVE"]!.ToJsonString();
        // The call's button is gone by now, so the start is asked of the manager directly. The
        // record is compared as JSON text before and after, which would show a change in any part
        // of SOS_ACTIVE.
        SOSManager.Instance.PlaySOS(User.LOBBY_CHARACTER, kSOS_ACCESS.Lobby, false);
        driver.Wait(0.1f);
        Assert.Equal("SOS 시간이 맞지 않다.", driver.TextOf("UIToast"));
        Assert.Equal(sosBefore, driver.Record()["SOS_ACTIVE"]!.ToJsonString());

        // The evening's period opens it again, and the next day the played period is open once more.
        driver.ShiftClock(TimeSpan.FromHours(6));
        driver.Wait(6);
        driver.Expect("SosCall/Sos");
        // The 6 hours already shifted and these 18 make 24, so it is the same time on the next
        // day. That gives the second period again, now with its played mark cleared.
        driver.Restart(TimeSpan.FromHours(18));
        driver.OpenLobby();
        driver.Wait(6);
        Assert.Equal(Constants.kINDEX_SOS_SECOND_TIME, DataManager.Instance.GetSosLobbyTime());
        Assert.False(User.SOS_ACTIVE.IS_PLAY_SECOND);
    }

    /// <summary>
    /// The choice after a restart is made on a popup: its button 2 resumes the SOS and its button 1
    /// refuses it. The test takes both in turn on the same SOS.
    /// </summary>
    [Fact]
    public void AnSosLeftAfterOneAnswerResumesAfterARestartWithTwoChancesOrEndsWhenRefused()
    {
        using var driver = new Driver(Player());
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);
        driver.Tap("UISos/Ignore");
        driver.UntilIdle();

        driver.Restart();
        driver.OpenLobby();
        driver.Until("UIPopUpButton#2");
        driver.Tap("UIPopUpButton#2");
        driver.Until("UISos");
        // One of three chances went on the silence before the restart, so two are left. The active
        // script row is of type Ignore, which shows that the scene resumes at the line following
        // that answer and not at its beginning.
        Assert.Equal("2", driver.TextOf("UISos/Current"));
        Assert.Equal(SOSScriptData.kTYPE.Ignore, DataManager.Instance.GetSOSActiveScriptData()!.TYPE);
        ReadOn(driver);
        driver.Pat("UISos/head");
        driver.UntilIdle();
        Assert.Equal(1, User.SOS_ACTIVE.REMAIN_COUNT);

        // Refused, it is over, and the period with it.
        driver.Restart();
        driver.OpenLobby();
        driver.Until("UIPopUpButton#1");
        driver.Tap("UIPopUpButton#1");
        driver.UntilIdle();
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
        Assert.True(User.SOS_ACTIVE.IS_PLAY_SECOND);
        // An SOS ended by refusal still stands in the character's count and still uses up the
        // period.
        Assert.Equal(1, DataManager.Instance.GetUserCharacterData(3)!.SOS_COUNT);
        driver.Wait(6);
        driver.ExpectNo("SosCall/Sos");
        driver.Restart();
        Assert.True(User.SOS_ACTIVE.IS_PLAY_SECOND);
    }

    /// <summary>
    /// The scene plays over the battle's background and so brings no scenery of its own. It also
    /// leads back to the stage map, where a lobby SOS leads back to the lobby.
    /// </summary>
    [Fact]
    public void AWonBattleMayEndInAnSosPlayedOverItsArenaThatReturnsToTheStageMap()
    {
        using var driver = SureBattleSos();
        WinFloorOnesThirdStep(driver);
        driver.Until("UISos");
        driver.Expect("UIBattleBackGround");
        driver.ExpectNo("UISos/Scenery");
        driver.ExpectNo("UIBattleSosStartNotice");
        Assert.Equal(kSOS_ACCESS.Battle, User.SOS_ACTIVE.SOS_ACCESS);
        Assert.Equal(2, User.SOS_ACTIVE.CHAR_CODE);

        for (var answer = 0; answer < Constants.kSOS_MAX_SOS_CHANCE; answer++)
        {
            ReadOn(driver);
            driver.Tap("UISos/Ignore");
            driver.UntilIdle();
        }

        TapThrough(driver, () => driver.Shows("UISosItemPopup/Box"));
        driver.Tap("UISosItemPopup/Box");
        driver.Tap("UISosRewardSlot/Reward");
        driver.UntilGone("UISos");
        driver.Until("UIStage");
        driver.ExpectNo("UIBattleBackGround");
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
        // A battle SOS leaves the lobby's period unplayed, so the lobby can still call for help in
        // it.
        Assert.False(User.SOS_ACTIVE.IS_PLAY_SECOND);
    }

    /// <summary>A player past the tutorial with one wizard, for whom every won battle rolls an SOS.</summary>
    static Driver SureBattleSos()
    {
        // The caller owns the returned driver and must dispose it, as the tests here do with
        // using.
        var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Card(200001, level: 30, slot: 0)));
        // 100 makes the roll certain. It is set on the table in memory before the battle is
        // fought, and a missing row fails here at once instead of leaving the result to chance.
        TableManager.Instance.m_ListOfValueData.Find(row => row.INDEX == Constants.kVALUE_STAGE_SOS_PROB)!.VALUE = 100;
        return driver;
    }

    /// <summary>
    /// Stops right after the reward popup is confirmed, where either the SOS or the stage map comes
    /// next; each caller checks which.
    /// </summary>
    static void WinFloorOnesThirdStep(Driver driver)
    {
        driver.OpenStageMap();
        driver.StartBattle(driver.StepOf(1, "3"));
        driver.UntilIdle();
        driver.Wait(2.5f);
        // Ends the fight as a win without playing it out.
        driver.Battle.EnemyHp = 0;
        driver.Until("UIStageRewardPopup/Confirm", 30);
        driver.UntilIdle();
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilIdle();
    }

    [Fact]
    public void AWonBattleWhoseCharacterHasNoBattleLineReturnsToTheStageMapWithoutAnSos()
    {
        using var driver = SureBattleSos();
        // The roll still succeeds at 100, but no battle script is left to play. This tests the way
        // back when an SOS is due and cannot start.
        TableManager.Instance.m_ListOfSosScriptData.RemoveAll(row => row.ACCESS == kSOS_ACCESS.Battle);
        WinFloorOnesThirdStep(driver);
        driver.Until("UIStage");
        driver.UntilGone("UIBattle");
        driver.ExpectNo("UIBattleSosStartNotice");
        driver.ExpectNo("UISos");
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
    }

    /// <summary>
    /// The back key is tried while the scene is Idle and waiting for an answer, and must not close
    /// it. The only gift is then given, 1 - 1 = 0, so the tab drops its slot and shows the empty
    /// notice.
    /// </summary>
    [Fact]
    public void TheLastGiftGivenEmptiesItsTabAndTheBackKeyLeavesTheSosAlone()
    {
        using var driver = new Driver(Player(gifts: 1));
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);
        driver.Back();
        driver.Wait(0.5f);
        driver.Expect("UISos");

        GiveGift(driver);
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        Assert.Equal(0, DataManager.Instance.GetUserItemCount(Gift));
        driver.Expect("UISosInven/Empty");
        driver.ExpectNo("UISosItemSlot");
    }

    /// <summary>
    /// The counterpart of a single gift used up: with two slots filled, giving both leaves the
    /// slots in the list, hidden and not draggable, and the notice stays away.
    /// </summary>
    [Fact]
    public void TheLastOfOneGiftAmongSeveralLeavesItsSlotHiddenAndTheTabWithoutTheEmptyNotice()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Item(Gift, 1).Item(Gift + 1, 1)
            .With("{\"LOBBY_CHARACTER\":3}")));
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);
        var inven = driver.Find<UISosInven>();
        Assert.Equal(2, inven.Slots.Count);

        // Each gift is picked up by its picture, which a given slot no longer shows.
        GiveGift(driver, "UISos/UISosItemSlot/Item");
        driver.Expect("UISos/UISosItemSlot/Item");
        ReadOn(driver);
        GiveGift(driver, "UISos/UISosItemSlot/Item");
        Assert.Equal(1, User.SOS_ACTIVE.REMAIN_COUNT);
        Assert.Equal((0, 0), (DataManager.Instance.GetUserItemCount(Gift), DataManager.Instance.GetUserItemCount(Gift + 1)));
        Assert.Equal(2, inven.Slots.Count);
        Assert.All(inven.Slots, slot => Assert.False(slot.IsCanDrag));
        driver.ExpectNo("UISosInven/Empty");
        driver.ExpectNo("UISos/UISosItemSlot/Item");
    }

    [Fact]
    public void ATutorialStepWaitsOutALobbySosAndOneOnAGiftLetsItBeCarried()
    {
        using var driver = new Driver(Player());
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);
        var scene = driver.Find<UISos>();
        var gift = driver.Find("UISos/UISosItemSlot/Gift");
        var rows = TableManager.Instance.GetTutorialData();
        // The row is copied because its target is about to be replaced, and changing it in place
        // would alter the table's own row. The target is set to where the gift stands now.
        var onGift = Copy(rows.Single(row => row.INDEX == 390311));
        onGift.TARGET = new TutorialTargetData { IS_EVENT = true, X = gift.WorldPosition.X, Y = gift.WorldPosition.Y };
        List<TutorialData> steps = [onGift, rows.Single(row => row.INDEX == 390309)];

        // While the lobby's call-for-help timer runs (the lobby shows again under the scene), the steps are put aside as they come.
        Assert.False(SOSManager.Instance.IsCheckSosTimer);
        // Set by hand to put the manager in the state where tutorial steps must wait. The
        // assertion before it makes sure that the state was not already there.
        SOSManager.Instance.IsCheckSosTimer = true;
        GameManager.Instance.Push<UITutorial>(overlay => overlay.UpdateUI(steps), Constants.kPREFAB_UI_TUTORIAL);
        driver.UntilIdle();
        Assert.False(TutorialManager.IsShown);

        // With the timer off the gift is lifted, and the button over it lets the press reach the gift, which is carried onto the character.
        SOSManager.Instance.IsCheckSosTimer = false;
        GameManager.Instance.Push<UITutorial>(overlay => overlay.UpdateUI(steps), Constants.kPREFAB_UI_TUTORIAL);
        driver.Until(() => driver.Find<UITutorial>().Target == gift, what: "the gift to be lifted");
        Assert.False(driver.Find("UITutorial/Target").Get<HitBox>()!.Enabled);
        // Each touch beside the gift, once the line is out, says again that the step is done on it.
        driver.Until(() => !driver.Find<UITutorial>().GetIsScriptDirection(), what: "the line to be typed");
        driver.Tap("UITutorial/Fixed");
        driver.Tap("UITutorial/Fixed");
        // Two touches must give two toasts, so the active ones are counted rather than just looked
        // for.
        Assert.Equal(2, driver.World.Root.GetAllInChildren<UIToast>().Count(toast => toast.Node.IsActiveInHierarchy));
        driver.Until(() => driver.Find<UITutorial>().Step?.INDEX == 390311, what: "the step to stay");
        // While lifted, the gift hangs under the tutorial overlay, hence the other path. After it
        // is given it must be back inside the scene, and the overlay's target must take presses
        // again for the next step.
        GiveGift(driver, "UITutorial/Gift");
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        Assert.Equal(1, DataManager.Instance.GetUserItemCount(Gift));
        driver.Until(() => driver.Find<UITutorial>().Step?.INDEX == 390309, what: "the next step");
        Assert.True(gift.IsWithin(scene.Node));
        Assert.True(driver.Find<UITutorial>().Node.Find("Target")!.Get<HitBox>()!.Enabled);
    }

    /// <summary>
    /// Copies the listed fields and leaves TARGET at its default, so the caller has to set it.
    /// </summary>
    static TutorialData Copy(TutorialData row) => new()
    {
        TYPE = row.TYPE,
        INDEX = row.INDEX,
        BLACK_BG = row.BLACK_BG,
        CHARACTER = row.CHARACTER,
        WAND = row.WAND,
        REWARD = row.REWARD,
    };

    [Fact]
    public void AGiftWithoutAReactionIsNotSpentButShowsOneLessAndAnSosWithoutAnEndingStillCloses()
    {
        using var driver = new Driver(Player());
        var reactions = TableManager.Instance.m_ListOfSosReaction;
        // Rows with index 0 are removed along with the gift's own, so that character 3 has no
        // reaction of either kind left.
        reactions.RemoveAll(row => row.CHAR_CODE == 3 && (row.IF.INDEX == Gift || row.IF.INDEX == 0));
        driver.OpenLobby();
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        ReadOn(driver);

        GiveGift(driver);
        // No chance is spent, and the slot's text drops to 1 while the inventory still holds 2, as
        // the last check confirms. The scene stays Idle, so the first silence below needs no
        // ReadOn before it.
        Assert.Equal(Constants.kSOS_MAX_SOS_CHANCE, User.SOS_ACTIVE.REMAIN_COUNT);
        Assert.Equal("1", driver.TextOf("UISosItemSlot/Qty"));
        Assert.Equal(UISos.kSTATE.Idle, driver.Find<UISos>().SOSState);

        for (var answer = 0; answer < Constants.kSOS_MAX_SOS_CHANCE; answer++)
        {
            driver.Tap("UISos/Ignore");
            driver.UntilIdle();
            // After the third answer the scene goes on to its end and does not come back to Idle,
            // so ReadOn would fail there.
            if (answer < Constants.kSOS_MAX_SOS_CHANCE - 1)
                ReadOn(driver);
        }

        TapThrough(driver, () => !GameManager.Instance.HasKey<UISos>());
        driver.Until("UILobby");
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
        Assert.True(User.SOS_ACTIVE.IS_PLAY_SECOND);
        Assert.Equal(2, DataManager.Instance.GetUserItemCount(Gift));
    }

    /// <summary>
    /// The player is a developer so that the menu offers the cheat entry, which opens the SOS here
    /// in place of the lobby's call.
    /// </summary>
    [Fact]
    public void TheGiftShopListsFestivalGiftsFirstAndWhatItSellsReachesTheInventory()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Item(Gift, 1).Item((int)kITEM.Crystal, 100)
            .With("{\"LOBBY_CHARACTER\":3}")) with
        { IsDeveloper = true });
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Cheat");
        driver.Until(nameof(UICheat));
        driver.Tap("UICheat/Sos");
        driver.UntilIdle();
        driver.Until("UISos");
        ReadOn(driver);

        // The one gift held does not belong to this tab, so it starts empty. Buying a hobby gift
        // must then fill it while the shop is still open above it.
        driver.Tap("UISosInven/Hobby");
        driver.Expect("UISosInven/Empty");
        driver.Tap("UISosInven/Shop");
        driver.Until("UISosShopPopup");
        // Each category is judged by the first reward of its first product.
        var kinds = driver.Find<UISosShopPopup>().Categories
            .Select(category => TableManager.Instance.GetItemKindData(category.Slots[0].ShopData!.REWARD[0].ITEM_CODE)).ToList();
        Assert.Equal([ItemData.kKIND.SosFood_Event, ItemData.kKIND.SosHobby_Event, ItemData.kKIND.SosMagic_Event,
            ItemData.kKIND.SosHobby, ItemData.kKIND.SosFood, ItemData.kKIND.SosMagic], kinds);

        // Index 3 is the SosHobby category, the first after the three event kinds, and it matches
        // the tab opened before the shop.
        var slot = driver.Find<UISosShopPopup>().Categories[3].Slots[0];
        var product = slot.ShopData!;
        var hobby = $"UISosShopPopup/{slot.Node.Name}/Slot";
        // The product may lie below the visible part of the list, so it is scrolled until it can
        // be tapped, for 20 notches at most.
        for (var notch = 0; notch < 20 && !driver.CanTap(hobby); notch++)
        {
            driver.Wheel("UISosShopPopup/Products", -3);
            driver.Wait(0.3f);
        }

        driver.Tap(hobby);
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.UntilIdle();
        // The tab filled again under the shop holds the new gift, ready to be picked up as every filled slot is.
        Assert.True(driver.Find<UISosInven>().Slots.Single().IsCanDrag);

        // A gift the player cannot pay for offers the crystals that cover it.
        var crystals = DataManager.Instance.GetUserItemCount(kITEM.Crystal);
        // One crystal short of the price, the closest case that must still be refused. The amount
        // is put back afterwards, because the later sum counts on a single purchase from 100: a
        // price of 30 would leave 70.
        DataManager.Instance.GetItemData((int)kITEM.Crystal)!.QTY = product.PAY.QTY - 1;
        driver.Tap(hobby);
        driver.Until(nameof(UIBuyItemPopup));
        driver.Tap("UIBuyItemPopup/Buy");
        driver.Until(nameof(UIBuyCurrencyPopup));
        driver.ExpectNo("*Not enough*");
        driver.Back();
        driver.UntilGone(nameof(UIBuyCurrencyPopup));
        DataManager.Instance.GetItemData((int)kITEM.Crystal)!.QTY = crystals;
        // The purchase question may or may not remain once the offer is closed. Going back without
        // looking could act on the shop beneath it.
        if (driver.Shows(nameof(UIBuyItemPopup)))
            driver.Back();
        driver.Tap("UISosShopPopup/Close");
        driver.UntilGone("UISosShopPopup");
        driver.ExpectNo("UISosInven/Empty");
        Assert.Equal(product.REWARD[0].ITEM_CODE, driver.Find<UISosItemSlot>().ItemCode);
        Assert.Equal(100 - product.PAY.QTY, DataManager.Instance.GetUserItemCount(kITEM.Crystal));
        // After the restart the count is still 1: the purchase was stored, and the refused second
        // attempt added nothing.
        driver.Restart();
        Assert.Equal(1, DataManager.Instance.GetUserItemCount(product.REWARD[0].ITEM_CODE));
    }
}
