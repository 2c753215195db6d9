/*
 * Gives names to the numbers for login kinds, mail kinds, player actions and offerwalls.
 * SetUserData keeps a login kind in the saved settings, so a number must not change its meaning.
 */
namespace Orvane.Game;

public enum kLOGIN_TYPE
{
    None = 0,
    Guest = 1,
    Google = 2,
    Facebook = 3,
    Twitter = 4,
    GameCenter = 5,
    Apple = 6,
}

/// <summary>
/// No member is 0, so an unset field matches no name.
/// </summary>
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

/// <summary>What the player just did, for analytics.</summary>
public enum kACTION
{
    None = 0,
    Title = 1,
    NewUser = 2,
    Login = 3,
    Lobby = 4,
    AdIsView = 5,
    AdIsComplete = 6,
    AdRvViewDoubleCoin = 7,
    AdRvCompleteDoubleCoin = 8,
    AdRvViewLobby = 9,
    AdRvCompleteLobby = 10,
    OfferwallView = 11,
    Offerwall_Complete = 12,
}

public enum kOFFERWALL_TYPE
{
    TAPJOY = 1,
    AMBREL = 2,
}
