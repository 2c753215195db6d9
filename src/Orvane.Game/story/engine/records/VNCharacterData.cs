/*
 * Holds how one character looks, stands and moves in a story step, with enums that name the
 * numbers, and a separate record that parses a character's position from template text.
 */
using System.Globalization;

namespace Orvane;

/// <summary>One character on stage.</summary>
public partial class VNCharacterData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        ZoomIn = 8,
        ZoomOut = 9,
    }

    /// <summary>
    /// A record that sets no position gets Center, whereas 0 in VNScriptData.kPOSITION is Left.
    /// </summary>
    public enum kPOSITION
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    public enum kPART
    {
        BODY = 0,
        FACE = 1,
        MOUTH = 2,
    }

    public enum kBODY
    {
        Idle = 0,
    }

    public enum kMOUTH
    {
        Mouth1 = 0,
        NoTalking = 1,
        Mouth2 = 2,
    }

    public enum kFACE
    {
        Default = 0,
        Smile = 1,
        Ignore = 2,
        Amaze = 3,
        Happy = 4,
        Angry = 5,
        Shy = 6,
        Sad = 7,
        Battle = 8,
        Special = 9,
        Scared = 10,
        Pain = 11,
        Close = 12,
        Default_2 = 13,
        Smile_2 = 14,
        Sad_2 = 15,
        Blank = 16,
        Blank_2 = 17,
        Defalut_eyeroll = 91,
    }

    public enum kPOSE
    {
        Defaults = 0,
        Yes = 1,
        Amaze = 2,
        Sigh = 3,
        Dislike = 4,
        Laugh = 5,
        Joke = 6,
        Dazed = 7,
        Puzzled = 8,
        Shrug = 9,
        Pinch = 10,
        Confident = 11,
        Relieved = 12,
        Embress = 13,
        Offend = 14,
        Spleen = 15,
        Yawn = 16,
    }

    public int CODE;
    /// <summary>
    /// Body, face, mouth and pose are stored as int, unlike EFFECT and POSITION, so comparing them
    /// with the enums above takes a cast.
    /// </summary>
    public int BODY;
    public int FACE;
    public int MOUTH;
    public int EMOTION;
    public int POSE;
    public int COSTUME;
    public kEFFECT EFFECT;
    public kPOSITION POSITION;
    public float DURATION;
    public string ANIMATION = "";
}

/// <summary>
/// Parse needs exactly three numbers with a point as decimal mark: "3:10,-20.5" gives CODE 3 and
/// POS (10, -20.5), while "3:10" throws a FormatException.
/// </summary>
public class VNCharacterPosition
{
    public int CODE;
    public Vector2 POS;

    /// <summary>"code:x,y", as templates write it.</summary>
    public static VNCharacterPosition Parse(string text) =>
        Array.ConvertAll(text.Split(':', ','), number => float.Parse(number, CultureInfo.InvariantCulture)) is [var code, var x, var y]
            ? new VNCharacterPosition { CODE = (int)code, POS = new Vector2(x, y) }
            : throw new FormatException("a position is written code:x,y");
}
