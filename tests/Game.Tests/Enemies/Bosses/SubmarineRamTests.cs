using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ram check, the ram's wind-up, run and return, and its blow.</summary>
public sealed class SubmarineRamTests : IDisposable
{
    readonly SubmarineFight fight = new();

    public void Dispose() => fight.Dispose();

    /// <summary>
    /// A boss surfaced at its base (x 6) with the hero <paramref name="d"/> to its left, its rack
    /// rising. A ram check from here stands in for the one at a salvo's end: nothing else is armed.
    /// </summary>
    BossSubmarine Arrived(float d) => fight.Surfaced(heroX: SubmarineFight.Base.X - d);

    public static TheoryData<float, bool> Ranges => new()
    {
        { 4.99f, true },
        { 5f, false },
        { 0.01f, true },
        { 0f, false },
        { -2f, false },   // the hero to its right
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_ram_check_rams_only_a_hero_less_than_five_units_to_the_left(float d, bool rams)
    {
        BossSubmarine boss = Arrived(d);
        boss.nextAction = BossMarineAction.SpawnMarine;
        boss.CheckEnableGore();

        Assert.Equal(rams, boss.IsHeroInRamRange());
        Assert.Equal(rams ? SubmarineRig.GoreTell : SubmarineRig.IdleToRocket, SubmarineFight.Playing(boss));
        Assert.Equal(!rams, boss.isSpawningMarines);   // no ram: the next action is armed at once
    }

    [Fact]
    public void A_ram_winds_up_a_second_runs_out_three_and_a_half_strikes_the_hero_once_comes_back_and_checks_again()
    {
        BossSubmarine boss = Arrived(4f);
        HeroTarget hero = (HeroTarget)fight.Arms.Root.Player!;
        boss.nextAction = BossMarineAction.Rocket;
        boss.CheckEnableGore();
        Assert.False(boss.isReadyAttack || boss.flagRocket || boss.flagTorpedo || boss.flagMarine);

        fight.Seconds(0.9f);   // the wind-up: the rack's rise is cut off, the hit box not yet out
        Assert.Equal(SubmarineRig.GoreTell, SubmarineFight.Playing(boss));
        Assert.False(boss.colliderGore!.gameObject.activeSelf);
        Assert.Equal(SubmarineFight.Base.X, boss.transform.position.X, 3);

        fight.Seconds(0.15f);
        Assert.True(boss.colliderGore.gameObject.activeSelf || hero.hits.Count == 1);
        Assert.Equal(SubmarineRig.Idle, SubmarineFight.Playing(boss));

        float farthest = boss.transform.position.X;
        for (int f = 0; f < 60; f++)   // out, and just turned back
        {
            fight.Frames(1);
            farthest = MathF.Min(farthest, boss.transform.position.X);
        }
        Assert.Equal(SubmarineFight.Base.X - BossSubmarine.GoreDistance, farthest, 1);
        Assert.Single(hero.hits);
        Assert.Equal(350f, hero.damages[0]);
        Assert.Same(boss, hero.hits[0].attacker);
        Assert.False(boss.colliderGore.gameObject.activeSelf);

        // The hero is still close when it is back: it rams again.
        fight.Seconds(BossSubmarine.GoreBackSeconds);
        Assert.Equal(SubmarineFight.Base.X, boss.transform.position.X, 2);
        Assert.Equal(SubmarineRig.GoreTell, SubmarineFight.Playing(boss));

        // Now he is far: after this ram comes the salvo.
        hero.transform.position = hero.transform.position with { X = -30f };
        fight.Seconds(1f + BossSubmarine.GoreOutSeconds + BossSubmarine.GoreBackSeconds + 0.05f);
        Assert.Single(hero.hits);
        fight.Seconds(0.55f);
        Assert.Equal(SubmarineRig.IdleToRocket, SubmarineFight.Playing(boss));
    }

    [Fact]
    public void In_rage_the_ram_strikes_harder()
    {
        BossSubmarine boss = Arrived(4f);
        HeroTarget hero = (HeroTarget)fight.Arms.Root.Player!;
        SubmarineFight.SetHp(boss, 0.4f);
        boss.CheckEnableGore();
        fight.Seconds(1f + BossSubmarine.GoreOutSeconds);
        Assert.Equal([450f], hero.damages);
    }
}
