namespace Orvane.Game;

/// <summary>
/// Passes the presses on the tutorial's target button to a lifted object that wants a long press: after half a second down it
/// runs the press action, and a release after that runs the end-press action.
/// </summary>
public sealed class UITutorialPress : SObject, IPointerHandler
{
    public const float kPRESS_DELAY = 0.5f;

    Action? m_OnPressCallback;
    Action? m_OnEndPressCallback;
    Func<bool>? m_IsPressShown;
    Action? m_OnStrokeCallback;
    TimedCall? m_PressCall;

    public void SetPressEvent(Action? callback, Func<bool>? isShown = null) => (m_OnPressCallback, m_IsPressShown) = (callback, isShown);

    public void SetEndPressEvent(Action? callback) => m_OnEndPressCallback = callback;

    /// <summary>For a step that shows a stroke: the finger that strokes as told moves, and a moving finger makes no tap.</summary>
    public void SetStrokeEvent(Action? callback) => m_OnStrokeCallback = callback;

    public void Clear()
    {
        m_PressCall?.Cancel();
        m_PressCall = null;
        (m_OnPressCallback, m_OnEndPressCallback, m_IsPressShown, m_OnStrokeCallback) = (null, null, null, null);
    }

    void IPointerHandler.OnPress(bool isDown) => OnPress(isDown);

    void IPointerHandler.OnDragEnd() => m_OnStrokeCallback?.Invoke();

    public void OnPress(bool pressed)
    {
        m_PressCall?.Cancel();
        m_PressCall = null;
        if (pressed)
        {
            if (m_OnPressCallback is not null)
                m_PressCall = After(kPRESS_DELAY, CallPress);
            return;
        }

        // A short tap showed nothing, and so does nothing.
        if (m_IsPressShown?.Invoke() == true)
            CallEndPress();
    }

    public void CallPress() => m_OnPressCallback?.Invoke();

    public void CallEndPress() => m_OnEndPressCallback?.Invoke();

    public override void DisposeObject() => Clear();
}
