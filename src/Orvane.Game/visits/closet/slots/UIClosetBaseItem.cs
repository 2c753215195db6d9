namespace Orvane.Game;

/// <summary>
/// A closet item in a tab: its lock mark while it is not owned, its check mark while it is in use. Holding it for half a second
/// shows its name, and the costume and background kinds try themselves on meanwhile; the click that ends a hold does nothing.
/// </summary>
public abstract class UIClosetBaseItem : SObject, ITutorialPressTarget
{
    const float kOPEN_INFORMATION_SECONDS = 0.5f;
    const float kUNLOCK_SECONDS = 0.2f;

    [Bind] protected Node m_ObjectOfCheck = null!;
    [Bind] protected Node m_ObjectOfLock = null!;
    [Bind] protected Button m_Button = null!;

    /// <summary>Named after the item, so that a player's way through the list reads by what it shows.</summary>
    [Bind] protected Node? m_ObjectOfName;

    protected int m_Index;
    protected Node? m_InformationTransform;
    protected int m_CharacterCode;
    protected bool m_IsLock;

    TimedCall? m_OpenInformation;
    Routine? m_Unlock;

    public int Index { get => m_Index; set => m_Index = value; }

    public bool IsLock { get => m_IsLock; set => m_IsLock = value; }

    public Node? InformationTransform { get => m_InformationTransform; set => m_InformationTransform = value; }

    public int CharacterCode { get => m_CharacterCode; set => m_CharacterCode = value; }

    public Node ObjectOfCheck => m_ObjectOfCheck;

    public Node ObjectOfLock => m_ObjectOfLock;

    protected static DataManager Data => DataManager.Instance;

    protected ClosetData? Row => TableManager.Instance.GetClosetData(m_Index);

    /// <summary>An item is owned when the record holds at least one.</summary>
    protected bool IsOwned => Data.HasItemQty(m_Index, 1, true);

    public override void Show()
    {
        base.Show();
        m_ObjectOfName?.Name = $"Item{m_Index}";
    }

    public virtual void UpdateUI() { }

    /// <summary>
    /// The one place where the slot hears its press: down schedules the name, up takes it down again and keeps the lock a moment,
    /// so that the click which follows a long press finds it still set. A drag of the list sends an up as well.
    /// </summary>
    public void OnPress(bool pressed)
    {
        m_OpenInformation?.Cancel();
        m_OpenInformation = null;
        if (pressed)
        {
            m_OpenInformation = After(kOPEN_INFORMATION_SECONDS, OpenItemInformation);
            return;
        }

        GameManager.Instance.Pop<UIClosetItemNameToolTip>();
        m_Unlock?.Stop();
        m_Unlock = StartRoutine(Unlock());
    }

    public virtual void OpenItemInformation()
    {
        m_OpenInformation = null;
        GameManager.Instance.Push<UIClosetItemNameToolTip>(Constants.kPERFAB_UI_CLOSET_NAME_TOOL_TIP);
        if (GameManager.Instance.GetObject<UIClosetItemNameToolTip>() is not { } tooltip)
            return;

        m_IsLock = true;
        tooltip.UpdateUI(m_Index, (m_InformationTransform ?? Node).WorldPosition);
    }

    /// <summary>The tutorial, which lifts the slot's button away from its press events, holds it through these.</summary>
    public bool IsItemInformationOpen => m_IsLock && GameManager.Instance.HasKey<UIClosetItemNameToolTip>();

    public void CloseItemInformation() => OnPress(false);

    public IEnumerator<Wait> Unlock()
    {
        yield return Wait.Seconds(kUNLOCK_SECONDS);
        m_IsLock = false;
    }

    /// <summary>Leaves the slot clean for its next use.</summary>
    protected void ResetPress()
    {
        m_OpenInformation?.Cancel();
        m_OpenInformation = null;
        m_Unlock?.Stop();
        m_Unlock = null;
    }

    public override void DisposeObject() { }
}
