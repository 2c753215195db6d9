namespace Orvane.Game;

/// <summary>The pictures and videos of a step. A name that is already shown keeps its slot; new names pile up until a step lists none.</summary>
public class UIBaseIllust : UIBaseVNLayer
{
    protected readonly List<UIBaseIllustSlot> m_List = [];

    [Bind] readonly Template m_PathOfIllustPrefab = null!;

    bool HasVideo => m_List.Exists(slot => slot.IsVideo());

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseIllustSlot>(m_PathOfIllustPrefab);
    }

    public virtual void UpdateUI(List<VNIllustData> list, Action? endCallback)
    {
        if (list.Count == 0)
        {
            UpdateEndCallback(endCallback);
            Clear();
            ExecuteEndCallback();
            return;
        }

        BeginDirection(endCallback);
        foreach (var entry in list)
            (m_List.Find(slot => slot.IsSame(entry.IMAGE_NAME)) ?? AddSlot()).UpdateUI(entry);
        Direct(CheckFinishDirection());
    }

    /// <summary>A video cannot be cut short.</summary>
    public override void FinishDirection()
    {
        if (!EnableDirection || HasVideo)
            return;

        StopVNCoroutine();
        m_List.ForEach(slot => slot.FinishDirection());
        EndDirection();
    }

    public override void DisposeObject() => GameManager.DisposeObjectList(m_List);

    protected virtual UIBaseIllustSlot AddSlot()
    {
        m_List.Add(PoolManager.Instance.Pop<UIBaseIllustSlot>(Node)!);
        return m_List[^1];
    }

    Steps CheckFinishDirection()
    {
        while (m_List.Exists(slot => slot.IsProgress()))
            yield return Wait.Frame;
        if (!CheckVideo())
            yield break;

        // Hiding the layer stops this routine, so it has to end the direction itself.
        StopVNCoroutine();
        EndDirection();
    }

    /// <summary>A video that has played clears the whole layer.</summary>
    bool CheckVideo()
    {
        if (!HasVideo)
            return false;

        Clear();
        return true;
    }

    void Clear()
    {
        Hide();
        DisposeObject();
    }
}
