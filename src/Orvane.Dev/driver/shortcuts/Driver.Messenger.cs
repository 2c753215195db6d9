using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the messenger as the lobby's chat button does.</summary>
    public void OpenMessenger()
    {
        GameManager.Instance.Push<UITalk>(Constants.kPREFAB_UI_TALK_TALKUI);
        GameManager.Instance.Show<UITalk>();
        Until(nameof(UITalk));
    }
}
