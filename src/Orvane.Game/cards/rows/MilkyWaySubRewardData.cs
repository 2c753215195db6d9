/*
 * Holds the reward of one board node, as UIItemGet displays it.
 */
namespace Orvane.Game;

public class MilkyWaySubRewardData
{
    public int SLOT_INDEX;
    public int TYPE;
    /// <summary>
    /// Its meaning follows TYPE: an item code, an icon row or a text code.
    /// </summary>
    public int INDEX;
    public int QTY;
}
