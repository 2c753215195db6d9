namespace Orvane.Game;

public sealed class Webview : Component
{
    // The offerwall's screen needs the widgets.
    public static void Show(Action onClosed) => Pending.Feature("server");
}
