namespace Orvane.Game;

/// <summary>A row of LOBBY_SCRIPT: something the lobby's character says.</summary>
public partial class LobbyScriptData
{
    public enum kTYPE
    {
        Daily_Bow = 1,
        Reconnect_Bow = 2,
        Normal = 3,
        Morning = 4,
        Afternoon = 5,
        Evening = 6,
        Night = 7,
        Birthday = 8,
        VIP = 9,
        TALK = 10,
    }

    public int INDEX;
    public int INTIMACY_LV;
    public VNSoundData SOUND = new();
    public VNCharacterData CHARACTER = new();
    public TimeData TIME = new();
    public kTYPE TYPE;

    /// <summary>A row may come without one.</summary>
    public VNScriptData? SCRIPT;
}
