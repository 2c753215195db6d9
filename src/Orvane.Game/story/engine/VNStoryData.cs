using Orvane.Game;

namespace Orvane;

/// <summary>One step of an episode. Steps are found by INDEX, never by their place in the file.</summary>
public partial class VNStoryData
{
    public enum kESCAPE
    {
        None = 0,
        Success = 1,
        Failure = 2,
        Ending = 3,
    }

    public int INDEX;
    public int VIB;
    public VNSoundData SOUND = new();
    public VNBackgroundData BG = new();

    /// <summary>A file gives at most one picture a step, as an object.</summary>
    public List<VNIllustData> ILLUST = [];

    public VNScriptData SCRIPT = new();
    public VNScreenData SCREEN_EFFECT = new();
    public VNStorySelectData SELECT = new();
    public List<VNCharacterData> CHARACTER = [];
    public int MAIN_CHAR_CODE;
    public VNStoryInferenceData INFERENCE = new();
    public VNRewardData REWARD = new();
    public kESCAPE ESCAPE;
}

/// <summary>The sounds of a step. The name "1" stops what is playing.</summary>
public partial class VNSoundData
{
    public string BGM = "";
    public string EFFECT = "";
    public string SFX = "";
    public string VOICE = "";
    public float VOICE_DELAY_TIME;

    /// <summary>Plays the step's voice, if it has one, and notes how long the text box should wait for it.</summary>
    public bool SetVoiceDirection(float delay)
    {
        VOICE_DELAY_TIME = VOICE == "" ? 0 : SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, VOICE) + delay;
        return VOICE != "";
    }
}

public partial class VNBackgroundData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        HorizontalRotate = 13,
        VerticalRotate = 14,
        Reset = 15,
        LookLeft = 17,
        LookRight = 18,
        LookAround = 19,
        TransitionOn = 20,
        TransitionOff = 21,
        Transition01 = 25,
        Transition02 = 26,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;
    public float DURATION;
    public string ANIMATION = "";
    public float VALUE;
}

public partial class VNIllustData
{
    public enum kTYPE
    {
        Illust = 0,
        CutScene = 1,
        Video = 2,
    }

    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        TurnOn = 13,
        TurnOff = 14,
        RotateBottomToRight = 15,
        AppearLeft = 17,
        AppearRight = 18,
    }

    public kTYPE TYPE;
    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;
    public float DURATION;
    public int POS_X;
    public int POS_Y;
    public float VALUE;
}

public partial class VNScreenData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        FlashOut = 7,
        Bounce = 13,
        Shaking = 21,
    }

    public enum kANIMATION
    {
        None = 0,
        TEST = 1,
        TEST2 = 2,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;
    public float DURATION;
    public float VALUE;
    public string ANIMATION = "";
}

public class VNStoryInferenceData
{
    public int GROUP_CODE;
    public string IMAGE_NAME = "";
    public float TIME_LIMIT;
}

/// <summary>An answer area on the picture of an inference.</summary>
public class VNInferenceData
{
    public int GROUP_CODE;
    public int INDEX;
    public int X;
    public int Y;
    public int WIDTH;
    public int HEIGHT;
}

public class VNRewardData
{
    public int TYPE;
    public int ITEM_CODE;
    public int QTY;

    public bool IsEmpty() => ITEM_CODE == 0 || QTY == 0;
}
