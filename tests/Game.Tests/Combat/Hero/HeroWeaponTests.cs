using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Records;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Game.Tests.Foundation;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;
using Zidir.Combat.Drops;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>The HUD calls the hero's weapons make, in order; the auto-fire toggle posts its event as the HUD's does.</summary>
sealed class WeaponHud : HudSeam.NoHud
{
    /// <summary>
    /// Each call is flattened to text that the tests compare literally, so a changed wording or a
    /// bool not printed as "True" or "False" breaks assertions far from here.
    /// </summary>
    public List<string> Calls { get; } = [];

    public override void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo) => Calls.Add($"ammo {isUsingNormalGun} {specialAmmo}");
    public override void UpdateGrenadeText(int remainingGrenade) => Calls.Add($"grenades {remainingGrenade}");
    public override void ActiveButtonGrenade(bool isActive) => Calls.Add($"grenade button {isActive}");
    public override void SetCooldownButtonGrenade(bool isDone) => Calls.Add($"cooldown done {isDone}");
    public override void EnableButtonSwitchGun(bool isEnabled) => Calls.Add($"switch button {isEnabled}");
    public override void ToggleAutoFire() => EventDispatcher.Instance.PostEvent(EventID.ToggleAutoFire);
}

/// <summary>
/// The real hero from his template in a headless battle: the data loaded as at start-up, the
/// profile equipping the Uzi, the Famas with some rounds, the knife and three F1 grenades.
/// </summary>
sealed class ArmedHero : IDisposable
{
    public ShooterState State { get; } = new();
    public WeaponHud Hud { get; } = new();
    public RecordingEffects Effects { get; } = new();
    public RecordingBattleCamera Camera { get; } = new();
    /// <summary>
    /// Null until the constructor's Build callback has run; Hero below is filled one frame later.
    /// </summary>
    public GameController Root { get; private set; } = null!;
    public ZidirUnit Hero { get; private set; } = null!;

    /// <summary>
    /// With special false the Famas and its rounds still go into the gun records; only the equipped
    /// id is missing, so the hero is created without a special gun.
    /// </summary>
    public ArmedHero(int specialAmmo = 30, int grenades = 3, bool special = true, bool autoFire = false)
    {
        // Must come first: the gun and grenade records used below are dereferenced without a null
        // check.
        GameDataLoader.Load();
        GameData.mode = GameMode.Campaign;
        GameData.isAutoFire = autoFire;
        State.Profile.gunNormalId.Set(StaticValue.GUN_ID_UZI);
        // An id of -1 means no special gun is equipped, and the hero's specialGun is then null.
        State.Profile.gunSpecialId.Set(special ? StaticValue.GUN_ID_FAMAS : -1);
        State.Profile.meleeWeaponId.Set(StaticValue.MELEE_WEAPON_ID_KNIFE);
        State.Profile.grenadeId.Set(StaticValue.GRENADE_ID_F1);
        GameData.playerGuns!.ReceiveNewGun(StaticValue.GUN_ID_FAMAS);
        GameData.playerGuns.SetGunAmmo(StaticValue.GUN_ID_FAMAS, specialAmmo);
        // Clearing the F1 record first makes the count exactly the one asked for, whatever the
        // loaded data held. For zero nothing is received afterwards, so the hero starts with none.
        GameData.playerGrenades!.RemoveGrenade(StaticValue.GRENADE_ID_F1);
        if (grenades > 0) GameData.playerGrenades.Receive(StaticValue.GRENADE_ID_F1, grenades);
        // The recorders go in before the hero exists, so the HUD calls made while he is created
        // are recorded too; the first test compares that whole list.
        HudSeam.Install(Hud);
        EffectsSeam.Current = Effects;
        BattleCameraSeam.Current = Camera;
        // Posted is read from what State hears, so these are the events the tests look for there.
        // A test that needs another one adds it with its own Listen call before the event can
        // occur.
        State.Listen(EventID.UseGrenade, EventID.OutOfAmmo, EventID.GetGunDrop, EventID.KillEnemyByKnife, EventID.GetComboKill);
        State.Build(() => Root = new GameObject("GameController").AddComponent<GameController>());
        State.Frame();
        // The controller gets a frame of its own before the hero is created, and the hero gets one
        // after. The cast throws at once if the template yields another kind of unit.
        Hero = (ZidirUnit)Root.CreatePlayer(0f, 0f, null)!;
        State.Frame();
        // After the first frame, whose weapon switch reloads the stats: no hit is critical by chance.
        Hero.stats.SetStats(0f, StatsType.CriticalRate);
    }

