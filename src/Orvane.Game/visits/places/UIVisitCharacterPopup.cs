/*
 * Lists six characters for the seat the player touched and sends the pick to the place's popup.
 * Open pushes and shows the list, then sends it the seat; Show takes a slot from the pool for each
 * code, and ReceiveObject tells the slots which seat is being filled and who is already chosen.
 * Each slot works out its own lock and countdown from the user's visits. A tap sends the slot
 * itself and then hides the list, which hands the slots back.
 */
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
        // The seat goes last: ReceiveObject walks the slots that Show has just made.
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
            // The code must be in before Show, which looks for it among the members of the user's
            // visits.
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
        // Only active seats count, so a character left in a hidden seat does not show as picked.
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

/// <summary>One character of the list: free to pick, picked already, or out on a visit with the time it still takes.</summary>
public sealed class UIVisitCharacterPopupSlot : SObject
{
    public enum kVISITSLOTSPRITE { Normal = 0, Select = 1, Count = 2 }

    [Bind] Sprite m_SpriteOfSelect = null!;
    [Bind] Sprite m_SpriteOfCharacter = null!;
    [Bind] Sprite m_SpriteOfLock = null!;
    [Bind] Node m_ObjectOfLock = null!;
    [Bind] Node m_ObjectOfPick = null!;
    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfTime = null!;
    [Bind] Node m_ObjectOfCheckBox = null!;
    [Bind] Node m_ObjectOfTime = null!;
    [Bind] Node m_ObjectOfFinished = null!;
    [Bind] Node m_ObjectOfDeco = null!;

    Routine? m_Timer;

    public int CharacterIndex { get; private set; }

    public int SlotIndex { get; private set; }

    public int VisitIndex { get; private set; }

    /// <summary>
    /// Joins the code and the look with an underscore: character 2 is "2_0" in Normal and "2_1" in
    /// Select.
    /// </summary>
    static string SpriteName(int code, kVISITSLOTSPRITE kind) => $"{code}_{(int)kind}";

    public void UpdateUI(int code)
    {
        CharacterIndex = code;
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(code);
        m_SpriteOfCharacter.SpriteName = m_SpriteOfLock.SpriteName = SpriteName(code, kVISITSLOTSPRITE.Normal);
        m_SpriteOfSelect.SpriteName = SpriteName(code, kVISITSLOTSPRITE.Select);
    }

    public override void Show()
    {
        base.Show();
        m_ObjectOfCheckBox.Active = m_ObjectOfTime.Active = m_ObjectOfFinished.Active = m_ObjectOfDeco.Active = false;
        m_ObjectOfLock.Active = false;
        m_ObjectOfPick.Get<HitBox>()?.Enabled = true;
        m_Timer?.Stop();
        // A visit that lists the character locks the slot and turns the pick's hit box off; only
        // an active one starts a countdown as well. Without a match the unlocked look set above
        // stays.
        foreach (var visit in DataManager.Instance.UserData.VISIT.Where(visit => visit.MEMBER.Exists(member => member.CODE == CharacterIndex)))
        {
            m_ObjectOfTime.Active = m_ObjectOfLock.Active = true;
            m_ObjectOfPick.Get<HitBox>()?.Enabled = false;
            m_SpriteOfCharacter.Node.Active = false;
            if (visit.IS_ACTIVE)
            {
                // Stopped first, so that two visits with the same member cannot leave two
                // countdowns writing one label.
                m_Timer?.Stop();
                m_Timer = StartRoutine(CountDown(visit.CLEAR_DT));
            }
        }
    }

    /// <summary>The seat being filled; the character shows as picked when a seat of the popup holds them.</summary>
    public void Receive(int slotIndex, int visitIndex, bool isChosen)
    {
        (SlotIndex, VisitIndex) = (slotIndex, visitIndex);
        (m_ObjectOfCheckBox.Active, m_SpriteOfSelect.Node.Active, m_SpriteOfCharacter.Node.Active) = (false, false, true);
        // The mark shows when the place's table row has a bonus for this character; a missing row
        // gives null, which compares as false.
        m_ObjectOfDeco.Active = TableManager.Instance.GetVisitData(visitIndex)?.BONUS_ITEM_REWARD.Exists(bonus => bonus.CHAR_CODE == CharacterIndex) == true;
        if (isChosen)
            (m_ObjectOfCheckBox.Active, m_SpriteOfSelect.Node.Active, m_SpriteOfCharacter.Node.Active) = (true, true, false);
    }

    /// <summary>
    /// Rewrites the label until the countdown to clearDt ends, then swaps the time for the finished
    /// mark; the lock is left on.
    /// </summary>
    IEnumerator<Wait> CountDown(long clearDt)
    {
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(clearDt),
            remain => m_LabelOfTime.Text = Countdown.Format(remain, Countdown.kFORM.HourMinuteSecond)));
        m_ObjectOfTime.Active = false;
        m_ObjectOfFinished.Active = true;
    }

    public void OnTouchSend()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Sent before the hide, because Hide returns this slot to the pool. The slot carries the
        // pick in CharacterIndex, SlotIndex and VisitIndex.
        GameManager.Instance.SendObject<UIVisitLocationInfoPopup>(UIVisitLocationInfoPopup.kRECEIVE.FromCharacterSlot, this);
        GameManager.Instance.Hide<UIVisitCharacterPopup>();
    }

    public void OnTouchLock() => UIToast.Say(Constants.kTEXT_ON_THE_WAY_BACK);

    public override void DisposeObject()
    {
        // A countdown left running would go on writing to a slot that may by then show another
        // character.
        m_Timer?.Stop();
        PoolManager.Instance.Push(this);
    }
}
