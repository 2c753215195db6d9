namespace Orvane.Game;

/// <summary>The player's relation to one character.</summary>
public sealed class UserCharacterData
{
    public int CODE;
    public int FAVOR;
    public int ACCUMULATE_FAVOR;
    public int LEVEL;
    public long SOS_EXIT_DT;
    public int SOS_COUNT;
    public int DAILY_SOS_COUNTING;

    /// <summary>The worn costume's item code; "0" for the default.</summary>
    public string USE_COSTUME = "0";

    /// <summary>Does nothing: favor comes whole from the server's answers.</summary>
    public void UpdateExp()
    {
    }
}
