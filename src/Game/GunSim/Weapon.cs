using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;

namespace Zidir.GunSim;

/// <summary>
/// The base of every weapon: a magazine, the shot (a bullet spent, recoil, sound, vibration, the
/// kind's effects, the white flash, the display), the rate limit, bursts, the reload, and the
/// out-of-ammo prompt 1 s after a shot that empties the magazine. Kinds name the steps of their
/// shot (<see cref="Steps"/>) and override its effects (<see cref="Fire"/>, <see cref="CreateBullet"/>).
/// </summary>
public class Weapon : Component
{
    /// <summary>Seconds from the emptying shot to the out-of-ammo prompt, and from a reload request to the full magazine.</summary>
    public const float PromptDelay = 1f, ReloadTime = 1f;
    /// <summary>
    /// The recoil: 0.2 units back and 2 degrees of muzzle climb in 0.065 s, home in 0.035 s. Our
    /// weapons face right, so back is toward -x and the climb turns counter-clockwise.
    /// </summary>
    public const float HitchOut = 0.065f, HitchBack = 0.035f, HitchX = -0.2f, HitchAngle = 2f;

    /// <summary>Seconds the torch stays on for a shot.</summary>
    public const float TorchBlink = 0.05f;

    public Transform? gunBody;
    public GameObject? objFire;
    public GameObject? objReload;
    public Transform? tfText;
    public int bulletCout;
    public GunData? data;
    public float cachedShootTime;
    public Player? player;
    public bool isHitch;
    public bool isReload;

    RoutineHandle burst;
    TweenHandle prompt, reload;
    Action? endHitch, hitchBack, showPopup, reloaded, muzzleOut;

    protected GunConfig Config => data?.gunConfig ?? Default;
    static readonly GunConfig Default = new();

    protected IGunView? View => player?.view;

    public virtual void OnInit(GunData data, Player player) => InitWeapon(data, player);

    /// <summary>The set-up every kind starts from: holder and data, the rate clock, the hint hidden, mirroring undone, a full magazine shown.</summary>
    protected void InitWeapon(GunData data, Player player)
    {
        this.player = player;
        this.data = data;
        cachedShootTime = Time.time;
        objReload?.SetActive(false);
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        bulletCout = Config.maxBullet;
        View?.UpdateBullet(bulletCout);
    }

    /// <summary>A burst of <see cref="GunConfig.burstBullet"/> shots <see cref="GunConfig.fireRate"/> apart; a running burst is replaced.</summary>
    public virtual void Brust()
    {
        StopRoutine(burst);
        burst = StartRoutine(BurstShots());
    }

    IEnumerator<Wait> BurstShots()
    {
        int count = Config.burstBullet;
        for (int i = 0; i < count; i++)
        {
            Shoot();
            yield return Wait.Seconds(Config.fireRate);
        }
    }

    /// <summary>The kind's steps of the shot; the base shot by default.</summary>
    protected virtual ShotSteps Steps => ShotSteps.Plain;

    /// <summary>
    /// The shot, the one sequence of every kind with the steps its <see cref="Steps"/> names: a
    /// bullet spent (nothing on an empty magazine), recoil, the clip, a haptic pulse, the effects
    /// in the kind's order, the white flash, the display, then the empty magazine's handling.
    /// </summary>
    public virtual void Shoot()
    {
        ShotSteps steps = Steps;
        if (steps.SpendsBullet)
        {
            if (bulletCout <= 0) return;
            bulletCout--;
        }
        if (steps.Recoil && !isHitch) Hitch();
        PlayClip(data?.gunSound.shootClip);
        if (steps.Haptics) Platform.Haptics.Vibrate(HapticStrength.Medium);
        if (!steps.EffectsNeedOption || player is { isEffect: true })
            foreach (ShotEffect effect in steps.Effects) RunEffect(effect);
        if (steps.ScreenFlash) View?.ShowFlashScreen();
        if (steps.Display == AmmoDisplay.Count) View?.UpdateBullet(bulletCout);
        else if (steps.Display == AmmoDisplay.CounterText) View?.UpdateBulletText(bulletCout);
        if (steps.SpendsBullet) AfterSpend(steps.ReloadHint);
    }

    void RunEffect(ShotEffect effect)
    {
        switch (effect)
        {
            case ShotEffect.Fire: Fire(); break;
            case ShotEffect.Bullet: CreateBullet(); break;
            case ShotEffect.Torch: BlinkTorch(); break;
        }
    }

    /// <summary>The torch on and <see cref="TorchBlink"/> s later off, when the option is on and a torch is held.</summary>
    void BlinkTorch()
    {
        if (player != null && player.isFlash && player.device != null) player.device.Flash(TorchBlink);
    }

