using System.Globalization;
using System.Numerics;
using global::Zidir.Art;
using global::Zidir.Combat.Grenades;
using global::Zidir.Combat.Units;
using global::Zidir.Combat.Weapons;
using global::Zidir.Engine.Animation;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Rendering;
using global::Zidir.Foundation;
using global::Zidir.Foundation.Events;
using global::Zidir.Foundation.Seams;
using global::Zidir.Foundation.Sound;
using global::Zidir.Foundation.Profile;
using global::Zidir.Foundation.Utilities;
using Zidir.Combat.Effects;
using Zidir.Combat.Drops;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero's weapons: the normal, special and drop guns, the melee weapon used by itself near
/// enemies, and the grenades; switching between them, the attack gate and its rates, auto fire,
/// the attack packets with their critical rolls, pickups, and the special gun's ammunition kept
/// between stages.
/// </summary>
public partial class Zidir
{
    public const float ShotMixOutDelay = 0.1f;
    public const float ShotMixOutDuration = 0.5f;
    public const float ThrowTimeScale = 1.5f;
    public const float CoinTextFontSize = 3.5f;

    static readonly Color CoinColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>The packets of the hero's shots, swings and beams, filled again once nothing carries them.</summary>
    readonly AttackDataPool packets = new();

    public BaseGrenade? grenadePrefab;
    public float grenadeCooldownCount;
    RigRenderer? rigRenderer;

    /// <summary>True while a gun (not the melee weapon) is in hand.</summary>
    bool IsGunInHand => currentWeapon is BaseGun;

    /// <summary>The gun that returns after a strike or a fall: the normal gun when selected, else the drop gun, else the special gun.</summary>
    BaseGun? SelectedGun => isUsingNormalGun ? normalGun : dropGun ?? specialGun;

    WeaponType SelectedGunType => isUsingNormalGun ? WeaponType.NormalGun : dropGun != null ? WeaponType.DropGun : WeaponType.SpecialGun;

    UserProfile? Profile => ProfileManager.IsOpen ? ProfileManager.UserProfile : null;

    /// <summary>Equips what the player's records hold; the hero's first frame.</summary>
    public void InitWeapons()
    {
        WeaponTemplates.EnsureRegistered();
        rigRenderer ??= GetComponentInChildren<RigRenderer>();
        UserProfile? profile = Profile;
        int normalId = profile?.gunNormalId ?? StaticValue.GUN_ID_UZI;
        int specialId = profile?.gunSpecialId ?? -1;
        int meleeId = profile?.meleeWeaponId ?? StaticValue.MELEE_WEAPON_ID_KNIFE;
        int grenadeId = profile?.grenadeId ?? StaticValue.GRENADE_ID_F1;

        normalGun = EquipGun(normalId, GameData.playerGuns?.GetGunLevel(normalId) ?? 1);
        specialGun = specialId < 0 ? null : EquipGun(specialId, GameData.playerGuns?.GetGunLevel(specialId) ?? 1);
        if (specialGun != null) specialGun.gameObject.SetActive(false);
        else HudSeam.Hero.EnableButtonSwitchGun(false);

        if (GameResourcesUtils.GetMeleeWeaponPrefab(meleeId) is { } meleeTemplate
            && Equip<BaseMeleeWeapon>(meleeTemplate, equipMeleeWeaponBoneName) is { } melee)
        {
            meleeWeapon = melee;
            melee.Init(GameData.playerMeleeWeapons?.GetMeleeWeaponLevel(meleeId) ?? 1);
            if (skeletonAnimation != null) melee.InitEffect(skeletonAnimation, effectWindBoneName);
            melee.gameObject.SetActive(false);
            float perSecond = melee.baseStats?.AttackTimePerSecond ?? 0f;
            meleeAttackRate = perSecond > 0f ? 1f / perSecond : float.PositiveInfinity;
            SetLayerPicture(HeroRig.MeleeLayer, melee);
        }

        grenadePrefab = GrenadeTemplate(grenadeId);
        numberOfGrenade = GameData.playerGrenades?.GetQuantityHave(grenadeId) ?? 0;
        HudSeam.Hero.UpdateGrenadeText(numberOfGrenade);
        HudSeam.Hero.ActiveButtonGrenade(numberOfGrenade > 0);

        SwitchWeapon(WeaponType.NormalGun);
        if (GameData.isAutoFire) HudSeam.Hero.ToggleAutoFire();
    }

