namespace Orvane.Game;

/// <summary>Inside a snapping scroll view: turns to its next child every few seconds, and lights the dot of the page in view.</summary>
public sealed class UICustomSlide : Component
{
    [Bind] float m_Count = 2;
    [Bind] Node? m_RootOfSlideSlot;

    ScrollView m_ScrollView = null!;
    Routine? m_Steps;

    public int Index { get; private set; }

    List<Node> Pages => [.. Node.Children.Where(page => page.Active)];

    /// <summary>Call it when the pages have changed.</summary>
    public void InitSlide()
    {
        TurnTo(Index < Pages.Count ? Index : 0);
        m_Steps?.Stop();
        m_Steps = StartRoutine(StepByItself());
    }

    protected override void OnLoaded()
    {
        m_ScrollView = Node.GetInParents<ScrollView>()!;
        m_ScrollView.OnDragStart.Add(() => m_Steps?.Stop());
        m_ScrollView.OnDragEnd.Add(InitSlide);
        m_ScrollView.OnCenter.Add(() => Light(Math.Max(0, Pages.IndexOf(m_ScrollView.Centered!))));
    }

    protected override void OnEnable() => InitSlide();

    protected override void OnStart() => InitSlide();

    Steps StepByItself()
    {
        while (true)
        {
            yield return Wait.Seconds(m_Count);
            if (Pages.Count <= 1)
                yield break;
            TurnTo((Index + 1) % Pages.Count);
        }
    }

    void TurnTo(int index)
    {
        if (Pages.ElementAtOrDefault(index) is { } page)
            m_ScrollView.CenterOn(page);
        Light(index);
    }

    void Light(int index)
    {
        Index = index;
        foreach (var (i, dot) in (m_RootOfSlideSlot?.GetAllInChildren<UIMainPromoteSlideSlot>() ?? []).Index())
            dot.UpdateUI(i == index);
    }
}
