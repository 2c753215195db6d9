/*
 * Prices a step's entry as an item code and a quantity.
 */
namespace Orvane.Game;

public class StagePayData
{
    public int ITEM_CODE;
    public int QTY;
}
