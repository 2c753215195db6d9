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
