using System.Net;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The calls that leave the game: web jobs and the native side.</summary>
public sealed class OutsideCallTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    public void Dispose() => driver.Dispose();

    /// <summary>Notes each request as its method, path and content type; "/missing" is not found.</summary>
    sealed class Recording(List<string> seen) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // HttpClient may run the handler on another thread than the test's, and List does not
            // support concurrent writes.
            lock (seen)
                seen.Add($"{request.Method} {request.RequestUri!.AbsolutePath} {request.Content?.Headers.ContentType}".TrimEnd());
            var status = request.RequestUri.AbsolutePath == "/missing" ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            // The 404 answer carries the body "ok" too, so the empty text expected for "/missing"
            // shows that a failed job does not pass the body on.
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("ok") });
        }
    }

    [Fact]
    public void JobsRunOneAtATimeInTheOrderAddedAndAFailureDoesNotStopTheQueue()
    {
        var seen = new List<string>();
        driver.World.Provide(new HttpClient(new Recording(seen)));
        var (connects, results) = (new List<bool>(), new List<string>());
        PacketManager.OnConnect += connects.Add;
        var jobs = PacketManager.Instance;

        TextPacket Job(string path, Action<TextPacket>? arrange = null)
        {
            // An empty error string means success; any other text is noted as a failure together
            // with the text that came with it.
            var job = new TextPacket((error, text) => results.Add(error == "" ? $"{path} {text}" : $"{path} failed '{text}'"));
            job.SetPath($"http://jobs.test{path}");
            arrange?.Invoke(job);
            return job;
        }

        // A job added from a result callback runs after everything that was queued before it.
        var plain = new TextPacket((_, text) =>
        {
            results.Add($"/plain {text}");
            jobs.AddPacket(Job("/late"));
        });
        plain.SetPath("http://jobs.test/plain");
        jobs.AddPacket(plain);
        jobs.AddPacket(Job("/missing"));
        jobs.AddPacket(Job("/form", job => job.AddParameter("NAME", "Lantern")));
        jobs.AddPacket(Job("/json", job => job.AddBody("""{"INDEX":1}""")));
        // Five results are the four jobs queued here plus "/late", which exists only once the
        // callback of "/plain" has run.
        driver.Until(() => results.Count == 5);

        Assert.Equal(["/plain ok", "/missing failed ''", "/form ok", "/json ok", "/late ok"], results);
        // A job with neither parameters nor a body goes out as GET; adding a parameter makes it a
        // form POST, and adding a body a JSON one.
        Assert.Equal(["GET /plain", "GET /missing", "POST /form application/x-www-form-urlencoded", "POST /json application/json", "GET /late"], seen);
        // One true comes for each of the five jobs, and a single false once the queue has run dry,
        // not one between jobs.
        Assert.Equal([true, true, true, true, true, false], connects);
    }

    /// <summary>
    /// Keeps the callback instead of answering, so the test can answer the same request several
    /// times.
    /// </summary>
    sealed class Answering : IAppleSignIn
    {
        public Action<string>? Done;

        public void LogIn(Action<string> done) => Done = done;
    }

    [Fact]
    public void AFailedAppleSignInKeepsItsCallbackForTheNextAnswer()
    {
        var apple = new Answering();
        driver.World.Provide<IAppleSignIn>(apple);
        var tokens = new List<string>();
        IOSManager.Instance.ReqSignInWithApple(tokens.Add);
        // An empty token is passed on but leaves the callback in place; "token" then uses it up,
        // so "late" reaches nobody.
        apple.Done!("");
        apple.Done("token");
        apple.Done("late");
        Assert.Equal(["", "token"], tokens);
    }

    /// <summary>A native side that fails every call.</summary>
    sealed class Broken : INativeActivity, IDeviceServices
    {
        /// <summary>
        /// The exception must be caught by the manager under test; if it escaped, the test would
        /// fail at the call itself.
        /// </summary>
        public void Call(string methodName, object[] args) => throw new InvalidOperationException(methodName);

        public bool IsInstalled(string package) => throw new InvalidOperationException(package);

        public string GetAdvertisingId() => "";

        public Task StartOnlineServices(string environment) => Task.CompletedTask;

        public bool HasPermission(string permission) => false;

        public void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null) { }

        public void ShareText(string title, string subject, string body) { }

        public void SharePicture(string package, string path, Action<string> done) { }
    }

    [Fact]
    public void ANativeCallThatFailsAnswersAtOnceAndNeverThrows()
    {
        var broken = new Broken();
        driver.World.Provide<INativeActivity>(broken);
        driver.World.Provide<IDeviceServices>(broken);
        var android = AndroidManager.Instance;
        List<string> answers = [];

        // The lambda's parameter type picks the overload, and with it the failure answer: False
        // for bool, an empty string for text.
        android.CallMethod("Anything", (bool ok) => answers.Add($"bool {ok}"));
        android.CallMethod("Anything", (string text) => answers.Add($"text '{text}'"), 1);
        android.RegistLocalPush(1, "title", "content", 60);
        // The failed calls have already been answered, so this late native answer must find no
        // callback waiting; otherwise a third entry would appear below.
        android.ReceiveBooleanCallback("true");

        Assert.Equal(["bool False", "text ''"], answers);
        Assert.False(android.IsInstalled("some.app"));
    }

    [Fact]
    public void TheDesktopKeepsNativeRemindersAndAnswersOtherNativeCallsAsFailed()
    {
        var android = AndroidManager.Instance;
        var reminders = driver.World.Service<Reminders>();
        List<string> answers = [];

        android.RegistLocalPush(7, "title", "content", 90);
        // No frame is stepped between setting and reading the reminder, so the full 90 seconds
        // remain.
        Assert.Equal(90, reminders.TimeLeft(7)?.TotalSeconds);
        android.UnregistLocalPush(7);
        Assert.Empty(reminders.Ids);

        android.CallMethod("getCountryCode", (string text) => answers.Add($"text '{text}'"));
        android.CallMethod("ShareImage", (bool ok) => answers.Add($"bool {ok}"), "picture.png");
        Assert.Equal(["text ''", "bool False"], answers);
    }

    [Fact]
    public void APacksAssetsAreAskedForUnderTheSettingsPrefix()
    {
        var resources = ResourceManager.Instance;
        AssetBundleSetting.Instance.m_BundleResourcePath = "Scripts/";
        Assert.NotNull(resources.LoadBundleJson(kBUNDLE.Scripts, "STRING_SERVER"));
        // The name already holds the prefix, so with the prefix put before it again nothing
        // matches and the result is null.
        Assert.Null(resources.TryLoadBundle<TextAsset>(kBUNDLE.Scripts, "Scripts/STRING_SERVER", ".json"));
    }

    [Fact]
    public void APurchaseIdIsARandomGuidInBase64WithoutItsSlashes()
    {
        var ids = Enumerable.Range(0, 64).Select(_ => UtilManager.Instance.GetNewGuid()).ToList();
        // A Guid's 16 bytes give 22 Base64 characters and "==". Each slash taken out shortens the
        // id by one, hence up to 22 characters rather than exactly 22.
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9+]{1,22}==$", id));
        // Only ids still 24 characters long lost no slash and can be decoded back; roughly seven
        // in ten do, so 64 ids practically guarantee some.
        var whole = ids.Where(id => id.Length == 24).Select(id => new Guid(Convert.FromBase64String(id))).ToList();
        Assert.NotEmpty(whole);
        // Variant is a four-bit number whose top two bits are 10 for a standard Guid, so 8 to 11
        // all shift down to 0b10.
        Assert.All(whole, guid => Assert.Equal((4, 0b10), (guid.Version, guid.Variant >> 2)));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void AFileThatCameWithTheGameIsReadFromBesideThePacks()
    {
        using var game = new Driver(DriverOptions.SignedIn());
        string? text = null;
        ResourceManager.Instance.LoadStreamingAssetsToString(BundleManager.kCATALOGUE, read => text = read);
        game.Until(() => text is not null);
        Assert.Contains("MANIFEST_NAME", text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackJobCanReadAPackThatCameWithTheGameAndTellsOnlyItsOwnCallback(bool isRightHash)
    {
        using var game = new Driver(DriverOptions.SignedIn());
        using var manifest = new Pack("manifest", Path.Combine(Orvane.Desktop.ShippedContent.Packs, "manifest"));
        var (name, hash) = PackManifest.From(manifest)!.Packs.First();
        var queued = new List<string>();
        // The hash of three arbitrary bytes stands for a mismatch. The callback given here is the
        // one that must stay silent, because Execute is handed its own.
        var job = new BundleLoadPacket(name, name, isRightHash ? hash : PackHash.Of([1, 2, 3]), isAutoRelease: false, (_, bundle, _) => queued.Add(bundle));
        (bool IsError, string Name, Pack? Pack)? answer = null;

        ResourceManager.Instance.StartRoutine(job.Execute((isError, bundle, pack) => answer = (isError, bundle, pack)));
        game.Until(() => answer is not null);

        // A right hash expects (False, name, True); a wrong one expects (True, name, False), so
        // the name is reported even on failure.
        Assert.Equal((!isRightHash, name, isRightHash), (answer!.Value.IsError, answer.Value.Name, answer.Value.Pack is not null));
        Assert.Empty(queued);
        // With isAutoRelease false the pack is still open when it arrives, and the receiver has to
        // dispose it.
        answer.Value.Pack?.Dispose();
    }
}
