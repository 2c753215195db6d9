/*
 * Describes one item from its table row. Open pushes the popup and passes the item code to
 * UpdateUI, which shows either the card tile or the item tile and fills in the name and
 * description.
 */
namespace Orvane.Game;

/// <summary>The name and description of one item; cards and pieces show as a card tile.</summary>
public sealed class UIItemInfoPopup : SLayer
{
    [Bind] Label m_LabelOfItemName = null!, m_LabelOfItemInfo = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] UICardSlot m_CardSlot = null!;

    public static void Open(int itemCode) => GameManager.Instance.Push<UIItemInfoPopup>(popup =>
    {
        popup.UpdateUI(itemCode);
        popup.Show();
    }, Constants.kPERFAB_UI_COMMON_ITEM_INFO_POPUP);

    /// <summary>An item the table does not know closes the popup at once.</summary>
    public void UpdateUI(int itemCode)
    {
        if (TableManager.Instance.GetItemData(itemCode) is not { } row)
        {
            GameManager.Instance.Pop<UIItemInfoPopup>();
            return;
        }

        // One flag drives both tiles, so exactly one of them is visible. Pieces share the card
        // tile, and the second argument of UpdateShopUI tells them from whole cards.
        var isCard = row.TYPE is ItemData.kTYPE.Card or ItemData.kTYPE.CardCrack;
        m_CardSlot.Node.Active = isCard;
        m_ItemSlot.Node.Active = !isCard;
        if (isCard)
            m_CardSlot.UpdateShopUI(TableManager.Instance.GetCardData(itemCode), row.TYPE == ItemData.kTYPE.CardCrack);
        else
            m_ItemSlot.UpdateUI(itemCode, 1);
        m_LabelOfItemName.Text = row.GetItemName();
        m_LabelOfItemInfo.Text = row.GetDesc();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIItemInfoPopup>();
    }

    /// <summary>
    /// Goes through the button's handler so that escape plays the closing sound too.
    /// </summary>
    public override void OnEscapeEvent() => OnTouchClose();
}
