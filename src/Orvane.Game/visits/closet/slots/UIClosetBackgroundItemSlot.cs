namespace Orvane.Game;

/// <summary>A backdrop, shared by every character: its small picture. Shown by an item slot elsewhere, it is a picture only.</summary>
public sealed class UIClosetBackgroundItemSlot : UIClosetBaseItem
{
    [Bind] Picture m_TextureOfBackGround = null!;

    public override void UpdateUI() => SpriteManager.Instance.UpdateClosetBackGourndItemSlot(m_TextureOfBackGround, m_Index);

    public override void Show()
    {
        base.Show();
        m_ObjectOfLock.Active = !IsOwned;
        m_TextureOfBackGround.Greyscale = m_ObjectOfLock.Active;
        if (Row is { } row)
            m_ObjectOfCheck.Active = Data.UserData.BACKGROUND_PATH == row.FILE_NAME;
    }

    public override void OpenItemInformation()
    {
        base.OpenItemInformation();
        if (m_IsLock)
            GameManager.Instance.SendObject<UICloset>(ClosetScriptData.kTYPE.Default, this);
    }

    public void OnTouchChangeBackground()
    {
        if (!GameManager.Instance.IsActive<UICloset>() || m_IsLock || Row is not { } row)
            return;

        if (m_ObjectOfLock.Active)
        {
            UIHowToGetPopup.Open(m_Index, isCanMoveScene: true);
            return;
        }

        NetworkManager.Instance.ReqChangeBackGround(row.FILE_NAME,
            () => GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.ChangeBackGround));
    }

    /// <summary>Only the picture: no lock, and no touch. The button is switched off, so taps go to whatever holds the slot.</summary>
    public void NotUseUpdateUI()
    {
        UpdateUI();
        m_ObjectOfLock.Active = false;
        m_Button.Enabled = false;
    }

    public override void DisposeObject()
    {
        m_ObjectOfCheck.Active = m_ObjectOfLock.Active = false;
        m_Button.Enabled = true;
        m_IsLock = false;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}
