namespace Orvane.Game;

/// <summary>Where the host takes what the game reports to analytics and attribution services.</summary>
public interface IAnalyticsSink
{
    void Record(string service, string name, IReadOnlyDictionary<string, object> values);
}
