namespace Orvane.Common;

/// <summary>
/// The kinds and filters of an ICON_INFO row, which the content builder writes.
/// IconData inherits them, so the game names them IconData.kTYPE and IconData.kFILTER_TYPE.
/// </summary>
public abstract class IconRowCodes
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
}