    /// <summary>
    /// Rebuilt on every read, in posting order and without the parameters; a list taken earlier
    /// does not grow with later events.
    /// </summary>
    public List<EventID> Posted => State.Events.Select(e => e.id).ToList();

    /// <summary>A registered enemy with a solid body box at (x, 0.5), on the enemies' body layer.</summary>
    public TargetEnemy Enemy(float x)
    {
        TargetEnemy enemy = null!;
        State.Build(() =>
        {
            // The tag and layer mark the object as an enemy's body, but they are not enough for
            // the hero's sensor, which also wants the unit registered through AddUnit below.
            var obj = new GameObject("Enemy") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            obj.transform.position = new Vector3(x, 0.5f, 0f);
            // A unit box around (x, 0.5) reaches half a unit to each side: for x = 0.8 it spans
            // 0.3 to 1.3, near enough for the sensor, while x = 5 is used for enemies that must
            // stay out of it.
            obj.AddComponent<BoxCollider2D>().size = Vector2.One;
            enemy = obj.AddComponent<TargetEnemy>();
        });
        Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    public void Dispose() => State.Dispose();
}

/// <summary>
/// xUnit runs the classes of one collection one after another, which the shared static game state
/// requires.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class HeroWeaponTests : IDisposable
{
    /// <summary>
    /// Holds only the latest hero. A test that arms a second one must dispose the first itself,
    /// because Dispose below no longer reaches it.
    /// </summary>
    ArmedHero? armed;

    ArmedHero Arm(int specialAmmo = 30, int grenades = 3, bool special = true, bool autoFire = false) =>
        armed = new ArmedHero(specialAmmo, grenades, special, autoFire);

    public void Dispose() => armed?.Dispose();

    /// <summary>
    /// Pins what creation alone produces, before any input.
    /// </summary>
    [Fact]
    public void The_records_equip_the_normal_gun_in_hand_the_special_gun_and_knife_hidden_and_the_grenades_counted()
    {
        ArmedHero a = Arm(specialAmmo: 30, grenades: 3);
        ZidirUnit hero = a.Hero;

        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);
        Assert.Same(hero.normalGun, hero.currentWeapon);
        Assert.Equal(("Uzi", true), (hero.normalGun!.gameObject.name, hero.normalGun.gameObject.activeSelf));
        Assert.Equal(("Famas", false, 30), (hero.specialGun!.gameObject.name, hero.specialGun.gameObject.activeSelf, hero.specialGun.ammo));
        Assert.False(hero.meleeWeapon!.gameObject.activeSelf);
        // The rate is the time between strikes, the inverse of the table's strikes per second: 2
        // per second would give 0.5 s.
        Assert.Equal(1f / hero.meleeWeapon.baseStats!.AttackTimePerSecond, hero.meleeAttackRate);
        Assert.Equal(3, hero.numberOfGrenade);
        Assert.NotNull(hero.grenadePrefab);
        // The Uzi is a pistol: the hero holds it as one.
        Assert.Equal((HeroRig.IdlePistol, HeroRig.ShootPistol, HeroRig.AimPistol), (hero.idle, hero.shoot, hero.aim));
        // The whole list in order, so an extra or repeated HUD call during creation fails here.
        // The ammo figure is 0 although the Famas holds 30, because the normal gun is in hand.
        Assert.Equal(["grenades 3", "grenade button True", "ammo True 0"], a.Hud.Calls);
        // The stats carry the gun's figures.
        Assert.Equal(hero.normalGun.attackTimePerSecond, 1f / hero.stats.AttackRate, 3);
    }

    /// <summary>
    /// Two timed states overlap: the knock-back is still running when the hero dies, and its end
    /// must neither replace the death animation nor bring the gun back.
    /// </summary>
    [Fact]
    public void A_hero_killed_while_knocked_back_stays_down_without_his_gun_when_the_fall_ends()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        hero.FallBackward(0.5f);
        a.State.Seconds(0.1f);
        // Only 0.1 s of the 0.5 s knock-back has passed, and ten times his hit points is sure to
        // kill.
        hero.TakeDamage(hero.stats.hp * 10f);
        Assert.True(hero.isDead);
        string dying = hero.skeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name;
        Assert.Contains(dying, hero.dieAnimationNames);

