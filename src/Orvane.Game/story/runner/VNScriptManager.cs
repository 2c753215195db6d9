using System.Diagnostics.CodeAnalysis;

namespace Orvane.Game;

/// <summary>Plays an episode's steps: hands the parts of each to the display layers in order, and moves on at a tap or by itself.</summary>
public abstract partial class VNScriptManager<TClass> : SingletonGameObject<TClass>, IScriptRunner where TClass : VNScriptManager<TClass>, new()
{
    public const float kLIMITED_DURATION = Directions.kLIMITED;
    public const float kDEFAULT_DURATION = 1;

    protected List<VNStoryData> m_ListOfStoryData = [];
    protected List<VNSelectData> m_ListOfSelectData = [];
    protected List<VNInferenceData> m_ListOfInferenceData = [];
    protected BaseStorySeqData? m_PlayingStory;
    protected VNStoryData.kESCAPE m_EscapeType;
    protected int m_Index;
    protected kSTATE m_State;
    protected kSCRIPT_TYPE m_ScriptType;
    protected kAUTO m_Auto;
    protected int m_SelectType;
    bool m_Vibration = true;

    public enum kSTATE { None, Talk, Select, SelectTalk }

    public enum kSCRIPT_TYPE { None, Script, Chatting }

    public enum kNOTIFY { UseAssetBundle, UseResourcesFolder }

    public kSTATE State => m_State;

    /// <summary>The episode last started; it stays set after its end.</summary>
    public BaseStorySeqData? PlayingStory => m_PlayingStory;

    public bool Vibration { get => m_Vibration; set => m_Vibration = value; }

    public kAUTO Auto
    {
        get => m_Auto;
        set
        {
            m_Auto = value;
            OnChangedAuto();
        }
    }

    int LastIndex => m_ListOfStoryData.Select(step => step.INDEX).DefaultIfEmpty().Max();

    public int GetCurrentIndex() => m_Index;

    public bool IsPlay() => m_State != kSTATE.None;

    public bool GetIsScriptDirection() => m_Script?.GetIsScriptDirection() ?? false;

    public void SetEpisodeData(List<VNStoryData> list) => m_ListOfStoryData = list;

    public void SetSelectData(List<VNSelectData> list) => m_ListOfSelectData = list;

    public bool TryGetStoryData(int index, [NotNullWhen(true)] out VNStoryData? step) => (step = Step(index)) is not null;

    public string GetText(int index) => Step(index) is { } step ? GetText(step.SCRIPT) : "";

    public virtual string GetText(VNScriptData data) => "";

    public void Notify(kNOTIFY value) => VNTools.ResourcePath =
        value == kNOTIFY.UseResourcesFolder ? VNTools.kRESOURCE_PATH.ResourcesFolder : VNTools.kRESOURCE_PATH.AseetBundle;

    public void Play(kSCRIPT_TYPE type)
    {
        World.Input.Reset();
        m_IsTouch = false;
        m_EscapeType = VNStoryData.kESCAPE.None;
        m_Index = 0;
        m_State = kSTATE.Talk;
        m_ScriptType = type;
        MoveToNext(false);
        OnPlay();
    }

    public void DisposeState()
    {
        Auto = kAUTO.None;
        m_Index = 0;
        m_State = kSTATE.None;
        m_SelectType = 0;
    }

    public override void DisposeObject()
    {
        DisposeState();
        UIBaseVNLayer?[] layers = [m_Background, m_Character, m_ScreenEffect, m_Illust, m_Debug, m_Select, m_Script, m_Chatting, m_Inference, m_Reward];
        foreach (var layer in layers)
            GameManager.Instance.Pop(layer);
        (m_ListOfStoryData, m_ListOfSelectData, m_ListOfInferenceData) = ([], [], []);
        base.DisposeObject();
    }

    public bool MoveToNext(bool isSkip) => MoveToNext(m_Index + 1, isSkip);

    /// <summary>False when the episode is over.</summary>
    public virtual bool MoveToNext(int nextIndex, bool isSkip)
    {
        if (OnEscape())
            return false;

        var previous = Step(m_Index);
        m_Index = nextIndex;
        var step = Step(m_Index);
        if (step is not null && m_State == kSTATE.SelectTalk)
            step = FollowBranch(previous, step);
        if (step is null)
            return false;

        m_EscapeType = step.ESCAPE;
        UpdateData(step, isSkip);
        return true;
    }

    public abstract void UpdateApplicationFocus(bool active);

