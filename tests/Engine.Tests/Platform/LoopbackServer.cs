using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zidir.Engine.Tests.Platform;

/// <summary>
/// A one-request-at-a-time HTTP server on 127.0.0.1 with an ephemeral port. It records each
/// request's head and answers with <see cref="Status"/>, <see cref="Headers"/> and <see cref="Body"/>, after
/// <see cref="HoldReply"/> completes when one is set.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<string> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Serve();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    public int Status { get; set; } = 200;
    public string Body { get; set; } = "";
    public Task? HoldReply { get; set; }

    /// <summary>Header lines sent besides the content headers, each ending in CRLF ("Location: ...\r\n").</summary>
    public string Headers { get; set; } = "";

    public IReadOnlyList<string> Requests { get { lock (requests) return [.. requests]; } }

    /// <summary>A port on which nothing listens (it was just bound and let go).</summary>
    public static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Answer(client);
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string head = await ReadHead(stream);
                lock (requests) requests.Add(head);
                if (HoldReply is { } hold) await hold.WaitAsync(stop.Token);
                byte[] body = Encoding.UTF8.GetBytes(Body);
                string reply = $"HTTP/1.1 {Status} {(Status == 200 ? "OK" : "Status")}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n{Headers}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception) { /* the client went away: nothing to answer */ }
        }
    }

    async Task<string> ReadHead(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0) break;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        return text.ToString();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