        // Runs well past the end of the knock-back, the moment at which a living hero would
        // recover.
        a.State.Seconds(1f);

        Assert.False(hero.isKnockBack);
        Assert.Equal(dying, hero.skeletonAnimation.AnimationState.GetCurrent(0)?.Animation.Name);
        Assert.False(hero.normalGun!.gameObject.activeSelf);
    }

    /// <summary>
    /// Both buttons have to be told they are disabled, and a throw tried anyway must not start,
    /// since a started throw would set the flag.
    /// </summary>
    [Fact]
    public void Without_a_special_gun_or_grenades_their_buttons_are_disabled()
    {
        ArmedHero a = Arm(grenades: 0, special: false);

        Assert.Null(a.Hero.specialGun);
        Assert.Contains("switch button False", a.Hud.Calls);
        Assert.Contains("grenade button False", a.Hud.Calls);
        a.Hero.TryThrowGrenade();
        Assert.False(a.Hero.flagThrowGrenade);
    }

    /// <summary>
    /// Covers the held trigger, the toggle, and the toggle's survival in GameData from one hero to
    /// the next.
    /// </summary>
    [Fact]
    public void Holding_the_trigger_fires_at_the_guns_rate_and_auto_fire_carries_over_to_the_next_stage()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        EventDispatcher.Instance.Post(EventID.ClickButtonShoot, true);
        a.State.Seconds(0.5f);
        // Counts bullets still active at the end of the half second, which stands for shots fired
        // as long as none has left play by then.
        int shots = GameObject.FindAllActive<BulletUzi>().Count;
        float perHalfSecond = hero.normalGun!.attackTimePerSecond / 2f;
        // Half a second at the gun's rate, cut to a whole number, with one shot of slack each way
        // for the shot at the press and for frame rounding. A rate of 10 per second gives 5 and
        // accepts 4 to 6.
        Assert.InRange(shots, (int)perHalfSecond - 1, (int)perHalfSecond + 1);

        EventDispatcher.Instance.Post(EventID.ClickButtonShoot, false);
        EventDispatcher.Instance.Post(EventID.ToggleAutoFire);
        Assert.True(hero.isAutoFire);
        Assert.True(GameData.isAutoFire);
        // The button was released above, so any firing now comes from auto fire alone.
        a.State.Frames(3);
        Assert.True(hero.isFiring);
        // Arm overwrites the field, so this battle must be taken down here, before the next one
        // installs its own static state.
        a.Dispose();

        // The next stage's hero starts with auto fire on, through the HUD's toggle.
        ArmedHero next = Arm(autoFire: true);
        Assert.True(next.Hero.isAutoFire);
    }

    /// <summary>
    /// Auto fire belongs to the normal gun: changing to the special gun stops it, so limited rounds
    /// are not spent without the button.
    /// </summary>
    [Fact]
    public void With_auto_fire_on_the_special_gun_fires_only_while_the_button_is_held()
    {
        ArmedHero a = Arm(specialAmmo: 50);
        ZidirUnit hero = a.Hero;
        hero.OnToggleAutoFire();
        hero.TrySwitchGun();
        Assert.Equal(WeaponType.SpecialGun, hero.currentWeaponType);
        Assert.False(hero.isFiring);

        a.State.Seconds(0.5f);
        // Half a second without the button has to leave all 50 rounds, which makes the drop below
        // 50 further down the work of the held trigger.
        Assert.Equal(50, hero.specialGun!.ammo);

        hero.TryAttack(true);
        a.State.Seconds(0.5f);
        Assert.True(hero.specialGun.ammo < 50);
        // The last HUD call carries the count after the last shot, so the display and the gun may
        // not drift apart.
        Assert.Equal($"ammo False {hero.specialGun.ammo}", a.Hud.Calls[^1]);
    }

    /// <summary>
    /// Follows one round to its end, then checks separately that the gun's count goes back into the
    /// records.
    /// </summary>
    [Fact]
    public void Running_dry_with_the_special_gun_returns_to_the_normal_gun_and_the_rounds_left_are_saved_when_the_stage_ends()
    {
        ArmedHero a = Arm(specialAmmo: 1);
        ZidirUnit hero = a.Hero;
        hero.TrySwitchGun();
        hero.TryAttack(true);
        a.State.Frames(30);

        Assert.Contains(EventID.OutOfAmmo, a.Posted);
        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);
        // An empty special gun is kept, unlike an empty drop gun, so it can still be saved and
        // refilled.
        Assert.NotNull(hero.specialGun);
        Assert.Contains("ammo False 0", a.Hud.Calls);

        // A count that the records do not hold yet, so finding 7 there later proves the write
        // happened when the hero was destroyed.
        hero.specialGun!.ammo = 7;
        Component.Destroy(hero.gameObject);
        // Destruction is carried out by the frame, so the records may only be read after it.
        a.State.Frame();
        Assert.Equal(7, GameData.playerGuns!.GetGunAmmo(StaticValue.GUN_ID_FAMAS));
    }

    /// <summary>
    /// ArmedHero has set the critical rate to 0, so the first packet is plain; a rate of 100 then
    /// makes every roll critical.
    /// </summary>
    [Fact]
    public void A_critical_hit_adds_the_weapons_own_bonus_and_names_the_weapon_in_hand()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        float damage = hero.stats.damage;

        AttackData plain = hero.GetGunAttackData();
        hero.stats.SetStats(100f, StatsType.CriticalRate);
        AttackData critical = hero.GetGunAttackData();
        AttackData melee = hero.GetMeleeWeaponAttackData();

        Assert.Equal((damage, false, WeaponType.NormalGun, StaticValue.GUN_ID_UZI), (plain.damage, plain.isCritical, plain.weapon, plain.weaponId));
        float gunBonus = hero.normalGun!.baseStats!.CriticalDamageBonus;
        // The bonus is a percentage on top of full damage: damage 20 with a bonus of 50 gives 20 *
        // 1.5 = 30. Each weapon brings its own bonus while the base damage is shared.
        Assert.Equal((damage * (1f + gunBonus / 100f), true), (critical.damage, critical.isCritical));
        float meleeBonus = hero.meleeWeapon!.baseStats!.CriticalDamageBonus;
        // The melee packet names the knife although the gun is still in hand, because the method
        // called decides the weapon.
        Assert.Equal((damage * (1f + meleeBonus / 100f), WeaponType.MeleeWeapon, StaticValue.MELEE_WEAPON_ID_KNIFE),
            (melee.damage, melee.weapon, melee.weaponId));
    }

    /// <summary>
    /// Walks one strike through its stages: sensed, pressed, hit on the animation event, and
    /// finished on the animation's completion.
    /// </summary>
    [Fact]
    public void An_enemy_in_the_sensor_turns_the_next_shot_into_a_strike_that_hits_it_and_the_gun_returns_afterwards()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        TargetEnemy enemy = a.Enemy(0.8f);
        a.State.Frames(2);
        Assert.Equal([enemy], hero.nearbyEnemies);

        // Puts the last strike far in the past, so the wait between strikes cannot block this one.
        hero.lastTimeMeleeAttack = -10f;
        hero.TryAttack(true);
        a.State.Frame();
        Assert.Equal(WeaponType.MeleeWeapon, hero.currentWeaponType);
        Assert.True(hero.flagMeleeAttack);
        Assert.Equal(HeroRig.Knife, hero.meleeAttack);

        var state = hero.skeletonAnimation!.AnimationState;
        // The blow lands on the animation's own event and not on the press. The test raises it by
        // hand so that the moment does not depend on animation timing.
        state.RaiseEvent(HeroRig.TrackUpperBody, HeroRig.EventMeleeAttack);
        Assert.Single(enemy.hits);
        Assert.Equal(WeaponType.MeleeWeapon, enemy.hits[0].weapon);

        // Completion is what ends the strike and puts the gun back; without it the flag and the
        // knife would stay.
        state.RaiseComplete(HeroRig.TrackUpperBody);
        Assert.False(hero.flagMeleeAttack);
        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);

        // Out of reach again: the list empties.
        a.State.Build(() => enemy.transform.position = new Vector3(30f, 0.5f, 0f));
        a.State.Frames(2);
        Assert.Empty(hero.nearbyEnemies);
    }

    /// <summary>
    /// The knife only borrows the hand, and isUsingNormalGun keeps the gun chosen before it.
    /// Switching therefore goes from normal to the drop gun if there is one, otherwise to the
    /// special gun, and from special back to normal.
    /// </summary>
    [Theory]
    [InlineData(true, false, WeaponType.SpecialGun)]
    [InlineData(true, true, WeaponType.DropGun)]
    [InlineData(false, false, WeaponType.NormalGun)]
    public void A_switch_during_a_strike_follows_the_gun_selected_not_the_knife_in_hand(bool normalSelected, bool withDrop, WeaponType expected)
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        if (withDrop) hero.GetGunDrop(StaticValue.GUN_ID_SPREAD);
        // Picking up a drop gun also puts it in hand, so the selection has to be set after the
        // pick-up.
        hero.SwitchWeapon(normalSelected ? WeaponType.NormalGun : WeaponType.SpecialGun);
        hero.SwitchWeapon(WeaponType.MeleeWeapon);
        Assert.Equal(normalSelected, hero.isUsingNormalGun);

        hero.TrySwitchGun();

        Assert.Equal(expected, hero.currentWeaponType);
    }

    /// <summary>
    /// A revive must restore the hand, the selection flag, the visible gun and the HUD together,
    /// whichever weapon he died with.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.SpecialGun)]
    [InlineData(WeaponType.DropGun)]
    [InlineData(WeaponType.MeleeWeapon)]
    public void A_hero_revived_after_dying_with_another_weapon_in_hand_is_back_on_the_normal_gun(WeaponType inHand)
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        // The drop gun has to exist before the hero can be switched to it; the other two come from
        // the records.
        if (inHand == WeaponType.DropGun) hero.GetGunDrop(StaticValue.GUN_ID_SPREAD);
        hero.SwitchWeapon(inHand);
        hero.TakeDamage(hero.stats.hp + 1f);
        // Creation already made an "ammo True 0" call, so without clearing the list the last
        // assertion would pass even if the revive told the HUD nothing.
        a.Hud.Calls.Clear();

        hero.OnReviveByGem();

        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);
        Assert.Same(hero.normalGun, hero.currentWeapon);
        Assert.True(hero.normalGun!.gameObject.activeSelf);
        Assert.True(hero.isUsingNormalGun);
        Assert.Contains("ammo True 0", a.Hud.Calls);
    }

    /// <summary>
    /// All three objects stand about where the strike test's enemy is sensed, and each fails one
    /// condition only, so an empty list comes from the filters and not from distance.
    /// </summary>
    [Fact]
    public void A_sensor_ignores_triggers_unregistered_objects_and_enemies_a_blade_cannot_hit()
    {
        ArmedHero a = Arm();
        TargetEnemy immune = a.Enemy(0.8f);
        immune.isEffectMeleeWeapon = false;
        TargetEnemy trigger = a.Enemy(0.9f);
        trigger.GetComponent<BoxCollider2D>()!.isTrigger = true;
        a.State.Build(() =>
        {
            // Has the right tag, layer and a solid box, but is never passed to AddUnit.
            var stray = new GameObject("Stray") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            stray.transform.position = new Vector3(0.7f, 0.5f, 0f);
            stray.AddComponent<BoxCollider2D>().size = Vector2.One;
        });
        a.State.Frames(2);

        Assert.Empty(a.Hero.nearbyEnemies);
    }

    /// <summary>
    /// Two grenades cover both endings of a throw: the first starts a cool-down, the last one
    /// disables the button instead.
    /// </summary>
    [Fact]
    public void Throws_spend_grenades_from_the_records_cool_down_between_and_the_last_one_disables_the_button()
    {
        ArmedHero a = Arm(grenades: 2);
        ZidirUnit hero = a.Hero;
        var state = hero.skeletonAnimation!.AnimationState;

        hero.TryThrowGrenade();
        Assert.True(hero.flagThrowGrenade);
        Assert.Contains(EventID.UseGrenade, a.Posted);
        Assert.Contains(StaticValue.SOUND_SFX_THROW_GRENADE, a.State.Sound.Played);
        hero.TryThrowGrenade(); // already throwing
        Assert.Single(a.Posted, EventID.UseGrenade);

        // The grenade is spent on the animation's event, not on the press, and the hero's count
        // and the record drop together.
        state.RaiseEvent(HeroRig.TrackUpperBody, HeroRig.EventThrowGrenade);
        Assert.Equal(1, hero.numberOfGrenade);
        Assert.Equal(1, GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Single(GameObject.FindAllActive<BaseGrenade>());
        state.RaiseComplete(HeroRig.TrackUpperBody);
        Assert.True(hero.isCooldownGrenade);
        Assert.Contains("cooldown done False", a.Hud.Calls);

        hero.TryThrowGrenade(); // cooling down
        Assert.False(hero.flagThrowGrenade);
        // The extra 0.1 s keeps frame rounding from deciding whether the cool-down is over.
        a.State.Seconds(hero.grenadePrefab!.baseStats!.Cooldown + 0.1f);
        Assert.False(hero.isCooldownGrenade);
        Assert.Equal("cooldown done True", a.Hud.Calls.Last(c => c.StartsWith("cooldown", StringComparison.Ordinal)));

        hero.TryThrowGrenade();
        state.RaiseEvent(HeroRig.TrackUpperBody, HeroRig.EventThrowGrenade);
        Assert.Equal(0, hero.numberOfGrenade);
        Assert.False(hero.isCooldownGrenade);
        // The order counts: the button is disabled before the count of 0 is shown.
        Assert.Equal(["grenade button False", "grenades 0"], a.Hud.Calls.TakeLast(2));
    }

    /// <summary>
    /// Calls the release directly, without the animation, so the grenade can be examined before any
    /// frame moves it.
    /// </summary>
    [Fact]
    public void The_grenade_leaves_the_hand_the_way_the_hero_faces_with_its_blast_boosted_by_the_damage_booster()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        hero.SetLookDir(false);
        hero.isDamageBuffed = true;

        hero.ReleaseGrenade();

        var grenade = GameObject.FindAllActive<BaseGrenade>().Single();
        AttackData packet = grenade.attackData!;
        // A grenade's packet carries -1 as its weapon id and does not roll for a critical hit
        // here.
        Assert.Equal((WeaponType.Grenade, -1, false), (packet.weapon, packet.weaponId, packet.isCritical));
        // The damage booster adds 15 percent: a blast of 100 would become 115. The radius stays as
        // it is in the table.
        Assert.Equal(grenade.baseStats!.Damage * 1.15f, packet.damage, 3);
        Assert.Equal(grenade.baseStats.Radius, packet.radiusDealDamage);
        Assert.NotSame(hero.grenadePrefab, grenade);
        Assert.Equal(hero.throwGrenadePoint!.position, grenade.transform.position);
        Assert.Same(PoolingController.Instance.groupGrenade, grenade.transform.parent);
        Vector2 v = grenade.rigid!.velocity;
        // Facing left is seen in the negative X, and the throw still has to rise.
        Assert.True(v.X < 0f && v.Y > 0f, $"thrown toward {v}");
    }

    /// <summary>
    /// The hero has room for one drop gun at a time, held apart from the special gun.
    /// </summary>
    [Fact]
    public void Another_drop_gun_replaces_the_first_and_running_it_dry_returns_to_the_normal_gun_keeping_the_special_one()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;
        hero.GetGunDrop(StaticValue.GUN_ID_FAMAS);
        BaseGun first = hero.dropGun!;
        // Puts the first drop gun away, so the next pick-up has to replace it while the normal gun
        // is in hand.
        hero.TrySwitchGun();

        hero.GetGunDrop(StaticValue.GUN_ID_UZI);
        // Gives the destruction of the replaced gun a frame to take effect.
        a.State.Frame();
        Assert.False(first.IsAlive);
        Assert.Equal((StaticValue.GUN_ID_UZI, WeaponType.DropGun), (hero.dropGun!.id, hero.currentWeaponType));
        Assert.Same(hero.dropGun, hero.currentWeapon);

        // Posted by hand in place of firing the gun empty. The same event leaves the special gun
        // equipped, while the drop gun is given up.
        EventDispatcher.Instance.Post(EventID.OutOfAmmo);
        Assert.Null(hero.dropGun);
        Assert.NotNull(hero.specialGun);
        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);
        Assert.True(hero.normalGun!.gameObject.activeSelf);
    }

    /// <summary>
    /// A repeated pick-up must reuse the gun object and leave the hand alone, since a forced switch
    /// would interrupt the player.
    /// </summary>
    [Fact]
    public void A_second_pick_of_the_same_drop_gun_refills_it_without_switching_and_an_unknown_id_is_ignored()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;

        hero.GetGunDrop(9999);
        Assert.Null(hero.dropGun);

        hero.GetGunDrop(StaticValue.GUN_ID_FAMAS);
        BaseGun drop = hero.dropGun!;
        Assert.Equal(WeaponType.DropGun, hero.currentWeaponType);
        // A drop gun starts with the rounds of its level 1 stats, not with the count in the
        // player's records, which is 30 here.
        Assert.Equal(GameData.staticGunData!.GetBaseStats(StaticValue.GUN_ID_FAMAS, 1)!.Ammo, drop.ammo);
        drop.ammo = 2;
        hero.TrySwitchGun();

        hero.GetGunDrop(StaticValue.GUN_ID_FAMAS);
        Assert.Same(drop, hero.dropGun);
        Assert.Equal(drop.baseStats!.Ammo, drop.ammo);
        Assert.Equal(WeaponType.NormalGun, hero.currentWeaponType);
        Assert.Equal("switch button True", a.Hud.Calls.Last(c => c.StartsWith("switch", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The null columns mean "not expected": a coin must raise no gun event, and for the gun rows
    /// the text is not checked.
    /// </summary>
    [Theory]
    [InlineData(ItemDropType.Coin, 5f, "+5", null)]
    [InlineData(ItemDropType.GunTesla, 0f, null, StaticValue.GUN_ID_TESLA)]
    [InlineData(ItemDropType.GunFlame, 0f, null, StaticValue.GUN_ID_FLAME)]
    public void Pickups_show_coins_and_turn_gun_drops_into_the_gun_of_their_kind(ItemDropType type, float value, string? text, int? gunId)
    {
        ArmedHero a = Arm();
        float hp = a.Hero.stats.hp;

        EventDispatcher.Instance.Post(EventID.GetItemDrop, new ItemDropData(type, value, 100f));

        // The pick-up data carries a further figure, and neither coins nor guns may turn it into
        // health.
        Assert.Equal(hp, a.Hero.stats.hp);
        if (text != null) Assert.Equal(text, a.Effects.Free.Single().content);
        var gunEvents = a.State.Events.Where(e => e.id == EventID.GetGunDrop).Select(e => (int)e.param!).ToList();
        Assert.Equal(gunId is { } id ? [id] : [], gunEvents);
    }

    /// <summary>
    /// Death and revive have to mirror each other: what the first sets on the camera and the
    /// controller, the second clears.
    /// </summary>
    [Fact]
    public void Death_shows_slow_motion_in_grey_and_a_revive_snaps_the_camera_back_and_unpauses()
    {
        ArmedHero a = Arm();
        ZidirUnit hero = a.Hero;

        hero.TakeDamage(hero.stats.hp + 1f);
        Assert.True(hero.isDead);
        // Compares the whole list, so a second slow motion for the same death fails too.
        Assert.Equal([ZidirUnit.DeathSlowMotionSeconds], a.Camera.SlowMotions);
        Assert.True(a.Camera.GrayScale);
        Assert.True(a.Root.IsPaused);

        hero.OnReviveByGem();
        Assert.False(a.Camera.GrayScale);
        Assert.Equal(1, a.Camera.Resets);
        Assert.False(a.Root.IsPaused);
    }

    /// <summary>
    /// Deaths are announced by hand with the enemy left unharmed, so the same enemy serves three
    /// times.
    /// </summary>
    [Fact]
    public void A_knife_kill_counts_a_combo_and_a_kill_by_knife_but_a_boss_kill_counts_nothing()
    {
        ArmedHero a = Arm();
        TargetEnemy enemy = a.Enemy(5f);
        AttackData knife = a.Hero.GetMeleeWeaponAttackData();

        EventDispatcher.Instance.Post(EventID.UnitDie, new UnitDieData(enemy, knife));
        enemy.isFinalBoss = true;
        EventDispatcher.Instance.Post(EventID.UnitDie, new UnitDieData(enemy, knife));
        // The boss flag is taken off again, so the missing packet is the only reason left for the
        // third death not to count.
        enemy.isFinalBoss = false;
        EventDispatcher.Instance.Post(EventID.UnitDie, new UnitDieData(enemy, null));

        Assert.Equal(1, a.Hero.countComboKill);
        // The combo event comes before the knife event, and one of each over three deaths shows
        // that the other two posted neither.
        Assert.Equal([EventID.GetComboKill, EventID.KillEnemyByKnife], a.Posted.Where(e => e is EventID.GetComboKill or EventID.KillEnemyByKnife));
    }
}