    /// <summary>The kind's projectile; a plain weapon and the explosives have none.</summary>
    public virtual void CreateBullet() { }

    /// <summary>The end of every spending shot: at 0 a refill with infinite ammunition, else the hint (when asked) and the prompt.</summary>
    protected void AfterSpend(bool showHint)
    {
        if (bulletCout != 0) return;
        if (player != null && player.isReload)
        {
            Refill();
            return;
        }
        if (showHint) objReload?.SetActive(true);
        SchedulePrompt();
    }

    /// <summary>The kind's effect; the base pulses the muzzle flash when effects are on.</summary>
    public virtual void Fire()
    {
        if (objFire == null || player == null || !player.isEffect) return;
        Transform t = objFire.transform;
        Tweens.Kill(t);
        muzzleOut ??= () => { if (objFire != null) objFire.transform.Scale(Vector3.Zero, 0.1f); };
        t.Scale(Vector3.One, 0.1f).OnComplete(muzzleOut);
    }

    /// <summary>A shot when at least <see cref="GunConfig.fireRate"/> passed since the last rate-limited one.</summary>
    public virtual void FastShoot()
    {
        if (FireModes.RateAllows(Config.fireRate, ref cachedShootTime, Time.time)) Shoot();
    }

    /// <summary>The recoil: the body kicks back and turns a little, then returns (0.1 s in all).</summary>
    public virtual void Hitch()
    {
        isHitch = true;
        if (gunBody == null)
        {
            isHitch = false;
            return;
        }
        Tweens.Kill(gunBody);
        hitchBack ??= HitchBack_;
        gunBody.LocalRotate(new Vector3(0f, 0f, HitchAngle), HitchOut);
        gunBody.LocalMoveX(HitchX, HitchOut).OnComplete(hitchBack);
    }

    void HitchBack_()
    {
        if (gunBody == null) return;
        endHitch ??= () => isHitch = false;
        gunBody.LocalRotate(Vector3.Zero, HitchBack);
        gunBody.LocalMoveX(0f, HitchBack).OnComplete(endHitch);
    }

    /// <summary>Stops the weapon's effects when the user leaves the firing screen, and gives back the pooled ones still out.</summary>
    public virtual void Clear()
    {
        ClearWeapon();
        StopEffects();
    }

    /// <summary>What every kind stops on leaving: the tweens on <see cref="objFire"/>, a due prompt, a running burst.</summary>
    protected void ClearWeapon()
    {
        if (objFire != null) Tweens.Kill(objFire.transform);
        prompt.Kill();
        StopRoutine(burst);
    }

    /// <summary>Refills the magazine 1 s after the request, unless a reload is running.</summary>
    public void Reload()
    {
        if (isReload) return;
        isReload = true;
        OnReloadBullet();
    }

    public void OnReloadBullet()
    {
        objReload?.SetActive(false);
        PlayClip(data?.gunSound.reloadClip);
        reloaded ??= () =>
        {
            Refill();
            isReload = false;
        };
        reload = Tweens.DelayedCall(ReloadTime, reloaded);
    }

    /// <summary>Opens the out-of-ammo prompt (with the MREC it carries) while the magazine is still empty.</summary>
    public void OnShowPopup()
    {
        if (bulletCout > 0 || bulletCout == -1) return;
        View?.ShowOutOfAmmo();
    }

    /// <summary>Mirrors the weapon; the text follows.</summary>
    public void Rotate()
    {
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        if (tfText != null) tfText.localScale = transform.localScale;
    }

    /// <summary>Full magazine when it is empty (infinite ammunition switched on late).</summary>
    public void RefillWhenEmpty()
    {
        if (bulletCout == 0 && Config.maxBullet > 0) Refill();
    }

    protected void Refill()
    {
        bulletCout = Config.maxBullet;
        objReload?.SetActive(false);
        ShowBullets(bulletCout);
    }

    /// <summary>The display after a refill; the counter-form kinds keep their counter.</summary>
    protected virtual void ShowBullets(int count) => View?.UpdateBullet(count);

    protected void SchedulePrompt()
    {
        if (Config.maxBullet == -1) return;
        prompt.Kill();
        showPopup ??= OnShowPopup;
        prompt = Tweens.DelayedCall(PromptDelay, showPopup);
    }

    protected static void PlayClip(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        AudioManager.Registered?.PlayOnceShot(AudioClips.Get(name));
    }

    protected override void OnDisable()
    {
        StopRoutine(burst);
    }

    protected override void OnDestroy()
    {
        prompt.Kill();
        reload.Kill();
        StopEffects();
    }

    EffectTimers? timers;

    /// <summary>The weapon's pending effect timers, made at the first effect that needs one.</summary>
    protected EffectTimers Timers => timers ??= new EffectTimers(this);

