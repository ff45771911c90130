/*
 * Drives a hero through input, damage, boosters and revival, and checks his state, stats and
 * floating texts. TestHero takes its stats from a record, so each test picks round figures, and
 * small HUD recorders note the calls the hero makes. The Hero helpers build the object, set the
 * record and only then activate it. Game mode and boosters are static, so tests that depend on
 * them set them before creating the hero.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;
using PlayerState = Zidir.Combat.Hero.PlayerState;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>A hero that loads a given record in place of its stat asset.</summary>
sealed class TestHero : ZidirUnit
{
    /// <summary>
    /// Must be set before the hero is activated, as the helpers do, so that the stats are built
    /// from it.
    /// </summary>
    public SO_BaseUnitStats? record;

    public override void LoadStatAsset() => baseStats = record;

    /// <summary>
    /// Lets a test reach the end of the death animation at once, without playing it.
    /// </summary>
    public void EndDeathAnimation() => OnDeathAnimationCompleted();
}

/// <summary>
/// Keeps one entry for each save-me offer, so the length of the list is the number of offers.
/// </summary>
sealed class SaveMeHud : HudSeam.NoHud
{
    public List<float> saveMe = [];

    public override void OpenHudSaveMe(float curProgress) => saveMe.Add(curProgress);
}

/// <summary>Notes the booster in use each time the HUD refreshes its booster marks.</summary>
sealed class BoosterHud : HudSeam.NoHud
{
    /// <summary>
    /// The value is read at the moment of the call, so the list also shows whether the booster was
    /// changed before or after the HUD was told.
    /// </summary>
    public List<BoosterType> marks = [];

    public override void ActiveBoosters() => marks.Add(GameData.survivalUsingBooster);
}

/// <summary>A weapon whose figures are set by hand.</summary>
sealed class TestGun : BaseWeapon
{
}

public sealed class HeroTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    TestHero Hero(float damage = 100f, float hp = 1000f)
    {
        TestHero hero = null!;
        rig.Build(() =>
        {
            var obj = new GameObject("Zidir");
            obj.AddComponent<Rigidbody2D>();
            var box = obj.AddComponent<BoxCollider2D>();
            box.offset = new Vector2(0.1f, 0.63f);
            box.size = new Vector2(0.5f, 1.09f);
            hero = obj.AddComponent<TestHero>();
            hero.colliderBody = box;
            hero.record = UnitRig.Record(damage: damage, hp: hp, moveSpeed: 2f);
        });
        hero.Active(0, 1, Vector2.Zero);
        return hero;
    }

    /// <summary>
    /// Sideways 0.3 moves and upward 0.3 also aims up, while 0.1 does not. Downward 0.3 crouches on
    /// the ground, but in the air the same stick gives a jump that aims down.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f, true, PlayerState.Move, false, false)]
    [InlineData(0.3f, 0.3f, true, PlayerState.Move, true, false)]
    [InlineData(0.1f, -0.3f, true, PlayerState.Crouch, false, false)]
    [InlineData(0.1f, -0.3f, false, PlayerState.Jump, false, true)]
    [InlineData(0f, 0f, true, PlayerState.Idle, false, false)]
    public void The_stick_chooses_the_state_and_the_aim(float h, float v, bool grounded, PlayerState expected, bool lookUp, bool lookDown)
    {
        TestHero hero = Hero();
        // Starting from Jump means the grounded rows pass only if the input really changes the
        // state.
        hero.state = PlayerState.Jump;
        hero.isGrounded = grounded;
        hero.ProcessInput(h, v);
        Assert.Equal((expected, lookUp, lookDown), (hero.state, hero.flagLookUp, hero.flagLookDown));
    }

    [Fact]
    public void Crouching_shrinks_the_body_collider_and_standing_restores_it()
    {
        TestHero hero = Hero();
        hero.isGrounded = true;
        hero.ProcessInput(0.1f, -0.3f);
        BoxCollider2D box = hero.colliderBody!;
        // The top drops from 1.175 (0.63 + 0.545) to 0.7 (0.4 + 0.3), while the bottom stays close
        // to the feet, at 0.085 and then 0.1.
        Assert.Equal((0.1f, 0.4f, 0.5f, 0.6f), (box.offset.X, box.offset.Y, box.size.X, box.size.Y));

        // Leaving the ground with the stick centred ends the crouch through Jump, not Idle, and
        // the collider must be restored on that way out too.
        hero.isGrounded = false;
        hero.ProcessInput(0f, 0f);
        Assert.Equal(PlayerState.Jump, hero.state);
        Assert.Equal((0.1f, 0.63f, 0.5f, 1.09f), (box.offset.X, box.offset.Y, box.size.X, box.size.Y));
    }

    [Fact]
    public void With_the_melee_weapon_up_does_not_aim_and_down_still_crouches()
    {
        TestHero hero = Hero();
        hero.currentWeaponType = WeaponType.MeleeWeapon;
        hero.isGrounded = true;
        hero.ProcessInput(0f, 0.5f);
        Assert.False(hero.flagLookUp);
        hero.ProcessInput(0f, -0.5f);
        Assert.Equal(PlayerState.Crouch, hero.state);
    }

    /// <summary>
    /// The last row stands on the ground and is refused for the vehicle alone. TryJump is judged by
    /// the flag it raises, with no frame run.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_jump_press_counts_only_on_the_ground_off_a_vehicle(bool grounded, bool onVehicle, bool pending)
    {
        TestHero hero = Hero();
        hero.isGrounded = grounded;
        hero.isOnVehicle = onVehicle;
        hero.TryJump();
        Assert.Equal(pending, hero.flagJump);
    }

    [Fact]
    public void A_campaign_damage_booster_adds_ten_percent_after_the_weapon()
    {
        GameData.mode = GameMode.Campaign;
        GameData.selectingBoosters = [BoosterType.Damage];
        TestHero hero = Hero(damage: 100f);
        TestGun gun = null!;
        rig.Build(() => gun = new GameObject("Gun").AddComponent<TestGun>());
        gun.damage = 20f;
        hero.currentWeapon = gun;

        hero.ReloadStats();

        // The weapon is added first: (100 + 20) × 1.1 = 132. Boosting before adding it would give
        // 100 × 1.1 + 20 = 130.
        Assert.Equal(132f, hero.stats.damage, 3);
        Assert.True(hero.isDamageBuffed);
    }

    [Theory]
    [InlineData(BoosterType.Damage, StatsType.Damage)]
    [InlineData(BoosterType.Critical, StatsType.CriticalRate)]
    [InlineData(BoosterType.Speed, StatsType.MoveSpeed)]
    public void A_survival_booster_is_marked_in_use_for_the_wave_and_the_waves_end_clears_it(BoosterType booster, StatsType stat)
    {
        GameData.mode = GameMode.Survival;
        var hud = new BoosterHud();
        HudSeam.Hero = hud;
        TestHero hero = Hero();

        hero.OnUseSupportBooster((int)booster);
        Assert.Equal(booster, GameData.survivalUsingBooster);
        Assert.Equal([booster], hud.marks);
        Assert.Contains(hero.listModifier, m => m.stats == stat);

        hero.OnCompleteSurvivalWave();
        Assert.Equal(BoosterType.None, GameData.survivalUsingBooster);
        // The second mark is None, so the booster in use was cleared before the HUD was refreshed;
        // the other order would record the booster twice.
        Assert.Equal([booster, BoosterType.None], hud.marks);
        Assert.Empty(hero.listModifier);
    }

    /// <summary>
    /// The shares are of the 1000 maximum: half for a gem, three tenths for an ad.
    /// </summary>
    [Theory]
    [InlineData(true, 500f, "+50% HP")]
    [InlineData(false, 300f, "+30% HP")]
    public void A_revive_restores_part_of_the_hp_and_says_so(bool byGem, float hp, string text)
    {
        TestHero hero = Hero(hp: 1000f);
        hero.TakeDamage(2000f);
        Assert.True(hero.isDead);

        if (byGem) hero.OnReviveByGem(); else hero.OnReviveByAds();

        Assert.False(hero.isDead);
        Assert.Equal(hp, hero.stats.hp, 3);
        Assert.Equal(1, hero.countRevive);
        Assert.Equal(PlayerState.Idle, hero.state);
        Assert.Contains(rig.Effects.Free, t => t.content == text);
        Assert.True(GameData.isUseRevive);
    }

    [Fact]
    public void After_a_revive_the_hero_blinks_immortal_for_three_seconds()
    {
        TestHero hero = Hero();
        hero.TakeDamage(5000f);
        hero.OnReviveByGem();
        Assert.True(hero.isImmortal);

        var alphas = new List<float>();
        // Samples at 0, 0.2, 0.4, 0.6 and 0.8 seconds must catch both the dim and the full phase
        // of the blink. The loop leaves one second elapsed.
        for (int i = 0; i < 5; i++)
        {
            alphas.Add(hero.SkeletonAlpha);
            rig.Seconds(0.2f);
        }
        Assert.Contains(0.5f, alphas);
        Assert.Contains(1f, alphas);

        float hpBefore = hero.stats.hp;
        hero.TakeDamage(100f);
        Assert.Equal(hpBefore, hero.stats.hp);
        Assert.Contains(rig.Effects.Free, t => t.content == "BLOCK");

        // Brings the total to 3.2 seconds, just past the three of the blink, when full opacity
        // must be back as well.
        rig.Seconds(2.2f);
        Assert.False(hero.isImmortal);
        Assert.Equal(1f, hero.SkeletonAlpha);
    }

    [Fact]
    public void A_drop_heal_is_at_least_500_and_stops_at_the_maximum()
    {
        TestHero hero = Hero(hp: 2000f);
        hero.TakeDamage(100f);
        // Even an amount of 0 heals when the second argument is true. Health goes from 1900 to the
        // 2000 cap, yet the text shows the whole heal and not the 100 gained.
        hero.RestoreHP(0f, true);
        Assert.Equal(2000f, hero.stats.hp);
        Assert.Contains(rig.Effects.Free, t => t.content == "+5000 HP");
    }

    [Fact]
    public void A_hit_from_a_dead_attacker_is_ignored()
    {
        TestHero hero = Hero(hp: 1000f);
        TestUnit attacker = rig.Unit<TestUnit>(record: UnitRig.Record(hp: 10f));
        attacker.Active(1, 1, Vector2.Zero);
        // Set by hand after activation, so the attacker's death is the reason tested for ignoring
        // the hit; 100 damage would otherwise leave 900.
        attacker.isDead = true;
        hero.TakeDamage(new AttackData(attacker, 100f, 0f, false, WeaponType.NormalGun, -1, null));
        Assert.Equal(1000f, hero.stats.hp);
    }
}

public sealed class HeroImmortalityTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    TestHero Hero()
    {
        TestHero hero = null!;
        rig.Build(() =>
        {
            var obj = new GameObject("Zidir");
            obj.AddComponent<Rigidbody2D>();
            hero = obj.AddComponent<TestHero>();
            hero.record = UnitRig.Record(damage: 10f, hp: 1000f, moveSpeed: 2f);
        });
        hero.Active(0, 1, Vector2.Zero);
        return hero;
    }

    [Fact]
    public void The_end_of_a_revive_blink_leaves_the_stage_finish_immortality()
    {
        TestHero hero = Hero();
        hero.TakeDamage(5000f);
        hero.OnReviveByAds();
        hero.OnFinishStage(10f);
        // Outlasts the three-second blink, whose end must not clear the immortality that finishing
        // the stage gave.
        rig.Seconds(3.5f);
        Assert.True(hero.isImmortal);
    }

    [Fact]
    public void A_dead_hero_is_not_healed()
    {
        TestHero hero = Hero();
        hero.TakeDamage(5000f);
        hero.RestoreHP(300f, false);
        hero.OnUseSupportHP();
        // Health rests at exactly 0, not at 1000 - 5000, and neither heal raises it or shows a
        // text.
        Assert.Equal(0f, hero.stats.hp);
        Assert.Empty(rig.Effects.Free);
    }

    /// <summary>
    /// The middle row has used its revive before the death that counts, and the last dies for the
    /// first time but outside the campaign.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campaign, false, 1)]
    [InlineData(GameMode.Campaign, true, 0)]
    [InlineData(GameMode.Survival, false, 0)]
    public void Only_the_first_death_of_a_campaign_stage_offers_the_save_me(GameMode mode, bool revivedBefore, int offers)
    {
        GameData.mode = mode;
        var hud = new SaveMeHud();
        HudSeam.Install(hud);
        TestHero hero = Hero();
        if (revivedBefore)
        {
            hero.TakeDamage(5000f);
            hero.OnReviveByGem();
            // The revive leaves him immortal for three seconds. Without this wait the next hit
            // would be blocked and there would be no second death to test.
            rig.Seconds(3.5f);
        }
        hero.TakeDamage(5000f);
        hero.EndDeathAnimation();
        Assert.Equal(offers, hud.saveMe.Count);
    }
}
