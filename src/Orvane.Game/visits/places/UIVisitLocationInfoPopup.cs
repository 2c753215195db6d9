/*
 * Shows one place and gathers who is sent there. Open pushes and shows the popup, then UpdateUI
 * fills it for the slot's place and empties the choice. Taps on characters and seats change
 * m_ListOfSelected, and UpdateMembers redraws the buttons, the seats and the start button from it.
 * OnTouchStart checks the choice against those already out and sends the request; its callback
 * opens the start scene, refreshes the map and closes the popup.
 */
namespace Orvane.Game;

/// <summary>A place's popup: what it is, how long it takes and what each member brings back, and the choice of who goes.</summary>
public sealed class UIVisitLocationInfoPopup : SLayer
{
    public const int kMAX_MEMBER = 2;
    public const int kTEXT_NOBODY_AWAY = 709002, kTEXT_AWAY = 709003, kTEXT_NOT_ENOUGH_CRYSTALS = 709030;
    const int kTEXT_TAKES = 709008, kTEXT_CHOOSE = 709005, kTEXT_CHOOSE_ONE = 709039, kTEXT_BUSY_TOAST = 709027, kTEXT_HOURS = 709028, kTEXT_MINUTES = 709029, kTEXT_NO_BAR = 709034;

    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfDesc = null!;
    [Bind] Label m_LabelOfTime = null!;
    [Bind] Label m_LabelOfChoose = null!;
    [Bind] Sprite m_SpriteOfBuilding = null!;
    [Bind] UIItemSlot m_RewardSlot = null!;
    [Bind] UIItemSlot m_FavorSlot = null!;
    [Bind] List<UIVisitCharacterButton> m_ListOfCharacter = [];
    [Bind] List<Sprite> m_ListOfSeat = [];
    [Bind] List<Node> m_ListOfOpenSeat = [], m_ListOfLockedSeat = [];
    [Bind] Button m_ButtonOfStart = null!;

    /// <summary>
    /// Character codes in the order they were picked; the position in the list is the seat, so
    /// taking one out moves the later ones forward.
    /// </summary>
    readonly List<int> m_ListOfSelected = [];
    int m_VisitIndex;

    public IReadOnlyList<int> Selected => m_ListOfSelected;

    /// <summary>Two at most, and no more than the bars above the map have room for.</summary>
    static int MaxMember => Math.Min(kMAX_MEMBER, UIVisit.GetFreeBarCount());

    public static void Open(UIVisitSlot slot)
    {
        GameManager.Instance.Push<UIVisitLocationInfoPopup>(Constants.kPREFAB_UI_VISIT_LOCATION_INFO_POPUP, null);
        GameManager.Instance.Show<UIVisitLocationInfoPopup>();
        GameManager.Instance.GetObject<UIVisitLocationInfoPopup>()?.UpdateUI(slot.VisitIndex);
    }

    /// <summary>The characters out on a visit; a finished visit keeps none.</summary>
    public static HashSet<int> GetBusyCharacters() =>
        [.. DataManager.Instance.GetActiveVisitData().SelectMany(visit => visit.MEMBER).Select(member => member.CODE)];

    public void UpdateUI(int visitIndex)
    {
        m_VisitIndex = visitIndex;
        // Cleared before the row is looked up, so a place without a row does not keep the last
        // place's choice.
        m_ListOfSelected.Clear();
        if (TableManager.Instance.GetVisitData(visitIndex) is not { } row)
            return;

        var text = TextManager.Instance;
        var strings = TableManager.Instance.GetVisitBundleTextIndex(visitIndex);
        m_LabelOfName.Text = text.GetBundleText(strings.NAME);
        m_LabelOfDesc.Text = text.GetBundleText(strings.DESC);
        m_SpriteOfBuilding.SpriteName = UIVisitSlot.GetBuildingSprite(visitIndex);
        m_LabelOfTime.Text = string.Format(text.GetBundleText(kTEXT_TAKES), FormatDuration(NetworkManager.Instance.GetVisitDuration(row)));
        // With one bar free, "up to two" would have a second pick quietly take the first one's seat.
        m_LabelOfChoose.Text = text.GetBundleText(MaxMember == 1 ? kTEXT_CHOOSE_ONE : MaxMember == 0 ? kTEXT_NO_BAR : kTEXT_CHOOSE);
        // The row's first reward goes to the favor slot and its second to the reward slot; a
        // missing one is null and hides its slot.
        ShowReward(m_FavorSlot, row.REWARD.ElementAtOrDefault(0));
        ShowReward(m_RewardSlot, row.REWARD.ElementAtOrDefault(1));
        UpdateMembers();
    }

    static void ShowReward(UIItemSlot slot, VisitRewardClearData? reward)
    {
        if (reward is null)
        {
            slot.Hide();
            return;
        }
        slot.Show();
        slot.UpdateUI(reward.ITEM_CODE, reward.QTY);
    }

