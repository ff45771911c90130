using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// The megatank fought in the test battle, headless, with the real hero and the real data: started
/// as its trigger would, it drives in, fires its cannon at the hero and keeps attacking, logging
/// no fault, and a hit for its remaining hit points ends the fight once.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MegatankBattleTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();

    public MegatankBattleTests()
    {
        MegatankTemplates.EnsureRegistered();
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fight_started_from_the_boss_page_runs_its_cycle_at_the_hero_without_faults()
    {
        using var log = new LogCapture(rig.Host); // this battle's lines only: other tests log in parallel
        int rockets = 0, starts = 0;
        Probe listener = new GameObject("Listener").AddComponent<Probe>();
        listener.RegisterListener(EventID.RocketMegatankHitPlayer, (_, _) => rockets++);
        listener.RegisterListener(EventID.RocketMegatankMissPlayer, (_, _) => rockets++);
        listener.RegisterListener(EventID.FinalBossStart, (_, _) => starts++);
        ZidirUnit hero = ZidirUnit.instance!;
        hero.stats.hp = hero.stats.maxHp = 1e9f;             // he stands through the whole fight

        var boss = Assert.IsType<BossMegatank>(rig.StartBoss(BossType.Megatank, Dt));
        rig.Seconds(20f, Dt);

        Assert.Equal(1, starts);
        Assert.InRange(rockets, 2, 6);                       // the cycle keeps coming round
        Assert.False(boss.isDead);
        Assert.Empty(log.Lines(LogLevel.Error, ""));

        boss.TakeDamage(boss.stats.hp);
        rig.Seconds(5f, Dt);
        Assert.False(boss.gameObject.activeSelf);            // its death played out and it left the field
        Assert.Empty(log.Lines(LogLevel.Error, ""));
    }
}
