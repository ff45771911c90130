using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The laser gun's beam: a straight line from the gun along its aim to the first wall, a thin
/// noise line flickering along it, and every <c>timeApplyDamage</c> seconds a burn of up to
/// three units on the line. A tick that finds anything spends a round (the tick at 0 rounds
/// still burns and the gun reports it is out); each unit on screen it finds takes its own fresh packet. It never moves (its speed stays 0).
/// </summary>
public sealed class LaserByGun : BaseBullet
{
    /// <summary>The most units one tick burns.</summary>
    public const int MaxVictims = 3;

    /// <summary>How far past its end the burn reaches, so the wall that stops the beam is touched by it.</summary>
    public const float ContactReach = 0.01f;

    public LineRenderer? laserRender;
    public LineRenderer? laserNoise;
    public Transform? hitEffect;
    public LayerMask victimLayerMask;
    public LayerMask stopLayerMask;
    public float laserRange = 10f;
    /// <summary>Segments of the noise line: its last point is the beam's end, the ones between jitter.</summary>
    public int noiseCount = 10;
    public float noiseWidth = 0.02f;
    public float noiseRandomOffset = 0.12f;
    public GunLaser? gun;
    public AudioClip? soundLaser;
    public float timerApplyDamage;
    public Vector3 hitPoint;
    public RaycastHit2D[] victims = new RaycastHit2D[MaxVictims];
    public AudioSource? aud;
    public RaycastHit2D hit;

    // The units this tick has burnt, so a unit struck on two of its colliders burns once.
    readonly BaseUnit?[] burnt = new BaseUnit?[MaxVictims];
    Rng noise = new();

    protected override void Awake()
    {
        base.Awake();
        noise = new Rng(Rng.Shared.Range(0, int.MaxValue)); // seeded from the shared source, so a seeded run repeats
        aud = GetComponent<AudioSource>();
        if (aud != null)
        {
            aud.clip = soundLaser;
            aud.loop = true;
        }
    }

    protected override void Start()
    {
        if (laserNoise == null) return;
        laserNoise.positionCount = NoiseSegments + 1;
        laserNoise.startWidth = noiseWidth;
        laserNoise.endWidth = noiseWidth;
    }

    int NoiseSegments => Math.Max(noiseCount, 1);

    /// <summary>Switches the beam on or off: the tick timer restarts, the beam shows or hides, its hum plays or stops.</summary>
    public void Active(bool isActive)
    {
        timerApplyDamage = 0f;
        if (isActive)
        {
            gameObject.SetActive(true);
            aud?.Play();
        }
        else
        {
            aud?.Stop();
            gameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        if (laserRender != null) DrawBeam();
        ApplyDamage();
    }

    /// <summary>Casts to the first wall in reach and lays both lines and the hit effect along the beam.</summary>
    void DrawBeam()
    {
        Vector3 origin = transform.position, right = transform.right;
        Vector3 reach = origin + right * laserRange;
        hit = Physics2D.Linecast(new Vector2(origin.X, origin.Y), new Vector2(reach.X, reach.Y), stopLayerMask);
        float distance;
        if (hit)
        {
            hitPoint = new Vector3(hit.point.X, hit.point.Y, 0f);
            distance = hit.distance;
        }
        else
        {
            hitPoint = reach;
            distance = laserRange;
        }
        laserRender!.positionCount = 2;
        laserRender.SetPosition(0, origin);
        laserRender.SetPosition(1, hitPoint);
        hitEffect?.SetPositionAndRotation(hitPoint, Quaternion.Identity);
        if (laserNoise == null) return;
        int segments = NoiseSegments;
        if (laserNoise.positionCount != segments + 1) laserNoise.positionCount = segments + 1;
        Vector3 up = transform.up, step = right * (distance / segments);
        laserNoise.SetPosition(0, origin);
        for (int i = 1; i < segments; i++)
            laserNoise.SetPosition(i, origin + step * i + up * noise.Range(-noiseRandomOffset, noiseRandomOffset));
        laserNoise.SetPosition(segments, hitPoint);
    }

    /// <summary>
    /// Each <c>timeApplyDamage</c> seconds: the units on the beam (up to three, nearest first);
    /// when it finds anything the gun spends a round (at 0 rounds it reports <c>OutOfAmmo</c>, and
    /// the tick still burns) and every unit found that is on screen takes a fresh packet of its own, once per unit.
    /// </summary>
    public void ApplyDamage()
    {
        if (gun == null) return;
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < gun.TimeApplyDamage) return;
        timerApplyDamage = 0f;
        Vector3 origin = transform.position, end = hitPoint + transform.right * ContactReach;
        int count = Physics2D.LinecastNonAlloc(new Vector2(origin.X, origin.Y), new Vector2(end.X, end.Y), victims, victimLayerMask);
        if (count == 0) return;
        // The tick spends its round; at 0 rounds it still burns (the gun reports it is out), as the flame does.
        gun.ConsumeAmmo(1);
        GameController root = GameController.Instance;
        int burntCount = 0;
        for (int i = 0; i < count; i++)
        {
            if (victims[i].collider is not { } other) continue;
            BaseUnit? unit = root.GetUnit(other.transform.root.gameObject);
            if (unit == null || unit.IsOutOfScreen() || Array.IndexOf(burnt, unit, 0, burntCount) >= 0) continue;
            burnt[burntCount++] = unit;
            if (gun.GetGunAttackData() is { } packet) unit.TakeDamage(packet);
        }
        Array.Clear(burnt);
    }
}
