namespace Orvane.Game;

public sealed partial class NetworkManager
{
    /// <summary>A profile icon that the player now owns.</summary>
    public JsonObject GetNewIconJSON(int iconIndex) => new() { ["INDEX"] = iconIndex, ["DT"] = GetCurrentUTCTime() };
}
