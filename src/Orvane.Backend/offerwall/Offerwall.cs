/*
 * Tracks each device's progress through the offers in a database table and prices the finished
 * ones. The pages take an offer to Started and then Due; through Call, ConfirmReward lists the due
 * offers and GetRewardPrice moves one to Paid. Stages are read through ProgressOf and written
 * through Advance.
 */
namespace Orvane.Backend;

/// <summary>Our own offerwall: the offers of content/server/offerwall.json, and how far each device has got with them.</summary>
sealed partial class Offerwall(Database database, TimeProvider clock)
{
    const int Succeeded = 0;
    const int Failed = 1;
    const int MaxDeviceIdLength = 64;
    /// <summary>
    /// Seven days in milliseconds, 604,800,000, counted from the stored start.
    /// </summary>
    const long TimeToFinish = 7 * TimeSpan.MillisecondsPerDay;

    JsonObject? content;

    /// <summary>
    /// The state column holds these as numbers, so their order must stay. None must be 0, the
    /// default when a device has no row. Expired is worked out in ProgressOf and never stored.
    /// </summary>
    enum Progress
    {
        None,
        Started,
        Due,
        Paid,
        Expired,
    }

    JsonObject Content => content ??= BuiltContent.Seed("offerwall");

    public JsonObject Call(string name, JsonObject arguments) => database.Transact(() =>
    {
        var device = arguments["IDAD"].Text();
        if (device.Length is 0 or > MaxDeviceIdLength)
            return new JsonObject { ["Result"] = Failed };

        return name switch
        {
            "SetInstallApp" => new JsonObject { ["Result"] = Succeeded },
            "ConfirmReward" => new JsonObject { ["Result"] = Succeeded, ["Index"] = DueOffers(device) },
            "GetRewardPrice" => new JsonObject { ["Result"] = Succeeded, ["Price"] = Pay(device, arguments["Index"].Text()) },
            _ => throw Refusal.NotFound("No such offerwall operation."),
        };
    });

    JsonArray DueOffers(string device) => [.. OffersAt(device, Progress.Due).Select(offer => (JsonNode)ServerJson.AsNumber(offer)!)];

    /// <summary>An offer stays due until it is priced, so a call that fails in between loses nothing.</summary>
    long Pay(string device, string offer) =>
        Advance(device, offer, Progress.Due, Progress.Paid) ? Content["offers"].Get(offer).Get("price").AsLong() : 0;

    IEnumerable<string> OffersAt(string device, params Progress[] stages) =>
        Content["offers"].Entries().Select(offer => offer.Key).Where(offer => stages.Contains(ProgressOf(device, offer)));

    Progress ProgressOf(string device, string offer)
    {
        var (progress, started) = database.Rows(
            row => ((Progress)row.GetInt32(0), row.GetInt64(1)),
            "SELECT state, started FROM offers WHERE device = $1 AND offer = $2", device, offer).FirstOrDefault();
        // Only a started offer can run out; one that is due or paid stays so. An expired offer no
        // longer counts as Started, so it cannot be finished.
        return progress == Progress.Started && clock.Now() - started > TimeToFinish ? Progress.Expired : progress;
    }

    /// <summary>
    /// Moves an offer only from the expected stage, so each step happens once: a second
    /// GetRewardPrice finds Paid instead of Due and gets the price 0.
    /// </summary>
    bool Advance(string device, string offer, Progress from, Progress to)
    {
        if (Content["offers"].Get(offer) is null || ProgressOf(device, offer) != from)
            return false;

        // The row is inserted when the offer is started. Later steps hit the conflict and change
        // only the state, so started keeps its first time.
        database.Execute("INSERT INTO offers VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET state = $3", device, offer, (int)to, clock.Now());
        return true;
    }
}
