namespace Orvane.Game;

/// <summary>
/// Plays chats in the messenger. A chat is stored as cleared when it starts; its lines then come one by one, each bubble taking its own
/// time to type and to sit, and nothing the player taps moves it on. Replies are held to be sent.
/// </summary>
public sealed partial class TalkManager : VNScriptManager<TalkManager>
{
    public const float kSPEED_TALK_ONE = 1, kSPEED_TALK_TWO = 3, kSPEED_TALK_THREE = 6;

    const string kSCRIPT_DIRECTORY = "Scripts/{0}";
    public const string kEND_MARK = "End";
    const float kLIKE_POPUP_HOLD = 1;

    List<VNSelectData> m_ListOfSelect = [];
    kAUTO m_PrevAuto = kAUTO.Fast;
    bool m_IsPlayStory;

    /// <summary>The forced chat waiting for the next occasion: one at most.</summary>
    readonly Queue<int> m_QueueOfReservedTalk = new();

    /// <summary>0 lists every room; otherwise the chat whose room alone is listed, and which holds the screen until it ends.</summary>
    public int OnlyShowPlayingTalkSlotIndex { get; set; }

    public TalkSeqData? PlayingTalk => m_PlayingStory as TalkSeqData;

    public bool IsPlayingStory => m_IsPlayStory;

    public UITalkScript? LastAddScript => Screen?.LastInsertTalkScript;

    public VNScriptData? LastAddScriptData => LastAddScript?.ScriptData;

    /// <summary>The speed of the bubbles' timers at the current auto-play.</summary>
    public float TalkSpeed => m_Auto switch { kAUTO.Fast3x => kSPEED_TALK_THREE, kAUTO.Fast2x => kSPEED_TALK_TWO, _ => kSPEED_TALK_ONE };

    static UITalk? Screen => GameManager.Instance.TryGetObject<UITalk>(out var screen) && screen.Exists ? screen : null;

    static GameManager Game => GameManager.Instance;

    /// <summary>Once after signing in, when the packs and tables are loaded.</summary>
    public void Initialization(bool isUseBundle)
    {
        var path = string.Format(kSCRIPT_DIRECTORY, "SELECT");
        m_ListOfSelect = isUseBundle ? UtilManager.Instance.ParseToBundleJson<VNSelectData>(kBUNDLE.Scripts, path) : UtilManager.Instance.ParseToResourceJson<VNSelectData>(path);
        OnSelectEvent<UITalkSelect>(Constants.kPREFAB_UI_TALK_SELECT, m_ListOfSelect);
        OnChattingEvent<UIBaseTalk>(Constants.kPREFAB_UI_TALK_TALK_BASE);
        m_IsPlayStory = false;
        Hide();
    }

    public List<VNSelectData> GetGroupCodeSelectDataList(int groupCode) => m_ListOfSelect.FindAll(row => row.GROUP_CODE == groupCode);

    /// <summary>The replies of every chat, as a test gives them without the packs.</summary>
    internal void UseSelectData(List<VNSelectData> rows) => m_ListOfSelect = rows;

    /// <summary>What a tap on a room opens: its history, and the chat when it has not been cleared.</summary>
    public void StartMainTalk(int talkSeqIndex, bool isUpdateScroll = false)
    {
        if (Tables.GetTalkSeqData(talkSeqIndex) is not { } talk)
            return;

        if (talk.GetIsPayStory() && !Data.GetIsCompletePayStory(talkSeqIndex, kSTORY_TYPE.Talk))
        {
            Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
            ShowPrevStoryScript(talkSeqIndex);
            CheckContinueTalk(talkSeqIndex);
            return;
        }

        if (!Data.GetIsCanEnterTalk(talkSeqIndex))
        {
            Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
            ShowPrevStoryScript(talkSeqIndex);
            return;
        }

        RequestStart(talk, onlyKeyOpensShop: true, (before, wasCleared) =>
        {
            m_PlayingStory = talk;
            Game.Pop<UITalkBoxPopup>();
            Game.Pop<UIMenu>();
            Screen?.SelectTalkSlot(talk.GroupCode);
            ShowFavorUI(before.FAVOR, before.LEVEL, before.ACCUMULATE_FAVOR, wasCleared);
            Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
            ShowPrevTalkStory(talk, wasCleared);
            if (!wasCleared)
                PlayTalk(talkSeqIndex);
            else if (Tables.GetEpisodeDataList(talkSeqIndex, kSTORY_TYPE.Talk) is [var first, ..])
                ShowIdleRoom(talk, first);
            Screen?.UpdateSelectedTitle(talkSeqIndex);
        });
    }

