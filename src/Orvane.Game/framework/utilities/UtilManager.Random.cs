namespace Orvane.Game;

public sealed partial class UtilManager
{
    /// <summary>Whether the rate reaches a number drawn from min to max, both included. Without a range nothing is drawn.</summary>
    public bool CheckRandom(int min, int max, int rate) => min < max && rate >= Rng.Range(min, max + 1);

    public bool CheckRandom(float min, float max, float rate) => min < max && rate >= Rng.Range(min, max + 1);
}
