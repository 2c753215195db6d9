/*
 * Compares the held and needed amounts of one item and offers the shop. Open fills the popup
 * through UpdateUI, which keeps the item code and the caller's callback for OnTouchGoToShop to use
 * later.
 */
namespace Orvane.Game;

/// <summary>Says that an item is short, with what is held and what is needed, and leads to the shop.</summary>
public sealed class UILackItemPopup : SLayer
{
    const int kTEXT_DESC = 50678;

    [Bind] Label m_LabelOfDesc = null!, m_LabelOfNeedQty = null!, m_LabelOfUserHasQty = null!;
    [Bind] Sprite m_SpriteOfProductItem = null!;

    Action? m_GoToShopCallback;
    int m_ItemCode;

    public static void Open(int itemCode, int needQty, Action? goToShopCallback) => GameManager.Instance.Push<UILackItemPopup>(popup =>
    {
        popup.UpdateUI(itemCode, needQty, goToShopCallback);
        popup.Show();
    }, Constants.kPREFAB_UI_COMMON_LACK_ITEM_POPUP);

    public void UpdateUI(int itemCode, int needQty, Action? goToShopCallback)
    {
        (m_GoToShopCallback, m_ItemCode) = (goToShopCallback, itemCode);
        m_LabelOfDesc.Text = TextManager.Instance.GetBundleText(kTEXT_DESC);
        // The count is read once, when the popup is filled, and does not follow later changes.
        m_LabelOfUserHasQty.Text = DataManager.Instance.GetUserItemCount(itemCode).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfNeedQty.Text = needQty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SpriteManager.Instance.UpdateItem(m_SpriteOfProductItem, itemCode);
    }

    public void OnTouchGoToShop()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The caller's callback runs first, while this popup is still open, and may be null. The
        // popup then closes before the shop is opened.
        m_GoToShopCallback?.Invoke();
        GameManager.Instance.Pop<UILackItemPopup>();
        // Opens the shop only if none is registered, so that the page notification below has a
        // screen to reach in both cases.
        if (!GameManager.Instance.HasKey<UIShop>())
            UIShop.Open();
        // A missing story key leads to its own place in the shop; any other item leads to the
        // special packages.
        GameManager.Instance.Notify<UIShop>(m_ItemCode == (int)kITEM.StoryKey ? UIShop.kNOTIFY.MoveToStoryKey : UIShop.kNOTIFY.SpecialPackage);
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILackItemPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UILackItemPopup>();
}
