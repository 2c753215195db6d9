namespace Orvane.Game;

/// <summary>A row of SOS_SCRIPT: one line.</summary>
public partial class SOSScriptData
{
    public enum kTYPE
    {
        BeforePresent = 1,
        AfterPresent = 2,
        Ignore = 3,
        Touch = 4,
        Final = 5,
        Reward = 6,
    }

    public enum kEFFECT_TYPE
    {
        None = 0,
        SuperHeart = 20,
        Heart = 21,
        Shiny = 22,
        Ignore = 23,
        Sweat = 24,
        Angry = 25,
    }

    public int INDEX;
    public int GROUP_CODE;
    public kSOS_ACCESS ACCESS;
    public kTYPE TYPE;
    public VNSoundData SOUND = new();
    public VNCharacterData CHARACTER = new();
    public VNScriptData SCRIPT = new();
}

/// <summary>A row of SOS_REACTION: how a character takes a gift or a touch or, with IF.INDEX 0, the final score.</summary>
public partial class SOSReactionData
{
    public int INDEX;
    public int CHAR_CODE;
    public SOSReactIfData IF = new();
    public List<SOSCharacterReactData> REACTION = [];
    public SOSScoreData SCORE = new();
    public int EVENT_ITEM_CODE;
}

public class SOSReactIfData
{
    public enum kTYPE
    {
        Item = 1,
        SpecificAct = 2,
    }

    public kTYPE TYPE;
    public int INDEX;
}

public partial class SOSScoreData
{
    public int MIN_QTY;
    public int MAX_QTY;
    public int SCORE_SCRIPT;
    public int REWARD_SCRIPT;
    public int REWARD_GROUP_CODE;
    public int REWARD_FAVOR_QTY;
}

/// <summary>A row of SOS_SCHEDULE: when a period of the day begins.</summary>
public partial class SOSScheduleData
{
    public int INDEX;
    public TimeData TIME = new();
}
