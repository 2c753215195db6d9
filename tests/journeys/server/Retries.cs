using Orvane.Dev;

namespace Orvane.Tests.Journeys;

/// <summary>What the journeys of a change that the server mishandles share: the request that stores it and the retry it offers.</summary>
static class Retries
{
    public const string Store = "set_user_data";
    public const string Popup = "*could not be reached*";
    public const string Confirm = "UIPopUpButton";

    /// <summary>Counts the store requests that reach the server from now on.</summary>
    public static Func<int> CountStores(Driver driver)
    {
        var count = 0;
        driver.Server.Faults.Arrived += request => count += request.Name.Contains(Store, StringComparison.Ordinal) ? 1 : 0;
        return () => count;
    }
}
