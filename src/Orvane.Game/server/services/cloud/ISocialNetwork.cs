namespace Orvane.Game;

public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Empty while nobody is logged in.</summary>
    string AccessToken { get; }

    void Initialize(Action done);

    /// <summary>Answers an error text, or empty. A cancelled login is no error: it only leaves no token.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<string> done);

    void LogOut();
}
