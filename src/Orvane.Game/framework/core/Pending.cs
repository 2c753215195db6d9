namespace Orvane.Game;

/// <summary>Marks a call into a feature that is not built yet.</summary>
public static class Pending
{
    public static void Feature(string name) => Log.Info($"Not built yet: {name}");
}
