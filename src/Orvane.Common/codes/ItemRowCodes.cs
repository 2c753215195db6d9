// Item codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>Item codes of the currencies and special items.</summary>
public enum kITEM
{
    None = 0,
    Crystal = 100,
    Gold = 101,
    StoryKey = 102,
    MagicTicket = 103,
    MagicPoint = 104,
    Unicorn = 105,
    Favor = 106,
    UserExp = 107,
    CardExp = 108,
    Ignore = 280,
    TouchHead = 281,
    PattingHead = 282,
    TouchShoulder = 283,
    PattingShoulder = 284,
    TouchBody = 285,
    PattingBody = 286,
    InAppCrystal = 292,
}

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
