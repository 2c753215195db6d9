namespace Orvane.Game;

/// <summary>A row of VISIT_SEQ: an episode met on a visit. It plays in the story's own text box, after its title card.</summary>
public partial class VisitSeqData : BaseStorySeqData
{
    const int kTEXT_TITLE = 7736;

    public override string GetTitleText() => TextManager.Instance.GetBundleText(kTEXT_TITLE);

    public override void OnSettingStartStory() => OpenWithTitleCard(UISelect.kNOTIFY.InitializeVisit);

    /// <summary>The visit's bonus is spent; a forced chat waiting for this moment plays, else the screens come back.</summary>
    public override void FinishStory(bool isGiveup, Action? onPlayCallback)
    {
        VisitClearRewardManager.Instance.BonusStoryReset();
        if (isGiveup)
            GameManager.Instance.Pop<UILikePopup>();
        CloseWithTransition(isGiveup, AfterFinishStory);
        AppEventManager.Instance.AppEvent($"{INDEX}_CLEAR");
    }

    static void AfterFinishStory()
    {
        if (!TalkManager.Instance.PlayReservedForceTalk(false))
            UIDepthManager.Instance.ShowCachingUI();
    }
}
