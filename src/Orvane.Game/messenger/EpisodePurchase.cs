namespace Orvane.Game;

/// <summary>Asks before an episode is paid for with story keys.</summary>
public static class EpisodePurchase
{
    public const int kTEXT_BUY = 704001, kTEXT_NO_KEYS = 704002;

    // The shop's UIBuyStoryPopup will ask this in its own words; until then a plain question does.
    public static void Offer(BaseStorySeqData row, Action onConfirm, Action? onCancel = null)
    {
        var price = row.GetItemPayData()?.QTY ?? 0;
        PopupManager.Instance.ShowYesNoPopup(TextManager.Bundle(kTEXT_BUY, TextManager.Instance.GetBundleText(row.INDEX), price.ParseToCashFormat()), onConfirm, onCancel);
    }

    /// <summary>Plays a story-manager episode, asking first when it still has to be paid for.</summary>
    public static void Start(BaseStorySeqData row, kSTORY_TYPE type)
    {
        if (DataManager.Instance.GetIsCompletePayStory(row.INDEX, type))
            StoryManager.Instance.StartStory(row.INDEX, type);
        else if (!row.GetIsClearPayCondition(null))
            OpenMiniShop();
        else
            Offer(row, () => StoryManager.Instance.StartStoryWithoutBuyPopup(row.INDEX, type));
    }

    /// <summary>The shop's small popup that sells story keys.</summary>
    public static void OpenMiniShop()
    {
        ShopManager.Instance.OpenMiniShopPopup(null);
        UIToast.Say(TextManager.Bundle(kTEXT_NO_KEYS));
    }
}
