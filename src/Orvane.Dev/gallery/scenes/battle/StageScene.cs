/*
 * Walks the stage map and the popups around a step in one long run. It prepares Step1-3 with
 * items, enemy details and team editing, skips it for the reward, then farms Step1-1 up to a
 * level-up and ends on the list of floors. The popups lie in layers: the start popup stays open
 * under those it leads to, so each of these must be closed before the next tap. Popups that the
 * walk does not reach by a tap are opened through their own Open methods.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class StageScene : IGalleryScene
{
    const int FirstStory = 1099;
    /// <summary>
    /// The step whose data the two hard popups are given.
    /// </summary>
    const int SecondBattle = 1103;

    // Close enough to the next level that the farming's experience shows its level-up popup.
    static string NearLevelEleven() => $$"""{ "EXP": {{TableManager.Instance.GetRequestExpData(11, ExperienceData.kTYPE.User) - 100}} }""";

    /// <summary>
    /// The cleared steps leave Step1-3 open to play and Step1-1 open to farm. The items are there
    /// for the add-item popup, where 110 is the one that gets placed.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(10).With(NearLevelEleven())
        .Item(kITEM.Gold, 24_500).Item(kITEM.Crystal, 1_280).Item(110, 2).Item(111, 1)
        .Card(200001, level: 30, slot: 0).Card(200002, level: 30, slot: 1).Card(200010, level: 20, slot: 2).Card(200031, level: 20, slot: 3)
        .Cleared(FirstStory, 0).Cleared(1101, 3).Cleared(1102, 0));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenStageMap();
        gallery.Shot("UIStage");

        driver.Tap("Step1-3/Node");
        driver.Until("UIStageStartPopup");
        gallery.Shot("UIStageStartPopup");
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Until("UIStageAddItem");
        gallery.Shot("UIStageAddItem");
        driver.Tap("UIStageAddItem/Item110");
        driver.UntilGone("UIStageAddItem");
        // Choosing an item closes the list, so it is opened again to show the item as placed.
        driver.Tap("UIStageTeamPopup/Place0/ItemButton");
        driver.Until("UIStageAddItem");
        gallery.Shot("UIStageAddItem", "placed");
        driver.Tap("UIStageAddItem/Close");
        driver.Tap("UIStageStartPopup/Skills/UIBaseSpriteSlot");
        gallery.Shot("UIStageEnemySkillInfo");
        driver.Tap("UIStageEnemySkillInfo/Close");
        driver.Tap("UIStageStartPopup/Attributes/UIBaseSpriteSlot");
        gallery.Shot("UIStageEnemyAttributeInfo");
        driver.Tap("UIStageEnemyAttributeInfo/Outside");
        var step = TableManager.Instance.GetStepData(SecondBattle)!;
        // The node comes from the start popup, which must still be open here: without it there is
        // no object to take Node from.
        UIStageHardCountAddPopup.Open(null, step, GameManager.Instance.GetObject<UIStageStartPopup>()!.Node);
        gallery.Shot("UIStageHardCountAddPopup");
        driver.Tap("UIStageHardCountAddPopup/Close");
        // The user data is made up on the spot with a HARD_COUNT of 0, so the popup does not
        // depend on the player's record.
        UIStageHardAddPopup.Open(new StageUserData { INDEX = SecondBattle, HARD_COUNT = 0 }, step, GameManager.Instance.GetObject<UIStageStartPopup>()!.Node);
        gallery.Shot("UIStageHardAddPopup");
        driver.Tap("UIStageHardAddPopup/Close");
        driver.Tap("UIStageTeamPopup/Edit");
        driver.Until("UIBattleEditTeamPopup");
        gallery.Shot("UIBattleEditTeamPopup");
        driver.Tap("UIBattleEditTeamPopup/Next");
        driver.UntilIdle();
        driver.Tap("UIBattleEditTeamPopup/Rename");
        gallery.Shot("UIBattleEditTeamNamePopup");
        driver.Fill("UIBattleEditTeamNamePopup/Name", "");
        // This name is refused, so the popup stays open under the toast. The wait makes sure that
        // the toast is in the picture, and Cancel has to close the popup afterwards.
        driver.Tap("UIBattleEditTeamNamePopup/Confirm");
        driver.Until("UIToast/Text");
        // The refusal's toast stands in its usual place, over the popup's title while it shows.
        gallery.Allow("UIToast/Row/Toast/Plate covers Start/UIRoot/UIBattleEditTeamNamePopup/Popup/Title");
        gallery.Shot("UIBattleEditTeamNamePopup", "emptied");
        driver.Tap("UIBattleEditTeamNamePopup/Cancel");
        // The callback does nothing, and the popup is left through Keep, so the team stays as it
        // is.
        UIBattleEditWarningPopup.Open(() => { });
        gallery.Shot("UIBattleEditWarningPopup");
        driver.Tap("UIBattleEditWarningPopup/Keep");
        // Undoes the Next from above, so the editor is closed on the team it opened with.
        driver.Tap("UIBattleEditTeamPopup/Prev");
        driver.UntilIdle();
        driver.Tap("UIBattleEditTeamPopup/Close");
        driver.UntilGone("UIBattleEditTeamPopup");
        // Skipping gives the reward without a battle, so the start popup must be back on top,
        // which the wait before makes sure of.
        driver.Tap("UIStageStartPopup/Skip");
        driver.Until("UIStageRewardPopup/Confirm");
        gallery.Shot("UIStageRewardPopup");
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIStageRewardPopup");

        driver.Tap("Step1-1/Node");
        driver.Until("UIStageFarmingPopup");
        gallery.Shot("UIStageFarmingPopup");
        driver.Tap("UIStageFarmingPopup/Many");
        driver.Until("UIStageFarmingResultPopup");
        driver.Wait(1);
        gallery.Shot("UIStageFarmingResultPopup");
        driver.Tap("UIStageFarmingResultPopup/Confirm");
        // The player began 100 experience short of the mark for level 11, so what is earned up to
        // here has to make up at least that much. Otherwise this popup does not come and the wait
        // is not met.
        driver.Until("UILevelUpPopup/Confirm");
        // Saved under the farming popup's name, as that popup still lies beneath and is closed
        // after the level-up.
        gallery.Shot("UIStageFarmingPopup", "LevelUp");
        driver.Tap("UILevelUpPopup/Confirm");
        driver.Tap("UIStageFarmingPopup/Close");

        driver.Tap("StageInfo/Floors");
        driver.Until("UIStageFloorSelectPopup");
        gallery.Shot("UIStageFloorSelectPopup");
        driver.Tap("UIStageFloorSelectPopup/Close");
        // Nothing on the map is tapped for this one; it is opened with its two values given
        // directly.
        UIStageSocererRequestPopup.Open(2, 12);
        gallery.Shot("UIStageSocererRequestPopup");
        driver.Tap("UIStageSocererRequestPopup/Confirm");

    }
}
