/*
 * Asks the player to confirm the price of a call before it starts. UICallIncoming opens it through
 * Open, which fills it by UpdateUI; OnTouchOK then either sends the player to the mini shop or
 * starts the story, and OnTouchCancle returns to the ringing call.
 */
namespace Orvane.Game;

/// <summary>Before a call that costs story keys is answered.</summary>
public sealed class UICallIncomingAnswerPopup : SLayer
{
    const int kTEXT_INFO = 51207;

    [Bind] readonly Sprite m_SpriteOfCharacter = null!;
    [Bind] readonly Label m_LabelOfPayItem = null!, m_LabelOfPrice = null!, m_LabelOfInfo = null!;
    [Bind] readonly Color kCOLOR_ORIGIN_PRICE_TEXT, kCOLOR_NOT_REQUIRE_PRICE_TEXT;

    CallSeqData? m_CallData;
    bool m_IsCheat;

    public static void Open(CallSeqData call, bool isCheat)
    {
        GameManager.Instance.Push<UICallIncomingAnswerPopup>(popup => popup.UpdateUI(call, isCheat), Constants.kPREFAB_UI_CALL_INCOMING_POPUP);
        GameManager.Instance.Show<UICallIncomingAnswerPopup>();
    }

    public void UpdateUI(CallSeqData data, bool isCheat)
    {
        (m_CallData, m_IsCheat) = (data, isCheat);
        m_SpriteOfCharacter.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)data.CHAR_CODE);
        var pay = data.PAY ?? new PayData();
        m_LabelOfPayItem.Text = TextManager.Bundle(Constants.kTEXT_NEEDED, TextManager.Instance.GetBundleText(pay.ITEM_CODE));
        var held = DataManager.Instance.GetUserItemCount(pay.ITEM_CODE);
        m_LabelOfPrice.Text = $"{held}/{pay.QTY}";
        // Holding 2 of 3 shows "2/3" in kCOLOR_NOT_REQUIRE_PRICE_TEXT; holding 3 shows "3/3" in
        // the origin color.
        m_LabelOfPrice.Color = held < pay.QTY ? kCOLOR_NOT_REQUIRE_PRICE_TEXT : kCOLOR_ORIGIN_PRICE_TEXT;
        m_LabelOfInfo.Text = TextManager.Bundle(kTEXT_INFO, pay.QTY);
    }

    public void OnTouchOK()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_CallData is not { } call)
            return;

        if (!call.GetIsClearPayCondition(null))
        {
            // The popup stays open under the shop, and the callback redraws the held count and its
            // color. The player then presses OK again, which repeats the check.
            ShopManager.Instance.OpenMiniShopPopup(() => UpdateUI(call, m_IsCheat));
            return;
        }

        GameManager.Instance.Pop<UICallIncomingAnswerPopup>();
        // The ringing layer's countdown must end here, or it could still refuse a call that has
        // just been answered.
        GameManager.Instance.GetObject<UICallIncoming>()?.StopTimers();
        call.TYPE = kSTORY_TYPE.Call;
        // m_IsCheat is read after the popup was popped, so a DisposeObject that cleared it would
        // lose the value before this call.
        StoryManager.Instance.StartStoryWithoutBuyPopup(call.INDEX, kSTORY_TYPE.Call, isFree: false, m_IsCheat);
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICallIncomingAnswerPopup>();
    }
}
