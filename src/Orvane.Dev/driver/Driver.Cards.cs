using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the card collection, as the lobby's cards icon does.</summary>
    public void OpenCards(UISorcerers.kTAP_TYPE tab = UISorcerers.kTAP_TYPE.Tap1)
    {
        UISorcerers.Open(tab);
        Until("UISorcerers");
    }
}
