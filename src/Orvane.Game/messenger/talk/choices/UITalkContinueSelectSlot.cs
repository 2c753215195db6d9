/*
 * Draws one choice of the continue popup and runs its callback when the hold completes. A null
 * chat makes it the exit choice; otherwise it names the chat. The popup fills it through the
 * two-argument UpdateUI and sets OnCompletePress; DisposeObject drops that callback, so it has to
 * be set again before the slot is reused.
 */
namespace Orvane.Game;

/// <summary>A held choice of the continue popup, with the price of the next chat when it still has to be paid for.</summary>
public sealed class UITalkContinueSelectSlot : UISelectSlot
{
    const int kTEXT_CONTINUE = 50720, kTEXT_EXIT = 50718;

    /// <summary>The price in black when the player holds the keys, in red when not.</summary>
    static readonly Color kCOLOR_VALID_KEY = new(0, 0, 0, 1), kCOLOR_INVALID_KEY = new(1, 0, 0, 1);

    Action? m_OnCompletePress;

    public Action? OnCompletePress
    {
        set => m_OnCompletePress = value;
    }

    public void UpdateUI(kSTATE state, TalkSeqData? nextStoryData)
    {
        UpdateUI(state);
        // False for the exit choice, for a chat without a price and for one already paid for, and
        // the price is hidden in all three cases.
        var isUnpaid = nextStoryData is { } next && next.GetIsPayStory() && !DataManager.Instance.GetIsCompletePayStory(next.INDEX, kSTORY_TYPE.Talk);
        m_RootOfPay?.Active = isUnpaid;
        if (isUnpaid)
        {
            m_LabelOfPay?.Text = $"{nextStoryData!.GetItemPayData()?.QTY ?? 0}";
            m_LabelOfPay?.Color = nextStoryData!.GetIsClearPayCondition(null) ? kCOLOR_VALID_KEY : kCOLOR_INVALID_KEY;
        }

        m_LabelOfText.Text = nextStoryData is null
            ? TextManager.Bundle(kTEXT_EXIT)
            : TextManager.Bundle(kTEXT_CONTINUE, TextManager.Instance.GetBundleText(nextStoryData.INDEX));
    }

    public override void UpdateUI(kSTATE state)
    {
        // Registers this one-argument form, so a redraw through the callback changes the state but
        // leaves the price and text as they were.
        m_OnUpdateSlotCallback = UpdateUI;
        IsCanTouch = true;
        Show();
        m_SlotState = state;
        Node.Size = kSIZE_NORMAL_SELECT;
        m_RootOfScript.Active = true;
        m_IsProcess = state == kSTATE.Selected;
        m_TransOfNormalSlot.Active = true;
        m_TransOfSelectSlot.Active = m_IsProcess;
        // Selected blocks the other choice and any other state frees it. Outside the popup there
        // is no owner and nothing is told.
        Owner?.BlockTouchOtherSlot(this, m_IsProcess);
    }

    UITalkContinueSelect? Owner => Node.GetInParents<UITalkContinueSelect>();

    public override void DisposeObject()
    {
        m_IsProcessComplete = false;
        (m_Data, m_OnUpdateSlotCallback, m_OnCompletePress) = (null, null, null);
        Hide();
    }

    protected override void OnPressComplete()
    {
        // Cleared before the callback runs, because the callback may redraw this slot or pop the
        // whole popup.
        m_IsProcessComplete = false;
        m_OnCompletePress?.Invoke();
    }
}
