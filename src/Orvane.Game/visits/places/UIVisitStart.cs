namespace Orvane.Game;

/// <summary>The send-off: one of the members who just left waves, and the scene goes by itself.</summary>
public sealed class UIVisitStart : BaseVisitScene
{
    const float kDELAY = 1.5f;

    public int VisitIndex { get; private set; }

    public static void Open(int visitIndex)
    {
        GameManager.Instance.Push<UIVisitStart>(start => start.ChangeCharacter(visitIndex), Constants.kPREFAB_UI_VISIT_START);
        GameManager.Instance.Show<UIVisitStart>();
    }

    public override void Initialization()
    {
        base.Initialization();
        m_Delay = kDELAY;
    }

    /// <summary>One member of the place's visit, drawn at random.</summary>
    public override void ChangeCharacter(int visitIndex)
    {
        base.ChangeCharacter(visitIndex);
        VisitIndex = visitIndex;
        var members = DataManager.Instance.UserData.VISIT.Find(visit => visit.INDEX == visitIndex)?.MEMBER ?? [];
        ShowCharacter(members.Count == 0 ? 0 : members[Rng.Range(0, members.Count)].CODE);
    }

    public override void Hide() => GameManager.Instance.Pop(this);

    protected override IEnumerator<Wait> End()
    {
        SoundManager.Play(kSOUND.VISIT_START);
        yield return Wait.Seconds(m_Delay);
        GameManager.Instance.Pop(this);
    }
}