    BaseGun? EquipGun(int id, int level)
    {
        if (GameResourcesUtils.GetGunPrefab(id) is not { } template) return null;
        BaseGun? gun = Equip<BaseGun>(template, equipGunBoneName);
        gun?.Init(level);
        return gun;
    }

    /// <summary>A weapon of <paramref name="template"/> under the weapon group, riding <paramref name="bone"/>, named by its equipment name; the rig draws it.</summary>
    T? Equip<T>(Template template, string bone) where T : BaseWeapon
    {
        GameObject obj = Instantiate(template, groupWeapon ?? transform);
        if (obj.GetComponent<T>() is not { } weapon)
        {
            Log.Error($"{this}: the weapon template {template.path} holds no {typeof(T).Name}; the slot stays empty.");
            Destroy(obj);
            return null;
        }
        if (skeletonAnimation != null) obj.AddComponent<BoneFollower>().SetBone(skeletonAnimation, bone);
        obj.name = weapon.equipmentName;
        // The rig draws the weapon in hand between the arms; the object keeps its points and sounds.
        if (rigRenderer != null && obj.GetComponent<SpriteRenderer>() is { } picture) picture.enabled = false;
        return weapon;
    }

    /// <summary>Draws the weapon's picture, in its own colouring, in the rig's layer for it.</summary>
    void SetLayerPicture(string layer, Component weapon)
    {
        if (rigRenderer != null && weapon.GetComponent<SpriteRenderer>() is { sprite: { } picture } renderer)
            rigRenderer.SetLayerSprite(layer, picture.name, renderer.color);
    }

    /// <summary>The grenade the throws copy: made once from its template and kept hidden.</summary>
    BaseGrenade? GrenadeTemplate(int id)
    {
        if (GameResourcesUtils.GetGrenadePrefab(id) is not { } template) return null;
        GameObject obj = Instantiate(template, transform);
        obj.SetActive(false);
        BaseGrenade? grenade = obj.GetComponent<BaseGrenade>();
        grenade?.Init(grenadeLevel);
        return grenade;
    }

    public virtual void SwitchWeapon(WeaponType type)
    {
        if (type == currentWeaponType) return;
        BaseWeapon? next = type switch
        {
            WeaponType.NormalGun => normalGun,
            WeaponType.SpecialGun => specialGun,
            WeaponType.MeleeWeapon => meleeWeapon,
            WeaponType.DropGun => dropGun,
            _ => null,
        };
        if (currentWeapon != null) currentWeapon.gameObject.SetActive(false);
        if (type == WeaponType.NormalGun) isUsingNormalGun = true;
        else if (type is WeaponType.SpecialGun or WeaponType.DropGun) isUsingNormalGun = false;
        currentWeapon = next;
        flagMeleeAttack = flagThrowGrenade = false;
        if (next != null) next.gameObject.SetActive(true);
        currentWeaponType = type;
        if (next is BaseGun gun)
        {
            HudSeam.Hero.UpdateGunTypeText(isUsingNormalGun, gun.ammo);
            bool pistol = gun.gunType == GunType.Pistol;
            idle = pistol ? idlePistol : idleRifle;
            shoot = pistol ? shootPistol : shootRifle;
            aim = pistol ? aimPistol : aimRifle;
            SetLayerPicture(HeroRig.GunLayer, gun);
        }
        ReloadStats();
    }

