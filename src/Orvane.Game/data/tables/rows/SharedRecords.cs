using System.Globalization;

namespace Orvane.Game;

/// <summary>A cost: which item, and how many.</summary>
public class PayData
{
    public int ITEM_CODE;
    public int QTY;

    public PayData()
    {
    }

    public PayData(PayData other) => (ITEM_CODE, QTY) = (other.ITEM_CODE, other.QTY);

    public bool IsNull() => ITEM_CODE == 0 && QTY == 0;

    /// <summary>Half a price, an item without an amount or the reverse, costs nothing.</summary>
    public bool IsPriced() => ITEM_CODE != 0 && QTY != 0;
}

public class QtyData
{
    public int INDEX;
    public int ITEM_CODE;
    public float QTY;
}

/// <summary>A key and its weight.</summary>
public class IndexData
{
    public int INDEX;
    public int PROB;
}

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

/// <summary>A row of VALUE: one tuning number.</summary>
public class ValueData
{
    public int INDEX;
    public float VALUE;
}
