using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Server;

public sealed class PlatformServiceTests
{
    enum kACHIEVEMENT { FirstVisit }

    const string kID = "achievement.first-visit";

    [Fact]
    public void AnAchievementIsReportedOnlyOnceItsListIsLoaded()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var games = driver.World.Require<IGamesPlatform>();
        games.ReportProgress(kID, 50, _ => { });
        games.Authenticate(_ => { });
        driver.FillSignIn("mira", "lantern light");
        driver.Until(() => games.IsAuthenticated);

        double Progress()
        {
            double? percent = null;
            games.LoadAchievements(reached => percent = reached[kID]);
            driver.Until(() => percent is not null);
            return percent!.Value;
        }

        var achievements = AchievementManager.Instance;
        achievements.Initialization([nameof(kACHIEVEMENT.FirstVisit)], [kID]);
        achievements.ReportProgress(kACHIEVEMENT.FirstVisit);
        driver.Wait(1);
        Assert.Equal(50, Progress());

        achievements.LoadAchievements(null);
        driver.Wait(1);
        achievements.ReportProgress(kACHIEVEMENT.FirstVisit);
        driver.Wait(1);
        Assert.Equal(100, Progress());
    }

    [Fact]
    public void AfterARefusedSignInOnlyTheAchievementScreenLetsScoresThroughAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var (games, achievements) = (driver.World.Require<IGamesPlatform>(), AchievementManager.Instance);
        var reported = 0;
        achievements.ReportScore(10, "lanterns", _ => reported++);
        driver.Tap("SignInSheet/Cancel");
        games.Authenticate(_ => { });
        driver.FillSignIn("mira", "lantern light");
        driver.Until(() => games.IsAuthenticated);

        achievements.ShowLeaderboardUI();
        achievements.ReportScore(20, "lanterns", _ => reported++);
        driver.Wait(1);
        Assert.Equal(0, reported);

        achievements.ShowAchievementUI();
        achievements.ReportScore(30, "lanterns", _ => reported++);
        driver.Wait(1);
        Assert.Equal(1, reported);
    }
}
