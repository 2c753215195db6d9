/*
 * Runs the game server over HTTP until the command is cancelled, then reports how many requests
 * arrived. Run creates the logger, the GameServer and the HTTP host in that order, and the usings
 * release them in reverse, so the host stops before the server it calls.
 */
using System.CommandLine;
using System.Net;
using Microsoft.Extensions.Logging;
using Orvane.Backend;
using Orvane.Content;

namespace Orvane.Dev;

sealed class ServeCommand : IDevCommand
{
    public const string Listening = "Listening on ";

    public Command Create()
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "DIR",
            Description = "Where the database is kept.",
            DefaultValueFactory = _ => Path.Combine(Repository.Artifacts, "serve"),
        };
        var host = new Option<string>("--host") { Description = "The IP address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
        // As a ushort, a port outside 0 to 65535 is refused while parsing, before an IPEndPoint is
        // made from it.
        var port = new Option<ushort>("--port") { Description = "0 takes any free one.", DefaultValueFactory = _ => 5210 };
        var command = new Command("serve", "Runs the game server over HTTP, for ./run --server URL.") { profile, host, port };
        command.SetAction((given, stop) => Run(given.GetRequiredValue(profile), given.GetRequiredValue(host), given.GetValue(port), stop));
        return command;
    }

    static async Task<int> Run(string profile, string address, int port, CancellationToken stop)
    {
        var requests = 0;
        try
        {
            using var logging = LoggerFactory.Create(options => options.AddSimpleConsole());
            using var server = new GameServer(profile, Repository.BuiltContent, TimeProvider.System, logging.CreateLogger("server"));
            // Requests may arrive on several threads at once, and a plain increment could lose
            // some.
            server.Faults.Arrived += _ => Interlocked.Increment(ref requests);
            await using var host = await HttpHost.StartAsync(server, new IPEndPoint(IPAddress.Parse(address), port));

            // Asking for the key is what makes its file.
            _ = server.DeveloperKey;
            // Printed once the host has started, with the host's own address, because port 0 does
            // not tell which port was taken.
            Console.WriteLine($"{Listening}{host.Address}");
            Console.WriteLine($"The developer key is in {server.DeveloperKeyFile}. Ctrl+C stops the server.");
            // Cancelling is the normal way out, so it must not throw: control goes on to the
            // disposals and the count.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception error) when (error is ServerStartException or IOException or FormatException)
        {
            // A --host that is no IP address ends here as a FormatException.
            return Verdict.Print("not started", [error.Message]);
        }

        return Verdict.Print($"{requests} requests", []);
    }
}
