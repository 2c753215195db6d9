/*
 * Sends calls by method name to the native activity and routes its answers back to the waiting
 * callback. A call that expects an answer stores its callback, then goes through TryCall; the
 * native side replies through one of the two Receive methods. When the call cannot be made, the
 * same receiver is run at once with "false" or an empty string, so the caller's callback still
 * gets an answer.
 */
namespace Orvane.Game;

/// <summary>Calls into the native side. No failure reaches the caller, and one answer of each kind can be outstanding.</summary>
public sealed class AndroidManager : SingletonGameObject<AndroidManager>
{
    INativeActivity? m_JavaObject;
    Action<bool>? m_ResultBoolean;
    Action<string>? m_ResultString;

    public void Initialization() => m_JavaObject = World.Find<INativeActivity>();

    public void CallMethod(string methodName, params object[] args) => TryCall(methodName, args);

    public void CallMethod(string methodName, Action<bool> callback, params object[] args)
    {
        // Stored before the call, because the native side may answer while the call is still
        // running. A second request of this kind replaces a callback still waiting, which then
        // gets no answer.
        m_ResultBoolean = callback;
        if (!TryCall(methodName, args))
            ReceiveBooleanCallback("false");
    }

    public void CallMethod(string methodName, Action<string> callback, params object[] args)
    {
        m_ResultString = callback;
        if (!TryCall(methodName, args))
            ReceiveStringCallback("");
    }

    /// <summary>
    /// The field is emptied before the callback runs, so a repeated answer finds nothing to call
    /// and the callback may itself start a new request. Only the exact text "true" counts as true.
    /// </summary>
    public void ReceiveBooleanCallback(string result) => Interlocked.Exchange(ref m_ResultBoolean, null)?.Invoke(result == "true");

    public void ReceiveStringCallback(string result) => Interlocked.Exchange(ref m_ResultString, null)?.Invoke(result);

    /// <param name="addSec">Seconds from now.</param>
    public void RegistLocalPush(int uid, string title, string content, long addSec) => CallMethod(nameof(RegistLocalPush), uid, title, content, addSec);

    public void UnregistLocalPush(int uid) => CallMethod(nameof(UnregistLocalPush), uid);

    public bool IsInstalled(string bundleID)
    {
        try
        {
            return World.Find<IDeviceServices>()?.IsInstalled(bundleID) ?? false;
        }
        catch (Exception e)
        {
            Log.Info($"The native call IsInstalled failed: {e.Message}");
            return false;
        }
    }

    public override void DisposeObject()
    {
        (m_JavaObject, m_ResultBoolean, m_ResultString) = (null, null, null);
        base.DisposeObject();
    }

    protected override void OnCreate() => Initialization();

    bool TryCall(string methodName, object[] args)
    {
        try
        {
            m_JavaObject?.Call(methodName, args);
            // Without an activity the call above is skipped and nothing is logged, yet the result
            // is false, just as after an exception.
            return m_JavaObject is not null;
        }
        catch (Exception e)
        {
            Log.Info($"The native call {methodName} failed: {e.Message}");
            return false;
        }
    }
}
