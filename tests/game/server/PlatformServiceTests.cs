/*
 * Covers the game's use of platform services: achievements and scores through AchievementManager,
 * and picture sharing through ShareInstagram. The first two tests sign in to the games platform
 * directly, so they can tell the manager's own state from the platform's. The sharing test swaps
 * in a device whose answers it controls, then plays the result texts back by hand.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class PlatformServiceTests
{
    enum kACHIEVEMENT { FirstVisit }

    const string kID = "achievement.first-visit";

    [Fact]
    public void AnAchievementIsReportedOnlyOnceItsListIsLoaded()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var games = driver.World.Require<IGamesPlatform>();
        // Puts 50 on the platform as a mark: a report that gets through moves it to 100, one that
        // is held back leaves it at 50.
        games.ReportProgress(kID, 50, _ => { });
        games.Authenticate(_ => { });
        driver.FillSignIn("mira", "lantern light");
        driver.Until(() => games.IsAuthenticated);

        // Asks the platform itself, not the manager, so the value shows what really arrived.
        double Progress()
        {
            double? percent = null;
            games.LoadAchievements(reached => percent = reached[kID]);
            driver.Until(() => percent is not null);
            return percent!.Value;
        }

        var achievements = AchievementManager.Instance;
        // The two lists are matched by position: the enum member's name in the first stands for
        // the platform id in the second.
        achievements.Initialization([nameof(kACHIEVEMENT.FirstVisit)], [kID]);
        achievements.ReportProgress(kACHIEVEMENT.FirstVisit);
        driver.Wait(1);
        Assert.Equal(50, Progress());

        // The same report is repeated after this load, which makes the list the only difference
        // between 50 and 100.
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
        // The score above brought up the sign-in sheet; cancelling it is the refusal that the
        // manager remembers.
        driver.Tap("SignInSheet/Cancel");
        // Signing in past the manager makes the platform ready, so a score that still fails to
        // arrive is stopped by the remembered refusal alone.
        games.Authenticate(_ => { });
        driver.FillSignIn("mira", "lantern light");
        driver.Until(() => games.IsAuthenticated);

        // Opening the leaderboard does not lift the refusal, so the score of 20 is not reported
        // either.
        achievements.ShowLeaderboardUI();
        achievements.ReportScore(20, "lanterns", _ => reported++);
        driver.Wait(1);
        Assert.Equal(0, reported);

        achievements.ShowAchievementUI();
        achievements.ReportScore(30, "lanterns", _ => reported++);
        driver.Wait(1);
        Assert.Equal(1, reported);
    }

    /// <summary>A device whose picture app may be missing, whose storage may be refused, and whose hand-over may throw.</summary>
    sealed class Sharer(bool installed, bool permitted, bool throws) : IDeviceServices
    {
        /// <summary>
        /// Permissions requested, in order. The request is only noted and never answered, so the
        /// sharing code gets no later grant.
        /// </summary>
        public List<string> Asked { get; } = [];

        public string GetAdvertisingId() => "";

        public Task StartOnlineServices(string environment) => Task.CompletedTask;

        public bool IsInstalled(string package) => installed;

        public bool HasPermission(string permission) => permitted;

        public void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null) => Asked.Add(permission);

        public void ShareText(string title, string subject, string body) { }

        /// <summary>
        /// Never calls done, so a hand-over that does not throw stays pending until OnPostResult is
        /// called.
        /// </summary>
        public void SharePicture(string package, string path, Action<string> done)
        {
            if (throws)
                throw new InvalidOperationException("the app is gone");
        }
    }

    /// <summary>
    /// The checks run in order: app, then storage, then hand-over. The picture is written only
    /// after the first two pass, so it also exists when the hand-over throws; an empty answer means
    /// that no result has come yet.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, "NotFoundApp", false)]
    [InlineData(true, false, false, "NoPermission", false)]
    [InlineData(true, true, true, "NoPermission", true)]
    [InlineData(true, true, false, "", true)]
    public void APictureIsHandedOverOnlyToAnInstalledAppWithStorageAndAFailedHandOverIsNoPermission(bool installed, bool permitted,
        bool throws, string answer, bool written)
    {
        using var driver = new Driver(DriverOptions.Empty);
        var device = new Sharer(installed, permitted, throws);
        driver.World.Provide<IDeviceServices>(device);
        var picture = Path.Combine(Device.ProfileFolder, "Test.png");
        // A picture left by an earlier row would make the file check below pass or fail wrongly.
        File.Delete(picture);
        List<ShareInstagram.kPOST_RESULT> answers = [];

        ShareInstagram.Instance.Post(new Texture("picture", SkiaSharp.SKImage.FromBitmap(new SkiaSharp.SKBitmap(2, 2))), answers.Add);

        Assert.Equal(answer, string.Join(",", answers));
        Assert.Equal(written, File.Exists(picture));
        // A missing app ends the attempt before storage is considered, so permission is asked for
        // only when the app is there and storage is refused.
        Assert.Equal(permitted || !installed ? [] : ["android.permission.WRITE_EXTERNAL_STORAGE"], device.Asked);
        if (answer != "")
            return;

        // Only the three result texts are answered; each answer removes the picture.
        ShareInstagram.Instance.OnPostResult("Shared");
        ShareInstagram.Instance.OnPostResult("Cancel");
        Assert.Equal([ShareInstagram.kPOST_RESULT.Cancel], answers);
        Assert.False(File.Exists(picture));
    }
}
