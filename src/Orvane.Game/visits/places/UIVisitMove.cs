namespace Orvane.Game;

/// <summary>The faces of members whose place is scrolled out of view; a tap brings the place back.</summary>
public sealed class UIVisitMove : SObject
{
    const int kWIDTH = 64, kLEFTPADDING = 40;

    public enum kRECEIVE { Open = 0, Close = 1 }

    [Bind] Grid m_Grid = null!;
    [Bind] Sprite m_SpriteOfBackground = null!;

    readonly List<UIVisitMoveSlot> m_ListOfSlot = [];

    public void ReceiveObject(kRECEIVE type, UIVisitSlot slot)
    {
        // A place is shown once: its faces are taken away before they are put back.
        foreach (var old in m_ListOfSlot.FindAll(piece => piece.Index == slot.VisitIndex))
        {
            m_ListOfSlot.Remove(old);
            old.DisposeObject();
        }
        if (type == kRECEIVE.Open)
        {
            foreach (var member in slot.Members)
            {
                if (PoolManager.Instance.Pop<UIVisitMoveSlot>(m_Grid.Node) is not { } piece)
                    continue;
                piece.Node.Name = $"Away{member.CODE}";
                piece.UpdateUI(slot.VisitIndex, member.CODE, slot.IsTime);
                piece.Show();
                m_ListOfSlot.Add(piece);
            }
        }
        m_SpriteOfBackground.Width = kWIDTH * m_ListOfSlot.Count + kLEFTPADDING;
        m_SpriteOfBackground.Node.Active = m_ListOfSlot.Count > 0;
        m_Grid.Reposition();
    }

    public override void DisposeObject() => GameManager.DisposeObjectList(m_ListOfSlot);
}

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
