namespace Orvane.Game;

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
