namespace Orvane.Game;

/// <summary>A row of the story log: a line with its speaker, or an answer. It hangs from its position.</summary>
public class UIStoryLogSlot : SObject
{
    const string kNORMAL_TEXT_BB_CODE = "FFFFFF", kMONOLOGUE_TEXT_BB_CODE = "737687";
    const float kGAP = 20;

    [Bind] readonly Node m_RootOfTalkBox = null!, m_RootOfSelect = null!, m_RootOfNameLabel = null!;
    [Bind] readonly Label m_LabelOfCharacterName = null!, m_LabelOfText = null!, m_LabelOfSelect = null!;
    [Bind] readonly Sprite m_SpriteOfBG = null!, m_SpriteOfSelectBG = null!, m_SpriteOfCharacterNameBG = null!;

    VNScriptData m_ScriptData = new();

    public VNScriptData ScriptData => m_ScriptData;

    public bool IsSelectType => m_RootOfSelect.Active;

    public bool HasPlate => !IsSelectType && ScriptData.TYPE != VNScriptData.kTYPE.BottomTalkBox;

    public float Height => IsSelectType ? m_SpriteOfSelectBG.Height + kGAP : m_SpriteOfBG.Height;

    public static string BBCodeText(string bbCode, string text) => $"[{bbCode}]{UpdatePlayerName(text)}[-]";

    /// <summary>The player's name where the line has "{0}", as the text box shows it.</summary>
    public static string UpdatePlayerName(string text) => UIBaseScript.UpdateText(text);

    /// <summary>A line: the speaker plate shows unless the line is a monologue.</summary>
    public void UpdateUI(VNScriptData scriptData)
    {
        m_ScriptData = scriptData;
        Fill(isAnswer: false);
        m_RootOfNameLabel.Active = scriptData.TYPE != VNScriptData.kTYPE.BottomTalkBox;
        UpdateText(kNORMAL_TEXT_BB_CODE);
        Show();
    }

    /// <summary>An answer: the row's record takes the option's label as its text in the current language.</summary>
    public void UpdateUI(int textIndex)
    {
        m_ScriptData.SetText(StoryManager.Instance.GetText(textIndex));
        Fill(isAnswer: true);
        UpdateText(kMONOLOGUE_TEXT_BB_CODE);
        Show();
    }

    public void UpdateText(string bbCode)
    {
        UpdateNameLabel();
        m_LabelOfText.Text = m_LabelOfSelect.Text = BBCodeText(bbCode, ScriptData.GetText().ReplaceLineEndings(""));
    }

    public void UpdateNameLabel()
    {
        var code = ScriptData.NAME_CODE;
        m_SpriteOfCharacterNameBG.PaintForCharacter(code);
        m_LabelOfCharacterName.Text = code > Constants.kUSER ? TextManager.Bundle(code) : DataManager.Instance.UserData.NAME ?? "";
    }

    public override void DisposeObject()
    {
        Node.Position = default;
        PoolManager.Instance.Push(this);
    }

    void Fill(bool isAnswer)
    {
        m_RootOfSelect.Active = isAnswer;
        m_RootOfTalkBox.Active = !isAnswer;
    }
}
