namespace Orvane.Game;

public sealed class MissionGroupUserData
{
    public int INDEX;
    public int QTY;

    /// <summary>The page the group belongs to.</summary>
    public MissionData.kGROUP_TYPE TYPE;
    public long DT;
}
