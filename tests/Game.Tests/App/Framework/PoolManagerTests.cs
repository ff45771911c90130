/*
 * Tests the object pools behind PoolManager, then checks that pooled spawning and sound playing
 * stop allocating once warm. Each pool test starts from a manager with two pools: poolDestroy
 * takes its objects back for reuse, while poolDontDestroy only deactivates them. Objects are
 * cloned from registered templates, found directly or through the type list in poolAsset. Bullet
 * counts its hooks and notes its pool on waking, so tests can check the order inside a spawn.
 * Frames are stepped where a delay or a destruction has to run its course.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>A pooled object that records the hooks and what it knew when it woke.</summary>
public sealed class Bullet : PoolElement
{
    public int spawns, despawns, enables;
    /// <summary>
    /// Copied in OnEnable, so it shows whether the pool was set before the object was activated;
    /// reading pool after the spawn could not tell.
    /// </summary>
    public SpawnPool? poolWhenEnabled;

    public override void OnSpawned() => spawns++;
    public override void OnDespawned() => despawns++;

    protected override void OnEnable()
    {
        enables++;
        poolWhenEnabled = pool;
    }
}

[Collection(GameStateCollection.Name)]
public sealed class PoolManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    readonly Template bullet, smoke, plain;
    PoolManager manager = null!;

    /// <summary>
    /// The constructor runs once per test case, so the fresh id keeps template names from meeting
    /// those of earlier cases. Two entries share SmokeFx, with smoke ahead of plain, to show that
    /// the first match wins. The manager field must be set before Pool is called, because Pool
    /// parents its object to it.
    /// </summary>
    public PoolManagerTests()
    {
        string id = Guid.NewGuid().ToString("N");
        bullet = Templates.Register($"test/{id}/bullet", () =>
        {
            var go = new GameObject("Bullet");
            go.AddComponent<Bullet>();
            return go;
        });
        smoke = Templates.Register($"test/{id}/smoke", () =>
        {
            var go = new GameObject("Smoke");
            go.AddComponent<AutoDespawn>();
            return go;
        });
        plain = Templates.Register($"test/{id}/plain", () => new GameObject("Plain"));
        rig.Build(() =>
        {
            manager = new GameObject("Pools").AddComponent<PoolManager>();
            manager.poolDestroy = Pool("Destroy");
            manager.poolDontDestroy = Pool("DontDestroy");
            manager.poolAsset = new PoolAsset
            {
                poolDataList =
                [
                    new PoolData { poolType = PoolType.SmokeFx, prefab = smoke },
                    new PoolData { poolType = PoolType.Block, prefab = bullet },
                    new PoolData { poolType = PoolType.SmokeFx, prefab = plain },
                ],
            };
        });
    }

    SpawnPool Pool(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(manager.transform);
        var p = go.AddComponent<SpawnPool>();
        p.poolName = name;
        return p;
    }

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void A_spawn_by_type_takes_the_first_template_of_the_type_places_it_and_tells_its_element_the_pool()
    {
        var parent = new GameObject("Parent").transform;
        Transform clone = manager.SpawnObject(PoolType.Block, new Vector3(1, 2, 0), Quaternion.Identity, parent)!;

        var b = clone.gameObject.GetComponent<Bullet>()!;
        Assert.True(clone.gameObject.activeInHierarchy);
        Assert.Same(parent, clone.parent);
        Assert.Equal(new Vector3(1, 2, 0), clone.position);
        Assert.Same(manager.poolDestroy, b.pool);
        Assert.Same(manager.poolDestroy, b.poolWhenEnabled); // known before it woke
        Assert.Equal(1, b.spawns);
        Assert.True(manager.poolDestroy!.IsSpawned(clone));
        // Plain has no AutoDespawn, so finding one proves that the earlier of the two SmokeFx
        // entries was used.
        Assert.NotNull(manager.SpawnObject(PoolType.SmokeFx)!.gameObject.GetComponent<AutoDespawn>());
    }

    /// <summary>
    /// The first spawn has a parent of its own and the second has none. Giving back must therefore
    /// move the object under the pool, and the reuse must set the position afresh and leave it
    /// there.
    /// </summary>
    [Fact]
    public void A_given_back_object_is_kept_inactive_under_the_pool_and_reused_by_the_next_spawn()
    {
        var parent = new GameObject("Parent").transform;
        Transform first = manager.SpawnObject(bullet, Vector3.Zero, Quaternion.Identity, parent)!;
        manager.DespawnObject(first);

        Assert.False(first.gameObject.activeSelf);
        Assert.Same(manager.poolDestroy!.transform, first.parent);
        Assert.False(manager.poolDestroy.IsSpawned(first));
        Assert.Equal(1, first.gameObject.GetComponent<Bullet>()!.despawns);

        Transform second = manager.SpawnObject(bullet, new Vector3(5, 0, 0), Quaternion.Identity)!;
        Assert.Same(first, second);
        Assert.Equal(new Vector3(5, 0, 0), second.position);
        Assert.Same(manager.poolDestroy.transform, second.parent);
        Assert.Equal(2, second.gameObject.GetComponent<Bullet>()!.spawns);
    }

    [Fact]
    public void Giving_back_twice_only_deactivates_again_and_a_destroyed_object_is_left_alone()
    {
        Transform clone = manager.SpawnObject(bullet)!;
        manager.DespawnObject(clone);
        // Wakes the object behind the pool's back, so the second give-back has something to switch
        // off. It is no longer counted as spawned, so its despawn hook does not run again.
        clone.gameObject.SetActive(true);
        manager.DespawnObject(clone);
        Assert.False(clone.gameObject.activeSelf);
        Assert.Equal(1, clone.gameObject.GetComponent<Bullet>()!.despawns);

        Transform gone = manager.SpawnObject(bullet)!;
        Component.Destroy(gone.gameObject);
        rig.Frame();
        // The reference outlives the destroyed object, so the pool has to cope with it as well as
        // with null.
        manager.DespawnObject(gone);
        manager.DespawnObject(null);
        Assert.False(manager.poolDestroy!.IsSpawned(gone));
    }

    /// <summary>
    /// Explosion_6 is not in the type list. The two calls by type log the missing prefab and then
    /// the failed spawn; the null template skips the lookup and logs just the second. That makes 2
    /// and 3 messages.
    /// </summary>
    [Fact]
    public void An_unknown_type_logs_the_missing_prefab_then_that_it_cannot_spawn()
    {
        Assert.Null(manager.SpawnObject(PoolType.Explosion_6));
        Assert.Null(manager.SpawnPoolElement(PoolType.Explosion_6));
        Assert.Null(manager.SpawnObject((Template?)null));

        Assert.Equal(2, log.Lines(LogLevel.Error, "Missing Prefab of Explosion_6!!!").Count);
        Assert.Equal(3, log.Lines(LogLevel.Error, "[error]Cant spawn, Missing prefab").Count);
    }

    /// <summary>
    /// Such an object stays counted as spawned after it is given back, so it is not free for reuse
    /// and the next spawn makes another.
    /// </summary>
    [Fact]
    public void A_spawn_of_a_dont_destroy_object_is_only_deactivated_when_given_back()
    {
        Transform clone = manager.SpawnDontDestroy(bullet)!;
        Assert.Same(manager.poolDontDestroy, clone.gameObject.GetComponent<Bullet>()!.pool);
        clone.gameObject.GetComponent<Bullet>()!.DespawnSelf();

        Assert.False(clone.gameObject.activeSelf);
        Assert.True(clone.gameObject.IsAlive);
        Assert.True(manager.poolDontDestroy!.IsSpawned(clone));
        Assert.NotSame(clone, manager.SpawnDontDestroy(bullet));
    }

    /// <summary>
    /// A bullet that did not come from a spawn has no pool to return to, so DespawnSelf destroys
    /// it, which takes effect by the next frame.
    /// </summary>
    [Fact]
    public void An_object_placed_by_the_scene_is_destroyed_when_it_gives_itself_back()
    {
        var placed = new GameObject("Placed").AddComponent<Bullet>();
        placed.DespawnSelf();
        rig.Frame();
        Assert.False(placed.IsAlive);
    }

    /// <summary>
    /// No frame runs between the call and the checks, so a give-back put off even to the next frame
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Giving_back_with_no_delay_is_at_once(float delay)
    {
        Transform clone = manager.SpawnObject(bullet)!;
        clone.gameObject.GetComponent<Bullet>()!.DespawnSelf(delay);
        Assert.False(clone.gameObject.activeSelf);
        Assert.False(manager.poolDestroy!.IsSpawned(clone));
    }

    /// <summary>
    /// The life of 0.2 s falls between the two checks. A timer on scaled time would stand still at
    /// a time scale of 0 and the effect would never go back.
    /// </summary>
    [Fact]
    public void A_self_despawning_effect_goes_back_after_its_life_in_real_time_even_when_time_is_stopped()
    {
        rig.Host.Time.timeScale = 0f;
        Transform fx = manager.SpawnObject(PoolType.SmokeFx)!;
        rig.Frames(7, 0.025f); // 0.175 s
        Assert.True(fx.gameObject.activeSelf);
        rig.Frames(2, 0.025f); // 0.225 s
        Assert.False(fx.gameObject.activeSelf);
        Assert.False(manager.poolDestroy!.IsSpawned(fx));
    }

    /// <summary>
    /// Both lives belong to the same object, so a leftover call from the first cannot be told apart
    /// by its target. It has to be cancelled or recognised as out of date, or it would end the
    /// second life at 0.2 s.
    /// </summary>
    [Fact]
    public void A_delayed_give_back_is_dropped_when_the_object_went_back_earlier_so_the_next_spawn_keeps_its_own_life()
    {
        Transform fx = manager.SpawnObject(PoolType.SmokeFx)!; // back at 0.2 s
        rig.Frames(4, 0.025f);
        manager.DespawnObject(fx); // back early, at 0.1 s
        Transform again = manager.SpawnObject(PoolType.SmokeFx)!; // a fresh life: back at 0.3 s
        Assert.Same(fx, again);
        rig.Frames(6, 0.025f); // 0.25 s: the first life's call would have fired
        Assert.True(again.gameObject.activeSelf);
        rig.Frames(3, 0.025f);
        Assert.False(again.gameObject.activeSelf);
    }

    /// <summary>
    /// The give-back happens inside SpawnObject, while the clone is being activated. It works
    /// because the pool is set before waking; without one the effect would be treated as placed by
    /// the scene and destroyed. The frame gives such a destruction time to show, and SpawnObject
    /// still returns the clone.
    /// </summary>
    [Fact]
    public void An_effect_with_no_life_goes_back_into_its_pool_while_it_wakes()
    {
        var instant = Templates.Register($"test/{Guid.NewGuid():N}/instant", () =>
        {
            var go = new GameObject("Instant");
            go.AddComponent<AutoDespawn>().timeLife = 0f;
            return go;
        });
        Transform clone = manager.SpawnObject(instant)!;
        rig.Frame();
        Assert.True(clone.gameObject.IsAlive); // pooled, not destroyed
        Assert.False(clone.gameObject.activeSelf);
        Assert.Same(clone, manager.SpawnObject(instant));
    }

    /// <summary>
    /// Only poolDestroy is emptied; the object from poolDontDestroy stays active.
    /// </summary>
    [Fact]
    public void Despawn_all_takes_back_every_ordinary_spawn()
    {
        var clones = Enumerable.Range(0, 3).Select(_ => manager.SpawnObject(bullet)!).ToList();
        Transform kept = manager.SpawnDontDestroy(bullet)!;
        manager.DeSpawnAll();

        Assert.All(clones, c => Assert.False(c.gameObject.activeSelf));
        Assert.Equal(0, manager.poolDestroy!.SpawnedCount);
        Assert.True(kept.gameObject.activeSelf);
    }

    [Fact]
    public void The_pool_manager_survives_scene_changes_and_a_missing_pool_is_reported()
    {
        Assert.Same(rig.Host.Scenes.dontDestroyOnLoadScene, manager.gameObject.scene);
        // Without this pool a spawn reports the error and returns null, and DeSpawnAll must pass
        // over the gap without throwing.
        manager.poolDestroy = null;
        Assert.Null(manager.SpawnObject(bullet));
        Assert.Single(log.Lines(LogLevel.Error, "has no spawn pool"));
        manager.DeSpawnAll(); // nothing to do
    }
}

[Collection(GameStateCollection.Name)]
public sealed class SteadyStateAllocationTests : IDisposable
{
    readonly AppRig rig = new();

    // The network probe (a worker task every few seconds) is the input's own cost; keep it out of the count.
    public SteadyStateAllocationTests() => Zidir.Engine.Input.InputSystem.Of(rig.Host).Reachability.Interval = float.MaxValue;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each shot goes back before the next spawn, so a single clone can serve them all. The warm-up
    /// does 20 * 10 = 200 rounds to create it and let lists grow; the measured part does 100 * 10 =
    /// 1000.
    /// </summary>
    [Fact]
    public void Spawning_and_giving_back_a_pooled_object_allocates_nothing_once_warm()
    {
        PoolManager manager = null!;
        rig.Build(() =>
        {
            manager = new GameObject("Pools").AddComponent<PoolManager>();
            var pool = new GameObject("Destroy");
            pool.transform.SetParent(manager.transform);
            manager.poolDestroy = pool.AddComponent<SpawnPool>();
        });
        var shot = Templates.Register($"test/{Guid.NewGuid():N}/shot", () =>
        {
            var go = new GameObject("Shot");
            go.AddComponent<Bullet>();
            return go;
        });
        // Kept outside the counted code along with the template, so that the loop holds just the
        // spawn, the give-back and the frame.
        var at = new Vector3(1, 1, 0);
        void Frames(int n)
        {
            // Ten shots a frame, as at a firing rate; the frame tidies the engine's lists.
            for (int f = 0; f < n; f++)
            {
                for (int i = 0; i < 10; i++) manager.DespawnObject(manager.SpawnObject(shot, at, Quaternion.Identity));
                rig.Frame(1 / 60f);
            }
        }
        Frames(20);

        Assert.Equal(0, AllocationCheck.Quietest(() => Frames(100)));
    }

    [Fact]
    public void Playing_pooled_sounds_allocates_nothing_once_every_source_is_made()
    {
        AudioManager m = null!;
        // 80 samples at 8000 a second last 0.01 s, less than the 0.05 s frame, so a sound is over
        // before the next one starts.
        var clip = new Zidir.Engine.Audio.AudioClip("test/blip", new float[80], 1, 8000);
        rig.Build(() =>
        {
            m = new GameObject("Audio").AddComponent<AudioManager>();
            var template = new GameObject("Source template");
            // Switched off before the source is added, so the template itself is never active in
            // the scene and serves only to be copied.
            template.SetActive(false);
            template.transform.SetParent(m.transform);
            m.audioPrefab = template.AddComponent<Zidir.Engine.Audio.AudioSource>();
            m.musicSource = new GameObject("Music").AddComponent<Zidir.Engine.Audio.AudioSource>();
        });
        // Has to follow the build, which assigns audioPrefab and musicSource. The 20 plays after
        // it are the warm-up, so that sources are made before counting starts.
        m.OnInit();
        for (int i = 0; i < 20; i++)
        {
            m.PlaySound(clip);
            rig.Frame(0.05f);
        }

        Assert.Equal(0, AllocationCheck.Quietest(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                m.PlaySound(clip);
                rig.Frame(0.05f);
            }
        }));
    }
}
