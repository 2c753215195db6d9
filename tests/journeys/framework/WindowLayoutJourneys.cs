/*
 * Opens screens at fixed window sizes and compares the boxes, and in places the pixels, of what is
 * drawn. Box checks go through Driver.Look, which gives positions in design pixels from the
 * screen's centre with y up. Pixel checks go through Driver.Draw and a SkiaSharp bitmap, whose
 * rows count down from the top left corner, so they turn the box coordinates round first.
 * BoxesWithin and AssertApart serve the overlap tests, and Brightness serves the card tile test.
 * The tests wait after opening a screen and before measuring it.
 */
using System.Numerics;
using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>What a player sees in the window at the usual sizes: nothing that stays in view lies on something else.</summary>
public sealed class WindowLayoutJourneys
{
    /// <summary>
    /// At a height of 720 the first width leaves no spare room beside a 1280-wide layout, and the
    /// second leaves 160 pixels on each side.
    /// </summary>
    public static TheoryData<int> Widths => [1280, 1600];

    /// <summary>
    /// The height stays 720 for each width, which the pixel tests rely on when they use 720 rows or
    /// 360 as the middle row.
    /// </summary>
    static Driver SignedIn(int width, Action<StoredPlayer>? arrange = null) =>
        new(DriverOptions.SignedIn(arrange) with { ScreenSize = new Vector2(width, 720) });

    /// <summary>Every box drawn inside what the target names.</summary>
    static List<Rect> BoxesWithin(Driver driver, string target)
    {
        // Takes the drawn widgets that belong to the target's node, so a target that draws nothing
        // gives an empty list. Callers check for that themselves.
        var root = driver.Find(target);
        return [.. driver.Look().Widgets.Where(widget => widget.Node.IsWithin(root)).Select(widget => widget.Box)];
    }

