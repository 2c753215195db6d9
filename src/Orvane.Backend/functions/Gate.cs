namespace Orvane.Backend;

/// <summary>Turns a client away during maintenance, or when it or its packs are out of date.</summary>
static class Gate
{
    public const int Closed = 2;

    public static void Check(JsonObject platform, JsonObject arguments, long now)
    {
        var window = platform["CHECK_SERVER"];
        var (start, end) = (window.At("STDT").Long(), window.At("EDDT").Long());
        if (window.At("TYPE").Long() == Closed && start <= now && now <= end)
            throw new Refusal(ErrorCode.Maintenance, "The server is closed for maintenance.") { Details = { ["STDT"] = start, ["EDDT"] = end } };

        if (arguments["CLIENT_VERSION"].Long() < platform["ESSENTIAL_VERSION"].Long())
            throw new Refusal(ErrorCode.ClientTooOld, "The game is too old.") { Details = { ["URL"] = platform["URL"].Text() } };

        var current = platform["VERSION"].At(arguments["PROJECT_VERSION"].Text()).At("BUNDLE_VERSION").Long();
        if (arguments["CLIENT_BUNDLE_VERSION"] is { } sent && sent.Long() != current)
            throw new Refusal(ErrorCode.PacksOutOfDate, "The game's packs are out of date.");
    }
}
