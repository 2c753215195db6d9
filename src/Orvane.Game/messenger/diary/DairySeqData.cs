namespace Orvane.Game;

/// <summary>A row of DIARY_SEQ: an episode of a card's diary. Its INDEX is also the text code of its title.</summary>
public sealed partial class DairySeqData : BaseStorySeqData
{
    public int CARD_INDEX;
    public List<PayData> PAY = [];

    /// <summary>All must hold. Loading points them at the card and its character, and adds that the card be held.</summary>
    public List<StorySeqIfData> IF_LIST = [];

    public List<ObtainPathData> OBTAIN_PATH = [];

    public int CharacterCode => GetRequireFavorLevel()?.INDEX ?? 0;

    public StorySeqIfData? GetRequireFavorLevel() => FindCondition(kSTORY_IF_TYPE.CharacterFavorLevel);

    public StorySeqIfData? FindCondition(kSTORY_IF_TYPE type) => IF_LIST.Find(condition => condition.TYPE == type);

    public bool GetIsRequireFavorLevel(int characterCode, int favorLevel) =>
        GetRequireFavorLevel() is not { } favor || (favor.INDEX == characterCode && favorLevel >= favor.QTY);

    public bool GetIsRequireCardRank(int rank) => FindCondition(kSTORY_IF_TYPE.RankUp) is not { } rankUp || rank >= rankUp.QTY;

    public override bool GetIsPayStory() => PAY.Count > 0 && PAY.TrueForAll(pay => pay.QTY != 0);

    /// <summary>The story-key price, the one shown and charged; a row priced in anything else has none.</summary>
    public override PayData? GetItemPayData() => PAY.Find(pay => pay.ITEM_CODE == (int)kITEM.StoryKey);

    public override string GetTitleText() => TextManager.Instance.GetBundleText(INDEX);

    public override bool GetIsClearPayCondition(List<PayData>? listNotRequirePay) => GetIsClearPayCondition(PAY, listNotRequirePay);

    public override bool GetIsOpenCondition() => IF_LIST.TrueForAll(condition => condition.GetIsOpenCondition(INDEX));

    public override bool GetIsOpenCondition(int index, int qty, kSTORY_IF_TYPE ifType) =>
        IF_LIST.Count == 0 || IF_LIST.Exists(condition => condition.GetIsOpenCondition(index, qty, ifType));

    /// <summary>Whether the player has done what one of the episode's obtain paths asks.</summary>
    public bool GetIsOpenCondition(ObtainPathData.kOBTAIN_PATH_TYPE obtainPathType)
    {
        var card = DataManager.Instance.GetUserCardData(CARD_INDEX);
        return obtainPathType switch
        {
            ObtainPathData.kOBTAIN_PATH_TYPE.Card or ObtainPathData.kOBTAIN_PATH_TYPE.CardPiece => card != null,
            ObtainPathData.kOBTAIN_PATH_TYPE.Milkyway => card != null && GetIsRequireCardRank(card.STAR_GRADE),
            ObtainPathData.kOBTAIN_PATH_TYPE.Favor => GetRequireFavorLevel()?.GetIsOpenCondition(INDEX) ?? true,
            _ => false,
        };
    }
}

/// <summary>A row of DIARY_SCRIPT: the text shown beside a card.</summary>
public partial class DiaryScriptData
{
    public int CARD_INDEX;
    public VNScriptData? SCRIPT;

    public string? GetText() => SCRIPT?.GetText();
}
