namespace Orvane.Game;

/// <summary>The card screens that the widgets ask about and open.</summary>
public static class CardScreens
{
    public static bool IsCollectionRegistered => GameManager.Instance.HasKey<UISorcerers>();

    public static bool IsCollectionActive => GameManager.Instance.IsActive<UISorcerers>();

    public static bool IsObtainPathRegistered => GameManager.Instance.HasKey<UIHowToGetPopup>();

    public static bool IsAwakeningRegistered => GameManager.Instance.HasKey<UIShootingstar>();

    public static bool IsCloseUpActive => GameManager.Instance.IsActive<UICloseUpCard>();

    /// <summary>The card detail popup, for a card owned or not. While a detail screen is open this does nothing.</summary>
    public static void OpenCardInfoPopup(UICardSlot slot, bool isOwned)
    {
        var index = slot.Index;
        GameManager.Instance.Push<UICardInfo>(info =>
        {
            info.Show();
            if (isOwned)
                info.ReceiveObject(UICardInfo.kNOTIFY.UpdateField, slot);
            else
                info.NotUserDataUpdateUI(index);
        }, Constants.kPREFAB_UI_CARD_INFO_POPUP);
    }

    /// <summary>The collection's own card detail, for a slot of its list.</summary>
    public static void OpenCollectionCardInfo(UICardSlot slot)
    {
        GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.CardInfo);
        GameManager.Instance.SendObject<UICardInfo>(UICardInfo.kNOTIFY.UpdateField, slot);
    }

    public static void OpenCombinePopup(UICardSlot slot) => UICombinePopup.Open(slot);

    public static void OpenObtainPathPopup(int pieceIndex) => UIHowToGetPopup.Open(pieceIndex);
}
