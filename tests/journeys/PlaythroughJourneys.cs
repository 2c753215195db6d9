using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;
using Xunit.Abstractions;

namespace Orvane.Tests.Journeys;

/// <summary>
/// A new guest plays the game by taps alone, with no cheats and nothing bought: the tutorial, then several days of the story's road
/// to the last boss of the third floor, with what comes in on the way.
/// </summary>
public sealed class PlaythroughJourneys(ITestOutputHelper output)
{
    static int Count(kITEM item) => DataManager.Instance.GetUserItemCount((int)item);

    void Say(Driver driver, string what) => output.WriteLine(
        $"{driver.Host.Clock.GetLocalNow():MM-dd HH:mm} lv {driver.User.USER_LEVEL} mp {Count(kITEM.MagicPoint)} gold {Count(kITEM.Gold)} crystals {Count(kITEM.Crystal)}: {what}");

    /// <summary>The first run and the tutorial's flows as far as they go, the draw included.</summary>
    static void PlayTheTutorial(Driver driver)
    {
        TutorialJourneys.TapThroughStory(driver);
        TutorialJourneys.PlayFirstFlow(driver);
        TutorialJourneys.PlaySecondFlow(driver);
        TutorialJourneys.DrawInTheThirdFlow(driver);
        TutorialJourneys.FinishTheThirdFlow(driver);
        TutorialJourneys.AssertTheDrawIsKept(driver);
    }

    /// <summary>
    /// The call for help, the tutorial's fourth flow: taken up in the lobby after a restart, the first battle fought where the hand
    /// points and its call for help answered; the last flow's word then ends the tutorial.
    /// </summary>
    static void AnswerTheCallForHelp(Driver driver)
    {
        TutorialJourneys.RestartIntoTheFourthFlow(driver);
        SosTutorialJourneys.PlayTheTutorialsBattleAndItsCallForHelp(driver);
        driver.PassAttendance();
        driver.Settle();
        driver.GoHome();
    }

    /// <summary>Plays the floor's road from its map, node by node, putting the game away while the magic points come back.</summary>
    void PlayTheRoad(Driver driver, int floor, string orders)
    {
        foreach (var order in orders)
        {
            var node = $"Step{floor}-{order}";
            for (var tries = 0; ; tries++)
            {
                if (tries > 0)
                    GetStronger(driver);
                driver.Until($"UIStage/{node}/Node");
                var outcome = driver.PlayNode(node);
                Say(driver, $"{node} {outcome} {driver.LastPower}");
                if (outcome is Driver.Outcome.Read or Driver.Outcome.Won)
                    break;
                Assert.True(tries < 12, $"{node} was still {outcome} after {tries} tries");
                if (outcome == Driver.Outcome.Short)
                    driver.ShiftClock(TimeSpan.FromHours(1));
                driver.Settle();
            }
        }
    }

    /// <summary>Takes the stairs at the end of a floor's road to the floor above.</summary>
    void Climb(Driver driver, int floor)
    {
        driver.Tap($"UIStage/Step{floor}-U/Node");
        driver.Until(() => driver.Find<UIStage>().CurrentFloorIdx == floor + 1, what: $"floor {floor + 1}");
        driver.Settle();
        Say(driver, $"up to floor {floor + 1}");
    }

    /// <summary>After a loss: the team grown as far as gold and materials go, and when that is not enough, a draw that crystals pay.</summary>
    void GetStronger(Driver driver)
    {
        // The magic points that pile up go on the floor's last battle of three stars, played again for its gold and drops.
        var floor = driver.Find<UIStage>().CurrentFloorIdx;
        if (TableManager.Instance.GetFloorStepsData(floor).Where(step => !step.GetIsHardMode() && step.GetIsBattle()
            && DataManager.Instance.GetStepStar(step.INDEX) == kSTAR_GRADE.ThreeStar).LastOrDefault() is { } farmed)
            Say(driver, $"played {floor}-{farmed.ORDER} again for {driver.Farm($"Step{floor}-{farmed.ORDER}", 4)} gold");
        var (nodes, levels) = driver.GrowTeam();
        Say(driver, $"grew the team by {nodes} nodes and {levels} levels; wanted {string.Join(' ', driver.Wanted.Distinct())}");
        if (nodes + levels == 0 && driver.Wanted.Count > 0 && driver.BuyMaterials(driver.Wanted) > 0)
        {
            (nodes, levels) = driver.GrowTeam();
            Say(driver, $"bought materials; grew the team by {nodes} nodes and {levels} levels");
        }
        if (nodes + levels == 0 && Count(kITEM.Crystal) >= 900)
        {
            var drawn = driver.DrawTen();
            Say(driver, $"drew {string.Join(' ', drawn.Select(card => TableManager.Instance.GetCardData(card)!.RANK.RARITY))}");
            (nodes, levels) = driver.GrowTeam();
            Say(driver, $"grew the team by {nodes} nodes and {levels} levels");
        }
        if (nodes + levels == 0)
        {
            // Nothing more to be had today: the game is put away until the next, whose mail and missions pay for more growth.
            NextDay(driver);
            Say(driver, $"a day later, the mail and the day's missions brought {driver.CollectTheDay()} gold");
        }
        driver.MapFromLobby();
    }

