/*
 * Adds a bonus kind to the time window of TimedData. While a window is open, RewardData doubles
 * rolled gold for GoldUp and adds 100 to rolled user experience for ExpUp, both fixed there and
 * not read from VALUE.
 */
namespace Orvane.Game;

/// <summary>A row of ROUTINE_CALENDAR: a bonus window.</summary>
public class RoutineEventData : TimedData
{
    public enum kTYPE
    {
        FavorUp = 1,
        GoldUp = 2,
        VisitUp = 3,
        ExpUp = 4,
        MilkywayUp = 5,
    }

    public kTYPE TYPE;
    public int KEY_INDEX;
    public string OTHER = "";
    public int COUNT;
    public float VALUE;
}
