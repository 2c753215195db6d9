namespace Orvane.Game;

/// <summary>Where an SOS request can reach the player.</summary>
public enum kSOS_ACCESS
{
    None = 0,
    Lobby = 1,
    Battle = 2,
    Both = 3,
}
