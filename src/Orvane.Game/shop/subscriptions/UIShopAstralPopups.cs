/*
 * Carries the membership's join and cancel popups, and the settings asset that holds the addresses
 * the join popup opens. Joining goes on through UIShopAstralPage.BuyMembership, which pops both
 * popups. Cancelling sends ReqCancleVIP and leaves the popups open until its callback runs.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The addresses the membership's join popup links to.</summary>
public sealed class ShopSetting : SettingsAsset<ShopSetting>
{
    public string m_PrivacyUrl = "";
    public string m_EulaUrl = "";
}

/// <summary>Asks before joining the membership, with its terms.</summary>
public sealed class UIShopAstralJoinPopup : SLayer
{
    public void OnTouchConfirm() => UIShopAstralPage.BuyMembership();

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
    }

    /// <summary>
    /// Closes like the cancel button, but without the quit sound.
    /// </summary>
    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIShopAstralJoinPopup>();

    public void OnTouchTermOfService() => OpenPrivacy();

    public void OnTouchPrivacyPolicy() => OpenPrivacy();

    public void OnTouchEula()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UtilManager.Instance.OpenURL(ShopSetting.Instance.m_EulaUrl);
    }

    static void OpenPrivacy()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var url = ShopSetting.Instance.m_PrivacyUrl;
        // For kKR the stored address is opened unchanged; every other language gets "-en" appended
        // to it.
        UtilManager.Instance.OpenURL(Constants.GetCurrentAcrLanguage() == Constants.kKR ? url : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", url, "en"));
    }
}

/// <summary>Asks before the membership mark is taken off.</summary>
public sealed class UIShopAstralCanclePopup : SLayer
{
    const int kTEXT_CANCELLED = 500029;

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        NetworkManager.Instance.ReqCancleVIP(() =>
        {
            // Runs only once the request calls back: the toast comes first, then the shop redraws,
            // and both popups go, since the join popup may still be open.
            PoolManager.Instance.Pop<UIToast>()?.Show(kTEXT_CANCELLED, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
            GameManager.Instance.Pop<UIShopAstralCanclePopup>();
            GameManager.Instance.Pop<UIShopAstralJoinPopup>();
        });
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
    }
}
