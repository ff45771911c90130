/*
 * Builds a headless campaign stage in which tests can start zones, kill units and enter zones. The
 * constructor writes the placement file, fills the static GameData fields and HUD seams and builds
 * the camera; Map() then adds the zones and runs one frame, and the test calls Init itself. Kill
 * and Enter post events for the map to react to, while Posts and the two recording HUDs show what
 * came of them. GameData and the seams are process-wide, so a later rig overwrites what an earlier
 * one put there.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages;
using Zidir.Stages.Map;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Game.Tests.Stages.Map;

/// <summary>
/// A campaign map on a headless host: a data folder of the test's own holding stage 1.1's
/// placements, the stage table's row for it, the battle camera, and the HUD calls recorded.
/// Zones are laid out 20 units apart from x 0; each has a start and an end wall.
/// </summary>
sealed class MapRig : IDisposable
{
    public const string Stage = "1.1";
    readonly string folder = Directory.CreateTempSubdirectory("zidir-map-").FullName;

    public ShooterState State { get; }
    public CameraFollow Camera { get; private set; } = null!;
    public RecordingStageHud Hud { get; } = new();
    public RecordingFlowHud Flow { get; } = new();

    public MapRig(int coinDrop = 100, params EnemySpawnData[] records)
    {
        // The placements must be on disk before a map loads them; with no records passed the file
        // still exists and holds an empty list.
        WritePlacements(records);
        // The layer table is read once per process from the shipped data: read it before the
        // resources point at this rig's folder.
        _ = Layers.Default;
        State = new ShooterState(folder);
        Zidir.Stages.StagePayloads.Register();
        StageHudSeam.Current = Hud;
        HudSeam.Flow = Flow;
        GameData.staticCampaignStageData =
        [
            new StaticCampaignStageData
            {
                // This id has to match the placement file's name, the current stage and the map's
                // stageNameId, since all of them are built from Stage.
                stageNameId = Stage,
                map = MapType.Map_1_Desert,
                coinCompleteStage = [200, 300, 440],
                rewards = { [Difficulty.Normal] = [new RewardData(RewardType.Coin, coinDrop)] },
            },
        ];
        GameData.currentStage = new StageData(Stage, Difficulty.Normal);
        State.Build(() =>
        {
            Camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
            Camera.transform.position = new Vector3(0f, 0f, -10f);
        });
        // These are the events whose number and parameters the tests later read from State.Events.
        State.Listen(EventID.FinishStage, EventID.MoveCameraToNewZone, EventID.EnterZone);
    }

    void WritePlacements(EnemySpawnData[] records)
    {
        string dir = Path.Combine(folder, "JSON", "Map Enemy Data");
        Directory.CreateDirectory(dir);
        var data = new MapData { enemyData = [.. records] };
        File.WriteAllText(Path.Combine(dir, Stage + ".json"), Json.Serialize(data));
    }

    /// <summary>Records with the given main flags, each in <paramref name="zone"/>, indexed by position.</summary>
    public static EnemySpawnData[] Records(int count, int main = 0, int zone = 1) =>
        [.. Enumerable.Range(0, count).Select(i => new EnemySpawnData(0, 1, zone, zone, i < main, true, true, new Vector2(i, 0f), false, []) { index = i })];

    /// <summary>A map with <paramref name="zones"/> (id, final, lock-end-when-clear, end-wall direction), built and started, not yet initialised.</summary>
    public StageMap Map(params (int id, bool final, bool keepEnd, CameraLockDirection endDir)[] zones)
    {
        StageMap map = null!;
        State.Build(() =>
        {
            map = new GameObject("Map " + Stage).AddComponent<StageMap>();
            map.stageNameId = Stage;
            map.random = new Rng(7);
            map.marginLeft = Point(map.transform, "Margin Left", -5f, 0f);
            // The right bound lies 5 units past the last zone's slot: two zones give 45. No wall
            // stands at either bound, so a test can tell a locked camera from a released one.
            map.marginRight = Point(map.transform, "Margin Right", 20f * zones.Length + 5f, 0f);
            map.marginTop = Point(map.transform, "Margin Top", 0f, 8f);
            map.marginBottom = Point(map.transform, "Margin Bottom", 0f, -4f);
            var made = new List<Zone>();
            for (int i = 0; i < zones.Length; i++)
            {
                var zoneObject = new GameObject("Zone " + zones[i].id);
                zoneObject.transform.SetParent(map.transform, false);
                // The zone stays inactive until its id, flags and walls are filled in, so nothing
                // that runs on activation sees it half built.
                zoneObject.SetActive(false);
                Zone zone = zoneObject.AddComponent<Zone>();
                zone.id = zones[i].id;
                zone.isFinalZone = zones[i].final;
                zone.isLockWallEndWhenClear = zones[i].keepEnd;
                zone.wallStartLockDir = CameraLockDirection.Left;
                zone.wallEndLockDir = zones[i].endDir;
                zone.wallStart = Wall(zoneObject.transform, "Wall Start", 20f * i);
                // The end wall stands 18 units after the start wall, 2 short of the next zone:
                // index 1 spans 20 to 38.
                zone.wallEnd = Wall(zoneObject.transform, "Wall End", 20f * i + 18f);
                var prize = new GameObject("Crate");
                prize.transform.SetParent(zoneObject.transform, false);
                zone.objectAppearWhenClear = [prize];
                zoneObject.SetActive(true);
                made.Add(zone);
            }
            map.mainZones = [.. made];
        });
        State.Frame();
        return map;
    }

    /// <summary>
    /// The world position is set after parenting, so x and y count from the world's origin whatever
    /// the parent.
    /// </summary>
    static Transform Point(Transform parent, string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y, 0f);
        return go.transform;
    }

    static Collider2D Wall(Transform parent, string name, float x)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 20f);
        return box;
    }

    /// <summary>An enemy of <paramref name="zone"/>, main or not, as the placements would spawn it.</summary>
    public TestEnemy Enemy(int zone, bool main = true)
    {
        // The enemy adds nothing to the map's counts, which come from the placement records; a
        // test kills as many of these as the records call for.
        TestEnemy enemy = null!;
        State.Build(() => enemy = new GameObject("Enemy") { tag = GameController.EnemyTag }.AddComponent<TestEnemy>());
        enemy.zoneId = zone;
        enemy.isMainUnit = main;
        return enemy;
    }

    /// <summary>
    /// Reports the death by event alone; nothing here harms the unit or sets its isDead.
    /// </summary>
    public void Kill(BaseUnit unit) => Camera.Post(EventID.UnitDie, new UnitDieData(unit, null));

    public void Enter(int zone) => Camera.Post(EventID.EnterZone, zone);

    public int Posts(EventID id) => State.Events.Count(e => e.id == id);

    public void Dispose()
    {
        State.Dispose();
        // The state is disposed before its folder goes; if a file is still held, the folder stays
        // behind and the test does not fail for it.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>
/// Keeps each onward arrow in call order, true for right; the calls not overridden here go to the
/// NoStageHud base.
/// </summary>
sealed class RecordingStageHud : StageHudSeam.NoStageHud
{
    public List<bool> Arrows { get; } = [];

    public override void ShowArrowGo(bool isRight) => Arrows.Add(isRight);
}

sealed class RecordingFlowHud : HudSeam.NoHud
{
    public List<bool> IngameUi { get; } = [];

    public override void ActiveIngameUI(bool isActive) => IngameUi.Add(isActive);
}
