namespace Orvane.Game;

/// <summary>A row of CHARACTER.</summary>
public class CharacterData
{
    public int INDEX;
    public int LOBBY_SCRIPT;
    public List<SOSAccessData> SOS_SCRIPT = [];
    public List<CharacterFavorItemData> FAVOR_ITEM = [];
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
