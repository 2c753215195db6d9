namespace Orvane.Common;

/// <summary>
/// The pages of MISSION rows, which the content builder writes and the server reads from a mission's entry.
/// MissionData inherits it, so the game names it MissionData.kGROUP_TYPE.
/// </summary>
public abstract class MissionCodes
{
    public enum kGROUP_TYPE
    {
        None = -1,
        OneDay = 0,
        OneWeek = 1,
        Sorcerers = 2,
        Event1 = 3,
        Event2 = 4,
        Beginner = 5,
        Event3 = 6,
        StoreLinkageEvent = 7,
    }
}
