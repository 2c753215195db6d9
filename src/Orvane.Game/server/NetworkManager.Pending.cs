namespace Orvane.Game;

// The link's ways to the screen, until the popups, toasts and busy overlay exist.
public sealed partial class NetworkManager
{
    static void ShowBusy(bool isBusy) => Pending.Feature("framework");

    static void ShowToast(string text) => Pending.Feature("framework");

    sealed class PopupManager : SingletonObject<PopupManager>
    {
        public void ShowPopup(object textOrCode, bool isDontEscapeEvent, Action? confirm) => Pending.Feature("framework");

        public void ShowLocalPopup(int code, bool isDontEscapeEvent, Action? confirm) => Pending.Feature("framework");
    }
}
