namespace Orvane.Game;

/// <summary>Offers the options of a choice. It directs until one is chosen; no tap settles it.</summary>
public class UIBaseSelect : UIBaseVNLayer
{
    const float kSTART_POSITION_X = 30, kSTART_POSITION_Y = -100, kCELL_WIDTH = 70, kCELL_HEIGHT = 80;
    const int kPOOLED_SLOTS = 3;

    protected readonly List<UIBaseSelectSlot> m_List = [];

    [Bind] readonly Template m_SelectPrefab = null!;

    /// <summary>The runner that registered it: where the labels come from and the answer goes.</summary>
    public IScriptRunner? Runner { get; set; }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseSelectSlot>(m_SelectPrefab, kPOOLED_SLOTS);
    }

    public virtual void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        foreach (var (index, row) in list.Index())
        {
            var slot = AddSlot<UIBaseSelectSlot>(Node);
            slot.UpdateUI(row);
            slot.Node.Position = new Vector2(kSTART_POSITION_X + (kCELL_WIDTH * index), kSTART_POSITION_Y - (kCELL_HEIGHT * index));
        }

        ShowTimeLimit(timeLimit);
        BeginDirection(null);
    }

    public override void FinishDirection() { }

    public override void Hide()
    {
        GameManager.DisposeObjectList(m_List);
        base.Hide();
    }

    public override void DisposeObject() => GameManager.DisposeObjectList(m_List);

    protected virtual void ShowTimeLimit(float timeLimit) { }

    /// <summary>Takes a button from the pool and lists it.</summary>
    protected T AddSlot<T>(Node parent) where T : UIBaseSelectSlot
    {
        var slot = (T)PoolManager.Instance.Pop<UIBaseSelectSlot>(parent)!;
        m_List.Add(slot);
        return slot;
    }
}
