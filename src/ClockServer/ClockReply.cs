using System.Globalization;
using System.Text.Json.Serialization;

namespace Zidir.ClockServer;

/// <summary>
/// The answer to a time request: <c>{"code":0,"data":{"dateTime":"2026-12-27T23:00:00Z"}}</c>. The
/// date is UTC in ISO 8601 with whole seconds.
/// </summary>
public sealed record ClockReply(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("data")] ClockReplyData Data)
{
    /// <summary>The client is current.</summary>
    public const int Current = 0;

    /// <summary>The client's version is below the minimum: it must be updated.</summary>
    public const int UpdateRequired = 2;

    public static ClockReply At(DateTimeOffset now, int code) =>
        new(code, new ClockReplyData(now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)));
}

public sealed record ClockReplyData([property: JsonPropertyName("dateTime")] string DateTime);
