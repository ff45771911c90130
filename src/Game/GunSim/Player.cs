using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;

namespace Zidir.GunSim;

/// <summary>
/// The gun simulator's player: holds the opened weapon, passes the fire button's clicks and presses
/// and the shakes to it by fire mode, and carries the feedback options (effects, torch blink,
/// infinite ammunition) for as long as the scene lives.
/// </summary>
public class Player : App.Framework.Player
{
    public const string NoPermissionMessage = "User did not grant camera permissions";

    public Weapon? weapon;

    /// <summary>The torch that blinks with each shot; none without permission or a camera.</summary>
    public ITorch? device;

    /// <summary>Camera permission has been asked in this scene.</summary>
    public bool isInit;

    /// <summary>The firing screen the weapons report to; none shows nothing.</summary>
    public IGunView? view;

    public void OnInit() => ResetOptions();

    public void SetEffect(bool isEffect) => this.isEffect = isEffect;

    public void SetFlash(bool isFlash) => this.isFlash = isFlash;

    /// <summary>Infinite ammunition on or off; switched on while the magazine is empty, it refills.</summary>
    public void SetReload(bool isReload)
    {
        this.isReload = isReload;
        if (isReload) weapon?.RefillWhenEmpty();
    }

    public void SetShootType(ShootType type) => shootType = type;

    public ShootType GetShootType() => shootType;

    /// <summary>Destroys the weapon held and opens a fresh copy of <paramref name="gunData"/>'s template under the player.</summary>
    public void SetGun(GunData gunData)
    {
        if (weapon != null && weapon.IsAlive) GameObject.Destroy(weapon.gameObject);
        weapon = null;
        GameObject? made = WeaponTemplates.Instantiate(gunData.gunPf);
        if (made == null) return;
        Weapon? w = made.GetComponent<Weapon>();
        if (w == null)
        {
            Log.Error($"Weapon template '{gunData.gunPf}' of {gunData} has no weapon component.");
            GameObject.Destroy(made);
            return;
        }
        made.transform.SetParent(transform);
        made.transform.localPosition = Vector3.Zero;
        weapon = w;
        w.OnInit(gunData, this);
    }

    /// <summary>Stops the weapon's effects and puts it away (it stays until the next <see cref="SetGun"/>); the shared sound stops.</summary>
    public void ClearGun()
    {
        if (weapon == null || !weapon.IsAlive) return;
        weapon.Clear();
        PoolManager.Registered?.DespawnObject(weapon.transform);
        if (PoolManager.Registered == null) weapon.gameObject.SetActive(false);
        AudioManager.Registered?.StopSound();
    }

    /// <summary>A click of the fire button.</summary>
    public void TouchDown() => Pass(FireInput.Click);

    /// <summary>The fire button is down (on the press and every frame while held).</summary>
    public void TouchPress() => Pass(FireInput.Press);

    /// <summary>A shake of the device.</summary>
    public void TouchShake() => Pass(FireInput.Shake);

    /// <summary>The reload request: reloads an empty weapon.</summary>
    public void TouchDrag()
    {
        if (Held is { } w && w.bulletCout <= 0) w.Reload();
    }

    void Pass(FireInput input)
    {
        if (Held is not { } w) return;
        switch (FireModes.For(shootType, input))
        {
            case FireAction.Shoot: w.Shoot(); break;
            case FireAction.Brust: w.Brust(); break;
            case FireAction.FastShoot: w.FastShoot(); break;
        }
    }

    Weapon? Held => weapon != null && weapon.IsAlive && weapon.isActiveAndEnabled ? weapon : null;

    /// <summary>Asks for the camera once per scene; with permission the torch is held for blinking.</summary>
    public void InitFlash()
    {
        if (isInit) return;
        isInit = true;
        Platform.CameraPermission.Request(granted =>
        {
            if (!IsAlive) return;
            if (granted && Platform.Torch.IsAvailable) device = Platform.Torch;
            else
            {
                device = null;
                Log.Error(NoPermissionMessage);
            }
        });
    }

    /// <summary>Raises the gun to the middle of the view over 1 s (with the camera's zoom).</summary>
    public void ZoomIn() => transform.MoveY(0f, 1f);

    /// <summary>Back to the rest height over 1 s.</summary>
    public void ZoomOut() => transform.MoveY(RestHeight, 1f);

    /// <summary>The player's world height while not zoomed in.</summary>
    public const float RestHeight = 0.5f;

    public void Rotate() => weapon?.Rotate();

    /// <summary>With the scene gone, everything the weapons spawned goes back to the kept pools, so nothing flies on into the next scene.</summary>
    protected override void OnDestroy()
    {
        PoolManager.Registered?.DeSpawnAll();
    }
}
