/*
 * Drives the effects service of the battle through the headless rig and checks damage texts, the
 * BANG, CRIT and WHAM words, and the particle systems. A test spawns something through
 * `rig.Effects` or activates an instantiated template, then reads the newest child of
 * `rig.Parent`, the pools or the particle systems. Game time moves by `rig.Frame` and
 * `rig.Seconds`, so a text stays out of its pool until a test lets its life run. The pools link
 * one spawn to the next: a text that has been returned is the one handed out again, and several
 * tests depend on that identity.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Effects;

public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every test starts from a new rig
    /// and exact pool counts such as 0 and 1 can be asserted.
    /// </summary>
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The two grenade rows share one expected style while the two normal gun rows differ. Together
    /// they fix the order of the choice: the weapon is looked at before the critical flag.
    /// </summary>
    public static TheoryData<WeaponType, bool, float, byte, byte, byte> Styles => new()
    {
        // weapon, critical, font size, colour (r, g, b)
        { WeaponType.NormalGun, false, 3.5f, 255, 255, 255 },
        { WeaponType.NormalGun, true, 7f, 255, 66, 40 },
        { WeaponType.MeleeWeapon, true, 7f, 255, 66, 40 },
        { WeaponType.Grenade, false, 7f, 255, 168, 24 },
        // A critical grenade hit keeps the grenade style.
        { WeaponType.Grenade, true, 7f, 255, 168, 24 },
    };

    /// <summary>
    /// Size and colour are held twice, once on the `TextDamage` and once on the renderer it drives.
    /// The renderer's size is the font size times `WorldUnitsPerFontSize`, and its colour is the
    /// byte colour turned into a `Color`, so both copies are compared to catch one being set
    /// without the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Styles))]
    public void A_hit_is_styled_by_its_weapon_then_by_whether_it_was_critical(WeaponType weapon, bool critical, float size, byte r, byte g, byte b)
    {
        rig.Effects.SpawnTextDamageTMP(1f, 2f, EffectsRig.Hit(10f, weapon, critical), rig.Parent);

        TextDamage text = rig.Last<TextDamage>();
        Assert.Equal(size, text.fontSize);
        Assert.Equal(new Color32(r, g, b), text.color);
        Assert.Equal(size * TextDamage.WorldUnitsPerFontSize, text.textDamage!.fontSize);
        Assert.Equal(new Color32(r, g, b).ToColor(), text.textDamage.color);
        Assert.True(text.isInGame);
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal(EffectsRig.At(1f, 2f), text.transform.position);
    }

    /// <summary>
    /// The shown number is damage × 10 × factor, rounded to a whole number. For 12.3 at the low
    /// factor that is 12.3 × 10 × 0.85 = 104.55, shown as 105; zero damage still shows a "0" rather
    /// than an empty text.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "8")]   // 8.5 rounds to the even 8
    [InlineData(1f, true, "12")]   // 11.5 rounds to the even 12
    [InlineData(0f, true, "0")]
    [InlineData(12.3f, false, "105")]
    public void A_hit_shows_ten_times_its_damage_scaled_by_the_random_factor(float damage, bool factorAtTop, string shown)
    {
        // Stored before the spawn so that the spawn takes this text with its fixed factor. The
        // `Assert.Same` below proves it did; with any other text the number would be random.
        TextDamage pooled = rig.PooledText(factorAtTop);

        rig.Effects.SpawnTextDamageTMP(0f, 0f, EffectsRig.Hit(damage), rig.Parent);

        Assert.Same(pooled, rig.Last<TextDamage>());
        Assert.Equal(shown, pooled.textDamage!.text);
    }

    /// <summary>
    /// Goes through `EffectsSeam.Current` rather than the rig's service, as the callers of the seam
    /// do. `SpawnTextWham` answers whether a word was shown: false on an empty pool, true once one
    /// has been stored.
    /// </summary>
    [Fact]
    public void The_effects_service_shows_the_projectiles_impacts_and_a_stored_WHAM()
    {
        Assert.Same(rig.Effects, EffectsSeam.Current);
        Assert.False(EffectsSeam.Current.SpawnTextWham(new Vector2(1f, 2f), rig.Parent)); // none stored yet

        var wham = GameObject.Instantiate(EffectTemplates.TextWHAM).GetComponent<EffectTextWHAM>()!;
        wham.Deactive(); // back to its pool
        Assert.True(EffectsSeam.Current.SpawnTextWham(new Vector2(1f, 2f), rig.Parent));
        Assert.True(wham.gameObject.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), wham.transform.position);

        Component.Destroy(rig.Effects.gameObject);
        rig.Frame();
        Assert.Same(EffectsSeam.StandIn, EffectsSeam.Current);
    }

    [Fact]
    public void The_words_show_their_painted_pictures()
    {
        // Painting comes before the words are instantiated because this test accepts nothing but
        // the sprite. The crit word test further down also accepts a word drawn as text.
        Zidir.Art.ArtLibrary.EnsurePainted();
        foreach (var (template, sprite) in new[] { (EffectTemplates.TextBANG, EffectTemplates.SpriteBANG), (EffectTemplates.TextCRIT, EffectTemplates.SpriteCRIT), (EffectTemplates.TextWHAM, EffectTemplates.SpriteWHAM) })
        {
            GameObject word = GameObject.Instantiate(template);
            // A missing renderer or sprite gives null here, which fails against the expected name
            // instead of throwing.
            Assert.Equal(sprite, word.GetComponent<SpriteRenderer>()?.sprite?.name);
            Assert.Null(word.GetComponent<TextRenderer>());
        }
    }

    /// <summary>
    /// With damage 1 the factor range 0.85 to 1.15 gives 8.5 to 11.5, which rounds to 8 through 12.
    /// No frame passes in the loop, so no text ends its life and `Last` reads the one just spawned.
    /// </summary>
    [Fact]
    public void Hit_numbers_stay_within_the_random_factor()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            rig.Effects.SpawnTextDamageTMP(0f, 0f, EffectsRig.Hit(1f), rig.Parent);
            seen.Add(rig.Last<TextDamage>().textDamage!.text);
        }
        // The first set is the permitted superset: `seen` may lack some of the values but may not
        // hold a further one.
        Assert.Subset(new HashSet<string> { "8", "9", "10", "11", "12" }, seen);
        // Guards against a factor that hardly varies, which the subset check alone would let pass.
        Assert.True(seen.Count >= 3, string.Join(",", seen));
    }

    /// <summary>
    /// Channels are clamped to 0 to 1 before they become bytes: 1.2 gives 255, -0.3 gives 0, and
    /// 0.5 × 255 = 127.5 gives 128. Without the clamp the first two would not fit in a byte.
    /// </summary>
    [Fact]
    public void A_free_text_keeps_its_content_and_size_and_clamps_its_colour_into_eight_bits()
    {
        rig.Effects.SpawnTextTMP(3f, 4f, new Color(1.2f, -0.3f, 0.5f, 1f), "+50% HP", 5f, rig.Parent);

        TextDamage text = rig.Last<TextDamage>();
        Assert.Equal("+50% HP", text.textDamage!.text);
        Assert.Equal(new Color32(255, 0, 128, 255), text.color);
        Assert.Equal(5f, text.fontSize);
        Assert.Equal(EffectsRig.At(3f, 4f), text.transform.position);
        Assert.Same(rig.Parent, text.transform.parent);
    }

    /// <summary>
    /// Follows one text through spawn, life, return and reuse. The pool count goes 0, 1, 0, which
    /// shows that a text is in the pool only while it is not on show.
    /// </summary>
    [Fact]
    public void A_text_goes_back_to_the_battle_pool_after_its_life_and_is_the_one_taken_next()
    {
        rig.Effects.SpawnTextTMP(0f, 1f, Color.white, "BLOCK", 3.5f, rig.Parent);
        TextDamage text = rig.Last<TextDamage>();
        EffectFloat motion = text.GetComponent<EffectFloat>()!;

        rig.Seconds(motion.lifetime * 0.5f);
        Assert.True(text.gameObject.activeSelf);
        Assert.True(text.transform.position.Y > 1f, "the text rises");
        Assert.Equal(0, rig.Pooling.poolTextDamageTMP!.Count);

        // Comes on top of the half life already run, so one and a half lifetimes have passed and
        // the text is surely over.
        rig.Seconds(motion.lifetime);
        Assert.False(text.gameObject.activeSelf);
        Assert.Equal("", text.textDamage!.text);
        Assert.Equal(1, rig.Pooling.poolTextDamageTMP.Count);
        Assert.Same(rig.Pooling.groupEffect, text.transform.parent);
        Assert.Equal(Color.white, text.textDamage.color);

        // Spawned as a critical hit on purpose: the reused text was white, so the new colour shows
        // that the style is set on every take and not left from its last use.
        rig.Effects.SpawnTextDamageTMP(0f, 0f, EffectsRig.Hit(1f, isCritical: true), rig.Parent);
        Assert.Same(text, rig.Last<TextDamage>());
        Assert.Equal(0, rig.Pooling.poolTextDamageTMP.Count);
        Assert.Equal(new Color32(255, 66, 40).ToColor(), text.textDamage.color);
    }

    [Fact]
    public void A_text_shown_outside_the_battle_goes_back_to_the_preview_pool_only()
    {
        PoolingPreviewController preview = PoolingPreviewController.Instance;
        var text = GameObject.Instantiate(EffectTemplates.TextDamage).GetComponent<TextDamage>()!;

        // The final `false` marks the text as shown outside the battle, and the return path
        // follows from it. The battle pool must stay at 0, or a preview text could turn up in a
        // fight.
        text.Active(0f, 0f, "120", new Color32(255, 255, 255), 3.5f, rig.Parent, false);
        rig.Seconds(text.GetComponent<EffectFloat>()!.lifetime + 0.1f);

        Assert.False(text.gameObject.activeSelf);
        Assert.Equal(1, preview.poolTextDamage.Count);
        Assert.Equal(0, rig.Pooling.poolTextDamageTMP!.Count);
        Assert.Same(preview.groupText, text.transform.parent);
    }

    [Fact]
    public void A_warm_damage_text_spawned_and_returned_allocates_nothing()
    {
        // 1150: past the numbers the runtime keeps texts of itself.
        TextDamage text = rig.PooledText(factorAtTop: true);
        // Made once outside the cycle so that creating the packet is not part of the measurement.
        var hit = EffectsRig.Hit(100f);
        // Must leave things as it found them, because it is run repeatedly: the second of game
        // time outlasts the text's life, so the text is back in the pool for the next run.
        void Cycle()
        {
            rig.Effects.SpawnTextDamageTMP(0.5f, 0.5f, hit, rig.Pooling.groupText);
            rig.Seconds(1f);
        }
        // A first run outside the measurement, so that one-time allocations are not charged to the
        // cycle.
        Cycle();

        long bytes = AllocationCheck.Quietest(Cycle);

        Assert.Equal(0L, bytes);
        Assert.Equal("", text.textDamage!.text);
        Assert.Equal(1, rig.Pooling.poolTextDamageTMP!.Count);
        // Comes after the count check because `New` takes the text out of the pool.
        Assert.Same(text, rig.Pooling.poolTextDamageTMP.New());
    }

    /// <summary>
    /// One call has four results, checked together: the word at its place, the camera shake, a
    /// single sound and, after its life, the return to the pool. The second spawn proves that the
    /// pooled word is reused.
    /// </summary>
    [Fact]
    public void The_crit_word_shows_at_the_place_shakes_the_camera_plays_its_sound_and_returns_to_its_pool()
    {
        rig.Effects.SpawnTextCRIT(2f, 3f, rig.Parent);

        EffectTextCRIT crit = rig.Last<EffectTextCRIT>();
        Assert.True(crit.gameObject.activeSelf);
        Assert.Equal(EffectsRig.At(2f, 3f), crit.transform.position);
        Assert.Equal(0.1f, rig.Camera.shakeAmount);
        Assert.Equal(1f, rig.Camera.shakeDelta, 4);
        Assert.Equal(["sfx_critical_hit"], rig.Sound.Played);
        // Either drawing passes, so the test does not depend on whether the pictures have been
        // painted.
        bool drawn = crit.GetComponent<SpriteRenderer>()?.sprite?.name == EffectTemplates.SpriteCRIT
                     || crit.GetComponent<TextRenderer>()?.text == "CRIT";
        Assert.True(drawn, "the word is drawn from its painting or as text");

        rig.Seconds(1f);
        Assert.False(crit.gameObject.activeSelf);
        Assert.Equal(1, rig.Pooling.poolTextCRIT!.Count);

        rig.Effects.SpawnTextCRIT(0f, 0f, rig.Parent);
        Assert.Same(crit, rig.Last<EffectTextCRIT>());
    }

    /// <summary>
    /// The word is instantiated directly and does not come from a pool, so the count of 1 can come
    /// only from its own return at the end of its life.
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void Each_word_goes_back_to_its_own_pool(Template template, Func<PoolingController, int> count)
    {
        var word = GameObject.Instantiate(template).GetComponent<BaseEffect>()!;

        word.Active(EffectsRig.At(1f, 1f), rig.Parent);
        rig.Seconds(1f);

        Assert.False(word.gameObject.activeSelf);
        Assert.Equal(1, count(rig.Pooling));
    }

    /// <summary>
    /// The pools are read through delegates because this data is static, while the pools belong to
    /// a rig that is made anew for each case.
    /// </summary>
    public static TheoryData<Template, Func<PoolingController, int>> Words => new()
    {
        { EffectTemplates.TextBANG, p => p.poolTextBANG!.Count },
        { EffectTemplates.TextCRIT, p => p.poolTextCRIT!.Count },
        { EffectTemplates.TextWHAM, p => p.poolTextWHAM!.Count },
    };

    /// <summary>
    /// Looks up the whole enum apart from `None`. The distinct count shows that no two kinds share
    /// a system. A new kind needs a system of its own and a change to the count of 15 here.
    /// </summary>
    [Fact]
    public void Every_kind_has_a_system_of_its_own_and_none_has_none()
    {
        var kinds = Enum.GetValues<EffectObjectName>().Where(k => k != EffectObjectName.None).ToArray();
        var systems = kinds.Select(rig.Effects.SystemOf).ToArray();

        Assert.Equal(15, kinds.Length);
        Assert.All(systems, ps => Assert.NotNull(ps));
        Assert.Equal(15, systems.Distinct().Count());
        Assert.All(systems, ps => Assert.Same(rig.Effects.transform, ps!.transform.parent));
        Assert.Null(rig.Effects.SystemOf(EffectObjectName.None));
        // A number outside the enum must give null, as `None` does, and not throw.
        Assert.Null(rig.Effects.SystemOf((EffectObjectName)99));
        Assert.All(systems, ps => Assert.False(ps!.isPlaying));
    }

    /// <summary>
    /// No frame passes between the two spawns, so they fall in the same frame. The second call
    /// moves the kind's one system and adds no particles, so two effects of one kind in a frame
    /// show as a single burst at the later place.
    /// </summary>
    [Theory]
    [InlineData(EffectObjectName.BulletImpactNormal)]
    [InlineData(EffectObjectName.ExplosionBomb)]
    [InlineData(EffectObjectName.ExplosionGas)]
    [InlineData(EffectObjectName.BulletImpactTeslaMini)]
    [InlineData(EffectObjectName.GroundSmoke)]
    public void An_effect_plays_at_the_place_given_and_a_second_in_the_frame_moves_it(EffectObjectName kind)
    {
        ParticleSystem ps = rig.Effects.SystemOf(kind)!;

        rig.Effects.SpawnParticleEffect(kind, new Vector3(4f, 1f, 0f));
        Assert.True(ps.isPlaying);
        Assert.Equal(new Vector3(4f, 1f, 0f), ps.transform.position);
        int burst = ps.particleCount;
        Assert.True(burst > 0);

        rig.Effects.SpawnParticleEffect(kind, new Vector3(-2f, 3f, 0f));
        Assert.Equal(new Vector3(-2f, 3f, 0f), ps.transform.position);
        Assert.Equal(burst, ps.particleCount); // one burst: the system plays once
        // Leaves out `ps` itself and the null that `None` gives, then checks that the spawn
        // started no other system.
        Assert.All(Enum.GetValues<EffectObjectName>().Select(rig.Effects.SystemOf).Where(o => o != null && o != ps),
            other => Assert.False(other!.isPlaying));
    }

    /// <summary>
    /// Both calls must return without throwing and without starting a system; `None` and an
    /// undefined number are treated alike.
    /// </summary>
    [Fact]
    public void Nothing_plays_for_none_or_an_unknown_kind()
    {
        rig.Effects.SpawnParticleEffect(EffectObjectName.None, Vector3.Zero);
        rig.Effects.SpawnParticleEffect((EffectObjectName)42, Vector3.Zero);

        Assert.All(Enum.GetValues<EffectObjectName>().Select(rig.Effects.SystemOf).Where(o => o != null),
            ps => Assert.False(ps!.isPlaying));
    }

    /// <summary>
    /// A second `Create` still returns an object, but that object is gone after a frame and must
    /// take neither `Instance` nor the seam with it. Destroying the first one clears both.
    /// </summary>
    [Fact]
    public void The_first_service_is_kept_installs_itself_for_the_units_and_lets_go_when_destroyed()
    {
        Assert.Same(rig.Effects, EffectController.Instance);
        Assert.Same(rig.Effects, EffectsSeam.Current);
        Assert.Same(rig.Host.Scenes.dontDestroyOnLoadScene, rig.Effects.gameObject.scene);

        EffectController second = EffectController.Create();
        rig.Frame();
        Assert.False(second.IsAlive);
        Assert.Same(rig.Effects, EffectController.Instance);
        Assert.Same(rig.Effects, EffectsSeam.Current);

        GameObject.Destroy(rig.Effects.gameObject);
        rig.Frame();
        Assert.Null(EffectController.Instance);
        Assert.Same(EffectsSeam.StandIn, EffectsSeam.Current);
    }
}
