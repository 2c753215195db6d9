using System.Text.Json;

namespace Orvane.Game;

/// <summary>Plays main-story, diary, call and visit episodes: from the row's start, through the title card, to the closing transition.</summary>
public sealed partial class StoryManager : VNScriptManager<StoryManager>
{
    const string kSCRIPT_DIRECTORY = "Scripts/{0}";
    const string kNO_SCRIPT = "해당 테이블의 STORY_NAME을 확인하세요!! 해당 데이터가 없습니다. ";
    const int kTEXT_RESUME = 50039;
    const float kLIKE_POPUP_HOLD = 1;

    List<VNSelectData> m_ListOfSelect = [];
    UIStoryTitle? m_TitleCard;
    kSTORY_TYPE m_StoryType;
    bool m_IsPlayStory;

    public kSTORY_TYPE StoryType => m_StoryType;

    /// <summary>From the start of an episode to the middle of its closing transition. Banners and popups hold back meanwhile.</summary>
    public bool IsPlayingStory => m_IsPlayStory;

    static GameManager Game => GameManager.Instance;

    /// <summary>Once after signing in, when the packs and tables are loaded.</summary>
    public void Initialization(bool isUseBundle)
    {
        var util = UtilManager.Instance;
        var table = string.Format(kSCRIPT_DIRECTORY, "SELECT");
        m_ListOfSelect = isUseBundle ? util.ParseToBundleJson<VNSelectData>(kBUNDLE.Scripts, table) : util.ParseToResourceJson<VNSelectData>(table);
        OnSelectEvent<UISelect>(Constants.kPREFAB_UI_VN_SELECT, m_ListOfSelect);
        PoolManager.Instance.Create<UIStoryLogSlot>(Constants.kPREFAB_UI_STORY_LOG_SLOT);
        OnBackgroundEvent<UIBackground>(Constants.kPREFAB_UI_VN_BG);
        OnCharacterEvent<UIBaseCharacter>(Constants.kPREFAB_UI_VN_CHARACTER);
        OnScreenEffectEvent<UIScreenEffect>(Constants.kPREFAB_UI_VN_SCREEN_EFFECT);
        OnIllustEvent<UIIllust>(Constants.kPREFAB_UI_VN_ILLUST);
        Hide();
        Game.Push<UIStoryOption>(Constants.kPREFAB_UI_STORY_OPTION);
        PoolManager.Instance.Create<UIStoryTitle>(Constants.kPREFAB_UI_STORY_TITLE);
    }

    /// <summary>
    /// Through the buy popup when the episode is not paid for yet. Chats have a player of their own. An episode whose script cannot be
    /// played is not started at all, so the player stays where they are and the server is not told of a start that could never end.
    /// </summary>
    public void StartStory(int storyIndex, kSTORY_TYPE storyType, bool isFree = false, bool isCheat = false)
    {
        Action onPlay = () => OnStarted(storyIndex, storyType);
        if (RowOf(storyIndex, storyType) is { } row && LoadSteps(row, storyIndex, storyType) is not null)
            row.StartStory(isFree, storyType, onPlay, isCheat);
    }

    public void StartStoryWithoutBuyPopup(int storyIndex, kSTORY_TYPE storyType, bool isFree = false, bool isCheat = false)
    {
        if (RowOf(storyIndex, storyType) is not { } row || LoadSteps(row, storyIndex, storyType) is null)
            return;

        row.PlayStory(isFree, () => OnStarted(storyIndex, storyType));
    }

