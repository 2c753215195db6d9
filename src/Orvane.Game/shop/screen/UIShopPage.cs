namespace Orvane.Game;

/// <summary>A page of the shop. It keeps nothing between builds: each one returns the slots of the last.</summary>
public abstract class UIShopPage : SLayer
{
    [Bind] protected ShopData.kTYPE m_Type;
    [Bind] protected ScrollView? m_ScrollViewOfShop;
    [Bind] protected Table? m_TableOfItem;
    [Bind] protected Grid? m_GridOfItem;

    protected Routine? m_Routine;

    public ShopData.kTYPE PageType => m_Type;

    public override void Show()
    {
        base.Show();
        m_GridOfItem?.Reposition();
        m_TableOfItem?.Reposition();
        m_ScrollViewOfShop?.ResetPosition();
    }

    public override void Hide()
    {
        base.Hide();
        m_Routine?.Stop();
        m_Routine = null;
    }

    public abstract void UpdateUI();

    public virtual void UpdateScrollViewPosition() { }

    public override void DisposeObject() { }
}
