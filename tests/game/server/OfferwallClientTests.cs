/*
 * Drives the offerwall client, Ambrel, against the Driver's server and checks what it sends, when
 * it sends it and what sum it reports. A reward check runs in two stages: ConfirmReward returns a
 * list of indexes, then GetRewardPrice is asked for an index and the prices are summed. The tests
 * queue the server's answers before starting the check, and record requests through the Arrived
 * event.
 */
using System.Text;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class OfferwallClientTests
{
    /// <summary>
    /// Runs one reward check to its end. The callback may come later, so the driver is run until it
    /// has filled the result.
    /// </summary>
    static (string? Error, int Sum) Confirm(Driver driver)
    {
        (string?, int)? result = null;
        Ambrel.Instance.Initialize(AmbrelManager.GetIdenifier(), "device");
        Ambrel.Instance.ConfirmReward((error, sum) => result = (error, sum));
        driver.Until(() => result is not null);
        return result!.Value;
    }

    [Fact]
    public void WithoutANetworkNothingIsAskedAndNothingPaid()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var asked = 0;
        // Counts by path, so a request of any name to the offerwall would break the expected zero.
        driver.Server.Faults.Arrived += request => asked += request.Path.Contains("offerwall") ? 1 : 0;
        driver.Host.IsNetworkReachable = false;

        Assert.Equal(("Network Error!", 0), Confirm(driver));
        Assert.Equal(0, asked);
    }

    [Fact]
    public void EachCallPostsItsIdsAsTextUnderTheBareJsonMediaType()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var sent = new List<string>();
        driver.Server.Faults.Arrived += request =>
        {
            if (request.Name is "ConfirmReward" or "GetRewardPrice")
                sent.Add($"{request.ContentType} {request.Name} {Encoding.UTF8.GetString(request.Body)}");
        };
        driver.Server.Faults.AnswerText("""{"Result":0,"Index":[7]}""", "ConfirmReward");
        driver.Server.Faults.AnswerText("""{"Result":0,"Price":20}""", "GetRewardPrice");

        Assert.Equal((null, 20), Confirm(driver));
        // The device id is read back from the list address, fourth segment from the end, rather
        // than taken as the "device" passed in Confirm: a start after the first does not replace
        // the ids.
        var (game, device) = (AmbrelManager.GetIdenifier(), Ambrel.Instance.GameListUrl.Split('/')[^4]);
        Assert.Equal(
            [
                $$"""application/json ConfirmReward {"IDAD":"{{device}}","TGIndex":"{{game}}"}""",
                $$"""application/json GetRewardPrice {"IDAD":"{{device}}","TGIndex":"{{game}}","Index":"7"}""",
            ],
            sent);
    }

    [Fact]
    public void ACallMadeBeforeTheClientStartsWaitsForItsIdsAndASecondStartChangesNothing()
    {
        // The empty profile leaves the client unstarted here, so the check below has no ids to
        // send yet.
        using var driver = new Driver(DriverOptions.Empty);
        var sent = new List<string>();
        driver.Server.Faults.Arrived += request => sent.Add($"{request.Name} {Encoding.UTF8.GetString(request.Body)}");
        driver.Server.Faults.AnswerText("""{"Result":0,"Index":[]}""", "ConfirmReward");
        (string?, int)? result = null;
        Ambrel.Instance.ConfirmReward((error, sum) => result = (error, sum));
        driver.Wait(2);
        Assert.Empty(sent);

        Ambrel.Instance.Initialize("game", "device-1");
        driver.Until(() => result is not null);
        Ambrel.Instance.Initialize("other", "device-2");
        driver.Wait(2);

        Assert.Equal((null, 0), result);
        // The start sends its own install call before the held check. The exact list also proves
        // that the second start sent nothing.
        Assert.Equal(["""SetInstallApp {"IDAD":"device-1","InsIndex":"game"}""", """ConfirmReward {"IDAD":"device-1","TGIndex":"game"}"""], sent);
        Assert.Contains("/gameList/device-1/game/", Ambrel.Instance.GameListUrl, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("KR", "KR")]
    [InlineData("br", "BR")]
    [InlineData("JP", "ET")]
    [InlineData("", "ET")]
    public void TheOfferwallsPagesGetTheDevicesCountryWhenTheyKnowItAndETOtherwise(string country, string sent)
    {
        using var driver = new Driver(DriverOptions.SignedIn() with { Country = country });
        Assert.EndsWith($"/{sent}", Ambrel.Instance.GameListUrl, StringComparison.Ordinal);
    }

    /// <summary>
    /// Prices are answered in the order queued. In the first row 30 + 20 = 50; in the second the
    /// failure comes after 30 was priced, so 30 is paid and the error is only logged; in the third
    /// nothing was priced yet, so the error reaches the caller with a sum of 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":0,"Price":30}""", """{"Result":0,"Price":20}""", null, 50)]
    [InlineData("""{"Result":0,"Price":30}""", """{"Result":3}""", null, 30)]
    [InlineData("""{"Result":3}""", """{"Result":0,"Price":20}""", "Server Error - 3", 0)]
    public void APricingFailureIsLoggedAndStopsThePricingButWhatWasPricedIsPaid(string first, string second, string? error, int sum)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var faults = driver.Server.Faults;
        faults.AnswerText("""{"Result":0,"Index":[1,2]}""", "ConfirmReward");
        faults.AnswerText(first, "GetRewardPrice");
        faults.AnswerText(second, "GetRewardPrice");

        Assert.Equal((error, sum), Confirm(driver));
        Assert.Equal(first.Contains("\"Result\":3") || second.Contains("\"Result\":3"),
            driver.Host.Log.Lines.Any(line => line.Contains("Server Error - 3", StringComparison.Ordinal)));
    }
}
