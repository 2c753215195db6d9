namespace Orvane.Game;

/// <summary>The lobby's rewarded-ad counter.</summary>
public class LobbyAdData
{
    public int COUNT;
    public long NEXT_DT;
    public long DT;
}
