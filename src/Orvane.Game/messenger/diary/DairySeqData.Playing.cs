namespace Orvane.Game;

// A diary episode plays in the story's own text box, after its title card.
public sealed partial class DairySeqData
{
    public override void OnSettingStartStory() => OpenWithTitleCard(UISelect.kNOTIFY.InitializeDiary);

    /// <summary>Giving up counts as finishing; a choice's favor popup goes with the episode.</summary>
    public override void FinishStory(bool isGiveup, Action? onPlayCallback) =>
        NetworkManager.Instance.ReqFinishDiaryStory(INDEX, isGiveup, () =>
        {
            if (isGiveup)
                GameManager.Instance.Pop<UILikePopup>();
            CloseWithTransition(isGiveup, () => UIDepthManager.Instance.ShowCachingUI());
        });

    public override void OnBuySuccessMiniShopItem()
    {
        base.OnBuySuccessMiniShopItem();
        GameManager.Instance.Notify<UIDiary>(UIDiary.kNOTIFY.UpdateStoryInfo);
    }
}
