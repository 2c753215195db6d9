namespace Orvane.Game;

public interface IPageViewer
{
    /// <summary>An empty view that fills a node's box.</summary>
    IPageView Open(Node area);
}
