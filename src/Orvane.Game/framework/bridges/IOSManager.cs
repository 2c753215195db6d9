namespace Orvane.Game;

/// <summary>The Apple platform's calls. Only its sign-in does anything here; the others keep their callback or answer with nothing.</summary>
public sealed class IOSManager : SingletonGameObject<IOSManager>
{
    Action<string>? m_SignInCallback;
    Action<bool>? m_ResultCallback;

    /// <summary>Answers the identity token, or empty when the sign-in failed.</summary>
    public void ReqSignInWithApple(Action<string> callback)
    {
        m_SignInCallback = callback;
        World.Require<IAppleSignIn>().LogIn(ResApple);
    }

    /// <summary>An empty token is a failed sign-in: it is passed on, and the callback stays for the next answer.</summary>
    public void ResApple(string token)
    {
        var callback = m_SignInCallback;
        if (token != "")
            m_SignInCallback = null;
        callback?.Invoke(token);
    }

    public void ReqSignInWithGameCenter(Action<string> callback) => m_SignInCallback = callback;

    /// <summary>Nothing on the Apple side needs doing for these here.</summary>
    public void ReqSignOutWithGameCenter() { }

    public void Initialization() { }

    public void AppTrackingSetting() { }

    public void RegistLocalPush(int uid, string title, string content, long addSec) { }

    public void UnregistLocalPush(int uid) { }

    public void ResGameCenter(string uuid) => Interlocked.Exchange(ref m_SignInCallback, null)?.Invoke(uuid);

    public void ReqShare(Action<bool> callback, string message, string hashTag, Texture? picture) => m_ResultCallback = callback;

    public void ReceiveResult(string error) => Interlocked.Exchange(ref m_ResultCallback, null)?.Invoke(error == "");

    public string GetNonce() => "";

    public string GetIOSVersion() => "";
}
