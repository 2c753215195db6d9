/*
 * Carries an item code, its quantity bounds and two odds.
 */
namespace Orvane.Game;

public partial class VisitBonusRewardData
{
    public int ITEM_CODE;
    public int MIN_QTY;
    public int MAX_QTY;
    public int PROB;
    public int VIP_PROB;
}
