namespace Orvane.Game;

// A call plays through the story manager, in the in-call view, and is stored again when it ends.
public partial class CallSeqData
{
    const int kTEXT_READ_FIRST = 51206;
    const string kFIRST_LINE = "... ...";
    const float kSTART_DELAY = 2, kLIKE_POPUP_HOLD = 2;

    static GameManager Game => GameManager.Instance;

    /// <summary>A call that follows another waits until that one has been heard.</summary>
    public override void StartStory(bool isFree, kSTORY_TYPE type, Action? onPlayCallback, bool isCheat)
    {
        if (isCheat || IF is null || IF.GetIsCanEnterStory(type))
        {
            base.StartStory(isFree, type, onPlayCallback, isCheat);
            return;
        }

        SayReadFirst(IF.PREV_INDEX);
    }

    /// <summary>Names the call to hear first, by its caller and its title; nothing when that call has no row.</summary>
    public static void SayReadFirst(int previousIndex)
    {
        if (TableManager.Instance.GetCallSeqData(previousIndex) is { } previous)
            UIToast.Say(TextManager.Bundle(kTEXT_READ_FIRST, VNTools.GetName(previous.CHAR_CODE), previous.GetTitleText()));
    }

    /// <summary>The caller answers with a pause; the lines begin two seconds later.</summary>
    public override void OnSettingStartStory()
    {
        var story = StoryManager.Instance;
        story.OnScriptEvent<UICallScript>(Constants.kPREFAB_UI_CALL_SCRIPT);
        Game.Notify<UISelect>(UISelect.kNOTIFY.InitializeCall);
        Game.Notify<UICallScript>(UICallScript.kNOTIFY.Initialization);
        Game.GetObject<UICallScript>()?.UpdateUI(new VNScriptData { NAME_CODE = CHAR_CODE, ENGLISH = kFIRST_LINE, KOREAN = kFIRST_LINE }, false, null);
        Game.Show<UICallScript>();
        Game.Show<UIStoryOption>();
        story.StartStroyAfterSecond(kSTART_DELAY);
    }

    /// <summary>Hanging up counts as finishing: the call is stored, and its rewards paid the first time.</summary>
    public override void FinishStory(bool isGiveup, Action? onPlayCallback)
    {
        var data = DataManager.Instance;
        var isFirst = !data.IsClearStorySeq(INDEX, kSTORY_TYPE.Call);
        var (prevFavor, prevLevel) = (data.GetCharacterFavor(CHAR_CODE), data.GetCharacterFavorLevel(CHAR_CODE));
        var rewards = isFirst ? GetRewardList() : [];
        var plusFavor = rewards.Find(reward => reward.ITEM_CODE == (int)kITEM.Favor)?.QTY ?? 0;
        rewards.RemoveAll(reward => reward.ITEM_CODE == (int)kITEM.Favor);
        NetworkManager.Instance.ReqFinishCall(this, plusFavor, rewards, () =>
        {
            StoryManager.Instance.ShowFinishFade(isGiveup ? UITransition.kTYPE.Bear : END_TRANSITION, () => AfterFinishStory(prevLevel, prevFavor, plusFavor));
            Game.Notify<UICallLogPopup>(UICallLogPopup.kNOTIFY.UpdateUI);
        });
    }

    public void AfterFinishStory(int prevLevel, int prevExp, int plusFavor)
    {
        ShowWhatTheCallCovered(FORCE);
        if (plusFavor > 0)
            UILikePopup.Open()?.UpdateUI(CHAR_CODE, plusFavor, prevLevel, prevExp, kLIKE_POPUP_HOLD);
    }

    /// <summary>
    /// A forced call rings where a story ended, and brings back the map of the story's step when there is one; any other call shows again
    /// the screens that its episode hid.
    /// </summary>
    public static void ShowWhatTheCallCovered(bool isForceCall)
    {
        if (isForceCall && Game.GetObject<UIStage>() is { } stage)
        {
            stage.Show();
            stage.Notify(UIStage.kNOTIFY.UpdateStage);
            return;
        }

        UIDepthManager.Instance.ShowCachingUI();
    }
}
