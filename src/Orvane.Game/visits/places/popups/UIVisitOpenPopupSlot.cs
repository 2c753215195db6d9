namespace Orvane.Game;

/// <summary>One requirement: a place and its visits so far out of those asked, with a way to go there while it is not met.</summary>
public sealed class UIVisitOpenPopupSlot : SObject
{
    const int kTEXT_BUSY = 500025, kTEXT_CLOSED = 7750;

    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfCount = null!;
    [Bind] Sprite m_SpriteOfBuilding = null!;
    [Bind] Node m_ObjectOfOn = null!;
    [Bind] Node m_ObjectOfOff = null!;
    [Bind] Node m_ObjectOfEnabled = null!;
    [Bind] Node m_ObjectOfDisabled = null!;

    public int VisitIndex { get; private set; }

    public VisitStringData StringData { get; private set; } = new();

    public string BackgroundSpriteName => m_SpriteOfBuilding.SpriteName;

    /// <summary>The map's bars, handed on to the place's popup.</summary>
    public IReadOnlyList<BaseVisitNameSlot> NameSlots { get; private set; } = [];

    public IReadOnlyList<BaseVisitNameSlot> VIPNameSlots { get; private set; } = [];

    /// <summary>Fills the requirement on place <paramref name="index"/> of the closed place <paramref name="slot"/>.</summary>
    public void UpdateUI(int index, UIVisitSlot slot, IReadOnlyList<BaseVisitNameSlot> list, IReadOnlyList<BaseVisitNameSlot> listvip)
    {
        (VisitIndex, NameSlots, VIPNameSlots) = (index, list, listvip);
        StringData = TableManager.Instance.GetVisitBundleTextIndex(index);
        var max = TableManager.Instance.GetVisitData(slot.VisitIndex)?.IF.Find(need => need.INDEX == index)?.QTY ?? 0;
        var current = Math.Min(DataManager.Instance.UserData.VISIT.Find(visit => visit.INDEX == index)?.QTY ?? 0, max);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(StringData.NAME);
        m_LabelOfCount.Text = $"{current} / {max}";
        m_SpriteOfBuilding.SpriteName = UIVisitSlot.GetBuildingSprite(index);
        // Only a place that is open can show its requirement met; one still closed keeps the unmet look whatever the counts say.
        var open = TableManager.Instance.GetIsOpenVisit(index) == UIVisitSlot.kVISIT_ACTIVE_TYPE.ActiveOpen;
        var met = open && current >= max;
        (m_ObjectOfOn.Active, m_ObjectOfOff.Active) = (!met, met);
        m_ObjectOfEnabled.Active = open && !met;
        m_ObjectOfDisabled.Active = !m_ObjectOfEnabled.Active;
        m_SpriteOfBuilding.Greyscale = !open;
    }

    public void OnTouchClick()
    {
        if (DataManager.Instance.UserData.VISIT.Find(visit => visit.INDEX == VisitIndex) is { IS_ACTIVE: true })
        {
            UIToast.Say(kTEXT_BUSY);
            return;
        }
        GameManager.Instance.Pop<UIVisitOpenPopup>();
        GameManager.Instance.SendObject<UIVisit>(UIVisit.kRECEIVE.UIVisitOpenPopupSlot, this);
        UIVisitLocationInfoPopup.Open(UIVisitLocationInfoPopup.kRECEIVE.FromOpenSlot, this);
    }

    public void OnTouchDisabledClick() => UIToast.Say(kTEXT_CLOSED);

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
