namespace Orvane.Game;

/// <summary>
/// Stops input while something works, and shows that only once it has lasted a moment. A tap that began on a button before the cover
/// came over it is kept, and the button gets it when the work is done, if it is still there and still the one under the finger. Only
/// a button that has never been clicked keeps its tap: any other may be what the cover, or the work that goes on after it, waits on,
/// so its tap is lost and it never sends its request twice. A tap that begins on the cover is lost.
/// </summary>
public class UIBaseNetworkProgress : SLayer, IBlocksBackKey
{
    const float kDELAY_TIME = 0.15f;

    [Bind] Node m_Root = null!;

    float m_ShowTime;
    (Vector2 Point, HitBox Button)? m_HeldTap;

    public enum kNOTIFY { ConnectDownloadProgress, DisconnectDownloadProgress }

    public override void Initialization()
    {
        base.Initialization();
        IsTopCheckable = false;
        PacketManager.OnConnect += UpdateState;
        FirebaseManager.OnConnect += UpdateState;
        IAPManager.OnConnect += UpdateState;
        if (Node.Get<HitBox>() is { } cover)
            cover.OnCatch = HoldTap;
        Hide();
    }

    void HoldTap(HitBox button)
    {
        if (button is { Interactable: true, IsLive: true } && button.ClickedFrame == long.MinValue)
            m_HeldTap = (World.Input.Position, button);
    }

    public override void Hide()
    {
        base.Hide();
        OnHidden();
        if (m_HeldTap is not var (point, button))
            return;

        m_HeldTap = null;
        if (World.Input.Pick(point) == button && button is { Interactable: true, IsLive: true })
            button.Click();
    }

    /// <summary>Before a kept tap is handed on, so that what comes back over the screen has its say.</summary>
    protected virtual void OnHidden() { }

    public void UpdateState(bool connect)
    {
        if (!Exists || Node.IsDestroyed)
            return;

        if (connect)
            Show();
        else
            Hide();
    }

    public override void Show()
    {
        if (Node.Active)
            return;

        base.Show();
        m_ShowTime = 0;
        m_Root.Active = false;
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ConnectDownloadProgress:
                PacketManager.OnConnect += UpdateState;
                break;
            case kNOTIFY.DisconnectDownloadProgress:
                PacketManager.OnConnect -= UpdateState;
                break;
        }
    }

    public override void DisposeObject()
    {
        PacketManager.OnConnect -= UpdateState;
        FirebaseManager.OnConnect -= UpdateState;
        IAPManager.OnConnect -= UpdateState;
    }

    protected override void OnUpdate()
    {
        if ((m_ShowTime += Time.RealDelta) > kDELAY_TIME && !m_Root.Active)
            m_Root.Active = true;
    }
}
