/*
 * Compares a client's arguments with the stored platform block and throws at the first test that
 * fails: maintenance, then game version, then packs. Returning normally lets the call go on.
 */
namespace Orvane.Backend;

/// <summary>Turns a client away during maintenance, or when it or its packs are out of date.</summary>
static class Gate
{
    public const int Closed = (int)ServerCheckCodes.kTYPE.Close;

    public static void Check(JsonObject platform, JsonObject arguments, long now)
    {
        var window = platform["CHECK_SERVER"];
        var (start, end) = (window.Get("STDT").AsLong(), window.Get("EDDT").AsLong());
        // Both ends of the window count as closed, and its times matter only while TYPE is Closed.
        if (window.Get("TYPE").AsLong() == Closed && start <= now && now <= end)
            throw new Refusal(ErrorCode.Maintenance, "The server is closed for maintenance.") { Details = { ["STDT"] = start, ["EDDT"] = end } };

        if (arguments["CLIENT_VERSION"].AsLong() < platform["ESSENTIAL_VERSION"].AsLong())
            throw new Refusal(ErrorCode.ClientTooOld, "The game is too old.") { Details = { ["URL"] = platform["URL"].Text() } };

        // The expected number depends on the PROJECT_VERSION sent. A client that sends no
        // CLIENT_BUNDLE_VERSION skips the test; a higher number is refused like a lower one.
        var current = platform["VERSION"].Get(arguments["PROJECT_VERSION"].Text()).Get("BUNDLE_VERSION").AsLong();
        if (arguments["CLIENT_BUNDLE_VERSION"] is { } sent && sent.AsLong() != current)
            throw new Refusal(ErrorCode.PacksOutOfDate, "The game's packs are out of date.");
    }
}
