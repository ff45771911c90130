/*
 * Tests the shipped data from two sides: files are walked on disk and read back through a
 * ResourceStore, and the physics layer table is parsed and compared with the one in
 * Layers.Default. The pairwise collision test then queries Layers.Default alone. The first two
 * tests also listen to the static log event while loading, because a loader can report a problem
 * there and still return a result. Each picks out its own messages by a piece of text and detaches
 * in a finally block, so a failed assertion leaves no listener behind.
 */
using System.Text.Json.Nodes;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// The shipped data folder (copied next to the test binary by the game's project): every file
/// in it is reachable by its exact resource path and parses (held to the folder's manifest, so
/// every file is the one tools/DataGen listed), and the physics table holds the
/// layers the game names with the collisions play relies on.
/// </summary>
public class DataFilesTests
{
    static readonly string DataRoot = DataCheck.ShippedRoot;

    [Fact]
    public void Every_shipped_file_loads_by_its_exact_resource_path()
    {
        Assert.True(Directory.Exists(DataRoot), $"no data folder at {DataRoot}");
        var store = new ResourceStore(DataRoot, requireManifest: true);
        // Confirms that the store really holds files to the manifest; the loads below would prove
        // less without it.
        Assert.True(store.IsChecked);
        var faults = new List<string>();
        var log = new List<string>();
        // Starts as a random text that no message contains, so nothing is collected until the loop
        // sets a real path.
        string current = Guid.NewGuid().ToString("N");
        // Captures the variable, not its value, so the filter follows the file being loaded. The
        // event is static and may be raised from another thread, hence the lock.
        void Listen(LogLevel level, string message)
        {
            if (level != LogLevel.Info && message.Contains(current, StringComparison.Ordinal)) lock (log) log.Add(message);
        }

        var files = Directory.EnumerateFiles(DataRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        // Also stops an empty folder from passing, since the loop would then find no faults.
        Assert.Contains(files, f => f.EndsWith("physics.json", StringComparison.Ordinal));

        Log.Written += Listen;
        try
        {
            foreach (string file in files)
            {
                string relative = Path.GetRelativePath(DataRoot, file).Replace(Path.DirectorySeparatorChar, '/');
                if (relative == DataManifest.FileName) continue; // read by the store itself, never by path
                string extension = Path.GetExtension(relative);
                string path = relative[..^extension.Length];
                current = path;
                switch (extension)
                {
                    case ".json":
                        // Loaded twice on purpose: once to prove it parses, once to prove the path
                        // leads to this very file's text.
                        if (store.Load<JsonNode>(path) is null) faults.Add($"{relative}: does not load as JSON");
                        if (store.Load<string>(path) != File.ReadAllText(file)) faults.Add($"{relative}: its text does not come back by path");
                        break;
                    case ".txt":
                        if (store.Load<string>(path) != File.ReadAllText(file))
                            faults.Add($"{relative}: its text does not come back by path (a .json file of the same name hides it?)");
                        break;
                    default:
                        faults.Add($"{relative}: only .json and .txt files can be loaded by path");
                        break;
                }
            }
        }
        finally
        {
            Log.Written -= Listen;
        }

        // Faults alone decide the result; the collected log lines are added to the message to
        // explain them.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Concat(log)));
    }

    /// <summary>
    /// Names looked up by exact text; the test below takes a negative index as a missing layer.
    /// </summary>
    static readonly string[] GameLayers =
    [
        "Default", "TransparentFX", "Ignore Raycast", "Water", "UI", "Zidir", "Obstacle", "Ground",
        "Body Enemy", "Foot Enemy", "Vehicle Enemy", "Bullet Zidir", "Bullet Enemy",
    ];

    [Fact]
    public void The_physics_table_is_clean_and_defines_every_layer_the_game_names()
    {
        // The random part makes the label unique, so the listener keeps messages about this load
        // and ignores those of tests running alongside.
        string source = "shipped physics table " + Guid.NewGuid().ToString("N");
        var problems = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level != LogLevel.Info && message.Contains(source, StringComparison.Ordinal)) lock (problems) problems.Add(message);
        }

        Log.Written += Listen;
        // Declared outside the try block because the comparisons after it still need the table.
        Layers layers;
        try
        {
            layers = Layers.Load(File.ReadAllText(Path.Combine(DataRoot, "physics.json")), source);
            foreach (string name in GameLayers) Assert.True(layers.NameToLayer(name) >= 0, $"layer '{name}' missing");
        }
        finally
        {
            Log.Written -= Listen;
        }

        // A table can load with warnings and still define all the layers, so the log has to be
        // empty as well.
        Assert.Empty(problems);
        Assert.Equal(0, layers.NameToLayer("Default"));
        // Ties the file parsed here to Layers.Default, which the collision test below relies on:
        // the Ground index and the Bullet Enemy mask must agree in both.
        Assert.Equal(layers.NameToLayer("Ground"), Layers.Default.NameToLayer("Ground"));
        Assert.Equal(layers.CollisionMaskOf(layers.NameToLayer("Bullet Enemy")),
            Layers.Default.CollisionMaskOf(Layers.Default.NameToLayer("Bullet Enemy")));
    }

    /// <summary>
    /// A pair is listed in one order only, because the test asks for both directions.
    /// </summary>
    [Theory]
    [InlineData("Bullet Zidir", "Body Enemy", true)]
    [InlineData("Bullet Zidir", "Vehicle Enemy", true)]
    [InlineData("Bullet Zidir", "Obstacle", true)]
    [InlineData("Bullet Zidir", "Ground", true)]
    [InlineData("Bullet Zidir", "Zidir", false)]
    [InlineData("Bullet Zidir", "Foot Enemy", false)]
    [InlineData("Bullet Zidir", "Default", false)]
    [InlineData("Bullet Zidir", "Bullet Enemy", false)]
    [InlineData("Bullet Zidir", "Bullet Zidir", false)]
    [InlineData("Bullet Enemy", "Zidir", true)]
    [InlineData("Bullet Enemy", "Obstacle", true)]
    [InlineData("Bullet Enemy", "Ground", true)]
    [InlineData("Bullet Enemy", "Body Enemy", false)]
    [InlineData("Bullet Enemy", "Vehicle Enemy", false)]
    [InlineData("Bullet Enemy", "Default", false)]
    [InlineData("Zidir", "Ground", true)]
    [InlineData("Zidir", "Obstacle", true)]
    [InlineData("Zidir", "Default", true)]
    [InlineData("Zidir", "Body Enemy", false)]
    [InlineData("Foot Enemy", "Ground", true)]
    [InlineData("Foot Enemy", "Obstacle", true)]
    [InlineData("Vehicle Enemy", "Ground", true)]
    [InlineData("Default", "Ground", true)]
    [InlineData("Ignore Raycast", "Zidir", true)]
    [InlineData("Ignore Raycast", "Body Enemy", true)]
    [InlineData("Ignore Raycast", "Ground", false)]
    [InlineData("Body Enemy", "Ground", false)]
    [InlineData("Body Enemy", "Body Enemy", false)]
    [InlineData("UI", "Default", false)]
    public void The_shipped_matrix_follows_the_rules_of_play(string a, string b, bool collide)
    {
        var layers = Layers.Default;
        int la = layers.NameToLayer(a), lb = layers.NameToLayer(b);

        // Asking both ways round catches a matrix that is not symmetric, where the result would
        // depend on which body is named first.
        Assert.Equal(collide, layers.Collides(la, lb));
        Assert.Equal(collide, layers.Collides(lb, la));
    }
}
