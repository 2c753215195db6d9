/*
 * Opens a PageView inside the area that the caller gives.
 */
namespace Orvane.StandIns;

public sealed class PageViewer : IPageViewer
{
    public IPageView Open(Node area) => Sheet.Open<PageView>(area);
}
