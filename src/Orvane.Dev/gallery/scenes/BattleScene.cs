/*
 * Fights step 7 of floor 1 with a team of five and takes pictures on the way, from the first
 * exchange to the end. The order follows the battle: a skill must be ready before it is tapped,
 * and the talk box and cut scene come out of that tap.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class BattleScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(10)
        .Card(200001, level: 30, slot: 0).Card(200016, level: 30, slot: 1).Card(200005, level: 30, slot: 2)
        .Card(200031, level: 20, slot: 3).Card(200033, level: 20, slot: 4));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.StartBattle(driver.StepOf(1, "7"));
        driver.Wait(2.5f);
        gallery.Shot("UIBattle", settle: 0.1f);

        driver.Until(() => driver.Battle.ListOfPlayer.Exists(unit => unit.ObjectOfSkill is { IsActiveInHierarchy: true }), what: "a skill that is ready");
        gallery.Shot("UIBattle", "SkillReady", settle: 0.1f);
        driver.Tap("UIBattlePlayer/Skill");
        driver.Wait(0.3f);
        // Taken 0.35 seconds after the tap, 0.3 waited and 0.05 to settle; the usual 0.6 could
        // miss the talk box.
        gallery.Shot("UIBattle", "TalkBox", settle: 0.05f);
        driver.Until("UIBattleSkillCutScene");
        driver.Wait(0.5f);
        gallery.Shot("UIBattleSkillCutScene", settle: 0.05f);

        driver.Tap("UIBattle/Pause");
        gallery.Shot("UIBattlePausePopup");
        driver.Tap("UIBattlePausePopup/GoOn");

        driver.FightToTheEnd();
        gallery.Shot("UIBattle", "End", settle: 0.1f);
    }
}
