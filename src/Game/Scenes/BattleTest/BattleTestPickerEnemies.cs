using Zidir.Enemies.Kinds;
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Enemies;
using Zidir.Foundation;
using Zidir.Engine.Rendering;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Scenes;

/// <summary>
/// The picker's enemy page and the spawns it makes: the map (1 to 3: the stand-in map's stage id,
/// whose first number the kinds take to choose their skins) and the level (1 to 20, by - and +) in one row, and
/// every regular kind by name and picture; a pick makes the kind from its template ahead of the
/// hero (a flying kind at the camera's air spawn point on his side) and activates it at the level
/// chosen. The kinds are the rows of <see cref="EnemyKinds"/>, their templates registered by
/// <see cref="EnemyTemplates.RegisterAll"/> when the scene is built; a kind whose template is not
/// registered, or whose data did not load, shows greyed and is not spawned. Kept on the picker's object.
/// </summary>
public sealed class BattleTestPickerEnemies : Component
{
    public const string ChooserTitle = "MAP, ENEMY LEVEL", KindsTitle = "ENEMIES";
    public const string LevelDown = "LEVEL -", LevelUp = "LEVEL +";
    public const int MapCount = 3;

    /// <summary>How far ahead of the hero a ground kind appears, and how far above the ground (it lands).</summary>
    public const float AheadDistance = 6f, DropHeight = 0.5f;

    /// <summary>The kinds that fly in: they appear at the camera's air spawn points.</summary>
    public static readonly ImmutableArray<int> AirKinds = [EnemyKinds.Helicopter, EnemyKinds.Bomber];

    /// <summary>The level the next spawn takes.</summary>
    public int level = 1;

    /// <summary>The enemies spawned so far (alive or not), newest last.</summary>
    public readonly List<BaseEnemy> spawned = [];

    /// <summary>The map, level and kind sections of <paramref name="picker"/>'s enemy page.</summary>
    public static ImmutableArray<PickerSection> Sections(BattleTestPicker picker)
    {
        BattleTestPickerEnemies spawner = picker.gameObject.GetComponent<BattleTestPickerEnemies>() ?? picker.gameObject.AddComponent<BattleTestPickerEnemies>();
        var choosers = ImmutableArray.CreateBuilder<PickerEntry>(MapCount + 2);
        for (int map = 1; map <= MapCount; map++)
        {
            int n = map;
            choosers.Add(new PickerEntry($"MAP {n}", null, () => MapNumber() == n, () => SetMap(n)));
        }
        choosers.Add(new PickerEntry(LevelDown, null, static () => false, () => spawner.StepLevel(-1)));
        choosers.Add(new PickerEntry(LevelUp, null, static () => false, () => spawner.StepLevel(+1)));
        var kinds = ImmutableArray.CreateBuilder<PickerEntry>(EnemyKinds.All.Length);
        foreach (EnemyKind kind in EnemyKinds.All)
            kinds.Add(new PickerEntry(kind.Name.ToUpperInvariant(), Picture(kind), static () => false,
                () => spawner.Spawn(kind), available: Templates.Exists(kind.TemplatePath) && EnemyTemplateFiles.IsLoaded(kind)));
        return [new PickerSection(ChooserTitle, choosers.ToImmutable(), count: () => spawner.level), new PickerSection(KindsTitle, kinds.ToImmutable())];
    }

    /// <summary>The kind's icon on the first map, else its general icon, when painted.</summary>
    static Sprite? Picture(EnemyKind kind)
    {
        string id = kind.Id.ToString(CultureInfo.InvariantCulture);
        return BattleTestPicker.Painted($"{StaticValue.PATH_IMAGE_ENEMY_ICON}{id}-{(int)MapType.Map_1_Desert}") ?? BattleTestPicker.Painted(StaticValue.PATH_IMAGE_ENEMY_ICON + id);
    }

    /// <summary>Moves the level by <paramref name="step"/>, within 1 and the enemies' top level.</summary>
    public void StepLevel(int step) => level = Math.Clamp(level + step, 1, StaticValue.MAX_LEVEL_ENEMY);

    /// <summary>The stand-in map's number (the integer before the stage id's first "."); 0 when none is chosen.</summary>
    public static int MapNumber() => BaseEnemy.MapNumber(GameController.Exists ? GameController.Instance.CampaignMap?.stageNameId : null);

    /// <summary>Sets the stand-in map's stage id to the first stage of map <paramref name="map"/> ("2.1"); enemies made from then on wear its skins.</summary>
    public static void SetMap(int map)
    {
        if (GameController.Exists && GameController.Instance.CampaignMap is { } stand) stand.stageNameId = string.Create(CultureInfo.InvariantCulture, $"{map}.1");
    }

    /// <summary>
    /// Makes <paramref name="kind"/> from its template at <see cref="SpawnPoint"/>, activates it
    /// with its id at the level chosen, and registers it with the battle root. Returns it; null
    /// without a template, a battle root or a unit on the template, or when the kind's data did not load.
    /// </summary>
    public BaseEnemy? Spawn(EnemyKind kind)
    {
        if (!GameController.Exists || Templates.Get(kind.TemplatePath) is not { } template) return null;
        // A kind of the kind table is built from its files; a kind record of its own (a probe) brings its own template.
        if (EnemyKinds.Find(kind.Id) == kind && !EnemyTemplateFiles.CanSpawn(kind)) return null;
        Vector2 at = SpawnPoint(kind);
        GameObject obj = Instantiate(template, new Vector3(at.X, at.Y, 0f), Quaternion.Identity);
        if (obj.GetComponent<BaseEnemy>() is not { } enemy)
        {
            Log.Error($"The template '{kind.TemplatePath}' holds no enemy.");
            Destroy(obj);
            return null;
        }
        // As the waves do: a bomber crosses from the side it appears on; a helicopter picks its first patrol point and its target.
        if (enemy is EnemyBomber bomber) bomber.isFromLeft = !(ZidirUnit.instance?.IsFacingRight ?? true);
        enemy.Active(kind.Id, level, at);
        if (enemy is EnemyHelicopter helicopter)
        {
            helicopter.GetNextDestination();
            if (GameController.Instance.Player is { } player) helicopter.SetTarget(player);
        }
        GameController.Instance.AddUnit(obj, enemy);
        spawned.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Where <paramref name="kind"/> appears: a flying kind at the camera's air spawn point on the
    /// side the hero faces; any other <see cref="AheadDistance"/> ahead of him, a little above the ground.
    /// </summary>
    public static Vector2 SpawnPoint(EnemyKind kind)
    {
        BaseUnit? hero = ZidirUnit.instance;
        bool right = hero?.IsFacingRight ?? true;
        if (AirKinds.Contains(kind.Id) && CameraFollow.Exists)
        {
            Vector3 air = (right ? CameraFollow.Instance.pointAirSpawnRight : CameraFollow.Instance.pointAirSpawnLeft).position;
            return new Vector2(air.X, air.Y);
        }
        float x = (hero?.transform.position.X ?? BattleTestScene.SpawnX) + (right ? AheadDistance : -AheadDistance);
        x = Math.Clamp(x, BattleTestScene.MapLeft + 1f, BattleTestScene.MapRight - 1f);
        return new Vector2(x, BattleTestScene.GroundY + DropHeight);
    }
}
