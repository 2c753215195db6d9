namespace Orvane.Game;

/// <summary>Shows one picture at a time: a new name takes the place of the one shown.</summary>
public sealed class UIIllust : UIBaseIllust
{
    UIBaseIllustSlot? m_CurrentIllustSlot;

    public override void DisposeObject()
    {
        ReturnCurrentSlot();
        base.DisposeObject();
    }

    protected override UIBaseIllustSlot AddSlot()
    {
        ReturnCurrentSlot();
        return m_CurrentIllustSlot = base.AddSlot();
    }

    /// <summary>The slot goes back clean, so the next picture does not inherit the tint that the last direction left.</summary>
    void ReturnCurrentSlot()
    {
        if (m_CurrentIllustSlot is null)
            return;

        m_List.Remove(m_CurrentIllustSlot);
        m_CurrentIllustSlot.DisposeObject();
        m_CurrentIllustSlot = null;
    }
}
