using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Orvane.StandIns;

/// <summary>
/// Signs in with the game server. The tokens lie in a file of their own that only the user can read: apart from the preferences,
/// which an account reset deletes, and one for each server, so that none is ever shown to another. A copy of it is kept beside it,
/// since a guest whose token is lost cannot be reached again.
/// </summary>
public sealed partial class ServerAuth : IAuthService
{
    const int Unauthorised = 401;

    readonly string file;
    readonly Identity identity;
    string? lostSignIn;

    public ServerAuth(Uri server)
    {
        file = Path.Combine(Device.ProfileFolder, "identity", $"{server.Scheme}-{Uri.EscapeDataString(server.IdnHost)}-{server.Port}.json");
        identity = Read(file) ?? Read(Copy) ?? Salvage() ?? new Identity();
        if (File.Exists(Copy) && !File.Exists(file))
        {
            Log.Warning($"The sign-in of {Copy} is used in its place.");
            Save();
        }
    }

    string Copy => file + ".copy";

    public string? LostSignIn => Token is null ? lostSignIn : null;

    public AuthUser? CurrentUser => Token is null ? null : new AuthUser(identity.UserId, identity.Providers, IsAnonymous: identity.Providers.Count == 0);

    public string? Token => identity.Token == "" ? null : identity.Token;

    /// <summary>Always passes, but first forgets a user whom the server no longer knows: it would turn away even the title's first call.</summary>
    public void CheckDependencies(Action<bool> done)
    {
        if (Token is null)
            World.Current.Post(() => done(true));
        else
            Reload(_ => done(true));
    }

    public void Reload(Action<bool> done) => new WebPost("auth/user", "") { Token = Token }.Send(answer =>
    {
        if (answer.Status == Unauthorised)
            Forget();
        done(Adopt(answer));
    });

    public void SignInAnonymously(Action<bool> done) =>
        new WebPost("auth/guest", "") { Token = identity.GuestToken }.Send(answer => done(Adopt(answer)));

    public void SignIn(string credential, Action<bool> done) => new WebPost("auth/provider", Body(credential)).Send(answer => done(Adopt(answer)));

    public void Link(string credential, Action<bool> done) =>
        new WebPost("auth/link", Body(credential)) { Token = Token }.Send(answer => done(Adopt(answer)));

    /// <summary>A guest's token stays good, because it is the only way back to that guest.</summary>
    public void SignOut()
    {
        if (CurrentUser is { IsAnonymous: false })
            new WebPost("auth/sign-out", "") { Token = Token }.Send(_ => { });
        Forget();
    }

    static string Body(string credential) => new JsonObject { ["CREDENTIAL"] = credential }.ToJson();

    bool Adopt(WebAnswer answer)
    {
        var user = Json.Parse(answer.Text);
        if (user.Get("UUID").AsText() is not { Length: > 0 } userId)
            return false;

        lostSignIn = null;

        identity.UserId = userId;
        identity.Providers = [.. user.Get("PROVIDERS").Members().Select(provider => provider.Value.AsText())];
        identity.Token = user.Get("TOKEN")?.AsText() ?? identity.Token;
        if (identity.Providers.Count == 0)
            identity.GuestToken = identity.Token;
        else if (identity.GuestToken == identity.Token)
            identity.GuestToken = "";
        Save();
        return true;
    }

    /// <summary>A token read back from damaged files that the server turns away writes no file, so that the next start asks again.</summary>
    void Forget()
    {
        identity.Token = "";
        if (lostSignIn is null)
            Save();
    }

    void Save()
    {
        var bytes = Encoding.UTF8.GetBytes(RecordJson.Write(identity));
        AtomicFile.Write(file, bytes, ownerOnly: true);
        AtomicFile.Write(Copy, bytes, ownerOnly: true);
    }

    /// <summary>Null when there is no such file, or when it is damaged: that one is set aside and reported, like the preferences.</summary>
    Identity? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        if (Json.Parse(File.ReadAllText(path)) is JsonObject stored && stored["UserId"] is JsonValue && stored["Token"] is JsonValue)
            return RecordJson.Read<Identity>(stored);

        var aside = path + ".damaged";
        File.Move(path, aside, overwrite: true);
        Log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}.");
        return null;
    }

    /// <summary>
    /// With the file and its copy both damaged, the tokens that are still whole in them are tried: the server tells at the next reload
    /// whether one still leads to the player. With none, the sign-in is lost, and the game asks the player what to do.
    /// </summary>
    Identity? Salvage()
    {
        // The files set aside at an earlier start count too, or the next start would make the guest that the player was asked about.
        List<string> damaged = [.. new[] { file, Copy }.Select(path => path + ".damaged").Where(File.Exists)];
        if (damaged.Count == 0)
            return null;

        var found = new Identity();
        foreach (Match match in damaged.SelectMany(aside => WholeToken().Matches(File.ReadAllText(aside))))
        {
            if (match.Groups["name"].Value == "Token" && found.Token == "")
                found.Token = match.Groups["token"].Value;
            else if (match.Groups["name"].Value == "GuestToken" && found.GuestToken == "")
                found.GuestToken = match.Groups["token"].Value;
        }

        if (found.Token == "" && found.GuestToken == "")
        {
            lostSignIn = damaged[0];
            Log.Warning($"The sign-in and its copy are damaged; nobody is signed in until the player chooses. They are kept as {string.Join(" and ", damaged.Select(Path.GetFileName))}.");
            return null;
        }

        if (found.Token == "")
            found.Token = found.GuestToken;
        Log.Warning($"The sign-in is read back from what is whole in {string.Join(" and ", damaged.Select(Path.GetFileName))}.");
        lostSignIn = damaged[0];
        return found;
    }

    [GeneratedRegex("\"(?<name>Token|GuestToken)\"\\s*:\\s*\"(?<token>[A-Za-z0-9]{43})\"")]
    private static partial Regex WholeToken();

    sealed class Identity
    {
        public string UserId = "";
        public List<string> Providers = [];
        public string Token = "";
        public string GuestToken = "";
    }
}