    /// <summary>Plays a chat from its first line, cleared or not, without the room's history.</summary>
    public void StartTalk(int talkSeqIndex)
    {
        if (Tables.GetTalkSeqData(talkSeqIndex) is not { } talk)
            return;

        RequestStart(talk, onlyKeyOpensShop: false, (before, wasCleared) =>
        {
            m_PlayingStory = talk;
            Game.Pop<UITalkBoxPopup>();
            Game.Pop<UIBuyStoryPopup>();
            Game.Pop<UITalkContinueSelect>();
            ShowFavorUI(before.FAVOR, before.LEVEL, before.ACCUMULATE_FAVOR, wasCleared);
            Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
            Screen?.SelectTalkSlot(talk.GroupCode);
            if (talk.GetIsSpy())
                Screen?.InsertSpyScript();
            PlayTalk(talkSeqIndex);
            Screen?.UpdateSelectedTitle(talkSeqIndex);
        });
    }

    /// <summary>Plays the chat below the bubbles already shown.</summary>
    public void ContinueTalk(int talkSeqIndex)
    {
        if (Tables.GetTalkSeqData(talkSeqIndex) is not { } talk)
            return;

        RequestStart(talk, onlyKeyOpensShop: false, (before, wasCleared) =>
        {
            Game.Pop<UIBuyStoryPopup>();
            Game.Pop<UITalkContinueSelect>();
            Game.Pop<UIBuyCurrencyPopup>();
            Game.Pop<UITalkBoxPopup>();
            Game.Notify<UITalk>(UITalk.kNOTIFY.ExitSelectingUI);
            ShowFavorUI(before.FAVOR, before.LEVEL, before.ACCUMULATE_FAVOR, wasCleared, talk);
            Screen?.SelectTalkSlot(talk.GroupCode);
            PlayTalk(talkSeqIndex);
            BackToCachingAuto();
            Screen?.UpdateSelectedTitle(talkSeqIndex);
        });
    }

    /// <summary>Goes on with the chat after this one when it is open, else with this one; through the buy popup when it is not paid for.</summary>
    public void CheckContinueTalk(int talkSeqIndex)
    {
        if (Tables.GetTalkSeqData(talkSeqIndex) is not { } talk)
        {
            Game.Pop<UITalkContinueSelect>();
            return;
        }

        var next = talk.GetNextTalk();
        if (next is null || !next.GetIsOpenCondition((List<StorySeqIfData>?)null) || !Data.GetIsCanEnterTalk(next.INDEX))
            next = talk;

        if (!next.GetIsPayStory() || Data.GetIsCompletePayStory(next.INDEX, kSTORY_TYPE.Talk))
            ContinueTalk(next.INDEX);
        else
            EpisodePurchase.Offer(next, kSTORY_TYPE.Talk, () => ContinueTalk(next.INDEX), () => Game.Notify<UITalk>(UITalk.kNOTIFY.ExitSelectingUI));
    }

    /// <summary>Opens the messenger, when it is closed, and plays the chat there.</summary>
    public void ForceToPlayTalk(int talkSeqIndex, bool isCheat, bool isOnlyShowTalkGroup)
    {
        if (Screen is null)
        {
            if (Tables.GetTalkSeqData(talkSeqIndex) is null)
                return;
            OpenScreen(isOnlyShowTalkGroup ? talkSeqIndex : 0, null);
        }

        if (isCheat)
            StartCheatTalk(talkSeqIndex);
        else
            StartMainTalk(talkSeqIndex);
    }

