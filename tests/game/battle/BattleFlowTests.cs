/*
 * Plays whole battles through the driver, from a signed-in player with three cards to the reward
 * popup. One test fights to the end and compares the popup's card slots with the team; the other
 * keeps both sides alive and watches the clock until the ground changes. Both need StartBattle
 * before driver.Battle or its screen is used.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class BattleFlowTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200003, level: 30, slot: 2)));

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ABattleRunsToItsEndAndHandsTheOutcomeOver()
    {
        var step = driver.StepOf(1, "3");
        driver.StartBattle(step);
        Assert.Equal(3, driver.Battle.ListOfPlayer.Count);
        Assert.Equal(step.MONSTER.Count, driver.Battle.ListOfEnemy.Count);
        Assert.True(driver.Battle.TempPlayerHp > 0 && driver.Battle.TempEnemyHp > 0);
        var result = driver.FightToTheEnd();
        Assert.Equal(driver.Battle.PlayerHp <= 0 ? UIStageRewardPopup.kNOTIFY.ShowLoseUI : result, result);

        // The result shows the team as the controller's card slots, each with its experience bar.
        var popup = GameManager.Instance.GetObject<UIStageRewardPopup>()!;
        // The slots are not there as soon as the popup is, so wait for one under "Wizards". The
        // order of the slots is left open, hence the sorting on both sides.
        driver.Until(() => popup.Node.GetAllInChildren<UICardSlot>().Any(slot => slot.Node.Parent?.Name == "Wizards"));
        var shown = popup.Node.GetAllInChildren<UICardSlot>().Where(slot => slot.Node.Parent?.Name == "Wizards").Select(slot => slot.Index);
        Assert.Equal(BattleManager.TeamWizards().Select(card => card.INDEX).Order(), shown.Order());
    }

    /// <summary>
    /// Step 9 runs 40 seconds and changes ground at 20 with the same music; step 7 runs 30 and
    /// changes at 10 with new music.
    /// </summary>
    [Theory]
    [InlineData("9", 40, 20, false)]
    [InlineData("7", 30, 10, true)]
    public void TheClockAndTheChangeOfGroundFollowTheKindOfStep(string order, int clock, int changedAt, bool changesMusic)
    {
        var step = driver.StepOf(1, order);
        driver.StartBattle(step);
        var screen = driver.Battle.Screen!;
        Assert.Equal((clock, step.ATTRIBUTE[0].TYPE), (screen.PlayeTime, screen.CurrentAttributeBG));
        var music = SoundManager.Instance.CurrentBGM;
        // Stops one second early, to show that the first ground holds right up to the change.
        driver.Until(() =>
        {
            // Nobody falls before the clock has its say.
            driver.Battle.PlayerHp = driver.Battle.EnemyHp = 1_000_000;
            return screen.PlayeTime == changedAt + 1;
        }, 90, "the second before the change");
        Assert.Equal(step.ATTRIBUTE[0].TYPE, screen.CurrentAttributeBG);
        driver.Until(() => screen.PlayeTime == changedAt, 5);
        Assert.Equal(step.ATTRIBUTE[1].TYPE, screen.CurrentAttributeBG);
        // The music is given a moment to follow the ground before it is compared with what played
        // at the start.
        driver.Wait(0.1f);
        Assert.Equal(changesMusic, SoundManager.Instance.CurrentBGM != music);
    }
}
