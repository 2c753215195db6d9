namespace Orvane.Game;

/// <summary>A row of ICON_INFO: a profile icon.</summary>
public class IconData : IconRowCodes
{
    public int INDEX;
    public kTYPE TYPE;
    public int CARD_INDEX;
    public kFILTER_TYPE FILTER_TYPE;
    public string IMAGE = "";
}
