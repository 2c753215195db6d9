// Item codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>
/// The kinds, uses and gift kinds of an ITEM row, which the content builder writes and the server reads.
/// ItemData inherits them, so the game names them ItemData.kTYPE, ItemData.kUSE and ItemData.kKIND.
/// </summary>
public abstract class ItemRowCodes
{
    public enum kTYPE
    {
        Favor = 1,
        UserExp = 2,
        CardExp = 3,
        Currency = 4,
        Item = 5,
        Card = 6,
        CardCrack = 7,
        Costume = 8,
        BG = 9,
        Voice = 10,
        SOSBehavior = 11,
        Icon = 12,
    }

    public enum kUSE
    {
        Battle = 1,
        Tree = 2,
        SosItem = 3,
        Currency = 4,
    }

    public enum kKIND
    {
        NONE = 0,
        SosFood = 1,
        SosHobby = 2,
        SosMagic = 3,
        SosFood_Event = 4,
        SosHobby_Event = 5,
        SosMagic_Event = 6,
    }
}
