/*
 * Shows one chat as open or locked and decides what a touch on it does. UpdateUI works out the
 * state from user data and collects the failed conditions in m_ListOfFailOpenTalkIfData.
 * OnTouchSlot runs UpdateUI again, then starts the chat, explains the first failed condition
 * through Explain and Toast, or leads to payment. DisposeObject clears that state before the slot
 * returns to the pool.
 */
namespace Orvane.Game;

/// <summary>One chat of the list. A locked one says what it waits for.</summary>
public sealed class UITalkBoxSlot : SObject
{
    const int kTEXT_NEED_STEP = 51800, kTEXT_NEED_TALK = 51801, kTEXT_NEED_FAVOR = 51802, kTEXT_NEED_BIRTHDAY = 51803, kTEXT_NEED_LEVEL = 51804;
    const int kTEXT_NEED_DAYS = 51805, kTEXT_NEED_DATE = 51806, kTEXT_NEED_NORMAL_STEP = 51807, kTEXT_NEED_HARD_STEP = 51808;

    [Bind] readonly Label m_LabelOfTitle = null!, m_LabelOfStoryKey = null!;
    [Bind] readonly Node m_RootOfStoryKey = null!, m_RootOfPremium = null!, m_RootOfLock = null!, m_RootOfLockBG = null!, m_RootOfCheck = null!, m_RootOfCondition = null!;
    [Bind] readonly Color kCOLOR_OPEN_TEXT, kCOLOR_LOCK_TEXT;

    /// <summary>
    /// Refilled by each UpdateUI. Only its first entry is used, both for the condition mark and for
    /// the message on touch.
    /// </summary>
    readonly List<StorySeqIfData> m_ListOfFailOpenTalkIfData = [];
    TalkSeqData? m_TalkData;
    bool m_IsOpen;

    public bool IsOpen => m_IsOpen;

    static DataManager Data => DataManager.Instance;

    public void UpdateUI(TalkSeqData talkData)
    {
        m_TalkData = talkData;
        m_ListOfFailOpenTalkIfData.Clear();
        // A chat the user already has skips the condition check, so the list of failures stays
        // empty for it.
        var isOpen = Data.GetUserHasStory(talkData.INDEX, kSTORY_TYPE.Talk) || Data.GetIsOpenStorySeqCondition(talkData.INDEX, kSTORY_TYPE.Talk, m_ListOfFailOpenTalkIfData);
        // The mark appears only when the first failure is another chat's progress; other kinds of
        // failure are told on touch alone.
        m_RootOfCondition.Active = !isOpen && m_ListOfFailOpenTalkIfData.FirstOrDefault()?.TYPE == kSTORY_IF_TYPE.TalkProgress;
        var (isPay, isPaid) = (talkData.GetIsPayStory(), Data.GetIsCompletePayStory(talkData.INDEX, kSTORY_TYPE.Talk));
        m_RootOfPremium.Active = isPay;
        m_RootOfStoryKey.Active = isPay && !isPaid;
        // A chat without PAY gets "0" here, but the label matters only while the key mark above is
        // active.
        m_LabelOfStoryKey.Text = $"{talkData.PAY?.QTY ?? 0}";
        // All three must hold. isPaid is required whether or not the chat is a pay story, so a
        // free chat opens only if GetIsCompletePayStory is true for it too.
        m_IsOpen = isOpen && isPaid && Data.GetIsCanEnterTalk(talkData.INDEX);
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(talkData.INDEX);
        m_LabelOfTitle.Color = m_IsOpen ? kCOLOR_OPEN_TEXT : kCOLOR_LOCK_TEXT;
        m_RootOfCheck.Active = m_IsOpen;
        m_RootOfLock.Active = m_RootOfLockBG.Active = !m_IsOpen;
    }

