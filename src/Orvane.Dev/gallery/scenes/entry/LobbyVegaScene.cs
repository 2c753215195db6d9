using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The lobby with Vega, whose lines run longest, and the first of them in its box.</summary>
sealed class LobbyVegaScene : IGalleryScene
{
    public DriverOptions Options =>
        DriverOptions.SignedIn(player => player.PastTutorial().Level(10).With($$"""{"LOBBY_CHARACTER":{{(int)kCHARACTER_CODE.Vega}}}"""));

    public void Play(Driver driver, Gallery gallery)
    {
        driver.OpenLobby();
        gallery.Shot(nameof(UILobby), "Vega", settle: 1.5f);
    }
}
