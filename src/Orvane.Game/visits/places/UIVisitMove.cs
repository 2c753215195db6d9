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
