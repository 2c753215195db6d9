/*
 * Fills one row of a page from a list item, taking each label's text from the child element with
 * the matching tag. A missing element leaves its label empty.
 */
using System.Xml.Linq;

namespace Orvane.StandIns;

public sealed class PageRow : Component
{
    [Bind] Label title = null!;
    [Bind] Label about = null!;
    [Bind] Label price = null!;
    [Bind] Label state = null!;
    [Bind] Button link = null!;

    public void Show(XElement item, Action<string> follow)
    {
        string Part(string tag) => item.Element(tag)?.Value ?? "";

        (title.Text, about.Text, price.Text, state.Text, link.Label!.Text) = (Part("h2"), Part("p"), Part("b"), Part("i"), Part("a"));
        var target = item.Element("a")?.Attribute("href")?.Value;
        // Without an href the link is hidden, so follow is not reached with a null target.
        link.Node.Active = target is not null;
        link.OnClick.Add(() => follow(target!));
    }
}
