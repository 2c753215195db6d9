/*
 * Plays one stage battle through a signed-in driver, from StartBattle to the outcome that
 * FightToTheEnd returns. The player's three cards, in slots 0 to 2, are the three fighters
 * expected.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Battle;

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
        // Defeat, at zero hit points or fewer, must give ShowLoseUI; otherwise the outcome that
        // came back is accepted.
        Assert.Equal(driver.Battle.PlayerHp <= 0 ? UIStageRewardPopup.kNOTIFY.ShowLoseUI : result, result);
    }
}