    /// <summary>Stops every pending effect timer; kinds with pooled effects also give back what is still out.</summary>
    protected virtual void StopEffects() => timers?.StopAll();

    /// <summary>The pool's copy of <paramref name="template"/> at <paramref name="position"/>, or none without a pool.</summary>
    protected static Transform? SpawnFx(Template? template, Vector3 position, Quaternion rotation)
    {
        if (template == null) return null;
        PoolManager? pools = PoolManager.Registered;
        if (pools == null)
        {
            Log.Warning($"No pool manager: the effect {template.path} is not shown.");
            return null;
        }
        return pools.SpawnObject(template, position, rotation);
    }

    /// <summary>The pool's object of <paramref name="type"/> at <paramref name="position"/>, or none without a pool.</summary>
    protected static Transform? SpawnFx(PoolType type, Vector3 position, Quaternion rotation)
    {
        PoolManager? pools = PoolManager.Registered;
        if (pools == null)
        {
            Log.Warning($"No pool manager: the effect {type} is not shown.");
            return null;
        }
        return pools.SpawnObject(type, position, rotation, null);
    }
}

/// <summary>
/// A firearm: the shot adds the torch blink and never shows the reload hint; with effects on each
/// shot sends a pooled bullet out of the muzzle and leaves a pooled smoke puff at the smoke point.
/// </summary>
public class Gun : Weapon
{
    public const float BulletSpeed = 25f, SmokeScale = 3f, SmokeTime = 2f;

    /// <summary>The bullet's template; none fires no bullet.</summary>
    public Template? bulletPf;

    /// <summary>The muzzle point, where bullets (and flames) start.</summary>
    public Transform? shooTf;

    /// <summary>The smoke point; none leaves no smoke.</summary>
    public Transform? tfSmoke;

    /// <summary>Smoke puffs out now.</summary>
    public List<Transform> smokeList = new();

    /// <summary>Timers that will give the effects back.</summary>
    public List<TweenHandle> tweenList = new();

    public override void OnInit(GunData data, Player player)
    {
        base.OnInit(data, player);
        if (objFire != null) objFire.transform.localScale = Vector3.Zero;
    }

    protected override ShotSteps Steps => ShotSteps.Gun;

    /// <summary>The bullet and smoke of the shot, with effects on.</summary>
    public override void CreateBullet()
    {
        if (player == null || !player.isEffect) return;
        if (bulletPf != null && shooTf != null) SpawnBullet();
        if (tfSmoke != null) SpawnSmoke();
    }

    /// <summary>
    /// A pooled bullet at the muzzle with the weapon's rotation and local scale, flying along the
    /// barrel: the weapon's right axis, turned round when the weapon is mirrored (the art faces right).
    /// </summary>
    protected void SpawnBullet()
    {
        Transform? b = SpawnFx(bulletPf, shooTf!.position, transform.rotation);
        if (b == null) return;
        b.localScale = transform.localScale;
        Vector3 right = transform.right;
        float facing = MathF.Sign(transform.localScale.X);
        if (b.gameObject.GetComponent<Bullet>() is { } bullet)
        {
            bullet.moveSpeed = BulletSpeed;
            bullet.direction = new Vector3(right.X * facing, right.Y * facing, 0f);
        }
    }

    /// <summary>The pool's smoke puff at the smoke point, scale 3, given back 2 s later.</summary>
    protected void SpawnSmoke()
    {
        Transform? smoke = SpawnFx(PoolType.SmokeFx, tfSmoke!.position, tfSmoke.rotation);
        if (smoke == null) return;
        smoke.localScale = new Vector3(SmokeScale);
        Timers.Return(smoke, SmokeTime, smokeList, tweenList);
    }

    /// <summary>Stops every pending timer and gives back every effect still out.</summary>
    protected override void StopEffects()
    {
        base.StopEffects(); // empties tweenList too
        EffectTimers.ReturnAll(smokeList);
    }
}

/// <summary>The beam weapon: fires without end, spends nothing, shows the beam for a moment.</summary>
public class Lazer : Gun
{
    public const float BeamTime = 0.05f;
    Action? hideBeam;
    TweenHandle beamOff;

    public override void OnInit(GunData data, Player player)
    {
        base.OnInit(data, player);
        if (objFire != null)
        {
            objFire.transform.localScale = Vector3.One;
            objFire.SetActive(false);
        }
    }

    protected override ShotSteps Steps => ShotSteps.Beam;

    public override void CreateBullet()
    {
        if (objFire == null) return;
        objFire.SetActive(true);
        hideBeam ??= () => objFire?.SetActive(false);
        beamOff.Kill();
        beamOff = Tweens.DelayedCall(BeamTime, hideBeam);
    }

    public override void Clear()
    {
        base.Clear();
        beamOff.Kill();
        objFire?.SetActive(false);
    }
}
