/*
 * Starts the game a month after its content's season has ended and checks that the event
 * attendance board shows the period that follows.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class SeasonJourneys
{
    const string Yes = "UIPopup/Confirm";

    [Fact]
    public void AfterTheSeasonEndsTheStartFetchesTheNextSeasonAndTheBoardsShowItsDates()
    {
        // The content's season runs from December to the end of May; this is the first of July.
        using var driver = new Driver(new DriverOptions { PacksCached = false, Now = new(2027, 7, 1, 12, 0, 0, TimeSpan.Zero) });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        // Matches the download prompt by its size in megabytes; Yes accepts it.
        driver.Until("*MB)*");
        driver.Tap(Yes);
        driver.Until(nameof(UILoginPopup));

        driver.Restart();
        EntryJourneys.PlayFirstRun(driver);
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).PastTutorial());
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Tap("UIPopup/Cancel");
        driver.Until(nameof(UIAttendance));
        driver.Tap("UIAttendance/Next");
        driver.Until("UIEventAttendance");

        // A season from December to May is followed by June to November, so 1 July falls in
        // 2027.6.1 ~ 2027.11.30, written without leading zeros.
        Assert.Equal("2027.6.1 ~ 2027.11.30", driver.TextOf("UIEventAttendance/Period"));
    }
}
