/*
 * Keeps a games platform's sign-in, achievements and scores in memory. Activate must come before
 * Authenticate, which asks SignInSheet for a credential and keeps it as the id token; being
 * authenticated means no more than having one. Reports are stored at once and confirmed in a
 * posted step, and the two Show methods list what is stored in a NoteSheet.
 */
namespace Orvane.StandIns;

/// <summary>Achievements and scores last as long as the run does.</summary>
public sealed class GamesPlatform : IGamesPlatform
{
    const int AchievementsTitle = 990003;
    const int ScoresTitle = 990004;

    readonly Dictionary<string, double> achievements = [];
    readonly Dictionary<string, long> scores = [];
    bool isActive;

    public bool IsAuthenticated => IdToken != "";

    public string IdToken { get; private set; } = "";

    public void Activate() => isActive = true;

    public void Authenticate(Action<bool> done)
    {
        // Fails at once instead of calling done, since a missing Activate is a mistake in the
        // order of calls.
        if (!isActive)
            throw new InvalidOperationException("The games platform has not been activated.");

        SignInSheet.Ask(AuthProvider.Google, credential =>
        {
            // An empty credential leaves nobody authenticated, so done gets false.
            IdToken = credential;
            done(IsAuthenticated);
        });
    }

    public void SignOut() => IdToken = "";

    public void LoadAchievements(Action<IReadOnlyDictionary<string, double>> done) => World.Current.Post(() => done(achievements));

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        // The latest percentage replaces the earlier one, even if it is lower.
        achievements[achievementId] = percent;
        World.Current.Post(() => done(true));
    }

    public void ReportScore(long score, string leaderboard, Action<bool> done)
    {
        // Keeps the best score: after 500, a report of 300 leaves 500. The default of
        // long.MinValue lets any first score count, even a negative one.
        scores[leaderboard] = Math.Max(score, scores.GetValueOrDefault(leaderboard, long.MinValue));
        World.Current.Post(() => done(true));
    }

    public void ShowAchievements() => NoteSheet.Show(AchievementsTitle, achievements.Select(entry => $"{entry.Key}  {entry.Value:0}%"));

    public void ShowLeaderboards() => NoteSheet.Show(ScoresTitle, scores.Select(entry => $"{entry.Key}  {entry.Value:N0}"));
}
