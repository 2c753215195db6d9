/*
 * Fills the page's fixed slots from the rows GetSubscriptionShopData returns, already filtered and
 * sorted, then sets the title image for the current language and has the shop update its tab
 * slots.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The two passes, or the daily reward of each pass that runs.</summary>
public sealed class UIShopMiniAstralPage : UIShopPage
{
    const string kNAME_TITLE_NAME = "Image_Text_CrystalPack_{0}";

    [Bind] Sprite? m_SpriteOfTitle;
    [Bind] List<UIShopMiniAstralSlot> m_ListOfMiniAstralSlot = [];

    public override void UpdateUI()
    {
        // A null list counts as empty and hides every slot. With 1 row and 2 slots, the second is
        // switched off and not updated.
        var rows = CustomSubscriptionManager.Instance.GetSubscriptionShopData() ?? [];
        for (int i = 0; i < m_ListOfMiniAstralSlot.Count; i++)
        {
            var slot = m_ListOfMiniAstralSlot[i];
            slot.Node.Active = i < rows.Count;
            if (i < rows.Count)
                slot.UpdateUI(rows[i], false, null);
        }
        if (m_SpriteOfTitle is not null)
            SpriteManager.Instance.UpdateAtlas(m_SpriteOfTitle, SpriteManager.kATLAS.Banner,
                string.Format(CultureInfo.InvariantCulture, kNAME_TITLE_NAME, Constants.GetCurrentAcrLanguage()));
        GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateTapSlot);
    }
}
