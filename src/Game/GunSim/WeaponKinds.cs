using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.GunSim;

/// <summary>The shotgun: the gun shot, with the muzzle effect replayed (switched off and on) instead of pulsed.</summary>
public class ShortGun : Gun
{
    public override void OnInit(GunData data, Player player) => InitWeapon(data, player);

    public override void Fire()
    {
        if (objFire == null || player == null || !player.isEffect) return;
        objFire.SetActive(false);
        objFire.SetActive(true);
    }

    /// <summary>Switches the muzzle effect off; smoke timers still pending run out and give their smokes back.</summary>
    public override void Clear()
    {
        ClearWeapon();
        objFire?.SetActive(false);
    }
}

/// <summary>
/// The flame thrower: each shot spends a bullet and plays its clip, and with effects on throws a
/// pooled flame from the muzzle for 3 s, a bullet when it has one and a smoke at the smoke point.
/// No recoil, vibration, torch or screen flash; the display is a counter. An emptying shot
/// refills with infinite ammunition, else the out-of-ammo prompt comes 1 s later.
/// </summary>
public class FlameGunSound : Gun
{
    public const float FlameTime = 3f, FlameScale = 3f;

    /// <summary>The template <see cref="Weapon.objFire"/> was made from: the flames come from the pool as copies of it.</summary>
    public Template? firePf;

    /// <summary>Flames out now.</summary>
    public List<Transform> fireList = new();

    public override void OnInit(GunData data, Player player)
    {
        base.OnInit(data, player);
        objFire?.SetActive(false);
        View?.SetBulletText();
        View?.UpdateBulletText(bulletCout);
    }

    protected override ShotSteps Steps => ShotSteps.Flame;

    /// <summary>A pooled copy of the flame at the muzzle, turned along the barrel, scale 3, given back 3 s later.</summary>
    public override void Fire()
    {
        if (shooTf == null) return;
        float facing = transform.localScale.X < 0f ? -1f : 1f;
        // The jet leaves along its up axis: a quarter turn lays it along the barrel.
        float angle = transform.eulerAngles.Z - 90f * facing;
        Transform? flame = SpawnFx(firePf, shooTf.position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Mathf.Deg2Rad));
        if (flame == null) return;
        flame.localScale = new Vector3(FlameScale);
        flame.gameObject.SetActive(true);
        Timers.Return(flame, FlameTime, fireList, tweenList);
    }

    protected override void ShowBullets(int count) => View?.UpdateBulletText(count);

    protected override void StopEffects()
    {
        base.StopEffects();
        EffectTimers.ReturnAll(fireList);
    }
}

/// <summary>
/// An explosive: the base shot, and a blast of the pool's <see cref="poolType"/> at
/// <see cref="Weapon.objFire"/> (the place of the explosion) for <see cref="BlastTime"/>, shown
/// whether effects are on or not.
/// </summary>
public class Bombs : Weapon
{
    public PoolType poolType = PoolType.Explosion_2;

    /// <summary>Blasts out now.</summary>
    public List<Transform> fxList = new();

    /// <summary>Timers that will give the blasts back.</summary>
    public List<TweenHandle> tweenList = new();

    /// <summary>Seconds a blast stays out.</summary>
    public virtual float BlastTime => 2f;

    public override void Fire() => Blast();

    /// <summary>Places the blast now and gives it back after <see cref="BlastTime"/>.</summary>
    protected void Blast()
    {
        Vector3 at = objFire != null ? objFire.transform.position : transform.position;
        Transform? fx = SpawnFx(poolType, at, Quaternion.Identity);
        if (fx == null) return;
        fx.gameObject.SetActive(true);
        Timers.Return(fx, BlastTime, fxList, tweenList);
    }

    protected override void StopEffects()
    {
        base.StopEffects(); // empties tweenList too
        EffectTimers.ReturnAll(fxList);
    }
}

/// <summary>The hand grenade: its blast lasts 1 s.</summary>
public class F1 : Bombs
{
    public override float BlastTime => 1f;
}

/// <summary>The rocket launcher: the blast comes 1.5 s after the shot (the rocket's flight) and lasts 3 s.</summary>
public class Rocket : Bombs
{
    public const float FlightTime = 1.5f;

    /// <summary>Blasts still on their way.</summary>
    public List<TweenHandle> tweenList2 = new();

    Action? land;

    public override float BlastTime => 3f;

    public override void Fire() => Timers.Call(FlightTime, land ??= Blast, tweenList2);
}

/// <summary>
/// The smoke bomb: its <see cref="Weapon.objFire"/> is a smoke cloud, spread over the view at set-up
/// (500-fold) and clear until thrown; each throw makes it opaque, and 2 s later it fades out over 2 s.
/// </summary>
public class SmokeBomb : Bombs
{
    public const float CloudScale = 500f, HoldTime = 2f, FadeTime = 2f;

    /// <summary>The delayed call that begins the fade.</summary>
    public TweenHandle tween;

    SpriteRenderer? cloud;
    Action? beginFade;

    public override void OnInit(GunData data, Player player)
    {
        base.OnInit(data, player);
        if (objFire == null) return;
        objFire.transform.localScale = new Vector3(CloudScale);
        objFire.SetActive(true);
        cloud = objFire.GetComponent<SpriteRenderer>();
    }

    public override void Fire()
    {
        if (cloud == null) return;
        tween.Kill();
        Tweens.Kill(cloud);
        cloud.color = Color.white;
        beginFade ??= () => { if (cloud != null) cloud.Fade(0f, FadeTime); };
        tween = Tweens.DelayedCall(HoldTime, beginFade).SetTarget(this);
    }

    protected override void StopEffects()
    {
        base.StopEffects();
        tween.Kill();
        if (cloud != null) Tweens.Kill(cloud);
    }
}
