// Item codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>
/// The kinds and uses of an ITEM row, which the content builder writes and the server reads.
/// ItemData inherits them, so the game names them ItemData.kTYPE and ItemData.kUSE.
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
}
