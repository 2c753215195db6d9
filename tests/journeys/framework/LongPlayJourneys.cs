using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>
/// Each full screen is lifted above what is shown, so depths climb as long as the game runs. What keeps a depth of its own above the screens,
/// the favor popup, message popups, the busy overlay and toasts, must still cover the screens and take the taps after hundreds of visits.
/// </summary>
public sealed class LongPlayJourneys
{
    [Fact]
    public void AfterTwoHundredScreenVisitsPopupsTheBusyOverlayToastsAndTheFavorPopupStillCoverTheScreensAndTakeTheTaps()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Talks(6201).Item(kITEM.Crystal, 100)));
        driver.OpenLobby();
        for (var visit = 0; visit < 220; visit++)
        {
            var screen = visit % 2 == 0 ? nameof(UITalk) : nameof(UICall);
            driver.Tap(visit % 2 == 0 ? "Talk" : "Call");
            driver.Until(screen);
            driver.Back();
            driver.UntilGone(screen);
        }
        Assert.True(UIDepthManager.Instance.TopDepth > 800, $"the top depth is only {UIDepthManager.Instance.TopDepth}");

        driver.Tap("UITopBar/Gold");
        driver.Until(nameof(UIRestoreItemPopup));
        driver.UntilIdle();
        // The top bar comes back over it, with the currencies that it sells.
        AssertOnTop(driver, nameof(UIRestoreItemPopup), "UIRestoreItemPopup/Confirm", except: nameof(UITopBar));

        // A slow purchase: the busy overlay holds the taps, then a toast says what was bought.
        driver.Server.Faults.Delay(TimeSpan.FromSeconds(3));
        driver.Tap("UIRestoreItemPopup/Confirm");
        driver.Until("Spinner");
        AssertOnTop(driver, nameof(UINetworkProgress));
        Assert.False(driver.CanTap("UIRestoreItemPopup/Cancel"));
        driver.Until("UIToast/Text", 10);
        AssertOnTop(driver, nameof(UIToast));
        driver.UntilIdle();
        driver.UntilGone("UIToast/Text", 10);

        // A purchase that the server never gets asks whether to try again.
        driver.Server.Faults.DropRequest("set_user_data");
        driver.Tap("UIRestoreItemPopup/Confirm");
        driver.Until("*could not be reached*", 20);
        AssertOnTop(driver, "UIPopup", "UIPopup/UIPopUpButton");
        driver.Tap("UIPopup/UIPopUpButton");
        driver.UntilIdle();
        driver.UntilGone("UIPopup");
        driver.Tap("UIRestoreItemPopup/Cancel");
        driver.UntilGone(nameof(UIRestoreItemPopup));

        // A reply in the messenger makes its character fonder: the favor popup covers the chat and its replies.
        driver.Tap("Talk");
        driver.Until(nameof(UITalk));
        driver.Tap("UITalkSlot");
        driver.Until("I'll bring the toast.", 60);
        driver.Hold("I'll bring the toast.", 1.3f);
        driver.Until(nameof(UILikePopup));
        AssertOnTop(driver, nameof(UILikePopup), "UILikePopup/Hurry");
    }

    /// <summary>
    /// Nothing outside the layer draws over any part of it, save the touch effects above everything, and a tap on its button lands there.
    /// </summary>
    static void AssertOnTop(Driver driver, string layer, string? button = null, string? except = null)
    {
        var root = driver.Find(layer);
        var allowed = except is null ? null : driver.Find(except);
        var widgets = driver.Look().Widgets;
        var own = widgets.Where(widget => widget.Node.IsWithin(root)).ToList();
        Assert.NotEmpty(own);
        var back = own.Min(widget => widget.Depth);
        var over = widgets.Where(widget => widget.Depth > back && !widget.Node.IsWithin(root) && !IsOverlay(widget.Node)
            && (allowed is null || !widget.Node.IsWithin(allowed))
            && own.Exists(mine => mine.Box.Overlaps(widget.Box)));
        Assert.Empty(over.Select(widget => $"{widget.Node.Path} over {layer}"));
        if (button is not null)
            Assert.True(driver.CanTap(button), $"\"{button}\" cannot be tapped");
    }

    static bool IsOverlay(Node node) => node.Layer == RenderLayer.Overlay || (node.Parent is { } parent && IsOverlay(parent));
}
