/*
 * Goes from the card list to a card's node board, shows the release popup for an open, a closed
 * and a locked node, and then the shows that follow a release. Nothing is released on the way: the
 * popups on the board are cancelled, and the later ones are opened on carriers made for them. The
 * board must stay as Options set it, since the nodes are picked by whether they are open.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A card's node board, and the popups of a release.</summary>
sealed class BoardScene : IGalleryScene
{
    const int Hearth = 200001;

    /// <summary>
    /// The JSON puts the card in the state after a rank-up, with star grade 2, a maximum level of
    /// 30 and four story keys. Its key has to be the same number as Hearth.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(20).Item(kITEM.Gold, 90_000).Item(kITEM.StoryKey, 4).Card(Hearth, level: 10)
        .With("""{"CARD":{"200001":{"STAR_GRADE":2,"MAX_LEVEL":30}}}"""));

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("runs off the screen");
        // A rank-up node's level is drawn twice, the second a shade offset behind the first.
        gallery.Allow("LevelShadow");
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/MilkyWay");
        driver.Until("UIMilkyWay");
        gallery.Shot("UIMilkyWay");

        var board = driver.Find<UIMilkyWay>();
        var open = board.Steps.First(step => step.IsOpen);
        // Closed, but with an open parent, so it borders on the released part. First throws if no
        // node fits, which would end the scene.
        var far = board.Steps.First(step => !step.IsOpen && !step.IsStart && step.ParentNode is { IsOpen: true });
        // Calls the node's handler instead of tapping, so it does not matter where on the board
        // the node lies.
        open.OnTouchOpenSkillUpPopup();
        driver.Until("UIMilkywaySkillUpPopup");
        gallery.Shot("UIMilkywaySkillUpPopup");
        driver.Tap("UIMilkywaySkillUpPopup/Cancel");
        driver.UntilGone("UIMilkywaySkillUpPopup");

        far.OnTouchOpenSkillUpPopup();
        driver.Until("UIMilkywaySkillUpPopup");
        gallery.Shot("UIMilkywaySkillUpPopup", "Path");
        driver.Tap("UIMilkywaySkillUpPopup/Release");
        driver.Until("UIMilkywaySkillUpAllPopup");
        gallery.Shot("UIMilkywaySkillUpAllPopup");
        // Cancelled so that the path stays closed and the search for a locked node below sees the
        // same board.
        driver.Tap("UIMilkywaySkillUpAllPopup/Cancel");
        driver.UntilGone("UIMilkywaySkillUpAllPopup");

        // A rank-up node whose way is not released yet: its button takes the disabled look.
        var locked = board.Steps.First(step => !step.IsOpen && TableManager.Instance.GetMilkyWayData(step.NodeIndex)?.ICON_INDEX == (int)kICON.RankUp);
        locked.OnTouchOpenSkillUpPopup();
        driver.Until("UIMilkywaySkillUpPopup");
        gallery.Shot("UIMilkywaySkillUpPopup", "Locked");
        driver.Tap("UIMilkywaySkillUpPopup/Cancel");
        driver.UntilGone("UIMilkywaySkillUpPopup");

        // The carrier holds the values from before, and the player's data already holds those
        // after. The popup can so show a rank-up that was not played: star grade 1 to 2, maximum
        // level 20 to 30, story keys 3 to 4.
        var rankUp = UIMilkyWayStepSlot.Carrier(Hearth, open.NodeIndex);
        (rankUp.m_BeforeStarGrade, rankUp.m_BeforeMaxLevel, rankUp.m_BeforeStoryKey) = (1, 20, 3);
        UICardRankUpPopup.Open(rankUp);
        gallery.Shot("UICardRankUpPopup");
        // Each Ok leads on to the next popup, from the rank-up to its details and then to the
        // story key, so the order of these taps is fixed.
        driver.Tap("UICardRankUpPopup/Ok");
        driver.Until("UICardRankUpInfoPopup");
        gallery.Shot("UICardRankUpInfoPopup");
        driver.Tap("UICardRankUpInfoPopup/Ok");
        driver.Until("UIItemGet");
        gallery.Shot("UIItemGet", "StoryKey");
        driver.Tap("UIItemGet/Ok");

        // The show of an awakening node, once the card has turned.
        UIShootingstar.Open(UIMilkyWayStepSlot.Carrier(Hearth, open.NodeIndex));
        // Waits for the close button, which is tapped below, and then 2.5 seconds more for the
        // card to turn.
        driver.Until("UIShootingstar/Close");
        driver.Wait(2.5f);
        gallery.Shot(nameof(UIShootingstar));
        driver.Tap("UIShootingstar/Close");
        driver.UntilGone(nameof(UIShootingstar));
    }
}
