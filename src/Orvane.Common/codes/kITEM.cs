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
