using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the card collection by the lobby's cards icon, on a tab.</summary>
    public void OpenCards(UISorcerers.kTAP_TYPE tab = UISorcerers.kTAP_TYPE.Tap1)
    {
        OpenLobby();
        Tap("UILobby/Wizard");
        Until("UISorcerers");
        if (tab != UISorcerers.kTAP_TYPE.Tap1)
            Tap($"UISorcerers/{(int)tab}");
    }
}
