namespace Orvane.Dev;

/// <summary>A member's skipped step: the result with the bonus of the cards and of the player.</summary>
sealed class StageMemberResultScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200031, level: 30, slot: 3)
        .Cleared(1099, 0).Cleared(1101).Cleared(1102, 0).Selected(1103)
        .With("""{ "SUBSCRIPTION": { "2": { "INDEX": 2, "STDT": 0, "EDDT": 0 } } }"""));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.SkipStep("Step1-3");
        gallery.Shot("UIStageRewardPopup", "Member");
    }
}
