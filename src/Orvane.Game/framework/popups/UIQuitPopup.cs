/*
 * Fills a scroll view with one pooled UIQuitBanner per ad and offers to quit. UpdateUI builds the
 * list, OnBtnExit quits, and the back key only closes the dialog, which sends the banners back.
 */
namespace Orvane.Game;

/// <summary>An exit dialog that lists banners for other games.</summary>
public sealed class UIQuitPopup : SLayer
{
    const float kCELL_SY = 275, kCELL_HEIGHT = 220;

    readonly List<UIQuitBanner> m_List = [];

    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Template m_BannerPrefab = null!;

    Action? m_QuitCallback;

    public void UpdateUI(List<BaseAdData> list, Action? callback)
    {
        m_QuitCallback = callback;
        PoolManager.Instance.Create<UIQuitBanner>(m_BannerPrefab);
        foreach (var (i, data) in list.Index())
        {
            var banner = PoolManager.Instance.Pop<UIQuitBanner>(m_ScrollView.Content)!;
            banner.UpdateUI(data);
            // Rows go downwards from the top: the first three sit at 275, 55 and -165.
            banner.Node.Position = new(0, kCELL_SY - (kCELL_HEIGHT * i));
            m_List.Add(banner);
        }
    }

    public void OnBtnExit()
    {
        // The callback goes first, while the app is still running.
        m_QuitCallback?.Invoke();
        UtilManager.Instance.KillApp();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIQuitPopup>();

    public override void DisposeObject()
    {
        m_QuitCallback = null;
        GameManager.DisposeObjectList(m_List);
    }
}
