namespace Orvane.Game;

/// <summary>What the row of every episode has, whatever its kind.</summary>
public abstract partial class BaseStorySeqData
{
    public kSTORY_TYPE TYPE;
    public int INDEX;

    /// <summary>The script is "Story/" and this name.</summary>
    public string STORY_NAME = "";

    public UITransition.kTYPE END_TRANSITION;

    /// <summary>The section of the user record that holds episodes of a kind.</summary>
    public static string? GetStoryNetworkSeverKey(kSTORY_TYPE type) => type switch
    {
        kSTORY_TYPE.MainStory => "STORY",
        kSTORY_TYPE.Diary => "DIARY_STORY",
        kSTORY_TYPE.Call => "CALL",
        kSTORY_TYPE.Talk => "TALK",
        kSTORY_TYPE.Visit => "VISIT_STORY",
        _ => null,
    };

    public virtual bool GetIsPayStory() => false;

    public virtual PayData? GetItemPayData() => null;
}
