/*
 * Walks one signed-in player through the visit screens, with a picture at each stop, and ends with
 * a visit story. The stored record supplies places in different states, and later taps rely on
 * those states by place number. One UIVisit stays open until it is popped before the story, so
 * popups are closed and drags are undone before the next place is tapped.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class VisitsScene : IGalleryScene
{
    /// <summary>
    /// Measured from player.Now, 330001 ends in 25 minutes and is still running, 330002 ended a
    /// minute ago and has a result to collect, and 330003 is inactive, so members can be picked for
    /// it.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn(player => player.PastTutorial().Level(8)
        .Item(125218, 1).Item(430048, 1).Item(250021, 1)
        .With($$"""
        {"VISIT":{
          "330001":{"INDEX":330001,"IS_ACTIVE":true,"CLEAR_DT":"{{player.Now + 25 * TimeSpan.MillisecondsPerMinute}}","QTY":3,"MEMBER":{"Arcturus":{"CODE":2} } },
          "330002":{"INDEX":330002,"IS_ACTIVE":true,"CLEAR_DT":"{{player.Now - TimeSpan.MillisecondsPerMinute}}","QTY":2,"MEMBER":{"Vega":{"CODE":4} } },
          "330003":{"INDEX":330003,"IS_ACTIVE":false,"CLEAR_DT":0,"QTY":2}
        } }
        """));

    public void Play(Driver driver, Gallery gallery)
    {
        // The map is wider than the screen: the places beyond its edges run off it until the map is dragged.
        gallery.Allow("UIVisit/Map/Places/");
        UIVisit.Open();
        driver.UntilIdle();
        driver.Wait(0.4f);
        gallery.Shot("UIVisit");
        driver.Drag("UIVisit/Map", new(-1000, 0));
        driver.Wait(1);
        gallery.Shot("UIVisit.Scrolled");
        // Goes back by the same distance, so that the drag of -600 below does not start from the
        // scrolled end.
        driver.Drag("UIVisit/Map", new(1000, 0));
        driver.Wait(1);

        driver.Drag("UIVisit/Map", new(-600, 0));
        driver.Wait(1);
        driver.Tap("Place330006/Lock");
        driver.Wait(0.4f);
        gallery.Shot("UIVisitOpenPopup");
        driver.Tap("UIVisitOpenPopup/Close");
        driver.Drag("UIVisit/Map", new(600, 0));
        driver.Wait(1);

        driver.Tap("Place330003/Default");
        driver.Tap("UIVisitLocationInfoPopup/Slot0");
        driver.Wait(0.3f);
        gallery.Shot("UIVisitCharacterPopup");
        driver.Tap("Member5/Pick");
        driver.Wait(0.3f);
        gallery.Shot("UIVisitLocationInfoPopup");
        driver.Tap("UIVisitLocationInfoPopup/Close");
        // The popup was closed without starting a visit, so the start screen is opened directly,
        // for a place that the record already holds as active.
        UIVisitStart.Open(330001);
        driver.Wait(0.6f);
        gallery.Shot("UIVisitStart");
        // Nothing taps this screen away: it has to go by itself before the map is used again.
        driver.UntilGone(nameof(UIVisitStart), 3);
        driver.Wait(0.5f);

        driver.Tap("Place330001/Disabled");
        driver.Wait(0.4f);
        gallery.Shot("UIVisitTimeReducing");
        driver.Tap("UIVisitTimeReducing/Close");

        driver.Tap("Place330002/Result");
        driver.UntilIdle();
        driver.Wait(0.5f);
        gallery.Shot("UIVisitEnd");
        driver.Until(nameof(UIVisitEndGoldGet), 5);
        driver.Wait(0.4f);
        gallery.Shot("UIVisitEndGoldGet");
        driver.Tap("UIVisitEndGoldGet/Close");
        GameManager.Instance.Pop<UIVisit>();
        driver.UntilIdle();

        StoryManager.Instance.StartStory(7801, kSTORY_TYPE.Visit, isFree: true);
        driver.Until(nameof(UIStoryTitle));
        gallery.Shot(nameof(UIStoryTitle), "Visit", settle: 0.6f);
        driver.Until(() => StoryManager.Instance.IsPlay() && StoryManager.Instance.GetCurrentIndex() >= 1, what: "the first line");
        // Watches the index instead of counting taps, so it does not matter how many taps a line
        // takes.
        while (StoryManager.Instance.GetCurrentIndex() < 2)
            driver.TapAt(Driver.StoryPoint);
        driver.Wait(1.5f);
        gallery.Shot(nameof(UIStoryScript), "Visit");
    }
}
