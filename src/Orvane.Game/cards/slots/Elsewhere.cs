namespace Orvane.Game;

/// <summary>The screens of other features that the card and item widgets look at, asked in one place.</summary>
static class Elsewhere
{
    public static bool IsScoutResultRegistered => GameManager.Instance.HasKey<UIScoutResultPopup>();

    public static bool IsScoutResultActive => GameManager.Instance.IsActive<UIScoutResultPopup>();

    public static bool IsScoutActive => GameManager.Instance.IsActive<UIScout>();

    public static bool IsStageStartActive => GameManager.Instance.IsActive<UIStageStartPopup>();

    public static bool IsStageRewardOrStageActive => GameManager.Instance.IsActive<UIStageRewardPopup>() || GameManager.Instance.IsActive<UIStage>();

    public static bool IsSosActive => GameManager.Instance.IsActive<UISos>();
}

/// <summary>The screen that edits a team's six slots. The card slots of its list put cards into the slot it has chosen.</summary>
public interface ITeamEditor
{
    int TeamNumber { get; }

    /// <summary>The team slot that the next chosen card goes into; null for none.</summary>
    UICardSlot? CurrentCardSlot { get; set; }

    IReadOnlyList<UICardSlot> ListOfGetCardList { get; }

    /// <summary>A card has been stored in a slot: move on.</summary>
    void ChangeCard();

    /// <summary>Shows the team's attribute totals again.</summary>
    void UpdateAttribute();

    /// <summary>Warns that the team holds another card of the chosen card's character; <paramref name="onConfirm"/> replaces it.</summary>
    void OpenWarning(Action onConfirm);
}

/// <summary>The list of cards that a team is chosen from.</summary>
public interface ITeamCardList
{
    /// <param name="isChangeField">Whether the chosen slot's kind differs from the last one's.</param>
    void ClearSelect(int index, bool isChangeField, CardRankData.kTYPE field);

    /// <summary>Marks the cards that are in the team.</summary>
    void FindSettingObject();
}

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
