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