    /// <summary>Hours and minutes in the player's language.</summary>
    static string FormatDuration(long milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(milliseconds);
        var text = TextManager.Instance;
        // TotalHours keeps whole days in the hours: 26 hours read 26, where Hours would give 2.
        // 5,400,000 ms give 1 hour and 30 minutes, and 7,200,000 ms give the hours alone.
        var hours = (int)span.TotalHours;
        var minutes = span.Minutes;
        var parts = new List<string>();
        if (hours > 0)
            parts.Add(string.Format(text.GetBundleText(kTEXT_HOURS), hours));
        // Without hours the minutes are written even at 0, raised to 1: 30,000 ms read as 1
        // minute, not as an empty text.
        if (minutes > 0 || hours == 0)
            parts.Add(string.Format(text.GetBundleText(kTEXT_MINUTES), Math.Max(1, minutes)));
        return string.Join(" ", parts);
    }

    void UpdateMembers()
    {
        var busy = GetBusyCharacters();
        foreach (var button in m_ListOfCharacter)
            button.UpdateUI(busy.Contains(button.CharacterCode), m_ListOfSelected.Contains(button.CharacterCode));
        for (var i = 0; i < m_ListOfSeat.Count; i++)
        {
            // A seat is filled, open or locked. With one bar free and nobody picked, seat 0 is
            // open and seat 1 locked; after a pick, seat 0 shows the face and seat 1 stays locked.
            var has = i < m_ListOfSelected.Count;
            m_ListOfSeat[i].Node.Active = has;
            m_ListOfOpenSeat.ElementAtOrDefault(i)?.Active = !has && i < MaxMember;
            m_ListOfLockedSeat.ElementAtOrDefault(i)?.Active = !has && i >= MaxMember;
            if (has)
                m_ListOfSeat[i].SpriteName = string.Format(Constants.kPATH_VISIT_SD_SPRITE, m_ListOfSelected[i]);
        }
        m_ButtonOfStart.Interactable = m_ListOfSelected.Count > 0;
    }

    /// <summary>A tap picks a free character into the next seat, or takes a picked one out.</summary>
    public void OnTouchCharacter(UIVisitCharacterButton button)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var code = button.CharacterCode;
        // Taking out comes before the checks for busy and full, so a picked character can be let
        // go in either case.
        if (m_ListOfSelected.Remove(code))
        {
            UpdateMembers();
            return;
        }
        if (GetBusyCharacters().Contains(code))
        {
            UIToast.Say(kTEXT_BUSY_TOAST);
            return;
        }
        if (m_ListOfSelected.Count >= MaxMember)
        {
            if (MaxMember == 0)
            {
                UIToast.Say(kTEXT_NO_BAR);
                return;
            }
            // A full choice gives up its last pick: with room for two, 2 and 5 picked and 7 tapped
            // leave 2 and 7.
            m_ListOfSelected.RemoveAt(m_ListOfSelected.Count - 1);
        }
        m_ListOfSelected.Add(code);
        UpdateMembers();
    }

    public void OnTouchSeat(int seat)
    {
        // An empty seat has nothing to take out. With 2 and 5 picked, a tap on seat 0 leaves 5
        // there.
        if (seat >= m_ListOfSelected.Count)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_ListOfSelected.RemoveAt(seat);
        UpdateMembers();
    }

    public void OnTouchStart()
    {
        if (m_ListOfSelected.Count == 0)
            return;
        // A character who left on another visit meanwhile cannot go twice.
        var busy = GetBusyCharacters();
        if (m_ListOfSelected.Any(busy.Contains))
        {
            UIToast.Say(kTEXT_BUSY_TOAST);
            return;
        }
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        var members = m_ListOfSelected.Select(code => new VisitLocationData { CODE = code, INDEX = m_VisitIndex }).ToList();
        // Copied so that the callback opens the scene of the place that was sent, even if UpdateUI
        // has set m_VisitIndex to another place by then.
        var visitIndex = m_VisitIndex;
        NetworkManager.Instance.ReqInsertVisit(visitIndex, members, () =>
        {
            UIVisitStart.Open(visitIndex);
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateUI);
            // Comes after UpdateUI, which replaces the map's slots; the timers have to be set on
            // the new ones.
            GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateTimerUI);
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.VISIT_START);
            m_ListOfSelected.Clear();
            GameManager.Instance.Pop<UIVisitLocationInfoPopup>();
        });
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIVisitLocationInfoPopup>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListOfSelected.Clear();
    }
}

/// <summary>One of the six who can be sent, greyed while away.</summary>
public sealed class UIVisitCharacterButton : SObject
{
    [Bind] int m_CharacterCode;
    [Bind] Node m_ObjectOfBusy = null!;
    [Bind] Node m_ObjectOfSelect = null!;
    [Bind] Sprite m_SpriteOfCharacter = null!;

    public int CharacterCode => m_CharacterCode;

    public void UpdateUI(bool isBusy, bool isSelected)
    {
        m_ObjectOfBusy.Active = isBusy;
        m_ObjectOfSelect.Active = isSelected;
        m_SpriteOfCharacter.Greyscale = isBusy;
    }

    /// <summary>
    /// The popup holds its buttons through a binding and does not take them from the pool, so there
    /// is nothing to push back.
    /// </summary>
    public override void DisposeObject() { }
}
