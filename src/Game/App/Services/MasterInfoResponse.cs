using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zidir.App.Services;

/// <summary>The server clock's reply: <see cref="code"/> 0 for a current client, 2 when this version is too old to play online.</summary>
public sealed class MasterInfoResponse
{
    /// <summary>The largest reply body read; anything longer is refused unread.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>Server dates outside these years are refused as nonsense.</summary>
    public const int FirstYear = 2000, LastYear = 2100;

    public int code;
    public MasterInfoData data = new();

    /// <summary>
    /// Reads a reply body: a JSON object with a whole-number "code" and a "data" object whose
    /// "dateTime" is an ISO 8601 date-time (UTC unless it carries an offset) in the years
    /// <see cref="FirstYear"/> to <see cref="LastYear"/>. Other keys are ignored. On anything else
    /// (too long, malformed, a key written twice, a value of the wrong kind) gives false and says why.
    /// </summary>
    public static bool TryParse(string? body, out MasterInfoResponse? reply, out string problem)
    {
        reply = null;
        problem = "";
        if (body == null) return Refuse("there is no body", out problem);
        if (body.Length > MaxBodyBytes || Encoding.UTF8.GetByteCount(body) > MaxBodyBytes)
            return Refuse($"the body is over {MaxBodyBytes / 1024} KiB", out problem);
        try
        {
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowDuplicateProperties = false });
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Refuse("the body is not a JSON object", out problem);
            if (!root.TryGetProperty("code", out JsonElement code) || code.ValueKind != JsonValueKind.Number || !code.TryGetInt32(out int codeValue))
                return Refuse("\"code\" is missing or not a whole number", out problem);
            if (!root.TryGetProperty("data", out JsonElement data) || data.ValueKind != JsonValueKind.Object)
                return Refuse("\"data\" is missing or not an object", out problem);
            if (!data.TryGetProperty("dateTime", out JsonElement date) || date.ValueKind != JsonValueKind.String || !date.TryGetDateTime(out _))
                return Refuse("\"data.dateTime\" is missing or not an ISO 8601 date-time", out problem);
            // The JSON reader has checked the form; this reading keeps a stated offset and takes none as UTC.
            DateTime utc = DateTimeOffset.Parse(date.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;
            if (utc.Year is < FirstYear or > LastYear)
                return Refuse($"\"data.dateTime\" {utc:yyyy-MM-dd} is outside the years {FirstYear}-{LastYear}", out problem);
            reply = new MasterInfoResponse { code = codeValue, data = new MasterInfoData { dateTime = utc } };
            return true;
        }
        catch (JsonException e)
        {
            return Refuse("it is not well-formed JSON (" + e.Message + ")", out problem);
        }
        catch (FormatException e)
        {
            return Refuse("\"data.dateTime\" cannot be read (" + e.Message + ")", out problem);
        }
    }

    static bool Refuse(string why, out string problem)
    {
        problem = why;
        return false;
    }
}

/// <summary>The server's date and time, in UTC.</summary>
public sealed class MasterInfoData
{
    public DateTime dateTime;
}
