namespace Orvane.Game;

/// <summary>Pauses a battle when the player leaves; when they return, checks the server and, after a long absence, offers a restart.</summary>
public sealed class ServerCheckManager : SingletonGameObject<ServerCheckManager>
{
    long m_FocusOffDT;

    // The engine tells a new component that it has focus; only a return from elsewhere counts, whether or not the leaving was kept.
    bool m_IsAway;

    /// <summary>Called after sign-in, only so that the manager exists.</summary>
    public void Initialization()
    {
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        StopAllRoutines();
    }

    protected override void OnFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    /// <summary>Leaving pauses a battle; coming back checks the server.</summary>
    public void OnApplicationFocus(bool focusStatus)
    {
        var isReturn = focusStatus && m_IsAway;
        m_IsAway = !focusStatus;
        var data = DataManager.Instance;
        if (!data.HasUserData || data.ServerData is null || data.ConfigData is null || string.IsNullOrEmpty(data.UserData.NAME) || IsTitleOpen())
            return;

        if (!focusStatus)
        {
            BattleManager.Instance.PauseBattle();
            m_FocusOffDT = NetworkManager.Instance.GetCurrentUTCTime();
        }
        else if (isReturn)
        {
            NetworkManager.Instance.ReqCheckServerData(OfferRestart);
        }
    }

    /// <summary>The title stays registered, hidden, under the lobby; only a title on screen counts.</summary>
    static bool IsTitleOpen() => GameManager.Instance.IsActive<UITitle>();

    void OfferRestart()
    {
        if (m_FocusOffDT == 0 || NetworkManager.Instance.GetCurrentUTCTime() - m_FocusOffDT <= TimeSpan.MillisecondsPerHour)
            return;

        if (!GameManager.Instance.HasKey<UIRestartPopup>())
            GameManager.Instance.Push<UIRestartPopup>(Constants.kPREFAB_UI_COMMON_RESTART_POPUP);
    }
}
