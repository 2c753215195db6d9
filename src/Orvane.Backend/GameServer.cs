using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orvane.Backend;

/// <summary>The game server, apart from any transport. docs/server.md describes what it answers. Safe to call from any thread.</summary>
public sealed partial class GameServer : IDisposable
{
    /// <summary>The base address to use with <see cref="EmbeddedHandler"/>. No name server resolves it.</summary>
    public static readonly Uri EmbeddedAddress = new("http://lanternfall.invalid/");

    readonly ILogger log;
    readonly Database database;
    readonly Accounts accounts;
    readonly Documents documents;
    readonly BuiltContent content;
    readonly SeasonPacks packs;
    readonly PackStore store;
    readonly DeveloperKey developerKey;
    readonly Functions functions;
    readonly Offerwall offerwall;

    /// <param name="profileFolder">The server keeps its files in "server" below it.</param>
    /// <param name="contentFolder">The built content: the folder that holds "packs".</param>
    /// <param name="newUserId">
    /// Makes a new user's id from the number of users there are; null for a random id. A headless run gives ids that its seed decides.
    /// </param>
    /// <exception cref="ServerStartException">The database is damaged, or another server is using it.</exception>
    public GameServer(string profileFolder, string contentFolder, TimeProvider clock, ILogger? log = null, Func<long, string>? newUserId = null)
    {
        var folder = Path.Combine(profileFolder, "server");
        Clock = clock;
        this.log = log ?? NullLogger.Instance;
        database = new Database(folder);
        content = new BuiltContent(contentFolder);
        packs = new SeasonPacks(content);
        store = new PackStore(Path.Combine(folder, "store", PackStore.BucketName));
        developerKey = new DeveloperKey(folder);
        accounts = new Accounts(database, clock, newUserId);
        documents = new Documents(database, content);
        functions = new Functions(database, accounts, documents, clock);
        offerwall = new Offerwall(database, clock);
    }

    public TimeProvider Clock { get; }

    public Faults Faults { get; } = new();

    /// <summary>Answers one request, with the faults that were asked for.</summary>
    /// <exception cref="HttpRequestException">A fault dropped the request or its answer.</exception>
    public async Task<Response> HandleAsync(Request request, CancellationToken cancel = default)
    {
        var fault = Faults.Take(request);
        if (fault.Delay > TimeSpan.Zero)
            await Task.Delay(fault.Delay, Clock, cancel).ConfigureAwait(false);
        if (fault.DropsRequest)
            throw new HttpRequestException("The server cannot be reached.");

        var response = fault.Answer ?? Answer(request);
        return fault.DropsAnswer ? throw new HttpRequestException("The answer was lost.") : response;
    }

    public void Dispose() => database.Dispose();

    Response Answer(Request request)
    {
        try
        {
            return Route(request);
        }
        catch (Refusal refusal)
        {
            log.LogDebug("Refused {Call} with {Code}: {Reason}", request.Name, refusal.Code, refusal.Message);
            return refusal.ToResponse();
        }
        catch (JsonException)
        {
            // The parser's message quotes the input, which may hold a passphrase.
            return Refusal.BadRequest("The JSON is malformed or nested too deeply.").ToResponse();
        }
        catch (Exception error)
        {
            log.LogError(error, "The server failed to answer {Call}", request.Name);
            return new Refusal(ErrorCode.Unknown, "The server failed; nothing was stored.", status: 500).ToResponse();
        }
    }

    /// <summary>The largest body that a request with this developer key may have. A transport refuses a larger one before reading it.</summary>
    public int BodyLimit(string? developerKey) => this.developerKey.Matches(developerKey) ? Request.MaxDeveloperBytes : Request.MaxBytes;

    /// <summary>The answer to a body over <see cref="BodyLimit"/>.</summary>
    public static Response TooLarge() => TooLargeRefusal().ToResponse();

    static Refusal TooLargeRefusal() => new(ErrorCode.Unknown, "The request is too large.", status: 413);

    Response Route(Request request)
    {
        var isDeveloper = developerKey.Matches(request.DeveloperKey);
        if (request.Body.Length > BodyLimit(request.DeveloperKey))
            throw TooLargeRefusal();

        return (request.Method, request.Segments()) switch
        {
            ("POST", ["functions", var name]) => Response.Json(functions.Call(name, request, isDeveloper)),
            ("POST", ["auth", var name]) => Response.Json(accounts.Call(name, request)),
            ("POST", ["offerwall", var name]) => Response.Json(offerwall.Call(name, request.Arguments())),
            ("GET", ["offerwall", .. var page]) => Response.Page(offerwall.Page(page)),
            ("GET", ["packs", "AOS", var version, var file]) when version.All(char.IsAsciiDigit) => Response.File(store.PackFile(version, file) ?? packs.PackFile(file, Clock.GetUtcNow().ToUnixTimeMilliseconds())),
            ("GET", ["notices", var file]) => Response.File(content.NoticePicture(file)),
            _ => throw Refusal.NotFound("No such address."),
        };
    }
}
