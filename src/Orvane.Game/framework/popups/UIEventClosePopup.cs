namespace Orvane.Game;

/// <summary>Says that an event's draw room has closed, and leaves it.</summary>
public sealed class UIEventClosePopup : SLayer
{
    public void OnTouchClose()
    {
        GameManager.Instance.Pop<UIScout>();
        GameManager.Instance.Pop<UIMission>();
        GameManager.Instance.Pop<UIEventClosePopup>();
    }
}
