namespace Orvane.Game;

/// <summary>A tab of the phone or the diary: a selected and a normal look, exactly one of which shows.</summary>
public abstract class UITabSlot : SObject
{
    [Bind] protected readonly Node m_RootOfSelectSlot = null!, m_RootOfNormalSlot = null!;

    public virtual bool IsActive
    {
        get;
        set
        {
            field = value;
            m_RootOfSelectSlot.Active = value;
            m_RootOfNormalSlot.Active = !value;
        }
    }
}