    public abstract void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp);

    public abstract void PlayBGM(VNSoundData data);

    /// <summary>The step's effect and voice.</summary>
    public abstract void PlayEffect(VNSoundData data);

    /// <summary>Called first for every step shown.</summary>
    protected abstract void UpdateToNext();

    /// <summary>Whether the step shown last ended the episode.</summary>
    protected virtual bool OnEscape() => m_EscapeType != VNStoryData.kESCAPE.None;

    protected virtual void OnPlay() => m_SelectType = 0;

    protected virtual void OnChangedAuto() { }

    /// <summary>Each layer starts when the one before it has ended, which may be at once or many frames later.</summary>
    protected virtual void UpdateData(VNStoryData data, bool isSkip)
    {
        UpdateToNext();
        PlayBGM(data.SOUND);
        if (!isSkip)
            PlayEffectAndVibrate(data);
        HideUI();
        if (OptionsOf(data.SELECT.GROUP_CODE).Count > 0)
            m_State = kSTATE.Select;

        Chain(m_Background, (layer, end) =>
        {
            LimitEndless(ref data.BG.DURATION, NoTapComes);
            layer.UpdateUI(data.BG, end);
        }, ShowProgress);

        void ShowProgress() => Chain(m_Debug, (layer, end) => layer.UpdateUI(data, LastIndex, end), ShowCharacters);

        void ShowCharacters()
        {
            if (m_ScreenEffect is { } screenEffect)
            {
                LimitEndless(ref data.SCREEN_EFFECT.DURATION, m_Auto != kAUTO.None);
                screenEffect.UpdateUI(data.SCREEN_EFFECT);
            }
            Chain(m_Character, (layer, end) => layer.UpdateUI(data.CHARACTER, data.SCRIPT.NAME_CODE, end), ShowPictures);
        }

        void ShowPictures() => Chain(m_Illust, (layer, end) =>
        {
            data.ILLUST.ForEach(picture => LimitEndless(ref picture.DURATION, NoTapComes));
            layer.UpdateUI(data.ILLUST, end);
        }, ShowLine);

        void ShowLine()
        {
            if (m_ScriptType == kSCRIPT_TYPE.Chatting)
                Chain(m_Chatting, (layer, end) => layer.UpdateUI(data.SCRIPT, end), () => UpdateAfterScript(data));
            else if (m_ScriptType == kSCRIPT_TYPE.Script)
                Chain(m_Script, (layer, end) => layer.UpdateUI(data.SCRIPT, isSkip, end), () => UpdateAfterScript(data));
        }
    }

    protected virtual void UpdateAfterScript(VNStoryData data)
    {
        UpdateSelect(data.SELECT);
        UpdateInference(data.INFERENCE);
        UpdateReward(data.REWARD);
    }

    void UpdateSelect(VNStorySelectData select)
    {
        if (OptionsOf(select.GROUP_CODE) is { Count: > 0 } options)
            m_Select?.UpdateUI(options, select.TIME_LIMIT);
    }

    void UpdateInference(VNStoryInferenceData inference)
    {
        if (inference.GROUP_CODE != 0)
            m_Inference?.UpdateUI(inference.IMAGE_NAME, m_ListOfInferenceData.FindAll(area => area.GROUP_CODE == inference.GROUP_CODE));
    }

    void UpdateReward(VNRewardData reward)
    {
        if (!reward.IsEmpty())
            m_Reward?.UpdateUI(reward);
    }

    /// <summary>
    /// An endless effect lasts until a tap. No tap comes in auto-play; on a step that offers choices none comes before the choices,
    /// which wait for the background and the pictures: those end there too. The screen effect holds nothing up, and runs on.
    /// Each layer's is judged when the layer's turn comes, as auto-play may be switched on or off while the step is on its way.
    /// </summary>
    bool NoTapComes => m_Auto != kAUTO.None || m_State == kSTATE.Select;

    static void LimitEndless(ref float duration, bool limit)
    {
        if (limit && duration == kLIMITED_DURATION)
            duration = kDEFAULT_DURATION;
    }

    /// <summary>A missing layer never holds the step up, and what ends after the episode has starts nothing more.</summary>
    void Chain<T>(T? layer, Action<T, Action> start, Action next) where T : UIBaseVNLayer
    {
        if (layer is null)
        {
            next();
            return;
        }

        start(layer, () =>
        {
            if (IsPlay())
                next();
        });
    }

    void PlayEffectAndVibrate(VNStoryData data)
    {
        PlayEffect(data.SOUND);
        if (data.VIB != 0 && Vibration)
            UtilManager.Instance.Vibrator();
    }

    VNStoryData? Step(int index) => m_ListOfStoryData.Find(step => step.INDEX == index);

    List<VNSelectData> OptionsOf(int groupCode) => groupCode == 0 ? [] : m_ListOfSelectData.FindAll(row => row.GROUP_CODE == groupCode);
}
