using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>The requests of whole flows, as they leave the game: which go out, and in which order.</summary>
public sealed class RequestOrderJourneys
{
    /// <summary>Names a change by the first of these members that it holds; the requests that carry no change by their own name.</summary>
    static readonly string[] Marks = ["NAME", "SCOUT_POPUP_OPEN", "ATTENDANCE", "STAGE_REWARD_COUNT", "TALK", "STORY", "STEP_ACTIVE", "MISSION_V2"];

    /// <summary>The game server's calls in order, leaving out the activity ping, which comes by the clock, the offerwall and the packs.</summary>
    static List<string> Seen(Driver driver)
    {
        lock (driver.Sent)
            return [.. driver.Sent.Where(sent => sent.Name is not ("set_user_active_dt" or "SetInstallApp") && !sent.Name.Contains('.')).Select(Mark)];
    }

    static string Mark((string Name, string Body) sent)
    {
        if (sent.Name != "set_user_dataV5_redis")
            return sent.Name == "get_server_dataV3" ? $"{sent.Name} {JsonNode.Parse(sent.Body)!["IS_CHECK_SERVER"]}" : sent.Name;
        var change = JsonNode.Parse(JsonNode.Parse(sent.Body)!["PACKET"]!.GetValue<string>())!.AsObject();
        return Marks.FirstOrDefault(change.ContainsKey) ?? string.Join(",", change.Select(member => member.Key));
    }

    static void Forget(Driver driver)
    {
        lock (driver.Sent)
            driver.Sent.Clear();
    }

    /// <summary>
    /// A first start signs a guest in, checks the server and loads the record; the name is stored, and the lobby's day reset and
    /// missions go ahead of the first episode. A later day's start signs in the same way, and the lobby then sends the day's reset,
    /// the missions, the check-in and its own entry in turn.
    /// </summary>
    [Fact]
    public void AFirstStartAndADaysFirstStartSendTheirRequestsInTurn()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        EntryJourneys.PlayFirstRun(driver);
        Assert.Equal(string.Join("\n", [
            "get_server_dataV3 false", "guest", "get_server_dataV3 true", "get_user_dataV6",
            "NAME", "SCOUT_POPUP_OPEN", "MISSION_V2", "STORY",
        ]), string.Join("\n", Seen(driver)));

        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => new StoredPlayer(record, driver.Host.Clock).PastTutorial());
        Forget(driver);
        driver.Restart(TimeSpan.FromDays(1));
        driver.Tap("UIVideoTitle/Start");
        driver.CloseDailyPopups();
        driver.Until(nameof(UILobby));
        driver.Tap("UIPopup/Cancel");
        driver.PassAttendance();
        driver.UntilIdle();

        // Declining the open episode ends its step before the missions are checked.
        Assert.Equal(string.Join("\n", [
            "user", "get_server_dataV3 false", "user", "get_server_dataV3 true", "get_user_dataV6",
            "SCOUT_POPUP_OPEN", "STEP_ACTIVE", "MISSION_V2", "ATTENDANCE", "STAGE_REWARD_COUNT",
        ]), string.Join("\n", Seen(driver)));
    }
}
