using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The boss of the boat stages (id 1003). It surfaces at its base point over 4 s, then fires rocket
/// salvos at where the hero was, sends waves of marines and, in rage (at or below half hit points),
/// follows each salvo with a torpedo run. Between actions it checks the hero: less than 5 units to
/// its left, it rams (1 s wind-up, 1 s out, 1.5 s back) and checks again. The boat landing on the
/// water crushes its marines close below it. This file holds the fields, the renewal, the entrance
/// and the action cycle; the shots, the marines and the ram are in the others.
/// </summary>
public sealed partial class BossSubmarine : BaseBoss
{
    /// <summary>Seconds of the rise to the base point, and its camera shake.</summary>
    public const float EntranceSeconds = 4f, EntranceShakeAmount = 0.3f, EntranceShakeSeconds = 3.5f;

    /// <summary>The hit-point fraction at or below which the rage values hold.</summary>
    public const float RageThreshold = 0.5f;

    /// <summary>The marines settle this far below the boss's height at arrival.</summary>
    public const float UnderWaterDepth = 1f;

    public Template? rocketPrefab;
    public Template? dustMuzzlePrefab;
    public Template? torpedoPrefab;
    public Template? marinePrefab;
    public Transform? rocketFirePoint, torpedoFirePoint, marineSpawnPoint;
    public BossSubmarineColliderGore? colliderGore;
    public string shootRocket = "", idleToRocket = "", spawn = "", shootTorpedo = "";
    public string eventShootRocket = "", eventShootTorpedo = "";
    /// <summary>Not read.</summary>
    public string eventSink = "";
    /// <summary>The ram's wind-up, played through the second before it sets out (its tell).</summary>
    public string goreTell = "";
    public AudioClip? soundOpenDoor, soundShootRocket, soundShootTorpedo;
    /// <summary>One is picked at random per marine.</summary>
    public AudioClip?[] soundMarineAppear = [];
    /// <summary>The launch dust, made on first use.</summary>
    public BaseMuzzle? dustMuzzle;
    /// <summary>The entrance has not started yet.</summary>
    public bool isMovingToBase = true;
    public bool flagRocket, flagTorpedo, flagMarine;
    /// <summary>A marine wave is being armed or spawned.</summary>
    public bool isSpawningMarines;
    /// <summary>The boss's height at arrival less <see cref="UnderWaterDepth"/>; each marine settles there.</summary>
    public float underWaterPosY;
    /// <summary>The hero's position when the current rocket animation started.</summary>
    public Vector3 destinationRocket;
    public Wait delayRocket, delaySpawnMarine;
    public BossMarineAction nextAction;
    /// <summary>The living marines of this boss.</summary>
    public readonly Dictionary<GameObject, EnemyMarine> activeMarines = new(8);

    // A wave spawned and not yet answered: the boss resumes once per wave.
    bool isWaveOpen;

    readonly Action readyRocket, readyTorpedo, readyMarine;
    readonly Action entranceStarted, entranceDone, checkEnableGore, goreOut, goreBack;
    readonly Action<Component, UnitDieData> onUnitDie;
    readonly Action<Component, Vector3> onBoatTriggerWater;

    public BossSubmarine()
    {
        readyRocket = ReadyStep(() => flagRocket = true);
        readyTorpedo = ReadyStep(() => flagTorpedo = true);
        readyMarine = ReadyStep(() => flagMarine = true);
        entranceStarted = () => BattleCameraSeam.Current.AddShake(EntranceShakeAmount, EntranceShakeSeconds);
        entranceDone = EntranceDone;
        checkEnableGore = CheckEnableGore;
        goreOut = GoreOut;
        goreBack = GoreBack;
        onUnitDie = (_, data) => OnUnitDie(data);
        onBoatTriggerWater = (_, position) => OnRubberBoatTriggerWater(position);
    }

    /// <summary>The rage values hold: the hit-point fraction, read now, is at most one half.</summary>
    public bool IsRage => HpAtOrBelow(RageThreshold);

    SO_BossSubmarineStats? Record => baseStats as SO_BossSubmarineStats;

    /// <summary>The ram's damage now.</summary>
    public float GoreDamage => Record is { } r ? (IsRage ? r.RageGoreDamage : r.GoreDamage) : 0f;

    /// <summary>The enemy base's renewal runs before the boss's.</summary>
    protected override bool RenewsAsEnemy => true;

