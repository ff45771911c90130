using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor's flights: every move is a straight tween at the record's move speed after a
/// delay, and a new flight first kills the one running, so two never pull at once. The entrance,
/// the hop beside the base, the flight over the hero, and the energy-pulse sweep: out six units
/// toward the far side, back, then home to the base.
/// </summary>
public sealed partial class BossProfessor
{
    /// <summary>Seconds of the entrance flight and of the wait before it.</summary>
    public const float EntranceSeconds = 3f, EntranceDelay = 0.5f;

    /// <summary>The wait before the hop and the flights over the hero; before each sweep leg and the return home.</summary>
    public const float FlightDelay = 0.5f, SweepDelay = 1f;

    /// <summary>How far a sweep leg flies.</summary>
    public const float SweepDistance = 6f;

    /// <summary>The bounds of a hop beside the base: sideways, and up.</summary>
    public const float HopMinX = 3f, HopMaxX = 5.4f, HopMinUp = 0.5f, HopMaxUp = 1f;

    // The slowest a flight goes, so a record without a speed still arrives.
    const float MinFlightSpeed = 0.01f;

    readonly Action entranceStarted, entranceDone, hopDone, activePulse, sweepOutDone, sweepBackDone, sweepHomeDone;

    /// <summary>Where the running sweep started; it flies back there.</summary>
    public Vector2 sweepStart;

    /// <summary>The one-time arrival: a linear flight to the base point over 3 s after half a second.</summary>
    public void Entrance()
    {
        Tweens.Kill(transform);
        transform.Move(new Vector3(basePosition.X, basePosition.Y, 0f), EntranceSeconds)
            .SetDelay(EntranceDelay).SetEase(Ease.Linear)
            .OnStart(entranceStarted).OnComplete(entranceDone);
    }

    void EntranceStarted()
    {
        PlaySound(soundAppear);
        EnemyImpact.Shake(EntranceShakeAmount, EntranceShakeSeconds);
        PlayAnimationIdle();
    }

    // The fight starts: the satellites come alive, the lab can be hurt and fires its first volley.
    void EntranceDone()
    {
        Init();
        isAtBase = true;
        ActiveImmortal(false);
        ActiveShoot(true);
        this.Post(EventID.FinalBossStart);
    }

    /// <summary>A linear flight to <paramref name="to"/> at the move speed after <paramref name="delay"/> s; the one running is killed first.</summary>
    public void Fly(Vector2 to, float delay, Action onArrive)
    {
        Tweens.Kill(transform);
        Vector3 from = transform.position;
        var end = new Vector3(to.X, to.Y, 0f);
        float duration = Vector3.Distance(from, end) / MathF.Max(stats.moveSpeed, MinFlightSpeed);
        transform.Move(end, duration).SetDelay(delay).SetEase(Ease.Linear).OnComplete(onArrive);
    }

    /// <summary>The target's x held within the flight limits (the current x without a target).</summary>
    public float ClampedTargetX()
    {
        float x = target != null ? target.transform.position.X : transform.position.X;
        return Math.Clamp(x, mostLeftPointX, MathF.Max(mostLeftPointX, mostRightPointX));
    }

    /// <summary>Over the hero at the current height, then <paramref name="onArrive"/>.</summary>
    public void FlyOverTarget(float delay, Action onArrive) =>
        Fly(new Vector2(ClampedTargetX(), transform.position.Y), delay, onArrive);

    /// <summary>A hop from the base 3 to 5.4 sideways (left at even odds) and half to one unit up.</summary>
    public void Hop()
    {
        Vector3 p = transform.position;
        float r = Random.Range(HopMinX, HopMaxX);
        float u = Random.Range(HopMinUp, HopMaxUp);
        float sign = Random.Range(0, 2) == 1 ? -1f : 1f;
        Fly(new Vector2(p.X + sign * r, p.Y + u), FlightDelay, hopDone);
    }

    void HopDone()
    {
        isAtBase = false;
        ActiveShoot(false);
    }

    // ---- the sweep ----

    /// <summary>The beam on with its hum; a leg of six units toward the far side of the base, held within the limits.</summary>
    public void StartSweep()
    {
        energyPulse?.Active(true);
        ActiveSoundPulse(true);
        Vector3 p = transform.position;
        sweepStart = new Vector2(p.X, p.Y);
        float x = p.X > basePosition.X ? p.X - SweepDistance : p.X + SweepDistance;
        x = Math.Clamp(x, mostLeftPointX, MathF.Max(mostLeftPointX, mostRightPointX));
        Fly(new Vector2(x, p.Y), SweepDelay, sweepOutDone);
    }

    void SweepOutDone() => Fly(sweepStart, SweepDelay, sweepBackDone);

    // The beam off, idle, home.
    void SweepBackDone()
    {
        energyPulse?.Active(false);
        ActiveSoundPulse(false);
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0.2f);
        PlayAnimationIdle();
        Fly(basePosition, SweepDelay, sweepHomeDone);
    }

    void SweepHomeDone()
    {
        isAtBase = true;
        if (numberSatelliteActive < 1) ActiveSpawn();
        else ActiveShoot(true);
    }
}
