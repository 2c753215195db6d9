using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class NewsJourneys
{
    const string News = nameof(UIAcademyNewsPopup);

    /// <summary>Starts the game again at its lobby and taps through the day's boards, sales and chat, leaving the news alone.</summary>
    static void StartToTheLobby(Driver driver, TimeSpan away = default)
    {
        driver.Restart(away);
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        driver.Until(nameof(UILobby));
        for (var quiet = 0; quiet < 3;)
        {
            driver.UntilIdle();
            driver.Step();
            if (driver.CanTap("UIAttendance/Next"))
                driver.Tap("UIAttendance/Next");
            else if (driver.CanTap("UIEventAttendance/Next"))
                driver.Tap("UIEventAttendance/Next");
            else if (driver.CanTap("UIFlashSalePopup/Next"))
                driver.Tap("UIFlashSalePopup/Next");
            else if (driver.CanTap("UITalkOption/Skip"))
                driver.Tap("UITalkOption/Skip");
            else if (driver.CanTap("UITalk/Back"))
                driver.Tap("UITalk/Back");
            else
                quiet++;
        }
    }

    [Fact]
    public void TheNewsOpensOnceADayItsNoteIsColouredItsDotsStayClearedAndABannerLeadsOn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        StartToTheLobby(driver);
        driver.Expect(News);
        driver.Expect($"{News}/Tabs/Notice/RedDot");

        driver.Tap($"{News}/Tabs/Notice");
        driver.Tap($"{News}/Rows/*The first season is open*");
        var content = driver.Find($"{News}/Content").SelfAndDescendants().Select(node => node.Get<Label>()).First(label => label is not null)!;
        var runs = Markup.Parse(content.Text).ToList();
        var plain = string.Concat(runs.Select(run => run.Rune.ToString()));
        var gifts = plain.IndexOf("A few welcome gifts", StringComparison.Ordinal);
        Assert.True(gifts > 0, plain);
        Assert.NotNull(runs[0].Style.Color);
        Assert.NotEqual(runs[0].Style.Color, runs[gifts].Style.Color);
        Assert.Equal(runs[0].Style.Color, runs[^1].Style.Color);

        // The back key leaves the note for the list, and a second one closes the news.
        driver.Back();
        driver.Until($"{News}/Rows/*The first season is open*");
        driver.ExpectNo($"{News}/View");
        driver.Tap($"{News}/Tabs/New");
        driver.Tap($"{News}/Tabs/Pellaris");
        foreach (var (tab, selected) in new[] { ("New", false), ("Notice", false), ("Pellaris", true) })
        {
            if (selected)
                driver.Expect($"{News}/Tabs/{tab}/Select");
            else
                driver.ExpectNo($"{News}/Tabs/{tab}/Select");
        }
        driver.Back();
        driver.UntilGone(News);

        // The same day it waits to be asked for, and what was seen stays seen.
        StartToTheLobby(driver);
        driver.Wait(1);
        driver.ExpectNo(News);
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/News");
        driver.Until(News);
        foreach (var tab in new[] { "New", "Notice", "Pellaris" })
            driver.ExpectNo($"{News}/Tabs/{tab}/RedDot");
        driver.Tap($"{News}/Close");
        driver.UntilGone(News);

        // The next day it opens by itself, and its event banner leads to the missions.
        StartToTheLobby(driver, TimeSpan.FromDays(1));
        driver.Expect(News);
        driver.Tap($"{News}/New/Subs/UISubPromoteSlot");
        driver.Until(nameof(UIMission));
        driver.UntilGone(News);
    }

    [Fact]
    public void OnlyATouchOnATabGivesTheTabLeftItsNormalLook()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        StartToTheLobby(driver);
        string Looks() => string.Join(" ", new[] { "New", "Notice", "Pellaris" }.Where(tab => driver.Shows($"{News}/Tabs/{tab}/Select")));
        Assert.Equal("New", Looks());
        driver.Tap($"{News}/Tabs/Notice");
        Assert.Equal("Notice", Looks());

        // Shown again, the news turns to its first tab, and the tab touched before keeps its selected look until another touch.
        UIAcademyNewsPopup.Open();
        driver.Step();
        Assert.Equal("New Notice", Looks());
        driver.Tap($"{News}/Tabs/Pellaris");
        Assert.Equal("Notice Pellaris", Looks());
    }
}