    /// <summary>The bosses' renewal; then hidden body box and ram box, the waits from the record, no wave and no action pending.</summary>
    public override void Renew()
    {
        base.Renew();
        bodyCollider?.gameObject.SetActive(false);
        colliderGore?.gameObject.SetActive(false);
        SO_BossSubmarineStats? r = Record;
        delayRocket = Wait.Seconds(r?.TimeDelayRocket ?? 0f);
        delaySpawnMarine = Wait.Seconds(r?.TimeDelaySpawnMarine ?? 0f);
        ClearActionFlags();
        isSpawningMarines = false;
        isWaveOpen = false;
        nextAction = BossMarineAction.None;
        activeMarines.Clear();
    }

    /// <summary>The base's first frame; then the marines' deaths and the boat's landings are heard.</summary>
    protected override void Start()
    {
        base.Start();
        this.Listen(EventID.UnitDie, onUnitDie);
        this.Listen(EventID.BoatTriggerWater, onBoatTriggerWater);
    }

    protected override void ClearActionFlags()
    {
        flagRocket = false;
        flagTorpedo = false;
        flagMarine = false;
    }

    protected override void UpdateBoss() => MoveToBase();

    /// <summary>Once: idle, and a 4 s rise to the base point that shakes the camera as it starts.</summary>
    public void MoveToBase()
    {
        if (!isMovingToBase) return;
        isMovingToBase = false;
        PlayAnimationIdle();
        transform.Move(new Vector3(basePosition.X, basePosition.Y, transform.position.Z), EntranceSeconds)
            .OnStart(entranceStarted).OnComplete(entranceDone);
    }

    void EntranceDone()
    {
        if (isDead) return;
        this.Post(EventID.FinalBossStart);
        bodyCollider?.gameObject.SetActive(true);
        ActiveRocket();
        underWaterPosY = transform.position.Y - UnderWaterDepth;
    }

    // ---- arming ----

    public void ActiveRocket() => ArmAction(readyRocket, StaticValue.waitHalfSec);

    public void ActiveTorpedo() => ArmAction(readyTorpedo, StaticValue.waitHalfSec);

    public void ActiveMarine()
    {
        isSpawningMarines = true;
        ArmAction(readyMarine, StaticValue.waitHalfSec);
    }

    /// <summary>The first action flag set, in the order rocket, torpedo, marines, is cleared and started.</summary>
    public override void Attack()
    {
        if (flagRocket)
        {
            flagRocket = false;
            PlayAnimation(TrackBody, idleToRocket, false);
        }
        else if (flagTorpedo)
        {
            flagTorpedo = false;
            StartRoutine(ReleaseTorpedo());
        }
        else if (flagMarine)
        {
            flagMarine = false;
            PlayAnimation(TrackBody, spawn, false);
            PlaySound(soundOpenDoor);
        }
    }

    /// <summary>The rack raised: the salvo. The hatch open: the wave.</summary>
    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string animation = trackEntry.Animation.Name;
        if (animation == idleToRocket) StartRoutine(ReleaseRocket());
        else if (animation == spawn) StartRoutine(SpawnMarine());
    }

    // ---- the ram check ----

    /// <summary>The hero less than 5 units to the boss's left: the ram; otherwise the next action.</summary>
    public void CheckEnableGore()
    {
        if (isDead) return;
        if (IsHeroInRamRange()) ActiveGore();
        else ActiveNextAction();
    }

    /// <summary>The boss's x less the target's x lies strictly between 0 and <see cref="GoreRange"/>.</summary>
    public bool IsHeroInRamRange()
    {
        if (target == null) return false;
        float d = transform.position.X - target.transform.position.X;
        return d > 0f && d < GoreRange;
    }

    /// <summary>How far to its left the hero draws a ram.</summary>
    public const float GoreRange = 5f;

    public void ActiveNextAction()
    {
        switch (nextAction)
        {
            case BossMarineAction.Rocket: ActiveRocket(); break;
            case BossMarineAction.Torpedo: ActiveTorpedo(); break;
            case BossMarineAction.SpawnMarine: ActiveMarine(); break;
        }
    }

    /// <summary>The base's death step, then the marines are told to go.</summary>
    public override void StartDie()
    {
        base.StartDie();
        colliderGore?.gameObject.SetActive(false);
        this.Post(EventID.BossSubmarineDie);
    }
}
