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
        StartRoutine(Authenticate());
    }

    /// <summary>Loads the list a second after the platform has answered, whatever it answered.</summary>
    public Steps Authenticate()
    {
        if (Games.IsAuthenticated)
            yield break;

        bool? isSignedIn = null;
        Games.Authenticate(answer => isSignedIn = answer);
        while (isSignedIn is null)
            yield return Wait.Frame;

        yield return Wait.Seconds(1);
        LoadAchievements(null);
    }

    /// <summary>Does nothing, and does not call back, unless the player is signed in and none are loaded yet.</summary>
    public void LoadAchievements(Action? callback)
    {
        if (!Games.IsAuthenticated || m_ListOfAchievement.Count > 0)
            return;

        Games.LoadAchievements(reached =>
        {
            m_ListOfAchievement.Clear();
            foreach (var (id, percent) in reached)
            {
                if (m_ListOfAchievementId.IndexOf(id) is var at and >= 0)
                    m_ListOfAchievement.Add(new() { KEY = m_ListOfKeys[at], ACHIEVEMENT_ID = id, PROGRESS = percent, COMPLETE = percent >= kCOMPLETE });
            }

            callback?.Invoke();
        });
    }

    public void ShowAchievementUI()
    {
        if (!Games.IsAuthenticated)
        {
            SignIn(ShowAchievementUI);
            return;
        }

        if (m_ListOfAchievement.Count == 0)
        {
            m_IsCancelAuthenticate = false;
            LoadAchievements(null);
        }

        Games.ShowAchievements();
    }

    public void ShowLeaderboardUI()
    {
        if (Games.IsAuthenticated)
            Games.ShowLeaderboards();
        else
            SignIn(Games.ShowLeaderboards);
    }

    /// <summary>Reports only what is loaded already. A first sign-in loads the list and reports again, passing the callback on.</summary>
    public void ReportProgress(Enum key, Action? callback = null)
    {
        if (m_IsCancelAuthenticate)
            return;

        if (!Games.IsAuthenticated)
        {
            SignIn(() => LoadAchievements(() => ReportProgress(key, callback)), refused: () => m_IsCancelAuthenticate = true);
            return;
        }

        if (m_ListOfAchievement.Find(achievement => achievement.KEY == key.ToString()) is { COMPLETE: false } data)
            ReportProgressWithData(data);
    }

    public void ReportProgressWithData(BasedAchieveData data) =>
        Games.ReportProgress(data.ACHIEVEMENT_ID, kCOMPLETE, _ => (data.COMPLETE, data.PROGRESS) = (true, kCOMPLETE));

    public void ReportProgressWithOutData(string key) => Games.ReportProgress(key, kCOMPLETE, _ => { });

    public void ReportScore(long score, string name, Action<bool> callback)
    {
        if (m_IsCancelAuthenticate)
            return;

        if (Games.IsAuthenticated)
            Games.ReportScore(score, name, callback);
        else
            SignIn(() => Games.ReportScore(score, name, callback), refused: () => m_IsCancelAuthenticate = true);
    }

    public override void DisposeObject()
    {
        m_ListOfAchievement.Clear();
        m_ListOfKeys.Clear();
        m_ListOfAchievementId.Clear();
        base.DisposeObject();
    }

    /// <summary>A sign-in from here lets reports through again.</summary>
    void SignIn(Action then, Action? refused = null) => Games.Authenticate(isSignedIn =>
    {
        if (!isSignedIn)
        {
            refused?.Invoke();
            return;
        }

        m_IsCancelAuthenticate = false;
        then();
    });
}
