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

    public override PayData? GetItemPayData() => PAY.Find(pay => pay.ITEM_CODE == (int)kITEM.StoryKey);
}

/// <summary>A row of DIARY_SCRIPT: the text shown beside a card.</summary>
public partial class DiaryScriptData
{
    public int CARD_INDEX;
    public VNScriptData? SCRIPT;
}
