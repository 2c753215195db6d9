using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the lobby as the title does once the player is signed in, and waits for its start chain.</summary>
    public void OpenLobby()
    {
        var screens = GameManager.Instance;
        screens.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        screens.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        Until("UILobby");
        PassAttendance();
    }

    /// <summary>Goes through the day's attendance boards and news that the lobby's start shows, and waits for the rest of its start.</summary>
    public void PassAttendance()
    {
        UntilIdle();
        CloseDailyPopups();
    }
}
