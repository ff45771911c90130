using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Stats;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The giant ape (id 1005). It stays at its base point and loops: two stones at the hero, a ground
/// slam that starts a spike rain over the arena (dropped by <see cref="BossMonkeySpikeTrap"/>), a
/// second rain when no spike hit the hero or else one stone, then a roar that calls a wave of small
/// monkeys (<see cref="BossMonkeyMinion"/>) while its own body cannot be hit; the first minion death
/// after the wave is complete resumes it. Stone damage, the rain and the wave size change below 65 %
/// and below 35 % of its hit points, read when each is needed.
/// </summary>
public sealed partial class BossMonkey : BaseBoss
{
    /// <summary>What follows the current stones or spike rain.</summary>
    public enum NextAction
    {
        None = 0,
        ThrowStone = 1,
        DropSpike = 2,
        SpawnMinions = 3,
    }

    /// <summary>The phase thresholds of the hit-point fraction.</summary>
    public const float Phase65 = 0.65f, Phase35 = 0.35f;

    /// <summary>Seconds of the entrance's slide to the base point.</summary>
    public const float EntranceSeconds = 0.5f;

    /// <summary>The camera shakes (amount, seconds): the entrance, the roar and the slam's landing.</summary>
    public const float AppearShakeAmount = 1f, AppearShakeSeconds = 1.5f;
    public const float RoarShakeAmount = 0.2f, RoarShakeSeconds = 2f;
    public const float SlamShakeAmount = 0.2f, SlamShakeSeconds = 0.3f;

    /// <summary>Seconds between the minions of one wave.</summary>
    public const float MinionInterval = 0.5f;

    /// <summary>The minion template.</summary>
    public Template? minionPrefab;
    /// <summary>The boss's stone template (<see cref="StoneBossMonkey"/>).</summary>
    public Template? stonePrefab;
    public Transform? stoneStartPoint;
    /// <summary>The throw direction (not mirrored by the facing).</summary>
    public Vector2 stoneDirection;
    public string throwStone = "", groundSlam = "", roar1 = "", roar2 = "", appear = "";
    public string eventThrowStone = "", eventSlam = "";
    public AudioClip? soundAppear, soundIdle, soundSpawn, soundThrowStone;
    public NextAction nextAction;
    /// <summary>The entrance has not started yet.</summary>
    public bool flagMovingEntrance = true;
    public bool flagStone, flagSpike, flagSpawn;
    /// <summary>The minion wave is complete: the next minion death resumes the boss.</summary>
    public bool flagChangeStateAfterSpawn;
    /// <summary>Stones planned and thrown in the current series.</summary>
    public int totalStone, countStone;
    /// <summary>A spike hit the hero since the flag was last consumed.</summary>
    public bool isSpikeHitPlayer;
    /// <summary>Where minions appear and the span of their stand points (set by the boss trigger).</summary>
    public Vector2 minionSpawnPoint, minionMostLeftPoint, minionMostRightPoint;
    public Transform? spawnSlamSmokePoint;
    /// <summary>The living minions by object.</summary>
    public readonly Dictionary<GameObject, BaseUnit> activeMinions = [];

    readonly Action readyStone, readySpike, readySpawn, stoneAgain;
    readonly DropSpikeData spikeOrder = new();

    public BossMonkey()
    {
        readyStone = ReadyStep(() => { flagStone = true; ActiveSoundIdle(false); });
        readySpike = ReadyStep(() => { flagSpike = true; ActiveSoundIdle(false); });
        readySpawn = ReadyStep(() => { flagSpawn = true; ActiveSoundIdle(false); });
        stoneAgain = () => { if (!isDead) flagStone = true; };
        spikeOrder.boss = this;
    }

    /// <summary>The boss record the phases read (null until loaded).</summary>
    SO_BossMonkeyStats? record => baseStats as SO_BossMonkeyStats;

    /// <summary>Sets where the minions appear and the span of their stand points (the boss trigger's set-up).</summary>
    public void SetPoints(Vector2 spawn, Vector2 left, Vector2 right)
    {
        minionSpawnPoint = spawn;
        minionMostLeftPoint = left;
        minionMostRightPoint = right;
    }

    /// <summary>Height above the minions' stand line at which a trap placed here drops its spikes.</summary>
    public const float SpikeTrapHeight = 6f;

