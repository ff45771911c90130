/*
 * Checks how ResourceStore turns extensionless paths into typed objects or raw text, using real
 * files in a temporary data root. A test writes files through TempDataFolder, opens a store on
 * that root, loads by path and type, then compares the results with the errors LogCapture
 * recorded. xUnit builds a new instance of this class for each test case, so folder, capture and
 * store caches are not carried from one case to the next. Log assertions filter on a quoted path
 * or on the root's unique name, because the logger is shared with tests running in parallel.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Content;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Content;

public class GunData
{
    public int id;
    public string name = "";
    /// <summary>
    /// Stays at 1 when the JSON has no fireRate, which the first test relies on:
    /// {"id":3,"name":"AWP"} loads as (3, "AWP", 1).
    /// </summary>
    public float fireRate = 1f;
}

public sealed class ResourceStoreTests : IDisposable
{
    readonly TempDataFolder data = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        // Unsubscribes from the static log event, which would otherwise keep this capture
        // referenced and recording after the test.
        log.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Gives a new store with an empty cache on each call, so a test that needs caching must keep
    /// the one it got.
    /// </summary>
    ResourceStore Store() => new(data.Root);

    [Fact]
    public void Loads_typed_json_and_text_by_paths_with_spaces_and_mixed_case()
    {
        data.With("JSON/Static Data/Gun Data.json", """{"id":3,"name":"AWP"}""")
            .With("JSON/Mix/tips.txt", "Jump over gaps.")
            .With("Scriptable Object/Gun/AWP/gun_awp_lv1.json", """{"id":3}""");
        var store = Store();

        var gun = store.Load<GunData>("JSON/Static Data/Gun Data");
        Assert.NotNull(gun);
        Assert.Equal((3, "AWP", 1f), (gun.id, gun.name, gun.fireRate));
        // The requested type selects the form: the path just parsed as GunData gives the file's
        // exact text when asked for as string.
        Assert.Equal("""{"id":3,"name":"AWP"}""", store.Load<string>("JSON/Static Data/Gun Data"));
        Assert.Equal("Jump over gaps.", store.Load<string>("JSON/Mix/tips"));
        Assert.Equal(3, store.Load<GunData>("Scriptable Object/Gun/AWP/gun_awp_lv1")?.id);
        Assert.Empty(log.Errors(data.Root));
    }

    [Fact]
    public void Text_prefers_the_json_file_and_typed_loads_never_read_txt()
    {
        data.With("both.json", """{"id":1}""").With("both.txt", "plain").With("only.txt", """{"id":2}""");
        var store = Store();

        Assert.Equal("""{"id":1}""", store.Load<string>("both"));
        // The .txt file holds valid JSON, so the null comes from its extension and not from its
        // content.
        Assert.Null(store.Load<GunData>("only"));
        // A path as short as 'only' could turn up in another test's log lines, so the predicate
        // also demands this test's root.
        Assert.Single(log.Errors("'only'"), e => e.Contains(data.Root));
    }

    [Fact]
    public void The_same_instance_is_returned_per_path_and_type()
    {
        data.With("a.json", """{"id":1}""");
        var store = Store();

        var first = store.Load<GunData>("a");
        Assert.NotNull(first);
        Assert.Same(first, store.Load<GunData>("a"));
        // Compares references: reading the file again would give an equal string but a different
        // instance.
        Assert.Same(store.Load<string>("a"), store.Load<string>("a"));
    }

    [Fact]
    public void Concurrent_first_loads_run_the_loader_once_and_share_its_result()
    {
        var store = Store();
        int calls = 0;
        var results = new GunData?[8];
        using var asking = new CountdownEvent(results.Length);
        // The loader finishes only once every thread has set out to load, so the others ask while it runs.
        store.RegisterLoader(path =>
        {
            // Interlocked keeps the count exact even if a broken store ran the loader on several
            // threads at once.
            Interlocked.Increment(ref calls);
            Worker.Until(() => asking.IsSet, "every thread's first load");
            return new GunData { name = path };
        });

        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
        {
            // Must come before Load. The loader waits for all eight signals, so a thread that
            // signalled only after loading would leave the loader waiting for threads that are
            // themselves waiting for it.
            asking.Signal();
            results[i] = store.Load<GunData>("Gun/shared");
        })).ToList();
        threads.ForEach(t => t.Start());
        // After the joins, all writes to results and calls are finished and visible to this
        // thread.
        threads.ForEach(t => t.Join());

        Assert.Equal(1, calls);
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    [Fact]
    public void A_missing_resource_is_null_and_logged_once()
    {
        var store = Store();

        Assert.Null(store.Load<GunData>("JSON/Static Data/nothing here"));
        Assert.Null(store.Load<GunData>("JSON/Static Data/nothing here"));
        Assert.Null(store.Load<string>("JSON/Static Data/nothing here"));

        var errors = log.Errors("'JSON/Static Data/nothing here'");
        Assert.Equal(2, errors.Count); // one per type asked for, none for the repeat
        Assert.All(errors, e => Assert.Contains(data.Root, e));
    }

    [Fact]
    public void A_malformed_file_is_null_with_one_error_naming_path_line_and_byte()
    {
        // The stray comma is on the third line, after two spaces, six characters of "name" in
        // quotes, a colon and a space: 2 + 6 + 1 + 1 = 10, so it is byte 11 counting from one.
        data.With("JSON/Broken Table.json", "{\n  \"id\": 1,\n  \"name\": ,\n}");
        var store = Store();

        Assert.Null(store.Load<GunData>("JSON/Broken Table"));
        Assert.Null(store.Load<GunData>("JSON/Broken Table"));

        // Two failed loads but a single error: the failure is cached like a result, and the repeat
        // is not logged.
        string error = Assert.Single(log.Errors("JSON/Broken Table.json"));
        Assert.Contains("line 3, byte 11", error);
        // As text the same file is served untouched.
        Assert.StartsWith("{", store.Load<string>("JSON/Broken Table"));
    }

    [Theory]
    [InlineData("Foo.json", "foo")]
    [InlineData("Foo.json", "FOO")]
    [InlineData("JSON/Mix/tips.json", "json/Mix/tips")]
    [InlineData("JSON/Mix/tips.json", "JSON/mix/tips")]
    [InlineData("JSON/Mix/tips.json", "JSON/Mix/Tips")]
    public void Lookups_match_the_case_of_every_segment_exactly(string file, string asked)
    {
        data.With(file, """{"id":1}""");
        var store = Store();

        // A case-insensitive file system would open the file under these spellings too, so the
        // store has to compare the case itself.
        Assert.Null(store.Load<GunData>(asked));
        Assert.Null(store.Load<string>(asked));
        Assert.False(store.Exists(asked));
        // Cutting off ".json" turns "Foo.json" into "Foo". That this loads proves the nulls above
        // come from the case alone.
        Assert.NotNull(store.Load<GunData>(file[..^".json".Length]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("data/../../outside")]
    [InlineData("JSON/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("C:/outside")]
    [InlineData("..\\outside")]
    [InlineData("JSON\\..\\..\\outside")]
    [InlineData("JSON//tips")]
    [InlineData("JSON/./tips")]
    [InlineData("JSON/tips/")]
    [InlineData("JSON/\ttips")]
    public void Paths_that_are_not_plain_relative_paths_are_refused(string path)
    {
        // Real files just above the root make an escape visible: if "../outside" were let through,
        // it would load something instead of giving null.
        File.WriteAllText(Path.Combine(data.Parent, "outside.json"), """{"id":1}""");
        File.WriteAllText(Path.Combine(data.Parent, "outside.txt"), "secret");
        // Gives "JSON//tips", "JSON/./tips" and "JSON/tips/" a file to hit if the store tidied
        // such paths up instead of refusing them.
        data.With("JSON/tips.json", """{"id":1}""");
        var store = Store();

        Assert.Null(store.Load<string>(path));
        Assert.Null(store.Load<GunData>(path));
        Assert.False(store.Exists(path));
        // One refusal for each of the two Load calls; Exists answers false without logging
        // another.
        Assert.Equal(2, log.Errors($"Resource path '{LogText.Escape(path)}' refused").Count); // as the log writes it
    }

    [Fact]
    public void Exists_sees_json_and_text_files_only()
    {
        data.With("a.json", "{}").With("b.txt", "b").With("c.png", "not served");
        var store = Store();

        Assert.True(store.Exists("a"));
        Assert.True(store.Exists("b"));
        Assert.False(store.Exists("c"));
        // Paths are given without extension, so naming the file in full finds nothing.
        Assert.False(store.Exists("a.json"));
    }

    [Fact]
    public void A_registered_loader_serves_its_type_and_leaves_other_types_to_the_files()
    {
        data.With("Gun/gun_1.json", """{"id":5}""");
        var store = Store();
        var asked = new List<string>();
        // Returning null outside "Gun/" stands for a resource the loader does not have; the store
        // reports it as missing, as it does for a file.
        store.RegisterLoader<Template>(path => { lock (asked) asked.Add(path); return path.StartsWith("Gun/") ? new Template(path) : null; });

        Assert.Equal("Gun/gun_1", store.Load<Template>("Gun/gun_1")?.path);
        Assert.Equal(5, store.Load<GunData>("Gun/gun_1")?.id);
        Assert.Null(store.Load<Template>("Map/none"));
        Assert.Null(store.Load<Template>("../Gun/x"));

        // "../Gun/x" is absent because the store refuses the path before asking the loader.
        Assert.Equal(["Gun/gun_1", "Map/none"], asked);
        Assert.Single(log.Errors("'Map/none'"));
    }

    [Fact]
    public void Registering_a_loader_forgets_earlier_results_for_its_type_only()
    {
        data.With("Gun/gun_1.json", """{"id":5}""");
        var store = Store();
        var gun = store.Load<GunData>("Gun/gun_1");
        Assert.Null(store.Load<Template>("Gun/gun_2")); // no loader yet and no file: a cached failure

        store.RegisterLoader<Template>(path => new Template(path));

        Assert.Equal("Gun/gun_2", store.Load<Template>("Gun/gun_2")?.path);
        // The same instance shows that the cached GunData survived the registration for Template.
        Assert.Same(gun, store.Load<GunData>("Gun/gun_1"));
    }

    [Fact]
    public void A_throwing_loader_gives_null_and_one_error_naming_the_path()
    {
        var store = Store();
        // The store catches the exception and caches the null, so the second load neither throws
        // nor logs again.
        store.RegisterLoader<Template>(_ => throw new InvalidOperationException("bad template"));

        Assert.Null(store.Load<Template>("Zidir/zidir_0"));
        Assert.Null(store.Load<Template>("Zidir/zidir_0"));

        string error = Assert.Single(log.Errors("'Zidir/zidir_0'"));
        Assert.Contains("bad template", error);
    }

    public sealed class Template(string path)
    {
        public string path { get; } = path;
    }
}
