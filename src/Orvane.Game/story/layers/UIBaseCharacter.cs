namespace Orvane.Game;

/// <summary>Puts a step's characters on stage, each on a slot of layered pictures.</summary>
public class UIBaseCharacter : UIBaseVNLayer
{
    readonly List<UIBaseCharacterSlot> m_List = [];

    [Bind] readonly Template? m_PathOfCharacterPrefab = null;

    /// <summary>The layer's own panel: the slots are drawn in depths above it.</summary>
    Panel? m_PanelOfCharacter => m_Panel;

    public override void Initialization()
    {
        base.Initialization();
        if (m_PathOfCharacterPrefab is not null)
            PoolManager.Instance.Create<UIBaseCharacterSlot>(m_PathOfCharacterPrefab);
    }

    /// <param name="nameCode">Who speaks.</param>
    public virtual void UpdateUI(List<VNCharacterData> data, int nameCode, Action? endCallback)
    {
        if (data.Count == 0)
        {
            UpdateEndCallback(endCallback);
            Hide();
            ExecuteEndCallback();
            return;
        }

        BeginDirection(endCallback);
        Direct(CheckFinishDirection(Stage(data)));
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        StopVNCoroutine();
        m_List.ForEach(slot => slot.FinishDirection());
        EndDirection();
    }

    public override void Hide()
    {
        base.Hide();
        DisposeCharacterSlot();
    }

    public override void DisposeObject() => DisposeCharacterSlot();

    public void DisposeCharacterSlot() => GameManager.DisposeObjectList(m_List);

    /// <summary>Shows the records, later ones in front, and gives the slots that show them.</summary>
    protected virtual List<UIBaseCharacterSlot> Stage(List<VNCharacterData> data)
    {
        DisposeCharacterSlot();
        foreach (var record in data)
        {
            if (PoolManager.Instance.Pop<UIBaseCharacterSlot>(Node) is not { } slot)
                continue;

            m_List.Add(slot);
            slot.UpdateUI(record, (m_PanelOfCharacter?.Depth ?? Depth) + m_List.Count);
        }

        return m_List;
    }

    static Steps CheckFinishDirection(List<UIBaseCharacterSlot> slots)
    {
        while (slots.Exists(slot => slot.IsProgress()))
            yield return Wait.Frame;
    }
}
