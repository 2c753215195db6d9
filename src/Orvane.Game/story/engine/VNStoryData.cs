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

public class VNStoryInferenceData
{
    public int GROUP_CODE;
    public string IMAGE_NAME = "";
    public float TIME_LIMIT;
}

public class VNRewardData
{
    public int TYPE;
    public int ITEM_CODE;
    public int QTY;

    public bool IsEmpty() => ITEM_CODE == 0 || QTY == 0;
}
