namespace Orvane.Game;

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
