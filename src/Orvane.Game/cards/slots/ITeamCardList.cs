namespace Orvane.Game;

/// <summary>The list of cards that a team is chosen from.</summary>
public interface ITeamCardList
{
    /// <param name="isChangeField">Whether the chosen slot's kind differs from the last one's.</param>
    void ClearSelect(int index, bool isChangeField, CardRankData.kTYPE field);

    /// <summary>Marks the cards that are in the team.</summary>
    void FindSettingObject();
}