    /// <summary>
    /// For a creator without a trigger of its own: the minion points, and a spike trap over the
    /// span from the minions' left end to the base when the scene has none.
    /// </summary>
    public override void SetUpFight(BossArena arena)
    {
        SetPoints(arena.minionSpawnPoint, arena.minionMostLeftPoint, arena.minionMostRightPoint);
        if (GameObject.FindAllActive<BossMonkeySpikeTrap>().Count > 0) return;
        float y = arena.minionMostLeftPoint.Y + SpikeTrapHeight;
        MonkeyTemplates.PlaceSpikeTrap(new Vector2(arena.minionMostLeftPoint.X, y), new Vector2(arena.basePosition.X, y));
    }

    // ---- phases ----

    /// <summary>The phase's value: <paramref name="hp35"/> below 35 %, else <paramref name="hp65"/> below 65 %, else <paramref name="plain"/>.</summary>
    public T Phase<T>(T plain, T hp65, T hp35) => HpBelow(Phase35) ? hp35 : HpBelow(Phase65) ? hp65 : plain;

    public float StoneDamage => record == null ? 0f : Phase(record.StoneDamage, record.Hp65_StoneDamage, record.Hp35_StoneDamage);
    public float SpikeDamage => record == null ? 0f : Phase(record.SpikeDamage, record.Hp65_SpikeDamage, record.Hp35_SpikeDamage);
    public float SpikeSpeed => record == null ? 0f : Phase(record.SpikeSpeed, record.Hp65_SpikeSpeed, record.Hp35_SpikeSpeed);
    public float SpikeDelay => record == null ? 0f : Phase(record.SpikeDelay, record.Hp65_SpikeDelay, record.Hp35_SpikeDelay);
    public int NumberSpikes => record == null ? 0 : Phase(record.NumberSpikes, record.Hp65_NumberSpikes, record.Hp35_NumberSpikes);
    public int NumberMinions => record == null ? 0 : Phase(record.NumberMinions, record.Hp65_NumberMinions, record.Hp35_NumberMinions);

    // ---- renewal and the frame ----

    /// <summary>The frame's renewal, then the body cannot be hit until the entrance ends, and no target.</summary>
    public override void Renew()
    {
        base.Renew();
        if (bodyCollider != null) bodyCollider.enabled = false;
        target = null;
    }

