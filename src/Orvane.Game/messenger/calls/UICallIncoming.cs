/*
 * Runs the screen of an incoming call. Initialization schedules ring and vibration, silences other
 * sound and empties the top bar; UpdateUI then shows caller and price and, except for the tutorial
 * call, starts one countdown. The countdown ends in the same handlers as the buttons:
 * OnTouchOkCall for a forced call, OnTouchCancleCall for an ordinary one. Answering starts the
 * story or first opens UICallIncomingAnswerPopup, while refusing sends a request and closes the
 * layer in its callback.
 */
namespace Orvane.Game;

/// <summary>The ringing phone: answer or refuse. An ordinary call gives up after 20 s; a forced one is answered after 2 s.</summary>
public sealed class UICallIncoming : SLayer
{
    const int kCALL_INCOMING_TIME = 20, kCALL_SHORT_INCOMING_TIME = 2;
    const float kVIBRATION_INTERVAL = 1, kRING_FIRST = 0.5f, kRING_INTERVAL = 5;

    [Bind] readonly Layout m_GridOfButton = null!;
    [Bind] readonly Label m_LabelOfCharacter = null!, m_LabelOfStoryKey = null!, m_LabelOfStoryName = null!;
    [Bind] readonly Sprite m_SpriteOfCallIcon = null!;
    [Bind] readonly Node m_RootOfStoryKey = null!, m_RootOfCancle = null!;
    [Bind] readonly Label? m_LabelOfDebug;

    CallSeqData? m_CallData;
    int m_CallIndex;
    bool m_isForceCall, m_IsCheat;
    TimedCall? m_Answer, m_Refuse;

    static ConfigData Config => DataManager.Instance.ConfigData;

    public override void Initialization()
    {
        base.Initialization();
        NoticeManager.Instance.HidePushNotice();
        // With the setting off at this point nothing is scheduled. The two handlers check it again
        // on each tick, so switching it off during the call silences the phone.
        if (Config.VIBRATION)
        {
            Every(kVIBRATION_INTERVAL, kVIBRATION_INTERVAL, OnPlayVibration);
            // The ring sounds at about 0.5, 5.5, 10.5 and 15.5 s, so four times before an ordinary
            // call gives up at 20 s.
            Every(kRING_FIRST, kRING_INTERVAL, OnPlaySound);
        }

        var sound = SoundManager.Instance;
        sound.StopVoice();
        sound.StopBGM();
        sound.StopEffect();
        if (GameManager.Instance.GetObject<UITopBar>() is { } bar)
        {
            // The items have to be read before EmptyItem is sent, because the dispose callback
            // puts this list back. It looks the bar up again then, as the bar may be gone.
            var items = bar.GetCurrentItemList();
            SetDisposeCallback(() => GameManager.Instance.GetObject<UITopBar>()?.Initialization(items, true));
            bar.Notify(UITopBar.kNOTIFY.EmptyItem);
        }

        TutorialManager.Instance.Play(TutorialData.kTYPE.Flow1);
    }

