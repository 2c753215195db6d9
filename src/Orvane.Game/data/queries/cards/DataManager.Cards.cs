namespace Orvane.Game;

// The card list holds cards and stacks of pieces alike.
public sealed partial class DataManager
{
    const int kCARDS_PER_KIND_IN_TEAM = 3;

    public int GetCardCount() => UserData.CARD.Count;

    public UserCardData? GetUserCardData(int index) => UserData.CARD.Find(card => card.INDEX == index);

    public bool GetIsHasCard(int cardIndex) => GetUserCardData(cardIndex) is not null;

    public List<CardAttributeData> GetCardAttributeData(int cardIndex) => Tables.GetCardData(cardIndex)?.ATTRIBUTE ?? [];

    public List<UserCardData> GetCardByCradType(CardRankData.kTYPE type) => UserData.CARD.FindAll(card => card.IsHowGetCard(type));

    public List<CardData> GetCardByRank(kCARD_RARITY rank) => Tables.GetCardListData(rank).FindAll(row => GetIsHasCard(row.INDEX));

    public List<CardData> GetOwnedCardDataList() =>
        [.. UserData.CARD.Where(card => !card.GetIsCrackCard()).Select(card => Tables.GetCardData(card.INDEX)).OfType<CardData>()];

    public List<CardData> GetUnownedCardDataList() => Tables.GetCardData().FindAll(row => !GetIsHasCard(row.INDEX));

    /// <param name="index">The code of the card or of its pieces.</param>
    public int GetUserCardCrackCount(int index) => Tables.GetCardData(index) is { } row ? GetUserCardData(row.PIECE_INDEX)?.QTY ?? 0 : 0;

    public int GetUserCardSkillLevelData(int index) => GetUserCardData(index)?.SKILL_LEVEL ?? 1;

    public bool GetIsUserHasMilkyway(int cardIndex, int milkywayIndex) => GetUserCardData(cardIndex)?.MILKY_WAY.ContainsKey(milkywayIndex) ?? false;

    public int GetAttributeValue(int index) => GetUserCardData(index)?.GetAttributeValue() ?? 0;

    /// <summary>A team's power against a step.</summary>
    public int GetTotalAttributeValue(List<UserCardData>? data, StageStepData? stepdata) => data?.Sum(card => card.GetAttributeValue(stepdata)) ?? 0;

    /// <param name="type"><c>End</c> gives both kinds.</param>
    public List<UserCardData> GetUserCurrentTeamSettingCardList(CardRankData.kTYPE type) => UserData.CARD.FindAll(card =>
        card.LEVEL > 0 && card.TEAM_SETTING.ElementAtOrDefault(UserData.REPRESENT_TEAM) && card.GetIsCard()
        && (type == CardRankData.kTYPE.End || card.IsHowGetCard(type)));

    /// <summary>The strongest wizards, then the strongest wishes; null without a wizard.</summary>
    public List<int>? GetRecommnadTeamList() =>
        StrongestOf(CardRankData.kTYPE.Wizard) is { Count: > 0 } wizards ? [.. wizards, .. StrongestOf(CardRankData.kTYPE.Wish)] : null;

    /// <summary>Stores the recommendation as team 0. Without a wizard nothing is sent and the callback does not run.</summary>
    public void RecommnadTeam(Action? callBack)
    {
        if (GetRecommnadTeamList() is { } team)
            CardManager.Instance.ReqTeamSetting(team, callBack);
    }

    /// <summary>No character appears twice within a kind; cards of nobody in particular are not limited.</summary>
    List<int> StrongestOf(CardRankData.kTYPE kind)
    {
        var characters = new HashSet<int>();
        return
        [
            .. GetCardByCradType(kind)
                .Where(card => card.GetIsCard())
                .OrderByDescending(card => GetAttributeValue(card.INDEX))
                .Where(card => Tables.GetCardData(card.INDEX) is not { CHAR_CODE: > 0 } row || characters.Add(row.CHAR_CODE))
                .Take(kCARDS_PER_KIND_IN_TEAM)
                .Select(card => card.INDEX),
        ];
    }
}
