using Orvane.Game;

namespace Orvane;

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
