namespace Orvane.Game;

/// <summary>Decides whether a call rings: at the lobby's start, after a story episode, and when a forced one comes in.</summary>
public sealed class CallManager : SingletonGameObject<CallManager>
{
    readonly List<CallSeqData> m_ListOfReserveCall = [];

    /// <summary>The forced call waiting for the next story end: one at most.</summary>
    readonly Queue<int> m_QueueOfReservedCall = new();

    /// <summary>Birthday calls that may ring now.</summary>
    public IReadOnlyList<CallSeqData> ListReserverCall => m_ListOfReserveCall;

    static DataManager Data => DataManager.Instance;

    /// <summary>At the lobby's start: the first ordinary call that may ring, else a birthday call, else the callback.</summary>
    public void PlayIncomingCall(Action? failCallback)
    {
        var candidates = Data.GetCurrentObtainStoryList<CallSeqData>(kSTORY_TYPE.Call, false) ?? [];
        StartIncomingCall([.. candidates.OrderBy(row => row.INDEX)], failCallback, false);
    }

    /// <summary>Rings a call as a forced one, when it may ring. The answer tells a story's end whether to go on by itself.</summary>
    public bool PlayIncomingCall(int callIndex)
    {
        if (TableManager.Instance.GetCallSeqList().Find(row => row.INDEX == callIndex && GetIsValidateIncoming(row)) is not { } call)
            return false;

        Ring(call, isForceCall: true, isCheat: false, withNotice: call.GetIsCanCallIncoming());
        return true;
    }

    /// <summary>
    /// After a story episode: true whenever a forced call was waiting, even one that no longer qualifies. When nothing rings, the story's
    /// own continuation runs, so that the player is never left on an empty screen.
    /// </summary>
    public bool PlayReservedForceCall(Action? onNextPlayCallback)
    {
        if (!m_QueueOfReservedCall.TryDequeue(out var index))
        {
            onNextPlayCallback?.Invoke();
            return false;
        }

        var rang = PlayIncomingCall(index);
        m_QueueOfReservedCall.Clear();
        if (!rang)
            onNextPlayCallback?.Invoke();
        return true;
    }

    /// <summary>Holds a newly obtained forced call for the next story end, in place of any earlier one: only the last may wait.</summary>
    public bool ReserveForceCall(int callIndex)
    {
        m_QueueOfReservedCall.Clear();
        if (!Data.GetIsUnreadStoryData(callIndex, kSTORY_TYPE.Call) || TableManager.Instance.GetCallSeqData(callIndex) is not { FORCE: true })
            return false;

        m_QueueOfReservedCall.Enqueue(callIndex);
        return true;
    }

    public void StartIncomingCall(List<CallSeqData> callSeqList, Action? failCallback, bool isForceCall)
    {
        if (callSeqList.Find(row => row.IF?.TYPE != kSTORY_IF_TYPE.UserBirthDay && GetIsValidateIncoming(row)) is { } call)
        {
            Ring(call, isForceCall, isCheat: false, withNotice: call.GetIsCanCallIncoming());
            return;
        }

        ReserveCallTime();
        PlayReservedCall(failCallback);
    }

    public void ReserveCallTime()
    {
        m_ListOfReserveCall.Clear();
        foreach (var entry in Data.UserCallDataList.Where(entry => entry.GetIsCanIncoming()))
        {
            if (TableManager.Instance.GetCallSeqData(entry.INDEX) is { IF.TYPE: kSTORY_IF_TYPE.UserBirthDay } row)
                m_ListOfReserveCall.Add(row);
        }
    }

    public void PlayReservedCall(Action? failCallback)
    {
        if (m_ListOfReserveCall.Find(row => (row.IF?.GetIsOpenTime() ?? true) && GetIsValidateIncoming(row)) is { } call)
            Ring(call, isForceCall: false, isCheat: false, withNotice: false);
        else
            failCallback?.Invoke();
    }

    public static bool GetIsValidateIncoming(CallSeqData? row)
    {
        if (row is null)
            return false;

        // During the first tutorial flow its own call always rings.
        if (TutorialManager.IsFirstFlow && row.INDEX == Constants.kTUTORIAL_CALL_INDEX)
            return true;
        return Data.GetIsCanIncomingCall(row.INDEX);
    }

    /// <summary>For the developer menu: rings a row without asking.</summary>
    public void PlayIncomingCheatCall(int index, Action? failCallback) =>
        StartIncomingCheatCall(TableManager.Instance.GetCallSeqData(index) is { } row ? [row] : [], failCallback, false);

    public void StartIncomingCheatCall(List<CallSeqData> callSeqList, Action? failCallback, bool isForceCall)
    {
        if (callSeqList is [{ } first, ..])
        {
            Ring(first, isForceCall, isCheat: true, withNotice: true);
            return;
        }

        ReserveCallTime();
        PlayReservedCall(failCallback);
    }

    /// <summary>Stores that it rang; the phone shows once that is stored.</summary>
    static void Ring(CallSeqData call, bool isForceCall, bool isCheat, bool withNotice)
    {
        if (withNotice)
            NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewCall, Json.Key(call.INDEX));

        NetworkManager.Instance.ReqIncomingCall(call.INDEX, () =>
        {
            // The ringing screen sets its own dispose action (the top bar comes back), which the dispose form would replace.
            GameManager.Instance.Push<UICallIncoming>(_ => { }, Constants.kPREFAB_UI_CALL_INCOMING);
            if (GameManager.Instance.GetObject<UICallIncoming>() is not { } phone)
                return;

            NoticeManager.Instance.HidePushNotice();
            phone.UpdateUI(call.INDEX, isForceCall, isCheat);
            phone.Show();
        });
    }
}
