/*
 * Walks battles from the stage map through the start popup, the fight and the result, and checks
 * what is left on the map and in the player's data. Most tests enter by tapping a step's node,
 * while the last resumes a battle already marked as running. Wins and losses come from team
 * strength or from setting the enemy's health to 0. Progress is read through the data singleton,
 * in some tests again after a restart, to show that it was stored.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

// The whole road through a fought battle: the map, the start popup and its team, the fight itself, the result and back.
public sealed class BattleRoadJourneys
{
    /// <summary>
    /// The same code appears in the picker's element name, Item110, so the two have to change
    /// together.
    /// </summary>
    const int SharedItem = 110;

    /// <summary>
    /// Reads the running game's data, so a value taken before a battle must be kept in a local to
    /// be compared later.
    /// </summary>
    static int Count(int code) => DataManager.Instance.GetUserItemCount(code);

    /// <summary>
    /// Builds a player who stands right before step 7 of the first floor, with three cards of the
    /// given level and two of the shared item. The fixed seed makes the fights repeatable.
    /// </summary>
    static DriverOptions Player(int level) => DriverOptions.SignedIn(player =>
    {
        player.Level(10).Item(SharedItem, 2)
            .Card(200001, level: level, slot: 0).Card(200002, level: level, slot: 1).Card(200003, level: level, slot: 2);
        // The steps before the seventh are all cleared, the even orders with 0 and the odd ones
        // with 3; without them the map would not have step 7 open to tap.
        foreach (var order in (string[])["0", "1", "2", "3", "4", "5", "6"])
            player.Cleared(TableManager.Instance.GetStepData(1, order, false)!.INDEX, order is "0" or "2" or "4" or "6" ? 0 : 3);
        player.Selected(TableManager.Instance.GetStepData(1, "7", false)!.INDEX);
    }) with
    { Seed = 5 };

    [Fact]
    public void AStepFoughtWithAnItemAndThreeSkillsIsWonAndOpensTheNextNode()
    {
        using var driver = new Driver(Player(level: 30));
        var step = driver.StepOf(1, "7");
        var magic = Count((int)kITEM.MagicPoint);
        driver.OpenStageMap();
        driver.Tap("Step1-7/Node");
        driver.Until("UIStageStartPopup/Play");
        // Drops the clicks made on the way here, so the check below hears only the item button.
        driver.Heard.Clear();
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        // A team card's item button opens the picker without a click of its own.
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
        driver.Tap("UIStageAddItem/Item110");
        driver.UntilGone("UIStageAddItem");
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");

        // Each player's cut-in adds its skill's damage to the exchange's gauge.
        var (cutIns, built) = (0, 0);
        driver.Until(() =>
        {
            var damage = GameManager.Instance.GetObject<UIBattleSkillCutScene>()?.PlayerDamage ?? 0;
            // Only a rise counts. Going 0, 100, 100, 250 gives two cut-ins, and the fall to 0 when
            // the scene is gone gives none but lets the next exchange count from the start.
            if (damage > built)
                cutIns++;
            built = damage;
            // Skills are tapped inside the poll, as soon as each is ready, while the same poll
            // watches for the result.
            if (driver.Shows("UIBattlePlayer/Skill"))
                driver.Tap("UIBattlePlayer/Skill");
            return driver.Shows("UIStageRewardPopup/Confirm");
        }, 120, "the result");
        Assert.True(cutIns >= 3, $"{cutIns} cut-ins");
        driver.Expect("UIStageRewardPopup/Win");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIStageRewardPopup");
        driver.UntilIdle();
        // The title card went with the battle, and does not come back over the map.
        driver.UntilGone(nameof(UIBattleIntro), 5);

        Assert.True(DataManager.Instance.IsClearStep(step.INDEX));
        Assert.NotEqual(kSTAR_GRADE.None, DataManager.Instance.GetStepStar(step.INDEX));
        // The player began with two of the item and used one; the magic points fell by the step's
        // cost once.
        Assert.Equal((1, magic - step.PAY.QTY), (Count(SharedItem), Count((int)kITEM.MagicPoint)));
        // The next node is looked for after a restart, so its opening must come from stored
        // progress.
        driver.Restart();
        driver.OpenStageMap();
        Assert.True(driver.Find<UIStageStepSlot>("Step1-8").IsOpen);
        Assert.False(DataManager.Instance.UserData.STEP_ACTIVE.IS_ACTIVE);
    }

    /// <summary>
    /// The monsters fade out as they die, the last blow of the battle catching one as it flinches; those that come back from the pool
    /// for the next battle stand whole again, in their own places.
    /// </summary>
    [Fact]
    public void MonstersKnockedOutInOneBattleShowWholeInTheNext()
    {
        using var driver = new Driver(Player(level: 30));
        // With this probability at zero, nothing drawn from it can come between the two battles.
        TableManager.Instance.m_ListOfValueData.Find(row => row.INDEX == Constants.kVALUE_STAGE_SOS_PROB)!.VALUE = 0;
        driver.OpenStageMap();
        // The first pass leaves the monsters faded and out of place; the second is where those
        // faults would show.
        for (var battle = 0; battle < 2; battle++)
        {
            driver.Tap("Step1-7/Node");
            // Won with three stars, the step opens its farming popup, whose battle button leads to the start popup.
            if (battle > 0)
                driver.Tap("UIStageFarmingPopup/Battle");
            driver.Tap("UIStageStartPopup/Play");
            driver.Until("UIBattle");
            // Checked as soon as the battle opens, since a later flinch moves the figures on
            // purpose.
            Assert.All(driver.Battle.ListOfEnemy, unit => Assert.Equal(0, unit.TextureOfCharater!.Node.X));
            driver.UntilIdle();
            driver.Wait(2.5f);
            // Both the node's alpha and the picture's own are compared, because a fade left on
            // either would keep the monster faint.
            Assert.All(driver.Battle.ListOfEnemy, unit => Assert.Equal((1f, 1f), (unit.TextureOfCharater!.Node.Alpha, unit.TextureOfCharater.Alpha)));
            // Waits for a monster that is off its place in the middle of a flinch, so the
            // knock-out below interrupts that movement.
            driver.Until(() => driver.Battle.ListOfEnemy.Any(unit => unit.CharacterAnimation!.IsPlayingClip("Damage") && unit.TextureOfCharater!.Node.X != 0));
            driver.Battle.EnemyHp = 0;
            driver.Until("UIStageRewardPopup/Confirm", 30);
            driver.UntilIdle();
            driver.Tap("UIStageRewardPopup/Confirm");
            driver.UntilGone("UIStageRewardPopup");
            driver.PassFlashSales();
        }
    }

    [Fact]
    public void AHardStepLostCostsAPlayShowsTheTipsAndItsRetryReopensIt()
    {
        const int HardFirst = 1151;
        // One level 1 card is weak enough to lose by itself, so the defeat is fought out and no
        // health is set here.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .Card(200019, level: 1, slot: 0).ClearedFloor(1).Selected(HardFirst)));
        var hard = TableManager.Instance.GetStepData(HardFirst)!;
        driver.OpenStageMap();
        driver.Tap("Step1-1/Node");
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        driver.Until("UIStageRewardPopup/Confirm", 90);
        driver.Expect("UIStageRewardPopup/Lose");
        // Read again after the restart below, where the same 2 shows that the play was stored and
        // that the retry, which only reopened the start popup, took no further one.
        Assert.Equal(2, DataManager.Instance.GetStepUserData(hard.INDEX)!.HARD_COUNT);

        driver.Tap("UIStageRewardPopup/Confirm");
        driver.Until("UIBattleTipPopup");
        driver.Expect("UIBattleTipSlot");
        driver.PassFlashSales();
        driver.Tap("UIBattleTipPopup/Retry");
        driver.Until("UIStageStartPopup/Play");
        driver.UntilIdle();
        // The retry must leave the hard step selected on its floor, and the restart must keep that
        // selection.
        Assert.Equal(hard.INDEX, DataManager.Instance.GetFloorUserData(1)!.SELECT_HARD_STEP);

        driver.Restart();
        Assert.Equal(2, DataManager.Instance.GetStepUserData(hard.INDEX)!.HARD_COUNT);
        Assert.Equal(hard.INDEX, DataManager.Instance.GetFloorUserData(1)!.SELECT_HARD_STEP);
    }

    [Fact]
    public void AKnockOutOfAResumedBattleClearsTheStepItFoughtWhateverTheMapSelects()
    {
        // The running battle and the map's selection are different steps on purpose; a result
        // stored under the selected step would clear 1201 and be caught at the end.
        const int Fought = 1103, Elsewhere = 1201;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .Card(200001, level: 30, slot: 0).Cleared(1101).Cleared(1102, 0).Selected(Elsewhere)
            .With($$$"""{"STEP_ACTIVE": {"INDEX": {{{Fought}}}, "IS_ACTIVE": true, "REPRESENT_TEAM": 0}}""")));
        var asked = new List<string>();
        // Subscribed before the battle is resumed, since the request that sets the team is sent on
        // the way into it. An empty body is kept as an empty string.
        driver.Server.Faults.Arrived += request => asked.Add(request.Body.Length == 0 ? "" : System.Text.Encoding.UTF8.GetString(request.Body));
        Assert.True(StoryManager.Instance.CheckContinueStory(null));
        driver.Tap("UIPopUpButton#2");
        driver.Until("UIBattle");

        // The battle's team is set again before the fight, though it is the one chosen now.
        Assert.Equal(0, driver.User.REPRESENT_TEAM);
        Assert.Contains(asked, body => body.Contains("REPRESENT_TEAM", StringComparison.Ordinal));
        driver.UntilIdle();
        Assert.Equal(Fought, driver.Battle.PlayingData!.INDEX);
        // Confirms the setup still holds during the fight; having no selected step at all would
        // pass as well.
        Assert.NotEqual(Fought, DataManager.Instance.GetSelecteStepData()?.INDEX);

        driver.Wait(2.5f);
        // Ends the fight as a win without waiting for the single card to manage it.
        driver.Battle.EnemyHp = 0;
        driver.Until("UIStageRewardPopup/Confirm", 30);
        driver.UntilIdle();
        Assert.True(DataManager.Instance.IsClearStep(Fought));
        Assert.False(DataManager.Instance.IsClearStep(Elsewhere));
    }
}