    /// <summary>The first frame: the skeleton's callbacks, then the spike and minion events.</summary>
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.BossMonkeySpikeHitPlayer, (_, _) => { if (!isDead) isSpikeHitPlayer = true; });
        this.RegisterListener(EventID.BossMonkeySpikeTrapEnd, (_, _) => OnSpikeTrapEnd());
        this.Listen<UnitDieData>(EventID.UnitDie, (sender, data) => OnUnitDie(sender, data));
    }

    protected override void UpdateBoss() => Entrance();

    /// <summary>Once: the slide to the base point, with the appear animation, its sound and a heavy shake.</summary>
    public void Entrance()
    {
        if (!flagMovingEntrance) return;
        flagMovingEntrance = false;
        PlaySound(soundAppear);
        PlayAnimation(TrackBody, appear, false);
        EnemyImpact.Shake(AppearShakeAmount, AppearShakeSeconds);
        transform.Move(new Vector3(basePosition.X, basePosition.Y, 0f), EntranceSeconds).SetEase(Ease.Linear);
    }

    // ---- arming ----

    protected override void ClearActionFlags()
    {
        flagStone = false;
        flagSpike = false;
        flagSpawn = false;
    }

    /// <summary>Arms a series of <paramref name="numberStone"/> stones, half a second from now.</summary>
    public void ActiveStone(int numberStone)
    {
        countStone = 0;
        totalStone = numberStone;
        Arm(readyStone);
    }

    /// <summary>Arms the ground slam that starts a spike rain.</summary>
    public void ActiveSpike() => Arm(readySpike);

    /// <summary>Arms the roar that calls the minion wave.</summary>
    public void ActiveSpawn() => Arm(readySpawn);

    void Arm(Action ready)
    {
        ArmAction(ready, StaticValue.waitHalfSec);
        PlayAnimationIdle();
    }

    /// <summary>The first action flag set, in the order stone, spike, spawn, is cleared and its animation starts.</summary>
    public override void Attack()
    {
        if (flagStone)
        {
            flagStone = false;
            PlayAnimationThrow();
        }
        else if (flagSpike)
        {
            flagSpike = false;
            PlayAnimationSlam();
        }
        else if (flagSpawn)
        {
            flagSpawn = false;
            PlayAnimationRoar();
        }
    }

    // ---- animations and sounds ----

    public override void PlayAnimationThrow()
    {
        PlaySound(soundThrowStone);
        PlayAnimation(TrackBody, throwStone, false);
    }

    public void PlayAnimationSlam()
    {
        PlaySound(soundSpawn);
        PlayAnimation(TrackBody, groundSlam, false);
    }

    /// <summary>The roar (either of the two at even odds) with a long low shake.</summary>
    public void PlayAnimationRoar()
    {
        PlaySound(soundSpawn);
        EnemyImpact.Shake(RoarShakeAmount, RoarShakeSeconds);
        PlayAnimation(TrackBody, Random.Range(0, 2) == 1 ? roar1 : roar2, false);
    }

    /// <summary>The base idle, then the idle sound loops.</summary>
    public override void PlayAnimationIdle()
    {
        base.PlayAnimationIdle();
        ActiveSoundIdle(true);
    }

    /// <summary>On: the own source loops <see cref="soundIdle"/> unless it holds a clip already. Off: stopped and emptied.</summary>
    public void ActiveSoundIdle(bool isActive)
    {
        if (audioSource == null) return;
        if (isActive)
        {
            if (audioSource.clip != null || soundIdle == null) return;
            audioSource.clip = soundIdle;
            audioSource.loop = true;
            audioSource.Play();
        }
        else
        {
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    protected override void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (!string.IsNullOrEmpty(eventThrowStone) && e.Name == eventThrowStone) ReleaseStone();
        else if (!string.IsNullOrEmpty(eventSlam) && e.Name == eventSlam)
        {
            Vector3 at = (spawnSlamSmokePoint ?? transform).position;
            EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.GroundSmoke, at);
            EnemyImpact.Shake(SlamShakeAmount, SlamShakeSeconds);
        }
    }

    /// <summary>A stone from its pool (or the template) toward the target's body centre, at the phase's stone damage.</summary>
    void ReleaseStone()
    {
        if (target == null || stoneStartPoint == null) return;
        StoneBossMonkey? stone = EnemyPools.Instance.poolStoneBossMonkey.Take(stonePrefab);
        stone?.Active(BossHit(StoneDamage), stoneStartPoint, target.BodyCenterPoint, stoneDirection);
    }

    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == appear) OnAppearCompleted();
        else if (name == throwStone) OnThrowCompleted();
        else if (name == groundSlam) OnSlamCompleted();
        else if (name == roar1 || name == roar2) OnRoarCompleted();
    }

    void OnAppearCompleted()
    {
        if (bodyCollider != null) bodyCollider.enabled = true;
        PlayAnimation(TrackBody, idle, true);
        nextAction = NextAction.DropSpike;
        ActiveStone(2);
        this.Post(EventID.FinalBossStart);
    }

    void OnThrowCompleted()
    {
        countStone++;
        if (countStone < totalStone) DelayAction(stoneAgain, StaticValue.waitOneSec);
        else
        {
            switch (nextAction)
            {
                case NextAction.SpawnMinions: ActiveSpawn(); break;
                case NextAction.DropSpike: ActiveSpike(); break;
            }
            nextAction = NextAction.None;
        }
        PlayAnimationIdle();
    }

    void OnSlamCompleted()
    {
        PlayAnimationIdle();
        spikeOrder.numberSpikes = NumberSpikes;
        spikeOrder.spikeDamage = SpikeDamage;
        spikeOrder.spikeDropSpeed = SpikeSpeed;
        spikeOrder.spikeDelay = SpikeDelay;
        this.Post(EventID.BossMonkeySpikeTrapStart, spikeOrder);
    }

    void OnRoarCompleted()
    {
        if (bodyCollider != null) bodyCollider.enabled = false;
        PlayAnimationIdle();
        StartRoutine(SpawnMinions());
    }
}