    public void OnTouchSlot()
    {
        // A slot that was never filled, or has been disposed, has no chat and ignores the touch.
        if (m_TalkData is not { } talk)
            return;

        // Conditions may have changed since the list was built, and the branches below read both
        // m_IsOpen and the failures that this call renews.
        UpdateUI(talk);
        // The order of the branches decides which obstacle is told first: a failed condition, then
        // an earlier chat, then payment. A chat already paid for that is still closed here does
        // nothing. When the pay condition is not met the mini shop opens; otherwise the purchase
        // is offered, with starting the chat as its callback.
        if (m_IsOpen)
            TalkManager.Instance.StartTalk(talk.INDEX);
        else if (m_ListOfFailOpenTalkIfData.FirstOrDefault() is { } failed)
            Explain(failed, talk);
        else if (!Data.GetIsCanEnterTalk(talk.INDEX))
            UIToast.Say(TextManager.Bundle(kTEXT_NEED_TALK, TextManager.Instance.GetBundleText(talk.IF?.PREV_INDEX ?? 0)));
        else if (Data.GetIsCompletePayStory(talk.INDEX, kSTORY_TYPE.Talk))
            return;
        else if (!talk.GetIsClearPayCondition(null))
            ShopManager.Instance.OpenMiniShopPopup(talk.OnBuySuccessMiniShopItem);
        else
            EpisodePurchase.Offer(talk, kSTORY_TYPE.Talk, () => TalkManager.Instance.StartTalk(talk.INDEX));
    }

    /// <summary>
    /// The instance is reused, so its chat, open state and failures are cleared before it goes back
    /// to the pool.
    /// </summary>
    public override void DisposeObject()
    {
        (m_IsOpen, m_TalkData) = (false, null);
        m_ListOfFailOpenTalkIfData.Clear();
        PoolManager.Instance.Push(this);
    }

    static void Explain(StorySeqIfData failed, TalkSeqData talk)
    {
        var user = Data.UserData;
        // A condition type without a case here gives no message and no sound.
        switch (failed.TYPE)
        {
            case kSTORY_IF_TYPE.When:
                Toast(kTEXT_NEED_DATE, failed.MONTH, failed.DAY);
                break;
            case kSTORY_IF_TYPE.UserBirthDay:
                Toast(kTEXT_NEED_BIRTHDAY, user.NAME ?? "");
                break;
            case kSTORY_IF_TYPE.CharacterFavorLevel:
                Toast(kTEXT_NEED_FAVOR, failed.QTY);
                break;
            case kSTORY_IF_TYPE.UserLevel:
                Toast(kTEXT_NEED_LEVEL, failed.QTY);
                break;
            case kSTORY_IF_TYPE.StoryProgress:
                var step = TableManager.Instance.GetStepData(failed.INDEX);
                // A null step matches neither pattern and falls to the last branch, which names
                // the step by its text. Otherwise floor 3, order 5 is shown as "3-5", with a
                // separate text for hard steps.
                if (step?.TYPE is StageStepData.kTYPE.Start or StageStepData.kTYPE.Story or StageStepData.kTYPE.Battle or StageStepData.kTYPE.BattleBoss)
                    Toast(kTEXT_NEED_NORMAL_STEP, $"{step.FLOOR}-{step.ORDER}");
                else if (step?.TYPE is StageStepData.kTYPE.HardBattle or StageStepData.kTYPE.HardBattleBoss or StageStepData.kTYPE.HardStory)
                    Toast(kTEXT_NEED_HARD_STEP, $"{step.FLOOR}-{step.ORDER}");
                else
                    Toast(kTEXT_NEED_STEP, TextManager.Instance.GetBundleText(failed.INDEX));
                break;
            case kSTORY_IF_TYPE.Daily:
                // Tells the days still missing: a condition of 7 with 4 connected days says 3.
                Toast(kTEXT_NEED_DAYS, failed.QTY - user.CONNECT_DAY);
                break;
            // Card conditions open a popup for the card in place of a toast, so the refusal sound
            // in Toast is not played for them.
            case kSTORY_IF_TYPE.HasCard or kSTORY_IF_TYPE.CardLevel or kSTORY_IF_TYPE.GetMilkyway:
                UICardOpenPopup.Open(failed.INDEX, talk.INDEX, UICardOpenPopup.kTYPE.Talk);
                break;
            case kSTORY_IF_TYPE.TalkProgress:
                Toast(kTEXT_NEED_TALK, TextManager.Instance.GetBundleText(failed.INDEX));
                break;
        }
    }

    /// <summary>What a condition that keeps the chat closed says, with the refusal sound.</summary>
    static void Toast(int code, params object[] values)
    {
        SoundManager.Play(kSOUND.BUTTON_CANCEL);
        UIToast.Say(TextManager.Bundle(code, values));
    }
}
