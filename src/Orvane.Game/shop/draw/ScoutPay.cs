namespace Orvane.Game;

public partial class ScoutPay
{
    public enum kSCOUT_COUNT
    {
        One = 1,
        Ten = 10,
    }

    public int ITEM_CODE;
    public int QTY;
    public kSCOUT_COUNT COUNT;

    /// <summary>Set by the draw screen; the table does not carry it.</summary>
    public kSCOUT_TYPE INDEX;
}
