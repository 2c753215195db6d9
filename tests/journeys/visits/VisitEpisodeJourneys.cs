/*
 * Checks that a finished visit by a place's two wizards brings back their story episode and that
 * the choice made in it pays the place's main wizard. The player is stored with the visit already
 * over, so the test goes straight to collecting the result. It then plays the episode through,
 * taking the option the row names, and compares favour before and after. A restart at the end
 * shows that both the story record and the favour were kept.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class VisitEpisodeJourneys
{
    static DataManager Data => DataManager.Instance;

    static int Favor(int code) => Data.GetUserCharacterData(code)?.ACCUMULATE_FAVOR ?? 0;

    /// <summary>Each place's own wizard and the one who shares its episode come back with it, and its choice pays the place's wizard.</summary>
    [Theory]
    [InlineData(330001, 2, 3, 7801, 1)]
    [InlineData(330002, 6, 2, 7802, 2)]
    [InlineData(330003, 3, 7, 7803, 1)]
    [InlineData(330004, 4, 5, 7804, 2)]
    [InlineData(330005, 5, 6, 7805, 1)]
    [InlineData(330006, 7, 4, 7806, 2)]
    public void APlacesTwoWizardsBringBackTheirEpisodeWhoseChoicePaysTheFirst(int place, int main, int sub, int episode, int option)
    {
        // CLEAR_DT lies a minute in the past, so the place opens with its Result mark instead of a
        // running clock.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(4)
            .With("{\"VISIT\":{\"" + place + "\":{\"INDEX\":" + place + ",\"IS_ACTIVE\":true,\"QTY\":0,\"CLEAR_DT\":\"" + (player.Now - 60_000L)
                + "\",\"MEMBER\":{\"" + main + "\":{\"CODE\":" + main + "},\"" + sub + "\":{\"CODE\":" + sub + "}}}}}")));
        var row = TableManager.Instance.GetVisitData(place)!;
        var story = Assert.Single(row.BONUS_STORY_REWARD);
        Assert.Equal((main, sub, episode), (story.MAIN_CHAR_CODE, story.SUB_CHAR_CODE, story.STORY_INDEX));
        // The choice's index is built from the episode and the option: 7801 with option 1 gives
        // (780100 + 1) * 10 + 1 = 7801011.
        var choice = TableManager.Instance.ReadTable<VNSelectData>("SELECT").Single(select => select.SELECT_INDEX == (episode * 100 + 1) * 10 + option);
        Assert.Equal(main, choice.REWARD.CHAR_CODE);

        driver.OpenLobby();
        driver.Tap("Visit");
        // The bar of the member who is back brings the place into view.
        driver.Until("UIVisit/Bar0");
        driver.Tap("UIVisit/Bar0");
        driver.Until($"Place{place}/Result");
        // Read before the result is tapped, because favour is paid twice from here on: REWARD[0]
        // for the visit, then the choice's own reward.
        var before = Favor(main);
        driver.Tap($"Place{place}/Result");
        driver.UntilIdle();
        driver.Until(nameof(UIVisitEndGoldGet), 5);
        Assert.Equal((episode, true), (VisitClearRewardManager.Instance.StoryIndex, VisitClearRewardManager.Instance.StoryCheck));
        driver.Tap("UIVisitEndGoldGet/Close");

        driver.Until("UIStoryTitle");
        driver.Until(() => Driver.Story.IsPlay() && Driver.Story.GetCurrentIndex() >= 1, what: "the first line");
        var shown = driver.PlayToTheEnd(option);
        Assert.True(shown.Count >= 30, $"{shown.Count} lines");
        driver.UntilIdle();
        Assert.Equal(before + row.REWARD[0].QTY + choice.REWARD.QTY, Favor(main));

        driver.Restart();
        Assert.NotNull(Data.GetStoryUserData(episode, kSTORY_TYPE.Visit));
        Assert.Equal(before + row.REWARD[0].QTY + choice.REWARD.QTY, Favor(main));
    }
}
