/*
 * Holds a character's code and position, read from text: "3:10,-20" gives code 3, X 10 and Y -20,
 * while a count of numbers other than three throws a FormatException.
 */
using System.Globalization;

namespace Orvane.Game;

public class CharacterCodeData
{
    public int CHAR_CODE;
    public int X;
    public int Y;

    /// <summary>"code:x,y", as templates write it.</summary>
    public static CharacterCodeData Parse(string text) =>
        Array.ConvertAll(text.Split(':', ','), number => int.Parse(number, CultureInfo.InvariantCulture)) is [var code, var x, var y]
            ? new CharacterCodeData { CHAR_CODE = code, X = x, Y = y }
            : throw new FormatException("a character's place is written code:x,y");
}
