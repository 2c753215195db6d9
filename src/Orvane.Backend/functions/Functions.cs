/*
 * Answers a remote function by name, with its work inside one database transaction. Call tries the
 * developer functions first, then the server data, then the player functions. CallAsPlayer
 * authenticates the user, applies the gate and the bar, runs the handler on a PlayerCall and saves
 * the record. Handlers therefore change call.Record and leave the saving to it, and a Refusal at
 * any step ends the call before the save.
 */
namespace Orvane.Backend;

/// <summary>The remote functions. Each call is one transaction.</summary>
sealed partial class Functions(Database database, Accounts accounts, Documents documents, TimeProvider clock)
{
    /// <summary>
    /// CallAsPlayer lets this function past the gate, and Faults spares it from faults planned
    /// without a call name.
    /// </summary>
    public const string ActivityPing = "set_user_active_dt";

    public JsonObject Call(string name, Request request, bool isDeveloper)
    {
        var arguments = request.Arguments();
        if (DeveloperFunction(name) is { } developerFunction)
        {
            // The flag is tested before a transaction opens, so a refused call never reaches its
            // handler.
            return isDeveloper
                ? database.Transact(() => developerFunction(arguments))
                : throw new Refusal(ErrorCode.NotAllowed, "This function needs the server's developer key.", status: 403);
        }

        return database.Transact(() => name == "get_server_dataV3" ? ServerData(request, arguments) : CallAsPlayer(name, request, arguments));
    }

    JsonObject ServerData(Request request, JsonObject arguments)
    {
        // A client that has no account yet sends no UUID and can still fetch the platforms; one
        // that sends a UUID must hold its token.
        if (arguments["UUID"].Text() != "")
            Authenticate(request, arguments);
        Gate.Check(documents.Platform(Documents.GamePlatform), arguments, clock.Now());
        return documents.AllPlatforms();
    }

    JsonObject CallAsPlayer(string name, Request request, JsonObject arguments)
    {
        // The name is resolved before authentication, so an unknown function is answered with 404
        // whatever the token.
        Func<PlayerCall, JsonObject> function = name switch
        {
            "get_user_dataV6" => LogIn,
            "set_user_dataV5_redis" => Store,
            "check_user_dataV3" => Check,
            "item_chargeV2" => Charge,
            "reset_user_dataV2" => Reset,
            "req_attendance" => call => AnswerSection(call, "ATTENDANCE"),
            "restore_user_card" => call => AnswerSection(call, "CARD"),
            "onRestoreAccount" => Restore,
            ActivityPing => NoteActivity,
            _ => throw Refusal.NotFound("No such function."),
        };

        var userId = Authenticate(request, arguments);
        var call = new PlayerCall(userId, new UserRecord(database, userId), arguments, clock.Now());
        // The ping is stored even during maintenance or from an outdated client, but the bar below
        // applies to it too.
        if (name != ActivityPing)
            Gate.Check(documents.Platform(Documents.GamePlatform), arguments, call.Now);
        if (accounts.IsBarred(userId))
            throw new Refusal(ErrorCode.Barred, "This account is barred.");

        // The save comes after the handler has returned, so a handler that throws leaves the
        // stored record as it was.
        var answer = function(call);
        call.Record.Save();
        return answer;
    }

    /// <summary>
    /// The token decides who the user is, and the UUID sent must agree with it, so a valid token
    /// for one user cannot open the record of another.
    /// </summary>
    string Authenticate(Request request, JsonObject arguments) => accounts.UserOf(request.Token) is { } userId && userId == arguments["UUID"].Text()
        ? userId
        : throw new Refusal(ErrorCode.NotAllowed, "The token is missing, not valid, or not this user's.");

    /// <summary>
    /// The answer is built after FillIn and Count have run, so it holds what they added to the
    /// record. Unlike a change, which answers only the notices it touched, a login answers them
    /// all.
    /// </summary>
    JsonObject LogIn(PlayerCall call)
    {
        NewAccount.FillIn(call.Record, documents.Tables, call.Now);
        Login.Count(call.Record, call.Now, call.Arguments["LOCAL_DT"].AsLong());

        var answer = call.Record.ToJson();
        answer["NOTICE"] = Notices.ToAnswer(call.Record["NOTICE"], (_, _) => true);
        answer["PATCH_NOTICE"] = documents.PatchNotices();
        if (answer["SOS_ACTIVE"] is JsonObject sos)
            answer["SOS_ACTIVE"] = Change.WithIndex(sos);
        return call.Dated(answer);
    }

