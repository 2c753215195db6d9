/*
 * Counts one sale down beside the lobby and reopens its popup on a tap. UpdateUI and OnEnable both
 * go through StartTimer, which runs CheckTimer only while the node is active and a sale is set.
 * When the countdown ends, the lobby is told to update its icons.
 */
namespace Orvane.Game;

/// <summary>A running sale beside the lobby: its icon, its product and the time left. A tap presents the sale again.</summary>
public sealed class UIFlashSaleIconSlot : SObject
{
    [Bind] Label m_LabelOfTimer = null!;
    [Bind] Label m_LabelOfName = null!;
    [Bind] Sprite m_SpriteOfIcon = null!;

    FlashSaleUserData? m_Data;
    Routine? m_Timer;

    public FlashSaleUserData? Data => m_Data;

    public void UpdateUI(FlashSaleUserData data)
    {
        m_Data = data;
        Node.Name = $"FlashSale{data.INDEX}";
        if (TableManager.Instance.GetFlashSaleData(data.INDEX) is { } row)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, row.ICON_NAME);
        m_LabelOfName.Text = TextManager.Bundle(data.SHOP_INDEX);
        StartTimer();
    }

    /// <summary>An icon filled while the lobby is hidden starts counting when it shows.</summary>
    protected override void OnEnable() => StartTimer();

    void StartTimer()
    {
        // The old routine is stopped first, so a refill or a second enabling does not leave two
        // countdowns writing the label.
        m_Timer?.Stop();
        m_Timer = Node.IsActiveInHierarchy && m_Data != null ? StartRoutine(CheckTimer()) : null;
    }

    public Steps CheckTimer()
    {
        yield return Wait.Steps(Countdown.Run(() => m_Data is { } sale ? Countdown.SecondsTo(sale.EDDT) : null,
            left => m_LabelOfTimer.Text = Countdown.Format(left, Countdown.kFORM.HourMinuteSecond)));

        // Cleared before the message, so that a DisposeObject following from it does not stop the
        // routine it runs in.
        m_Timer = null;
        GameManager.Instance.SendObject<UILobby>(UILobby.kNOTIFY.UpdateFlashPopupIcon, this);
    }

    public void OnTouchIcon()
    {
        if (m_Data is not { } sale || TableManager.Instance.GetFlashSaleData(sale.INDEX) is not { } row)
            return;
        // A tap outside the sale's period is ignored without a message.
        if (!UtilManager.Instance.IsValidTime(sale.STDT, NetworkManager.Instance.GetCurrentUTCTime(), sale.EDDT))
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIFlashSalePopup.Open([row], null);
    }

    public override void DisposeObject()
    {
        m_Timer?.Stop();
        m_Timer = null;
        // With no sale set, enabling the reused slot starts no countdown for the old one.
        m_Data = null;
        PoolManager.Instance.Push(this);
    }
}
