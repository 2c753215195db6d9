namespace Orvane.Game;

/// <summary>A condition that opens an episode.</summary>
public partial class StorySeqIfData
{
    public kSTORY_IF_TYPE TYPE;
    public int INDEX;
    public int QTY;
    public int YEAR;
    public int MONTH;
    public int DAY;
    public int HOUR;
    public int MINUTE;

    /// <summary>The episode of the same kind that must come first; 0 for none.</summary>
    public int PREV_INDEX;

    /// <summary>Whether the condition holds now for the episode with this index.</summary>
    public virtual bool GetIsOpenCondition(int storySeqIndex)
    {
        var data = DataManager.Instance;
        return TYPE switch
        {
            kSTORY_IF_TYPE.When => GetIsOpenTime(),
            kSTORY_IF_TYPE.UserBirthDay => data.UserData.GetIsTodayBirthDay(),
            kSTORY_IF_TYPE.CharacterFavorLevel => data.GetCharacterFavorLevel(INDEX) >= QTY,
            kSTORY_IF_TYPE.UserLevel => data.UserData.USER_LEVEL >= QTY,
            kSTORY_IF_TYPE.StoryProgress => data.IsClearStorySeq(INDEX, kSTORY_TYPE.MainStory),
            kSTORY_IF_TYPE.Daily => data.UserData.CONNECT_DAY >= QTY,
            kSTORY_IF_TYPE.HasCard => data.GetIsHasCard(INDEX),
            kSTORY_IF_TYPE.CardLevel => data.GetUserCardData(INDEX)?.LEVEL >= QTY,
            kSTORY_IF_TYPE.TalkProgress => data.IsClearStorySeq(INDEX, kSTORY_TYPE.Talk),
            kSTORY_IF_TYPE.RankUp => data.GetUserCardData(INDEX)?.STAR_GRADE >= QTY,
            kSTORY_IF_TYPE.GetMilkyway => data.GetIsUserHasMilkyway(INDEX, 0),
            kSTORY_IF_TYPE.EventPeriod => IsEventRunning(storySeqIndex),
            _ => false,
        };
    }

    /// <summary>Whether an event meets the condition: a kind of thing happened to a subject, reaching an amount.</summary>
    public bool GetIsOpenCondition(int ifIndex, int qty, kSTORY_IF_TYPE ifType) => ifType == TYPE && ifType switch
    {
        kSTORY_IF_TYPE.When or kSTORY_IF_TYPE.UserBirthDay or kSTORY_IF_TYPE.Daily => GetIsOpenCondition(INDEX),
        kSTORY_IF_TYPE.CharacterFavorLevel or kSTORY_IF_TYPE.CardLevel => INDEX == ifIndex && qty >= QTY,
        kSTORY_IF_TYPE.UserLevel => qty >= QTY,
        kSTORY_IF_TYPE.StoryProgress or kSTORY_IF_TYPE.HasCard or kSTORY_IF_TYPE.TalkProgress => INDEX == ifIndex,
        kSTORY_IF_TYPE.RankUp => INDEX == ifIndex && QTY >= qty,
        kSTORY_IF_TYPE.EventPeriod => IsEventRunning(ifIndex),
        _ => true,
    };

    /// <summary>Whether every part of the time that is not 0 matches the local time by the server's clock.</summary>
    public virtual bool GetIsOpenTime() => IsNow(YEAR);

    /// <summary>Whether the episode that must come first is behind the player.</summary>
    public bool GetIsCanEnterStory(kSTORY_TYPE type) => PREV_INDEX == 0 || type switch
    {
        kSTORY_TYPE.Talk => DataManager.Instance.IsClearStorySeq(PREV_INDEX, type),
        kSTORY_TYPE.Call => !DataManager.Instance.GetIsUnreadStoryData(PREV_INDEX, type),
        _ => true,
    };

    protected bool IsNow(int year)
    {
        var now = NetworkManager.Instance.GetCurrentLocalTime().ParseToGMTTime();
        return Fits(year, now.Year) && Fits(MONTH, now.Month) && Fits(DAY, now.Day) && Fits(HOUR, now.Hour) && Fits(MINUTE, now.Minute);

        static bool Fits(int wanted, int actual) => wanted == 0 || wanted == actual;
    }

    static bool IsEventRunning(int keyIndex) => TableManager.Instance.GetEventDataByKeyIndex(keyIndex)?.GetIsValidTime() ?? false;
}
