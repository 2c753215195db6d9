using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>
/// A finger that comes down on a button at an awkward moment: while its screen is still opening, while the server is asked something,
/// while a toast shows. The tap works, or waits for the answer and then works; only a tap that comes down on the busy cover itself is
/// lost, and the next one works.
/// </summary>
public sealed class TapMomentJourneys
{
    const int Hearth = 200001, SecondBattle = 1103;

    // The strong cards as team 1. The recommended team 0 is stored first and only then laid out, choosing the buttons of the start
    // popup a few frames after it opens; a team of the player's own is laid out at once, so every moment meets the same Play button.
    const string OwnTeam = """
        { "REPRESENT_TEAM": 1, "CARD": {
            "200001": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 0 } },
            "200002": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 1 } },
            "200003": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 2 } },
            "200031": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 3 } },
            "200032": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 4 } },
            "200033": { "TEAM_SETTING": { "1": true }, "TEAM_SETTING_NUMBER": { "1": 5 } } } }
        """;

    /// <summary>Frames after the screen opened, or what happens between the finger coming down and going up once all is at rest.</summary>
    public static TheoryData<string, string> Moments()
    {
        var moments = new TheoryData<string, string>();
        foreach (var screen in (string[])["card detail", "step start"])
        {
            foreach (var moment in (string[])["0 frames", "1 frame", "4 frames", "15 frames", "nothing", "a request goes out", "a request is queued", "a toast shows"])
                moments.Add(screen, moment);
        }
        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void AButtonTakesATapAtAnyMoment(string screen, string moment)
    {
        using var driver = screen == "card detail"
            ? new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20)))
            : new Driver(DriverOptions.SignedIn(player => StageJourneys.Strong(player).Cleared(1099, 0).Cleared(1101).Cleared(1102, 0)
                .Selected(SecondBattle).With(OwnTeam)));
        var button = screen == "card detail" ? "UISorcerers/Back" : "UIStageStartPopup/Play";
        if (screen == "card detail")
        {
            driver.OpenCards();
            driver.Tap(driver.ShowCard(Hearth));
            driver.Until(nameof(UICardInfo));
        }
        else
        {
            driver.OpenStageMap();
            driver.Tap("Step1-3/Node");
            driver.Until(button);
        }

        if (moment.Split(' ') is [var count, "frame" or "frames"])
        {
            var point = driver.Look().FindAll(button).First(match => match.Node.IsActiveInHierarchy).Box.Center;
            driver.Step(int.Parse(count));
            var isCovered = GameManager.Instance.IsActive<UINetworkProgress>();
            driver.TapAt(point);
            if (isCovered)
            {
                driver.UntilIdle();
                driver.Step(2);
                Assert.True(driver.Shows(button), "a tap on the busy cover went through");
                driver.Tap(button);
            }
        }
        else
        {
            driver.UntilIdle();
            TapWith(driver, button, moment);
        }
        if (screen == "card detail")
            driver.UntilGone(nameof(UICardInfo), 5);
        else
            driver.Until(nameof(UIBattle), 10);
    }

    /// <summary>
    /// A button that has been clicked, pressed again before a cover comes: whether that cover is the one its click brought or a later
    /// one, after an earlier cover came and went, the second tap is lost with the cover, so no request of the button goes out twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnAButtonThatWasClickedBeforeIsNotHandedOn(bool coverBetween)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20)));
        driver.OpenCards();
        driver.Tap(driver.ShowCard(Hearth));
        driver.Until(nameof(UICardInfo));
        driver.UntilIdle();
        var button = driver.Find<HitBox>("UISorcerers/Back");
        var clicks = 0;
        button.OnClick.Clear();
        button.OnClick.Add(() => clicks++);

        driver.Tap("UISorcerers/Back");
        if (coverBetween)
        {
            CardManager.Instance.ReqRepresentTeam(DataManager.Instance.UserData.REPRESENT_TEAM, null);
            driver.UntilIdle();
            driver.Step(2);
        }
        driver.PressAt(driver.PointOf("UISorcerers/Back"));
        CardManager.Instance.ReqRepresentTeam(DataManager.Instance.UserData.REPRESENT_TEAM, null);
        driver.Step();
        Assert.True(GameManager.Instance.IsActive<UINetworkProgress>());
        driver.Release();
        driver.UntilIdle();
        driver.Step(2);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The same lost tap when the Driver makes it: a request that starts in the frame the finger comes down, as a recharge does by
    /// itself, is waited out and the tap made again, so the detail still closes.
    /// </summary>
    [Fact]
    public void TheDriversTapThatACoverTookIsMadeAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20)));
        driver.OpenCards();
        foreach (var time in (int[])[1, 2])
        {
            driver.Tap(driver.ShowCard(Hearth));
            driver.Until(nameof(UICardInfo));
            driver.UntilIdle();
            var point = driver.PointOf("UISorcerers/Back");
            if (time == 2)
                CardManager.Instance.ReqRepresentTeam(DataManager.Instance.UserData.REPRESENT_TEAM, null);
            driver.TapAt(point);
            driver.UntilGone(nameof(UICardInfo), 5);
        }
    }

    static void TapWith(Driver driver, string target, string moment)
    {
        driver.PressAt(driver.PointOf(target));
        if (moment != "nothing")
        {
            if (moment == "a toast shows")
                UIToast.Say("Hello");
            else
                CardManager.Instance.ReqRepresentTeam(DataManager.Instance.UserData.REPRESENT_TEAM, null);
            if (moment != "a request is queued")
                driver.Step();
        }
        driver.World.Input.ReleasePointer();
        driver.Step();
        driver.Step();
    }
}
