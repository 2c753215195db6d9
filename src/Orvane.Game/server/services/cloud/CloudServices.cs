namespace Orvane.Game;

// What the host provides for signing in. Every callback comes once, on the main thread, in a later frame.

public static class AuthProvider
{
    public const string Google = "google.com";
    public const string Facebook = "facebook.com";
    public const string Twitter = "twitter.com";
    public const string Apple = "apple.com";
}

/// <param name="Providers">The outside sign-ins linked to the user, by provider id.</param>
/// <param name="IsAnonymous">A guest, known only by this device.</param>
public sealed record AuthUser(string UserId, IReadOnlyList<string> Providers, bool IsAnonymous);

/// <summary>Who the player is to the game server. A credential is the token that a provider's sign-in gave.</summary>
public interface IAuthService
{
    /// <summary>Remembered from one run to the next; null when nobody is signed in.</summary>
    AuthUser? CurrentUser { get; }

    /// <summary>What proves the current user to the server. Never log it.</summary>
    string? Token { get; }

    /// <summary>
    /// Where the remembered sign-in was set aside when it and its copy were found damaged, until someone signs in again; null otherwise.
    /// The server still holds that player, so the game asks before it makes a new guest.
    /// </summary>
    string? LostSignIn { get; }

    void CheckDependencies(Action<bool> done);

    void Reload(Action<bool> done);

    void SignInAnonymously(Action<bool> done);

    void SignIn(string credential, Action<bool> done);

    void Link(string credential, Action<bool> done);

    void SignOut();
}

/// <summary>The games platform: the sign-in behind Google accounts, and achievements and scores.</summary>
public interface IGamesPlatform
{
    bool IsAuthenticated { get; }

    /// <summary>Empty until it has arrived, which may be some time after the sign-in.</summary>
    string IdToken { get; }

    void Activate();

    void Authenticate(Action<bool> done);

    void SignOut();

    /// <summary>The percent reached, by achievement id.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, double>> done);

    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void ReportScore(long score, string leaderboard, Action<bool> done);

    void ShowAchievements();

    void ShowLeaderboards();
}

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

public interface IAppleSignIn
{
    /// <summary>Answers the identity token, or empty when the player gave up.</summary>
    void LogIn(Action<string> done);
}

/// <summary>Push messages from the server.</summary>
public interface IMessaging
{
    /// <summary>This device's address for push messages.</summary>
    event Action<string>? TokenReceived;

    /// <summary>With the message's text.</summary>
    event Action<string>? MessageReceived;

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
