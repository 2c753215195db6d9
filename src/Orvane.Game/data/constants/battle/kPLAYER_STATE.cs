/*
 * Numbers the player's battle states, with the same values as kENEMY_STATE.
 */
namespace Orvane.Game;

public enum kPLAYER_STATE
{
    Idle = 0,
    Attack = 1,
    Die = 2,
}
