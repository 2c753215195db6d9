using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// Random taps, drags, back keys, day changes, server faults and restarts. A fault is anything logged as a warning or an error, a screen
/// with no way out, a busy overlay that never goes, a negative count, or a record that differs from the server's; the actions that led
/// to it are written as a script.
/// </summary>
/// <remarks>The same seed plays the same run. Even seeds play in Korean east of UTC, odd ones in English west of it.</remarks>
public sealed class Monkey(int seed, int actions, bool isAdvanced)
{
    /// <summary>Codes the server may refuse a call with: one to try again after, and two that close the game.</summary>
    static readonly int[] Refusals = [Constants.kERROR_UNKNOWN, Constants.kERROR_DUPLICATE_ACCESS, Constants.kERROR_SERVER_CHECKING];

    /// <summary>What a broken proxy or a cut connection might answer instead of the server.</summary>
    static readonly string[] Rubbish = ["", "<html><body>502 Bad Gateway</body></html>", "{\"RESULT\":", "null", "[]"];

    /// <summary>How long, in game seconds, the busy overlay may show before the game counts as stuck.</summary>
    const float LongestBusy = 90;

    const float SecondsAfterEachAction = 0.5f;

    readonly Random dice = new(seed);
    readonly Lock writing = new();
    StreamWriter? script;
    readonly HashSet<string> screens = [];
    int downFor;
    string? shown;
    float busyFor;

    /// <summary>
    /// A server fault hit a call: the server may have stored a change whose answer the game never got, or the game may hold a change that
    /// waits behind the retry popup. Until the player sends it again, or signs in anew, the record may differ from the server's; the
    /// first comparison that finds no difference ends it.
    /// </summary>
    volatile bool isUnsure;

    /// <param name="Screens">The class of every screen and popup that showed.</param>
    public sealed record Run(int Seed, bool IsAdvanced, int Actions, string? Fault, string ScriptFile, IReadOnlySet<string> Screens)
    {
        public string Name => $"seed {Seed}, {(IsAdvanced ? "advanced" : "new")} account";
    }

