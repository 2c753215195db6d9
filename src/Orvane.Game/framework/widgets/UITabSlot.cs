namespace Orvane.Game;

/// <summary>A tab: a selected and a normal look, exactly one of which shows. A <see cref="TabBar{TTab}"/> says which tab is selected.</summary>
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

/// <summary>A tab of one kind, which tells its kind when tapped.</summary>
public abstract class UITabSlot<T> : UITabSlot where T : struct, Enum
{
    [Bind] readonly T m_TapType;

    Action<T>? m_Callback;

    public T Type => m_TapType;

    public virtual void UpdateUI(Action<T> callback)
    {
        m_Callback = callback;
        Show();
    }

    public virtual void OnTouchTab()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_Callback?.Invoke(m_TapType);
    }

    public override void DisposeObject() => m_Callback = null;
}
