namespace Orvane.Game;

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
