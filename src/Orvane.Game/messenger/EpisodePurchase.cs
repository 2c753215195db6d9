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
}