    /// <summary>
    /// Puts the game away until the next day. Back in it, the game asks to be started again for the new day; it quits, is started
    /// from its title, and the day's attendance shows in the lobby.
    /// </summary>
    void NextDay(Driver driver)
    {
        var day = driver.User.ATTENDANCE.Sum(board => board.DAY);
        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Until("UIRestartPopup/Confirm");
        driver.Tap("UIRestartPopup/Confirm");
        driver.Until(() => driver.Host.HasQuit, what: "the game to quit");
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Settle();
        Assert.True(driver.User.ATTENDANCE.Sum(board => board.DAY) > day, "the new day's attendance was not counted");
        Say(driver, "a new day");
    }

    /// <summary>Grows the team's wizards from the collection, then goes back to the map.</summary>
    void Grow(Driver driver)
    {
        var (nodes, levels) = driver.GrowTeam();
        Say(driver, $"grew the team by {nodes} nodes and {levels} levels");
        driver.MapFromLobby();
    }

    /// <summary>
    /// The lobby's rooms that teach themselves the first time: the diary, the visits and the closet, each opened from its icon, its
    /// flow played through and left by the back key.
    /// </summary>
    void LookAround(Driver driver)
    {
        foreach (var (icon, screen, flow) in new[] { ("Dairy", "UIDiary", "DIARY"), ("Visit", "UIVisit", "VISIT"), ("Closet", "UICloset", "CLOSET") })
        {
            driver.GoHome();
            driver.Tap(icon);
            driver.Until(screen);
            driver.Settle();
            Assert.Contains(flow, driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
            driver.Back();
            driver.UntilGone(screen);
            driver.Settle();
            Say(driver, $"looked into {screen}");
        }
    }

    static void AssertTheMapShows(Driver driver, int floor, string cleared)
    {
        driver.Until(nameof(UIStage));
        Assert.Equal(floor, driver.Find<UIStage>().CurrentFloorIdx);
        Assert.True(DataManager.Instance.IsClearStep(driver.StepOf(floor, cleared).INDEX), $"{floor}-{cleared} is not cleared");
        Assert.True(driver.User.CAN_ENTER_FLOOR >= floor);
    }

    [Theory]
    [InlineData("en", 0)]
    [InlineData("en", -7)]
    [InlineData("ko", 9)]
    public void ANewGuestPlaysByTapsFromTheTutorialToTheThirdFloorsLastBoss(string language, int hours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");
        using var driver = TutorialJourneys.NewGuest(new DriverOptions { Language = language, Zone = zone, PacksCached = false });
        PlayTheTutorial(driver);
        Say(driver, "the draw is done");
        AnswerTheCallForHelp(driver);
        Say(driver, "the tutorial is over");
        Assert.True(driver.User.TUTORIAL.IS_CLEAR_TUTORIAL);
        // The tutorial's end sends its keepsakes by mail.
        Assert.Contains(driver.User.MAIL, letter => letter.TYPE == kMAIL_TYPE.Tutorial);

        driver.MapFromLobby();
        PlayTheRoad(driver, 1, "23456789AB");
        AssertTheMapShows(driver, 1, "B");
        Assert.True(driver.User.USER_LEVEL >= 3, "the first floor's wins fall short of the second floor's level");
        Climb(driver, 1);
        Grow(driver);
        LookAround(driver);
        var mail = driver.CollectTheDay();
        Say(driver, $"the mail and missions brought {mail} gold");
        // What the mail held is taken; a note without a gift stays to be read.
        Assert.DoesNotContain(driver.User.MAIL, letter => letter.REWARD.Count > 0);

        driver.MapFromLobby();
        PlayTheRoad(driver, 2, "123456789AB");
        AssertTheMapShows(driver, 2, "B");
        Assert.True(driver.User.USER_LEVEL >= 6, "the second floor's wins fall short of the third floor's level");
        Climb(driver, 2);

        // Put away in the middle of the road and started again, the game keeps its place.
        var (level, gold) = (driver.User.USER_LEVEL, Count(kITEM.Gold));
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Settle();
        Assert.Equal((level, gold), (driver.User.USER_LEVEL, Count(kITEM.Gold)));
        driver.MapFromLobby();
        Assert.Equal(3, driver.Find<UIStage>().CurrentFloorIdx);

        PlayTheRoad(driver, 3, "123456789");
        AssertTheMapShows(driver, 3, "9");
        Say(driver, $"the last boss of the third floor is beaten, {(driver.Host.Clock.GetUtcNow() - driver.Options.Now).TotalDays:0.0} days in");
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Settle();
        Assert.True(DataManager.Instance.IsClearStep(driver.StepOf(3, "9").INDEX));
    }
}
