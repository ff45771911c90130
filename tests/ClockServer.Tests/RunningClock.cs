using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

// The game's server clock keeps class-level state and the data store is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zidir.ClockServer.Tests;

/// <summary>A wall clock set by hand.</summary>
sealed class SetClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>A wall clock for the game moved by hand: its date and its elapsed-time stamps move together.</summary>
sealed class HandWallClock(DateTimeOffset now) : TimeProvider
{
    long ticks;

    public DateTimeOffset Now { get; private set; } = now;

    public void Advance(TimeSpan by)
    {
        Now += by;
        ticks += by.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => Now;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => ticks;
}

/// <summary>One request as it reached the service.</summary>
sealed record SeenRequest(string Method, string PathAndQuery, string ContentType);

/// <summary>
/// The real clock service on a free loopback port, with its clock set by the test and every
/// request it receives recorded (method, path and query, Content-Type) before it is answered.
/// </summary>
sealed class RunningClock : IDisposable
{
    readonly WebApplication app;
    readonly List<SeenRequest> seen;

    public SetClock Clock { get; }

    /// <summary>"http://127.0.0.1:port/", the address the game is given.</summary>
    public string Address { get; }

    RunningClock(WebApplication app, SetClock clock, List<SeenRequest> seen)
    {
        this.app = app;
        this.seen = seen;
        Clock = clock;
        Address = app.Urls.Single().TrimEnd('/') + "/";
    }

    public static RunningClock Start(DateTimeOffset now, int minimumVersion = 1, params string[] moreArgs)
    {
        var clock = new SetClock(now);
        var requests = new List<SeenRequest>();
        string[] args = ["--urls=http://127.0.0.1:0", $"--Clock:MinimumVersion={minimumVersion}", .. moreArgs];
        var app = ClockApp.Build(args, b =>
        {
            b.Services.AddSingleton<TimeProvider>(clock);
            b.Services.AddSingleton<IStartupFilter>(new RecordRequests(requests));
            b.Logging.ClearProviders();
        });
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        return new RunningClock(app, clock, requests);
    }

    public IReadOnlyList<SeenRequest> Seen
    {
        get { lock (seen) return seen.ToArray(); }
    }

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }).GetAwaiter().GetResult();
    }

    sealed class RecordRequests(List<SeenRequest> into) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => builder =>
        {
            builder.Use(async (HttpContext context, RequestDelegate rest) =>
            {
                var r = context.Request;
                lock (into) into.Add(new SeenRequest(r.Method, r.Path + r.QueryString, r.Headers.ContentType.ToString()));
                await rest(context);
            });
            next(builder);
        };
    }
}

/// <summary>A loopback port that takes connections and never answers: a server that has hung.</summary>
sealed class SilentServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<Socket> held = new();
    readonly CancellationTokenSource stop = new();

    public SilentServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int Accepted
    {
        get { lock (held) return held.Count; }
    }

    async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                Socket s = await listener.AcceptSocketAsync(stop.Token);
                lock (held) held.Add(s);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var s in held) s.Dispose();
        stop.Dispose();
    }

    /// <summary>An address on which nothing listens (connections are refused).</summary>
    public static string RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }
}

/// <summary>A loopback server that answers every request with a 302 to <c>target</c>, counting the requests.</summary>
sealed class RedirectingServer : IDisposable
{
    readonly WebApplication app;
    int requests;

    public RedirectingServer(string target)
    {
        var builder = WebApplication.CreateSlimBuilder(["--urls=http://127.0.0.1:0"]);
        builder.Logging.ClearProviders();
        app = builder.Build();
        ((IApplicationBuilder)app).Run(context =>
        {
            Interlocked.Increment(ref requests);
            context.Response.Redirect(target);
            return Task.CompletedTask;
        });
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        Address = app.Urls.Single().TrimEnd('/') + "/";
    }

    public string Address { get; }

    public int Requests => Volatile.Read(ref requests);

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }).GetAwaiter().GetResult();
    }
}
