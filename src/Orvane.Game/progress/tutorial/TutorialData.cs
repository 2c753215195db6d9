namespace Orvane.Game;

/// <summary>A row of TUTORIAL: one step of a flow.</summary>
public partial class TutorialData
{
    public enum kTYPE
    {
        None = -1,
        Flow1 = 0,
        Flow2 = 1,
        Flow3 = 2,
        Flow4 = 3,
        Flow5 = 4,
        Sorcerers = 5,
        Closet = 6,
        Diary = 7,
        Visit = 8,
    }

    public kTYPE TYPE;
    public int INDEX;
    public bool BLACK_BG;
    public TutorialCharacterData CHARACTER = new();
    public TutorialWandData WAND = new();
    public TutorialTargetData TARGET = new();
    public List<Item> REWARD = [];
    public int TOAST_INDEX;
}

public class TutorialCharacterData
{
    public int CHAR_CODE;
    public int FACE;
    public int BODY;
    public int EMOTION;
    public int POS_X;
    public int POS_Y;
}

public class TutorialTargetData
{
    public bool IS_EVENT;
    public float X;
    public float Y;
}

/// <summary>A row of TUTORIAL_SCRIPT: the line of the step with the same INDEX.</summary>
public class TutorialScriptData
{
    public int INDEX;
    public VNScriptData SCRIPT = new();
}
