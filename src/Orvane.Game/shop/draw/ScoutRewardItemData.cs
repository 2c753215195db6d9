namespace Orvane.Game;

public partial class ScoutRewardItemData
{
    /// <summary>1 an item, 2 a card's pieces, 3 a card.</summary>
    public int TYPE;

    public int CODE;
    public int ORDER;
    public int QTY;

    public int ITEM_CODE
    {
        get => CODE;
        set => CODE = value;
    }
}
