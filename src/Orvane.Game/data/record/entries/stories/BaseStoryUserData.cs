namespace Orvane.Game;

/// <summary>The player's progress in one episode. The episode is obtained once this record exists.</summary>
public class BaseStoryUserData
{
    public int INDEX;
    public long DT;
    public long CREATE_DT;
    public long LAST_READ_DT;
    public long FIRST_CLEAR_DT;
    public long REWARD_DT;
    public long PAY_DT;
    public List<VNUserSelectData> SELECT = [];

    public bool IsUnread => LAST_READ_DT == 0;

    public bool GetIsClear() => FIRST_CLEAR_DT != 0;

    public bool GetIsPayComplete() => PAY_DT != 0;

    public bool GetIsRewardComplete() => REWARD_DT != 0;

    /// <summary>Of the answers given in a choice group, the one that was first given most recently.</summary>
    public VNUserSelectData? GetFirstSelectData(int groupCode) =>
        SELECT.Where(choice => choice.GROUP_CODE == groupCode).MaxBy(choice => choice.FIRST_SELECT_DT);

    /// <summary>For chats only.</summary>
    public bool GetIsCanEnterStory() => DataManager.Instance.GetIsCanEnterTalk(INDEX);
}

public sealed class StoryUserData : BaseStoryUserData;

public sealed class VisitStoryUserData : BaseStoryUserData;

public class TalkUserData : BaseStoryUserData
{
    /// <summary>The chat room.</summary>
    public int GROUP_CODE;
}

public class CallUserData : BaseStoryUserData
{
    public long REFUSE_DT;
    public long FIRST_INCOMING_CALL_DT;

    /// <summary>A call rings once: never after it has rung, been refused or been answered.</summary>
    public bool GetIsCanIncoming() =>
        FIRST_INCOMING_CALL_DT == 0 && REFUSE_DT == 0 && IsUnread && !GetIsClear()
        && TableManager.Instance.GetCallSeqData(INDEX) is { } row && row.GetIsCanCallIncoming();
}

public class DiaryStoryUserData : BaseStoryUserData
{
    public int CARD_INDEX;
}
