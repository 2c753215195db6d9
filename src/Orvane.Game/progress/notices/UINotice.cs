namespace Orvane.Game;

/// <summary>The notice screen: it holds nothing of its own, and its pictures have no local copy.</summary>
public sealed class UINotice : SLayer
{
    public enum kNOTIFY { UpdateHeight = 0 }

    public static string GetNoticeLocalPath(string imagePath) => "";
}
