namespace Orvane.Game;

/// <summary>The only client of the game server. Requests run one at a time, in the order they were queued, under the busy overlay.</summary>
public sealed partial class NetworkManager
{
    readonly Queue<Steps> m_RequestQueue = [];
    bool m_IsRequest;
    FunctionsClient? m_FirebaseFunctions;

    public FunctionsClient FunctionsInstance => m_FirebaseFunctions ??= new FunctionsClient();

    /// <summary>No request runs or waits.</summary>
    public bool IsIdle => m_RequestQueue.Count == 0;

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The manager and its queue stay.</summary>
    public override void DisposeObject() => m_FirebaseFunctions = null;

    public void AddRequest(Steps routine) => m_RequestQueue.Enqueue(routine);

    /// <param name="callback">Takes the answer and whether the call failed.</param>
    public Steps RequestFunction(string function, JsonObject? dic, Action<string, bool> callback)
    {
        ShowBusy(true);
        (string Text, bool IsError)? completion = null;
        FunctionsInstance.Call(function, WithStandardFields(dic ?? []).ToJson(), (text, isError) => completion = (text, isError));
        while (completion is null)
            yield return Wait.Frame;

        // A handler that throws must not leave the queue waiting for ever.
        var (answer, failed) = completion.Value;
        World.Guard(() => callback(answer, failed));
        ResultRequest(!failed);
    }

    public int IsResultError(string result) => Json.Parse(result).Get("ERROR").AsInt();

    public int GetAckCode(string result) => Json.Parse(result).Get("ACK").AsInt();

    public int GetResultCode(string result) => Json.Parse(result).Get("RESULT").AsInt();

    protected override void OnUpdate()
    {
        if (m_IsRequest || IsIdle)
            return;

        m_IsRequest = true;
        ShowBusy(true);
        StartRoutine(m_RequestQueue.Peek());
    }

    /// <summary>The arguments that name the signed-in user.</summary>
    static JsonObject UserArguments() => new() { ["UUID"] = FirebaseManager.Instance.GetUUID() };

    /// <summary>The same with the time of the record as it was last received.</summary>
    static JsonObject RecordArguments() => UserArguments().Put("DT", Json.Key(Data.UserData.DT));

    static JsonObject WithStandardFields(JsonObject dic)
    {
        dic["CLIENT_VERSION"] = Constants.kVERSION;
        dic["PROJECT_VERSION"] = DataManager.VersionKey;
        if (Data.ServerData is not null && Data.HasUserData)
            dic["CLIENT_BUNDLE_VERSION"] = Data.BundleVersion;
        dic["CLIENT_PLATFORM"] = "AOS";
        return dic;
    }

    /// <summary>Queues a call. An error code or a failed call shows the error popup, whose confirm runs <paramref name="retry"/>.</summary>
    void Request(string function, JsonObject dic, Action<string> succeeded, Action? retry, bool isShowURL = false) =>
        AddRequest(RequestFunction(function, dic, (result, isError) =>
        {
            var errorCode = IsResultError(result);
            if (isError || errorCode != Constants.kERROR_NONE)
                NetworkErrorPopup(result, errorCode, retry, isShowURL);
            else
                succeeded(result);
        }));

    /// <summary>A failed call drops those behind it too: they were computed as if it had been stored.</summary>
    void ResultRequest(bool isSuccess)
    {
        if (isSuccess)
            m_RequestQueue.Dequeue();
        else
            m_RequestQueue.Clear();
        if (IsIdle)
            ShowBusy(false);
        m_IsRequest = false;
    }

    static void ShowBusy(bool isBusy)
    {
        if (isBusy)
            GameManager.Instance.Show<UINetworkProgress>();
        else
            GameManager.Instance.Hide<UINetworkProgress>();
    }
}
