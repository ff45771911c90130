/*
 * Damages one data file per row and shows that the loader refuses it by two separate routes. Each
 * row starts from a sound copy that must load, then the copy is damaged by Damage and loaded under
 * the shipped manifest, and again under a manifest rebuilt to match the damage. The first route
 * tests the comparison with the manifest, the second the checks on the content itself. Load sends
 * a row to the template loader or to the resource store by its kind. A last test uses reflection
 * to require a range on the numeric fields of checked records, the rule the content checks depend
 * on.
 */
using System.Text.Json.Nodes;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Damaged battle data, one row per damage and kind of file: enemy templates, enemy, boss, gun,
/// grenade, melee-weapon and hero stat assets, and the weapon and hero tables. Each damaged file
/// is loaded twice from a data folder holding the shipped file's copy and a manifest: with the
/// shipped manifest the file is reported once as not the shipped one; with a manifest written over
/// the damaged copy (as if shipped so) the load check reports it by file and field. Either way it
/// does not load.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DamagedDataTests : IDisposable
{
    static readonly string Shipped = DataCheck.ShippedRoot;

    readonly ResourceStore previous = Resources.Default;
    /// <summary>
    /// Starts empty and receives only the files a row needs: the file itself, the physics layers
    /// and the manifest.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose()
    {
        Resources.Default = previous;
        data.Dispose();
    }

    /// <summary>
    /// Resource paths carry no extension; the test adds ".json" where it needs the file's name.
    /// </summary>
    const string Rifle = "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv1";
    const string Template = "Enemy Template/enemy_rifle";

    /// <summary>The damages: the name a row gives, and what it does to the file's text or to a field.</summary>
    static string Damage(string text, string damage, string field) => damage switch
    {
        "cut in half" => text[..(text.Length / 2)],
        "empty" => "",
        "wrong type" => Set(text, field, JsonValue.Create("lots")),
        "missing field" => Edit(text, o => Parent(o, field).Remove(Leaf(field))),
        "NaN" => Set(text, field, JsonValue.Create("NaN")),
        "huge" => Set(text, field, JsonValue.Create(1e30)),
        "negative" => Set(text, field, JsonValue.Create(-5)),
        "count" => Set(text, field, JsonValue.Create(int.MaxValue)),
        "unknown id" => Set(text, field, JsonValue.Create(999)),
        "shifted ids" => Edit(text, o =>
        {
            // The rows are listed first because the object is cleared before it is refilled. Key
            // and id rise together, so row 500 becomes 501 and still agrees with its key.
            var rows = o.ToList();
            o.Clear();
            foreach (var (key, row) in rows)
            {
                int id = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture) + 1;
                row!["id"] = id;
                o[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row.DeepClone();
            }
        }),
        "ids swapped in rows" => Edit(text, o =>
        {
            // The ids are read out before the loop overwrites them. Each row then takes the next
            // row's id and the last takes the first: 600, 601, 602 become 601, 602, 600 under
            // unchanged keys. At least two rows are needed for this to change anything.
            var ids = o.Select(p => p.Value!["id"]!.GetValue<int>()).ToList();
            int i = 0;
            foreach (var (_, row) in o) row!["id"] = ids[(++i) % ids.Count];
        }),
        "no levels" => Set(text, field, new JsonArray()),
        _ => throw new ArgumentException(damage),
    };

    /// <summary>
    /// Parses the text, lets the change work on the root object and writes it back. The root must
    /// be a JSON object, and the result is compact, so its text can differ from the source even
    /// beyond the changed field.
    /// </summary>
    static string Edit(string text, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    /// <summary>
    /// Replaces the field, or adds it if absent. JSON has no number for NaN, so that damage arrives
    /// here as the string "NaN", while "huge" is the real number 1e30, which still fits a float and
    /// so has to be caught by a range.
    /// </summary>
    static string Set(string text, string field, JsonNode value) => Edit(text, o => Parent(o, field)[Leaf(field)] = value);

    // "kindData.turnSpeed" and "[500].radius" name nested fields.
    static JsonObject Parent(JsonObject root, string field)
    {
        // Drops the brackets, so "[500].radius" becomes the steps "500" and "radius". The walk
        // below stops before the last step and returns the object that holds the field; for a
        // plain "hp" that is the root itself.
        string[] parts = field.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal).Split('.');
        JsonObject at = root;
        foreach (string part in parts[..^1]) at = at[part]!.AsObject();
        return at;
    }

    /// <summary>
    /// The last step of the path, such as "turnSpeed" for "kindData.turnSpeed"; a name without dots
    /// comes back whole.
    /// </summary>
    static string Leaf(string field) => field.Split('.')[^1];

    /// <summary>File (resource path), what it loads as, the damage, the field it hits ("" for the whole file).</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // enemy stat assets
        { Rifle, nameof(SO_BaseUnitStats), "cut in half", "" },
        { Rifle, nameof(SO_BaseUnitStats), "empty", "" },
        { Rifle, nameof(SO_BaseUnitStats), "wrong type", "hp" },
        { Rifle, nameof(SO_BaseUnitStats), "missing field", "hp" },
        { Rifle, nameof(SO_BaseUnitStats), "NaN", "moveSpeed" },
        { Rifle, nameof(SO_BaseUnitStats), "huge", "damage" },
        { Rifle, nameof(SO_BaseUnitStats), "negative", "attackTimePerSecond" },
        { "Scriptable Object/Enemy/Enemy Bomber/enemy_bomber_lv3", nameof(SO_EnemyHasProjectileStats), "NaN", "projectileDamage" },
        { "Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv1", nameof(SO_EnemyHelicopterStats), "count", "numberOfProjectilePerShot" },
        // boss stat assets
        { "Scriptable Object/Boss/Boss Professor/boss_professor_lv9", nameof(SO_BossProfessorStats), "NaN", "moveSpeed" },
        { "Scriptable Object/Boss/Boss Submarine/boss_submarine_lv1", nameof(SO_BossSubmarineStats), "count", "numberOfRocket" },
        { "Scriptable Object/Boss/Boss Monkey/boss_monkey_lv4", nameof(SO_BossMonkeyStats), "negative", "hp35_spikeDelay" },
        { "Scriptable Object/Boss/Boss Venom/boss_venom_lv2", nameof(SO_BossVenomStats), "missing field", "laserDamage" },
        // gun, grenade, melee and hero stat assets
        { "Scriptable Object/Gun/Famas/gun_famas_lv1", nameof(SO_GunStats), "count", "ammo" },
        { "Scriptable Object/Gun/Laser/gun_laser_lv1", nameof(SO_GunLaserStats), "NaN", "timeApplyDamage" },
        { "Scriptable Object/Gun/Uzi/gun_uzi_lv1", nameof(SO_GunStats), "missing field", "criticalRate" },
        { "Scriptable Object/Grenade/Grenade Base/grenade_base_lv1", nameof(SO_GrenadeStats), "negative", "radius" },
        { "Scriptable Object/Melee Weapon/Knife/knife_lv1", nameof(SO_MeleeWeaponStats), "NaN", "damage" },
        { "Scriptable Object/Zidir/0/zidir_0_lv1", nameof(SO_BaseUnitStats), "huge", "hp" },
        // tables
        { StaticValue.PATH_JSON_STATIC_GRENADE_DATA, nameof(_StaticGrenadeData), "shifted ids", "[502].id" },
        { StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA, nameof(_StaticMeleeWeaponData), "ids swapped in rows", "[600].id" },
        { StaticValue.PATH_JSON_STATIC_GUN_DATA, nameof(_StaticGunData), "negative", "[102].ammoPrice" },
        { StaticValue.PATH_JSON_STATIC_GUN_DATA, nameof(_StaticGunData), "missing field", "[0].upgradeInfo" },
        { StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, nameof(_StaticZidirData), "no levels", "[0].upgradeInfo" },
        { StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, nameof(_StaticZidirData), "cut in half", "" },
        // enemy templates
        { Template, "template", "cut in half", "" },
        { Template, "template", "empty", "" },
        { Template, "template", "wrong type", "mass" },
        { Template, "template", "missing field", "mass" },
        { Template, "template", "NaN", "mass" },
        { Template, "template", "huge", "bodySize.x" },
        { Template, "template", "negative", "mass" },
        { Template, "template", "unknown id", "id" },
        { "Enemy Template/enemy_helicopter", "template", "huge", "kindData.turnSpeed" },
    };

    /// <summary>
    /// Turns the type name in a row back into the type to load. A row with a type not listed here
    /// makes the Single in Load throw.
    /// </summary>
    static readonly Type[] Records =
    [
        typeof(SO_BaseUnitStats), typeof(SO_EnemyHasProjectileStats), typeof(SO_EnemyHelicopterStats), typeof(SO_BossProfessorStats),
        typeof(SO_BossSubmarineStats), typeof(SO_BossMonkeyStats), typeof(SO_BossVenomStats), typeof(SO_GunStats), typeof(SO_GunLaserStats),
        typeof(SO_GrenadeStats), typeof(SO_MeleeWeaponStats), typeof(_StaticGrenadeData), typeof(_StaticMeleeWeaponData),
        typeof(_StaticGunData), typeof(_StaticZidirData),
    ];

    // Loads the resource at path as the row names it; the template rows go through the template loader.
    static object? Load(string path, string kind)
    {
        if (kind == "template")
        {
            // The row's path must be the template path of exactly one enemy kind, as the template
            // loader takes the kind and not the path.
            EnemyKind enemy = EnemyKinds.All.Single(k => k.TemplateDataPath == path);
            return EnemyTemplateFiles.Load(enemy);
        }
        return Resources.Default.Load(Records.Single(t => t.Name == kind), path);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_reported_and_not_loaded(string path, string kind, string damage, string field)
    {
        string file = path + ".json";
        data.With(file, File.ReadAllText(Path.Combine(Shipped, file)));
        data.With("physics.json", File.ReadAllText(Path.Combine(Shipped, "physics.json"))); // the templates' masks name its layers
        data.With(DataManifest.FileName, File.ReadAllText(Path.Combine(Shipped, DataManifest.FileName)));

        // The shipped copy loads.
        Resources.Default = new ResourceStore(data.Path, requireManifest: true);
        // Without this, a row could pass merely because its path is wrong or a companion file is
        // missing, since both would also give null.
        Assert.NotNull(Load(path, kind));

        // The damage is applied to the shipped text, not to the copy. Trimming the leading bracket
        // does no harm: "102].ammoPrice" loses its other bracket in Parent and leads to the same
        // field.
        data.With(file, Damage(File.ReadAllText(Path.Combine(Shipped, file)), damage, field.TrimStart('[')));
        using (var log = new LogCapture())
        {
            // A new store is opened after the file has changed, so nothing the first store may
            // hold from the sound copy can answer.
            Resources.Default = new ResourceStore(data.Path, requireManifest: true);
            Assert.Null(Load(path, kind));
            // The second load must fail as well, but without a second error: the check below wants
            // a single line for both attempts.
            Assert.Null(Load(path, kind));
            Assert.Single(log.Lines(LogLevel.Error, $"Data file {file} is not the shipped file"));
        }

        // As if it had been shipped so: the load check names the file and the field.
        data.With(DataManifest.FileName, DataManifest.Build(data.Path));
        using (var log = new LogCapture())
        {
            Resources.Default = new ResourceStore(data.Path, requireManifest: true);
            Assert.Null(Load(path, kind));
            var lines = log.All(file);
            // An empty log would pass the next check by itself, so at least one line must name the
            // file.
            Assert.NotEmpty(lines);
            Assert.Empty(log.All("not the shipped file"));
            // Rows that damage the whole file have no field to look for. Otherwise one line must
            // name it in one of three forms: for "kindData.turnSpeed" these are the full path in
            // quotes, 'turnSpeed' alone, or the JSON path ending "$.turnSpeed".
            if (field.Length > 0)
                Assert.Contains(lines, l => l.Contains($"'{field}'", StringComparison.Ordinal)
                                            || l.Contains($"'{Leaf(field)}'", StringComparison.Ordinal)
                                            || l.Contains($"$.{Leaf(field)}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Every_number_of_a_checked_record_has_its_range()
    {
        // Collects the concrete types that take part in the load check, so a new record type is
        // covered without being listed here. Types that are themselves collections are left out;
        // the row types they hold are checked when they implement the interface.
        var types = typeof(GameData).Assembly.GetTypes()
            .Where(t => typeof(ICheckedData).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Where(t => !t.IsAssignableTo(typeof(System.Collections.IEnumerable)))
            .ToList();
        // These three guard the filter above: if it stopped finding the stat, table row or
        // template types, the list of missing ranges would be empty and the test would pass
        // without checking them.
        Assert.Contains(typeof(SO_BossProfessorStats), types);
        Assert.Contains(typeof(StaticGunData), types);
        Assert.Contains(typeof(HelicopterTemplateData), types);
        // Only fields of exactly these types count as numbers. A record that stores numbers in
        // another type, such as a list, needs that type added here to be covered.
        Type[] numbers = [typeof(float), typeof(double), typeof(int), typeof(long), typeof(System.Numerics.Vector2), typeof(int[]), typeof(float[])];
        // Asks for the range attribute on the member itself. Stored members that are not fields
        // are passed over.
        var missing = types.SelectMany(t => LoadCheck.StoredFields(t).Select(m => (t, m)))
            .Where(p => p.m is System.Reflection.FieldInfo f && numbers.Contains(f.FieldType) && !p.m.IsDefined(typeof(RangeAttribute), false))
            .Select(p => $"{p.t.Name}.{p.m.Name}")
            .ToList();
        Assert.True(missing.Count == 0, "numbers without a range: " + string.Join(", ", missing));
    }
}
