/*
 * Numbers the kinds of mail from 1, so a default value of 0 matches no name.
 */
namespace Orvane.Game;

public enum kMAIL_TYPE
{
    InApp = 1,
    Server = 2,
    Event = 3,
    Tutorial = 4,
    Attendance = 5,
    VIP_Attendance = 6,
    MiniAstral = 7,
    MiniAstralPremium = 8,
    ScoutReward = 9,
    StarScore = 10,
    AstralBonus = 11,
}