    /// <summary>
    /// Compares each widget of the first target with the one box of the second, so gaps between the
    /// chips do not count as overlap.
    /// </summary>
    static void AssertApart(Driver driver, string above, string below)
    {
        var chips = BoxesWithin(driver, above);
        // Assert.All passes on an empty list, so without this check a bar that draws nothing would
        // count as clear.
        Assert.NotEmpty(chips);
        // Single makes the check fail when the name matches no box or several, rather than
        // comparing with an arbitrary one.
        var sheet = driver.Look().FindAll(below).Single().Box;
        Assert.All(chips, chip => Assert.False(chip.Overlaps(sheet), $"{above} at {chip} lies on {below} at {sheet}"));
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheTopBarsCountsStayClearOfTheStepsStartAndTeamPopups(int width)
    {
        // Past the prologue, with the first battle next.
        using var driver = SignedIn(width, player => StageJourneys.Strong(player).Cleared(1099, 0));
        driver.OpenLobby();
        driver.Tap("UILobby/Play");
        driver.Until(nameof(UIStage));
        driver.Tap("Step1-1/Node");
        driver.Until("UIStageStartPopup/Popup");
        driver.Wait(0.5f);

        // One tap on the step brings up both sheets, so each is compared with the bar while the
        // other is open too.
        AssertApart(driver, nameof(UITopBar), "UIStageStartPopup/Popup");
        AssertApart(driver, nameof(UITopBar), "UIStageTeamPopup/Team");
        // Both sheets are still whole on the screen, whose edge would cut their boxes.
        foreach (var sheet in new[] { "UIStageStartPopup/Popup", "UIStageTeamPopup/Team" })
            Assert.Equal(600, driver.Look().FindAll(sheet).Single().Box.Height, 1f);
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheTutorialsHandPointsAtTheLobbysStoryButtonFromJustBelowIt(int width)
    {
        // The Story button is held to the right edge, which a wide window carries out past where the step names it.
        using var driver = TutorialJourneys.NewGuest(new DriverOptions { PacksCached = false, ScreenSize = new Vector2(width, 720) });
        // The helpers must run in this order: the story and the first flow lead to the lobby, and
        // step 390102 has to be read through before 390103 points at the button.
        TutorialJourneys.TapThroughStory(driver);
        TutorialJourneys.PlayFirstFlow(driver);
        driver.Until(nameof(UILobby));
        TutorialJourneys.UntilStep(driver, 390102);
        TutorialJourneys.ReadOn(driver);
        TutorialJourneys.UntilStep(driver, 390103);
        // Reaching the step is not enough, as its target is set separately. Measuring before then
        // would find no UITutorial/Target box.
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the step's object to be lifted");
        driver.Wait(0.2f);

        var target = driver.Look().FindAll("UITutorial/Target").Single().Box;
        var hand = BoxesWithin(driver, "UITutorial/Wand").Single();
        // The hand's middle must lie at least 24 pixels inside both side edges of the button, so a
        // hand left at the narrow layout's position fails in the wide window.
        Assert.InRange(hand.Center.X, target.Min.X + 24, target.Max.X - 24);
        // One of the two differences belongs to the side the hand is on, and the larger one is the
        // distance there. It is negative when the boxes overlap: a hand whose top is 10 above the
        // button's bottom edge gives -10, which is within the range.
        var gap = Math.Max(hand.Min.Y - target.Max.Y, target.Min.Y - hand.Max.Y);
        Assert.InRange(gap, -30, 4);
        TutorialJourneys.TapTarget(driver, "Play");
        driver.Until(nameof(UIStage));
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheNewsBannersPageDotsSitUnderTheMiddleOfTheBanner(int width)
    {
        using var driver = SignedIn(width);
        driver.OpenLobby();
        NoticeManager.Instance.HidePushNotice();
        UIAcademyNewsPopup.Open();
        driver.Wait(0.5f);

        var banner = driver.Look().FindAll("UIAcademyNewsPopup/New/Main/Strip").Single().Box;
        var dots = BoxesWithin(driver, "UIAcademyNewsPopup/New/Main/Dots");
        Assert.NotEmpty(dots);
        // Joins the dots into one box, so their count does not matter: dots at 10 to 20 and 30 to
        // 40 give a row from 10 to 40 with its centre at 25.
        var row = dots.Aggregate((a, b) => a.Union(b));
        Assert.Equal(banner.Center.X, row.Center.X, 2f);
        // With y up, a top that is smaller than the banner's bottom means that the whole row lies
        // below the banner.
        Assert.True(row.Top < banner.Bottom, $"the dots at {row} are not below the banner at {banner}");
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheProloguesLinesShowWholeInAWideWindow(int width)
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false, ScreenSize = new Vector2(width, 720) });
        // A new guest has to agree to the guest login, enter a name and confirm it before the film
        // starts, so each tap here depends on the one before.
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Tap("Name");
        driver.Type("Mira");
        driver.Tap("UIInputNamePopup/Confirm");
        driver.Tap("UIPopup/Confirm");
        driver.Until(nameof(UIVideoPlayer));
        // Into the second line, over a lit scene.
        driver.Wait(7);

        // Its lines are drawn into the film near its foot: the film is seen whole, top to bottom, and a wider window shows it
        // between dark sides rather than enlarged past the screen's foot.
        using var surface = driver.Draw();
        using var image = surface.Snapshot();
        using var pixels = SkiaSharp.SKBitmap.FromImage(image);
        // The width of one dark side: 0 at 1280 and (1600 - 1280) / 2 = 160 at 1600.
        var side = (width - 1280) / 2;
        // True when each pixel of the columns has the colour of the top left corner. In a wide
        // window that corner belongs to the dark side, which makes it the reference for both
        // checks.
        static bool Plain(SkiaSharp.SKBitmap picture, int from, int to) =>
            Enumerable.Range(from, to - from).All(x => Enumerable.Range(0, 720).All(y => picture.GetPixel(x, y) == picture.GetPixel(0, 0)));
        // At 1600 this looks at columns 160 to 199. One pixel unlike the corner is enough to show
        // that the film reaches them.
        Assert.False(Plain(pixels, side, side + 40), "the film does not start at the edge of its middle 1280");
        if (side > 0)
            Assert.True(Plain(pixels, 0, side), "a wide window draws the film past its middle 1280, enlarged and cut at top and foot");
    }

    /// <summary>The mean brightness, from 0 to 1, of what is drawn inside a box of the screen (design pixels from its centre, y up).</summary>
    static double Brightness(SkiaSharp.SKBitmap picture, Rect box)
    {
        // Needs a box that meets the picture: with no pixel counted, the division at the end is
        // zero by zero and gives NaN.
        var (total, count) = (0.0, 0);
        var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
        // Turns y up into rows down and clips to the picture. In a picture 720 high, a box from 60
        // to 100 covers rows 360 - 100 = 260 up to 299.
        for (var y = Math.Max(0, middleY - (int)box.Top); y < Math.Min(picture.Height, middleY - (int)box.Bottom); y++)
        {
            for (var x = Math.Max(0, middleX + (int)box.Left); x < Math.Min(picture.Width, middleX + (int)box.Right); x++)
            {
                // The three weights add up to 1, so a white pixel gives 1 after the division by
                // 255 and a black one gives 0.
                var pixel = picture.GetPixel(x, y);
                (total, count) = (total + (((0.2126 * pixel.Red) + (0.7152 * pixel.Green) + (0.0722 * pixel.Blue)) / 255), count + 1);
            }
        }

        return total / count;
    }

    /// <summary>Every card of the season, in both tabs, scrolled through.</summary>
    [Theory]
    [MemberData(nameof(Widths))]
    public void ACardTilesLevelAndPowerStandOnADarkGroundWhateverItsArt(int width)
    {
        using var driver = SignedIn(width);
        // Leaves out entries whose PIECE_INDEX equals their own INDEX and drops repeated indexes,
        // so each remaining card is given to the player once.
        var cards = TableManager.Instance.m_ListOfCardData.Where(card => card.PIECE_INDEX != card.INDEX).Select(card => card.INDEX).Distinct().ToList();
        driver.EditPlayer(player =>
        {
            foreach (var card in cards)
                player.Card(card, level: 30);
        });
        driver.OpenCards();
        // Keeps the brightest ground found for each card index across pages and tabs. A card
        // already in it is skipped when it comes into view again.
        var measured = new Dictionary<int, double>();
        foreach (var tab in new[] { "UISorcerers/1", "UISorcerers/2" })
        {
            driver.Tap(tab);
            // Scrolls a fixed number of times and does not look for the end of the grid. The count
            // checked after the loops guards against a grid that never moved or showed nothing.
            for (var page = 0; page < 12; page++)
            {
                driver.Wait(0.5f);
                var look = driver.Look();
                // Tiles seen whole: the grid's edges cut the others.
                var tiles = driver.Find<UISorcerers>().Node.GetAllInChildren<UICardSlot>()
                    .Where(tile => !measured.ContainsKey(tile.Index) && look.Widgets.Any(widget => widget.Node == tile.Node.Find("Frame")
                        && widget.Box.Height > 180))
                    .ToList();
                // Takes the two text holders of each tile, but only those that draw something,
                // because the union of boxes below cannot be made from an empty list.
                var texts = tiles.SelectMany(tile => new[] { tile.Node.Find("Power")!, tile.Node.Find("LevelHolder")! })
                    .Where(text => look.Widgets.Any(widget => widget.Node.IsWithin(text))).ToList();
                // The boxes come from the look taken before the texts are hidden, since hidden
                // texts draw nothing to measure. The list runs parallel to texts, and the loop
                // below pairs them by position.
                var boxes = texts.Select(text => look.Widgets.Where(widget => widget.Node.IsWithin(text)).Select(widget => widget.Box).Aggregate((a, b) => a.Union(b))).ToList();
                foreach (var text in texts)
                    text.Active = false;
                // What lies under the texts, drawn without them.
                using (var surface = driver.Draw())
                using (var image = surface.Snapshot())
                using (var pixels = SkiaSharp.SKBitmap.FromImage(image))
                {
                    for (var at = 0; at < texts.Count; at++)
                    {
                        // Each text holder sits two levels below its slot. If the tile's nesting
                        // changes, this climb has to change with it.
                        var tile = texts[at].Parent!.Parent!.Get<UICardSlot>()!;
                        // Each tile has up to two texts and the brighter ground counts: 0.12 under
                        // one and 0.21 under the other store 0.21.
                        measured[tile.Index] = Math.Max(measured.GetValueOrDefault(tile.Index), Brightness(pixels, boxes[at]));
                    }
                }

                // The texts must be back before the grid scrolls, or the tiles would stay without
                // them for the pages that follow.
                foreach (var text in texts)
                    text.Active = true;
                driver.Wheel("UISorcerers/CardGrid", -2);
            }
        }

        Assert.True(measured.Count > 10, $"only {measured.Count} tiles were measured");
        // Light text reads over a ground this dark (the brightest art, under a plain fade, was 0.61).
        var worst = measured.MaxBy(tile => tile.Value);
        // The highest value stands for all the cards, and the message names its card so that the
        // art can be looked up.
        Assert.True(worst.Value < 0.3, $"the level or power of card {worst.Key} stands on a ground of brightness {worst.Value:0.00}");
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheTeamEditorKeepsItsTeamBesideTheCardList(int width)
    {
        using var driver = SignedIn(width, player => player.Card(200001, level: 10, slot: 0).Card(200016));
        driver.OpenCards();
        driver.Tap("UISorcerers/TeamSetting");
        driver.Until("UIBattleEditTeamListPopup/List");
        driver.Wait(0.5f);

        var team = driver.Look().FindAll("UIBattleEditTeamPopup/Team").Single().Box;
        var list = driver.Look().FindAll("UIBattleEditTeamListPopup/List").Single().Box;
        // The distance is measured from the team's right edge to the list's left edge, so a
        // negative value would mean overlap. The lower bound therefore also asks for a visible
        // gap.
        Assert.InRange(list.Left - team.Right, 16, 60);
        // The pair sits in the middle, each whole on the screen.
        Assert.Equal(0, (team.Left + list.Right) / 2, 20f);
        // A sheet that ran past the screen's edge would have its box cut and come out shorter than
        // 660.
        Assert.Equal(660, team.Height, 1f);
        Assert.Equal(660, list.Height, 1f);
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheTopBarDoesNotShowThroughTheSideMenu(int width)
    {
        using var driver = SignedIn(width);
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Until("UIMenu/Option");
        driver.Wait(1);
        var sheet = driver.Look().FindAll("UIMenu/Sheet").Single().Box;

        // FromImage copies the pixels, so the surface and image can be disposed here while the
        // caller keeps the bitmap and disposes it.
        SkiaSharp.SKBitmap Drawn()
        {
            using var surface = driver.Draw();
            using var image = surface.Snapshot();
            return SkiaSharp.SKBitmap.FromImage(image);
        }

        // Taken before the bars are hidden. No Wait or Step comes between the two pictures, so
        // what differs inside the sheet is what showed through it.
        using var with = Drawn();
        // The counts and the home button, which lie under the sheet.
        foreach (var bar in new[] { nameof(UITopBar), "UITopBarButton/Home" })
            driver.Find(bar).Active = false;
        using var without = Drawn();
        // A picture drawn again may come from a copy made at its size, a shade or two off.
        static bool Apart(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 12;
        // The loops turn the sheet's centre-based box into pixels and stay 24 inside each edge, so
        // its border is not compared. A sheet top at 360 starts at row 360 - 360 + 24 = 24.
        var (middleX, middleY) = (width / 2, 360);
        var changed = 0;
        for (var y = middleY - (int)sheet.Top + 24; y < middleY - (int)sheet.Bottom - 24; y++)
        {
            for (var x = middleX + (int)sheet.Left + 24; x < middleX + (int)sheet.Right - 24; x++)
                changed += Apart(with.GetPixel(x, y), without.GetPixel(x, y)) ? 1 : 0;
        }

        Assert.Equal(0, changed);
    }

    /// <summary>A message of one or two lines is set in the middle of the room between its heading and its buttons.</summary>
    [Theory]
    [InlineData("LogOut", "UILogoutPopup/Content", "UILogoutPopup/Cancel")]
    [InlineData("Reset", "UIResetPopup/Content", "UIResetPopup/Cancel")]
    [InlineData("", "UIExitGamePopup/Text", "UIExitGamePopup/Cancel")]
    public void AShortWarningSitsMidwayBetweenItsHeadingAndItsButtons(string action, string message, string button)
    {
        using var driver = SignedIn(1280);
        driver.OpenLobby();
        // The exit question has no button in the settings: the back key in the lobby opens it,
        // which the empty action stands for.
        if (action.Length == 0)
        {
            driver.Back();
        }
        else
        {
            driver.Tap("UITopBarButton/Menu");
            driver.Tap("UIMenu/Option");
            driver.Tap("Tab3");
            driver.Tap(action);
        }

        driver.Until(message);
        driver.Wait(0.5f);
        var look = driver.Look();
        var text = look.FindAll(message).Single().Box;
        // The heading is found through the popup's name in the message path: UILogoutPopup/Content
        // leads to UILogoutPopup/Title.
        var heading = look.FindAll(message.Split('/')[0] + "/Title").Single().Box;
        var below = look.FindAll(button).Select(found => found.Box).Aggregate((a, b) => a.Union(b));
        // The heading's ornament sits just under its words.
        var room = (Top: heading.Bottom - 10, Bottom: below.Top);
        // With a heading bottom of 110 the room's top is 100. With a button top of -60 the middle
        // is 20, and the text's centre may lie from 8 to 32.
        Assert.Equal((room.Top + room.Bottom) / 2, text.Center.Y, 12f);
    }

    [Fact]
    public void TheClubMarkOfAMembersPackageStaysOnItsOwnSlot()
    {
        using var driver = SignedIn(1280);
        driver.OpenShop();
        driver.Tap("Tabs/SpecialPackage");
        driver.UntilIdle();
        // The marked package lies further down the list and has to be scrolled into view before
        // its mark can be found.
        driver.Wheel("Packages/Slots", -3);
        driver.Until("UIShopPackageSlot/VipTitle");

        var slots = driver.Look().FindAll("UIShopPackageSlot").Select(slot => slot.Node).ToList();
        // A slot may have no VipTitle or an inactive one, and the pattern drops both. The check
        // below makes sure that at least one marked slot is left to test.
        var marked = slots.Where(slot => slot.Find("VipTitle") is { Active: true }).ToList();
        Assert.NotEmpty(marked);
        foreach (var slot in marked)
        {
            // Single expects one drawn widget named Slot within each package. Only the left and
            // right edges are compared, so the mark may rise above its slot.
            var box = driver.Look().Widgets.Single(widget => widget.Node.Name == "Slot" && widget.Node.IsWithin(slot)).Box;
            foreach (var part in driver.Look().Widgets.Where(widget => widget.Node.IsWithin(slot.Find("VipTitle")!)))
                Assert.True(part.Box.Left >= box.Left && part.Box.Right <= box.Right, $"the club mark at {part.Box} pokes out of its slot at {box}");
        }
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheTopBarsCountsStayClearOfTheMailbox(int width)
    {
        using var driver = SignedIn(width);
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Mail");
        driver.Until("UIMailPopup/Rows/UIMailSlot");
        driver.Wait(0.5f);

        AssertApart(driver, nameof(UITopBar), "UIMailPopup/Popup");
        // The full height shows that the sheet was kept clear of the bar without being pushed over
        // the screen's edge, which would cut its box.
        Assert.Equal(600, driver.Look().FindAll("UIMailPopup/Popup").Single().Box.Height, 1f);
    }
}
