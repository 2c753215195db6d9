/*
 * Pins two rules of NetworkManager: how a user's provider list becomes a login kind, and which
 * arguments lead two of its server calls. The first is asked directly, with no game running; the
 * second needs a signed-in Driver, whose server event shows what was sent.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class LoginRuleTests
{
    [Theory]
    [InlineData(null, false, kLOGIN_TYPE.Apple, kLOGIN_TYPE.None)]
    [InlineData("", true, kLOGIN_TYPE.Facebook, kLOGIN_TYPE.Guest)]
    [InlineData("", false, kLOGIN_TYPE.Apple, kLOGIN_TYPE.Apple)]
    [InlineData("password,facebook.com", false, kLOGIN_TYPE.Guest, kLOGIN_TYPE.Facebook)]
    [InlineData("google.com,apple.com", false, kLOGIN_TYPE.None, kLOGIN_TYPE.Google)]
    [InlineData("password", false, kLOGIN_TYPE.Google, kLOGIN_TYPE.None)]
    public void TheLoginKindIsTheFirstKnownProviderAndAnEmptyListKeepsTheOldOne(string? providers, bool anonymous, kLOGIN_TYPE before, kLOGIN_TYPE after)
    {
        // Dropping empty entries turns "" into an empty list instead of one nameless provider, so
        // the "" rows mean a user without providers, while null means no user.
        var user = providers is null ? null : new AuthUser("someone", providers.Split(',', StringSplitOptions.RemoveEmptyEntries), anonymous);
        Assert.Equal(after, NetworkManager.GetLoginType(user, before));
    }

    [Theory]
    [InlineData("req_attendance", new[] { "LOCAL_DT", "UUID", "IS_CHEAT" })]
    [InlineData("get_user_dataV6", new[] { "LOCAL_DT", "UUID" })]
    public void CallsThatCarryTheDeviceClockPutItBeforeTheUser(string function, string[] leading)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        JsonObject? sent = null;
        // Other requests yield null, so ??= stays open until the first request of the wanted name
        // and ignores later ones.
        driver.Server.Faults.Arrived += request => sent ??= request.Name == function ? request.Arguments() : null;

        if (function == "req_attendance")
            NetworkManager.Instance.ReqGetAttendance(null);
        else
            NetworkManager.Instance.ResLogin(FirebaseManager.kAUTH_STATE.Success);
        driver.UntilIdle();

        Assert.Equal(leading, sent!.Select(member => member.Key).Take(leading.Length));
    }
}
