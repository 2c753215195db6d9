namespace Orvane.Game;

/// <summary>A screen or popup: the unit that <see cref="GameManager"/> opens, closes, shows, hides and messages.</summary>
public abstract class SLayer : SObject
{
    protected Panel? m_Panel { get; private set; }
    protected Action? m_ActionOfDispose { get; set; }

    /// <summary>The registry's top screen is the active, top-checkable one with the greatest depth.</summary>
    public int Depth { get; set; }

    /// <summary>It answers the back key.</summary>
    public bool IsEscapeEvent { get; set; }

    public bool IsTopCheckable { get; set; }

    public override void DisposeObject()
    {
        var action = m_ActionOfDispose;
        m_ActionOfDispose = null;
        action?.Invoke();
    }

    public override void Show()
    {
        base.Show();
        GameManager.Instance.CheckTopLayer();
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.CheckTopLayer();
    }

    public virtual void OnEscapeEvent() { }

    /// <summary>A message from elsewhere. Convert it to your own kNOTIFY by name, not by value.</summary>
    public virtual void Notify(Enum value) { }

    public virtual bool CheckResult(Enum value) => false;

    public virtual void ReceiveObject(Enum value, SObject obj) { }

    /// <summary>Called once by the registry, after the screen's create and enable hooks and before its dispose action is set.</summary>
    public virtual void Initialization()
    {
        IsEscapeEvent = true;
        IsTopCheckable = true;
        UpdateDepth();
    }

    public void UpdateDepth()
    {
        m_Panel = Node.Get<Panel>();
        Depth = m_Panel?.Depth ?? Depth;
    }

    public void SetDisposeCallback(Action? callback) => m_ActionOfDispose = callback;
}
