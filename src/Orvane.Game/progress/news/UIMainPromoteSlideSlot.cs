namespace Orvane.Game;

/// <summary>The dot that stands for one page of banners.</summary>
public sealed class UIMainPromoteSlideSlot : SObject
{
    [Bind] Node m_ObjectOfEnable = null!, m_ObjectOfDisable = null!;

    public void UpdateEnableUI() => Light(true);

    public void UpdateDisableUI() => Light(false);

    void Light(bool isLit) => (m_ObjectOfEnable.Active, m_ObjectOfDisable.Active) = (isLit, !isLit);

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
