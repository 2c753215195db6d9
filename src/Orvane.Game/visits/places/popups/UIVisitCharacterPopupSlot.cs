/*
 * Shows one character of the pick list and whether they can be sent. The list calls UpdateUI, then
 * Show, which looks for the character in the user's visits, then Receive, which adds the seat
 * being filled and whether they are already picked. Touching a free character sends this piece to
 * the location popup, which reads CharacterIndex and SlotIndex from it.
 */
namespace Orvane.Game;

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
    /// Joins the code and the kind's number, so character 4 is 4_0 when normal and 4_1 when
    /// selected.
    /// </summary>
    static string SpriteName(int code, kVISITSLOTSPRITE kind) => $"{code}_{(int)kind}";

    public void UpdateUI(int code)
    {
        CharacterIndex = code;
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(code);
        m_SpriteOfCharacter.SpriteName = m_SpriteOfLock.SpriteName = SpriteName(code, kVISITSLOTSPRITE.Normal);
        m_SpriteOfSelect.SpriteName = SpriteName(code, kVISITSLOTSPRITE.Select);
    }

    /// <summary>
    /// Needs CharacterIndex from UpdateUI. Everything is first put back to free, because a pooled
    /// piece may still carry the lock, the marks or the timer of its last use.
    /// </summary>
    public override void Show()
    {
        base.Show();
        m_ObjectOfCheckBox.Active = m_ObjectOfTime.Active = m_ObjectOfFinished.Active = m_ObjectOfDeco.Active = false;
        m_ObjectOfLock.Active = false;
        m_ObjectOfPick.Get<HitBox>()?.Enabled = true;
        m_Timer?.Stop();
        // Being listed in a visit is enough to lock the character, but only an active visit has a
        // countdown to show.
        foreach (var visit in DataManager.Instance.UserData.VISIT.Where(visit => visit.MEMBER.Exists(member => member.CODE == CharacterIndex)))
        {
            m_ObjectOfTime.Active = m_ObjectOfLock.Active = true;
            m_ObjectOfPick.Get<HitBox>()?.Enabled = false;
            m_SpriteOfCharacter.Node.Active = false;
            if (visit.IS_ACTIVE)
            {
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
        // Marks a character who earns a bonus item at this place; a place missing from the table
        // gives no mark.
        m_ObjectOfDeco.Active = TableManager.Instance.GetVisitData(visitIndex)?.BONUS_ITEM_REWARD.Exists(bonus => bonus.CHAR_CODE == CharacterIndex) == true;
        if (isChosen)
            (m_ObjectOfCheckBox.Active, m_SpriteOfSelect.Node.Active, m_SpriteOfCharacter.Node.Active) = (true, true, false);
    }

    IEnumerator<Wait> CountDown(long clearDt)
    {
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(clearDt),
            remain => m_LabelOfTime.Text = Countdown.Format(remain, Countdown.kFORM.HourMinuteSecond)));
        // Only the time gives way to the finished mark. The lock stays on, and the next Show
        // decides afresh from the visits.
        m_ObjectOfTime.Active = false;
        m_ObjectOfFinished.Active = true;
    }

    public void OnTouchSend()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Must come before the hide below, which returns the list's pieces, this one included, to
        // the pool.
        GameManager.Instance.SendObject<UIVisitLocationInfoPopup>(UIVisitLocationInfoPopup.kRECEIVE.FromCharacterSlot, this);
        GameManager.Instance.Hide<UIVisitCharacterPopup>();
    }

    public void OnTouchLock() => UIToast.Say(Constants.kTEXT_ON_THE_WAY_BACK);

    public override void DisposeObject()
    {
        m_Timer?.Stop();
        PoolManager.Instance.Push(this);
    }
}
