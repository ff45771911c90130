using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// The base of spawnable objects that give themselves back. <see cref="pool"/> is the pool that
/// spawned the object (set by <see cref="PoolManager"/>); an object no pool made is destroyed when
/// it gives itself back. A delayed give-back counts real time and is dropped when the object is
/// deactivated first, so it never takes back a later spawn of the same object.
/// </summary>
public class PoolElement : Component, ISpawnListener
{
    public SpawnPool? pool;

    TweenHandle pendingDespawn;
    Action? despawnNow;

    public virtual void OnSpawned() { }

    public virtual void OnDespawned() { }

    public virtual void SetPosition(Vector3 position) => transform.position = position;

    public virtual void SetRotation(Quaternion rotation) => transform.rotation = rotation;

    public virtual void SetScale(Vector3 scale) => transform.localScale = scale;

    public virtual void SetEulerAngles(Vector3 euler) => transform.eulerAngles = euler;

    public void AssignSelf(SpawnPool? pool) => this.pool = pool;

    /// <summary>Gives the object back after <paramref name="delay"/> seconds of real time; at once for 0 or less.</summary>
    public void DespawnSelf(float delay)
    {
        pendingDespawn.Kill();
        if (!(delay > 0f))
        {
            DespawnSelf();
            return;
        }
        pendingDespawn = Tweens.DelayedCall(delay, despawnNow ??= DespawnSelf, unscaled: true).SetTarget(this);
    }

    /// <summary>Gives the object back now: into its pool, or destroyed when no pool made it.</summary>
    public void DespawnSelf()
    {
        try
        {
            if (pool != null) PoolManager.Instance.DespawnObject(transform);
            else Destroy(gameObject);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    protected override void OnDisable() => pendingDespawn.Kill();
}

/// <summary>An effect that gives itself back <see cref="timeLife"/> seconds of real time after each spawn.</summary>
public class AutoDespawn : PoolElement
{
    public float timeLife = 0.2f;

    protected override void OnEnable() => DespawnSelf(timeLife);
}

/// <summary>A particle system's start colour, as <see cref="ColoredParticleSystem"/> sets it.</summary>
public interface IStartColor
{
    Color startColor { get; set; }
}

/// <summary>A pooled splash whose particle systems take one colour.</summary>
public class ColoredParticleSystem : PoolElement
{
    public List<IStartColor?> splash_PSList = new();

    public void SetColor(Color inputColor)
    {
        foreach (IStartColor? ps in splash_PSList)
            if (ps != null) ps.startColor = inputColor;
    }
}
