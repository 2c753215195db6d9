/*
 * Signs a player in through a guest account or an outside provider, and links providers to the
 * current user. A sign-in first reloads the remembered user and reports Success if that passes, so
 * no provider is asked. Otherwise the connected callback gets true, the provider's credential goes
 * to the auth service, and EndingWait sends false before the result. Linking skips the reload. The
 * dependency check must pass first, because Auth throws until then.
 */
namespace Orvane.Game;

public sealed partial class FirebaseManager
{
    const float kGOOGLE_TOKEN_SECONDS = 10;

    public enum kAUTH_STATE { Failure, Success, Cancel, CallGameCenter }

    /// <summary>Asks a provider for a credential: null when the player refused, empty when the provider failed.</summary>
    delegate void CredentialSource(Action<string?> done);

    IGamesPlatform Games => World.Require<IGamesPlatform>();

    IAuthService Auth => m_FirebaseAuth ?? throw new InvalidOperationException("The dependency check has not passed yet.");

    public void ReloadUser(Action<bool> callback)
    {
        // Reads the field and not Auth, so that before the dependency check this answers false
        // instead of throwing.
        if (m_FirebaseAuth?.CurrentUser is null)
            callback(false);
        else
            Auth.Reload(callback);
    }

    public void SignInGuest(Action<kAUTH_STATE> callback) => SignIn(callback, end => Auth.SignInAnonymously(ok => end(Outcome(ok))));

    public void SignInWithGoogle(Action<kAUTH_STATE> callback) => SignInWith(AskGoogle, callback);

    public void SignInWithFacebook(Action<kAUTH_STATE> callback) => SignInWith(AskFacebook, callback);

    public void SignInWithApple(Action<kAUTH_STATE> callback) => SignInWith(AskApple, callback);

    /// <summary>There is none on this platform, so only a user who is still signed in gets through.</summary>
    public void SignInWithGameCenter(Action<kAUTH_STATE> callback) => ReloadUser(isValid => callback(Outcome(isValid)));

    public void LinkWithGoogle(Action<bool> successCallback) => LinkWith(AskGoogle, successCallback);

    public void LinkWithFacebook(Action<bool> successCallback) => LinkWith(AskFacebook, successCallback);

    public void LinkWithApple(Action<bool> successCallback) => LinkWith(AskApple, successCallback);

    /// <summary>
    /// Ends the wait itself, so a caller must not wrap the callback in EndingWait again.
    /// </summary>
    public void RequestLinkAccount(string credential, Action<bool> successCallback) => Auth.Link(credential, EndingWait(successCallback));

    /// <summary>Waits for the id token that follows a sign-in to the games platform; empty when it never comes.</summary>
    public Steps RequestLoginGoogle(Action<string> callback)
    {
        var token = "";
        // Time is taken off after each frame's wait, so at 0.5 seconds a frame the token is read
        // 21 times, from 10 down to 0. A token found at once is still handed over a frame later.
        for (var time = kGOOGLE_TOKEN_SECONDS; token == "" && time >= 0; time -= Time.Delta)
        {
            token = Games.IdToken;
            yield return Wait.Frame;
        }

        if (token == "")
            Games.SignOut();
        // An empty token makes SignInWith report Failure; a refused sign-in passes null and
        // reports Cancel.
        callback(token);
    }

    static kAUTH_STATE Outcome(bool isSignedIn) => isSignedIn ? kAUTH_STATE.Success : kAUTH_STATE.Failure;

    /// <summary>
    /// Authenticate answers empty for a login error as well as for a missing token, so both end as
    /// Cancel.
    /// </summary>
    static void AskFacebook(Action<string?> done) => FacebookManager.Instance.Authenticate(token => done(token == "" ? null : token));

    void AskApple(Action<string?> done) => IOSManager.Instance.ReqSignInWithApple(token => done(token == "" ? null : token));

    void AskGoogle(Action<string?> done) => Games.Authenticate(isAccepted =>
    {
        if (isAccepted)
            StartRoutine(RequestLoginGoogle(done));
        else
            done(null);
    });

    /// <summary>A user who is still signed in stays so, whatever the provider asked for.</summary>
    void SignIn(Action<kAUTH_STATE> callback, Action<Action<kAUTH_STATE>> signInAfresh) => ReloadUser(isValid =>
    {
        if (isValid)
        {
            callback(kAUTH_STATE.Success);
            return;
        }

        ExecuteConnectedDBCallback(true);
        signInAfresh(EndingWait(callback));
    });

    void SignInWith(CredentialSource ask, Action<kAUTH_STATE> callback) => SignIn(callback, end => ask(credential =>
    {
        if (string.IsNullOrEmpty(credential))
            end(credential is null ? kAUTH_STATE.Cancel : kAUTH_STATE.Failure);
        else
            Auth.SignIn(credential, ok => end(Outcome(ok)));
    }));

    void LinkWith(CredentialSource ask, Action<bool> successCallback)
    {
        ExecuteConnectedDBCallback(true);
        ask(credential =>
        {
            // A bool cannot tell a refusal from a failure, so both become false.
            if (string.IsNullOrEmpty(credential))
                EndingWait(successCallback)(false);
            else
                RequestLinkAccount(credential, successCallback);
        });
    }

    /// <summary>
    /// The wait ends before the callback runs, so a callback that starts another wait does not have
    /// it ended here.
    /// </summary>
    Action<TResult> EndingWait<TResult>(Action<TResult> callback) => result =>
    {
        ExecuteConnectedDBCallback(false);
        callback(result);
    };
}
