/*
 * Ends the app from its exit button, calling RegistAll before KillApp while the app still runs;
 * the back key also pops UILockerPopup.
 */
namespace Orvane.Game;

/// <summary>The lobby's back key asks before the game ends.</summary>
public sealed class UIExitGamePopup : SLayer
{
    public void OnTouchExitPopup()
    {
        PushManager.Instance.RegistAll();
        UtilManager.Instance.KillApp();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIExitGamePopup>();

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        GameManager.Instance.Pop<UILockerPopup>();
        GameManager.Instance.Pop<UIExitGamePopup>();
    }
}
