namespace Orvane.Game;

public abstract class UIBaseSelectSlot : SObject
{
    /// <summary>The text of the look shown.</summary>
    [Bind] protected Label m_LabelOfText = null!;

    // Only a button that costs something has a price.
    [Bind] protected Node? m_RootOfPay;
    [Bind] protected Sprite? m_SpriteOfPayIcon;
    [Bind] protected Label? m_LabelOfPay;

    protected VNSelectData? m_Data;

    public VNSelectData? GetData() => m_Data;

    public abstract void UpdateUI(VNSelectData data);

    public override void DisposeObject()
    {
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}
