/*
 * Open pushes the popup and shows it from the push callback. Show fetches the banner for the
 * current language and then refreshes the embedded club page; both buttons take the popup off
 * again.
 */
namespace Orvane.Game;

/// <summary>The club's page of the shop in a popup, for a player who taps a locked club bar of the visit map.</summary>
public sealed class UIVisitAstralClubPopup : SLayer
{
    const string kPATH_VIP = "Textures/Banner/Texture_Shop_02_{0}";

    [Bind] UIShopAstralPage m_ShopAstralPage = null!;
    [Bind] Picture? m_TextureOfBanner;

    public static void Open() =>
        GameManager.Instance.Push<UIVisitAstralClubPopup>(popup => popup.Show(), Constants.kPREFAB_UI_VISIT_ASTRALCLUB_POPUP);

    public override void Show()
    {
        base.Show();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_TextureOfBanner?.Texture =
            ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Banner, string.Format(kPATH_VIP, Constants.GetCurrentAcrLanguage()), Texture.Extension);
        m_ShopAstralPage.UpdateUI();
    }

    public void OnTouchShop()
    {
        GameManager.Instance.Pop<UIVisitAstralClubPopup>();
        // A shop that is already active is not opened again, since popping this popup is enough.
        // Otherwise the shop opens with VIPMemberShip as its notify value.
        if (!GameManager.Instance.IsActive<UIShop>())
            UIShop.Open(UIShop.kNOTIFY.VIPMemberShip);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIVisitAstralClubPopup>();
    }
}
