namespace Orvane.Game;

/// <summary>A row of LOBBY_POPUP: the text codes and icon of one kind of notice.</summary>
public partial class LobbyPopupData
{
    public int INDEX;
    public int TITLE;
    public int ALARM;
    public int CONTENTS;
    public NoticeUserData.kTYPE TYPE;
    public string ICON = "";
}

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

/// <summary>A row of REVIEW: a main-story episode after which the player is asked for a review.</summary>
public class ReviewData
{
    public int STAGE;
}

/// <summary>A figure and a tip of the loading screen, whose template lists them.</summary>
public class LoadingData
{
    public string SD_NAME = "";
    public int LOCAL_STRING;
}
