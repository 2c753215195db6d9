namespace Orvane.Game;

/// <summary>Asks before an episode is paid for with story keys.</summary>
public static class EpisodePurchase
{
    /// <summary>The shop's buy popup for the episode; <paramref name="onClose"/> runs when it closes, however that happens.</summary>
    public static void Offer(BaseStorySeqData row, kSTORY_TYPE type, Action onConfirm, Action? onClose = null)
    {
        UIBuyStoryPopup.Open(row.INDEX, type, onConfirm);
        if (onClose is not null)
            GameManager.Instance.GetObject<UIBuyStoryPopup>()?.SetDisposeCallback(onClose);
    }

    /// <summary>Plays a story-manager episode; the episode's own start asks first when it still has to be paid for.</summary>
    public static void Start(BaseStorySeqData row, kSTORY_TYPE type) => StoryManager.Instance.StartStory(row.INDEX, type);
}
