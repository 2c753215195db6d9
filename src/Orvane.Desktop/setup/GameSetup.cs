using Microsoft.Extensions.Logging;
using Orvane.Backend;
using Orvane.Game;
using Orvane.StandIns;

namespace Orvane.Desktop;

/// <summary>A world with everything the game needs from outside. The window and the headless driver both start the game through it.</summary>
public sealed class GameSetup : IDisposable
{
    /// <param name="server">Null runs the server in this process.</param>
    /// <param name="realTime">Whether the embedded server answers on another thread, so that frames never wait for the disk.</param>
    /// <param name="starting">The embedded server, when <see cref="StartServer"/> began it already.</param>
    /// <exception cref="ServerStartException">The embedded server cannot use the profile.</exception>
    public GameSetup(IHost host, Uri? server, bool realTime, Task<GameServer>? starting = null)
    {
        Server = server is null ? starting?.GetAwaiter().GetResult() ?? new GameServer(host.ProfileFolder, ShippedContent.Folder, host.Clock, host.Log) : null;
        World = new World(host);

        var packs = new PackCache(Path.Combine(host.ProfileFolder, "packs"), ShippedContent.Packs);
        HttpMessageHandler network = Server is null ? new SocketsHttpHandler() : new EmbeddedHandler(Server) { InBackground = realTime };
        World.Provide(packs);
        World.Provide(new HttpClient(new ShippedPacksHandler(packs.ShippedAddress, realTime) { InnerHandler = network })
        {
            BaseAddress = server is null ? GameServer.EmbeddedAddress : new Uri(server.AbsoluteUri.TrimEnd('/') + "/"),
        });
        OutsideServices.ProvideTo(World);
        if (host.IsDeveloper && Server is not null)
            World.Provide(new DeveloperAccess(Server.DeveloperKey));
    }

    public World World { get; }

    /// <summary>Null when the game talks to a server elsewhere.</summary>
    public GameServer? Server { get; }

    /// <summary>Brings the embedded server up on another thread, so that it is ready by the time the window is open.</summary>
    public static Task<GameServer> StartServer(string profile, TimeProvider clock, ILogger log) =>
        Task.Run(() => new GameServer(profile, ShippedContent.Folder, clock, log));

    public static void StartGame() => Initialization.Boot();

    public void Dispose()
    {
        World.Dispose();
        Server?.Dispose();
    }
}
