namespace Orvane.Game;

public abstract class UIBaseVNDebug : UIBaseVNLayer
{
    /// <param name="length">The episode's highest step number.</param>
    public abstract void UpdateUI(VNStoryData data, int length, Action? callback);
}