    /// <summary>For the developer menu: plays a chat from its start, stored without its price.</summary>
    public void StartCheatTalk(int talkSeqIndex)
    {
        var talk = Tables.GetTalkSeqData(talkSeqIndex);
        NetworkManager.Instance.ReqStartCheatTalk(talk, () =>
        {
            m_PlayingStory = talk;
            Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
            Game.Notify<UITalk>(UITalk.kNOTIFY.StartTalkUI);
            Screen?.SelectTalkSlot(talk!.GroupCode);
            if (talk!.GetIsSpy())
                Screen?.InsertSpyScript();
            PlayTalk(talkSeqIndex);
        });
    }

    /// <summary>For a notice of a new chat: the room's next chat, else its newest.</summary>
    public void ForceToPlayTalkByGroupCode(int talkGroupIndex, bool isCheat, bool isOnlyShowTalkGroup)
    {
        if ((Data.GetUnClearOldTalkData(talkGroupIndex) ?? Data.GetNewerTalkData(talkGroupIndex)) is { } talk)
            ForceToPlayTalk(talk.INDEX, isCheat, isOnlyShowTalkGroup);
    }

    /// <summary>After a main-story episode opened a forced chat: that room alone, until the chat ends.</summary>
    public void ForceToPlayStoryTalk(int talkSeqIndex)
    {
        if (Screen is null)
        {
            if (Tables.GetTalkSeqData(talkSeqIndex) is null)
                return;
            OpenScreen(talkSeqIndex, () => Data.CheckShowInterstitial(null));
        }

        StartTalk(talkSeqIndex);
    }

    /// <summary>Holds a newly opened forced chat for the next occasion, in place of any earlier one: only the last may wait.</summary>
    public bool ReserveForceTalk(int talkIndex)
    {
        m_QueueOfReservedTalk.Clear();
        if (!Data.GetIsUnreadStoryData(talkIndex, kSTORY_TYPE.Talk) || Tables.GetTalkSeqData(talkIndex) is not { FORCE: true })
            return false;

        m_QueueOfReservedTalk.Enqueue(talkIndex);
        return true;
    }

    /// <summary>False when nothing is reserved.</summary>
    public bool PlayReservedForceTalk(bool isCheat)
    {
        if (!m_QueueOfReservedTalk.TryDequeue(out var index))
            return false;

        ForceToPlayTalk(index, isCheat, true);
        m_QueueOfReservedTalk.Clear();
        return true;
    }

    /// <summary>Stops wherever the chat is. Nothing is sent: the chat was stored when it started.</summary>
    public void EndTalk()
    {
        m_Chatting?.UpdateEndCallback(null);
        m_Chatting?.EnableDirection = false;
        Screen?.DropRunningScript();
        Game.Notify<UITalk>(UITalk.kNOTIFY.ExitSelectingUI);
        Game.Pop<UITalkOption>();
        m_IsPlayStory = false;
        DisposeState();
        Hide();
    }

    /// <summary>The player's typing bubble while the replies are up.</summary>
    public void InsertWritingScript()
    {
        var line = TryGetStoryData(m_Index + 1, out var next) ? next.SCRIPT : new VNScriptData { NAME_CODE = Constants.kUSER };
        line.POSITION = VNScriptData.kPOSITION.Right;
        Screen?.InsertWritingDummyScript(line);
    }

    public void BackToCachingAuto() => Auto = m_PrevAuto == kAUTO.None ? kAUTO.Fast : m_PrevAuto;

    public void OnHide()
    {
        Game.Notify<UITalkOption>(UIStoryOption.kNOTIFY.OnHideMode);
        m_PrevAuto = m_Auto;
        Auto = kAUTO.None;
    }

    public void OffHide()
    {
        Game.Show<UITalkOption>();
        Game.Notify<UITalkOption>(UIStoryOption.kNOTIFY.OffHideMode);
        Auto = m_PrevAuto;
    }