    public void UpdateUI(int callIndex, bool isForceCall, bool isCheat)
    {
        // An unknown index leaves the view, the stored call and any running timer as they were.
        if (TableManager.Instance.GetCallSeqData(callIndex) is not { } call)
            return;

        (m_CallData, m_CallIndex, m_isForceCall) = (call, callIndex, isForceCall);
        m_SpriteOfCallIcon.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)call.CHAR_CODE);
        m_LabelOfCharacter.Text = VNTools.GetName(call.CHAR_CODE);
        m_LabelOfStoryName.Text = TextManager.Instance.GetBundleText(callIndex);
        // A missing PAY and a QTY of 0 both give price 0, which hides the key node and its label;
        // a QTY of 3 shows both with "3".
        var price = call.PAY is { QTY: > 0 } pay ? pay.QTY : 0;
        m_RootOfStoryKey.Active = m_LabelOfStoryKey.Node.Active = price > 0;
        m_LabelOfStoryKey.Text = $"{price}";
        // Stops the countdown of an earlier UpdateUI, so that two cannot run side by side.
        StopTimers();
        // The tutorial call gets no countdown and keeps its refuse button even when forced, so it
        // waits for the player.
        if (callIndex == Constants.kTUTORIAL_CALL_INDEX)
        {
            m_RootOfCancle.Active = true;
            m_GridOfButton.Reposition();
            return;
        }

        m_RootOfCancle.Active = !isForceCall;
        if (isForceCall)
            m_Answer = After(kCALL_SHORT_INCOMING_TIME, OnTouchOkCall);
        else
            m_Refuse = After(kCALL_INCOMING_TIME, OnTouchCancleCall);
        m_GridOfButton.Reposition();
        m_IsCheat = isCheat;
        m_LabelOfDebug?.Text = "";
    }

    /// <summary>Both timers stop once an answer is on its way, so the call starts once and is never also stored as refused.</summary>
    public void OnTouchOkCall()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        if (m_CallData is null)
            return;

        if (m_isForceCall)
        {
            StopTimers();
            StoryManager.Instance.StartStory(m_CallIndex, kSTORY_TYPE.Call, isFree: true, m_IsCheat);
        }
        else if (!DataManager.Instance.GetIsCompletePayStory(m_CallIndex, kSTORY_TYPE.Call))
        {
            // The refusal countdown goes on under this popup, and the popup's OK stops it. If the
            // time runs out first, the call is refused and DisposeObject pops the popup too.
            UICallIncomingAnswerPopup.Open(m_CallData, m_IsCheat);
        }
        else
        {
            StopTimers();
            StoryManager.Instance.StartStory(m_CallIndex, kSTORY_TYPE.Call, isFree: false, m_IsCheat);
        }
    }

    /// <summary>A refused call never rings again; it waits in the call log.</summary>
    public void OnTouchCancleCall()
    {
        SoundManager.Play(kSOUND.BUTTON_CANCEL);
        StopTimers();
        // Copied because DisposeObject resets the field and the callback pops this layer before it
        // needs the value.
        var isForceCall = m_isForceCall;
        NetworkManager.Instance.ReqRefuseCall(m_CallIndex, () =>
        {
            GameManager.Instance.Pop<UICallIncoming>();
            SoundManager.Instance.StopEffect();
            SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
            if (isForceCall)
                CallSeqData.ShowWhatTheCallCovered(isForceCall);
        });
    }

    /// <summary>The vibration setting also silences the ring tone. The phone keeps still under the mini shop and a message.</summary>
    public void OnPlayVibration()
    {
        var game = GameManager.Instance;
        if (Config.VIBRATION && !game.IsActive<UIMiniShopPopup>() && !game.IsActivePopup())
            UtilManager.Instance.Vibrator();
    }

    public void OnPlaySound()
    {
        if (Config.VIBRATION)
            SoundManager.Play(kSOUND.CALL_ALARM);
    }

    /// <summary>
    /// Pops the layers that can lie over the call, so none outlives it, and resets the flags for
    /// the next call.
    /// </summary>
    public override void DisposeObject()
    {
        base.DisposeObject();
        var game = GameManager.Instance;
        game.Pop<UIMiniShopPopup>();
        PopupManager.Instance.PopCurrentPopup();
        game.Pop<UICallIncomingAnswerPopup>();
        game.Pop<UIBuyCurrencyPopup>();
        (m_IsCheat, m_isForceCall) = (false, false);
        CancelCalls();
    }

    /// <summary>
    /// Empty fields are skipped and both end up null, so calling this repeatedly does no harm.
    /// </summary>
    public void StopTimers()
    {
        m_Answer?.Cancel();
        m_Refuse?.Cancel();
        (m_Answer, m_Refuse) = (null, null);
    }
}
