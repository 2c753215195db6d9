/*
 * Holds an item and its quantity under an index; QTY is a float here, unlike the whole number in
 * PayData.
 */
namespace Orvane.Game;

public class QtyData
{
    public int INDEX;
    public int ITEM_CODE;
    public float QTY;
}
