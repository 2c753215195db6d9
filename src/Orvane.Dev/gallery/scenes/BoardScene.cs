/*
 * Goes from the card list to a card's node board and opens the release popup for two nodes, one
 * open and one closed. The walk to the popup for a whole path ends in Cancel, so no node is
 * released.
 */
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A card's node board, and the popups of a release.</summary>
sealed class BoardScene : IGalleryScene
{
    const int Hearth = 200001;

    public DriverOptions Options => DriverOptions.SignedIn(player => player.Level(20).Item(kITEM.Gold, 90_000).Card(Hearth, level: 10));

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("runs off the screen");
        driver.OpenCards();
        driver.Tap("CardGrid/UICardSlot");
        driver.Until("UICardInfo");
        driver.Tap("UICardInfo/MilkyWay");
        driver.Until("UIMilkyWay");
        gallery.Shot("UIMilkyWay");

        var board = driver.Find<UIMilkyWay>();
        var open = board.Steps.First(step => step.IsOpen);
        // A closed node right next to the released part, as its parent is open. First throws if
        // there is none, so the card in Options must leave such a node on its board.
        var far = board.Steps.First(step => !step.IsOpen && !step.IsStart && step.ParentNode is { IsOpen: true });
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
        driver.Tap("UIMilkywaySkillUpAllPopup/Cancel");
    }
}
