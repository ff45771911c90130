using System.Globalization;
using System.Text;
using System.Text.Json;
using Zidir.Engine.Core;

namespace Zidir.App.Services;

/// <summary>
/// A developer's check component (no scene needs it): when it starts it reads a sample reply of the
/// clock server and logs its date; on request it writes test data for the online account database
/// (50 users, 50 tournament entries) as JSON. The desktop game has no such database to load them
/// into, so they go to the log, with a line that says so.
/// </summary>
public class MorskTest : Component
{
    public const string SampleReply = """{"code":2,"data":{"dateTime":"2018-04-08T15:29:32Z"}}""";
    public const int TestCount = 50;
    public const int GunIdCount = 100;
    public const string NoDatabaseLine = "No online account database on the desktop: the test data below is only logged.";

    protected override void Start()
    {
        if (MasterInfoResponse.TryParse(SampleReply, out MasterInfoResponse? reply, out string problem))
            Log.Info(reply!.data.dateTime.ToString("o", CultureInfo.InvariantCulture));
        else Log.Error("The sample clock reply does not read: " + problem);
    }

    /// <summary>Users "0" to "49", each {"profile":{"name","email","authId"}}; logged and returned.</summary>
    public string GenerateFirebaseTestUsers()
    {
        string json = Write(static (w, i) =>
        {
            w.WriteStartObject("profile");
            w.WriteString("name", "Name User " + i.ToString(CultureInfo.InvariantCulture));
            w.WriteString("email", TestEmail(i));
            w.WriteString("authId", i.ToString(CultureInfo.InvariantCulture));
            w.WriteEndObject();
        });
        Report(json);
        return json;
    }

    /// <summary>Entries "0" to "49": entry i scores 49 − i with a random gun id from 0 to 99, not yet received; logged and returned.</summary>
    public string GenerateFirebaseTestTournaments(Rng? rng = null)
    {
        Rng random = rng ?? Rng.Shared;
        string json = Write((w, i) =>
        {
            w.WriteNumber("score", TestCount - 1 - i);
            w.WriteNumber("primaryGunId", random.Range(0, GunIdCount));
            w.WriteBoolean("received", false);
        });
        Report(json);
        return json;
    }

    /// <summary>The test address of user <paramref name="i"/>, in the domain kept for examples.</summary>
    public static string TestEmail(int i) => "testuser" + i.ToString(CultureInfo.InvariantCulture) + "@example.com";

    static string Write(Action<Utf8JsonWriter, int> entry)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            for (int i = 0; i < TestCount; i++)
            {
                w.WriteStartObject(i.ToString(CultureInfo.InvariantCulture));
                entry(w, i);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Report(string json)
    {
        Log.Info(NoDatabaseLine);
        Log.Info(json);
    }
}
