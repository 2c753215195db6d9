using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;
using Xunit.Abstractions;

namespace Orvane.Tests.Journeys;

/// <summary>
/// A new guest plays the game by taps alone, with no cheats and nothing bought: the tutorial, then several days of the story's road
/// to the last boss of the third floor, with what comes in on the way. Each start below is a class of its own, so that they play side
/// by side.
/// </summary>
public abstract class PlaythroughJourneys(ITestOutputHelper output)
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

    /// <summary>
    /// The player's habits: a few sittings a day, each played until the magic points run short, the game then put away for some
    /// hours, and for the night after the day's last sitting.
    /// </summary>
    const int SittingsADay = 3;
    static readonly TimeSpan[] Breaks = [TimeSpan.FromHours(4), TimeSpan.FromHours(4), TimeSpan.FromHours(16)];

    /// <summary>What a simulated day of play came to, for the pace log.</summary>
    sealed class Day
    {
        public int Number = 1, Sitting, Level, MpStart, Short, Won, Lost, Replayed, Gold, Joined;
        public int MpEnd => Count(kITEM.MagicPoint);
    }

    Day today = new();

    /// <summary>The furthest step of the road played through, and the pace table's rows, a day each.</summary>
    string reached = "tutorial";
    readonly List<string> pace = [];

    void StartTheDay(Driver driver) => today = new Day
    {
        Number = today.Number + (today.Sitting >= SittingsADay ? 1 : 0),
        Sitting = today.Sitting >= SittingsADay ? 0 : today.Sitting,
        Level = driver.User.USER_LEVEL,
        MpStart = Count(kITEM.MagicPoint),
        Gold = Count(kITEM.Gold),
    };

    /// <summary>One line of the pace log: how the day went, what the player holds, and the team against the next boss.</summary>
    void LogTheDay(Driver driver)
    {
        static string Tiers(Func<int, int> code) => string.Join('/', Enumerable.Range(1, 3).Select(tier => DataManager.Instance.GetUserItemCount(code(tier))));
        static int Material(int tier) => Enumerable.Range(0, 5).Sum(element => DataManager.Instance.GetUserItemCount(240004 + 3 * element + tier - 1));
        var boss = Enumerable.Range(1, 3).Select(floor => driver.StepOf(floor, "9")).FirstOrDefault(step => !DataManager.Instance.IsClearStep(step.INDEX));
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        var against = boss is null ? "every boss beaten"
            : $"power {DataManager.Instance.GetTotalAttributeValue(team, boss)} vs {boss.FLOOR}-9's {TableManager.Instance.GetMonsterDamage(boss.MONSTER)}";
        output.WriteLine($"PACE day {today.Number}: lv {today.Level}->{driver.User.USER_LEVEL}, mp {today.MpStart}->{today.MpEnd} short {today.Short}x, "
            + $"gold {today.Gold}->{Count(kITEM.Gold)}, materials {Tiers(Material)} oil {Tiers(tier => 240000 + tier)} wick {Tiers(tier => 240018 + tier)} "
            + $"stardust {Tiers(tier => 240027 + tier)}, {against}, won {today.Won} lost {today.Lost}, replayed {today.Replayed}, joined {today.Joined}");
        var days = (driver.Host.Clock.GetUtcNow() - driver.Options.Now).TotalDays;
        pace.Add($"{today.Number,3} {days,5:0.0} {driver.User.USER_LEVEL,5} {reached,7} {DataManager.Instance.GetTotalAttributeValue(team, boss),6} {Count(kITEM.Gold),6} {today.Short,5}");
    }

    /// <summary>The pace table: a row a day, as the day's last sitting ends.</summary>
    void LogThePace()
    {
        output.WriteLine("PACE day  days level reached  power   gold short");
        pace.ForEach(row => output.WriteLine($"PACE {row}"));
    }

    /// <summary>
    /// Ends the sitting: the game is closed and opened again after a break, the day's mail and missions taken in, and the map opened.
    /// After the day's last sitting the pace log gets its line and the night passes.
    /// </summary>
    void EndTheSitting(Driver driver)
    {
        var sitting = today.Sitting++;
        if (today.Sitting >= SittingsADay)
            LogTheDay(driver);
        var (date, attended) = (driver.Host.Clock.GetLocalNow().Date, driver.User.ATTENDANCE.Sum(board => board.DAY));
        driver.GoHome();
        driver.Restart(Breaks[sitting % Breaks.Length]);
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Settle();
        if (driver.Host.Clock.GetLocalNow().Date != date)
            Assert.True(driver.User.ATTENDANCE.Sum(board => board.DAY) > attended, "the new day's attendance was not counted");
        if (today.Sitting >= SittingsADay)
            StartTheDay(driver);
        Say(driver, $"day {today.Number}, sitting {today.Sitting + 1}: the mail and missions brought {CollectTheDay(driver)} gold");
        driver.MapFromLobby();
    }

    /// <summary>The day's mail and missions taken in, and a card that came with them put into the team. Gives the gold that came.</summary>
    int CollectTheDay(Driver driver)
    {
        var cards = driver.User.CARD.Count;
        var gold = driver.CollectTheDay();
        if (driver.User.CARD.Count > cards)
            ChooseTheTeam(driver);
        return gold;
    }

    /// <summary>The map stays where the last step played was; a step wanted is dragged into view.</summary>
    static void ShowOnTheMap(Driver driver, string node)
    {
        TryToShowOnTheMap(driver, node);
        driver.Until($"UIStage/{node}/Node");
    }

    static bool TryToShowOnTheMap(Driver driver, string node)
    {
        driver.Until(nameof(UIStage));
        for (var drag = 0; drag < 16 && !driver.CanTap($"UIStage/{node}/Node"); drag++)
        {
            // From a bare patch of the map below the road, so that no step is pressed; the map's box moves with it as it scrolls.
            var map = driver.Look().FindAll("UIStage/Map").FirstOrDefault()?.Box;
            var x = map is { Width: > 80 } box ? Math.Clamp(0, box.Min.X + 40, box.Max.X - 40) : map?.Center.X ?? 0;
            driver.DragFrom(new(x, -200), new(drag < 6 ? -300 : 300, 0));
            driver.Wait(0.5f);
        }
        return driver.CanTap($"UIStage/{node}/Node");
    }

    /// <summary>Plays the floor's road from its map, node by node, getting stronger after a loss and ending the sitting when short.</summary>
    void PlayTheRoad(Driver driver, int floor, string orders)
    {
        foreach (var order in orders)
        {
            var node = $"Step{floor}-{order}";
            for (var tries = 0; ; tries++)
            {
                ShowOnTheMap(driver, node);
                var outcome = driver.PlayNode(node);
                Say(driver, $"{node} {outcome} {driver.LastPower}");
                if (outcome is Driver.Outcome.Read or Driver.Outcome.Won)
                {
                    reached = $"{floor}-{order}";
                    today.Won += outcome == Driver.Outcome.Won ? 1 : 0;
                    break;
                }
                Assert.True(tries < 40, $"{node} was still {outcome} after {tries} tries");
                driver.Settle();
                if (outcome == Driver.Outcome.Short)
                {
                    today.Short++;
                    EndTheSitting(driver);
                    continue;
                }
                today.Lost++;
                if (!GetStronger(driver))
                    EndTheSitting(driver);
            }
        }
    }

    /// <summary>
    /// After a loss: cleared steps played again for gold and materials while the magic points last, then the team grown as far as
    /// they go, materials bought with gold at the shop, or else at the cafe, and when that is not enough a draw that crystals pay.
    /// False when nothing helped.
    /// </summary>
    bool GetStronger(Driver driver)
    {
        var floor = driver.Find<UIStage>().CurrentFloorIdx;
        var wanted = driver.Wanted.Select(want => want.Item).ToHashSet();
        List<StageStepData> Cleared(int on) => [.. TableManager.Instance.GetFloorStepsData(on).Where(step => !step.GetIsHardMode()
            && step.GetIsBattle() && DataManager.Instance.GetStepStar(step.INDEX) == kSTAR_GRADE.ThreeStar)];
        // A floor whose road has no step of three stars yet sends the player down a floor to play one there.
        var on = Cleared(floor).Count > 0 || floor == 1 ? floor : floor - 1;
        if (on != floor)
        {
            ShowOnTheMap(driver, $"Step{floor}-D");
            driver.Tap($"UIStage/Step{floor}-D/Node");
            driver.Until(() => driver.Find<UIStage>().CurrentFloorIdx == on, what: $"floor {on}");
            driver.Settle();
        }
        // The map shows what a step drops: one that drops a wanted material is played again, or else the floor's last.
        if (Cleared(on).OrderByDescending(step => TableManager.Instance.GetRewardData(step.INDEX, RewardData.kBEST_RESULT)?.GetRewardItemListPopup()
            .Count(item => wanted.Contains(item.ITEM_CODE)) ?? 0).ThenByDescending(step => step.INDEX)
            .FirstOrDefault(step => Count(kITEM.MagicPoint) >= 5 * step.PAY.QTY && TryToShowOnTheMap(driver, $"Step{on}-{step.ORDER}")) is { } farmed)
        {
            var runs = Math.Min(2, Count(kITEM.MagicPoint) / (5 * farmed.PAY.QTY));
            today.Replayed += 5 * runs;
            Say(driver, $"played {on}-{farmed.ORDER} again {5 * runs} times for {driver.Farm($"Step{on}-{farmed.ORDER}", runs)} gold");
        }
        if (on != floor)
        {
            ShowOnTheMap(driver, $"Step{on}-U");
            Climb(driver, on);
        }
        var (nodes, levels) = driver.GrowTeam();
        Say(driver, $"grew the team by {nodes} nodes and {levels} levels; wanted {string.Join(' ', driver.Wanted.Distinct())}");
        // What the shop does not sell, the cafe's counters may: the third tier of materials among them.
        if (nodes + levels == 0 && driver.Wanted.Count > 0 && (driver.BuyMaterials(driver.Wanted) > 0 || driver.BuyAtTheCafe(driver.Wanted) > 0))
        {
            (nodes, levels) = driver.GrowTeam();
            Say(driver, $"bought materials; grew the team by {nodes} nodes and {levels} levels");
        }
        if (nodes + levels == 0 && Count(kITEM.Crystal) >= 900)
        {
            var drawn = driver.DrawTen();
            Say(driver, $"drew {string.Join(' ', drawn.Select(card => TableManager.Instance.GetCardData(card)!.RANK.RARITY))}");
            ChooseTheTeam(driver);
            (nodes, levels) = driver.GrowTeam();
            Say(driver, $"grew the team by {nodes} nodes and {levels} levels");
        }
        driver.MapFromLobby();
        return nodes + levels > 0;
    }

    /// <summary>Puts the best cards held into the team, by the team editor.</summary>
    void ChooseTheTeam(Driver driver)
    {
        var joined = driver.ChooseTheTeam();
        today.Joined += joined;
        Say(driver, $"{joined} cards joined the team: {string.Join(' ', DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End)
            .Select(card => $"{TableManager.Instance.GetCardData(card.INDEX)!.RANK.RARITY}{card.LEVEL}:{TableManager.Instance.GetSkillIndex(card.INDEX)}"))}");
    }

    /// <summary>Takes the stairs at the end of a floor's road to the floor above.</summary>
    void Climb(Driver driver, int floor)
    {
        driver.Tap($"UIStage/Step{floor}-U/Node");
        driver.Until(() => driver.Find<UIStage>().CurrentFloorIdx == floor + 1, what: $"floor {floor + 1}");
        driver.Settle();
        Say(driver, $"up to floor {floor + 1}");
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

    /// <summary>
    /// Puts the game away and starts it again: it held what the server stored, and holds it again once the lobby has
    /// settled, with the same level and gold but for the gold of a call that the lobby's start let ring.
    /// </summary>
    /// <param name="enter">From the start to the lobby: the title's Start button, or the lobby pushed for a start past the title.</param>
    internal static void KeepsItsPlaceOverARestart(Driver driver, Action enter)
    {
        driver.UntilIdle();
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));
        var (level, gold, away) = (driver.User.USER_LEVEL, Count(kITEM.Gold), NetworkManager.Instance.GetCurrentUTCTime());
        driver.Restart();
        enter();
        driver.Settle();
        driver.UntilIdle();
        Assert.Null(Monkey.RecordDifference(driver, driver.Server.LatestUserId!));
        var rang = driver.User.CALL.Where(call => call.FIRST_CLEAR_DT >= away)
            .SelectMany(call => TableManager.Instance.GetCallSeqData(call.INDEX)!.GetRewardList())
            .Where(reward => reward.ITEM_CODE == (int)kITEM.Gold).Sum(reward => reward.QTY);
        Assert.Equal((level, gold + rang), (driver.User.USER_LEVEL, Count(kITEM.Gold)));
    }

    static void AssertTheMapShows(Driver driver, int floor, string cleared)
    {
        driver.Until(nameof(UIStage));
        Assert.Equal(floor, driver.Find<UIStage>().CurrentFloorIdx);
        Assert.True(DataManager.Instance.IsClearStep(driver.StepOf(floor, cleared).INDEX), $"{floor}-{cleared} is not cleared");
        Assert.True(driver.User.CAN_ENTER_FLOOR >= floor);
    }

    /// <summary>The whole play, in a language and a time zone this many hours from universal time.</summary>
    protected void PlayToTheThirdFloorsLastBoss(string language, int hours)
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

        ChooseTheTeam(driver);
        driver.MapFromLobby();
        StartTheDay(driver);
        PlayTheRoad(driver, 1, "23456789AB");
        AssertTheMapShows(driver, 1, "B");
        Assert.True(driver.User.USER_LEVEL >= 3, "the first floor's wins fall short of the second floor's level");
        Climb(driver, 1);
        Grow(driver);
        LookAround(driver);
        var mail = CollectTheDay(driver);
        Say(driver, $"the mail and missions brought {mail} gold");
        // What the mail held is taken; a note without a gift stays to be read.
        Assert.DoesNotContain(driver.User.MAIL, letter => letter.REWARD.Count > 0);

        driver.MapFromLobby();
        PlayTheRoad(driver, 2, "123456789AB");
        AssertTheMapShows(driver, 2, "B");
        Assert.True(driver.User.USER_LEVEL >= 6, "the second floor's wins fall short of the third floor's level");
        Climb(driver, 2);

        // Put away in the middle of the road and started again, the game keeps its place: it held what the server stored, and holds
        // it again after the start, but for the rewards of a call that the lobby's start let ring (a favor reached since the lobby
        // last showed opens one).
        KeepsItsPlaceOverARestart(driver, () =>
        {
            driver.Tap("UIVideoTitle/Start");
            driver.Until(nameof(UILobby));
        });
        driver.MapFromLobby();
        Assert.Equal(3, driver.Find<UIStage>().CurrentFloorIdx);

        PlayTheRoad(driver, 3, "123456789");
        AssertTheMapShows(driver, 3, "9");
        LogTheDay(driver);
        LogThePace();
        Say(driver, $"the last boss of the third floor is beaten, {(driver.Host.Clock.GetUtcNow() - driver.Options.Now).TotalDays:0.0} days in");
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Settle();
        Assert.True(DataManager.Instance.IsClearStep(driver.StepOf(3, "9").INDEX));
    }
}

public sealed class PlaythroughInEnglishAtUniversalTimeJourneys(ITestOutputHelper output) : PlaythroughJourneys(output)
{
    [Fact]
    public void ANewGuestPlaysByTapsFromTheTutorialToTheThirdFloorsLastBoss() => PlayToTheThirdFloorsLastBoss("en", 0);
}

public sealed class PlaythroughInEnglishWestOfUniversalTimeJourneys(ITestOutputHelper output) : PlaythroughJourneys(output)
{
    [Fact]
    public void ANewGuestPlaysByTapsFromTheTutorialToTheThirdFloorsLastBoss() => PlayToTheThirdFloorsLastBoss("en", -7);
}

public sealed class PlaythroughInKoreanEastOfUniversalTimeJourneys(ITestOutputHelper output) : PlaythroughJourneys(output)
{
    [Fact]
    public void ANewGuestPlaysByTapsFromTheTutorialToTheThirdFloorsLastBoss() => PlayToTheThirdFloorsLastBoss("ko", 9);
}
