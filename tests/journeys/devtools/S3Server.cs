using System.Net;
using System.Net.Sockets;
using Orvane.Content;
using Orvane.Tests.Desktop;

namespace Orvane.Tests.Journeys;

/// <summary>An S3-compatible server for one test, on a free port of this machine, keeping its objects in a folder of its own.</summary>
sealed class S3Server : IDisposable
{
    /// <summary>The access key id and the secret that it takes.</summary>
    public const string Key = "S3RVER";

    readonly TempFolder data = new();
    readonly ChildProcess process;

    public S3Server()
    {
        var program = Path.Combine(Repository.Root, "tests", "s3", "node_modules", "s3rver", "bin", "s3rver.js");
        Assert.True(File.Exists(program), $"{program} is missing: ./test installs it (npm ci --prefix tests/s3).");
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/");
        process = new ChildProcess("node", [program, "--directory", data.Root, "--address", "127.0.0.1", "--port", $"{port}", "--silent"]);
        process.Until(() => Accepts(port), "the S3 server");
    }

    public Uri Address { get; }

    /// <summary>Makes a bucket, as the service's own console would.</summary>
    public void CreateBucket(string name)
    {
        using var http = new HttpClient { BaseAddress = Address };
        using var answer = http.Send(new HttpRequestMessage(HttpMethod.Put, name));
        answer.EnsureSuccessStatusCode();
    }

    public void Dispose()
    {
        process.Dispose();
        data.Dispose();
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static bool Accepts(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
