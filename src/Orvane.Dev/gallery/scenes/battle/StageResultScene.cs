/*
 * Sends a single level 1 card through a whole battle without skills, from the stage map to the
 * reward popup. The picture's state is the battle's own result, so a win and a loss are saved
 * under different names, and the tips are pictured only if they show.
 */
namespace Orvane.Dev;

/// <summary>A step fought to its end: the result over the battle, and after a loss the tips.</summary>
sealed class StageResultScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(10).Card(200019, level: 1, slot: 0)
        .Cleared(1099, 0).Cleared(1101).Cleared(1102, 0).Selected(1103));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenStageMap();
        driver.Tap("Step1-3/Node");
        driver.Tap("UIStageStartPopup/Play");
        driver.Until("UIBattle");
        driver.FightToTheEnd(useSkills: false);
        driver.Until("UIStageRewardPopup/Confirm");
        gallery.Shot("UIStageRewardPopup", driver.Battle.LastResult.ToString());
        driver.Tap("UIStageRewardPopup/Confirm");
        // Sales can come up after the reward, so they are passed before the tips are looked for.
        driver.PassFlashSales();
        if (driver.Shows("UIBattleTipPopup"))
            gallery.Shot("UIBattleTipPopup", "AfterStage");
    }
}