    /// <summary>Puts the episode on screen, telling the server nothing. Without a script the screens stay as they are.</summary>
    public void PlayStory(int index, kSTORY_TYPE storyType, bool isShowStoryOption = true)
    {
        if (SetStoryData(index, storyType) is null || !TryGetStoryData(1, out var first))
            return;

        Game.Notify<UIStoryLog>(UIStoryLog.kNOTIFY.DisposeObject);
        StopSounds();
        m_StoryType = storyType;
        NoticeManager.Instance.HidePushNotice();
        UIDepthManager.Instance.HideAllUI(true);
        ShowFirstBackground(first.BG);
        ResetPuppets();
        PlayBGM(first.SOUND);
        Game.Notify<UIStoryScript>(UIStoryScript.kNOTIFY.OffTypingDelay);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.UpdateUI);
        m_PlayingStory!.OnSettingStartStory();
        m_IsPlayStory = true;
    }

    /// <summary>A copy of the user record as it was when the episode on screen began; it shares nothing with the record itself.</summary>
    public UserData? StartUserData { get; private set; }

    /// <summary>Loads an episode's steps; null, and a toast, when its script is missing or unreadable.</summary>
    public List<VNStoryData>? SetStoryData(int storySeqIndex, kSTORY_TYPE storyType)
    {
        StartUserData = DataManager.Instance.UserData.CloneData();
        m_PlayingStory = TableManager.Instance.GetStorySeqData(storySeqIndex, storyType);
        return m_PlayingStory is null ? null : LoadSteps(m_PlayingStory, storySeqIndex, storyType) is { } steps ? m_ListOfStoryData = steps : null;
    }

    /// <summary>For episodes without a title card.</summary>
    public void StartStroyAfterSecond(float seconds) => After(seconds, StartPlay);

    public void StartPlay() => Play(kSCRIPT_TYPE.Script);

    /// <summary>The episode begins when the card has gone.</summary>
    public void ShowTitleUI(string title)
    {
        TutorialManager.Instance.Pause();
        m_TitleCard = PoolManager.Instance.Pop<UIStoryTitle>();
        m_TitleCard?.SetDisposeCallback(() =>
        {
            Game.Show<UIStoryOption>();
            Play(kSCRIPT_TYPE.Script);
        });
        m_TitleCard?.UpdateUI(title);
    }

    public override void UpdateApplicationFocus(bool active) { }

    protected override void UpdateToNext() { }

    /// <summary>Every outcome ends alike.</summary>
    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp)
    {
        Game.Pop<UIStoryVolumePopup>();
        Game.Hide<UIStoryOption>();
        m_PlayingStory?.FinishStory(giveUp, null);
    }

    public override void Skip()
    {
        SoundManager.Instance.StopEffect();
        SoundManager.Instance.StopVoice();
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        FinishEpisode(m_EscapeType, true);
    }

    /// <summary>Ends the episode under a transition, and calls back once that has gone.</summary>
    public void ShowFinishFade(UITransition.kTYPE transitionType, Action? disposeCallback)
    {
        Auto = kAUTO.None;
        Game.Push<UITransition>(Constants.kPREFAB_UI_COMMON_TRANSITION);
        var transition = Game.GetObject<UITransition>();
        transition?.SetDisposeCallback(disposeCallback);
        transition?.UpdateUI((int)transitionType, () =>
        {
            ResetPuppets();
            EndStory();
        });
    }

    public void EndStory()
    {
        m_IsPlayStory = false;
        DisposeState();
        (m_Script as UIScript)?.SetNullEndCallback();
        Hide();
        m_Illust?.DisposeObject();
        World.Camera.Reset();
        Game.Notify<UIStoryLog>(UIStoryLog.kNOTIFY.DisposeObject);
        Game.Hide<UIStoryLog>();
        Game.Hide<UIStoryOption>();
        Game.Pop<UIStoryVolumePopup>();
        StopSounds();
    }

    public override void Hide()
    {
        CancelCalls(StartPlay);
        m_TitleCard?.SetDisposeCallback(null);
        if (m_TitleCard is { Exists: true })
            m_TitleCard.DisposeObject();
        base.Hide();
    }

    public override void DisposeObject()
    {
        if (IsPlayingStory)
            EndStory();
        base.DisposeObject();
    }

    /// <param name="runner">Whose episode the choice was made in, when not this one's: a chat counts too.</param>
    public void ShowSelectLikePopup(int characterIdx, int plusFavor, int prevLevel, int prevExp, Action? disposeCallback, IScriptRunner? runner = null)
    {
        if (plusFavor > 0 && (IsPlayingStory || runner?.IsPlay() == true))
            UILikePopup.Open(disposeCallback)?.UpdateUI(characterIdx, plusFavor, prevLevel, prevExp, kLIKE_POPUP_HOLD);
    }

    /// <summary>Offers to take up the stage step that the player left unfinished. False when there is none.</summary>
    public bool CheckContinueStory(Action? cancleCallback)
    {
        if (DataManager.Instance.GetUnClearStepData() is not { } step)
            return false;

        PopupManager.Instance.ShowLocalYesNoPopup(
            TextManager.Bundle(kTEXT_RESUME),
            isDontEscapeEvent: true,
            step.GetIsStory() ? () => PlayStory(step.INDEX, kSTORY_TYPE.MainStory) : () => ResumeBattle(step),
            () => NetworkManager.Instance.ReqRefuseResumeStory(step.INDEX, cancleCallback));
        return true;
    }

    public override string GetText(VNScriptData data) => data.GetText();

    protected override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip) => true;

    /// <summary>In auto-play a line holds a moment after its typing; the call's box decides that line by line.</summary>
    protected override void OnChangedAuto()
    {
        Game.Notify<UIStoryScript>(Auto != kAUTO.None ? UIStoryScript.kNOTIFY.OnTypingDelay : UIStoryScript.kNOTIFY.OffTypingDelay);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.ChangeAuto);
        Game.Notify<UICallScript>(UICallScript.kNOTIFY.ChangeEndTypingDelay);
    }

    static BaseStorySeqData? RowOf(int index, kSTORY_TYPE type) => type == kSTORY_TYPE.Talk ? null : TableManager.Instance.GetStorySeqData(index, type);

    /// <summary>The steps of the row's script; null, an error and a toast when it is missing, unreadable or has no first step.</summary>
    static List<VNStoryData>? LoadSteps(BaseStorySeqData row, int index, kSTORY_TYPE type)
    {
        if (ReadSteps(index, type) is { } steps && steps.Exists(step => step.INDEX == 1))
            return steps;

        Log.Error($"The script {row.STORY_NAME} of episode {index} is missing or malformed");
        UIToast.Say(kNO_SCRIPT);
        return null;
    }

    static List<VNStoryData>? ReadSteps(int index, kSTORY_TYPE type)
    {
        try
        {
            return TableManager.Instance.GetEpisodeDataList(index, type);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The interrupted battle again, with its team and difficulty, unpaid and as a replay. Its team is set again first.</summary>
    static void ResumeBattle(StageStepData step)
    {
        CardManager.Instance.ReqRepresentTeam(DataManager.Instance.UserData.STEP_ACTIVE.REPRESENT_TEAM, Fight);

        void Fight()
        {
            var now = DataManager.Instance.UserData;
            now.SELECT_HARD = now.STEP_ACTIVE.IS_HARD;
            BattleManager.Instance.PlayBattle(step, isPay: false, rePlay: true);
        }
    }

    void OnStarted(int storyIndex, kSTORY_TYPE storyType)
    {
        Game.Pop<UIBuyStoryPopup>();
        PlayStory(storyIndex, storyType);
    }

    /// <summary>The first step's effect plays behind the title card, and not again with the step.</summary>
    void ShowFirstBackground(VNBackgroundData first)
    {
        m_Background?.UpdateUI(new VNBackgroundData { IMAGE_NAME = first.IMAGE_NAME, EFFECT = first.EFFECT, DURATION = first.DURATION }, null);
        first.EFFECT = VNBackgroundData.kEFFECT.None;
    }

    void ResetPuppets() => (m_Character as UISpineCharacter)?.ResetAnimation();
}
