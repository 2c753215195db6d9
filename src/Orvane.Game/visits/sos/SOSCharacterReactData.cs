/*
 * Pairs an answer's order with a group code and score.
 */
namespace Orvane.Game;

public class SOSCharacterReactData
{
    public int ORDER;
    public int GROUP_CODE;
    public int SCORE_QTY;
}
