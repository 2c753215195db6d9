using Microsoft.Extensions.Logging;
using Orvane.Backend;
using Orvane.Game;
using Orvane.StandIns;

namespace Orvane.Desktop;

/// <summary>A world with everything the game needs from outside. The window and the headless driver both start the game through it.</summary>
public sealed class GameSetup : IDisposable
{
    readonly IHost host;
    readonly Task<GameServer>? embedded;

    /// <param name="server">Null runs the server in this process.</param>
    /// <param name="realTime">Whether the embedded server answers on another thread, so that frames never wait for the disk.</param>
    /// <param name="starting">The embedded server, when <see cref="StartServer"/> began it already.</param>
    /// <exception cref="ServerStartException">The embedded server cannot use the profile.</exception>
    public GameSetup(IHost host, Uri? server, bool realTime, Task<GameServer>? starting = null)
        : this(host, server, realTime, starting, joinFirst: true)
    {
    }

    /// <param name="joinFirst">Whether the embedded server is waited for before the world is made, or later in <see cref="JoinServer"/>.</param>
    GameSetup(IHost host, Uri? server, bool realTime, Task<GameServer>? starting, bool joinFirst)
    {
        this.host = host;
        embedded = server is null ? starting ?? Task.FromResult(new GameServer(host.ProfileFolder, ShippedContent.Folder, host.Clock, host.Log)) : null;
        if (joinFirst)
            Server = embedded?.GetAwaiter().GetResult();
        World = new World(host);
        try
        {
            var packs = new PackCache(Path.Combine(host.ProfileFolder, "packs"), ShippedContent.Packs);
            HttpMessageHandler network = embedded is null ? new SocketsHttpHandler() : new EmbeddedHandler(embedded) { InBackground = realTime };
            World.Provide(packs);
            World.Provide(new HttpClient(new ShippedPacksHandler(packs.ShippedAddress, realTime) { InnerHandler = network })
            {
                BaseAddress = server is null ? GameServer.EmbeddedAddress : new Uri(server.AbsoluteUri.TrimEnd('/') + "/"),
            });
            OutsideServices.ProvideTo(World);
            if (Server is not null)
                GiveDeveloperAccess();
        }
        catch (Exception)
        {
            // The server stays: it may have been started for whoever tries again.
            World.Dispose();
            throw;
        }
    }

    public World World { get; }

    /// <summary>Null when the game talks to a server elsewhere.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>Brings the embedded server up on another thread, so that it is ready by the time the window is open.</summary>
    public static Task<GameServer> StartServer(string profile, TimeProvider clock, ILogger log, Func<long, string>? newUserId = null) =>
        Task.Run(() => new GameServer(profile, ShippedContent.Folder, clock, log, newUserId));

    /// <summary>
    /// Makes the world and starts the game in it on a thread of its own, while the caller's thread does something else, such as open the
    /// window; the world is the taker's once taken. <paramref name="give"/> hands the world what it must have before the game starts.
    /// Nothing in the start waits for the embedded server, which is joined after it: until then a request to it waits for it instead.
    /// Should anything fail there, the server included, the world made there is let go and <see cref="HeadStart{T}.Take"/> makes it all
    /// again on the taker's thread in the usual order, where a server that cannot start stops the game before it has a world, and a failed
    /// start is logged and the game goes on.
    /// </summary>
    /// <param name="ready">
    /// What <paramref name="give"/> hands over once it has been read on other threads. The start ahead waits for it, however it ends,
    /// so that the taker's thread never does: a start made again there gives only what has been read by then.
    /// </param>
    public static HeadStart<GameSetup> StartEarly(IHost host, Uri? server, bool realTime, Task<GameServer>? starting, Task ready, Action<World> give,
        Action start)
    {
        return new("game start", () => Start(early: true), () => Start(early: false));

        GameSetup Start(bool early)
        {
            var game = new GameSetup(host, server, realTime, starting, joinFirst: !early);
            try
            {
                if (early)
                    Task.WaitAny(ready);
                give(game.World);
                if (early)
                {
                    start();
                    game.JoinServer();
                }
                else
                    World.Guard(start);
                return game;
            }
            catch (Exception) when (early)
            {
                game.World.Dispose();
                throw;
            }
        }
    }

    public static void StartGame() => Initialization.Boot();

    public void Dispose()
    {
        World.Dispose();
        Server?.Dispose();
    }

    /// <exception cref="ServerStartException" />
    void JoinServer()
    {
        if (embedded is null || Server is not null)
            return;
        Server = embedded.GetAwaiter().GetResult();
        GiveDeveloperAccess();
    }

    /// <summary>A developer's world may use the embedded server's developer calls.</summary>
    void GiveDeveloperAccess()
    {
        if (host.IsDeveloper)
            World.Provide(new DeveloperAccess(Server!.DeveloperKey));
    }
}
