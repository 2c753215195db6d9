namespace Orvane.Game;

/// <summary>The lobby's call for help, beside its character while a period of the day is open.</summary>
public sealed class UISosStartButton : SObject
{
    kSOS_ACCESS m_SosAccess = kSOS_ACCESS.Lobby;

    public void UpdateUI(kSOS_ACCESS sosAccess)
    {
        m_SosAccess = sosAccess;
        Show();
    }

    public void OnTouchButton()
    {
        if (GameManager.Instance.IsActive<UINetworkProgress>())
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        SOSManager.Instance.PlaySOS(DataManager.Instance.UserData.LOBBY_CHARACTER, m_SosAccess, false);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
