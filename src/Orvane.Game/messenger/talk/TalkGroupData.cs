namespace Orvane.Game;

/// <summary>A row of TALK_GROUP: a chat room.</summary>
public partial class TalkGroupData
{
    public enum kTYPE
    {
        UserAndOne = 1,
        UserAndMany = 2,
        CharacterAndOne = 3,
        CharacterAndMany = 4,
        OnlyNPC = 5,
        None = 6,
    }

    public int INDEX;
    public kTYPE TYPE;

    /// <summary>The room's key in the user record, and the text code of its name.</summary>
    public int GROUP_CODE;

    public int ICON_INDEX;

    /// <summary>The members by code, with the player last.</summary>
    public List<CharacterCodeData> CHARACTER = [];

    public int GetTalkMasterCharacterCode() => CHARACTER.FirstOrDefault()?.CHAR_CODE ?? Constants.kUSER;

    public bool GetIsGroupTalkRoom() => TYPE is kTYPE.UserAndMany or kTYPE.CharacterAndMany;

    /// <summary>A room in which the player only watches the others talk.</summary>
    public bool GetIsSpy() => TYPE is kTYPE.CharacterAndOne or kTYPE.CharacterAndMany;

    public bool GetIsCharacter(int charCode) => CHARACTER.Exists(member => member.CHAR_CODE == charCode);

    public int GetCharacterCount() => CHARACTER.Count(member => member.CHAR_CODE != 0);
}
