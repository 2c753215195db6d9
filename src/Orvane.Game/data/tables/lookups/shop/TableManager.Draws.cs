namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>The pool of a room.</summary>
    public List<ScoutData> GetScoutData(UIScout.kTYPE type) => m_ListOfScoutData.FindAll(row => row.GetProb(type) > 0);

    /// <summary>One of a room's start cards; null when it has none.</summary>
    public ScoutData? GetScoutRandomRerollData(UIScout.kTYPE type) => PickRandom(GetScoutData(type).FindAll(row => row.IS_START_CARD));

    /// <summary>The pool of a room without the cards of this rarity or a rarer one.</summary>
    public List<ScoutData> GetScoutRemoveRankData(UIScout.kTYPE type, kCARD_RARITY rank) =>
        GetScoutData(type).FindAll(row => m_Index.Cards.GetValueOrDefault(row.CODE) is not { } card || card.RANK.RARITY > rank);

    /// <summary>A copy of a room's row, whose prices the caller may change.</summary>
    /// <remarks>Only the prices are copied: the backgrounds are the row's own list.</remarks>
    public ScoutInfoData? GetScoutInfoData(UIScout.kTYPE type) =>
        m_ListOfScoutInfoData.Find(row => row.SCOUT_TYPE == type) is { } room
            ? new ScoutInfoData
            {
                INDEX = room.INDEX,
                SCOUT_TYPE = room.SCOUT_TYPE,
                TITLE_NAME = room.TITLE_NAME,
                BG = room.BG,
                PAY = room.PAY.ConvertAll(pay => new ScoutPay { ITEM_CODE = pay.ITEM_CODE, QTY = pay.QTY, COUNT = pay.COUNT, INDEX = pay.INDEX }),
            }
            : null;

    public UIScout.kTYPE GetScoutTypeData(kSCOUT_TYPE index) => m_ListOfScoutInfoData.Find(row => row.INDEX == index)?.SCOUT_TYPE ?? 0;

    public ScoutTenData? GetScoutTenData(UIScout.kTYPE type) => m_ListOfScoutTenData.Find(row => row.TYPE == type);

    public List<ScoutRewardData> GetScoutRewardDataList(kSCOUT_EVENT_TYPE type) => m_ListOfScoutRewardData.FindAll(row => row.TYPE == type);

    public int GetScoutRewardDataCount(kSCOUT_EVENT_TYPE type) => GetScoutRewardDataList(type).Count;

    public ScoutRewardData? GetScoutRewardData(kSCOUT_EVENT_TYPE type, int count) => GetScoutRewardDataList(type).Find(row => row.TIMES == count);

    public ScoutRewardItemData? GetScoutRewardData(long maxCount) => m_ListOfScoutRewardData.Find(row => row.TIMES == maxCount)?.REWARD;

    public ScoutRewardItemData? GetScoutRewardData(long maxCount, kSCOUT_EVENT_TYPE type) =>
        GetScoutRewardDataList(type).Find(row => row.TIMES == maxCount)?.REWARD;

    public int GetScoutRewardMaxCount(kSCOUT_EVENT_TYPE type) => GetScoutRewardDataList(type).Select(row => row.TIMES).DefaultIfEmpty().Max();

    /// <summary>The draw count of the next stamp, or of the last one when all are earned.</summary>
    public int GetScoutRewardNextCount(long currentCount, kSCOUT_EVENT_TYPE type)
    {
        var ladder = GetScoutRewardDataList(type);
        int next = ladder.Find(row => row.TIMES > currentCount)?.TIMES ?? 0;
        return next != 0 ? next : ladder.LastOrDefault()?.TIMES ?? 0;
    }
}
