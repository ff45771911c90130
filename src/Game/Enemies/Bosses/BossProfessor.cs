using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The flying professor (id 1004): a lab that hovers over the arena inside a rotating ring of
/// satellites, each a target of its own. With satellites left it fires volleys from them at its
/// base point and from a hop beside it, then flies over the hero and sweeps an energy pulse below
/// itself. Losing satellites makes it immortal until the last is gone; after that it laughs, turns
/// immortal, calls two waves of regular enemies from both sides and sweeps again once they are
/// all dead. This file holds the fields, the life cycle and the attack cycle; the flights and the
/// sweep are in BossProfessor.Flights.cs, the minion waves in BossProfessor.Minions.cs.
/// </summary>
public sealed partial class BossProfessor : BaseBoss
{
    /// <summary>How far either side of the base point the lab flies.</summary>
    public const float SideReach = 5.4f;

    /// <summary>Track of the sweep's tell and of the laugh; of the sub-emitters; of the shield.</summary>
    public const int TrackSub = 2, TrackShield = 3;

    /// <summary>The camera shake of the arrival.</summary>
    public const float EntranceShakeAmount = 0.5f, EntranceShakeSeconds = 3f;

    /// <summary>Seconds the laugh lasts before the lab turns immortal and calls its minions.</summary>
    public const float DelayImmortalSpawnSeconds = 3f;

    // ---- editor ----

    /// <summary>The satellites' bullet template (a <c>BulletBossProfessor</c>).</summary>
    public Template? bulletSatellitePrefab;
    public string pulse = "", extendSub = "", narrowSub = "", idleToImmortal = "", immortal = "", laugh = "";
    /// <summary>Parent of the satellite ring; turned about z while <see cref="flagRotate"/>.</summary>
    public Transform? groupSatellite;
    public AudioClip? soundShoot, soundPulse, soundAppear, soundLaugh;
    /// <summary>Shown while immortal.</summary>
    public GameObject? effectImmortal;
    /// <summary>The pulse beam, hidden unless sweeping.</summary>
    public BossProfessorEnergyPulse? energyPulse;
    public BossProfessorSatellite[] satellites = [];
    /// <summary>The enemy kinds a minion wave may call; set by whoever starts the fight.</summary>
    public List<BaseEnemy> minionPrefabs = [];
    /// <summary>The kinds whose templates make <see cref="minionPrefabs"/> when the fight's set-up gives none.</summary>
    public List<int> minionKinds = [];

    // ---- state ----

    public bool flagShoot, flagPulse, flagSpawn;
    /// <summary>The entrance has not started yet.</summary>
    public bool flagMovingEntrance = true;
    public bool flagRotate;
    public bool isRotateRight;
    public bool isAtBase;
    public float timerShoot;
    public int numberSatelliteActive;
    public float mostLeftPointX, mostRightPointX;
    /// <summary>Where the minion waves enter; set with <see cref="SetPointSpawnMinion"/>.</summary>
    public Vector2 pointSpawnLeft, pointSpawnRight;
    public Wait delayImmortalSpawn = Wait.Seconds(DelayImmortalSpawnSeconds);
    /// <summary>The living minions, by their objects.</summary>
    public Dictionary<GameObject, BaseUnit> minions = new(8);

    readonly Action readyShoot, readyPulse, readySpawn;

    public BossProfessor()
    {
        readyShoot = ReadyStep(() => flagShoot = true);
        readyPulse = ReadyStep(() => flagPulse = true);
        readySpawn = ReadyStep(() =>
        {
            ActiveImmortal(true);
            flagSpawn = true;
        });
        entranceStarted = EntranceStarted;
        entranceDone = EntranceDone;
        hopDone = HopDone;
        activePulse = ActivePulse;
        sweepOutDone = SweepOutDone;
        sweepBackDone = SweepBackDone;
        sweepHomeDone = SweepHomeDone;
    }

    /// <summary>The stat record of the boss's level, typed.</summary>
    public SO_BossProfessorStats? Record => baseStats as SO_BossProfessorStats;

    protected override bool UpdatesTransformPointsOnRenew => false;

    protected override void ClearActionFlags()
    {
        flagShoot = false;
        flagPulse = false;
        flagSpawn = false;
    }

    // ---- life cycle ----

    /// <summary>The boss renewal, then: the body cannot be hit (until the entrance ends), the ring still, no target.</summary>
    public override void Renew()
    {
        base.Renew();
        if (bodyCollider != null) bodyCollider.enabled = false;
        flagRotate = false;
        target = null;
    }

    /// <summary>The first frame: the skeleton's callbacks, the two listeners, the satellite count and the flight limits.</summary>
    protected override void Start()
    {
        base.Start();
        this.Listen<UnitDieData>(EventID.UnitDie, (_, data) => OnUnitDie(data));
        this.RegisterListener(EventID.BossProfessorSatelliteDie, (_, _) => OnSatelliteDie());
        numberSatelliteActive = satellites.Length;
        mostLeftPointX = basePosition.X - SideReach;
        mostRightPointX = basePosition.X + SideReach;
    }

    protected override void UpdateBoss()
    {
        if (flagMovingEntrance)
        {
            flagMovingEntrance = false;
            Entrance();
        }
        RotateSatellite();
    }

