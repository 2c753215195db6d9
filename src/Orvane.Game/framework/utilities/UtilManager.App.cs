/*
 * Quits the app and opens links, calling back when the player returns. OpenURL stores the callback
 * and subscribes ResumeAfterLink, which waits for the first event that reports focus.
 */
namespace Orvane.Game;

public sealed partial class UtilManager
{
    Action? m_OpenURLCallback;

    public void KillApp() => Device.Quit();

    /// <param name="resumeCallback">Runs once, when the player is back in the game.</param>
    public void OpenURL(string path, Action? resumeCallback = null)
    {
        if (!Uri.TryCreate(path, UriKind.Absolute, out var url))
        {
            Log.Warning($"\"{path}\" is not an address that can be opened.");
            resumeCallback?.Invoke();
            return;
        }

        m_OpenURLCallback = resumeCallback;
        // Removes the subscription of an earlier link, so the handler is not attached twice.
        GameManager.OnApplicationFocusEvent -= ResumeAfterLink;
        if (resumeCallback is not null)
            GameManager.OnApplicationFocusEvent += ResumeAfterLink;
        Device.OpenUrl(url);
    }

    void ResumeAfterLink(bool hasFocus)
    {
        if (!hasFocus)
            return;

        GameManager.OnApplicationFocusEvent -= ResumeAfterLink;
        var callback = m_OpenURLCallback;
        // Cleared before the call, so that a callback which opens another link does not lose the
        // new callback.
        m_OpenURLCallback = null;
        callback?.Invoke();
    }
}
