/*
 * Numbers an enemy's battle states, with Idle as the default value.
 */
namespace Orvane.Game;

public enum kENEMY_STATE
{
    Idle = 0,
    Attack = 1,
    Die = 2,
}
