namespace Orvane.Game;

/// <summary>A line of text that plays its clip and goes. Later toasts draw above earlier ones, in the same place.</summary>
public class UIToast : SLayer
{
    const float kHURRIED_SPEED = 3.5f;

    [Bind] Label m_LabelText = null!;
    [Bind] protected Sprite m_SpriteBG = null!;
    [Bind] Panel m_RootOfPanel = null!;
    [Bind] protected Animator m_Animation = null!;

    bool m_IsShown;

    static Stack Toasts => World.Current.Service<Stack>();

    /// <summary>Takes a toast from the pool and shows it.</summary>
    public static void Say(string text) => PoolManager.Instance.Pop<UIToast>()?.Show(text);

    /// <summary>With a text of the downloaded table.</summary>
    public static void Say(int textCode) => PoolManager.Instance.Pop<UIToast>()?.Show(textCode);

    public void Show(int textCode, Action? callback = null, float delay = 0, bool useLocalData = false) =>
        Show(useLocalData ? TextManager.Instance.GetLocalText(textCode) : TextManager.Instance.GetBundleText(textCode), callback, delay);

    public void Show(string text, Action? callback = null, float delay = 0)
    {
        IsEscapeEvent = IsTopCheckable = false;
        m_RootOfPanel.Node.Active = false;
        Show();
        UpdateDepth();
        m_IsShown = true;
        m_RootOfPanel.Node.Y = 0;
        Toasts.m_Count++;
        if (Toasts.m_Depth == 0)
            Toasts.m_Depth = Depth;
        m_RootOfPanel.Depth = Toasts.m_Depth + Toasts.m_Count;
        m_LabelText.Text = text;
        StartRoutine(Appear(callback, delay));
        SoundManager.Play(kSOUND.GET_TOAST);
    }

    /// <summary>Moves it down from its place, clear of something that sits there.</summary>
    public void Lower(float by) => m_RootOfPanel.Node.Y -= by;

    /// <summary>The clip calls this at its end; a dispose action set on the toast runs then, once.</summary>
    public void EndCallback() => DisposeObject();

    public override void DisposeObject()
    {
        if (m_IsShown && ++Toasts.m_DisposeCount == Toasts.m_Count)
            Toasts.m_Count = Toasts.m_DisposeCount = 0;
        m_IsShown = false;
        m_Animation.Speed = 1;

        // Its pool may have been cleared while it played.
        Hide();
        PoolManager.Instance.Push(this);
        var action = m_ActionOfDispose;
        m_ActionOfDispose = null;
        action?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (World.Input.IsHeld)
            m_Animation.Speed = kHURRIED_SPEED;
    }

    Steps Appear(Action? callback, float delay)
    {
        if (delay != 0)
            yield return YieldManager.Instance.GetYield(delay);
        m_RootOfPanel.Node.Active = true;
        callback?.Invoke();
    }

    /// <summary>The base depth is the first toast's, for good.</summary>
    sealed class Stack
    {
        public int m_Depth, m_Count, m_DisposeCount;
    }
}

/// <summary>A toast that a tap on it hurries. It has a pool of its own, and its close leaves the count of stacked toasts as it is.</summary>
public sealed class UIClickableToast : UIToast
{
    const float kTOUCHED_SPEED = 1.5f;

    [Bind] Animator? m_ToastAnimation;

    public void OnTouchToast() => m_ToastAnimation?.Speed = kTOUCHED_SPEED;

    public override void DisposeObject()
    {
        m_ToastAnimation?.Speed = 1;
        PoolManager.Instance.Push(this);
        var action = m_ActionOfDispose;
        m_ActionOfDispose = null;
        action?.Invoke();
    }
}
