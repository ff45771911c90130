using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The walking robot boss in the real test battle, brought by the boss page's trigger: the HUD's intro panel is answered with FIGHT! and it fights the real hero.</summary>
public sealed class MegatronBattleTestTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();
    readonly LogCapture logs = new();

    public void Dispose()
    {
        logs.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Brought_by_the_boss_page_it_lands_its_intro_panel_is_answered_and_it_attacks_the_hero()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
        MegatronTemplates.EnsureRegistered();
        BattleTestPicker picker = GameObject.FindActive<BattleTestPicker>()!;
        var starts = new List<EventID>();
        picker.RegisterListener(EventID.FinalBossStart, (_, _) => starts.Add(EventID.FinalBossStart));

        var boss = Assert.IsType<BossMegatron>(rig.StartBoss(BossType.Megatron, Dt)); // FIGHT! pressed on the HUD's panel
        rig.Seconds(1f, Dt);
        Assert.Equal([EventID.FinalBossStart], starts);
        Assert.True(boss.head!.enabled);
        rig.Seconds(12f, Dt);
        Assert.False(boss.isDead);
        Assert.Empty(logs.All("has no animation"));
        Assert.Empty(logs.All(Zidir.Art.Bosses.MegatronRig.Path));
        Assert.True(GameController.Instance.Player!.stats.hp < GameController.Instance.Player.stats.maxHp, "its attacks reach the hero");
    }
}
