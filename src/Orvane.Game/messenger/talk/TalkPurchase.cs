namespace Orvane.Game;

/// <summary>Asks before a chat is paid for with story keys.</summary>
public static class TalkPurchase
{
    public const int kTEXT_BUY = 704001, kTEXT_NO_KEYS = 704002;

    // The shop's UIBuyStoryPopup will ask this in its own words; until then a plain question does.
    public static void Offer(TalkSeqData talk, Action onConfirm, Action? onCancel = null)
    {
        var price = talk.GetItemPayData()?.QTY ?? 0;
        PopupManager.Instance.ShowYesNoPopup(TextManager.Bundle(kTEXT_BUY, TextManager.Instance.GetBundleText(talk.INDEX), price.ParseToCashFormat()), onConfirm, onCancel);
    }
}
