namespace Orvane.Game;

/// <summary>The text box of episodes: speech on paper, narration on a dark band, and voices from afar in a frame of their own.</summary>
public sealed class UIStoryScript : UIScript
{
    const int kDEPTH_STORY = 7;

    /// <summary>One for each kind of line, in the order of the kinds.</summary>
    [Bind] readonly Node[] m_Looks = [];

    [Bind] readonly Color[] m_TextColors = [];

    /// <summary>The inner frame that dresses speech; narration and voices from afar go without it.</summary>
    [Bind] readonly Node? m_RootOfDeco;

    public enum kNOTIFY { OnTypingDelay, OffTypingDelay }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY notify)
            ChangeEndTypingDelay(notify == kNOTIFY.OnTypingDelay);
    }

    public override void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        base.UpdateUI(data, isSkip, endCallback);

        // Without the option bar this is no episode: an SOS has borrowed the box.
        if (isSkip || !GameManager.Instance.IsActive<UIStoryOption>())
            return;

        m_Panel?.Depth = kDEPTH_STORY;
        GameManager.Instance.GetObject<UIStoryLog>()?.UpdateUI<UIStoryLogSlot>(data);
    }

    protected override void UpdateTalkBox()
    {
        base.UpdateTalkBox();
        var kind = m_Data is { } line && Enum.IsDefined(line.TYPE) ? line.TYPE : VNScriptData.kTYPE.CenterTalkBox;
        foreach (var (index, look) in m_Looks.Index())
            look.Active = index == (int)kind;
        m_LabelOfTalkBoxScript?.Color = m_TextColors[(int)kind];
        m_RootOfName?.Active = kind != VNScriptData.kTYPE.BottomTalkBox;
        m_RootOfDeco?.Active = kind == VNScriptData.kTYPE.CenterTalkBox;
    }
}
