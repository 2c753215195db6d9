namespace Orvane.Game;

/// <summary>The services that events are addressed to.</summary>
public static class Analytics
{
    public const string Cloud = "cloud";
    public const string Social = "social";
    public const string Attribution = "attribution";
    public const string Revenue = "revenue";

    public static void Record(string service, string name, IReadOnlyDictionary<string, object> values) =>
        World.Current.Require<IAnalyticsSink>().Record(service, name, values);

    /// <summary>For the services that take only texts.</summary>
    public static Dictionary<string, object> AsTexts(IReadOnlyDictionary<string, object>? values) =>
        values?.ToDictionary(pair => pair.Key, object (pair) => $"{pair.Value}") ?? [];
}
