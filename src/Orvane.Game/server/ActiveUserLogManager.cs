namespace Orvane.Game;

/// <summary>Tells the server once a minute that the player is there. It goes round the request queue, and shows nothing.</summary>
public sealed class ActiveUserLogManager : SingletonGameObject<ActiveUserLogManager>
{
    const float kCHECK_SECONDS = 1;

    float m_Tick;
    bool m_IsRequest;

    public void CheckUserActive()
    {
        var data = DataManager.Instance;
        if (m_IsRequest || data.ServerData is null || !data.HasUserData)
            return;

        var now = NetworkManager.Instance.GetCurrentUTCTime();
        if (now - data.UserData.ACTIVE_DT >= TimeSpan.MillisecondsPerMinute)
            ReqSetUserActiveDT(now);
    }

    /// <summary>Goes round the request queue on a routine of its own. A failed ping changes nothing, so the next check sends again.</summary>
    public void ReqSetUserActiveDT(long dt)
    {
        m_IsRequest = true;
        StartRoutine(Ping(dt));
    }

    Steps Ping(long dt)
    {
        var (answer, isError) = ("", false);
        var arguments = new JsonObject { ["UUID"] = FirebaseManager.Instance.GetUUID(), ["PACKET"] = Json.Key(dt) };
        NetworkManager.Instance.FunctionsInstance.Call("set_user_active_dt", arguments.ToJson(), (text, failed) => (answer, isError) = (text, failed));
        while (!isError && string.IsNullOrEmpty(answer))
            yield return Wait.Frame;

        m_IsRequest = false;
        if (!isError)
            DataManager.Instance.UserData.ACTIVE_DT = dt;
    }

    protected override void OnUpdate()
    {
        m_Tick += Time.Delta;
        if (m_Tick < kCHECK_SECONDS)
            return;

        m_Tick = 0;
        CheckUserActive();
    }
}
