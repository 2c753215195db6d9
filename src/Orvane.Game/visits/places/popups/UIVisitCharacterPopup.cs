namespace Orvane.Game;

/// <summary>The six who can be sent, for one seat of a place: those out on a visit are locked, with their time.</summary>
public sealed class UIVisitCharacterPopup : SLayer
{
    static readonly int[] kCHARACTERS = [2, 3, 4, 5, 6, 7];

    [Bind] Grid m_Grid = null!;
    [Bind] Node? m_ObjectOfVIP;

    readonly List<UIVisitCharacterPopupSlot> m_ListOfSlot = [];

    /// <summary>Pushed at the first touch of a seat, shown again by the later ones.</summary>
    public static void Open(UIVisitLocationInfoPopupSlot seat)
    {
        var game = GameManager.Instance;
        game.Push<UIVisitCharacterPopup>(Constants.kPREFAB_UI_VISIT_CHARACTER_POPUP, null);
        game.Show<UIVisitCharacterPopup>();
        game.SendObject<UIVisitCharacterPopup>(UIVisitLocationInfoPopup.kRECEIVE.None, seat);
    }

    public override void Show()
    {
        base.Show();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.DisposeObjectList(m_ListOfSlot);
        foreach (var code in kCHARACTERS)
        {
            if (PoolManager.Instance.Pop<UIVisitCharacterPopupSlot>(m_Grid.Node) is not { } slot)
                break;
            slot.Node.Name = $"Member{code}";
            slot.UpdateUI(code);
            slot.Show();
            m_ListOfSlot.Add(slot);
        }
        m_Grid.Reposition();
        m_ObjectOfVIP?.Active = DataManager.Instance.UserData.IS_VIP;
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIVisitLocationInfoPopupSlot seat || GameManager.Instance.GetObject<UIVisitLocationInfoPopup>() is not { } popup)
            return;
        var chosen = popup.ListLocationPopupSlot.Where(slot => slot.IsActive).Select(slot => slot.CharacterIndex).ToHashSet();
        foreach (var slot in m_ListOfSlot)
            slot.Receive(seat.SlotIndex, seat.VisitIndex, chosen.Contains(slot.CharacterIndex));
    }

    /// <summary>Shows or hides the members' club line; the list sets it itself when it shows.</summary>
    public void UpdateUIVIP(bool active) => m_ObjectOfVIP?.Active = active;

    public override void Hide()
    {
        GameManager.DisposeObjectList(m_ListOfSlot);
        base.Hide();
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        Hide();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfSlot);
    }
}
