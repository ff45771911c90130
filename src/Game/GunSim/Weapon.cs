using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;

namespace Zidir.GunSim;

/// <summary>
/// The base of every weapon: a magazine, the shot (a bullet spent, recoil, sound, vibration, the
/// kind's effect, the white flash, the display), the rate limit, bursts, the reload, and the
/// out-of-ammo prompt 1 s after a shot that empties the magazine. Kinds override the shot and the effect.
/// </summary>
public class Weapon : Component
{
    /// <summary>Seconds from the emptying shot to the out-of-ammo prompt, and from a reload request to the full magazine.</summary>
    public const float PromptDelay = 1f, ReloadTime = 1f;
    public const float HitchOut = 0.065f, HitchBack = 0.035f, HitchX = 0.2f, HitchAngle = -2f;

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

    public virtual void OnInit(GunData data, Player player)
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

    /// <summary>The base shot: nothing on an empty magazine.</summary>
    public virtual void Shoot()
    {
        if (bulletCout <= 0) return;
        bulletCout--;
        if (!isHitch) Hitch();
        PlayClip(data?.gunSound.shootClip);
        Platform.Haptics.Vibrate(HapticStrength.Medium);
        Fire();
        View?.ShowFlashScreen();
        View?.UpdateBullet(bulletCout);
        AfterSpend(showHint: true);
    }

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

    /// <summary>Stops the weapon's effects when the user leaves the firing screen.</summary>
    public virtual void Clear()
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

    /// <summary>Opens the out-of-ammo prompt while the magazine is still empty.</summary>
    public void OnShowPopup()
    {
        if (bulletCout > 0 || bulletCout == -1) return;
        AdsManager.instance?.ShowMRECs();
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
        View?.UpdateBullet(bulletCout);
    }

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
    }
}

/// <summary>A firearm: the shot adds the torch blink and never shows the reload hint.</summary>
public class Gun : Weapon
{
    public const float TorchBlink = 0.05f;

    public override void OnInit(GunData data, Player player)
    {
        base.OnInit(data, player);
        if (objFire != null) objFire.transform.localScale = Vector3.Zero;
    }

    public override void Shoot()
    {
        if (bulletCout <= 0) return;
        bulletCout--;
        if (!isHitch) Hitch();
        PlayClip(data?.gunSound.shootClip);
        Platform.Haptics.Vibrate(HapticStrength.Medium);
        CreateBullet();
        if (player != null && player.isFlash && player.device != null) player.device.Flash(TorchBlink);
        Fire();
        View?.ShowFlashScreen();
        View?.UpdateBullet(bulletCout);
        AfterSpend(showHint: false);
    }

    /// <summary>The bullet and smoke of the shot; none yet for the plain firearm.</summary>
    public virtual void CreateBullet() { }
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

    public override void Shoot()
    {
        if (!isHitch) Hitch();
        PlayClip(data?.gunSound.shootClip);
        Platform.Haptics.Vibrate(HapticStrength.Medium);
        CreateBullet();
    }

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
