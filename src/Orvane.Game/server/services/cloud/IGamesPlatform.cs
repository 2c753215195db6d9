namespace Orvane.Game;

/// <summary>The games platform: the sign-in behind Google accounts, and achievements and scores.</summary>
public interface IGamesPlatform
{
    bool IsAuthenticated { get; }

    /// <summary>Empty until it has arrived, which may be some time after the sign-in.</summary>
    string IdToken { get; }

    void Activate();

    void Authenticate(Action<bool> done);

    void SignOut();

    /// <summary>The percent reached, by achievement id.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, double>> done);

    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void ReportScore(long score, string leaderboard, Action<bool> done);

    void ShowAchievements();

    void ShowLeaderboards();
}
