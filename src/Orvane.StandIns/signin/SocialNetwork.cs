/*
 * Signs in through SignInSheet as the Facebook provider and keeps the credential as the access
 * token until LogOut or another LogIn replaces it.
 */
namespace Orvane.StandIns;

public sealed class SocialNetwork : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public string AccessToken { get; private set; } = "";

    public void Initialize(Action done) => World.Current.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    public void LogIn(IReadOnlyList<string> permissions, Action<string> done) => SignInSheet.Ask(AuthProvider.Facebook, credential =>
    {
        // Giving up stores an empty credential here, so it also clears an earlier token.
        AccessToken = credential;
        done("");
    });

    public void LogOut() => AccessToken = "";
}
