/*
 * Builds the offerwall's pages and moves offers along as their links are followed. Page picks the
 * page by the first path segment inside one transaction: the lists only read, while start and
 * finish go through Step, which advances the offer and then shows it. Render makes one Row per
 * offer, and Row shows a link or a word depending on the device's progress.
 */
using System.Xml.Linq;

namespace Orvane.Backend;

// The pages are well-formed XHTML of one simple shape, which is all that the game's page view can show.
sealed partial class Offerwall
{
    /// <summary>
    /// The length test comes first, so it covers every path of two or more segments before the id
    /// reaches the database. Each page has exactly five segments, which the links depend on.
    /// </summary>
    public string Page(string[] path) => database.Transact(() => path switch
    {
        [_, { Length: > MaxDeviceIdLength }, ..] => throw Refusal.BadRequest("The device id is too long."),
        ["gameList", var device, var game, var language, _] => GameList(new Visitor(device, game, language)),
        ["rewardList", var device, var game, var tab, var language] => RewardList(new Visitor(device, game, language), tab),
        ["start", var device, var game, var language, var offer] => Step(new Visitor(device, game, language), offer, Progress.None, Progress.Started),
        ["finish", var device, var game, var language, var offer] => Step(new Visitor(device, game, language), offer, Progress.Started, Progress.Due),
        _ => throw Refusal.NotFound("No such page."),
    });

    string GameList(Visitor visitor) => Render(visitor, "games", OffersAt(visitor.Device, Enum.GetValues<Progress>()));

    /// <summary>
    /// Any tab other than "0" and "1" shows the expired offers.
    /// </summary>
    string RewardList(Visitor visitor, string tab) => tab switch
    {
        "0" => Render(visitor, "startedList", OffersAt(visitor.Device, Progress.Started)),
        "1" => Render(visitor, "finishedList", OffersAt(visitor.Device, Progress.Due, Progress.Paid)),
        _ => Render(visitor, "expiredList", OffersAt(visitor.Device, Progress.Expired)),
    };

    string Step(Visitor visitor, string offer, Progress from, Progress to)
    {
        if (Content["offers"].Get(offer) is null)
            throw Refusal.NotFound("No such offer.");

        // When the offer is not at the expected stage, as when a page is loaded again, nothing is
        // stored and the row shows the progress it really has.
        Advance(visitor.Device, offer, from, to);
        return Render(visitor, to == Progress.Started ? "startedPage" : "finishedPage", [offer]);
    }

    string Render(Visitor visitor, string heading, IEnumerable<string> offers)
    {
        // Each row queries the database, so the rows are built once into a list that serves both
        // the count and the content.
        List<XElement> rows = [.. offers.Select(offer => Row(visitor, offer))];
        var body = new XElement("body",
            new XElement("h1", Word(visitor, heading)),
            rows.Count > 0 ? new XElement("ul", rows) : new XElement("p", Word(visitor, "nothing")));
        // XElement escapes texts and attribute values, which keeps the page well-formed whatever
        // the content holds.
        return new XElement("html", body).ToString();
    }

    XElement Row(Visitor visitor, string offer)
    {
        var details = Content["offers"].Get(offer);
        return new XElement("li",
            new XElement("h2", visitor.Read(details.Get("title"))),
            new XElement("p", visitor.Read(details.Get("about"))),
            new XElement("b", details.Get("price").Text()),
            ProgressOf(visitor.Device, offer) switch
            {
                Progress.None => Link(visitor, "start", offer),
                Progress.Started => Link(visitor, "finish", offer),
                Progress.Due => new XElement("i", Word(visitor, "due")),
                Progress.Paid => new XElement("i", Word(visitor, "paid")),
                _ => new XElement("i", Word(visitor, "expired")),
            });
    }

    /// <summary>
    /// Resolving the link drops the page's last segment, and the four steps up drop the rest: from
    /// gameList/d/g/en/x, "start" leads to start/d/g/en/offer.
    /// </summary>
    XElement Link(Visitor visitor, string action, string offer) =>
        new("a", new XAttribute("href", $"../../../../{action}/{visitor.Device}/{visitor.Game}/{visitor.Language}/{offer}"), Word(visitor, action));

    string Word(Visitor visitor, string name) => visitor.Read(Content["words"].Get(name));

    sealed record Visitor(string Device, string Game, string Language)
    {
        /// <summary>
        /// A text is an object keyed by language, with "en" as the fallback: {"en": "Start"} read
        /// for "fr" gives "Start".
        /// </summary>
        public string Read(JsonNode? text) => (text.Get(Language) ?? text.Get("en")).Text();
    }
}
