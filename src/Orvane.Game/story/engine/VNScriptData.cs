using Orvane.Game;

namespace Orvane;

/// <summary>One line of text in both languages.</summary>
public partial class VNScriptData
{
    public enum kTYPE
    {
        CenterTalkBox = 0,
        BottomTalkBox = 1,
        NoneTalkBox = 2,
    }

    public enum kTALK_TYPE
    {
        AUTO = 0,
        ButtonActive = 1,
        Script = 2,
        Emoticon = 3,
        Photo = 4,
    }

    public enum kPOSITION
    {
        Left = 0,
        Right = 1,
        Mid = 2,
    }

    /// <summary>The branch of a choice that the line belongs to; 0 for a line that every reader sees.</summary>
    public int SELECT_TYPE;

    public float SPEED;
    public int NAME_CODE;
    public kPOSITION POSITION;
    public int FACE_CHIP;
    public string KOREAN = "";
    public string ENGLISH = "";

    /// <summary>The text box's layout; a chat reads it as a <see cref="kTALK_TYPE"/>, which has more values.</summary>
    public kTYPE TYPE;

    public string SCRIPT_DEV = "";
    public int READ_COUNT;

    public kTALK_TYPE GetTalkType() => (kTALK_TYPE)TYPE;

    public UITalkScript.kTALK_SCRIPT_TYPE GetTalkScriptType() => GetTalkType() switch
    {
        kTALK_TYPE.AUTO or kTALK_TYPE.ButtonActive or kTALK_TYPE.Script => UITalkScript.kTALK_SCRIPT_TYPE.Script,
        kTALK_TYPE.Emoticon => UITalkScript.kTALK_SCRIPT_TYPE.Emoticon,
        kTALK_TYPE.Photo => UITalkScript.kTALK_SCRIPT_TYPE.Photo,
        _ => UITalkScript.kTALK_SCRIPT_TYPE.Desc,
    };

    public string GetText() => IsEnglish() ? ENGLISH : KOREAN;

    public void SetText(string text)
    {
        if (IsEnglish())
            ENGLISH = text;
        else
            KOREAN = text;
    }

    static bool IsEnglish() => LocalizationSettings.Instance.IsCurrentLanguage(Constants.kENGLISH);
}

/// <summary>Where the text box stands for one kind of line.</summary>
public class VNScriptPosition
{
    public int TYPE;
    public Vector2 POS;
}