    /// <summary>While <see cref="flagRotate"/>: the ring turns by the record's degrees per second, clockwise when <see cref="isRotateRight"/>.</summary>
    public void RotateSatellite()
    {
        if (!flagRotate || groupSatellite == null) return;
        float step = (Record?.RotateSpeed ?? 0f) * Time.deltaTime;
        Vector3 e = groupSatellite.localEulerAngles;
        groupSatellite.localEulerAngles = new Vector3(e.X, e.Y, e.Z + (isRotateRight ? -step : step));
    }

    /// <summary>Every satellite can be hit, at full hit points.</summary>
    public void Init()
    {
        foreach (BossProfessorSatellite s in satellites) s.Init();
    }

    // ---- arming ----

    /// <summary>Idle, the sub-emitters out, the ring turning in the given sense; a second later a volley phase.</summary>
    public void ActiveShoot(bool isRotateRight)
    {
        timerShoot = 0f;
        PlayAnimationIdle();
        PlayAnimation(TrackSub, extendSub, false);
        flagRotate = true;
        this.isRotateRight = isRotateRight;
        ArmAction(readyShoot, StaticValue.waitOneSec);
    }

    /// <summary>Nothing calls it: sets the ring turning in the given sense.</summary>
    public void ActiveRotate(bool isRotateRight)
    {
        flagRotate = true;
        this.isRotateRight = isRotateRight;
    }

    /// <summary>Nothing calls it: stops the ring.</summary>
    public void DeactiveRotate() => flagRotate = false;

    /// <summary>Idle; a second later the sweep's tell.</summary>
    public void ActivePulse()
    {
        timerShoot = 0f;
        PlayAnimationIdle();
        ArmAction(readyPulse, StaticValue.waitOneSec);
    }

    /// <summary>Idle, the laugh looped; after <see cref="delayImmortalSpawn"/> immortal, and the minions are called.</summary>
    public void ActiveSpawn()
    {
        timerShoot = 0f;
        PlayAnimationIdle();
        PlaySound(soundLaugh);
        PlayAnimation(TrackUpper, laugh, true);
        ArmAction(readySpawn, delayImmortalSpawn);
    }

    /// <summary>The shield blooms (on) or goes (off), the effect with it; immortal and the body collider off while on.</summary>
    public void ActiveImmortal(bool isActive)
    {
        if (isActive) PlayAnimation(TrackShield, idleToImmortal, false);
        else skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackShield, 0f);
        effectImmortal?.SetActive(isActive);
        isImmortal = isActive;
        if (bodyCollider != null) bodyCollider.enabled = !isActive;
    }

    /// <summary>On: the own source loops the pulse's hum (started only when it holds no clip). Off: stopped and emptied.</summary>
    public void ActiveSoundPulse(bool isActive)
    {
        if (audioSource == null) return;
        if (isActive)
        {
            if (audioSource.clip != null) return;
            audioSource.clip = soundPulse;
            audioSource.loop = true;
            audioSource.Play();
            return;
        }
        audioSource.Stop();
        audioSource.clip = null;
    }

    // ---- the attack cycle ----

    /// <summary>A volley phase, else the sweep's tell, else the minion call (the first flag set).</summary>
    public override void Attack()
    {
        if (flagShoot) StepShooting();
        else if (flagPulse)
        {
            flagPulse = false;
            PlayAnimation(TrackUpper, pulse, false);
        }
        else if (flagSpawn)
        {
            flagSpawn = false;
            StartRoutine(CoroutineSpawnMinions());
        }
    }

    // A volley at the attack rate until the phase's time is up; then a hop from the base while
    // satellites are left, otherwise the flight over the hero to sweep.
    void StepShooting()
    {
        float duration = Record?.ShootDuration ?? 0f;
        if (timerShoot < duration)
        {
            timerShoot += Time.deltaTime;
            if (Time.time - lastTimeAttack > stats.AttackRate)
            {
                lastTimeAttack = Time.time;
                Shoot();
            }
            return;
        }
        flagShoot = false;
        flagRotate = false;
        PlayAnimation(TrackSub, narrowSub, false);
        if (isAtBase && numberSatelliteActive > 0) Hop();
        else FlyOverTarget(FlightDelay, activePulse);
    }

    /// <summary>The shot sound, and every satellite fires.</summary>
    public void Shoot()
    {
        PlaySound(soundShoot);
        foreach (BossProfessorSatellite s in satellites) s.Shoot();
    }

    /// <summary>
    /// One satellite fewer: with none left the lab can be hurt again; with one to four left it is
    /// immortal; with more nothing changes.
    /// </summary>
    public void OnSatelliteDie()
    {
        if (isDead) return;
        numberSatelliteActive--;
        if (numberSatelliteActive < 1) ActiveImmortal(false);
        else if (numberSatelliteActive <= 4) ActiveImmortal(true);
    }

    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == idleToImmortal) PlayAnimation(TrackShield, immortal, false);
        else if (name == pulse && trackEntry.TrackIndex == TrackUpper) StartSweep();
    }

    // ---- death ----

    /// <summary>The boss's death, then every satellite still up breaks apart and the beam goes out.</summary>
    public override void StartDie()
    {
        base.StartDie();
        DeactiveAllSatellites();
        energyPulse?.Active(false);
        ActiveSoundPulse(false);
    }

    /// <summary>Switches off every satellite still alive.</summary>
    public void DeactiveAllSatellites()
    {
        foreach (BossProfessorSatellite s in satellites)
            if (!s.isDead) s.Deactive();
    }
}
