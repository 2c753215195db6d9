/*
 * Plays single battles through a scripted driver that taps, waits and reads state, and checks
 * their cost, skills, fever, pause, resume, seeding and loss tips. A test builds a signed-in
 * player, mostly with the shared three-card team, looks up a step and starts its battle directly.
 * It then waits on conditions that are polled until they hold. Some of those polls also write
 * health values, so that neither side falls before the moment under test. The driver, the game's
 * singletons and the stored player record are read side by side, so the order of waiting,
 * restarting and reading matters.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

// A battle is entered here from its step, as the stage's start popup does; the map, the team check and the result popup come later.
public sealed class BattleJourneys
{
    /// <summary>
    /// Kept as an int because the stored record keys its items by the code's decimal text, which
    /// Held builds from it.
    /// </summary>
    const int kMagicPoint = (int)kITEM.MagicPoint;

    /// <summary>
    /// Three level 30 cards fill slots 0 to 2. The seed is laid over the options with a `with`
    /// copy, so a test can ask for another battle without rebuilding the player.
    /// </summary>
    static DriverOptions Team(int seed = 7) => DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200016, level: 30, slot: 1).Card(200005, level: 30, slot: 2)) with
    { Seed = seed };

    /// <summary>
    /// Reads an item's quantity from the stored record and not from the running game. A missing
    /// ITEM block, item or QTY counts as 0, so an item the player never had compares like one that
    /// is used up.
    /// </summary>
    static int Held(JsonObject record, int code) => record["ITEM"]?[code.ToString()]?["QTY"]?.GetValue<int>() ?? 0;

    [Fact]
    public void ABattleTakesItsCostRecordsItselfAndPlaysEachTappedSkillAsACutIn()
    {
        using var driver = new Driver(Team());
        var step = driver.StepOf(1, "3");
        // Has to be read before the battle starts, since the start is what takes the step's cost.
        var before = Held(driver.Record(), kMagicPoint);
        driver.StartBattle(step);
        driver.UntilIdle();
        var record = driver.Record();
        Assert.Equal(before - step.PAY.QTY, Held(record, kMagicPoint));
        Assert.Equal((step.INDEX, true), (record["STEP_ACTIVE"]!["INDEX"]!.GetValue<int>(), record["STEP_ACTIVE"]!["IS_ACTIVE"]!.GetValue<bool>()));

        var cutIns = 0;
        for (var skill = 0; skill < 3; skill++)
        {
            // The battle can end before a third skill is ready, so the wait accepts either outcome
            // and the check after it leaves the loop.
            driver.Until(() => driver.Shows("UIBattlePlayer/Skill") || driver.Battle.IsEndGame, what: "a skill that is ready");
            if (driver.Battle.IsEndGame)
                break;

            driver.Tap("UIBattlePlayer/Skill");
            driver.Until("UIBattleSkillCutScene");
            cutIns++;
            driver.UntilGone("UIBattleSkillCutScene");
        }

        // Without this, a battle that ended before the first skill would pass with no cut-in
        // looked at.
        Assert.True(cutIns > 0);
        var result = driver.FightToTheEnd();
        // Either side may win here; what must hold is that the losing result comes exactly when
        // the player's health is 0.
        Assert.Equal(driver.Battle.PlayerHp == 0, result == UIStageRewardPopup.kNOTIFY.ShowLoseUI);
        Assert.True(driver.Heard.Exists(clip => clip.Contains("BATTLE_SKILL")));
        // This looks for an entry equal to the whole name, while the check above accepts any clip
        // that merely contains its text.
        Assert.DoesNotContain(nameof(kSOUND.BATTLE_COMBO), driver.Heard);

        // The result popup stores the result, which ends the running battle's record.
        driver.UntilIdle();
        // The record is read after a restart, so the ended battle must have reached the store and
        // not just the running game.
        driver.Restart();
        Assert.False(driver.Record()["STEP_ACTIVE"]!["IS_ACTIVE"]!.GetValue<bool>());
    }

    [Fact]
    public void EachFighterTakesTheSizeOfItsPicture()
    {
        using var driver = new Driver(Team());
        driver.StartBattle(driver.StepOf(1, "3"));
        driver.UntilIdle();
        var figures = driver.Battle.ListOfPlayer.Select(unit => (unit, figure: unit.TextureOfCharater!)).ToList();
        Assert.NotEmpty(figures);
        foreach (var (unit, figure) in figures)
        {
            // A size no picture has, so the check below can pass only if ChangeTexture sets the
            // size again.
            figure.Size = new Vector2(1, 1);
            unit.ChangeTexture((int)UIBattlePlayer.kANI.Attack);
            Assert.NotNull(figure.Texture);
            // Two checks in one: the attack picture measures 320 by 320, and the figure has taken
            // exactly that size in place of 1 by 1.
            Assert.Equal((new Vector2(320, 320), figure.Texture!.Size), (figure.Texture.Size, figure.Size));
        }
    }

    /// <summary>
    /// Starts a battle with a 30 percent bonus on one character, kills the game during the fever's
    /// opening with the pause popup up, and resumes. The attack value and the magic points are
    /// noted before the restart and must be the same after it.
    /// </summary>
    [Fact]
    public void AKilledBattleResumesUnpaidWithTheSameItemBonus()
    {
        using var driver = new Driver(Team(seed: 3));
        var step = driver.StepOf(1, "5");
        var code = TableManager.Instance.GetCardCharaterCode(200001);
        // Keyed by character code, not card code, and set before the start so that the units are
        // built with it.
        driver.Battle.Amplification = new() { [code] = 0.3f };
        driver.StartBattle(step);
        driver.UntilIdle();
        var attack = driver.Battle.ListOfPlayer.Find(unit => unit.CharaterCode == code)!.Damage;
        // A bonus of 0.3 means a factor of 1.3: an attribute of 1000 would give 1300, and the
        // tolerance of 1 allows for rounding.
        Assert.Equal(1.3f * DataManager.Instance.GetUserCardData(200001)!.GetAttributeValue(step), attack, 1f);
        var paid = Held(driver.Record(), kMagicPoint);

        // The fever's start target shows at a second of the clock; tapping it halts the battle for the fever's opening.
        driver.Until(() =>
        {
            // Refilled on every poll, so the battle can't end before the target appears.
            driver.Battle.PlayerHp = driver.Battle.EnemyHp = 1_000_000;
            return driver.Shows("UIBattlePivot/StartLook");
        }, 60, "the fever's start target");
        driver.Tap("UIBattlePivot");
        driver.Until(() => driver.Battle.Screen!.ObjectOfFeverTime.Active);
        driver.Tap("UIBattle/Pause");
        driver.Until("UIBattlePausePopup");

        driver.Restart();
        // The battle was paused when the game was killed; the halted time must not carry over into
        // the new start.
        Assert.Equal(1f, Time.Scale);
        // Emptied so that the equal attack checked at the end has to come from the resumed
        // battle's own data and not from a value left in memory.
        driver.Battle.Amplification = [];
        // What the lobby asks when it opens: take the battle up again?
        Assert.True(StoryManager.Instance.CheckContinueStory(null));
        driver.Tap("UIPopUpButton#2");
        driver.Until("UIBattle");
        driver.UntilIdle();
        Assert.True(driver.Battle.IsRePlay);
        // Resuming must not take the step's cost a second time.
        Assert.Equal(paid, Held(driver.Record(), kMagicPoint));
        Assert.Equal(attack, driver.Battle.ListOfPlayer.Find(unit => unit.CharaterCode == code)!.Damage);
    }

    [Fact]
    public void GivingUpFromThePauseLeavesTheBattleAndLetsTimeRunAgain()
    {
        using var driver = new Driver(Team());
        driver.StartBattle(driver.StepOf(1, "3"));
        driver.Wait(2);
        // Putting the game away pauses the battle; the sign-in made the manager that hears it, and this start skips the sign-in.
        ServerCheckManager.Instance.Initialization();
        driver.ShiftClock(TimeSpan.FromMinutes(1));
        driver.Until("UIBattlePausePopup");
        // Going on or giving up, and the back key: no close button besides.
        Assert.False(driver.Shows("UIBattlePausePopup/Close"));
        driver.Tap("UIBattlePausePopup/GoOn");
        driver.UntilGone("UIBattlePausePopup");

        driver.Tap("UIBattle/Pause");
        driver.Until("UIBattlePausePopup");
        // A time scale of 0 is the pause itself; the battle's play clock, compared over the next
        // two seconds of waiting, shows that it really stands still.
        Assert.Equal(0, Time.Scale);
        var clock = driver.Battle.Screen!.PlayeTime;
        driver.Wait(2);
        Assert.Equal(clock, driver.Battle.Screen!.PlayeTime);

        // The back key here means going on: the popup closes and the battle stays.
        driver.Back();
        driver.UntilGone("UIBattlePausePopup");
        Assert.True(driver.Shows("UIBattle"));

        driver.Tap("UIBattle/Pause");
        driver.Tap("UIBattlePausePopup/GiveUp");
        driver.UntilGone("UIBattle");
        // Giving up must also restore the time scale, or whatever follows the battle would stand
        // still at 0.
        Assert.Equal((1f, true), (Time.Scale, driver.Battle.IsEndGame));
    }

    /// <summary>
    /// Fights the same step twice, each time in a new driver with seed 11, and compares both sides'
    /// final health and the result. The returned values are read before the driver is disposed.
    /// </summary>
    [Fact]
    public void TheSameSeedAndTapsFightTheSameBattle()
    {
        (int, int, UIStageRewardPopup.kNOTIFY) Fight()
        {
            using var driver = new Driver(Team(seed: 11));
            driver.StartBattle(driver.StepOf(1, "7"));
            var result = driver.FightToTheEnd();
            return (driver.Battle.PlayerHp, driver.Battle.EnemyHp, result);
        }

        Assert.Equal(Fight(), Fight());
    }

    [Fact]
    public void AfterALossTheTipsLeadToTheCards()
    {
        // A team this weak keeps the tip about growing cards, whose button leads to them.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Card(200019, level: 1, slot: 0)));
        driver.StartBattle(driver.StepOf(1, "3"));
        // Forces the loss at once instead of waiting for the weak team to be beaten.
        driver.Battle.PlayerHp = 0;
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        Assert.Contains((int)kBATTLE_TIPS.SKILLCOUNT, driver.Battle.LoseTipIndexList);

        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup");
        driver.PassFlashSales();
        var slots = GameManager.Instance.GetObject<UIBattleTipPopup>()!.Slots;
        // At least one tip has no button, so the Move tapped next belongs to a slot that does have
        // one.
        Assert.Contains(slots, slot => !slot.HasButton);
        driver.Tap("UIBattleTipSlot/Move");
        driver.Until("UISorcerers");
        Assert.False(GameManager.Instance.HasKey<UIBattleTipPopup>());
    }

    [Fact]
    public void TryingAgainAStepThatIsNotOpenSaysSoAndStillCloses()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Card(200019, level: 1, slot: 0)));
        // A step whose way the player has not opened yet: the episode before it is still to be read.
        var step = driver.StepOf(1, "5");
        Assert.False(step.IsOpenCondition());
        driver.StartBattle(step);
        driver.Battle.PlayerHp = 0;
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup");
        driver.PassFlashSales();
        driver.UntilIdle();

        // Marks the end of what was heard so far, so that only sounds made after the Retry tap are
        // searched below.
        var heard = driver.Heard.Count;
        driver.Tap("UIBattleTipPopup/Retry");
        driver.Expect(TextManager.Instance.GetBundleText(500012));
        Assert.False(GameManager.Instance.HasKey<UIBattleTipPopup>());
        // Leaves time for a late opening of the map, which the last check would otherwise miss.
        driver.Wait(3);
        Assert.Contains(nameof(kSOUND.BUTTON_CANCEL), driver.Heard.Skip(heard));
        Assert.False(GameManager.Instance.HasKey<UIStage>());
    }

    /// <summary>A battle that offers the fever, held where its start target shows; neither side can fall.</summary>
    static Driver FeverOnOffer()
    {
        // The caller owns the returned driver and disposes it. Health is no longer refilled once
        // this returns, so a test that lets the fight run on has to keep the player alive itself.
        var driver = new Driver(Team(seed: 3));
        driver.StartBattle(driver.StepOf(1, "5"));
        driver.Until(() =>
        {
            driver.Battle.PlayerHp = driver.Battle.EnemyHp = 1_000_000;
            return driver.Shows("UIBattlePivot/StartLook");
        }, 60, "the fever's start target");
        return driver;
    }

    [Fact]
    public void AFeverRunsSeventeenStepsAndEachTapTakesAShareOfTheTeamsStrength()
    {
        using var driver = FeverOnOffer();
        driver.Tap("UIBattlePivot");
        var fever = GameManager.Instance.GetObject<UIBattlePivotMode>()!;
        // Pieces come back from their pool, so a target counts each time it joins the list.
        var (spawned, groups, taps, listed) = (0, 0, 0, new List<UIBattlePivot>());
        // Groups light up as whole nodes, so they are followed by their active state, apart from
        // the single targets in ListOfPivot.
        var groupNodes = fever.Node.SelfAndDescendants().Where(node => node.Name.StartsWith("LongGroup", StringComparison.Ordinal)).ToList();
        var wasShown = groupNodes.ToDictionary(node => node, _ => false);
        driver.Until(() =>
        {
            driver.Battle.PlayerHp = 1_000_000;
            foreach (var node in groupNodes)
            {
                // Counts only the change from hidden to shown; a group that stays lit over ten
                // polls adds one.
                if (node.Active && !wasShown[node])
                    groups++;
                wasShown[node] = node.Active;
            }

            // Compares with the list of the previous poll: going from [A] to [A, B] adds one for
            // B, and if A leaves and joins again later it adds one more.
            spawned += fever.ListOfPivot.Count(pivot => !pivot.IsStart && !listed.Contains(pivot));
            // A copy is needed, because the live list would be compared with itself on the next
            // poll and nothing would ever look new.
            listed = [.. fever.ListOfPivot];
            if (taps < 3 && driver.Shows("UIBattlePivot/FeverLook"))
            {
                // Read right before the tap, so the difference is that one tap's damage.
                var before = driver.Battle.EnemyHp;
                driver.Tap("UIBattlePivot/FeverLook");
                Assert.Equal(before - UIBattlePivot.TapDamage(), driver.Battle.EnemyHp);
                taps++;
            }

            // The fever object may still be inactive on the first polls; requiring a spawned
            // target keeps that from being taken for the end.
            return !driver.Battle.Screen!.ObjectOfFever.Active && spawned > 0;
        }, 60, "the end of the fever");
        Assert.Equal((17, 3, false), (spawned + groups, taps, driver.Battle.IsEndGame));
        Assert.Empty(fever.ListOfPivot);
    }

    [Fact]
    public void TheFeverBannerGoesWhenTheFeverBeginsASweepHitsATargetAndALitGroupGoesAfterItsLifetime()
    {
        using var driver = FeverOnOffer();
        driver.Expect("UIBattlePivotMode/StartFever");
        driver.Tap("UIBattlePivot");
        driver.Until(() => driver.Shows("UIBattlePivot/FeverLook"), 10, "the first fever target");
        driver.ExpectNo("UIBattlePivotMode/StartFever");

        // A finger put down beside a target and drawn over it hits it; the number it shows is written as plain digits.
        driver.Battle.ListOfPlayer.ForEach(unit => unit.Damage = 500_000);
        var target = driver.PointOf("UIBattlePivot/FeverLook");
        var before = driver.Battle.EnemyHp;
        // The press lands 150 points to the side, on the left for a target at a positive X and on
        // the right otherwise: 200 starts at 50, and -200 at -50.
        driver.PressAt(target + new Vector2(target.X > 0 ? -150 : 150, 0));
        driver.MoveTo(target);
        driver.Release();
        var damage = UIBattlePivot.TapDamage();
        // Below 1000 a number has no thousands separator, so the plain-digits check would prove
        // nothing.
        Assert.True(damage >= 1000);
        Assert.Equal(before - damage, driver.Battle.EnemyHp);
        Assert.Equal(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), driver.TextOf("UIBattlePivotDamage/PivotDamage"));

        var fever = GameManager.Instance.GetObject<UIBattlePivotMode>()!;
        driver.Until(() =>
        {
            driver.Battle.PlayerHp = 1_000_000;
            return !driver.Battle.Screen!.ObjectOfFever.Active;
        }, 60, "the end of the fever");
        // With the fever over, the test lights this group by hand, so nothing else of the fever
        // decides when its targets go.
        var group = fever.Node.SelfAndDescendants().First(node => node.Name == "LongGroup0");
        var pivots = group.GetAllInChildren<UIBattlePivot>();
        group.Active = true;
        pivots.ForEach(pivot => pivot.ShowInGroup());
        // Together the two waits bound the lifetime: the targets still show after 1.5 seconds and
        // are gone by 2.1.
        driver.Wait(1.5f);
        Assert.All(pivots, pivot => Assert.True(pivot.Node.Active));
        driver.Wait(0.6f);
        Assert.All(pivots, pivot => Assert.False(pivot.Node.Active));
    }

    [Fact]
    public void AUnitStandsWhereItStartedOnceItsIdleSwayBegins()
    {
        using var driver = new Driver(Team());
        driver.StartBattle(driver.StepOf(1, "3"));
        driver.UntilIdle();
        var units = driver.Battle.ListOfEnemy.Cast<BattleBaseCharater>().Concat(driver.Battle.ListOfPlayer).ToList();
        // Noted before the sway begins, as the place each unit is measured against.
        var placed = units.ToDictionary(unit => unit, unit => unit.TextureOfCharater!.Node.Y);
        // A monster sways once its first flinch is over, a wizard once its entry has played; the sway is a few points around its place.
        driver.Until(() =>
        {
            driver.Battle.PlayerHp = driver.Battle.EnemyHp = 1_000_000;
            // All units have to be in the idle clip on the same poll, since their flinches and
            // entries end at different times.
            return units.TrueForAll(unit => unit.CharacterAnimation!.IsPlayingClip("Idle"));
        }, 60, "every unit swaying");
        driver.Wait(0.5f);
        // A unit noted at 100 may stand anywhere from 99 to 107.
        Assert.All(units, unit => Assert.InRange(unit.TextureOfCharater!.Node.Y - placed[unit], -1f, 7f));
    }
}
