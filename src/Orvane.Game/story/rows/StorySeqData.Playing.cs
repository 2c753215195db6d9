/*
 * Opens a main-story episode and, at its end, decides what the player sees next. FinishStory
 * stores the end, runs the closing transition, lets a reserved call play, and then reaches GoOn,
 * which picks a forced chat or else a sale, an interstitial and a review request.
 */
namespace Orvane.Game;

public sealed partial class StorySeqData
{
    public override void OnSettingStartStory() => OpenWithTitleCard(UISelect.kNOTIFY.InitializeStory);

    /// <summary>An episode that was skipped counts as cleared.</summary>
    public override void FinishStory(bool isGiveUp, Action? onPlayCallback) =>
        NetworkManager.Instance.ReqFinishStory(INDEX, isGiveUp, () => CloseWithTransition(isGiveUp, AfterFinishStory));

    void AfterFinishStory() => CallManager.Instance.PlayReservedForceCall(GoOn);

    void GoOn()
    {
        var data = DataManager.Instance;
        var chats = data.GetNextObtainStoryList(INDEX, 0, kSTORY_TYPE.Talk, kSTORY_IF_TYPE.StoryProgress, false);
        // A forced chat takes over: its return skips everything below.
        if (chats?.Find(chat => chat is TalkSeqData { FORCE: true }) is { } forced)
        {
            TalkManager.Instance.ForceToPlayStoryTalk(forced.INDEX);
            return;
        }

        UIDepthManager.Instance.ShowCachingUI();

        // When this returns true no review is asked for, as the callback passes null where the
        // call below passes AskForReview.
        if (FlashSaleManager.Instance.CheckFlashSalePopup(() => data.CheckShowInterstitial(null)))
            return;
        data.CheckShowInterstitial(AskForReview);
    }

    void AskForReview()
    {
        if (!TableManager.Instance.GetIsShowReviewPopup(INDEX))
            return;

        // Saved before the popup opens, so the episode is on record whatever the player does
        // there.
        DataManager.Instance.ConfigData.CHECK_REVIEW.Add(INDEX);
        DataManager.Instance.SaveConfigData();

        GameManager.Instance.Push<UIReviewPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
    }
}
