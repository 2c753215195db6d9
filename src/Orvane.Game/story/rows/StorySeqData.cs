namespace Orvane.Game;

/// <summary>A row of STORY_SEQ: an episode of the main story.</summary>
public sealed partial class StorySeqData : BaseStorySeqData
{
    /// <summary>Text code of the title.</summary>
    public int STRING_INDEX;

    public int FLOOR;

    public override string GetTitleText() => TextManager.Instance.GetBundleText(STRING_INDEX);
}

public class PopupScriptData
{
    public int TITLE;
    public int SUB;
}
