/*
 * Numbers the item codes, the two experience kinds and the screens a player can be sent to.
 * kEXP_TYPE and kMOVE_TYPE have no zero member, so a default value of either matches no name.
 */
namespace Orvane.Game;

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

public enum kEXP_TYPE
{
    /// <summary>
    /// Both numbers equal those of the same names in kITEM, so a cast between the two enums keeps
    /// its meaning.
    /// </summary>
    UserExp = 107,
    CardExp = 108,
}

/// <summary>A screen that the player can be sent to.</summary>
public enum kMOVE_TYPE
{
    Stage = 1,
    Sorcerers = 2,
    Milkyway = 3,
    OnedayMission = 4,
    WeekMission = 5,
    SorcerersMission = 6,
    EventMission = 7,
    Event1 = 8,
    Event2 = 9,
    EventScout = 10,
    MajorarcanaScout = 11,
    MinorarcanaScout = 12,
    ManaroomScout = 13,
    ItemShop = 14,
    TradeShop = 15,
}
