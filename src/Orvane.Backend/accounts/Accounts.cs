namespace Orvane.Backend;

/// <summary>Users and their tokens, and the identities (a name and a passphrase at a provider) that lead to them.</summary>
sealed class Accounts(Database database, TimeProvider clock, Func<long, string>? newUserId = null)
{
    public const string Facebook = "facebook.com";
    const int MaxNameLength = 64;
    const int MinPassphraseLength = 4;
    const int MaxPassphraseLength = 256;
    const long CredentialLife = TimeSpan.MillisecondsPerDay;

    static readonly string[] Providers = ["google.com", Facebook, "apple.com"];

    public JsonObject Call(string name, Request request)
    {
        var arguments = request.Arguments();
        if (name == "credential")
            return IssueCredential(arguments["PROVIDER"].Text(), arguments["NAME"].Text(), arguments["PASSPHRASE"].Text());

        return database.Transact(() => name switch
        {
            "guest" => SignInAsGuest(request.Token),
            "provider" => SignInWith(arguments["CREDENTIAL"].Text()),
            "link" => Link(SignedIn(request.Token), arguments["CREDENTIAL"].Text()),
            "user" => Describe(SignedIn(request.Token)),
            "sign-out" => Revoke(request.Token),
            _ => throw Refusal.NotFound("No such sign-in operation."),
        });
    }

    public string? UserOf(string? token) => token is null ? null : database.Text("SELECT user FROM tokens WHERE hash = $1", Secrets.HashToken(token));

    public string? LatestUserId() => database.Text("SELECT user FROM tokens ORDER BY rowid DESC LIMIT 1");

    public bool Exists(string userId) => database.Number("SELECT 1 FROM users WHERE id = $1", userId) is not null;

    public List<string> ProvidersOf(string userId) => database.Texts("SELECT provider FROM identities WHERE user = $1 ORDER BY rowid", userId);

    public bool IsBarred(string userId) => database.Number("SELECT barred FROM users WHERE id = $1", userId) == 1;

    public void SetBarred(string userId, bool barred) => database.Execute("UPDATE users SET barred = $2 WHERE id = $1", userId, barred);

    /// <summary>False when the account has been restored before.</summary>
    public bool TryMarkRestored(string userId) => database.Execute("UPDATE users SET restored = 1 WHERE id = $1 AND restored = 0", userId) == 1;

    string SignedIn(string? token) => UserOf(token) ?? throw Refusal.Unauthorised("The token is missing or not valid.");

    /// <summary>A guest who shows the token of an earlier visit is the same guest again.</summary>
    JsonObject SignInAsGuest(string? token)
    {
        if (UserOf(token) is not { } guest || ProvidersOf(guest).Count > 0)
            return WithNewToken(CreateUser());

        // The same token stays good: were it replaced, a lost answer would lock the guest out. Writing it again marks the latest sign-in.
        return WithToken(guest, token!);
    }

    JsonObject SignInWith(string credential)
    {
        var (identity, user) = IdentityOf(credential);
        if (user is null)
            Attach(identity, user = CreateUser());
        return WithNewToken(user);
    }

    JsonObject Link(string userId, string credential)
    {
        var (identity, owner) = IdentityOf(credential);
        if (owner is not null && owner != userId)
            throw new Refusal(ErrorCode.NotAllowed, "That account is linked to another player.", status: 409);

        Attach(identity, userId);
        return Describe(userId);
    }

    JsonObject Revoke(string? token)
    {
        database.Execute("DELETE FROM tokens WHERE hash = $1", Secrets.HashToken(token ?? ""));
        return [];
    }

    /// <summary>What a provider's own sign-in page would do. A name that is new is registered with the passphrase given.</summary>
    JsonObject IssueCredential(string provider, string name, string passphrase)
    {
        name = name.Trim().ToLowerInvariant();
        var fits = name.Length is > 0 and <= MaxNameLength && passphrase.Length is >= MinPassphraseLength and <= MaxPassphraseLength;
        if (!fits || !Providers.Contains(provider))
            throw Refusal.BadRequest($"A known provider, a name and a passphrase of at least {MinPassphraseLength} characters are needed.");

        // The slow hash runs between two transactions, so that it holds up nobody else.
        var stored = database.Transact(() => database.Text("SELECT passphrase FROM identities WHERE provider = $1 AND name = $2", provider, name));
        var hash = stored ?? Secrets.HashPassphrase(passphrase);
        var credential = Secrets.NewToken();
        const string Issue = """
            INSERT INTO identities VALUES ($1, $2, $3, NULL, $4, $5)
            ON CONFLICT DO UPDATE SET credential = $4, credential_end = $5 WHERE passphrase = $3
            """;
        var end = clock.Now() + CredentialLife;
        var accepted = (stored is null || Secrets.IsPassphrase(passphrase, stored))
            && database.Transact(() => database.Execute(Issue, provider, name, hash, Secrets.HashToken(credential), end)) == 1;
        return accepted ? new JsonObject { ["CREDENTIAL"] = credential } : throw Refusal.Unauthorised("The passphrase is wrong.");
    }

    /// <summary>The user that a credential's identity leads to, if the credential is good.</summary>
    public string? UserOfCredential(string credential) => credential == "" ? null : database.Text(
        "SELECT user FROM identities WHERE credential = $1 AND credential_end > $2", Secrets.HashToken(credential), clock.Now());

    (long Identity, string? User) IdentityOf(string credential)
    {
        var found = database.Rows(
            row => (row.GetInt64(0), row.GetValue(1) as string),
            "SELECT rowid, user FROM identities WHERE credential = $1 AND credential_end > $2", Secrets.HashToken(credential), clock.Now());
        return found is [var identity] ? identity : throw Refusal.Unauthorised("The credential is not valid.");
    }

    void Attach(long identity, string userId) => database.Execute("UPDATE identities SET user = $2 WHERE rowid = $1", identity, userId);

    string CreateUser()
    {
        var id = newUserId is null ? Secrets.NewUserId() : FirstFreeId(newUserId);
        database.Execute("INSERT INTO users (id) VALUES ($1)", id);
        return id;
    }

    /// <summary>The first id not yet taken of those made from the number of users and the numbers after it.</summary>
    string FirstFreeId(Func<long, string> make)
    {
        var users = database.Number("SELECT COUNT(*) FROM users") ?? 0;
        while (Exists(make(users)))
            users++;
        return make(users);
    }

    JsonObject WithNewToken(string userId) => WithToken(userId, Secrets.NewToken());

    JsonObject WithToken(string userId, string token)
    {
        database.Execute("REPLACE INTO tokens VALUES ($1, $2)", Secrets.HashToken(token), userId);
        var answer = Describe(userId);
        answer["TOKEN"] = token;
        return answer;
    }

    JsonObject Describe(string userId) =>
        new() { ["UUID"] = userId, ["PROVIDERS"] = new JsonArray([.. ProvidersOf(userId).Select(p => (JsonNode)p)]) };
}
