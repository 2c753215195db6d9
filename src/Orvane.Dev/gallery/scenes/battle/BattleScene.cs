/*
 * Follows one battle from its opening bonus to the reward, then shows the popups and screens that
 * belong to battles. The first part depends on timing: each picture waits for an event and then a
 * short, fixed time, since effects pass quickly. The middle part holds both sides' HP to reach the
 * pivot mode. The last part pushes each screen by hand with its own data, so it does not depend on
 * how the fight went.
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
        // The bubbles of units that fire together stand in a cascade, each a little lower than the one before.
        gallery.Allow("UIBattleSkillTalkbox/Bubble/EnemyTalk/EnemyLine");
        driver.StartBattle(driver.StepOf(1, "7"));
        driver.Wait(1.3f);
        gallery.Shot("UIBattle", "Bonus", settle: 0.05f);
        driver.Wait(1.2f);
        // The bonus is caught about 1.35 seconds in and this one at about 2.65, as the waits and
        // settle times add up.
        gallery.Shot("UIBattle", settle: 0.1f);

        driver.Until(() => driver.Shows("UIBattleDamage/Plain") || driver.Shows("UIBattleDamage/Strong") || driver.Shows("UIBattleDamage/Critical"),
            what: "a hit");
        // Six frames let the hit's number appear, and a settle of 0 keeps it from fading before
        // the picture.
        driver.Step(6);
        gallery.Shot("UIBattle", "Hit", settle: 0);

        driver.Until(() => driver.Shows("UIBattlePlayer/Skill"), what: "a skill that is ready");
        gallery.Shot("UIBattle", "SkillReady", settle: 0.1f);
        driver.Tap("UIBattlePlayer/Skill");
        driver.Wait(0.3f);
        gallery.Shot("UIBattle", "TalkBox", settle: 0.05f);
        driver.Until("UIBattleSkillCutScene");
        driver.Wait(0.5f);
        gallery.Shot("UIBattleSkillCutScene", settle: 0.05f);
        driver.UntilGone("UIBattleSkillCutScene");
        driver.Wait(0.3f);
        gallery.Shot("UIBattle", "Clash", settle: 0.05f);

        driver.Tap("UIBattle/Pause");
        gallery.Shot("UIBattlePausePopup");
        driver.Tap("UIBattlePausePopup/GoOn");

        // The fight may have brought up the pivot mode by itself, so it is pushed only when it is
        // not there yet.
        if (!GameManager.Instance.HasKey<UIBattlePivotMode>())
            GameManager.Instance.Push<UIBattlePivotMode>(Constants.kPERFAB_UI_BATTLE_PIVOT_MODE);
        var fever = GameManager.Instance.GetObject<UIBattlePivotMode>()!;
        // Neither side may fall before the start target shows.
        var (player, enemy) = (driver.Battle.PlayerHp, driver.Battle.EnemyHp);
        var frames = 0;
        // Puts both HP values back before each frame, so that neither side is worn down while
        // waiting. It gives up after 40 * 60 = 2,400 frames or when the battle ends, without a
        // fault.
        while (!fever.ListOfPivot.Exists(pivot => pivot.IsStart) && frames++ < 40 * 60 && !driver.Battle.IsEndGame)
        {
            (driver.Battle.PlayerHp, driver.Battle.EnemyHp) = (player, enemy);
            driver.Step();
        }
        // The loop can also stop without a start target; the three fever pictures are then left
        // out and the scene goes on.
        if (fever.ListOfPivot.Exists(pivot => pivot.IsStart))
        {
            driver.Step(2);
            gallery.Shot("UIBattlePivotMode", "Start", settle: 0.05f);
            fever.ListOfPivot.Find(pivot => pivot.IsStart)!.OnTouch();
            driver.Wait(0.8f);
            gallery.Shot("UIBattlePivotMode", "FeverTitle", settle: 0.05f);
            driver.Wait(2f);
            gallery.Shot("UIBattlePivotMode", "Fever", settle: 0.05f);
        }

        // The condition also plays: at each check it uses the first ready skill on the player's
        // side, if there is one, and then asks whether the battle is over. One skill at most is
        // used per check.
        driver.Until(() =>
        {
            driver.Battle.ListOfPlayer.Find(unit => unit.ObjectOfSkill is { IsActiveInHierarchy: true })?.OnTouchUseSkill();
            return driver.Battle.IsEndGame;
        }, 120, "the end of the battle");
        driver.Wait(1.2f);
        gallery.Shot("UIBattle", "Result", settle: 0.1f);
        driver.FightToTheEnd();
        driver.Tap("UIStageRewardPopup/Confirm");
        driver.UntilGone("UIStageRewardPopup");
        // A won battle may be followed by a call for help, which is not what the tips are shown over.
        driver.Wait(1);
        if (GameManager.Instance.HasKey<UISos>())
        {
            GameManager.Instance.Pop<UISos>();
            driver.Wait(1);
        }

        // Popups from here on are opened by code, and each is closed before the next is pushed.
        // The intro stays open, as nothing follows it.
        GameManager.Instance.Push<UIBattleTipPopup>(popup => popup.UpdateUI([1, 2, 3, 4]), Constants.kPERFAB_UI_BATTLE_LOSE_TIP_POPUP);
        gallery.Shot("UIBattleTipPopup");
        driver.Tap("UIBattleTipPopup/Close");

        GameManager.Instance.Push<UIBattleShopPopup>(Constants.kPERFAB_UI_BATTLE_SHOP_POPUP);
        gallery.Shot("UIBattleShopPopup");
        driver.Tap("UIBattleShopPopup/Close");

        GameManager.Instance.Push<UIBattleBackGround>(ground => ground.UpdateUI(kATTRIBUTE.Water), Constants.kPERFAB_UI_BATTLE_BACKGROUND);
        gallery.Shot("UIBattleBackGround");
        GameManager.Instance.Pop<UIBattleBackGround>();

        GameManager.Instance.Push<UIBattleSosStartNotice>(notice => notice.UpdateUI(3, kSOS_ACCESS.Battle), Constants.kPERFAB_UI_BATTLE_SOS_START_BUTTON);
        gallery.Shot("UIBattleSosStartNotice");
        GameManager.Instance.Pop<UIBattleSosStartNotice>();

        // The step and the attribute are set in the push's own callback, before the picture. The
        // intro is given step 3, not the step 7 fought above.
        GameManager.Instance.Push<UIBattleIntro>(intro =>
        {
            intro.StepData = driver.StepOf(1, "3");
            intro.ChangeAnimation(kATTRIBUTE.Water);
        }, Constants.kPERFAB_UI_BATTLE_INTRO);
        driver.Wait(0.6f);
        gallery.Shot("UIBattleIntro", settle: 0.05f);
    }
}
