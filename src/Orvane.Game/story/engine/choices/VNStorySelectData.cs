namespace Orvane;

/// <summary>A step's offer of choices; GROUP_CODE 0 offers none.</summary>
public class VNStorySelectData
{
    public int GROUP_CODE;
    public float TIME_LIMIT;
}
