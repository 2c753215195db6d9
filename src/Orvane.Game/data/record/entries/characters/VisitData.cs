namespace Orvane.Game;

/// <summary>One place of the visit map.</summary>
public class VisitData
{
    public int INDEX;
    public bool IS_ACTIVE;

    /// <summary>When the running visit ends.</summary>
    public long CLEAR_DT;

    /// <summary>How many visits were completed here.</summary>
    public int QTY;
    public List<VisitLocationData> MEMBER = [];
}
