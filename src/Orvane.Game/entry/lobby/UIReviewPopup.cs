namespace Orvane.Game;

/// <summary>
/// Asks for a rating after certain episodes, and opens the store page that the platform document gives. Only its buttons close it.
/// </summary>
public sealed class UIReviewPopup : SLayer
{
    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UtilManager.Instance.OpenURL(DataManager.Instance.ServerData?.PLATFORM.URL ?? "");
        GameManager.Instance.Pop<UIReviewPopup>();
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIReviewPopup>();
    }
}
