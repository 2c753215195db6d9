/*
 * Shows what a diary page, a talk or a call costs in story keys and passes the player's consent to
 * a callback. Open pushes the popup, and the three-argument UpdateUI stores the story type, the
 * callback and the table row that the parameterless UpdateUI draws from. The latter can be run
 * again on its own afterwards, as UIMiniShopPopup does when it closes, to redraw against the keys
 * now held. The escape key takes the same path as the cancel button.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>Asks before story keys open a diary page, a chat or a call. It buys nothing: its caller decides.</summary>
public sealed class UIBuyStoryPopup : SLayer
{
    const string kNAME_CALL_IMAGE = " Icon_call";
    const string kNAME_TALK_IMAGE = "Icon_Talk";
    const string kNAME_DIARY_IMAGE = "Icon_Diary";
    const int kNAME_CALL_INDEX = 51205;

    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Label m_LableOfStoryKeyQty = null!, m_LableOfDesc = null!, m_LabelOfTitle = null!;
    [Bind] Color kCOLOR_VALID_PAY = Color.Black, kCOLOR_NOVALID_PAY = new(1, 0, 0);
    [Bind] int kNAME_TALK_INDEX, kNAME_DIARY_INDEX;

    kSTORY_TYPE m_StoryType;
    BaseStorySeqData? m_StorySeqData;
    Action? m_OnClickOKCallback;

    public static void Open(int storyDataIndex, kSTORY_TYPE storyType, Action callback) => GameManager.Instance.Push<UIBuyStoryPopup>(popup =>
    {
        popup.UpdateUI(storyDataIndex, storyType, callback);
        popup.Show();
    }, Constants.kPREFAB_UI_COMMON_BUY_STORY_POPUP);

    public void UpdateUI(int storyDataIndex, kSTORY_TYPE storyType, Action? callback)
    {
        (m_StoryType, m_OnClickOKCallback) = (storyType, callback);
        m_StorySeqData = TableManager.Instance.GetStorySeqData(storyDataIndex, storyType);
        UpdateUI();
    }

    /// <summary>After keys were bought: the price colour follows what is held now.</summary>
    public void UpdateUI()
    {
        UpdateText();
        UpdateIcon();
    }

    void UpdateText()
    {
        // Without a table row, or without pay data in it, the price is null, which is drawn as a
        // quantity of 0 in the valid colour.
        var price = m_StorySeqData?.GetItemPayData();
        (int title, int desc) = m_StoryType switch
        {
            kSTORY_TYPE.Diary => (50437, kNAME_DIARY_INDEX),
            kSTORY_TYPE.Talk => (50680, kNAME_TALK_INDEX),
            kSTORY_TYPE.Call => (51208, kNAME_CALL_INDEX),
            _ => (0, 0),
        };
        if (price is null && title == 0)
        {
            m_LableOfStoryKeyQty.Text = "0";
            m_LableOfStoryKeyQty.Color = kCOLOR_VALID_PAY;
            return;
        }

        int qty = price?.QTY ?? 0;
        if (title != 0)
        {
            m_LabelOfTitle.Text = TextManager.Bundle(title);
            m_LableOfDesc.Text = TextManager.Bundle(desc, qty);
        }
        // The invariant culture groups digits the same way on any device: 1200 reads 1,200.
        m_LableOfStoryKeyQty.Text = qty.ToString("N0", CultureInfo.InvariantCulture);

        m_LableOfStoryKeyQty.Color = price is null || DataManager.Instance.GetUserItemCount(price.ITEM_CODE) >= 1 ? kCOLOR_VALID_PAY : kCOLOR_NOVALID_PAY;
    }

    void UpdateIcon()
    {
        var icon = m_StoryType switch
        {
            kSTORY_TYPE.Diary => kNAME_DIARY_IMAGE,
            kSTORY_TYPE.Talk => kNAME_TALK_IMAGE,
            kSTORY_TYPE.Call => kNAME_CALL_IMAGE,
            _ => null,
        };
        // A type outside the three gives null, and the sprite then keeps the image it has.
        if (icon is not null)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, icon);
    }

    public void OnTouchConfrim()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        // Nothing is popped here, so the popup stays open unless the callback closes it.
        m_OnClickOKCallback?.Invoke();
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBuyStoryPopup>();
    }

    public override void OnEscapeEvent() => OnTouchCancle();
}