    public override void Attack()
    {
        if (!enableAttack || flagThrowGrenade || flagMeleeAttack) return;
        if (isAutoFire && currentWeaponType == WeaponType.NormalGun) isFiring = true;
        if (!isFiring) return;
        float now = Time.time;
        if (nearbyEnemies.Count > 0 && now - lastTimeMeleeAttack > meleeAttackRate && meleeWeapon != null)
        {
            SwitchWeapon(WeaponType.MeleeWeapon);
            LookStraight();
        }
        bool melee = currentWeaponType == WeaponType.MeleeWeapon;
        float last = melee ? lastTimeMeleeAttack : lastTimeShoot;
        if (!(stats.AttackRate < now - last)) return;
        PlayAnimationAttack();
        if (melee)
        {
            lastTimeMeleeAttack = now;
            return;
        }
        if (currentWeapon is not BaseGun gun) return;
        lastTimeShoot = now;
        gun.Attack(GetGunAttackData());
        if (currentWeaponType is WeaponType.DropGun or WeaponType.SpecialGun)
            HudSeam.Hero.UpdateGunTypeText(isUsingNormalGun, gun.ammo);
    }

    void PlayAnimationAttack()
    {
        if (skeletonAnimation == null) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        if (IsGunInHand)
        {
            int track;
            if (state == PlayerState.Idle) track = HeroRig.TrackBody;
            else if (flagThrowGrenade) return;
            else track = HeroRig.TrackUpperBody;
            s.SetAnimation(track, shoot, false);
            s.AddEmptyAnimation(track, ShotMixOutDuration, ShotMixOutDelay);
        }
        else if (currentWeaponType == WeaponType.MeleeWeapon && !flagMeleeAttack && meleeWeapon != null)
        {
            flagMeleeAttack = true;
            meleeAttack = meleeWeapon.type switch
            {
                MeleeWeaponType.Pan => pan,
                MeleeWeaponType.Guitar => guitar,
                _ => knife,
            };
            s.SetAnimation(HeroRig.TrackUpperBody, meleeAttack, false);
        }
    }

    public virtual AttackData GetGunAttackData()
    {
        float bonus = (currentWeapon as BaseGun)?.baseStats?.CriticalDamageBonus ?? 0f;
        return CriticalPacket(bonus, isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, currentWeapon?.id ?? -1);
    }

    public virtual AttackData GetMeleeWeaponAttackData() =>
        CriticalPacket(meleeWeapon?.baseStats?.CriticalDamageBonus ?? 0f, WeaponType.MeleeWeapon, meleeWeapon?.id ?? -1);

    public virtual AttackData GetGrenadeAttackData(BaseGrenade grenade)
    {
        float damage = (grenade.baseStats?.Damage ?? 0f) * (isDamageBuffed ? BaseGrenade.BoostedDamageFactor : 1f);
        return new AttackData(this, damage, grenade.Radius, false, WeaponType.Grenade, -1, null);
    }

    public override AttackData GetCurentAttackData() =>
        packets.Take(this, stats.damage, 0f, false, isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, -1, null);

    /// <summary>
    /// A hit of the hero's damage, critical when a roll in 0..1 is at most the critical rate (a rate
    /// of 0 never is, though the roll may come out 0); a critical adds the weapon's own bonus.
    /// </summary>
    AttackData CriticalPacket(float criticalDamageBonus, WeaponType weapon, int weaponId)
    {
        bool critical = stats.criticalRate > 0f && Random.Value <= stats.criticalRate / 100f;
        float damage = critical ? stats.damage * (1f + criticalDamageBonus / 100f) : stats.damage;
        return packets.Take(this, damage, 0f, critical, weapon, weaponId, null);
    }

    /// <summary>The strike's animation event: each victim still tagged an enemy takes its own freshly rolled melee hit.</summary>
    public void DealMeleeWeaponDamage()
    {
        for (int i = 0; i < meleeWeaponVictims.Count; i++)
        {
            BaseUnit victim = meleeWeaponVictims[i];
            if (victim != null && victim.gameObject.CompareTag(StaticValue.TAG_ENEMY)) victim.TakeDamage(GetMeleeWeaponAttackData());
        }
    }

    public void OnEnemyEnterNearby(BaseUnit enemy)
    {
        if (!nearbyEnemies.Contains(enemy)) nearbyEnemies.Add(enemy);
    }

    public void OnEnemyExitNearby(BaseUnit enemy) => nearbyEnemies.Remove(enemy);

    /// <summary>The first frame of a look-up: a fast gun in hand while firing sends its upward volley once.</summary>
    protected virtual void OnFirstLookUp()
    {
        if (!isFiring || currentWeapon is not BaseGun gun || stats.AttackRate > CrossFireMaxAttackRate || spawnCrossBulletPoint == null) return;
        gun.ReleaseCrossBullets(GetGunAttackData(), spawnCrossBulletPoint, IsFacingRight);
    }

