namespace Orvane.Game;

/// <summary>The client of our own offerwall: the addresses of its pages, and the rewards that are due there.</summary>
public sealed class Ambrel : SingletonGameObject<Ambrel>
{
    string gameIndex = "";
    string idad = "c3e1f7a9b5d2e8c4a6f0b3d9e1c7a5f2b8d4e6a0";
    string language = Constants.kEN;
    string contryCode = nameof(kCOUNTRY_CODE_AMBREL.ET);
    readonly int requestTimeout = 20;
    Flag flag;

    public event Action? OnSetInstallApp;

    public event Action<string>? OnSetInstallAppFailed;

    public enum RewardTab { Proceeding, Completion, Expired }

    [Flags]
    public enum Flag { None = 0, Initialized = 1 }

    public bool Initialized => flag.HasFlag(Flag.Initialized);

    public RewardTab rewardTab { get; set; }

    public string GameListUrl => $"{Setting.webUrl}/gameList/{idad}/{gameIndex}/{language}/{contryCode}";

    public string RewardTabUrl => $"{Setting.webUrl}/rewardList/{idad}/{gameIndex}/{(int)rewardTab}/{language}";

    static AmbrelSetting Setting => AmbrelSetting.Instance;

    /// <summary>By the system's language, not the game's.</summary>
    public static string GetLanguage() => Device.Language == "ko" ? Constants.kKR : Constants.kEN;

    public void Initialize(string gameIndex, string id)
    {
        if (Initialized)
            return;

        this.gameIndex = gameIndex;
        flag |= Flag.Initialized;
        (idad, language) = (id, GetLanguage());
        SetInstallApp();
    }

    public void SetCountryCode(string code) => contryCode = code;

    public void SetInstallApp() => StartRoutine(SendAPI("/SetInstallApp", () => Body("InsIndex"), (error, _) =>
    {
        Log.Info(error is null ? "SetInstallApp : Success" : "SetInstallApp : fail");
        if (error is null)
            OnSetInstallApp?.Invoke();
        else
            OnSetInstallAppFailed?.Invoke(error);
    }));

    /// <param name="onReward">Takes an error, only when nothing was earned, and the sum of the rewards.</param>
    public void ConfirmReward(Action<string?, int> onReward) => StartRoutine(SendAPI("/ConfirmReward", () => Body("TGIndex"), (error, answer) =>
    {
        if (error is null)
        {
            StartRoutine(GetRewardPrice([.. answer.Get("Index").Members().Select(index => index.Value.AsText())], onReward));
            return;
        }

        Log.Info(error);
        onReward(error, 0);
    }));

    /// <summary>A failure stops the pricing, but what was priced before it is still paid.</summary>
    Steps GetRewardPrice(List<string> indexes, Action<string?, int> onReward)
    {
        var sum = 0;
        string? failure = null;
        foreach (var index in indexes.TakeWhile(_ => failure is null))
        {
            Log.Info($"Rewarded:{index}");
            yield return Wait.Steps(SendAPI("/GetRewardPrice", () => Body("TGIndex").Put("Index", index), (error, answer) =>
            {
                if (error is not null)
                {
                    Log.Info(error);
                    failure = error;
                    return;
                }
                sum += (int)answer.Get("Price").AsLong();
            }));
        }

        Log.Info($"GetReward:{failure}-{sum}");
        onReward(sum > 0 ? null : failure, sum);
    }

    JsonObject Body(string gameMember) => new() { ["IDAD"] = idad, [gameMember] = gameIndex };

    /// <param name="body">Made only once the client is initialised, since it holds the ids that this sets.</param>
    Steps SendAPI(string path, Func<JsonObject> body, Action<string?, JsonNode?> onResult)
    {
        while (!Initialized)
            yield return Wait.Frame;

        if (!Device.IsNetworkReachable)
        {
            onResult("Network Error!", null);
            yield break;
        }

        WebAnswer? answer = null;
        new WebPost(Setting.requestUrl + path, body().ToJson()) { TimeoutSeconds = requestTimeout }.Send(result => answer = result);
        while (answer is null)
            yield return Wait.Frame;

        var json = Json.Parse(answer.Text);
        if (answer.IsError)
            onResult($"Network Error - {answer.Error}", null);
        else if (json.Get("Result").AsInt() is not 0 and var result)
            onResult($"Server Error - {result}", null);
        else
            onResult(null, json);
    }
}

/// <summary>An address that is not absolute lies on the game server.</summary>
public sealed class AmbrelSetting : SettingsAsset<AmbrelSetting>
{
    public string webUrl = "";
    public string requestUrl = "";

    /// <summary>Formats whose placeholder takes the language's suffix.</summary>
    public string privacyPolicy = "";
    public string userTermsofservice = "";

    /// <summary>Links to its sub-domains lead to a store, and open in the browser.</summary>
    public string shortLinkDomain = "";
}
