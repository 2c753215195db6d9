/*
 * Leaves features by Back and by Home and checks that the top bar shows the lobby's currencies
 * again each time.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class LobbyReturnJourneys
{
    /// <summary>
    /// Compared in order, so a reordered top bar fails too.
    /// </summary>
    static readonly int[] LobbyCurrencies = [(int)kITEM.MagicPoint, (int)kITEM.Gold, (int)kITEM.Crystal];

    [Fact]
    public void LeavingAFeatureOrGoingHomeBringsTheLobbyBackWithItsCurrencies()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, level: 5, slot: 0)));
        driver.OpenLobby();
        driver.Tap("Wizard");
        driver.Until(nameof(UISorcerers));
        driver.Tap("UISorcerers/UIHelpButton/Help");
        driver.Until(nameof(UIHelpPopup));
        driver.Back();
        driver.UntilGone(nameof(UIHelpPopup));
        // Gives a Back that closed more than the help popup time to show.
        driver.Wait(0.5f);
        driver.Expect(nameof(UISorcerers));
        driver.Back();
        driver.UntilGone(nameof(UISorcerers));
        driver.Until(nameof(UILobbyUserInfo));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());

        driver.Tap("Wizard");
        driver.Tap("CardGrid/UICardSlot");
        driver.Until(nameof(UICardInfo));
        // Home must close both the card's page and the wizards' screen beneath it.
        driver.Tap("UITopBarButton/Home");
        driver.UntilGone(nameof(UICardInfo));
        driver.Until(nameof(UILobbyUserInfo));
        driver.ExpectNo(nameof(UISorcerers));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());
    }
}
