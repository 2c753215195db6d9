/*
 * Numbers six character icons as one unbroken run from 4076.
 */
namespace Orvane.Game;

public enum kCHARACTER_ICON
{
    Character1 = 4076,
    Character2 = 4077,
    Character3 = 4078,
    Character4 = 4079,
    Character5 = 4080,
    Character6 = 4081,
}
