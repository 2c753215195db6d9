/*
 * Checks when the lobby resets the played flags in SOS_ACTIVE by reading them back from the stored
 * record. Its one test enters the lobby three times: first after sign-in, again on the same day,
 * then a day later.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class LobbyDayJourneys
{
    const string PlayedSos = """{"SOS_ACTIVE": {"IS_PLAY_FIRST": true, "IS_PLAY_SECOND": true}}""";

    static bool? PlayedFirst(Driver driver) => (bool?)driver.Record()["SOS_ACTIVE"]?["IS_PLAY_FIRST"];

    /// <summary>The lobby's entry time is never stored, so each day's first lobby, and each return after midnight, clears them.</summary>
    [Fact]
    public void ANewDaysLobbyLetsTheLobbysCallsForHelpComeAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(PlayedSos)));
        driver.OpenLobby();
        Assert.False(PlayedFirst(driver));

        // The first lobby cleared the flags, so they are set again; finding them still true shows
        // that a same-day return clears nothing.
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).With(PlayedSos));
        GameManager.Instance.Hide<UILobby>();
        GameManager.Instance.Show<UILobby>();
        driver.PassAttendance();
        Assert.True(PlayedFirst(driver));

        driver.ShiftClock(TimeSpan.FromDays(1));
        GameManager.Instance.Hide<UILobby>();
        GameManager.Instance.Show<UILobby>();
        driver.PassAttendance();
        Assert.False(PlayedFirst(driver));
    }
}
