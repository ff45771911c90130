/*
 * Loads the test battle on a fresh headless host for each test and checks its start-up state, its
 * practice targets, the flight of a bullet and the keys. The constructor runs only three frames,
 * so tests that need the hero on the ground run a second or more themselves. Input goes through
 * the rig's key state and takes effect as frames are stepped, while Probe components listen for
 * the events it causes. HostLog collects this host's log lines, which the long run at the end
 * searches for errors.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using GameData = Zidir.Foundation.GameData;
using Master = Zidir.App.Framework.Master;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle started on its own, headless: what it brings up, the hero on the ground with
/// his first guns, the practice targets, the keys that hold the HUD's buttons (each press posts its event once).
/// </summary>
public sealed class BattleTestSceneTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();
    readonly HostLog log;

    public BattleTestSceneTests()
    {
        // Subscribed before the scene loads, so that messages from its start-up are caught too.
        log = new HostLog(rig.Host);
        rig.Load(BattleTestScene.Name);
        rig.Frames(3, Dt);
    }

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    static GameController Root => GameController.Instance;

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static List<PracticeTarget> Targets => GameObject.FindAllActive<PracticeTarget>();

    [Fact]
    public void Entered_alone_it_brings_up_the_services_the_profile_the_data_and_the_effects()
    {
        Assert.NotNull(Master.Registered);
        Assert.NotNull(SoundManager.Instance);
        Assert.NotNull(EffectController.Instance);
        // Compares identity: effects requested through the seam must reach this very controller.
        Assert.Same(EffectController.Instance, EffectsSeam.Current);
        Assert.NotNull(GameData.staticGunData);
        Assert.NotNull(GameData.playerGuns);
        Assert.Equal(GameMode.Campaign, GameData.mode);
    }

    [Fact]
    public void The_player_holds_the_uzi_the_famas_with_ammunition_and_a_few_grenades()
    {
        UserProfile profile = ProfileManager.UserProfile;
        Assert.Equal((StaticValue.GUN_ID_UZI, StaticValue.GUN_ID_FAMAS), ((int)profile.gunNormalId, (int)profile.gunSpecialId));
        Assert.True(GameData.playerGuns!.ContainsKey(StaticValue.GUN_ID_UZI));
        Assert.True(GameData.playerGuns.GetGunAmmo(StaticValue.GUN_ID_FAMAS) > 0);
        Assert.True(GameData.playerGrenades!.GetQuantityHave(profile.grenadeId) >= BattleTestScene.Grenades);
    }

    [Fact]
    public void The_hero_lands_on_the_ground_registered_followed_and_the_run_started()
    {
        rig.Seconds(1.5f, Dt);
        ZidirUnit hero = Hero;
        Assert.True(hero.isGrounded, $"the hero stands at y {hero.transform.position.Y}");
        // Being grounded is not enough: he must stand within 0.1 of the scene's ground height, not
        // on something higher.
        Assert.InRange(hero.transform.position.Y, BattleTestScene.GroundY - 0.1f, BattleTestScene.GroundY + 0.1f);
        Assert.Same(hero, Root.Player);
        Assert.Same(hero, Root.GetUnit(hero.gameObject));
        Assert.Same(hero.transform, CameraFollow.Instance.target);
        Assert.True(Root.IsGameStarted && !Root.IsPaused);
        Assert.Same(Root.campaignModeController, Root.modeController);
        Assert.True(BattleCameraSeam.Current.LeftEdgeX < hero.transform.position.X && hero.transform.position.X < BattleCameraSeam.Current.RightEdgeX);
    }

    [Fact]
    public void The_practice_targets_stand_registered_as_enemies_the_knife_can_reach()
    {
        List<PracticeTarget> targets = Targets;
        // The count follows the scene's own list of positions, so adding a position there needs no
        // change here.
        Assert.Equal(BattleTestScene.TargetXs.Length, targets.Count);
        foreach (PracticeTarget target in targets)
        {
            Assert.Same(target, Root.GetUnit(target.gameObject));
            Assert.True(target.isEffectMeleeWeapon);
            Assert.True(target.CompareTag(StaticValue.TAG_ENEMY));
            Assert.Equal(StaticValue.LAYER_BODY_ENEMY, target.gameObject.layer);
            Assert.True(target.stats.hp > 0f && target.stats.hp == target.stats.maxHp);
        }
    }

    [Fact]
    public void A_target_shows_its_damage_falls_leaves_the_registry_and_stands_up_again_whole()
    {
        PracticeTarget target = Targets[0];
        float maxHp = target.stats.maxHp;
        // Builds a new attack at each call, with the hero of that moment as the attacker; only the
        // damage varies.
        AttackData Hit(float damage) => new(Hero, damage, 0f, false, WeaponType.NormalGun, 0, null);

        // A quarter of full health leaves three quarters: with 100 at most, 25 is dealt and 75
        // must remain.
        target.TakeDamage(Hit(maxHp / 4f));
        rig.Frame(Dt);
        Assert.Equal(target.stats.maxHp * 0.75f, target.stats.hp, 3);
        Assert.Contains(PoolingController.Instance.groupText!.gameObject.GetComponentsInChildren<TextDamage>(), t => t.gameObject.activeInHierarchy);

        // More than the target has left, yet its health must read exactly 0 below, so the excess
        // may not take it under zero.
        target.TakeDamage(Hit(maxHp));
        Assert.True(target.isDead);
        Assert.Null(Root.GetUnit(target.gameObject));
        target.TakeDamage(Hit(maxHp)); // a dead target takes nothing
        Assert.Equal(0f, target.stats.hp);

        // The extra 0.1 s is about six frames, so the check does not hang on the exact frame of
        // the renewal.
        rig.Seconds(PracticeTarget.RenewSeconds + 0.1f, Dt);
        Assert.False(target.isDead);
        Assert.Equal(target.stats.maxHp, target.stats.hp);
        Assert.Same(target, Root.GetUnit(target.gameObject));
    }

    [Fact]
    public void A_bullet_of_the_hero_fired_at_a_target_finds_it_and_deals_its_damage()
    {
        rig.Seconds(1f, Dt);
        // The leftmost target is taken because the bullet starts 2 units to its left, where no
        // other target can stand in between.
        PracticeTarget target = Targets.OrderBy(t => t.transform.position.X).First();
        float before = target.stats.hp;
        // Must come before the template is fetched below, as that result is used without a null
        // check.
        WeaponTemplates.EnsureRegistered();
        var release = new GameObject("Release").transform;
        release.position = new Vector3(target.transform.position.X - 2f, target.BodyCenterPoint.position.Y, 0f);
        BulletUzi bullet = Component.Instantiate(Templates.Get(WeaponTemplates.PATH_BULLET_UZI)!).GetComponent<BulletUzi>()!;
        bullet.Active(new AttackData(Hero, 10f, 0f, false, WeaponType.NormalGun, StaticValue.GUN_ID_UZI, null), release, 20f, null);

        rig.Seconds(0.5f, Dt);

        // Exactly one hit of 10 is expected; a bullet that struck twice would leave 20 less.
        Assert.Equal(before - 10f, target.stats.hp, 3);
        Assert.False(bullet.gameObject.activeSelf);
    }

    // The skill button shows only once the hero has an active skill, and the test battle's hero
    // starts without one: its key posts nothing until then.
    public static TheoryData<Key, EventID, int> PressedKeys() => new()
    {
        { Key.K, EventID.ClickButtonJump, 1 },
        { Key.Space, EventID.ClickButtonJump, 1 },
        { Key.L, EventID.ClickButtonThrowGrenade, 1 },
        { Key.I, EventID.ToggleSwitchGun, 1 },
        { Key.O, EventID.ToggleAutoFire, 1 },
        { Key.H, EventID.UseBoosterHP, 1 },
        { Key.U, EventID.ZidirActiveSkill, 0 },
    };

    [Theory]
    [MemberData(nameof(PressedKeys))]
    public void A_key_posts_its_button_event_once_per_press(Key key, EventID id, int expected)
    {
        int posts = 0;
        new GameObject("Listener").AddComponent<Probe>().RegisterListener(id, (_, _) => posts++);
        rig.App.Keys.Press(key);
        // The key stays down for three frames, so a count of 1 shows that holding it does not
        // repeat the event.
        rig.Frames(3, Dt);
        rig.App.Keys.Release(key);
        // One more frame after the release, so that an event posted on letting go would be counted
        // as well.
        rig.Frame(Dt);
        Assert.Equal(expected, posts);
    }

    [Fact]
    public void The_stick_keys_run_the_hero_both_ways_and_the_jump_key_lifts_him_off_the_ground()
    {
        // Lets him settle first, so that the start position is not taken during his fall.
        rig.Seconds(1f, Dt);
        ZidirUnit hero = Hero;
        float start = hero.transform.position.X;

        rig.App.Keys.Press(Key.D);
        rig.Seconds(1f, Dt);
        float right = hero.transform.position.X;
        Assert.True(right > start + 1f, $"ran from {start} to {right}");
        Assert.True(hero.IsFacingRight);

        // Both changes fall between two frames, so he turns round without a frame in which no
        // stick key is down.
        rig.App.Keys.Release(Key.D).Press(Key.A);
        rig.Seconds(1f, Dt);
        // Measured from the turning point, not the start: if he turned at 5, he must now be left
        // of 4.
        Assert.True(hero.transform.position.X < right - 1f);
        Assert.False(hero.IsFacingRight);
        rig.App.Keys.Release(Key.A);
        // Gives him time to come to rest before the height that the jump is measured against is
        // read.
        rig.Seconds(0.5f, Dt);

        float ground = hero.transform.position.Y;
        rig.App.Keys.Press(Key.K);
        rig.Seconds(0.3f, Dt);
        rig.App.Keys.Release(Key.K);
        Assert.True(hero.transform.position.Y > ground + 1f, $"jumped from {ground} to {hero.transform.position.Y}");
        rig.Seconds(1.5f, Dt);
        Assert.True(hero.isGrounded);
    }

    [Fact]
    public void The_shoot_key_holds_the_trigger_while_it_is_down()
    {
        var posts = new List<bool>();
        new GameObject("Listener").AddComponent<Probe>().Listen<bool>(EventID.ClickButtonShoot, (_, held) => posts.Add(held));
        rig.App.Keys.Press(Key.J);
        rig.Frames(3, Dt);
        Assert.True(Hero.isFiring);
        rig.App.Keys.Release(Key.J);
        rig.Frame(Dt);
        // The whole sequence is compared: three frames held must give a single true, and the
        // release a single false.
        Assert.Equal([true, false], posts);
        Assert.False(Hero.isFiring);
    }

    [Fact]
    public void Running_shooting_and_jumping_for_twenty_seconds_raises_nothing_and_plays_only_authored_animations()
    {
        rig.App.Keys.Press(Key.D).Press(Key.J);
        // 1200 frames at 60 a second make the twenty seconds.
        for (int i = 0; i < 1200; i++)
        {
            // A jump every 1.5 s, with the key held for five frames: down at 0, 90, 180 and up at
            // 5, 95, 185.
            if (i % 90 == 0) rig.App.Keys.Press(Key.K);
            if (i % 90 == 5) rig.App.Keys.Release(Key.K);
            // Halfway through he turns left with W held as well, while J stays down, so firing
            // goes on through the change.
            if (i == 600) rig.App.Keys.Release(Key.D).Press(Key.A).Press(Key.W);
            rig.Frame(Dt);
        }
        rig.App.Keys.Release(Key.J);
        rig.Frames(10, Dt);

        Assert.Equal(0, rig.Host.ExceptionCount);
        // Matches the text at any log level, so a missing animation fails the test even when it is
        // logged as less than an error.
        Assert.Empty(log.Lines("has no animation"));
        Assert.Empty(log.Errors);
    }

    /// <summary>The log lines written while this test's host is current (other tests log meanwhile).</summary>
    sealed class HostLog : IDisposable
    {
        readonly EngineHost host;
        readonly List<(LogLevel level, string message)> lines = [];

        public HostLog(EngineHost host)
        {
            this.host = host;
            Log.Written += OnWritten;
        }

        void OnWritten(LogLevel level, string message)
        {
            // The event is static and reaches every subscriber, so lines written while another
            // host, or none, is current are dropped.
            if (!ReferenceEquals(EngineHost.CurrentOrNull, host)) return;
            lock (lines) lines.Add((level, message));
        }

        public List<string> Lines(string containing)
        {
            // The copy is made inside the lock, so the caller's list cannot change while a test
            // reads it.
            lock (lines) return [.. lines.Where(l => l.message.Contains(containing, StringComparison.Ordinal)).Select(l => l.message)];
        }

        public List<string> Errors
        {
            get { lock (lines) return [.. lines.Where(l => l.level == LogLevel.Error).Select(l => l.message)]; }
        }

        /// <summary>
        /// Without this the static event would keep the log and its host reachable after the test.
        /// </summary>
        public void Dispose() => Log.Written -= OnWritten;
    }
}
