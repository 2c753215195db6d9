using System.Text.RegularExpressions;

namespace Orvane.Game;

/// <summary>The screen of our own offerwall: a page view over its game list or reward list, and a menu. It lies above the busy overlay.</summary>
public sealed class Webview : Component
{
    const string kTEMPLATE = "AmbrelWebview";

    [Bind] Node webview = null!;
    [Bind] Node rewardview = null!;
    [Bind] Node menuview = null!;
    [Bind] Node listArea = null!;
    [Bind] Node rewardArea = null!;

    IPageView? webViewObject;
    Action? onClosed;
    string lastUrl = "";

    /// <summary>A short link: an https address on a sub-domain of the short-link domain, with a path.</summary>
    readonly Regex urlRegex = new($@"^https://[^/?#]+\.{Regex.Escape(AmbrelSetting.Instance.shortLinkDomain)}/[^?#]",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public bool IsGameListView => lastUrl.Contains("/gameList/", StringComparison.Ordinal);

    static Ambrel Client => Ambrel.Instance;

    public static void Show(Action onClosed)
    {
        if (!Client.Initialized)
        {
            Log.Info("초기화가 필요합니다.");
            return;
        }

        var screen = ResourceManager.Instance.LoadResource<Template>(kTEMPLATE)!.Instantiate().Get<Webview>()!;
        screen.onClosed += onClosed;
        screen.ShowGameList();
    }

    public void ShowGameList()
    {
        if (!webview.Active || !IsGameListView)
        {
            (webview.Active, rewardview.Active) = (true, false);
            SelectMenuPage("Home");
            OpenWebView(Client.GameListUrl, listArea);
        }

        HideMenu();
    }

    public void ShowReward()
    {
        if (!rewardview.Active)
        {
            (webview.Active, rewardview.Active) = (false, true);
            SelectMenuPage("Reward");
            rewardview.Find(Json.Key((int)Client.rewardTab))?.Get<Toggle>()?.SetSilently(true);
            OpenWebView(Client.RewardTabUrl, rewardArea);
        }

        HideMenu();
    }

    /// <summary>Each tab is named after its number.</summary>
    public void OnRewardTab(Toggle toggle)
    {
        var tab = Enum.Parse<Ambrel.RewardTab>(toggle.Node.Name);
        if (!toggle.IsOn || tab == Client.rewardTab)
            return;

        Client.rewardTab = tab;
        OpenWebView(Client.RewardTabUrl, rewardArea);
    }

    public void MenuHome(Toggle toggle)
    {
        if (toggle.IsOn)
            ShowGameList();
    }

    public void MenuReward(Toggle toggle)
    {
        if (toggle.IsOn)
            ShowReward();
    }

    public void MenuPrivacyPolicy() => OpenInBrowser(AmbrelSetting.Instance.privacyPolicy);

    public void MenuUserTermofservice() => OpenInBrowser(AmbrelSetting.Instance.userTermsofservice);

    public void ShowMenu() => SetMenu(true);

    public void HideMenu() => SetMenu(false);

    /// <summary>Goes back to the game list, and only from there out of the offerwall.</summary>
    public void Close()
    {
        if (rewardview.Active)
        {
            ShowGameList();
        }
        else if (IsGameListView)
        {
            webViewObject?.Dispose();
            onClosed?.Invoke();
            Node.Destroy();
        }
        else
        {
            OpenWebView(Client.GameListUrl, listArea);
        }
    }

    protected override void OnUpdate()
    {
        if (World.Input.BackPressed)
            Close();
    }

    /// <summary>By the system's language, as the offerwall's pages are.</summary>
    public static bool IsKorean() => Ambrel.GetLanguage() == Constants.kKR;

    static void OpenInBrowser(string format) =>
        UtilManager.Instance.OpenURL(format.Replace("{0}", IsKorean() ? "" : "_eng", StringComparison.Ordinal));

    /// <summary>The menu shows the page in use, also when the back key changed it.</summary>
    void SelectMenuPage(string name) => menuview.Find(name)?.Get<Toggle>()?.SetSilently(true);

    void SetMenu(bool isShown)
    {
        menuview.Active = isShown;
        webViewObject?.Visible = !isShown;
    }

    void OpenWebView(string url, Node area)
    {
        Log.Debug($"ShowWebview :{area.WorldBox}");
        webViewObject?.Dispose();
        lastUrl = url;
        webViewObject = World.Require<IPageViewer>().Open(area);
        webViewObject.Reported += OnPageEvent;
        webViewObject.Load(url);
    }

    void OnPageEvent(PageEvent report, string text)
    {
        if (report == PageEvent.Started)
            StartedWeb(text);
        else if (report == PageEvent.Loaded)
            lastUrl = text;
        else
            Log.Info(report == PageEvent.Cookies ? "The page sent its cookies." : $"{report}: {text}");
    }

    /// <summary>A short link leads to a store, which is the browser's business.</summary>
    void StartedWeb(string url)
    {
        lastUrl = url;
        Log.Debug($"Started:{url}");
        if (!urlRegex.IsMatch(url))
            return;

        OpenWebView(Client.GameListUrl, listArea);
        UtilManager.Instance.OpenURL(url);
    }
}
