namespace Orvane.Game;

/// <summary>Our own offerwall as the game sees it: opens its screen, and hands over what became due when that closes.</summary>
public sealed class AmbrelManager : ServiceManager<AmbrelManager>
{
    Action<int>? m_RewardCallback;
    bool m_IsInit;

    public bool IsInit => m_IsInit;

    public static string GetIdenifier() => "com.orvane.lanternfall";

    public void ExecuteLoadAdsCallback(bool loading) => ExecuteConnectedDBCallback(loading);

    /// <summary>Without an advertising id the offerwall stays closed, until a later call finds one.</summary>
    public void Initialization()
    {
        if (m_IsInit)
            return;

        m_IsInit = true;
        PackageInfo.GetAdvertisingId(id =>
        {
            if (id == "")
            {
                m_IsInit = false;
                return;
            }

            Ambrel.Instance.Initialize(GetIdenifier(), id);
            Ambrel.Instance.SetCountryCode(CountryCodeManager.Instance.GetCountryCode<kCOUNTRY_CODE_AMBREL>() ?? nameof(kCOUNTRY_CODE_AMBREL.ET));
            if (m_RewardCallback is not null)
                Ambrel.Instance.ConfirmReward((_, amount) => Pay(amount));
        });
    }

    /// <param name="callback">Runs only when something was earned.</param>
    public void ShowOfferwall(Action<int> callback)
    {
        if (!m_IsInit)
            return;

        m_RewardCallback = callback;
        ExecuteLoadAdsCallback(true);
        Webview.Show(() => Ambrel.Instance.ConfirmReward((_, amount) =>
        {
            ExecuteLoadAdsCallback(false);
            Pay(amount);
        }));
    }

    void Pay(int amount)
    {
        if (amount > 0)
            m_RewardCallback?.Invoke(amount);
    }
}

public static class PackageInfo
{
    /// <summary>Answers at once; empty when the device has none to give.</summary>
    public static void GetAdvertisingId(Action<string> onResult)
    {
        var id = "";
        try
        {
            id = World.Current.Require<IDeviceServices>().GetAdvertisingId();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info("Exception Error!!!!!");
        }

        onResult(id);
    }
}
