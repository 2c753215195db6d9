namespace Orvane.Game;

/// <summary>A condition that opens an episode.</summary>
public partial class StorySeqIfData
{
    public kSTORY_IF_TYPE TYPE;
    public int INDEX;
    public int QTY;
    public int YEAR;
    public int MONTH;
    public int DAY;
    public int HOUR;
    public int MINUTE;

    /// <summary>The episode of the same kind that must come first; 0 for none.</summary>
    public int PREV_INDEX;
}
