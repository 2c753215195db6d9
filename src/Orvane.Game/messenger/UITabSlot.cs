namespace Orvane.Game;

/// <summary>A tab of the phone or the diary: a selected and a normal look, exactly one of which shows.</summary>
public abstract class UITabSlot : SObject
{
    [Bind] protected readonly Node m_RootOfSelectSlot = null!, m_RootOfNormalSlot = null!;

    bool m_IsActive;

    public virtual bool IsActive
    {
        get => m_IsActive;
        set
        {
            m_IsActive = value;
            m_RootOfSelectSlot.Active = value;
            m_RootOfNormalSlot.Active = !value;
        }
    }
}
