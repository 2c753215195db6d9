/*
 * Lets the player fill up to two seats for a place and send those members off. Open pushes and
 * shows the popup, then sends it the piece it was opened from; ReceiveObject takes the place's
 * data from a map slot or an open-popup slot, and picks from the character list. The seats and
 * m_ListLocationData describe the same choice, so ApplyPick changes both together and UpdateTotal
 * then refreshes the totals and the start button. Starting sends the list, and the callback opens
 * the send-off scene and closes the popup.
 */
namespace Orvane.Game;

/// <summary>A place's popup: what it is, how long it takes and what each member brings back, and the two seats of who goes.</summary>
public sealed class UIVisitLocationInfoPopup : SLayer
{
    public const int kMAX_SLOT = 2;
    const int kTEXT_MINUTES = 7718;
    /// <summary>
    /// GetVisitMinutes multiplies by this and adds 0.1 before the cast cuts the fraction, so a
    /// product a hair below a whole number isn't rounded down by one: 60 minutes become 42, and 45
    /// become 31.
    /// </summary>
    const float kVISIT_UP_RATE = 0.7f;

    public enum kRECEIVE { None = 0, FromVisitSlot = 1, FromCharacterSlot = 2, FromOpenSlot = 3 }

    [Bind] Node m_RootOfSlot = null!;
    [Bind] Label m_LabelOfTitle = null!;
    [Bind] Label m_LabelOfDesc = null!;
    [Bind] Label m_LabelOfTime = null!;
    [Bind] Label m_LabelOfReward = null!;
    [Bind] Label m_LabelOfTotalReward = null!;
    [Bind] Label m_LabelOfMembers = null!;
    [Bind] Sprite m_SpriteOfView = null!;
    [Bind] Button m_ButtonOfStart = null!;

    /// <summary>
    /// Has one entry for each occupied seat, in order of picking, which can differ from seat order.
    /// This list is what the request sends.
    /// </summary>
    readonly List<VisitLocationData> m_ListLocationData = [];
    readonly List<UIVisitLocationInfoPopupSlot> m_ListLocationPopupSlot = [];
    int m_VisitIndex;
    VisitStringData m_VisitStringData = new();

    public IReadOnlyList<UIVisitLocationInfoPopupSlot> ListLocationPopupSlot => m_ListLocationPopupSlot;

    /// <summary>The chosen members, in the order they were picked.</summary>
    public IEnumerable<int> Selected => m_ListLocationData.Select(member => member.CODE);

