/*
 * Guards the shooter's constants against slips that the compiler cannot see, such as a missing
 * layer, two stat paths that are the same, or a wrong placeholder. Constants are found by
 * reflection from their name prefix, so adding or removing one changes the counts expected here.
 * The last test runs a routine on a headless host to show that a shared wait follows the game's
 * time scale.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Foundation;

public class StaticValueTests
{
    /// <summary>
    /// Public const fields count as static for reflection, so this finds them together with static
    /// fields.
    /// </summary>
    static IEnumerable<FieldInfo> Constants(string prefix) =>
        typeof(StaticValue).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.Name.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void The_layers_the_shooter_names_exist_in_the_engine_table()
    {
        var layers = Constants("LAYER_").ToList();
        Assert.Equal(8, layers.Count);
        // The range starts at 1 so that no other layer can fall on 0; LAYER_DEFAULT is left out of
        // that check.
        foreach (var f in layers.Where(f => f.Name != "LAYER_DEFAULT"))
            Assert.InRange((int)f.GetValue(null)!, 1, Layers.Count - 1);
        Assert.Equal(Layers.Default.NameToLayer("Bullet Zidir"), StaticValue.LAYER_BULLET_ZIDIR);
        Assert.Equal(8, layers.Select(f => f.GetValue(null)).Distinct().Count());
    }

    [Fact]
    public void Every_stat_path_format_is_distinct_and_takes_its_level_and_nothing_else()
    {
        var formats = Constants("FORMAT_PATH_BASE_STATS_").ToDictionary(f => f.Name, f => (string)f.GetValue(null)!);
        Assert.Equal(46, formats.Count);
        Assert.Equal(46, formats.Values.Distinct().Count());
        foreach (var (name, format) in formats)
        {
            // A placeholder may appear more than once in a path, so repeats are dropped before
            // comparing. The hero's format takes "0" and "1", the rest only "0".
            var placeholders = Regex.Matches(format, @"\{(\d+)\}").Select(m => m.Groups[1].Value).Distinct().Order().ToList();
            Assert.True(placeholders.SequenceEqual(name == "FORMAT_PATH_BASE_STATS_ZIDIR" ? ["0", "1"] : ["0"]), name);
            Assert.StartsWith("Scriptable Object/", format, StringComparison.Ordinal);
            // The highest placeholder is the level: the hero's path must end in _lv{1}, the others
            // in _lv{0}.
            Assert.EndsWith("_lv{" + placeholders[^1] + "}", format, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_menu_scene_constant_names_the_real_menu_scene_and_the_waits_are_game_time()
    {
        Assert.Equal("MenuShooter", StaticValue.SCENE_MENU);
        using var host = new Zidir.Engine.Hosting.HeadlessHost();
        var probe = new GameObject("P").AddComponent<Probe>();
        bool done = false;
        probe.StartRoutine(Wait());
        // At half speed one game second lasts two host seconds: after 1.9 only 0.95 has passed,
        // after 2.1 it is 1.05 and the wait is over.
        host.Time.timeScale = 0.5f;
        host.RunFor(1.9f);
        Assert.False(done);
        host.RunFor(0.2f);
        Assert.True(done);

        IEnumerator<Wait> Wait()
        {
            yield return StaticValue.waitOneSec;
            done = true;
        }
    }
}