    public Run Play()
    {
        var options = isAdvanced
            ? DriverOptions.SignedIn(player => player.Level(12).Item(kITEM.Gold, 40_000).Item(kITEM.Crystal, 2_000)) with { Seed = seed }
            : new DriverOptions { Seed = seed, PacksCached = false };
        options = seed % 2 == 0
            ? options with { Language = "ko", Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null) }
            : options with { Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null) };
        var file = Path.Combine(Path.GetTempPath(), $"lanternfall-monkey-{seed}-{(isAdvanced ? "advanced" : "new")}.txt");
        var done = 0;
        script = new StreamWriter(file) { AutoFlush = true };
        using var driver = new Driver(options);
        try
        {
            Listen(driver);
            if (isAdvanced)
                driver.OpenLobby();
            for (; done < actions; done++)
            {
                Act(driver);
                Note(driver);
                if (Check(driver) is { } fault)
                    return Finish(done + 1, fault, file);
            }
        }
        catch (DriverException fault)
        {
            return Finish(done + 1, fault.Message, file);
        }

        return Finish(done, null, file);
    }

    void Act(Driver driver)
    {
        if (driver.Host.HasQuit)
        {
            Do("restart", () => Restart(driver));
            return;
        }

        if (downFor > 0 && --downFor == 0)
            Do("# the server is back", () => driver.Server.Faults.IsDown = false);

        var roll = dice.Next(1000);
        var targets = Tappable(driver);

        if (roll < 680 && targets.Count > 0)
        {
            var point = targets[dice.Next(targets.Count)];
            Do(Invariant($"tap {point.X:0},{point.Y:0}"), () => driver.TapAt(point));
        }
        else if (roll < 760 && targets.Count > 0)
        {
            var (from, by) = (targets[dice.Next(targets.Count)], new Vector2(dice.Next(-300, 300), dice.Next(-200, 200)));
            Do(Invariant($"drag {from.X:0},{from.Y:0} {by.X:0} {by.Y:0}"), () => driver.DragFrom(from, by));
        }
        else if (roll < 860)
        {
            Do("back", driver.Back);
        }
        else if (roll < 890)
        {
            Do("clock +1d", () => driver.ShiftClock(TimeSpan.FromDays(1)));
        }
        else if (roll < 905)
        {
            // The next few actions pass local midnight with the game in front.
            var now = TimeZoneInfo.ConvertTime(driver.Host.Clock.GetUtcNow(), driver.Options.Zone);
            var span = now.Date.AddDays(1) - now.DateTime - TimeSpan.FromSeconds(dice.Next(1, 4));
            Do(Invariant($"clock +{span.TotalSeconds:0}s"), () => driver.ShiftClock(TimeSpan.FromSeconds(Math.Round(span.TotalSeconds))));
        }
        else if (roll < 975)
        {
            // A script cannot ask the server to fail; its replay gets these calls through.
            ServerFault(driver);
        }
        else if (roll < 990)
        {
            Do("restart", () => Restart(driver));
        }
        else
        {
            var away = TimeSpan.FromHours(dice.Next(1, 60));
            Do(Invariant($"restart +{away.TotalHours:0}h"), () => Restart(driver, away));
        }

        driver.Wait(SecondsAfterEachAction);
    }

    void ServerFault(Driver driver)
    {
        var faults = driver.Server.Faults;
        var times = dice.Next(1, 3);
        switch (dice.Next(6))
        {
            case 0:
                Do($"# the server loses the next {times} calls", () => faults.DropRequest(times: times));
                break;
            case 1:
                Do($"# the server stores the next {times} calls and loses their answers", () => faults.DropAnswer(times: times));
                break;
            case 2:
                var delay = TimeSpan.FromSeconds(dice.Next(1, 25));
                Do($"# the server answers the next call after {delay.TotalSeconds} s", () => faults.Delay(delay));
                break;
            case 3:
                var code = Refusals[dice.Next(Refusals.Length)];
                Do($"# the server refuses the next call with {code}", () => faults.AnswerError(code));
                break;
            case 4:
                var text = Rubbish[dice.Next(Rubbish.Length)];
                Do($"# the server answers the next call with \"{text}\"", () => faults.AnswerText(text));
                break;
            default:
                downFor = dice.Next(1, 6);
                Do($"# the server is down for {downFor} actions", () => faults.IsDown = true);
                break;
        }
    }

    /// <summary>An advanced account starts past the title, so its lobby is opened again by hand. A new server has no faults.</summary>
    void Restart(Driver driver, TimeSpan away = default)
    {
        downFor = 0;
        driver.Restart(away);
        Listen(driver);
        if (isAdvanced)
            driver.OpenLobby();
    }

    void Do(string line, Action action)
    {
        Write(line);
        action();
    }

    /// <summary>Each line is on disk at once, so that even a crash leaves the way to it.</summary>
    void Write(string line)
    {
        lock (writing)
            script?.WriteLine(line);
    }

    /// <summary>Writes the calls that reach the server into the script, but for the activity ping.</summary>
    void Listen(Driver driver)
    {
        driver.Server.Faults.Arrived += request =>
        {
            if (!request.Path.EndsWith("set_user_active_dt", StringComparison.Ordinal))
            {
                Write($"# calls {request.Path}");
            }
        };
        driver.Server.Faults.Hit += _ => isUnsure = true;
    }

    /// <summary>Keeps the screens that show, and writes them into the script when they change.</summary>
    void Note(Driver driver)
    {
        var showing = string.Join(", ", ScreenClasses.Showing(driver.World));
        if (showing == shown)
            return;
        Write($"# showing {showing}");
        shown = showing;
        screens.UnionWith(showing.Split(", ", StringSplitOptions.RemoveEmptyEntries));
    }

    static List<Vector2> Tappable(Driver driver)
    {
        var screen = driver.Look();
        return [.. screen.Widgets.Where(widget => widget.Node.Get<HitBox>() is { Enabled: true }).Select(widget => screen.Reach(widget)).OfType<Vector2>()];
    }

    string? Check(Driver driver)
    {
        if (driver.Host.HasQuit || !DataManager.Instance.HasUserData)
            return null;

        var user = driver.User;
        if (user.ITEM.Find(item => item.QTY < 0) is { } negative)
            return $"item {negative.ITEM_CODE} counts {negative.QTY}";

        busyFor = driver.Shows(nameof(UINetworkProgress)) ? busyFor + SecondsAfterEachAction : 0;
        if (busyFor > LongestBusy)
            return $"the busy overlay has shown for {LongestBusy} s:\n{driver.Tree()}";
        if (!NetworkManager.Instance.IsIdle || driver.Server.LatestUserId is not { } userId)
            return null;

        // Behind the retry popup the game may hold a change that the server has not stored, or the server one whose answer was lost.
        var difference = RecordDifference(driver, userId);
        if (difference is not null && !isUnsure)
            return difference;
        isUnsure &= difference is not null;

        return Tappable(driver).Count == 0 && busyFor == 0 ? $"nothing on screen can be tapped:\n{driver.Tree()}" : null;
    }

    /// <summary>
    /// Where the record that the game holds differs from the one it would build from the server's, every section of it: the first
    /// difference, as a path and the two values.
    /// </summary>
    public static string? RecordDifference(Driver driver, string userId)
    {
        var data = DataManager.Instance;
        var stored = data.ReadUserData(driver.Server.ReadRecordAsAnswered(userId));
        // A tutorial mail that comes without texts is given the game's own when it shows.
        foreach (var mail in stored.MAIL.Where(mail => mail.TYPE == kMAIL_TYPE.Tutorial && mail.LOCALIZATION.Count == 0))
        {
            if (data.UserData.MAIL.Find(own => own.MAIL_ID == mail.MAIL_ID) is { } own)
                mail.LOCALIZATION = own.LOCALIZATION;
        }
        var (held, served) = (JsonNode.Parse(RecordJson.Write(data.UserData))!.AsObject(), JsonNode.Parse(RecordJson.Write(stored))!.AsObject());
        // The inbox shows no mail that is out of its window, and the game drops such mails at the next merge of the inbox.
        var gone = data.UserData.MAIL.Where(data.GetIsClearUpMail).Select(mail => mail.MAIL_ID).ToHashSet();
        (held["MAIL"] as JsonArray)?.RemoveAll(mail => gone.Contains(mail.Get("MAIL_ID").AsLong()));
        foreach (var record in new[] { held, served })
        {
            foreach (var own in GameOnly)
                record.Remove(own);
            foreach (var notice in (record["NOTICE"] as JsonArray ?? []).OfType<JsonObject>())
                notice.Remove("IS_POPUP");
            foreach (var item in (record["ITEM"] as JsonArray ?? []).OfType<JsonObject>())
                item.Remove("CLONE_QTY");
        }
        return FirstDifference(held, served, "") is { } path
            ? $"the record differs from the server's at {path}"
            : null;
    }

    /// <summary>
    /// What the game keeps for itself or that an idle queue says nothing of: the time of the last activity ping, which goes round the
    /// queue, the server's time of the last answer, that of the last visit to the lobby, the patch notes, which come with each login's
    /// answer and are no part of the record, the logs of the last change, which the game forgets as soon as it builds the next change
    /// with logs (the server replaces them whole with each such change), and (below) whether a notice's banner has shown and the count
    /// that a screen shows while it counts an item up.
    /// </summary>
    static readonly string[] GameOnly = ["ACTIVE_DT", "DT", "ENTER_LOBBY_DT", "PATCH_NOTICE", "LOG"];

    static string? FirstDifference(JsonNode? held, JsonNode? served, string path)
    {
        switch (held, served)
        {
            case (JsonObject ours, JsonObject theirs):
                foreach (var key in ours.Select(member => member.Key).Union(theirs.Select(member => member.Key)))
                {
                    if (FirstDifference(ours[key], theirs[key], $"{path}.{key}") is { } found)
                        return found;
                }
                return null;
            case (JsonArray ours, JsonArray theirs) when IsKeyed(ours) && IsKeyed(theirs):
                // Entries match by their key, in whatever order either side keeps them.
                foreach (var key in ours.Select(KeyOf).Union(theirs.Select(KeyOf)))
                {
                    var (mine, stored) = (ours.FirstOrDefault(entry => KeyOf(entry) == key), theirs.FirstOrDefault(entry => KeyOf(entry) == key));
                    if (mine is null || stored is null)
                        return $"{path.TrimStart('.')}[{key}]: only the {(mine is null ? "server" : "game")} holds {Shortened(mine ?? stored)}";
                    if (FirstDifference(mine, stored, $"{path}[{key}]") is { } found)
                        return found;
                }
                return null;
            case (JsonArray ours, JsonArray theirs) when ours.Count == theirs.Count:
                for (var i = 0; i < ours.Count; i++)
                {
                    if (FirstDifference(ours[i], theirs[i], $"{path}[{i}]") is { } found)
                        return found;
                }
                return null;
            default:
                return JsonNode.DeepEquals(held, served) ? null : $"{path.TrimStart('.')}: the game holds {Shortened(held)}, the server {Shortened(served)}";
        }
    }

    /// <summary>Every entry has a key of its own.</summary>
    static bool IsKeyed(JsonArray entries) => entries.Select(KeyOf).ToList() is var keys && !keys.Contains(null) && keys.Distinct().Count() == keys.Count;

    /// <summary>An entry's key field and its value, the first of those the sections use that it has.</summary>
    static string? KeyOf(JsonNode? entry) =>
        entry is JsonObject fields && KeyFields.FirstOrDefault(fields.ContainsKey) is { } key ? $"{key} {fields[key].ToJson()}" : null;

    static readonly string[] KeyFields = ["MAIL_ID", "ITEM_CODE", "SHOP_INDEX", "INDEX", "CODE", "TYPE"];

    static string Shortened(JsonNode? value) => value.ToJson() is var text && text.Length > 300 ? text[..300] + "…" : text;

    static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);

    Run Finish(int done, string? fault, string file)
    {
        lock (writing)
        {
            script?.Dispose();
            script = null;
        }
        return new Run(seed, isAdvanced, done, fault, file, screens);
    }
}
