namespace Orvane.Game;

/// <summary>A row of CHARACTER.</summary>
public class CharacterData
{
    public int INDEX;
    public int LOBBY_SCRIPT;
    public List<SOSAccessData> SOS_SCRIPT = [];
    public List<CharacterFavorItemData> FAVOR_ITEM = [];
}

public class SOSAccessData
{
    public kSOS_ACCESS TYPE;
    public int TIME;
    public int SOS;
}

public class CharacterFavorItemData
{
    public int ITEM_CODE;
}

/// <summary>A row of STRING_SERVER, kept beside the text table for the characters' English names.</summary>
public class EnglishStringData
{
    public int INDEX;
    public stringTypeData? SCRIPT;
}

public class stringTypeData
{
    public string KOREAN = "";
    public string ENGLISH = "";
}

/// <summary>A row of CAST: one line of the credits.</summary>
public partial class CastData
{
    public int INDEX;
    public VNScriptData SCRIPT = new();

    public string GetText() => SCRIPT.GetText();
}

/// <summary>A row of ICON_INFO: a profile icon.</summary>
public class IconData
{
    public enum kTYPE
    {
        Default = 0,
        NoDefault = 1,
    }

    public enum kFILTER_TYPE
    {
        ETC = 1,
        Character1 = 2,
        Character2 = 3,
        Character3 = 4,
        Character4 = 5,
        Character5 = 6,
        Character6 = 7,
        All = 8,
        Owned = 9,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int CARD_INDEX;
    public kFILTER_TYPE FILTER_TYPE;
    public string IMAGE = "";
}
