/*
 * Checks the names that EnemyRigs gives for each enemy kind against the rigs loaded from its path,
 * finding the names by reflection so that a field added to a table is tested as well. Static setup
 * turns the table types and the soldier rows into one list of KindTable records; the theories
 * receive a kind's name and look its record up again. How a field is named decides whether its
 * value must be an event, a bone, a skin, an animation or a slot. The pose test goes further than
 * the loaded data: it runs a headless host, plays the animations and inspects the draw calls.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Reflection;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The names each regular enemy kind reads from <see cref="EnemyRigs"/> against the shipped rigs:
/// every animation, event, bone and skin is in the kind's rig file (so nothing plays a stand-in),
/// the attacks fire their events after a wind-up, and every pose in every skin draws painted parts.
/// </summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class EnemyRigsTests
{
    /// <summary>A kind's names: a table of a kind with a rig of its own, or a row of the soldier rig.</summary>
    sealed record KindTable(string Name, string Path, RigLook Look, List<(string field, string value)> Names);

    /// <summary>Every name of a table or row by field: strings and lists of animation names (empty ones kept).</summary>
    static List<(string field, string value)> Read(Type type, object? row)
    {
        // Constants are static members, so a table type (null row) gives its string constants and
        // its static properties, while a row gives instance properties alone.
        BindingFlags where = BindingFlags.Public | (row == null ? BindingFlags.Static : BindingFlags.Instance);
        var names = new List<(string, string)>();
        foreach (FieldInfo f in type.GetFields(where).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            names.Add((f.Name, (string)f.GetRawConstantValue()!));
        // Indexers are left out because GetValue without index arguments throws on them.
        foreach (PropertyInfo p in type.GetProperties(where).Where(p => p.GetIndexParameters().Length == 0))
        {
            // A list adds one pair per element under the same field name, so a list of two
            // animations gives two pairs. Looking such a field up with Single would throw.
            if (p.PropertyType == typeof(string)) names.Add((p.Name, (string)p.GetValue(row)!));
            else if (p.PropertyType == typeof(ImmutableArray<string>))
                foreach (string n in (ImmutableArray<string>)p.GetValue(row)!) names.Add((p.Name, n));
        }
        return names;
    }

    /// <summary>
    /// A table type must have a string constant Path and a public static property Look; without
    /// either, building the list throws and the tests that use it cannot run.
    /// </summary>
    static KindTable OfTable(Type t) => new(t.Name, (string)t.GetField("Path")!.GetRawConstantValue()!, (RigLook)t.GetProperty("Look")!.GetValue(null)!, Read(t, null));

    /// <summary>
    /// A row carries its own name, path and look, so Read gets the row itself to take the property
    /// values from.
    /// </summary>
    static KindTable OfRow(SoldierKind row) => new(row.Name, row.Path, row.Look, Read(typeof(SoldierKind), row));

    /// <summary>
    /// Both sources become the same record, so the tests need not know whether a kind has a table
    /// type or is a soldier row.
    /// </summary>
    static readonly List<KindTable> Tables = [.. EnemyRigs.Kinds.Select(OfTable), .. EnemyRigs.SoldierKinds.Select(OfRow)];

    /// <summary>
    /// Hands out names, which the test runner can show for each case; the tests turn them back into
    /// records with KindNamed.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (KindTable kind in Tables) data.Add(kind.Name);
        return data;
    }

    [Fact]
    public void The_tables_and_the_soldier_rows_cover_the_fifteen_kinds_once()
    {
        // The count is fixed here, so adding or removing a kind means changing it. Unique names
        // matter to the other tests too, because KindNamed throws when two records share one.
        Assert.Equal(15, Tables.Count);
        Assert.Equal(Tables.Count, Tables.Select(t => t.Name).Distinct().Count());
        Assert.All(EnemyRigs.SoldierKinds, k => Assert.Equal(EnemyRigs.SoldierPath, k.Path));
    }

    /// <summary>
    /// Throws unless exactly one kind has the name, so the names that Attacks takes with nameof
    /// must equal the names in the records.
    /// </summary>
    static KindTable KindNamed(string name) => Tables.Single(k => k.Name == name);

    /// <summary>The kind's non-empty names by field, its rig path left out.</summary>
    static List<(string field, string value)> NamesOf(KindTable kind) =>
        kind.Names.Where(n => n.value.Length > 0 && n.field != "Path" && n.field != "Name").ToList();

    static string PathOf(KindTable kind) => kind.Path;

    static RigLook LookOf(KindTable kind) => kind.Look;

    /// <summary>
    /// These four checks sort a value by its field's name, case-sensitively. Animation is what
    /// remains when the others do not fit, so Idle and DieAnimationNames both count as animations.
    /// A field with both Skin and Animation in its name is an animation, and one that only ends in
    /// Layer fits none of the four and is looked up as a slot.
    /// </summary>
    static bool IsEvent(string field) => field.StartsWith("Event", StringComparison.Ordinal);
    static bool IsBone(string field) => field.EndsWith("Bone", StringComparison.Ordinal);
    static bool IsSkin(string field) => field.Contains("Skin", StringComparison.Ordinal) && !field.Contains("Animation", StringComparison.Ordinal);
    static bool IsAnimation(string field) => !IsEvent(field) && !IsBone(field) && !IsSkin(field) && !field.EndsWith("Layer", StringComparison.Ordinal);

    static SkeletonData Rig(string path)
    {
        SkeletonData? data = SkeletonData.Load(path);
        // Loading can give a placeholder instead of null, so both are refused; otherwise the
        // lookups after it would run against a rig that was not read from the file.
        Assert.NotNull(data);
        Assert.False(data.IsPlaceholder, $"{path} did not load");
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_name_a_kind_reads_is_in_its_rig(string kindName)
    {
        KindTable kind = KindNamed(kindName);
        SkeletonData data = Rig(PathOf(kind));
        List<(string field, string value)> names = NamesOf(kind);
        // Gathered before the loop because any animation of the kind may be the one that fires an
        // event.
        var animations = names.Where(n => IsAnimation(n.field)).Select(n => data.FindAnimation(n.value)).ToList();
        // With an empty list of names the loop below would pass without checking anything, so two
        // fields are demanded of every kind first.
        Assert.Contains(names, n => n.field == "Idle");
        Assert.Contains(names, n => n.field == "DieAnimationNames");
        foreach (var (field, value) in names)
        {
            bool found = IsEvent(field) ? data.FindEvent(value) != null
                : IsBone(field) ? data.FindBone(value) != null
                : IsSkin(field) ? data.FindSkin(value) != null
                : IsAnimation(field) ? data.FindAnimation(value) is { IsStandIn: false, Duration: > 0f }
                : data.FindSlot(value) != null;
            Assert.True(found, $"EnemyRigs.{kindName}.{field} = '{value}' is not in {PathOf(kind)}");
            // An event the kind waits for is fired by one of the animations it plays.
            if (IsEvent(field))
                Assert.True(animations.Any(a => a!.Events.Any(e => e.Name == value)), $"EnemyRigs.{kindName}.{field} = '{value}' is fired by none of its animations");
        }
        Assert.NotNull(LookOf(kind));
    }

    /// <summary>An attack, the event that releases it, and the least wind-up before it (the tell): kind, animation field, event field, seconds.</summary>
    public static TheoryData<string, string, string, float> Attacks() => new()
    {
        { nameof(EnemyRigs.General), "ThrowGrenade", "EventThrowGrenade", 0.3f },
        { nameof(EnemyRigs.Grenadier), "ThrowGrenade", "EventThrowGrenade", 0.3f },
        { nameof(EnemyRigs.Sniper), "MeleeAttack", "EventMeleeAttack", 0.25f },
        { nameof(EnemyRigs.Knife), "MeleeAttack", "EventMeleeAttack", 0.25f },
        { nameof(EnemyRigs.Knife), "MeleeAttackShield", "EventMeleeAttack", 0.25f },
        { nameof(EnemyRigs.Marine), "MeleeAttack", "EventMeleeAttack", 0.25f },
        { nameof(EnemyRigs.Ape), "Punch", "EventPunch", 0.3f },
        { nameof(EnemyRigs.Ape), "Smash", "EventSmash", 0.4f },
        { nameof(EnemyRigs.Spider), "Shoot", "EventShoot", 0.3f },
        { nameof(EnemyRigs.Rifleman), "Shoot", "EventShoot", 0f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_fires_its_event_once_after_its_wind_up(string kindName, string animationField, string eventField, float windUp)
    {
        KindTable kind = KindNamed(kindName);
        // Reads the unfiltered names and needs the field to hold one value, so a list of several
        // animations cannot be used in Attacks.
        string Name(string field) => kind.Names.Single(n => n.field == field).value;
        RigAnimation a = Rig(PathOf(kind)).FindAnimation(Name(animationField))!;
        // Fails on no matching event and also on two, since a second one would release the attack
        // again within one play.
        AnimationEvent fired = Assert.Single(a.Events, e => e.Name == Name(eventField));
        // The event must also come at least 0.05 s before the end. With a wind-up of 0.3 and an
        // animation of 0.8 s, it has to fall between 0.3 and 0.75 s.
        Assert.InRange(fired.Time, windUp, a.Duration - 0.05f);
    }

    [Fact]
    public void The_upper_body_overlays_leave_the_legs_to_the_walk_below()
    {
        // Shots, aims, throws and strikes play on a track over the walk or the run: keying a leg would freeze the stride.
        SkeletonData data = Rig(EnemyRigs.SoldierPath);
        // Root and hips are listed with the leg bones, so an overlay may not key them either.
        string[] legs = ["root", "hips", "thighBack", "shinBack", "footBack", "thighFront", "shinFront", "footFront"];
        string[] overlays = [EnemyRigs.Soldier.Shoot, EnemyRigs.Soldier.Aim, EnemyRigs.Soldier.ThrowGrenade, EnemyRigs.Soldier.Knife, EnemyRigs.Soldier.KnifeShield];
        foreach (string name in overlays)
        {
            RigAnimation a = data.FindAnimation(name)!;
            foreach (string leg in legs)
                Assert.False(a.KeysBone(data.FindBone(leg)!.Index), $"'{name}' keys '{leg}'");
        }
    }

    [Fact]
    public void The_tanks_wait_for_no_event_so_each_attack_is_one_shell()
    {
        // A tank fires as its attack starts; an eventShoot its shoot animation fires would add a second shell.
        foreach (Type kind in new[] { typeof(EnemyRigs.Tank), typeof(EnemyRigs.CannonTank) })
        {
            // The type changes with each pass, so its constants are read by reflection; both tank
            // types must keep the names Shoot and EventShoot.
            RigAnimation shoot = Rig(OfTable(kind).Path).FindAnimation((string)kind.GetField("Shoot")!.GetRawConstantValue()!)!;
            string eventShoot = (string)kind.GetField("EventShoot")!.GetRawConstantValue()!;
            Assert.DoesNotContain(shoot.Events, e => e.Name == eventShoot);
            Assert.Equal("", eventShoot);
        }
        // Stricter for the cannon tank: its shoot animation may fire no event of any name.
        Assert.Empty(Rig(EnemyRigs.CannonTank.Path).FindAnimation(EnemyRigs.CannonTank.Shoot)!.Events);
    }

    [Fact]
    public void Each_map_has_its_skin_in_the_soldier_and_tank_rigs()
    {
        Assert.Equal(["desert", "lab", "jungle"], Enumerable.Range(1, 3).Select(EnemyRigs.SkinForMap));
        // The rigs are checked apart from the names above, since a skin name can be right and
        // still be absent from one of the three files.
        foreach (string path in new[] { EnemyRigs.SoldierPath, EnemyRigs.Tank.Path, EnemyRigs.CannonTank.Path })
            for (int map = 1; map <= 3; map++)
                Assert.True(Rig(path).FindSkin(EnemyRigs.SkinForMap(map)) != null, $"{path} has no skin for map {map}");
        // The soldiers' lab skin is their default parts (painted in the lab's colours); the others and the tanks' repaint them.
        Assert.Equal(0, Rig(EnemyRigs.SoldierPath).FindSkin(EnemyRigs.SkinForMap(2))!.Count);
        Assert.True(Rig(EnemyRigs.SoldierPath).FindSkin(EnemyRigs.SkinForMap(1))!.Count >= 10);
        Assert.True(Rig(EnemyRigs.Tank.Path).FindSkin(EnemyRigs.SkinForMap(2))!.Count >= 3);
        // A map number past the last must throw, not fall back to another map's skin.
        Assert.Throws<ArgumentOutOfRangeException>(() => EnemyRigs.SkinForMap(4));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_pose_a_kind_plays_in_every_skin_draws_painted_parts(string kindName)
    {
        KindTable kind = KindNamed(kindName);
        List<(string field, string value)> names = NamesOf(kind);
        ArtLibrary.EnsurePainted();
        // Capturing starts before the rig is added, so messages logged during setup are searched
        // at the end as well.
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 6f;
        cam.transform.position = new Vector3(0f, 1f, -10f);
        var go = new GameObject("Enemy " + kindName);
        SkeletonAnimator animator = RigRenderer.AddRig(go, PathOf(kind), LookOf(kind));
        var renderer = go.GetComponent<RigRenderer>()!;

        string[] skins = ["", .. names.Where(n => IsSkin(n.field)).Select(n => n.value).Distinct()];
        // Gathers the missing parts over the whole run, so one failure lists them all in a steady
        // order instead of stopping at the first.
        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string skin in skins)
        {
            Assert.True(animator.Skeleton.SetSkin(skin));
            // Starts afresh for each skin but spans its animations, so a repainted part that shows
            // in only one of them still counts.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (string animation in names.Where(n => IsAnimation(n.field)).Select(n => n.value).Distinct())
            {
                RigAnimation a = animator.SkeletonData.FindAnimation(animation)!;
                animator.AnimationState.SetAnimation(0, animation, false);
                // Steps at 30 frames a second, plus one step to go past the end and draw the last
                // pose. An animation of 0.5 s gives 15 + 1 = 16 frames.
                int frames = (int)MathF.Ceiling(a.Duration * 30f) + 1;
                for (int f = 0; f < frames; f++)
                {
                    host.Step(1f / 30f);
                    // The list holds the latest step's calls; the filter keeps the sprites drawn
                    // by this rig.
                    var calls = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
                    Assert.True(calls.Count >= 3, $"{kindName} '{skin}' {animation} frame {f}: only {calls.Count} parts drawn");
                    foreach (DrawCall c in calls)
                    {
                        seen.Add(c.Name!);
                        if (!SpriteAtlas.Contains(c.Name!)) unpainted.Add($"{c.Name} ({skin}, {animation})");
                    }
                }
            }
            // A skin with entries of its own must be seen at work: for "desert", some drawn name
            // has to end in "_desert". A skin without entries, such as the soldiers' lab skin, is
            // passed over.
            if (animator.Skeleton.Skin!.Count > 0) Assert.Contains(seen, n => n.EndsWith("_" + skin, StringComparison.Ordinal));
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));
        // Lookups that fail are reported in the log and need not throw, so the messages under the
        // object's name and the rig's path are searched too.
        Assert.DoesNotContain(log.All(go.name), l => l.Contains("has no", StringComparison.Ordinal));
        Assert.DoesNotContain(log.All(PathOf(kind)), l => l.Contains("has no animation", StringComparison.Ordinal));
    }

    [Fact]
    public void The_kinds_on_foot_each_show_a_figure_of_their_own()
    {
        // Only the paratrooper shares another kind's figure (he is a rifleman under a canopy).
        var looks = Tables.Select(k => (k.Name, look: LookOf(k))).Where(k => k.look.parts == RigLooks.EnemySoldierParts).ToList();
        // Nine kinds with one shared folder between two of them leaves eight different figures.
        Assert.Equal(9, looks.Count);
        // Names are sorted within a group, so the expected text does not depend on the order of
        // the kinds.
        var shared = looks.GroupBy(k => k.look.folder).Where(g => g.Count() > 1).Select(g => string.Join("+", g.Select(k => k.Name).Order())).ToList();
        Assert.Equal(["Paratrooper+Rifleman"], shared);
    }
}
