namespace Orvane.Game;

/// <summary>
/// The screens of other features that the card and item widgets look at. Each answers false, and says so in the log, until its feature
/// gives it the class to ask about.
/// </summary>
static class Elsewhere
{
    /// <summary>HasKey&lt;UIScoutResultPopup&gt;()</summary>
    public static bool IsScoutResultRegistered => Absent("shop");

    /// <summary>IsActive&lt;UIScoutResultPopup&gt;()</summary>
    public static bool IsScoutResultActive => Absent("shop");

    /// <summary>IsActive&lt;UIScout&gt;()</summary>
    public static bool IsScoutActive => Absent("shop");

    /// <summary>IsActive&lt;UIStageStartPopup&gt;()</summary>
    public static bool IsStageStartActive => Absent("battle");

    /// <summary>IsActive&lt;UIStageRewardPopup&gt;() or IsActive&lt;UIStage&gt;()</summary>
    public static bool IsStageRewardOrStageActive => Absent("battle");

    /// <summary>IsActive&lt;UISos&gt;()</summary>
    public static bool IsSosActive => Absent("visits");

    static bool Absent(string feature)
    {
        Pending.Feature(feature);
        return false;
    }
}

/// <summary>The screen that edits a team's six slots. The card slots of its list put cards into the slot it has chosen.</summary>
public interface ITeamEditor
{
    int TeamNumber { get; }

    /// <summary>The team slot that the next chosen card goes into; null for none.</summary>
    UICardSlot? CurrentSlot { get; set; }

    IReadOnlyList<UICardSlot> TeamSlots { get; }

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

/// <summary>The card screens that the widgets open, until they are built.</summary>
static class CardScreens
{
    /// <summary>HasKey&lt;UISorcerers&gt;()</summary>
    public static bool IsCollectionRegistered => Absent();

    /// <summary>IsActive&lt;UISorcerers&gt;()</summary>
    public static bool IsCollectionActive => Absent();

    /// <summary>HasKey&lt;UIHowToGetPopup&gt;()</summary>
    public static bool IsObtainPathRegistered => Absent();

    /// <summary>HasKey&lt;UIShootingstar&gt;()</summary>
    public static bool IsAwakeningRegistered => Absent();

    /// <summary>IsActive&lt;UICloseUpCard&gt;()</summary>
    public static bool IsCloseUpActive => Absent();

    /// <summary>Pushes the card detail popup for a card slot, or for a card not owned.</summary>
    public static void OpenCardInfoPopup(UICardSlot slot, bool isOwned) => Absent();

    /// <summary>Sends the slot to the collection's card detail.</summary>
    public static void OpenCollectionCardInfo(UICardSlot slot) => Absent();

    public static void OpenCombinePopup(UICardSlot slot) => Absent();

    public static void OpenObtainPathPopup(int pieceIndex) => Absent();

    static bool Absent()
    {
        Pending.Feature("cards");
        return false;
    }
}
