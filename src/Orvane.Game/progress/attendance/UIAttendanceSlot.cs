namespace Orvane.Game;

/// <summary>A day of a board: its reward, and the stamp once it is taken.</summary>
public sealed class UIAttendanceSlot : SObject
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfQty = null!;
    [Bind] Node? m_RootOf7Days;
    [Bind] Node? m_RootOfStamp;
    [Bind] Node? m_RootOfTodayEffect;
    [Bind] Animator? m_StampEffect;

    public bool IsShowSevenDays { get => m_RootOf7Days?.Active ?? false; set => m_RootOf7Days?.Active = value; }

    public bool IsShowTodayReward { get => m_RootOfTodayEffect?.Active ?? false; set => m_RootOfTodayEffect?.Active = value; }

    public bool IsShowStempEffect
    {
        get;
        set
        {
            field = value;
            if (value)
                m_StampEffect?.Play();
            else if (m_StampEffect is { } effect)
            {
                // A stamp cut short leaves the seal as the clip had it, half pressed or not yet seen. Settled here, a slot that comes
                // back from the pool for a day taken earlier shows its seal whole.
                effect.Play();
                effect.JumpToEnd();
            }
        }
    }

    public bool IsShowStempMark { get => m_RootOfStamp is { Active: true }; set => m_RootOfStamp?.Active = value; }

    public void UpdateUI(int itemCode, int qty)
    {
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        m_LabelOfQty.Text = qty.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The popups take their slots back themselves.</summary>
    public override void DisposeObject() { }
}
