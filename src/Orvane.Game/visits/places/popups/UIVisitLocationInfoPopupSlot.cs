/*
 * Draws one seat and remembers who sits in it. UpdateUI sets the seat's numbers and lock, after
 * which the location popup calls Place and Empty as picks come in. A touch opens the character
 * list for this seat, or shows a notice when it is locked.
 */
namespace Orvane.Game;

/// <summary>A seat of the place's popup: empty with a plus, locked while no bar is free for it, or holding the one picked.</summary>
public sealed class UIVisitLocationInfoPopupSlot : SObject
{
    const int kTEXT_NO_BAR = 500026;

    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Node m_ObjectOfOn = null!;
    [Bind] Node m_ObjectOfOff = null!;
    [Bind] Node m_ObjectOfTask = null!;
    [Bind] Node m_ObjectOfLock = null!;
    [Bind] Node m_ObjectOfPlus = null!;

    /// <summary>
    /// Decides whether a touch is refused. Empty and Place switch only the lock's picture, not this
    /// flag.
    /// </summary>
    bool m_Lock;

    public int CharacterIndex { get; private set; }

    public int SlotIndex { get; private set; }

    public int VisitIndex { get; private set; }

    public bool IsActive { get; private set; }

    public void UpdateUI(int slotIndex, int visitIndex, bool isLock)
    {
        (SlotIndex, VisitIndex, m_Lock) = (slotIndex, visitIndex, isLock);
        // Clears what a pooled seat held before; it also shows the plus and hides the lock, so the
        // locked look has to be set after it.
        Empty();
        if (isLock)
            (m_ObjectOfPlus.Active, m_ObjectOfTask.Active, m_ObjectOfLock.Active) = (false, false, true);
    }

    /// <summary>
    /// IsActive tells whether the seat is taken; CharacterIndex falls back to 0 for nobody.
    /// </summary>
    public void Empty()
    {
        (m_ObjectOfOn.Active, m_ObjectOfOff.Active, IsActive, CharacterIndex) = (false, true, false, 0);
        (m_ObjectOfPlus.Active, m_ObjectOfTask.Active, m_ObjectOfLock.Active) = (true, false, false);
    }

    public void Place(int character)
    {
        m_SpriteOfIcon.SpriteName = string.Format(Constants.kPATH_VISIT_SD_SPRITE, character);
        (CharacterIndex, IsActive, m_ObjectOfOn.Active, m_ObjectOfOff.Active) = (character, true, true, false);
        (m_ObjectOfPlus.Active, m_ObjectOfTask.Active, m_ObjectOfLock.Active) = (false, true, false);
    }

    public void OnTouchOpen()
    {
        if (m_Lock)
        {
            UIToast.Say(kTEXT_NO_BAR);
            return;
        }
        UIVisitCharacterPopup.Open(this);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
