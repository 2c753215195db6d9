/*
 * Routes the buttons of the join popup. Confirming hands over to UIShopAstralPage.BuyMembership,
 * which pops this popup itself; cancel and the back key pop it directly, and of those two only
 * cancel plays a sound.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>Asks before joining the membership, with its terms.</summary>
public sealed class UIShopAstralJoinPopup : SLayer
{
    // The publisher's privacy page and the store's standard licence, set in the layout.
    [Bind] string kPRIVACY_URL = "", kEULA_URL = "";

    public void OnTouchConfirm() => UIShopAstralPage.BuyMembership();

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIShopAstralJoinPopup>();

    public void OnTouchTermOfService() => OpenPrivacy();

    public void OnTouchPrivacyPolicy() => OpenPrivacy();

    public void OnTouchEula()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UtilManager.Instance.OpenURL(kEULA_URL);
    }

    void OpenPrivacy()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // For kKR the bound address is opened as it stands; every other language gets a hyphen and
        // kEN appended.
        UtilManager.Instance.OpenURL(Constants.GetCurrentAcrLanguage() == Constants.kKR
            ? kPRIVACY_URL
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", kPRIVACY_URL, Constants.kEN));
    }
}
