/*
 * Runs skills in a real battle through a Driver and reads their effects from the units, the
 * SkillManager and the battle's hit points. The constructor starts a battle, lets it run briefly
 * and then stops it, and xUnit builds the class anew for each test, so no test sees another's
 * skills. Cast takes a skill through use, clash and ticking, while InsertSkill adds a team-wide
 * effect directly. Tests that need time to pass must first clear IsBattleStop, since the
 * constructor and Cast both leave it set.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>Every skill type, used in a running battle, does what it is for.</summary>
public sealed class SkillEffectTests : IDisposable
{
    /// <summary>
    /// Six cards fill slots 0 to 5 and so fight. The other five are owned without a slot; their
    /// numbers are handed to InsertSkill by the tests that add a team-wide skill by hand.
    /// </summary>
    readonly Driver driver = new(DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)
        .Card(200033, level: 10, slot: 3).Card(200035, level: 10, slot: 4).Card(200036, level: 10, slot: 5)
        .Card(200034, level: 10).Card(200037, level: 10).Card(200039, level: 10).Card(200032, level: 10).Card(200031, level: 10)));

    public SkillEffectTests()
    {
        driver.StartBattle(driver.StepOf(1, "7"));
        driver.Wait(2.1f);
        Battle.IsBattleStop = true;
        // Nobody falls while the effects are watched.
        Battle.PlayerHp = Battle.EnemyHp = 1_000_000;
    }

    public void Dispose() => driver.Dispose();

    BattleManager Battle => driver.Battle;

    static SkillManager Skills => SkillManager.Instance;

    /// <summary>
    /// Reads the list again at each use, so it is whichever unit stands first at that moment.
    /// </summary>
    BattleBaseCharater Player => Battle.ListOfPlayer[0];

    List<BattleBaseCharater> Enemies => Battle.ListOfEnemy;

    /// <summary>Casts as the cut-in does and resolves the clash, then lets the units tick their skills while the battle holds still.</summary>
    void Cast(kSKILL_TYPE type, BattleBaseCharater caster, float seconds = 0.1f)
    {
        Skills.UseSkill((int)type, caster);
        Skills.Attack();
        // Set again after Attack, so whatever the clash did to the hit points is wiped and a
        // caller that compares with 1,000,000 sees what came later.
        Battle.IsBattleStop = true;
        Battle.PlayerHp = Battle.EnemyHp = 1_000_000;
        Tick(seconds);
    }

    void Tick(float seconds)
    {
        // Counts sixty frames a second: 0.1 gives 6 frames, 1.1 gives 66, and 0 gives none.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            driver.Step();
            // ToList copies both sides first, so a tick may change either list without breaking
            // the loop.
            Battle.ListOfPlayer.Concat(Enemies).ToList().ForEach(unit => unit.TickSkills());
        }
    }

    [Fact]
    public void EveryCastSkillWorksOnItsTargets()
    {
        // Taken before any skill is used, and matched to the enemies by position in the list
        // further down.
        var attacks = Enemies.ConvertAll(enemy => enemy.Damage);
        Skills.UseSkill((int)kSKILL_TYPE.SkillPowerUp, Player);
        // The player's skill damage is the card's SKILL_STATE times the skill row's DAMAGE times
        // the unit's SkillDamage. The comparison allows a difference of 1 for float rounding.
        var rate = TableManager.Instance.GetCardData(Player.Index)!.SKILL_STATE * TableManager.Instance.GetSkill(1002, 1)!.SKILL.DAMAGE;
        Assert.Equal(rate * Player.SkillDamage, Skills.PlayerSkillDamage, 1f);
        // A monster has no card row, so its skill counts with a factor of 1.
        var monster = Enemies[0];
        // Used before Attack, so the damage of both sides can be read while the clash is still
        // open.
        Skills.UseSkill((int)kSKILL_TYPE.SkillPowerUp, monster);
        Assert.Equal(TableManager.Instance.GetSkill(1002, monster.SkillLevel)!.SKILL.DAMAGE * monster.SkillDamage, Skills.EnemySkillDamage, 1f);
        Skills.Attack();

        Cast(kSKILL_TYPE.Debuff, Player);
        // One weakened enemy is enough, so the test does not depend on how many targets the skill
        // picks.
        Assert.Contains(Enemies, enemy => enemy.Damage < attacks[Enemies.IndexOf(enemy)]);

        Cast(kSKILL_TYPE.Freeze, Player);
        Assert.Contains(Enemies, enemy => enemy.IsFreezeValue.m_IsActive);

        Cast(kSKILL_TYPE.Sleep, Player);
        Assert.Contains(Enemies, enemy => enemy.IsSleep && enemy.Damage == 0);

        // Needs 66 frames of ticking, because Cast resets the hit points after the clash and the
        // loss has to come from the poison's own ticks.
        Cast(kSKILL_TYPE.Poison, Player, 1.1f);
        Assert.True(Battle.EnemyHp < 1_000_000);

        Cast(kSKILL_TYPE.Shield, Player);
        Assert.True(Skills.PlayerReduceDamage > 0);

        Cast(kSKILL_TYPE.DubbleAttack, Player);
        Assert.True(Skills.PlayerDubbleAttack);

        // Gives the enemies some counted time, so that a drop to 0 can be seen. The cast then runs
        // no frames, and the value is read just as the skill left it.
        Enemies.ForEach(enemy => enemy.DeltaTime = 0.5f);
        Cast(kSKILL_TYPE.TimeReveral, Player, 0);
        Assert.Contains(Enemies, enemy => enemy.DeltaTime == 0);

        Cast(kSKILL_TYPE.Heal, Player, 3.5f);
        Assert.True(Battle.PlayerHp > 1_000_000);
    }

    [Fact]
    public void ADispelEndsTheDebuffsOnItsSide()
    {
        var enemy = Enemies[0];
        Cast(kSKILL_TYPE.Debuff, enemy);
        var debuff = Skills.ListOfSkill.Find(skill => skill.SkillType == kSKILL_TYPE.Debuff)!;
        // Makes sure the debuff is running and sits on the player's side; without this, the zero
        // at the end could pass for the wrong reason.
        Assert.True(debuff.Time > 0 && debuff.Target?.IsEnemy == false);

        Battle.IsBattleStop = true;
        // The dispel is handed the player's units, which the enemy's debuff targets, and ends it
        // by setting its time to 0.
        Skills.UseDispel(1, Battle.ListOfPlayer, 1);
        Assert.Equal(0, debuff.Time);
    }

    [Fact]
    public void TheTeamWideWishesFireAtTheirMoment()
    {
        var enemyHp = Battle.EnemyHp;
        Skills.InsertSkill((int)kSKILL_TYPE.PreemptiveStrike, Player, 200034, true);
        // The value is a percentage of the enemy's hit points, cut to a whole number: a value of 5
        // would take 50,000 from 1,000,000. It is spent at once and so never stays in the wish
        // list.
        Assert.Equal(enemyHp - (int)(Skills.ListOfSkillData[^1].Value / 100 * enemyHp), Battle.EnemyHp);
        Assert.DoesNotContain(Skills.ListOfSkillData[^1], Skills.ListOfWishSkill);

        Skills.InsertSkill((int)kSKILL_TYPE.Critical, Player, 200039, true);
        Assert.Equal(TableManager.Instance.GetSkillValue(kSKILL_TYPE.Critical, 1), Skills.PlayerCriticalValue);

        Skills.InsertSkill((int)kSKILL_TYPE.ReduceDamage, Player, 200032, true);
        // Asking for the reduction also uses it up: the call returns the value, and the wish is
        // gone from the list afterwards.
        var reduce = Battle.skillReduceDamage();
        Assert.Contains(reduce, (int[])[0, (int)TableManager.Instance.GetSkillValue(kSKILL_TYPE.ReduceDamage, 1)]);
        Assert.DoesNotContain(Skills.ListOfWishSkill, skill => skill.SkillType == kSKILL_TYPE.ReduceDamage);

        Skills.InsertSkill((int)kSKILL_TYPE.FinalAttack, Player, 200037, true);
        Skills.InsertSkill((int)kSKILL_TYPE.DefensivePosture, Player, 200031, true);
        Battle.IsBattleStop = false;
        var start = Battle.TempEnemyHp;
        // The player's hit points are refilled at each check, so the side cannot lose before the
        // clock is down to five seconds, when the two remaining wishes fire.
        driver.Until(() =>
        {
            Battle.PlayerHp = 1_000_000;
            return Battle.Screen!.PlayeTime <= 5;
        }, 60, "five seconds left");
        driver.Wait(0.1f);
        Assert.DoesNotContain(Skills.ListOfWishSkill, skill => skill.SkillType is kSKILL_TYPE.FinalAttack or kSKILL_TYPE.DefensivePosture);
        Assert.Equal(TableManager.Instance.GetSkillValue(kSKILL_TYPE.DefensivePosture, 1), Skills.PlayerReduceDamage);
        Assert.True(start > 0);
    }

    [Fact]
    public void TheAnsweringWishesWakeOnTheirSidesSkills()
    {
        driver.Wait(0.1f);
        // No wish is inserted in this test; the ones that answer come from the team the battle was
        // started with.
        var attack = Battle.ListOfPlayer.Sum(unit => unit.Damage);
        Cast(kSKILL_TYPE.SkillPowerUp, Player);
        Assert.True(Battle.ListOfPlayer.Sum(unit => unit.Damage) > attack);

        Cast(kSKILL_TYPE.Debuff, Player);
        Assert.Contains(Battle.ListOfPlayer, unit => unit.SkillGaugeFastValue == TableManager.Instance.GetSkillValue(kSKILL_TYPE.WarDominance, 1));

        var ankle = Skills.ListOfSkillData.Find(skill => skill.SkillType == kSKILL_TYPE.Ankleholding)!;
        // The wish need not answer the first cast, so the enemy gets up to eight tries of three
        // frames each, and the loop ends once the gauge is slowed.
        for (var i = 0; i < 8 && Enemies[0].SkillGaugeSlowValue == 0; i++)
            Cast(kSKILL_TYPE.Debuff, Enemies[0], 0.05f);
        Assert.Equal(ankle.Value, Enemies[0].SkillGaugeSlowValue);
    }
    [Fact]
    public void AnEffectThatLeavesTheTeamWideListLetsTheNextWaitForTheNextStep()
    {
        Skills.InsertSkill((int)kSKILL_TYPE.Critical, Player, 200039, true);
        Skills.InsertSkill((int)kSKILL_TYPE.Critical, Player, 200039, true);
        // The last two entries are the ones just added, and the second sits directly behind the
        // first, which the test depends on.
        var (first, second) = (Skills.ListOfWishSkill[^2], Skills.ListOfWishSkill[^1]);
        Assert.NotSame(first, second);
        (first.Time, second.Time) = (0.001f, 5);
        Battle.IsBattleStop = false;
        // The first effect has 0.001 seconds left and runs out in this step. Its removal makes the
        // step pass over the one behind it, which therefore keeps its full 5 until the next call.
        Skills.UpdateSkill();
        Assert.DoesNotContain(first, Skills.ListOfWishSkill);
        Assert.Equal(5, second.Time);
        Skills.UpdateSkill();
        Assert.True(second.Time < 5);
    }

    [Fact]
    public void ASkillTooltipShowsTheCastersCardAsACardSlotAndAMonstersNever()
    {
        Cast(kSKILL_TYPE.Debuff, Player);
        var tip = Battle.ListOfToolTipBox.Find(box => box.SkillIndex == (int)kSKILL_TYPE.Debuff)!;
        var slot = Assert.Single(tip.Node.GetAllInChildren<UICardSlot>());
        Assert.True(slot.Node.Active);
        Assert.Equal(Player.Index, slot.Index);

        // Even a monster without a row of its own shows as a monster, never as a card of that number.
        var monsters = PoolManager.Instance.Pop<UIBattleSkillTooltip>(Battle.Screen!.EnemySkillGrid.Node)!;
        monsters.SetToolTip((int)kSKILL_TYPE.Debuff, 987_654, (int)BattleBaseCharater.kCHARACTER.Enemy);
        // Inactive nodes have to be included, or the hidden card slot would not be found at all.
        Assert.False(monsters.Node.GetAllInChildren<UICardSlot>(includeInactive: true).Single().Node.Active);
        Assert.Equal(-1, monsters.Node.Find("Group")!.Scale.X);
    }

    [Fact]
    public void WhileTheOpeningHoldsTheBattleTheTeamsLabelReadsZero()
    {
        var screen = Battle.Screen!;
        Battle.IsFreezeValue.m_IsActive = true;
        // No frame runs between moving the bar and reading the label, so the label has to follow
        // the bar's value directly and still read zero with the bar half full.
        screen.progressBarOfPlayerHp.Value = 0.5f;
        Assert.Equal("0", screen.labelOfPlayerHp.Text);
    }
}
