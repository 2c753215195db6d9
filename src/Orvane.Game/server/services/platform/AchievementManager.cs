namespace Orvane.Game;

public class BasedAchieveData
{
    public string KEY = "";
    public string ACHIEVEMENT_ID = "";

    /// <summary>In percent.</summary>
    public double PROGRESS;
    public bool COMPLETE;
}

/// <summary>Achievements and scores on the games platform. A player who refuses to sign in is not asked again by a report.</summary>
public sealed class AchievementManager : SingletonGameObject<AchievementManager>
{
    const double kCOMPLETE = 100;

    readonly List<BasedAchieveData> m_ListOfAchievement = [];
    List<string> m_ListOfKeys = [];
    List<string> m_ListOfAchievementId = [];
    bool m_IsCancelAuthenticate;

    IGamesPlatform Games => World.Require<IGamesPlatform>();

    /// <param name="keys">The game's names, in the order of the platform's ids.</param>
    public void Initialization(List<string>? keys, List<string>? achievementIds)
    {
        if (keys is null || keys.Count != achievementIds?.Count)
            return;

        (m_ListOfKeys, m_ListOfAchievementId, m_IsCancelAuthenticate) = (keys, achievementIds, false);
        if (!Games.IsAuthenticated)
            Games.Authenticate(_ => After(1, () => LoadAchievements(null)));
    }

    /// <summary>Does nothing, and does not call back, unless the player is signed in and none are loaded yet.</summary>
    public void LoadAchievements(Action? callback)
    {
        if (!Games.IsAuthenticated || m_ListOfAchievement.Count > 0)
            return;

        Games.LoadAchievements(reached =>
        {
            m_ListOfAchievement.Clear();
            foreach (var (key, id) in m_ListOfKeys.Zip(m_ListOfAchievementId).Where(pair => reached.ContainsKey(pair.Second)))
                m_ListOfAchievement.Add(new() { KEY = key, ACHIEVEMENT_ID = id, PROGRESS = reached[id], COMPLETE = reached[id] >= kCOMPLETE });
            callback?.Invoke();
        });
    }

    public void ShowAchievementUI() => WhenSignedIn(() =>
    {
        LoadAchievements(null);
        Games.ShowAchievements();
    });

    public void ShowLeaderboardUI() => WhenSignedIn(Games.ShowLeaderboards);

    public void ReportProgress(Enum key) => Report(() =>
    {
        if (m_ListOfAchievement.Count == 0)
            LoadAchievements(Complete);
        else
            Complete();

        void Complete()
        {
            if (m_ListOfAchievement.Find(achievement => achievement.KEY == key.ToString()) is { COMPLETE: false } data)
                ReportProgressWithData(data);
        }
    });

    public void ReportProgressWithData(BasedAchieveData data) =>
        Games.ReportProgress(data.ACHIEVEMENT_ID, kCOMPLETE, _ => (data.COMPLETE, data.PROGRESS) = (true, kCOMPLETE));

    public void ReportProgressWithOutData(string key) => Games.ReportProgress(key, kCOMPLETE, _ => { });

    public void ReportScore(long score, string name, Action<bool> callback) => Report(() => Games.ReportScore(score, name, callback));

    void Report(Action report)
    {
        if (!m_IsCancelAuthenticate)
            WhenSignedIn(report, refused: () => m_IsCancelAuthenticate = true);
    }

    void WhenSignedIn(Action action, Action? refused = null)
    {
        if (Games.IsAuthenticated)
            OnAnswer(true);
        else
            Games.Authenticate(OnAnswer);

        void OnAnswer(bool isSignedIn)
        {
            m_IsCancelAuthenticate &= !isSignedIn;
            (isSignedIn ? action : refused)?.Invoke();
        }
    }
}
