/*
 * Shows one member's face in the strip of places that are out of view. UpdateUI fills it and
 * stores the place in Index, by which the strip finds its faces to remove them; a tap passes the
 * whole piece to UIVisit.
 */
namespace Orvane.Game;

/// <summary>One face in the strip, sweating while out and marked once back.</summary>
public sealed class UIVisitMoveSlot : SObject
{
    [Bind] Sprite m_SpriteOfCharacter = null!;
    [Bind] Node m_ObjectOfNoti = null!;
    [Bind] Node m_ObjectOfSweat = null!;

    public int Index { get; private set; }

    public void UpdateUI(int index, int characterCode, bool isTime)
    {
        Index = index;
        m_SpriteOfCharacter.SpriteName = string.Format(Constants.kPATH_VISIT_SD_SPRITE, characterCode);
        (m_ObjectOfNoti.Active, m_ObjectOfSweat.Active) = (isTime, !isTime);
    }

    public void OnTouchClick()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.SendObject<UIVisit>(UIVisit.kRECEIVE.UIVisitMoveSlot, this);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
