namespace Orvane.Game;

// Progress in episodes of every kind.
public sealed partial class DataManager
{
    public BaseStoryUserData? GetStoryUserData(int storySeqIndex, kSTORY_TYPE storyType) =>
        EpisodesOf(storyType)?.FirstOrDefault(episode => episode.INDEX == storySeqIndex);

    public bool GetUserHasStory(int storySeqIndex, kSTORY_TYPE storyType) => GetStoryUserData(storySeqIndex, storyType) is not null;

    public List<VNUserSelectData>? GetUserStorySelectList(int storySeqIndex, kSTORY_TYPE storyType) =>
        GetStoryUserData(storySeqIndex, storyType)?.SELECT;

    /// <summary>An episode that the player has not obtained counts as unread.</summary>
    public bool GetIsUnreadStoryData(int storySeqIndex, kSTORY_TYPE storyType) => GetStoryUserData(storySeqIndex, storyType)?.IsUnread ?? true;

    public bool IsClearStorySeq(int storySeqIndex, kSTORY_TYPE storyType) => GetStoryUserData(storySeqIndex, storyType)?.GetIsClear() ?? false;

    public bool GetIsClearStory(int storyIndex, kSTORY_TYPE storyType) => IsClearStorySeq(storyIndex, storyType);

    /// <summary>Whether the episode is free or already paid for.</summary>
    public bool GetIsCompletePayStory(int storyIndex, kSTORY_TYPE storyType) =>
        Tables.GetStorySeqData(storyIndex, storyType) is { } row
        && (!row.GetIsPayStory() || GetStoryUserData(storyIndex, storyType)?.GetIsPayComplete() == true);

    /// <summary>Whether a chat is obtained or open. The condition that keeps it closed is added to the list.</summary>
    public bool GetIsOpenStorySeqCondition(int storySeqIndex, kSTORY_TYPE storyType, List<StorySeqIfData> failIfList)
    {
        if (!GetUserHasStory(storySeqIndex, storyType))
            return Tables.GetTalkSeqData(storySeqIndex)?.GetIsOpenCondition(failIfList) ?? false;
        failIfList.Clear();
        return true;
    }

    /// <summary>Null for visits, which have no unread mark.</summary>
    public List<BaseStoryUserData>? GetUnReadStoryUserDataList(kSTORY_TYPE storyType) =>
        storyType == kSTORY_TYPE.Visit ? null : EpisodesOf(storyType)?.Where(episode => episode.IsUnread).ToList();

    public BaseStoryUserData? GetNewerUserStoryData(kSTORY_TYPE storyType) => GetUnReadStoryUserDataList(storyType)?.MaxBy(AgeOrder);

    public List<BaseStorySeqData> GetUnReadOwnedStorySeqList(kSTORY_TYPE storyType) =>
        Tables.GetStorySeqDataList(storyType)?.FindAll(row => GetStoryUserData(row.INDEX, storyType) is { IsUnread: true }) ?? [];

    /// <summary>The episodes that an event of kind <paramref name="ifType"/> on <paramref name="index"/> opens.</summary>
    public List<BaseStorySeqData>? GetNextObtainStoryList(
        int index, int ifQty, kSTORY_TYPE storyType, kSTORY_IF_TYPE ifType, bool isCheckHasStory) =>
        Tables.GetStorySeqDataList(storyType)?.FindAll(
            row => row.GetIsOpenCondition(index, ifQty, ifType) && !(isCheckHasStory && GetUserHasStory(row.INDEX, storyType)));

    public List<T>? GetCurrentObtainStoryList<T>(kSTORY_TYPE storyType, bool isCheat) where T : BaseStorySeqData =>
        Tables.GetStorySeqDataList(storyType)?.Where(row => isCheat || row.GetIsOpenCondition()).OfType<T>().ToList();

    IEnumerable<BaseStoryUserData>? EpisodesOf(kSTORY_TYPE storyType) => storyType switch
    {
        kSTORY_TYPE.MainStory => UserData.STORY,
        kSTORY_TYPE.Diary => UserData.DIARY_STORY,
        kSTORY_TYPE.Call => UserData.CALL,
        kSTORY_TYPE.Talk => UserData.TALK,
        kSTORY_TYPE.Visit => UserData.VISIT_STORY,
        _ => null,
    };

    /// <summary>Grows from the oldest episode to the newest.</summary>
    static (long, int) AgeOrder(BaseStoryUserData episode) => (episode.CREATE_DT, episode.INDEX);
}
