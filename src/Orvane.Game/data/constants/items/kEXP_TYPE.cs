/*
 * Names the two experience kinds by the numbers they have in kITEM.
 */
namespace Orvane.Game;

public enum kEXP_TYPE
{
    UserExp = 107,
    CardExp = 108,
}
