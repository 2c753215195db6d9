namespace Orvane.Game;

/// <summary>
/// Inside a snapping scroll view: turns to its next child every few seconds, and lights the dot of the page in view. A drag turns one
/// page, either way, once it has gone further than the spring's strength; past either end it comes round to the other.
/// </summary>
public sealed class UICustomSlide : Component
{
    [Bind] float m_Count = 2;
    [Bind] Node? m_RootOfSlideSlot;
    [Bind] float m_SpringStrength = 8;

    List<Node> m_ListOfObject = [];
    List<UIMainPromoteSlideSlot> m_ListOfSlideSlot = [];
    ScrollView? m_ScrollView;
    Routine? m_Steps;
    float m_offX;
    int m_Index;

    public int Index => m_Index;

    /// <summary>How far the view has been scrolled along, growing as later pages come into view.</summary>
    float ClipOffsetX => -m_ScrollView!.Offset.X;

    /// <summary>Call it when the pages have changed.</summary>
    public void InitSlide()
    {
        m_ListOfObject = [.. Node.Children.Where(page => page.Active)];
        m_ListOfSlideSlot = m_RootOfSlideSlot?.GetAllInChildren<UIMainPromoteSlideSlot>().ToList() ?? [];
        TurnTo(m_Index < m_ListOfObject.Count ? m_Index : 0);
        Restart();
    }

    protected override void OnLoaded()
    {
        // Without a scroll view the pages still turn by themselves; only a drag needs one.
        m_ScrollView = Node.GetInParents<ScrollView>();
        m_ScrollView?.OnDragStart.Add(OnDragStarted);
        m_ScrollView?.OnDragEnd.Add(OnDragFinished);
    }

    protected override void OnEnable() => InitSlide();

    protected override void OnStart() => InitSlide();

    protected override void OnDisable()
    {
        m_Steps?.Stop();
        Light(-1);
        m_ListOfObject.Clear();
    }

    void OnDragStarted()
    {
        m_offX = ClipOffsetX;
        m_Steps?.Stop();
    }

    void OnDragFinished()
    {
        var count = m_ListOfObject.Count;
        if (count == 0)
            return;

        var index = m_Index;
        if (ClipOffsetX < m_offX - m_SpringStrength)
            index--;
        else if (ClipOffsetX > m_offX + m_SpringStrength)
            index++;
        TurnTo(index >= count ? 0 : index < 0 ? count - 1 : index);
        Restart();
    }

    void Restart()
    {
        m_Steps?.Stop();
        m_Steps = StartRoutine(StepByItself());
    }

    Steps StepByItself()
    {
        while (true)
        {
            if (m_ListOfObject.Count == 0)
                yield break;
            yield return Wait.Seconds(m_Count);
            if (m_ListOfObject.Count <= 1)
                yield break;
            TurnTo((m_Index + 1) % m_ListOfObject.Count);
        }
    }

    void TurnTo(int index)
    {
        if (m_ListOfObject.ElementAtOrDefault(index) is { } page)
            m_ScrollView?.CenterOn(page, m_SpringStrength);
        Light(index);
    }

    void Light(int index)
    {
        if (index >= 0)
            m_Index = index;
        foreach (var (i, dot) in m_ListOfSlideSlot.Index())
        {
            if (i == index)
                dot.UpdateEnableUI();
            else
                dot.UpdateDisableUI();
        }
    }
}