    public static void Open(kRECEIVE from, SObject piece)
    {
        GameManager.Instance.Push<UIVisitLocationInfoPopup>(Constants.kPREFAB_UI_VISIT_LOCATION_INFO_POPUP, null);
        GameManager.Instance.Show<UIVisitLocationInfoPopup>();
        GameManager.Instance.SendObject<UIVisitLocationInfoPopup>(from, piece);
    }

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        // The kind and the type of the piece must both match; any other pair is ignored and leaves
        // the popup as it was.
        switch (EnumExtension.Parse<kRECEIVE>(value))
        {
            case kRECEIVE.FromVisitSlot when obj is UIVisitSlot slot:
                UpdateUI(slot.VisitIndex, slot.BuildingSpriteName, slot.StringData, slot.NameSlots, slot.VIPNameSlots);
                break;
            case kRECEIVE.FromOpenSlot when obj is UIVisitOpenPopupSlot slot:
                UpdateUI(slot.VisitIndex, slot.BackgroundSpriteName, slot.StringData, slot.NameSlots, slot.VIPNameSlots);
                break;
            case kRECEIVE.FromCharacterSlot when obj is UIVisitCharacterPopupSlot slot:
                ApplyPick(slot.CharacterIndex, slot.SlotIndex);
                break;
        }
    }

    /// <summary>The minutes a visit of this place takes, shortened while the visit bonus runs.</summary>
    public static int GetVisitMinutes(VisitTableData row) =>
        TableManager.Instance.GetIsValidRoutineEvent(RoutineEventData.kTYPE.VisitUp) ? (int)((row.TIME * kVISIT_UP_RATE) + 0.1f) : row.TIME;

    /// <summary>Seats for as many members as there are free bars, two at most; the rest are locked.</summary>
    void UpdateUI(int visitIndex, string viewSprite, VisitStringData strings, IEnumerable<BaseVisitNameSlot> bars, IEnumerable<BaseVisitNameSlot> vipBars)
    {
        m_VisitIndex = visitIndex;
        m_VisitStringData = strings;
        m_SpriteOfView.SpriteName = viewSprite;
        // With one free bar seat 0 opens and seat 1 is locked, as i >= count holds for 1; with
        // none both are locked, and with two or more both are open.
        var count = bars.Concat(vipBars).Count(bar => bar.kNAME_SLOT == BaseVisitNameSlot.kSLOT_STATE.Off);
        m_ListLocationData.Clear();
        // Stays off until UpdateTotal finds a member, and also when the place has no row in the
        // table, since the method then returns early.
        m_ButtonOfStart.Interactable = false;
        GameManager.DisposeObjectList(m_ListLocationPopupSlot);
        for (var i = 0; i < kMAX_SLOT; i++)
        {
            if (PoolManager.Instance.Pop<UIVisitLocationInfoPopupSlot>(m_RootOfSlot) is not { } slot)
                break;
            slot.Node.Name = $"Slot{i}";
            slot.Show();
            slot.UpdateUI(i, visitIndex, isLock: i >= count);
            m_ListLocationPopupSlot.Add(slot);
        }
        m_RootOfSlot.Get<Layout>()?.Reposition();

        var text = TextManager.Instance;
        if (TableManager.Instance.GetVisitData(visitIndex) is not { } row)
            return;
        m_LabelOfTitle.Text = text.GetBundleText(strings.NAME);
        m_LabelOfDesc.Text = text.GetBundleText(strings.DESC);
        // Reads the second reward of the row; a row with fewer than two shows 0.
        m_LabelOfReward.Text = (row.REWARD.ElementAtOrDefault(1)?.QTY ?? 0).ToString();
        m_LabelOfTime.Text = string.Format(text.GetBundleText(kTEXT_MINUTES), GetVisitMinutes(row));
        UpdateTotal();
    }

    /// <summary>
    /// Picking the one already in the seat empties it; picking one who sits in the other seat moves them here when this seat is
    /// taken (its occupant leaves) and only takes them out when it is empty.
    /// </summary>
    void ApplyPick(int character, int slotIndex)
    {
        if (m_ListLocationPopupSlot.ElementAtOrDefault(slotIndex) is not { } target)
            return;

        var placed = m_ListLocationPopupSlot.Find(slot => slot.IsActive && slot.CharacterIndex == character);
        if (placed is not null)
        {
            // Emptied before the tests below, which rely on it. If the character sat in the target
            // itself, IsActive is now false while placed is not null, so neither branch runs and
            // the seat stays empty.
            placed.Empty();
            m_ListLocationData.RemoveAll(member => member.CODE == character);
        }

        if (!target.IsActive && placed is null)
        {
            target.Place(character);
            m_ListLocationData.Add(new VisitLocationData { CODE = character });
        }
        else if (target.IsActive)
        {
            // The occupant's entry is rewritten in place, so the count and its position stay the
            // same. It must be found before Place overwrites CharacterIndex. With 2 and 3 seated,
            // picking 3 for the first seat removes the entry for 3 and turns 2 into 3, leaving one
            // member.
            if (m_ListLocationData.Find(member => member.CODE == target.CharacterIndex) is { } entry)
                entry.CODE = character;
            target.Place(character);
        }
        UpdateTotal();
    }

    void UpdateTotal()
    {
        if (TableManager.Instance.GetVisitData(m_VisitIndex) is not { } row)
            return;
        var members = m_ListLocationData.Count;
        // The reward counts once per member: 50 with two members shows 100, and 0 with none.
        m_LabelOfTotalReward.Text = ((row.REWARD.ElementAtOrDefault(1)?.QTY ?? 0) * members).ToString();
        m_LabelOfMembers.Text = members.ToString();
        m_ButtonOfStart.Interactable = members >= 1;
    }

    public void OnTouchClick()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Copied to a local so that the callback opens the scene for the place that was sent, even
        // if the field has changed by then.
        var visitIndex = m_VisitIndex;
        // The spread builds a new list, so clearing m_ListLocationData in the callback doesn't
        // empty the one handed to the request.
        NetworkManager.Instance.ReqInsertVisit(visitIndex, [.. m_ListLocationData], () =>
        {
            UIVisitStart.Open(visitIndex);
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateUI);
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateTimerUI);
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.VISIT_START);
            m_ListLocationData.Clear();
            GameManager.DisposeObjectList(m_ListLocationPopupSlot);
            GameManager.Instance.Pop<UIVisitLocationInfoPopup>();
        });
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // Only the seats are returned here; picks still in m_ListLocationData are cleared by
        // DisposeObject or by the next UpdateUI.
        GameManager.DisposeObjectList(m_ListLocationPopupSlot);
        GameManager.Instance.Pop<UIVisitLocationInfoPopup>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListLocationData.Clear();
        GameManager.DisposeObjectList(m_ListLocationPopupSlot);
    }
}