    public void CheckShowContinuePopup(int talkSeqIndex)
    {
        if (Tables.GetNextTalkStory(talkSeqIndex) is null)
            return;

        Game.Notify<UITalk>(UITalk.kNOTIFY.SelectingUI);
        UITalkContinueSelect.Open();
    }

    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp)
    {
        m_PrevAuto = m_Auto;
        Auto = kAUTO.None;
        Game.Notify<UITalk>(UITalk.kNOTIFY.UpdateAllScriptToOld);
        EndTalk();
        Game.Notify<UITalk>(UITalk.kNOTIFY.CompleteTalkUI);
        if (PlayingTalk is not { } talk || !talk.GetIsPayStory())
            return;

        if (talk.GetNextTalk() is { } next && next.GetIsOpenCondition((List<StorySeqIfData>?)null) && Data.GetIsCanEnterTalk(next.INDEX))
        {
            Game.Notify<UITalk>(UITalk.kNOTIFY.SelectingUI);
            UITalkContinueSelect.Open();
        }
    }

    public override void UpdateApplicationFocus(bool active) { }

    protected override void UpdateToNext() { }

    public override void PlayBGM(VNSoundData data) { }

    public override void PlayEffect(VNSoundData data)
    {
        if (data.SFX == "1")
            SoundManager.Instance.StopEffect();
        else if (data.SFX == "")
            return;
        else if (VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
            SoundManager.Instance.PlayEffect(ResourceManager.Instance.LoadResource<AudioClip>("Sounds/SFX/" + data.SFX));
        else
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, data.SFX);
    }

    /// <summary>True while anything covers the chat: then it neither moves on nor lets bubbles finish.</summary>
    public override bool OnTouchIgnore() =>
        Game.IsActive<UITutorial>() || Screen is not { Node.Active: true }
        || Game.IsActive<UIShop>() || Game.IsActive<UIBuyStoryPopup>() || Game.IsActive<UITalkContinueSelect>() || Game.IsActive<UITalkBoxPopup>()
        || Game.IsActive<UITalkSelect>() || Game.IsActive<UIStoryVolumePopup>() || Game.IsActive<UINetworkProgress>()
        || Game.IsActive<UIConfigPopup>() || Game.IsActive<UIFade>() || Game.IsActivePopup();

    public override string GetText(VNScriptData data) => data.GetText();

    public override void Skip()
    {
        SoundManager.Instance.StopEffect();
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        FinishEpisode(m_EscapeType, true);
    }

    /// <summary>After a reply: the typing bubble gives way to the player's line. A reply that leads nowhere ends the chat.</summary>
    public override bool MoveToSelect(int currentIndex, int nextIndex)
    {
        Game.Notify<UITalk>(UITalk.kNOTIFY.ExitSelectingUI);
        if (!TryGetStoryData(nextIndex, out var next))
        {
            FinishEpisode(m_EscapeType, false);
            return false;
        }

        if (Screen?.LastInsertTalkScript is not null)
        {
            Screen.DeleteLastScript();
            next.SCRIPT.POSITION = VNScriptData.kPOSITION.Right;
        }

        base.MoveToSelect(currentIndex, nextIndex);
        return true;
    }

    protected override bool OnEscape()
    {
        if (!base.OnEscape())
            return false;

        Screen?.InsertDescScript(kEND_MARK);
        return true;
    }

    protected override void OnChangedAuto()
    {
        Game.Notify<UITalkOption>(UIStoryOption.kNOTIFY.ChangeAuto);
        Game.Notify<UITalk>(UITalk.kNOTIFY.UpdateTalkScriptSpeed);
    }

    /// <summary>Chats never move on at a tap or a drag.</summary>
    protected override void OnUpdate() { }

    /// <summary>One line each time the last bubble has finished.</summary>
    protected override void OnLateUpdate()
    {
        if (!IsTalking || OnTouchIgnore() || IsEnableDirection())
            return;

        if (!MoveToNext(false) && m_Auto != kAUTO.None)
            FinishEpisode(m_EscapeType, false);
    }

    static TableManager Tables => TableManager.Instance;

    static DataManager Data => DataManager.Instance;

    static void OpenScreen(int onlyShowIndex, Action? closeAction)
    {
        Game.Push<UITalk>(Constants.kPREFAB_UI_TALK_TALKUI, closeAction);
        Instance.OnlyShowPlayingTalkSlotIndex = onlyShowIndex;
        Game.Show<UITalk>();
    }

    /// <summary>Stores the start, remembering the favor before it and whether the chat had been cleared.</summary>
    void RequestStart(TalkSeqData talk, bool onlyKeyOpensShop, Action<UserCharacterData, bool> onStarted)
    {
        var before = Data.GetUserCharacterData(talk.CHAR_CODE) is { } record
            ? new UserCharacterData { CODE = record.CODE, FAVOR = record.FAVOR, LEVEL = record.LEVEL, ACCUMULATE_FAVOR = record.ACCUMULATE_FAVOR }
            : new UserCharacterData();
        var wasCleared = Data.GetIsClearStory(talk.INDEX, kSTORY_TYPE.Talk);
        List<PayData> unpaid = [];
        NetworkManager.Instance.ReqStartStory(talk, kSTORY_TYPE.Talk, !talk.GetIsPayStory(), unpaid, () => onStarted(before, wasCleared), () =>
        {
            if (!onlyKeyOpensShop || unpaid.Exists(pay => pay.ITEM_CODE == (int)kITEM.StoryKey))
                ShopManager.Instance.OpenMiniShopPopup(talk.OnBuySuccessMiniShopItem);
        });
    }

    void ShowPrevStoryScript(int talkSeqIndex)
    {
        if (Tables.GetTalkSeqData(talkSeqIndex) is not { } talk)
            return;

        m_PlayingStory = talk;
        Game.Pop<UITalkBoxPopup>();
        Screen?.SelectTalkSlot(talk.GroupCode);
        ShowPrevTalkStory(talk, true);
        if (Tables.GetEpisodeDataList(talkSeqIndex, kSTORY_TYPE.Talk) is [var first, ..])
            ShowIdleRoom(talk, first);
        Screen?.UpdateSelectedTitle(talkSeqIndex);
    }

    void ShowPrevTalkStory(TalkSeqData talk, bool isShowBeforeScript)
    {
        Game.Notify<UITalk>(UITalk.kNOTIFY.DisposeAllTalkScript);
        if (talk.GetIsSpy())
            Screen?.InsertSpyScript();
        Screen?.InsertBeforeReadTalkScript(talk, isShowBeforeScript);
    }

    static void ShowIdleRoom(TalkSeqData talk, VNStoryData first)
    {
        Screen?.UpdateMainCharacterIcon(first.MAIN_CHAR_CODE, talk.GetIsSpy());
        Game.Notify<UITalk>(UITalk.kNOTIFY.StartTalkUI);
    }

    void PlayTalk(int index)
    {
        if (Tables.GetTalkSeqData(index) is not { } talk)
            return;

        var steps = Tables.GetEpisodeDataList(index, kSTORY_TYPE.Talk) ?? [];
        m_PlayingStory = talk;
        SetEpisodeData(steps);
        if (steps is not [var first, ..])
            return;

        Screen?.UpdateMainCharacterIcon(first.MAIN_CHAR_CODE, talk.GetIsSpy());
        Game.Notify<UITalkSelect>(UISelect.kNOTIFY.InitializeTalk);
        Game.Notify<UITalk>(UITalk.kNOTIFY.StartTalkUI);
        Game.Notify<UITalk>(UITalk.kNOTIFY.UpdateDebug);
        Game.Push<UITalkOption>(Constants.kPREFAB_UI_TALK_OPTION);
        Game.Show<UITalkOption>();
        m_IsPlayStory = true;
        Auto = kAUTO.Fast;
        Play(kSCRIPT_TYPE.Chatting);
    }

    /// <summary>
    /// Shows the chat's favor the first time it is cleared. The chat plays on under the popup. A chat that goes on from another is
    /// started before it plays, so it comes as <paramref name="talk"/>.
    /// </summary>
    void ShowFavorUI(int prevFavor, int prevFavorLevel, int prevFavorAcc, bool isBeforeClearTalk, TalkSeqData? talk = null)
    {
        talk ??= PlayingTalk;
        if (talk is { REWARD: [var reward, ..] } && !isBeforeClearTalk)
            UILikePopup.Open()?.UpdateUI(talk.CHAR_CODE, reward.QTY, prevFavorLevel, prevFavor, kLIKE_POPUP_HOLD);
        NoticeManager.Instance.PushNewNotice();
    }
}
