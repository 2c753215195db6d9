/*
 * Loads a page, parses it as XML and shows its heading, its note and one PageRow for each list
 * item. Load posts the start of a download, and OnDownloaded fills the view or shows an error; the
 * links in the rows lead back into Load. The address field names the request that is current, and
 * each later step compares it with its own, so that an outdated one ends quietly.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvane.StandIns;

/// <summary>In place of a browser, shows the one shape of page that our offerwall serves (see docs/server.md).</summary>
public sealed class PageView : Component, IPageView
{
    const int Loading = 990050;
    const int CannotShow = 990051;

    [Bind] Label heading = null!;
    [Bind] Label note = null!;
    [Bind] ScrollView scroll = null!;
    [Bind] Node rows = null!;

    Uri? address;

    public event Action<PageEvent, string>? Reported;

    public bool Visible
    {
        set => Node.Active = value;
    }

    public void Load(string url)
    {
        // A relative link is resolved against the page on show, and the first one against the
        // server's base address.
        var requested = address = new Uri(address ?? World.Require<HttpClient>().BaseAddress!, url);
        // The old rows go at once, so no link of the previous page can be followed while this one
        // loads.
        Show("", TextManager.Local(Loading));
        World.Post(() =>
        {
            // Whoever listens may send the view elsewhere, or close it.
            if (address == requested)
                Reported?.Invoke(PageEvent.Started, requested.AbsoluteUri);
            if (address == requested)
                _ = new Download(requested.AbsoluteUri, page => OnDownloaded(requested, page));
        });
    }

    public void Dispose()
    {
        // With no current address, a download still under way finds no match and does not touch
        // the destroyed view.
        address = null;
        Node.Destroy();
    }

    static XElement? BodyOf(byte[]? page)
    {
        try
        {
            // Gives null for a missing page, for malformed XML and for a root with no body
            // directly under it; the caller treats all three as one error.
            return page is null ? null : XElement.Load(XmlReader.Create(new MemoryStream(page))).Element("body");
        }
        catch (XmlException)
        {
            return null;
        }
    }

    void OnDownloaded(Uri requested, Download page)
    {
        // Another Load or Dispose came first, so this page is dropped without a report.
        if (address != requested)
            return;

        if (BodyOf(page.Bytes) is not { } body)
        {
            Show("", TextManager.Local(CannotShow));
            Reported?.Invoke(PageEvent.Error, page.Error ?? "The page is not XHTML.");
            return;
        }

        Show(body.Element("h1")?.Value, body.Element("p")?.Value);
        foreach (var item in body.Descendants("li"))
            Sheet.Open<PageRow>(rows).Show(item, Load);
        scroll.ResetPosition();
        Reported?.Invoke(PageEvent.Loaded, requested.AbsoluteUri);
    }

    void Show(string? title, string? text)
    {
        heading.Text = title ?? "";
        note.Text = text ?? "";
        // Copied to a list first, because destroying a row changes the children being walked.
        foreach (var row in rows.Children.ToList())
            row.Destroy();
    }
}
