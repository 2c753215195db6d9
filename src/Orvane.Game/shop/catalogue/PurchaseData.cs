/*
 * Holds an index with a text memo, and no logic.
 */
namespace Orvane.Game;

public class PurchaseData
{
    public int INDEX;
    public string MEMO = "";
}
