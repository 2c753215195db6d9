/*
 * Shows one call as a pooled row with its read, locked and paid state. UpdateUI works out the
 * flags that OnTouch later relies on, so touching the row either starts the call or says which one
 * must be read first.
 */
namespace Orvane.Game;

/// <summary>A call of a wizard's list.</summary>
public sealed class UICallStorySlot : SObject
{
    [Bind] readonly Label m_LabelOfStoryName = null!, m_LabelOfStoryKey = null!;
    [Bind] readonly Node m_RootOfLock = null!, m_RootOfNewLabel = null!, m_RootOfPremium = null!, m_RootOfStoryKey = null!;
    [Bind] readonly Color kCOLOR_READ_NAME, kCOLOR_UNREAD_NAME;

    CallUserData? m_CallSeqData;
    bool m_IsRead, m_IsOpen;

    public bool IsRead => m_IsRead;

    public void UpdateUI(CallUserData? callData)
    {
        m_CallSeqData = callData;
        // A null entry leaves the row's look unchanged but makes it ignore touches.
        if (callData is null)
            return;

        var row = TableManager.Instance.GetCallSeqData(callData.INDEX);
        m_LabelOfStoryName.Text = TextManager.Instance.GetBundleText(callData.INDEX);
        m_IsRead = callData.LAST_READ_DT != 0;
        // Without a row or an IF condition nothing holds the call back, so it is open.
        m_IsOpen = row?.IF?.GetIsCanEnterStory(kSTORY_TYPE.Call) ?? true;
        m_RootOfLock.Active = !m_IsOpen;
        m_RootOfNewLabel.Active = m_IsOpen && !IsRead;
        // Open and unread gives the unread color; a locked call takes the read color even if it
        // was not heard.
        m_LabelOfStoryName.Color = m_IsOpen && !IsRead ? kCOLOR_UNREAD_NAME : kCOLOR_READ_NAME;
        var isPay = row?.GetIsPayStory() ?? false;
        m_RootOfPremium.Active = isPay;
        m_RootOfStoryKey.Active = isPay && !DataManager.Instance.GetIsCompletePayStory(callData.INDEX, kSTORY_TYPE.Call);
        m_LabelOfStoryKey.Text = $"{row?.PAY?.QTY ?? 0}";
    }

    public void OnTouch()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_CallSeqData is not { } call)
            return;

        if (m_IsOpen)
        {
            StoryManager.Instance.StartStory(call.INDEX, kSTORY_TYPE.Call, isFree: false, isCheat: false);
            return;
        }

        // Falls back to 0 when no previous call is known.
        CallSeqData.SayReadFirst(TableManager.Instance.GetCallSeqData(call.INDEX)?.IF?.PREV_INDEX ?? 0);
    }

    public override void DisposeObject()
    {
        (m_IsRead, m_CallSeqData) = (false, null);
        PoolManager.Instance.Push(this);
    }
}
