/*
 * Stages a battle call for help under the tutorial and takes two pictures of it, one before and
 * one after a tap. The order matters: UISos must be showing before the tutorial screen is pushed
 * with its steps.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The tutorial's call for help: the step that asks for a pat, over Spica in the scene.</summary>
sealed class SosTutorialScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.With("{\"TUTORIAL\":{\"IS_CLEAR_TUTORIAL\":false}}"));

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("cannot be reached under Start/UIRoot/UITutorial");
        driver.OpenLobby();
        GameManager.Instance.Push<UIBattleBackGround>(ground => ground.UpdateUI(kATTRIBUTE.Soil), Constants.kPERFAB_UI_BATTLE_BACKGROUND);
        SOSManager.Instance.PlaySOS(3, kSOS_ACCESS.Battle, false);
        driver.UntilIdle();
        driver.Until("UISos");
        var steps = TableManager.Instance.GetTutorialData().FindAll(row => row.INDEX is 390310 or 390311);
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(steps), Constants.kPREFAB_UI_TUTORIAL);
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "sos");
        driver.Tap("UITutorial/Fixed");
        // The second picture needs a tutorial that has a target, so the scene waits for that
        // condition first and only then for a fixed time.
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the lifted character");
        driver.Wait(2);
        gallery.Shot(nameof(UITutorial), "sospat");
    }
}
