namespace Orvane.Game;

/// <summary>The outside offerwall. When the player leaves it, all that they earned there becomes one reward.</summary>
public sealed class TapjoyManager : ServiceManager<TapjoyManager>
{
    string m_Placement = "";
    Action<int>? m_RewardCallback;
    bool m_IsShowRequest;

    IOfferwallService Service => World.Require<IOfferwallService>();

    public void initialization(string placementName)
    {
        Connect();
        Service.Reported -= OnReported;
        Service.Reported += OnReported;
        m_Placement = placementName;
    }

    /// <param name="rewardCallback">Runs only when something was earned.</param>
    public void ShowOfferwall(Action<int> rewardCallback)
    {
        Show();
        ExecuteLoadAdsCallback(true);
        m_RewardCallback = rewardCallback;
        m_IsShowRequest = !Service.IsContentReady;
        if (m_IsShowRequest)
        {
            Connect();
            Service.RequestContent(m_Placement);
        }
        else
        {
            Service.ShowContent();
        }
    }

    public void ExecuteLoadAdsCallback(bool loading) => ExecuteConnectedDBCallback(loading);

    public override void DisposeObject() => Service.Reported -= OnReported;

    void Connect()
    {
        if (!Service.IsConnected)
            Service.Connect();
    }

    void OnReported(OfferwallEvent report)
    {
        switch (report)
        {
            case OfferwallEvent.RequestFailed or OfferwallEvent.ContentShown:
                ExecuteLoadAdsCallback(false);
                break;
            case OfferwallEvent.ContentReady when m_IsShowRequest:
                Service.ShowContent();
                break;
            case OfferwallEvent.ContentDismissed:
                m_IsShowRequest = false;
                Service.GetBalance(OnBalance);
                break;
        }
    }

    void OnBalance(int? balance)
    {
        if (balance is not > 0 || m_RewardCallback is not { } callback)
            return;

        // A balance that could not be spent is still there at the next visit, so paying it now would pay it twice.
        m_RewardCallback = null;
        Service.Spend(balance.Value, isSpent =>
        {
            if (isSpent)
                callback(balance.Value);
        });
    }
}
