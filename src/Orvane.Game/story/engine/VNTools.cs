namespace Orvane.Game;

public static partial class VNTools
{
    /// <summary>As the name of music, an effect or a voice: stop what is playing.</summary>
    public const string kSTOP_SOUND = "1";

    public static void Initialization() => ResourcePath = kRESOURCE_PATH.AseetBundle;

    /// <summary>A character's code is the text code of the name.</summary>
    public static string GetName(int code) => ResourcePath == kRESOURCE_PATH.ResourcesFolder ? TextManager.Local(code) : TextManager.Bundle(code);

    /// <summary>The name over a line: the player's own for the player's lines, which the cast table knows only by a stand-in name.</summary>
    public static string GetSpeakerName(int code) => code == Constants.kUSER ? DataManager.Instance.UserData.NAME ?? "" : GetName(code);

    /// <summary>Gives a white name plate the character's two colours.</summary>
    public static void PaintForCharacter(this Sprite plate, int code)
    {
        UIManager.Instance.GetCharacterBGColor(out var top, out var bottom, (kCHARACTER_CODE)code);
        plate.Gradient = (top, bottom);
    }
}
