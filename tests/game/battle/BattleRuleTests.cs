/*
 * Checks single rules of a battle by starting a real one, stopping it, and then calling the
 * battle, its units or its skill effects directly. The constructor leaves the battle stopped; a
 * test that needs time to pass clears IsBattleStop, waits, and mostly sets it again before reading
 * values. Effects are made by Effect, given to a unit with AddBuffSkill and then driven by hand
 * through Enter, Tick and DisposeObject. PlayExchange does the same for queued skills, recording
 * the cut-in screen frame by frame.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The rules of a running battle, on a field of three wizards against three monsters, held still between checks.</summary>
public sealed class BattleRuleTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)));

    public BattleRuleTests()
    {
        driver.StartBattle(driver.StepOf(1, "7"));
        // The battle gets a little over two seconds to open before it is stopped. After that,
        // gauges and attacks wait until a test lets them go.
        driver.Wait(2.1f);
        Battle.IsBattleStop = true;
    }

    public void Dispose() => driver.Dispose();

    BattleManager Battle => driver.Battle;

    BattleBaseCharater Player(int i) => Battle.ListOfPlayer[i];

    BattleBaseCharater Enemy(int i) => Battle.ListOfEnemy[i];

    /// <summary>
    /// Registers the effect with the skill manager without any unit casting it. The caller still
    /// has to give it a carrier or a Target and call Enter.
    /// </summary>
    static T Effect<T>() where T : BattleBaseSkill, new()
    {
        var effect = SkillManager.Instance.Node.Add(new T());
        SkillManager.Instance.ListOfSkillData.Add(effect);
        return effect;
    }

    /// <summary>
    /// With PEP the queue holds P0, E0, P1. The team was first, so P1 is moved ahead of E0; within
    /// a side the order of use is kept.
    /// </summary>
    [Theory]
    [InlineData("PEP", "P0 P1 E0")]
    [InlineData("EPE", "E0 E1 P0")]
    [InlineData("PPP", "P0 P1 P2")]
    public void TheSideThatUsedTheFirstSkillPlaysAllOfItsOwnFirst(string used, string played)
    {
        // Separate counters, so the nth letter of a side stands for its nth unit.
        var (players, enemies) = (0, 0);
        foreach (var side in used)
            Battle.EnqueueSkill(side == 'P' ? Player(players++) : Enemy(enemies++), 1002);
        var order = new List<string>();
        while (Battle.QueuedSkillCount > 0)
        {
            var (unit, _) = Battle.TakeNextSkill();
            order.Add(unit.IsEnemy ? $"E{Battle.ListOfEnemy.IndexOf(unit)}" : $"P{Battle.ListOfPlayer.IndexOf(unit)}");
        }

        Assert.Equal(played, string.Join(' ', order));
    }

    [Fact]
    public void TheClashHitsOnlyTheWeakerSideWithTheCurveOfTheDifference()
    {
        // The strengths go in by reference and both come back as 0, so the same clash cannot count
        // twice. The monsters lose the curve of 9000 - 4000 = 5000, the team loses nothing, and
        // the battle is running again afterwards.
        var (player, enemy) = (Battle.PlayerHp, Battle.EnemyHp);
        float p = 9000, e = 4000;
        Battle.SkillAttack(ref p, ref e);
        Assert.Equal((player, enemy - (int)BattleManager.SetDamage(5000), 0f, 0f), (Battle.PlayerHp, Battle.EnemyHp, p, e));
        Assert.False(Battle.IsBattleStop);
    }

    [Fact]
    public void ABarHitInOneLongFrameStopsAtTheNewHitPointsAndNeverKillsASideThatHasSomeLeft()
    {
        var screen = Battle.Screen!;
        var full = Battle.TempEnemyHp;
        var lowest = 1f;
        // At thirty times the speed a single frame covers about half a second, enough for a
        // careless step to carry the bar past its target.
        Time.Scale = 30;
        screen.Attack(full, full / 2, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp, false);
        for (var frame = 0; frame < 30; frame++)
        {
            driver.Step();
            // The lowest value is kept over all the frames, since a bar that dipped too far and
            // came back would look right at the end.
            lowest = Math.Min(lowest, screen.progressBarOfEnemyHp.Value);
        }

        // The scale is static and would speed up whatever runs next, so it is put back before the
        // assertions.
        Time.Scale = 1;
        Assert.InRange(lowest, (full / 2) / (float)full - 0.001f, 1);
        Assert.Null(Battle.LastResult);

        // Hit points below zero are shown as 0, and the label has its new text before any frame
        // passes.
        screen.Attack(10, -200, screen.progressBarOfPlayerHp, screen.labelOfPlayerHp, false);
        Assert.Equal("0", screen.labelOfPlayerHp.Text);
    }

    /// <summary>Plays the queued skills through the cut-ins, noting each frame the two gauges (a hidden one reads -1) and the damage built up so far.</summary>
    List<(float Player, float Enemy, int Built)> PlayExchange(params BattleBaseCharater[] casters)
    {
        foreach (var unit in casters)
        {
            Battle.EnqueueSkill(unit, unit.SkillIndex);
            // The side's skill counter is raised by hand next to the queue, and both must be
            // complete before UseSkill starts the cut-ins.
            if (unit.IsEnemy)
                Battle.EnemySkillCount++;
            else
                Battle.PlayerSkillCount++;
        }

        Battle.UseSkill();
        var screen = GameManager.Instance.GetObject<UIBattleSkillCutScene>()!;
        // Inactive bars are included, as a side's gauge can be hidden and still has to be found by
        // name.
        var bars = screen.Node.GetAllInChildren<ProgressBar>(includeInactive: true).ToDictionary(bar => bar.Node.Name);
        float Read(string name) => bars[name].Node.Active ? bars[name].Value : -1;
        var seen = new List<(float, float, int)>();
        // Ends when the cut-in screen is gone, or after twelve seconds of frames so that a stuck
        // one cannot hang the run.
        for (var frame = 0; frame < 60 * 12 && GameManager.Instance.HasKey<UIBattleSkillCutScene>(); frame++)
        {
            driver.Step();
            seen.Add((Read("PlayerGauge"), Read("EnemyGauge"), screen.PlayerDamage + screen.EnemyDamage));
        }

        return seen;
    }

    [Fact]
    public void OneSidesSkillsFillItsGaugeShareByShareAndAfterAWonClashEachSkillFillsTheWholeGaugeAgain()
    {
        // Two monster skills and no answer: the first fills half the monsters' gauge, the team's gauge never shows.
        var alone = PlayExchange(Enemy(0), Enemy(1));
        // The first frame with damage built up is the one on which the first skill is done; with
        // two skills on the side its gauge then stands at 1/2.
        var firstDone = alone.First(entry => entry.Built > 0);
        Assert.Equal((-1f, 0.5f), (firstDone.Player, MathF.Round(firstDone.Enemy, 2)));
        Assert.All(alone, entry => Assert.Equal(-1f, entry.Player));

        // A monster's skill, then two far stronger wizard skills: the first wins the clash, the second fills the team's gauge again.
        Enemy(0).SkillDamage = 1;
        Player(0).SkillDamage = Player(1).SkillDamage = 100_000;
        var clash = PlayExchange(Enemy(0), Player(0), Player(1));
        // The distinct totals mark the three skills in playing order: built[0] is the monster's,
        // built[1] the wizard skill that wins the clash, built[2] the one after it.
        var built = clash.Select(entry => entry.Built).Distinct().Where(total => total > 0).ToList();
        Assert.Equal(3, built.Count);
        // Losing the clash has emptied the monsters' gauge by the time the first wizard skill's
        // damage is in.
        Assert.Equal(0f, clash.First(entry => entry.Built == built[1]).Enemy);
        Assert.Equal(1f, clash.Last(entry => entry.Built == built[2]).Player);
    }

    [Fact]
    public void HitPointsAndASkillsDamageReadAsBareWholeNumbers()
    {
        var screen = Battle.Screen!;
        // A five-digit number, so a thousands separator would show up in the text.
        screen.Attack(20_000, 12_345, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp, false);
        Assert.Equal("12345", screen.labelOfEnemyHp.Text);

        Player(0).SkillDamage = 100_000;
        Battle.EnqueueSkill(Player(0), Player(0).SkillIndex);
        Battle.PlayerSkillCount++;
        Battle.UseSkill();
        var shown = GameManager.Instance.GetObject<UIBattleSkillCutScene>()!.Node.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Node.Name == "PlayerSkillDamage").Text;
        // Digits only, and at least four of them, for the same reason: with fewer there would be
        // no separator to miss.
        Assert.Matches("^[0-9]{4,}$", shown);
    }

    [Fact]
    public void AnAttackSkillStacksWhileABuffRestarts()
    {
        // The second debuff adds to the first, 3 + 5 = 8 seconds and 10 + 10 = 20 in value. The
        // second shield replaces time and value with its own 5 and 20. The unit lists the debuff
        // once all the same.
        var debuff = Effect<BattleSkillDebuff>();
        Enemy(0).AddBuffSkill(debuff, 3, 10, Player(0));
        Enemy(0).AddBuffSkill(debuff, 5, 10, Player(0));
        var shield = Effect<BattleSkillShield>();
        Player(0).AddBuffSkill(shield, 3, 10, Player(0));
        Player(0).AddBuffSkill(shield, 5, 20, Player(0));
        Assert.Equal((8f, 20f, 5f, 20f), (debuff.Time, debuff.Value, shield.Time, shield.Value));
        Assert.Single(Enemy(0).ListOfSkill);
    }

    [Fact]
    public void ADebuffCarriedByTwoUnitsGivesTheAttackBackOnce()
    {
        // Both monsters carry one and the same effect object, and the target is the last it was
        // added to.
        var target = Enemy(0);
        var attack = target.Damage;
        var debuff = Effect<BattleSkillDebuff>();
        Enemy(1).AddBuffSkill(debuff, 2, 20, Player(0));
        target.AddBuffSkill(debuff, 2, 20, Player(0));
        debuff.Enter();
        Assert.Equal(attack * 0.8f, target.Damage, 0.01f);

        // Ended once for each carrier. The second call must change nothing, or the target would
        // end up with more attack than it began with.
        debuff.DisposeObject();
        debuff.DisposeObject();
        Assert.Equal(attack, target.Damage, 0.01f);
    }

    [Fact]
    public void ASleeperHitsWithNothingAndASecondSleepDoesNotCostItsAttack()
    {
        // The attack has to be remembered before the first sleep takes it, as Damage reads 0 from
        // then on.
        var sleeper = Enemy(0);
        var attack = sleeper.Damage;
        var (first, second) = (Effect<BattleSkillSleep>(), Effect<BattleSkillSleep>());
        sleeper.AddBuffSkill(first, 3, 0, Player(0));
        first.Enter();
        first.Tick();
        // The second sleep starts while the attack is already 0. If it kept that 0 as the value to
        // restore, the unit would wake with no attack.
        sleeper.AddBuffSkill(second, 3, 0, Player(0));
        second.Enter();
        second.Tick();
        Assert.Equal(0, sleeper.Damage);

        first.DisposeObject();
        second.DisposeObject();
        Assert.Equal((attack, false), (sleeper.Damage, sleeper.IsSleep));
    }

    [Fact]
    public void APoisonOfTwoAndAHalfSecondsHitsFullTwiceAndThenHalf()
    {
        var poison = Effect<BattleSkillPoison>();
        Enemy(0).AddBuffSkill(poison, 2.5f, 50, Player(0));
        // Half of the curve of the caster's attack, cut to a whole number; this is what one full
        // second of the poison costs.
        var full = (int)(50 * 0.01f * BattleManager.SetDamage(Player(0).Damage));
        var hits = new List<int>();
        Battle.IsBattleStop = false;
        var before = Battle.EnemyHp;
        for (var frame = 0; frame < 200 && poison.Time > 0; frame++)
        {
            poison.Tick();
            driver.Step();
            // A unit has no hit points of its own here: poison on one monster shows as a drop in
            // the total of its side, and the size of each drop is noted.
            if (Battle.EnemyHp != before)
                hits.Add(before - Battle.EnemyHp);
            before = Battle.EnemyHp;
            Battle.IsBattleStop = true;
        }

        // Two whole seconds hit in full, and the half second left over hits for half.
        Assert.Equal([full, full, (int)(full * 0.5f)], hits);
    }

    [Fact]
    public void AFreezeForTwoLastsTwiceAsLongAndNoneIsFrozenPastThree()
    {
        // Four seconds on two targets become 4 * 2 = 8, and the one tick already made explains the
        // range just below 8.
        var freeze = Effect<BattleSkillFreeze>();
        Player(0).AddBuffSkill(freeze, 4, 0, Enemy(0));
        freeze.TargetCount = 2;
        freeze.Enter();
        freeze.Tick();
        Assert.Equal((2, true), (freeze.TargetList.Count, freeze.TargetList.TrueForAll(unit => unit.IsFreezeValue.m_IsActive)));
        Assert.InRange(freeze.Time, 7.9f, 8f);

        var third = Effect<BattleSkillFreeze>();
        Player(1).AddBuffSkill(third, 4, 0, Enemy(0));
        // Asks for three, but two are frozen already, so only one is taken. The fourth freeze then
        // finds nobody left and gets an empty list, not an error.
        third.TargetCount = 3;
        third.Enter();
        Assert.Single(third.TargetList);

        var fourth = Effect<BattleSkillFreeze>();
        Player(2).AddBuffSkill(fourth, 4, 0, Enemy(0));
        fourth.TargetCount = 3;
        fourth.Enter();
        Assert.Empty(fourth.TargetList);

        // Ending the effect also lets go of its targets.
        freeze.DisposeObject();
        Assert.Empty(freeze.TargetList);
    }

    [Fact]
    public void AFeverTapCutsEachAttackToAWholeNumberBeforeTheCurve()
    {
        // Cut one by one these make 100 + 200 + 50 = 350; summed first they would make 351.6. The
        // tap deals a fifth of the curve of that sum, cut again.
        foreach (var (unit, attack) in Battle.ListOfPlayer.Zip([100.9f, 200.2f, 50.5f]))
            unit.Damage = attack;
        Assert.Equal((int)(0.2f * BattleManager.SetDamage(350)), UIBattlePivot.TapDamage());
    }

    /// <summary>
    /// A critical bonus of 91 passes the first chance every time, one of -40 none of them: a hit of 80 % more, or an ordinary one of
    /// 1 % more than the curve of the side's summed attack.
    /// </summary>
    [Theory]
    [InlineData(91f, 80)]
    [InlineData(-40f, 1)]
    public void AHitTakesTheCurveOfTheSidesAttackWithItsCriticalShareAndTheSideThenWaitsItsTurnAgain(float bonus, int critical)
    {
        var state = Battle.BaseState!;
        // The state machines and the units' own routines are switched off, so the one attack
        // started below is the only thing that can cost hit points.
        foreach (var machine in state.Node.Components.OfType<BattleBaseState>())
            machine.Enabled = false;
        foreach (var unit in Battle.ListOfPlayer.Concat(Battle.ListOfEnemy))
            unit.StopAllRoutines();
        // Three units of 5000 add up to the 15000 whose curve is used below.
        foreach (var unit in Battle.ListOfPlayer)
            unit.Damage = 5000;
        // The bonus is added to chances of 10, 20 and 30: 91 makes the first 101, while -40 leaves
        // even the last at -10.
        SkillManager.Instance.PlayerCriticalValue = bonus;
        // Wishes would add to the side's strength and spoil the sum.
        Assert.Empty(BattleManager.TeamWishes());
        var (screen, idle, before) = (Battle.Screen!, state.Node.Get<BattlePlayerFSMIdle>()!, Battle.EnemyHp);

        state.StartRoutine(state.Attack(new Dictionary<int, BattleBaseState> { [0] = idle }, 0, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp,
            Battle.ListOfPlayer, false, null, default));
        // The attack routine waits while the battle is stopped, so half a second changes nothing.
        driver.Wait(0.5f);
        Assert.Equal(before, Battle.EnemyHp);
        Battle.IsBattleStop = false;
        // Long enough for one hit and no more; the battle is stopped again before a second could
        // land.
        driver.Wait(1.1f);
        Battle.IsBattleStop = true;

        var plain = BattleManager.SetDamage(15000);
        // The figures must be able to show the result: with 100 or more, 1 % is at least one whole
        // point, and with over twice the hit left the monsters cannot be brought to zero.
        Assert.True(plain >= 100 && before > 2 * plain);
        // The critical share is added before the cut to a whole number. The idle state, switched
        // off above, is enabled again by the attack as the state to go on with.
        Assert.Equal((before - (int)(plain + (plain * (double)critical / 100)), true), (Battle.EnemyHp, idle.Enabled));
    }

    /// <summary>
    /// Shares of 40, 60 and 80 have a clip each, but 40 has no label of its own and uses the plain
    /// one. Any other share, here 10, gets the plain label with Pop0.
    /// </summary>
    [Theory]
    [InlineData(40, "Plain", "Pop1")]
    [InlineData(60, "Strong", "Pop2")]
    [InlineData(80, "Critical", "Pop3")]
    [InlineData(10, "Plain", "Pop0")]
    public void ADamageNumberShowsThePlainFigureOnTheLabelOfItsCritical(float critical, string label, string clip)
    {
        var number = PoolManager.Instance.Pop<UIBattleDamage>(Battle.Screen!.Node)!;
        number.SetScore(12345, critical, "");
        // Single also checks that the other two labels are hidden.
        var shown = number.Node.GetAllInChildren<Label>().Single(each => each.Node.Active && each.Node.Name is "Plain" or "Strong" or "Critical");
        Assert.Equal(("12345", label), (shown.Text, shown.Node.Name));
        Assert.Equal(clip, number.Node.Get<Animator>()?.Current?.Name);
    }

    [Fact]
    public void WhenTheClockRunsOutEqualHitPointsWin()
    {
        // Level hit points on both sides, so only the rule for a tie can decide.
        Battle.PlayerHp = Battle.EnemyHp = 500;
        Battle.EndTimerResultCheck();
        driver.Until(() => Battle.LastResult is not null);
        Assert.Equal(UIStageRewardPopup.kNOTIFY.ShowWinUI, Battle.LastResult);
    }

    /// <summary>The first death decides: the other side's, on the same frame, starts no second end.</summary>
    [Theory]
    [InlineData(true, UIStageRewardPopup.kNOTIFY.ShowLoseUI)]
    [InlineData(false, UIStageRewardPopup.kNOTIFY.ShowSkipUI)]
    public void ADefeatAndAVictoryOnOneFrameEndTheBattleAsTheFirstOfThemSays(bool playerFirst, UIStageRewardPopup.kNOTIFY outcome)
    {
        // Forget the sounds of the opening, so that the ones counted below come from the end of
        // the battle.
        driver.Heard.Clear();
        // A tuple assigns from left to right, and setting hit points to 0 is what ends the battle,
        // so the side written first dies first.
        if (playerFirst)
            (Battle.PlayerHp, Battle.EnemyHp) = (0, 0);
        else
            (Battle.EnemyHp, Battle.PlayerHp) = (0, 0);
        // The outcome stands as soon as the hit points are set, before any frame has run.
        Assert.Equal(outcome, Battle.LastResult);
        driver.Until("UIStageRewardPopup");
        var ends = driver.Heard.Where(clip => clip is nameof(kSOUND.BATTLE_WIN) or nameof(kSOUND.BATTLE_LOSE)).ToList();
        Assert.Equal((outcome, playerFirst ? nameof(kSOUND.BATTLE_LOSE) : nameof(kSOUND.BATTLE_WIN)), (Battle.LastResult, Assert.Single(ends)));
    }

    [Fact]
    public void NothingOfAnAbortedBattleReachesTheNext()
    {
        Battle.IsBattleStop = false;
        // Wait until a skill has really left something behind, or the checks for zero would prove
        // nothing.
        driver.Until(() => SkillManager.Instance.EnemySkillDamage > 0 || SkillManager.Instance.PlayerSkillDamage > 0 || Battle.QueuedSkillCount > 0,
            what: "a skill in the window");
        Battle.ForceToEndGame();
        Assert.Equal((0f, 0f, 0, 0), (SkillManager.Instance.PlayerSkillDamage, SkillManager.Instance.EnemySkillDamage, Battle.QueuedSkillCount,
            Battle.ListOfTalkBox.Count));
        Assert.False(GameManager.Instance.HasKey<UIBattle>());

        // The next battle must also begin with no queued skills and no effects left in the
        // manager's list.
        driver.StartBattle(driver.StepOf(1, "3"));
        Assert.Equal((0, 0), (Battle.QueuedSkillCount, SkillManager.Instance.ListOfSkillData.Count));
    }

    [Fact]
    public void ATalkBoxStillUpWhenTheBattleEndsClosesWithItsSkillWindow()
    {
        // Pushing a talk box opens the skill window, which IsChecking shows to be still open when
        // the result comes.
        Player(0).PushSkillTalkBox(0, Player(0).Node.Name, Player(0).SkillIndex, Player(0).Index);
        var box = Assert.Single(Battle.ListOfTalkBox);
        driver.Wait(0.3f);
        Assert.True(Battle.IsChecking);

        Battle.BattleResult(UIStageRewardPopup.kNOTIFY.ShowWinUI);
        driver.Wait(1.2f);
        Assert.Empty(Battle.ListOfTalkBox);
        // The box is held on to from before, as an empty list alone would not show that its node
        // went off the screen.
        Assert.False(box.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void TheCardGridShowsEachCardOfTheTeamAsAResult()
    {
        var grid = new Node("Cards", Battle.Screen!.Node).Add<Grid>();
        var slots = new List<UICardSlot>();
        var ran = false;
        // The list goes in by reference and comes back filled in the order of the team, and the
        // callback has run by the time the call returns.
        Battle.UpdateUI(grid, BattleManager.TeamWizards(), ref slots, () => ran = true);
        Assert.Equal(BattleManager.TeamWizards().ConvertAll(card => card.INDEX), slots.ConvertAll(slot => slot.Index));
        Assert.True(ran && slots.TrueForAll(slot => slot.Node.Parent == grid.Node && slot.attribute.Count > 0));
    }

    [Fact]
    public void AUnitsDepthIsATenthOfItsHeightOnTheFieldSoLowerUnitsDrawOverHigherOnesAndAllBetweenTheFieldAndTheDimLayer()
    {
        var units = Battle.ListOfPlayer.Concat(Battle.ListOfEnemy).ToList();
        // The height is divided by ten and cut, so a unit at -67 would get depth 6.
        Assert.Equal(units.ConvertAll(unit => (int)(MathF.Abs(unit.Node.Y) / 10)),
            units.ConvertAll(unit => unit.Node.Get<DepthInitialization>()!.RootOfDepth));
        Assert.Equal([6, 15, 5], Battle.ListOfEnemy.ConvertAll(unit => unit.Node.Get<DepthInitialization>()!.RootOfDepth));

        // The dim layer is switched on and a frame stepped so that it is among the widgets Look
        // reports.
        Battle.Screen!.ObjectOfAlpha.Active = true;
        driver.Step();
        var look = driver.Look();
        int DepthOf(Node node) => look.Widgets.First(widget => widget.Node == node).Depth;
        var drawn = units.OrderBy(unit => DepthOf(unit.TextureOfCharater!.Node)).ToList();
        Assert.Equal(units.OrderBy(unit => MathF.Abs(unit.Node.Y)).ToList(), drawn);
        // The lowest and highest drawn units are enough here: the ground lies under the first and
        // the dim layer over the last, so the rest are in between.
        Assert.True(DepthOf(driver.Find(Battle.Screen.CurrentAttributeBG.ToString())) < DepthOf(drawn[0].TextureOfCharater!.Node));
        Assert.True(DepthOf(drawn[^1].TextureOfCharater!.Node) < DepthOf(driver.Find("Dim")));
    }

    [Fact]
    public void AGaugeStepsOncePerFixedStepOfFrameTimeSoACoolDownOfFiveFillsInTenSeconds()
    {
        // The routines the battle started would also move the gauge, so they are stopped before
        // one with a known cool-down begins.
        foreach (var unit in Battle.ListOfPlayer.Concat(Battle.ListOfEnemy))
            unit.StopAllRoutines();
        var player = Player(0);
        player.StartRoutine(player.SkillGaugeUp(5, null));
        Battle.IsBattleStop = false;
        driver.Wait(1);
        Battle.IsBattleStop = true;
        // Ten seconds to fill means a tenth of the way after one.
        Assert.Equal(0.1f, player.DeltaTime, 0.01f);
    }

    [Fact]
    public void TurningBackTheTimeOfAFullGaugeLeavesItFullAndReadyWhileAFillingGaugeStartsAgainFromNothing()
    {
        foreach (var unit in Battle.ListOfPlayer.Concat(Battle.ListOfEnemy))
            unit.StopAllRoutines();
        var (full, filling) = (Player(0), Player(1));
        static float Gauge(BattleBaseCharater unit) => unit.Node.GetInChildren<ProgressBar>()!.Value;
        // A cool-down of 0.1 is over well within the second waited below, while one of 20 has
        // barely begun.
        full.StartRoutine(full.SkillGaugeUp(0.1f, null));
        filling.StartRoutine(filling.SkillGaugeUp(20, null));
        Battle.IsBattleStop = false;
        driver.Wait(1);
        var before = Gauge(filling);

        foreach (var unit in (BattleBaseCharater[])[full, filling])
        {
            var reversal = Effect<BattleSkillTimeReveral>();
            // The target is set directly, as no carrier or duration matters here.
            reversal.Target = unit;
            reversal.Enter();
        }
        driver.Wait(0.1f);
        Battle.IsBattleStop = true;

        // The full unit keeps its bar and its ready skill although its count is back at 0.
        Assert.Equal((1f, true, 0f), (Gauge(full), full.ObjectOfSkill!.Active, full.DeltaTime));
        // The gauge has been filling again for a tenth of a second, so it need not be exactly 0;
        // half of what it had leaves room for that.
        Assert.InRange(Gauge(filling), 0, before / 2);
    }

    [Fact]
    public void ALoneSkillsGaugeTakesAFramesTimeAtEachFixedStepSoItFillsInSixFifthsOfASecond()
    {
        // Six fifths of a second are 72 frames at sixty a second. A gauge that never fills gives
        // -1 and falls outside the range as well.
        var frames = PlayExchange(Enemy(0)).FindIndex(entry => entry.Enemy >= 1);
        Assert.InRange(frames, 70, 74);
    }

    [Fact]
    public void ASkillWindowTakesAFramesTimeAtEachFixedStepSoOneSecondLastsSixFifths()
    {
        // Setting GameTime opens the window. It is still open after 1.1 seconds and closed after
        // 1.25, which puts its end around 1.2.
        Battle.GameTime = 1;
        driver.Wait(1.1f);
        Assert.True(Battle.IsChecking);
        driver.Wait(0.15f);
        Assert.False(Battle.IsChecking);
    }

    [Fact]
    public void BeforeTheTutorialIsDoneTheTeamsGaugesFillTwiceAsFastAndPausingOnlySaysSo()
    {
        DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL = false;
        var (player, enemy) = (Player(0), Enemy(0));
        player.StopAllRoutines();
        enemy.StopAllRoutines();
        // Both get the same cool-down, so the unfinished tutorial is all that can make their
        // progress differ.
        player.StartRoutine(player.SkillGaugeUp(20, null));
        enemy.StartRoutine(enemy.SkillGaugeUp(20, null));
        Battle.IsBattleStop = false;
        driver.Wait(1);
        Battle.IsBattleStop = true;
        Assert.Equal(2 * enemy.DeltaTime, player.DeltaTime, 0.01f);

        // Instead of the pause popup there is only a toast.
        Battle.PauseBattle();
        driver.Step(5);
        Assert.False(GameManager.Instance.HasKey<UIBattlePausePopup>());
        driver.Expect("UIToast");
    }

    [Fact]
    public void AUnitThatSleepsThroughTheEndOfItsDebuffWakesWithItsWholeAttack()
    {
        var sleeper = Enemy(0);
        var attack = sleeper.Damage;
        var debuff = Effect<BattleSkillDebuff>();
        // The debuff lasts 1 second and the sleep 2, so the debuff runs out while the attack is
        // held at 0.
        sleeper.AddBuffSkill(debuff, 1, 20, Player(0));
        debuff.Enter();
        var sleep = Effect<BattleSkillSleep>();
        sleeper.AddBuffSkill(sleep, 2, 0, Player(0));
        sleep.Enter();
        // The battle is stopped, so the unit's skills are ticked here by hand, once per frame at
        // sixty frames a second.
        void Tick(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                driver.Step();
                sleeper.TickSkills();
            }
        }

        Tick(1.5f);
        // After 1.5 seconds the debuff is gone and only the sleep is listed. What the debuff gives
        // back must not lift the attack above 0 yet.
        Assert.Equal((0f, 1), (sleeper.Damage, sleeper.ListOfSkill.Count));
        Tick(1);
        // At 2.5 seconds the sleep is over too, and the attack is the one from before both
        // effects, not the one cut by 20 %.
        Assert.Equal((attack, false), (sleeper.Damage, sleeper.IsSleep));
    }
}
