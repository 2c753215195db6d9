namespace Orvane.Game;

public partial class PushScriptData
{
    /// <summary>A daily chat is told by its speaker and its first words.</summary>
    public string GetTitleText(int index) => TYPE == kTYPE.DailyTalk
        ? TextManager.Instance.GetBundleText(DataManager.Instance.GetTalkPreviewCharacter(index))
        : TITLE_SCRIPT.GetText();

    public string GetContentText(int index) => TYPE == kTYPE.DailyTalk ? DataManager.Instance.GetTalkPreviewText(index) : CONTENT_SCRIPT.GetText();
}

/// <summary>A reminder waiting to be handed to the desktop.</summary>
public sealed class PushData
{
    public int INDEX;
    public PushScriptData.kTYPE TYPE;
    public DateTime PUSH_DT;
    public string TITLE_TEXT = "";
    public string CONTENT_TEXT = "";
    public int ORDER;
    public int PUSH_ID;
    public string PUSH_GROUP_ID = "";

    public PushData() { }

    public PushData(PushData other) =>
        (INDEX, TYPE, PUSH_DT, TITLE_TEXT, CONTENT_TEXT, ORDER, PUSH_ID, PUSH_GROUP_ID) =
        (other.INDEX, other.TYPE, other.PUSH_DT, other.TITLE_TEXT, other.CONTENT_TEXT, other.ORDER, other.PUSH_ID, other.PUSH_GROUP_ID);
}
