/*
 * Numbers player actions for analytics; from 5 to 12 they form view and complete pairs, the
 * completion being the view plus one.
 */
namespace Orvane.Game;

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