    /// <summary>A change is answered without the time: the game keeps the login's time and counts on from it.</summary>
    JsonObject Store(PlayerCall call)
    {
        // Apply changes the record in place, so the old logs must be cloned first. It also clears
        // LOG before merging new ones; a packet without LOG leaves both sides equal, and nothing
        // is added to the tally.
        var logsBefore = call.Record["LOG"]?.DeepClone();
        var answer = new Change(call.Record, documents.Tables, call.Now).Apply(call.Packet());

        // The same logs again are a change sent twice, not a second draw.
        if (!JsonNode.DeepEquals(logsBefore, call.Record["LOG"]))
            DrawTally.Add(documents, call.Record["LOG"], clock.GetUtcNow());
        return answer;
    }

    /// <summary>
    /// Accepted means that the packet was parsed without an exception; it is neither compared with
    /// the record nor stored.
    /// </summary>
    static JsonObject Check(PlayerCall call)
    {
        call.Packet();
        return new JsonObject { ["ACK"] = AckCode.Accepted };
    }

    JsonObject Charge(PlayerCall call)
    {
        var code = Json.Key(call.Packet()["ITEM_CODE"].AsLong());
        if (call.Record["ITEM"].Get(code) is not JsonObject item)
            return [];

        // The item belongs to the record, so the save stores its charge. A JsonNode can have only
        // one parent, which is why the answer takes a clone.
        MagicPoints.Charge(item, documents.Tables.ChargeInterval, call.Now);
        return new JsonObject { ["ITEM"] = new JsonObject { [code] = item.DeepClone() } };
    }

    /// <summary>
    /// The next login hands the emptied record to NewAccount.FillIn.
    /// </summary>
    static JsonObject Reset(PlayerCall call)
    {
        call.Record.ReplaceWith([]);
        return [];
    }

    /// <summary>
    /// A section that the record lacks is answered as an empty object, not as null.
    /// </summary>
    static JsonObject AnswerSection(PlayerCall call, string name) =>
        new() { [name] = call.Record[name]?.DeepClone() ?? new JsonObject() };

    /// <summary>
    /// Copies the record of TARGET_UUID over the caller's own. The checks go from cheap facts about
    /// the source to the proof of sign-in, and only then is the source marked as restored.
    /// </summary>
    JsonObject Restore(PlayerCall call)
    {
        var source = call.Arguments["TARGET_UUID"].Text();
        if (source == call.UserId || !accounts.Exists(source))
            throw new Refusal(ErrorCode.RestoreUnknown, "There is no other account with that id.");
        if (!accounts.ProvidersOf(source).Contains(Accounts.Facebook))
            throw new Refusal(ErrorCode.RestoreNotLinked, "That account is not linked to the provider that allows a restore.");

        // An id is no secret: whoever restores an account shows that they can sign in to it.
        if (accounts.UserOfCredential(call.Arguments["CREDENTIAL"].Text()) != source)
            throw new Refusal(ErrorCode.RestoreNotProven, "A restore needs a sign-in with a provider that account is linked to.");
        // This call both tests and sets the mark, so it must follow the proof; otherwise a caller
        // who fails the proof could use up the one restore. The refusal below relies on the
        // rollback to take the mark back.
        if (!accounts.TryMarkRestored(source))
            throw new Refusal(ErrorCode.RestoreUsed, "That account has been restored once already.");

        var copy = new UserRecord(database, source).ToJson();
        if (copy.Count == 0 || accounts.IsBarred(source))
            throw new Refusal(ErrorCode.RestoreFailed, "That account has nothing to restore.");

        // The caller's previous data is replaced as a whole, and the copy is saved under the
        // caller's id.
        call.Record.ReplaceWith(copy);
        return new JsonObject { ["DATA"] = "Success" };
    }

    /// <summary>
    /// PACKET is a bare number here and not an object, so it is read from the arguments without
    /// Packet().
    /// </summary>
    static JsonObject NoteActivity(PlayerCall call)
    {
        call.Record["ACTIVE_DT"] = ServerJson.AsNumber(call.Arguments["PACKET"].Text()) ?? throw Refusal.BadRequest("PACKET must be a time.");
        return [];
    }

    /// <summary>
    /// Now is read once per call, so the gate, the login steps and the DT of the answer agree on
    /// the moment.
    /// </summary>
    sealed record PlayerCall(string UserId, UserRecord Record, JsonObject Arguments, long Now)
    {
        public JsonObject Packet() => Kinds.Typed(ServerJson.ParseObject(Arguments["PACKET"].Text()));

        /// <summary>
        /// The game sets its clock by the login's DT and counts on with its own time from there; a later answer that carried a newer
        /// DT would move the clock's base while the count since the login went on.
        /// </summary>
        public JsonObject Dated(JsonObject answer)
        {
            // This relies on Typed returning the very object it was given, since DT is set on its
            // result but the answer itself is returned.
            Kinds.Typed(answer)["DT"] = Now;
            return answer;
        }
    }
}
