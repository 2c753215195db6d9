using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>The user record as the game holds it.</summary>
    public UserData User => DataManager.Instance.UserData;

    /// <summary>Waits until every queued request has been answered or has failed.</summary>
    public void UntilIdle() => Until(() => NetworkManager.Instance.IsIdle, what: "the server's answers");

    /// <summary>Changes the stored record and loads it again, as a login would. Screens that are open are not told.</summary>
    public void EditPlayer(Action<StoredPlayer> edit)
    {
        Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => edit(new StoredPlayer(record, Host.Clock.Server)));
        LoadPlayer();
    }

    /// <summary>What the logo and title screens bring about, without them. See <see cref="DriverOptions.SignedIn"/>.</summary>
    internal void SignIn(Action<StoredPlayer>? arrange)
    {
        Initialization.SetUp();
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, TextManager.kBUNDLE_TABLE, ".json", isClear: true);
        TableManager.Instance.Initialization();
        StoryManager.Instance.Initialization(isUseBundle: true);
        TalkManager.Instance.Initialization(isUseBundle: true);

        Await<bool>(FirebaseManager.Instance.CheckAndFixDependenciesAsync);
        FirebaseManager.Instance.Initialization();
        Initialization.StartOfferwalls();
        Await<int>(done => NetworkManager.Instance.ReqGetServerData(done, null));
        Await<FirebaseManager.kAUTH_STATE>(FirebaseManager.Instance.SignInGuest);
        if (Options.Server is not null || Record()["NAME"] is not null)
        {
            LoadPlayer();
        }
        else
        {
            EditPlayer(player =>
            {
                player.PastTutorial();
                arrange?.Invoke(player);
            });
        }
        ConnectStore();
    }

    void LoadPlayer()
    {
        var before = User;
        NetworkManager.Instance.ResLogin(FirebaseManager.kAUTH_STATE.Success);
        Until(() => User != before && NetworkManager.Instance.IsIdle, what: "the user record");
    }

    void Await<T>(Action<Action<T>> start)
    {
        var isDone = false;
        start(_ => isDone = true);
        Until(() => isDone, what: "the sign-in");
    }
}