    /// <summary>The slowest attack rate (seconds between shots) that still sends the volley.</summary>
    public const float CrossFireMaxAttackRate = 0.2f;

    // ---- grenades ----

    /// <summary>The grenade button: starts the throw unless cooling down, out of grenades or already throwing.</summary>
    public void TryThrowGrenade()
    {
        if (isCooldownGrenade || numberOfGrenade <= 0 || flagThrowGrenade) return;
        flagMeleeAttack = false;
        flagThrowGrenade = true;
        if (skeletonAnimation != null)
            skeletonAnimation.AnimationState.SetAnimation(HeroRig.TrackUpperBody, throwGrenade, false).TimeScale = ThrowTimeScale;
        this.Post(EventID.UseGrenade);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_THROW_GRENADE, 0f);
    }

    /// <summary>The throw's animation event: the grenade leaves the hand, one fewer is left, and the records lose it.</summary>
    public virtual void ReleaseGrenade()
    {
        if (grenadePrefab != null)
        {
            BaseGrenade grenade = grenadePrefab.Create();
            grenade.Init(grenadeLevel);
            AttackData packet = GetGrenadeAttackData(grenade);
            Vector3 from = (throwGrenadePoint ?? transform).position;
            float x = throwGrenadeDirection.X * throwForceValue;
            var force = new Vector2(IsFacingRight ? x : -x, throwGrenadeDirection.Y * throwForceValue);
            grenade.Active(packet, from, force, PoolingController.Exists ? PoolingController.Instance.groupGrenade : null);
        }
        numberOfGrenade--;
        if (numberOfGrenade <= 0) HudSeam.Hero.ActiveButtonGrenade(false);
        else StartRoutine(CoroutineCooldownGrenade(GrenadeCooldown()));
        HudSeam.Hero.UpdateGrenadeText(numberOfGrenade);
        if (Profile is { } profile) GameData.playerGrenades?.Consume(profile.grenadeId, 1);
    }

    float GrenadeCooldown() => grenadePrefab?.baseStats?.Cooldown ?? 0f;

    public virtual IEnumerator<Wait> CoroutineCooldownGrenade(float cooldown)
    {
        isCooldownGrenade = true;
        HudSeam.Hero.SetCooldownButtonGrenade(false);
        grenadeCooldownCount = 0f;
        while (true)
        {
            if (!isCooldownGrenade)
            {
                HudSeam.Hero.SetCooldownButtonGrenade(true);
                yield break;
            }
            grenadeCooldownCount += Time.deltaTime;
            isCooldownGrenade = grenadeCooldownCount < cooldown;
            float fill = cooldown > 0f ? Math.Clamp(grenadeCooldownCount / cooldown, 0f, 1f) : 1f;
            HudSeam.Hero.ShowCooldownGrenade(fill, cooldown - grenadeCooldownCount);
            yield return Wait.NextFrame;
        }
    }

    public virtual void OnUseSupportGrenade(int quantity)
    {
        if (quantity > 0 && numberOfGrenade <= 0) HudSeam.Hero.ActiveButtonGrenade(true);
        numberOfGrenade += quantity;
        HudSeam.Hero.UpdateGrenadeText(numberOfGrenade);
    }

    public void SetGrenade(int count) => numberOfGrenade = count;

    // ---- switching and ammunition ----

    /// <summary>
    /// The switch button: with the normal gun selected (in hand, or coming back after a strike), to
    /// the drop gun or else the special gun; otherwise back to the normal gun.
    /// </summary>
    public void TrySwitchGun()
    {
        if (isUsingNormalGun)
        {
            if (dropGun != null) SwitchWeapon(WeaponType.DropGun);
            else if (specialGun != null) SwitchWeapon(WeaponType.SpecialGun);
            isFiring = false;
        }
        else SwitchWeapon(WeaponType.NormalGun);
        PlaySound(soundChangeWeapon);
    }

    public void OnToggleAutoFire()
    {
        isAutoFire = !isAutoFire;
        if (!isAutoFire) isFiring = false;
        GameData.isAutoFire = isAutoFire;
    }

    public void OnSpecialGunOutOfAmmo()
    {
        if (currentWeaponType == WeaponType.DropGun) UnequipGunDrop();
        else if (currentWeaponType == WeaponType.SpecialGun) SwitchWeapon(WeaponType.NormalGun);
    }

    public void UnequipGunDrop()
    {
        if (dropGun != null)
        {
            dropGun.gameObject.SetActive(false);
            dropGun = null;
            if (specialGun == null) HudSeam.Hero.EnableButtonSwitchGun(false);
        }
        SwitchWeapon(WeaponType.NormalGun);
    }

    protected override void OnApplicationPause(bool paused) => isFiring = false;

    /// <summary>The hero leaves the battle: the special gun's rounds go back into the records.</summary>
    public void OnOutGamePlay()
    {
        if (specialGun != null && Profile is { } profile && GameData.playerGuns is { } guns) guns.SetGunAmmo(profile.gunSpecialId, specialGun.ammo);
    }

    // ---- pickups ----

    public void GetGunDrop(int id)
    {
        if (GameData.staticGunData is not { } table || table.GetData(id) == null) return;
        if (dropGun != null && dropGun.id == id)
        {
            dropGun.ammo = dropGun.baseStats?.Ammo ?? dropGun.ammo;
            HudSeam.Hero.EnableButtonSwitchGun(true);
            return;
        }
        if (GameResourcesUtils.GetGunPrefab(id) is not { } template || Equip<BaseGun>(template, equipGunBoneName) is not { } gun) return;
        if (dropGun != null)
        {
            if (currentWeapon == dropGun) currentWeapon = null;
            Destroy(dropGun.gameObject);
            dropGun = null;
            currentWeaponType = WeaponType.None;
        }
        dropGun = gun;
        gun.Init(1);
        gun.ammo = table.GetBaseStats(id, 1)?.Ammo ?? 0;
        gun.gameObject.SetActive(false);
        SwitchWeapon(WeaponType.DropGun);
        HudSeam.Hero.EnableButtonSwitchGun(true);
    }

    public void OnGetItemDrop(ItemDropData data)
    {
        switch (data.type)
        {
            case ItemDropType.Health:
                RestoreHP(data.value, true);
                break;
            case ItemDropType.Ammo:
                break;
            case ItemDropType.Coin:
                Vector3 at = BodyCenterPoint.position;
                EffectsSeam.Current.SpawnTextTMP(at.X, at.Y, CoinColor,
                    "+" + data.value.ToString(CultureInfo.InvariantCulture), CoinTextFontSize, TextGroup());
                break;
            default:
                if (data.type >= ItemDropType.GunSpread && data.type <= ItemDropType.GunFlame)
                    this.Post(EventID.GetGunDrop, StaticValue.GUN_ID_SPREAD + (data.type - ItemDropType.GunSpread));
                break;
        }
        PlaySound(soundGetItemDrop);
    }

    // ---- the skeleton's callbacks for strikes and throws ----

    public override void HandleAnimationStart(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name != meleeAttack) return;
        meleeWeaponVictims.Clear();
        meleeWeaponVictims.AddRange(nearbyEnemies);
        currentWeapon?.PlaySoundAttack();
        meleeWeapon?.ActiveEffect(true);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name == eventMeleeAttack) DealMeleeWeaponDamage();
        else if (e.Name == eventThrowGrenade) ReleaseGrenade();
    }

    /// <summary>The strike is over: track 1 empties, the slash goes, and the selected gun returns.</summary>
    void EndMeleeAttack()
    {
        flagMeleeAttack = false;
        skeletonAnimation?.AnimationState.SetEmptyAnimation(HeroRig.TrackUpperBody, 0f);
        meleeWeapon?.ActiveEffect(false);
        SwitchWeapon(SelectedGunType);
    }

    /// <summary>Hides or shows again the gun that a fall knocks out of view.</summary>
    void ShowSelectedGun(bool isShown)
    {
        if (SelectedGun is { } gun) gun.gameObject.SetActive(isShown);
    }
}
