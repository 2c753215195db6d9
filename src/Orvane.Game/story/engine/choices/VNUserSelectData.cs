namespace Orvane;

/// <summary>One stored answer of the player.</summary>
public partial class VNUserSelectData
{
    public int GROUP_CODE;
    public int SELECT_INDEX;
    public long FIRST_SELECT_DT;
}
