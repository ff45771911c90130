using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Tests.Content;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Platform;

public class HttpClientTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LoopbackServer server = new();
    readonly DesktopHttpClient http;

    public HttpClientTests() => http = new DesktopHttpClient(host.MainThread);

    /// <summary>
    /// The client goes first, since it was built on the host's main thread and talks to the server.
    /// </summary>
    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    static HttpResult? Await(Task<HttpResult?> task) => Worker.Finished(task, "the request");

    [Fact]
    public void A_200_reply_gives_its_body_and_the_request_carried_the_headers()
    {
        server.Body = """{"code":0,"data":{"dateTime":"2018-04-08T15:29:32Z"}}""";
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-Client"] = "zidir-test" };
        var result = Await(http.GetAsync(server.Url("/time?platform=0&version=1"), headers));

        Assert.Equal(new HttpResult(200, server.Body), result);
        string head = Assert.Single(server.Requests);
        Assert.StartsWith("GET /time?platform=0&version=1 HTTP/1.1\r\n", head);
        // The CRLF on both sides makes this match a whole header line, not part of a longer one.
        Assert.Contains("\r\nContent-Type: application/json\r\n", head);
        Assert.Contains("\r\nX-Client: zidir-test\r\n", head);
    }

    [Fact]
    public void A_reply_later_than_the_time_out_gives_no_result()
    {
        // Holding the reply on a task makes the 200 ms limit run out every time, with no sleep to
        // tune.
        var release = new TaskCompletionSource();
        server.HoldReply = release.Task;
        server.Body = "too late";
        using var log = new LogCapture();
        var url = server.Url("/slow");
        var result = Await(http.GetAsync(url, timeout: TimeSpan.FromMilliseconds(200)));
        // Released only once the result is in, so the body cannot win the race.
        release.SetResult();

        Assert.Null(result);
        Assert.Single(log.Warnings(url));
        Assert.Contains("timed out", log.Warnings(url)[0]);
    }

    [Fact]
    public void A_closed_port_gives_no_result_and_no_exception()
    {
        string url = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/nobody";
        using var log = new LogCapture();
        var task = http.GetAsync(url);
        Assert.Null(Await(task));
        // Shows that the refused connection ended as a null result inside a task that succeeded,
        // not as a faulted task.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(log.Warnings(url));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public void A_non_success_status_gives_no_result(int status)
    {
        server.Status = status;
        server.Body = "error page";
        Assert.Null(Await(http.GetAsync(server.Url("/fail"))));
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_to_another_server_is_not_followed_and_is_a_logged_failure(int status)
    {
        // This server would answer 200 with a good body, so a followed redirect would show up both
        // as a result and as a recorded request.
        using var elsewhere = new LoopbackServer { Body = """{"code":0,"data":{"dateTime":"2030-01-01T00:00:00Z"}}""" };
        server.Status = status;
        server.Headers = $"Location: {elsewhere.Url("/time")}\r\n";
        using var log = new LogCapture();
        string url = server.Url("/time?platform=0&version=1");

        Assert.Null(Await(http.GetAsync(url)));
        Assert.Single(server.Requests);
        Assert.Empty(elsewhere.Requests);
        string warning = Assert.Single(log.Warnings(url));
        Assert.Contains($"answered {status}", warning);
        Assert.Contains($"a redirect to {elsewhere.Url("/time")}; redirects are not followed", warning);
    }

    [Fact]
    public void A_redirect_loop_costs_one_request()
    {
        server.Status = 302;
        // The address redirects to itself, so a client that followed would be recorded more than
        // once.
        server.Headers = $"Location: {server.Url("/loop")}\r\n";
        Assert.Null(Await(http.GetAsync(server.Url("/loop"))));
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void An_address_that_is_not_http_gives_no_result(string url) => Assert.Null(Await(http.GetAsync(url)));

    [Fact]
    public void The_callback_form_answers_on_the_main_thread_in_a_frame()
    {
        server.Body = "hello";
        int mainThread = Environment.CurrentManagedThreadId;
        HttpResult? got = null;
        int? thread = null;
        http.Get(server.Url("/cb"), null, null, r => { got = r; thread = Environment.CurrentManagedThreadId; });
        // Nothing has stepped the host yet, so the callback cannot have run even if the reply has
        // already arrived.
        Assert.Null(thread);
        // The callback sets thread after got, so once this wait ends the result is there too.
        host.StepUntilAnswered(() => thread != null, "the reply");
        Assert.Equal(mainThread, thread);
        Assert.Equal("hello", got?.Body);
    }
}
