using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A floor won with all its stars, its reward ready, the hard map it opened, and the list of floors after a move.</summary>
sealed class StageHardScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 1_280)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1)
        .ClearedFloor(1).Selected(1109).With("""{"CAN_ENTER_FLOOR":2}"""));

    public void Play(Driver driver, Gallery gallery)
    {
        // The map is wider than the screen: a node at its edge is cut by it.
        gallery.Allow("runs off the screen");
        driver.OpenStageMap();
        gallery.Shot("UIStage", "AllStars");
        driver.Tap("UIStage/Difficulty");
        driver.UntilIdle();
        driver.Wait(0.5f);
        gallery.Shot("UIStage", "Hard");

        // Back on the normal map, the list of floors opened a second time, on the floor it moved to.
        driver.Tap("UIStage/Difficulty");
        driver.UntilIdle();
        driver.Tap("StageInfo/Floors");
        driver.Tap("UIStageFloorSelectPopup/Floor2");
        driver.UntilGone("UIStageFloorSelectPopup");
        driver.UntilIdle();
        driver.Tap("StageInfo/Floors");
        driver.Until("UIStageFloorSelectPopup/Floor2");
        driver.Wait(0.5f);
        gallery.Shot("UIStageFloorSelectPopup", "Again");
    }
}
