using Orvane.Game;

namespace Orvane;

/// <summary>A step's offer of choices; GROUP_CODE 0 offers none.</summary>
public class VNStorySelectData
{
    public int GROUP_CODE;
    public float TIME_LIMIT;
}

/// <summary>A row of SELECT: one option of a choice.</summary>
public partial class VNSelectData
{
    public int GROUP_CODE;

    /// <summary>The option's own number, by which answers are stored.</summary>
    public int SELECT_INDEX;

    /// <summary>The step whose line labels the option; play goes on at the step after it.</summary>
    public int BUTTON_INDEX;

    public bool AD;
    public bool OR;
    public List<VNIfData> IF = [];
    public VNSelectPayData PAY = new();
    public StorySeqRewardData REWARD = new();
}

public class VNIfData
{
    public int TYPE;
    public int INDEX;
    public int QTY;
}

public class VNSelectPayData
{
    public int NEED_INDEX;
    public int NEED_QTY;
}

/// <summary>One stored answer of the player.</summary>
public partial class VNUserSelectData
{
    public int GROUP_CODE;
    public int SELECT_INDEX;
    public long FIRST_SELECT_DT;
}
