/*
 * Starts the clock service on a loopback port with a fixed time, sends it real GET requests and
 * checks the status, media type and JSON text that come back. Start takes the instant and the
 * configured minimum version, Get turns one query into a reply, and the using declarations stop
 * the server when a test ends. Two tests send no request: one expects start-up itself to fail, the
 * other reads the settings file.
 */
using System.Net;
using Microsoft.Extensions.Options;

namespace Zidir.ClockServer.Tests;

/// <summary>The clock service on its own, asked over HTTP as any client would.</summary>
public sealed class ClockServiceTests
{
    static readonly DateTimeOffset SundayNight = new(2026, 12, 27, 23, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Blocks until the whole body is read, so the tests stay synchronous. The media type is null
    /// when the reply names none.
    /// </summary>
    static (HttpStatusCode Status, string Body, string? ContentType) Get(RunningClock server, string query)
    {
        using var client = new HttpClient();
        using var reply = client.GetAsync(server.Address + query).GetAwaiter().GetResult();
        return (reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), reply.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public void A_current_client_gets_the_UTC_time_with_code_0_in_the_documented_form()
    {
        // The service's clock reads 04:00:00.750 on the 28th at +05:00, so the expected 23:00:00Z
        // proves both the conversion to UTC and the dropping of the fraction.
        using var server = RunningClock.Start(SundayNight.ToOffset(TimeSpan.FromHours(5)).AddMilliseconds(750));
        var (status, body, type) = Get(server, "?platform=0&version=1");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("application/json", type);
        Assert.Equal("""{"code":0,"data":{"dateTime":"2026-12-27T23:00:00Z"}}""", body);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 7, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, 0)]
    [InlineData(5, -3, 2)]
    [InlineData(0, 0, 0)]
    public void Versions_below_the_configured_minimum_get_code_2(int minimum, int version, int code)
    {
        using var server = RunningClock.Start(SundayNight, minimum);
        var (status, body, _) = Get(server, $"?platform=0&version={version}");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.StartsWith($$"""{"code":{{code}},""", body);
    }

    /// <summary>
    /// With both parameters absent the reason names platform. 99999999999 is all digits but exceeds
    /// an int's 2147483647, so it is refused like text.
    /// </summary>
    [Theory]
    [InlineData("", "'platform' is missing")]
    [InlineData("?version=1", "'platform' is missing")]
    [InlineData("?platform=0", "'version' is missing")]
    [InlineData("?platform=0&version=abc", "'version' must be a whole number")]
    [InlineData("?platform=0&version=1.5", "'version' must be a whole number")]
    [InlineData("?platform=0&version=99999999999", "'version' must be a whole number")]
    [InlineData("?platform=x&version=1", "'platform' must be a whole number")]
    [InlineData("?platform=0&version=1&version=2", "'version' is given 2 times")]
    public void A_request_without_whole_number_parameters_is_refused_with_the_reason(string query, string reason)
    {
        using var server = RunningClock.Start(SundayNight);
        var (status, body, _) = Get(server, query);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(reason, body);
    }

    [Fact]
    public void A_negative_minimum_version_stops_the_service_from_starting_and_names_the_setting()
    {
        // Throws needs this exact exception type, which Start lets through unwrapped; Dispose runs
        // only if the service starts after all.
        var e = Assert.Throws<OptionsValidationException>(() => RunningClock.Start(SundayNight, -1).Dispose());
        Assert.Contains("Clock:MinimumVersion must be 0 or more", e.Message);
    }

    [Fact]
    public void The_shipped_settings_listen_on_loopback_and_serve_version_1()
    {
        string settings = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
        var json = System.Text.Json.Nodes.JsonNode.Parse(settings)!;

        Assert.StartsWith("http://127.0.0.1:", (string?)json["Urls"]);
        Assert.Equal(1, (int?)json["Clock"]?["MinimumVersion"]);
    }
}
