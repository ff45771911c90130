/*
 * Checks the account records and the components around them when no account service is present.
 * The record tests compare the text and JSON forms of UserInfo and FbAppRequestData directly. The
 * component tests add a component to a game object, through the rig where a frame has to run, and
 * then read the toasts or the log. The test-data generators of MorskTest are called directly and
 * their JSON is parsed again to check keys, order and values.
 */
using System.Text.Json;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

/// <summary>The online-account records' text and JSON forms, and what the account helpers do on a desktop with no account service.</summary>
[Collection(GameStateCollection.Name)]
public sealed class OnlineAccountTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void A_user_reads_as_its_four_fields_and_writes_JSON_without_its_id_in_the_stored_order()
    {
        var user = new UserInfo("u7", "auth-7", "Mira", "mira@example.com");

        Assert.Equal("ID: u7 | AuthId: auth-7 | Name: Mira | Email: mira@example.com", user.ToString());
        // The id is left out because it serves as the key under which the record is kept; FromJson
        // takes it as a separate argument. The exact string also fixes the order of the fields.
        Assert.Equal("""{"authId":"auth-7","name":"Mira","email":"mira@example.com"}""", user.ToJson());
        Assert.Equal("ID:  | AuthId:  | Name:  | Email: ", new UserInfo().ToString());
    }

    [Fact]
    public void A_user_read_back_under_its_key_is_the_same_user_and_a_broken_record_is_refused()
    {
        // The quotes and the non-ASCII letter must survive JSON escaping in both directions.
        var user = new UserInfo("u7", "auth-7", "Mira \"M\" Ösel", "mira@example.com");

        UserInfo? back = UserInfo.FromJson("u7", user.ToJson());
        Assert.Equal(user.ToString(), back?.ToString());

        // The duplicate name makes the record ambiguous, and it is refused with null and one
        // logged error. A merely absent field is accepted and reads as empty, as u9 shows.
        Assert.Null(UserInfo.FromJson("u8", """{"authId":"a","name":"b","name":"c"}"""));
        Assert.Single(log.Lines(LogLevel.Error, "the account u8"));
        Assert.Equal("ID: u9 | AuthId:  | Name: only | Email: ", UserInfo.FromJson("u9", """{"name":"only"}""")?.ToString());
    }

    /// <summary>
    /// Without an underscore the whole id is the prefix; with one in first place the prefix is
    /// empty. Later underscores do not matter: 123_456_789 gives 123.
    /// </summary>
    [Theory]
    [InlineData("123_456_789", "123")]
    [InlineData("123456", "123456")]
    [InlineData("_456", "")]
    [InlineData("", "")]
    public void A_request_takes_the_part_of_its_id_before_the_first_underscore_as_its_prefix(string requestId, string prefix)
    {
        var request = new FbAppRequestData(requestId, "gift:coins", "s1", "Ana");

        Assert.Equal(prefix, request.requestIdPrefix);
        Assert.Equal($"Request ID: {requestId}, Sender ID: s1, Sender Name: Ana, Data: gift:coins", request.ToString());
    }

    [Fact]
    public void A_player_search_with_a_name_tells_the_player_there_is_no_account_service_and_an_empty_one_does_nothing()
    {
        DatabaseManager db = null!;
        rig.Build(() =>
        {
            db = new GameObject("Database").AddComponent<DatabaseManager>();
            db.inputPlayerName = new GameObject("Name").AddComponent<Text>();
        });
        rig.Frame();

        // The name field is still empty here. The assertion at the end expects a single toast, so
        // this call must not have shown one.
        db.SearchPlayerByName();
        db.inputPlayerName!.text = "Mira";
        db.SearchPlayerByName();

        Assert.Equal([(DatabaseManager.NoServiceToast, false)], rig.Toast.Shown);
    }

    [Fact]
    public void The_social_sign_in_says_in_the_log_that_it_is_not_available()
    {
        rig.Build(() => new GameObject("Facebook").AddComponent<FacebookMgr>());
        rig.Frame();

        Assert.Single(log.Lines(LogLevel.Info, FacebookMgr.NoServiceLine));
    }

    [Fact]
    public void The_developer_check_logs_the_date_of_the_sample_reply()
    {
        rig.Build(() => new GameObject("Morsk").AddComponent<MorskTest>());
        rig.Frame();

        Assert.Single(log.Lines(LogLevel.Info, "2018-04-08T15:29:32"));
    }

    [Fact]
    public void The_test_users_are_fifty_profiles_keyed_by_number_and_are_logged_with_a_note_that_nothing_is_uploaded()
    {
        // No frame is run in this test; the generator is called straight on the component.
        var morsk = new GameObject("Morsk").AddComponent<MorskTest>();

        string json = morsk.GenerateFirebaseTestUsers();

        using JsonDocument doc = JsonDocument.Parse(json);
        var users = doc.RootElement.EnumerateObject().ToList();
        // EnumerateObject yields properties in document order, so this checks both the keys "0" to
        // "49" and their sequence, and users[12] below is the entry with key "12".
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i.ToString()), users.Select(u => u.Name));
        JsonProperty twelve = users[12];
        JsonElement profile = Assert.Single(twelve.Value.EnumerateObject(), p => p.Name == "profile").Value;
        Assert.Equal(["name", "email", "authId"], profile.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Name User 12", profile.GetProperty("name").GetString());
        Assert.Equal("12", profile.GetProperty("authId").GetString());
        Assert.Equal(50, users.Select(u => u.Value.GetProperty("profile").GetProperty("email").GetString()).Distinct().Count());
        Assert.Single(log.Lines(LogLevel.Info, MorskTest.NoDatabaseLine));
        // The returned text is searched for in the log as it stands, so the logged JSON must match
        // it character for character.
        Assert.Single(log.Lines(LogLevel.Info, json));
    }

    [Fact]
    public void The_test_tournament_scores_run_down_from_49_with_gun_ids_below_100_and_nothing_received()
    {
        var morsk = new GameObject("Morsk").AddComponent<MorskTest>();

        string json = morsk.GenerateFirebaseTestTournaments(new Rng(3));

        using JsonDocument doc = JsonDocument.Parse(json);
        var entries = doc.RootElement.EnumerateObject().ToList();
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i.ToString()), entries.Select(e => e.Name));
        Assert.All(entries, e => Assert.Equal(["score", "primaryGunId", "received"], e.Value.EnumerateObject().Select(p => p.Name)));
        // Entry i scores 49 - i: entry 0 has 49, entry 12 has 37 and entry 49 has 0.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => 49 - i), entries.Select(e => e.Value.GetProperty("score").GetInt32()));
        var guns = entries.Select(e => e.Value.GetProperty("primaryGunId").GetInt32()).ToList();
        Assert.All(guns, g => Assert.InRange(g, 0, 99));
        // The seed is fixed, so this count is the same in each run and the check does not fail by
        // chance.
        Assert.True(guns.Distinct().Count() > 10, "the gun ids are drawn, not fixed");
        Assert.All(entries, e => Assert.False(e.Value.GetProperty("received").GetBoolean()));
        // A new generator with the same seed is needed, since the first one has advanced; equal
        // output shows that the passed generator is the sole source of variation.
        Assert.Equal(json, morsk.GenerateFirebaseTestTournaments(new Rng(3)));
    }

    [Fact]
    public void The_message_and_deep_link_companions_survive_a_scene_change()
    {
        FirebaseMessage message = null!;
        rig.Build(() => message = new GameObject("Messages").AddComponent<FirebaseMessage>());
        // The test adds no such component itself; reading Instance supplies it. It is read before
        // the scene change so that the same object can be looked for afterwards.
        DynamicLinksHelper links = DynamicLinksHelper.Instance;
        rig.Host.Scenes.Register(40, "Next", () => new EmptyScene());
        rig.Host.Scenes.Load("Next");
        // Lets the requested load take place before the survivors are checked.
        rig.Frames(2);

        Assert.True(message.IsAlive);
        Assert.True(links.IsAlive);
        Assert.Same(rig.Host.Scenes.dontDestroyOnLoadScene, message.gameObject.scene);
        Assert.Same(links, DynamicLinksHelper.Instance);
    }

    /// <summary>
    /// Builds nothing, so whatever is alive after the load came from before it.
    /// </summary>
    sealed class EmptyScene : Scene
    {
        protected override void Build()
        {
        }
    }
}
