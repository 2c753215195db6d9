namespace Orvane.Game;

/// <summary>
/// When a side's turn comes. Each side counts its own turn time while it waits in Idle, and attacks once the count reaches its
/// interval shortened by its attack-speed bonus.
/// </summary>
public static class BattleTurn
{
    /// <summary>A side counts only on its own turn, and only while nothing holds the battle: a stop, a skill window, the end, or a bar still falling.</summary>
    public static bool Counts(bool isOwnTurn, bool isStopped, bool isBarFalling, bool isChecking, bool isEnded) =>
        !isStopped && !isBarFalling && !isChecking && !isEnded && isOwnTurn;

    /// <summary>
    /// Whether the side attacks now. The test is made on every frame, counted or not, so a bonus of 1 or more makes the side attack on
    /// the first frame in Idle, whoever's turn it is.
    /// </summary>
    public static bool IsDue(float counted, float interval, float bonus) => counted >= interval * (1 - bonus);
}
