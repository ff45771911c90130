/*
 * Runs a HudBoss inside a HudRig, drives it by method calls or posted events, steps the rig's
 * clock, then reads back the visible objects, the sounds played and the times at which events were
 * posted. Bar() is the common start and hands back rig and HUD together; each test holds the rig
 * in a using so that it is disposed with the test. Tests that count posted events call rig.Listen
 * before the action that leads to the event.
 */
using Zidir.Art.Painters;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The boss bar, its icons, the warning banner and the walking robot's information panel.</summary>
public class HudBossTests
{
    /// <summary>
    /// Init runs here, after Create, so a test receives a HUD that is set up but still shows no
    /// icon, bar, warning or robot panel.
    /// </summary>
    static (HudRig rig, HudBoss hud) Bar()
    {
        var rig = new HudRig();
        HudBoss hud = rig.Make(HudBoss.Create);
        hud.Init();
        return (rig, hud);
    }

    /// <summary>
    /// The bar is switched on and off through the parent of the fill image, so visibility is read
    /// from the parent and the fill from hpBoss itself.
    /// </summary>
    static GameObject BarPanel(HudBoss hud) => hud.hpBoss!.transform.parent!.gameObject;

    [Fact]
    public void Every_boss_of_the_boss_table_has_an_icon_named_by_its_id()
    {
        // Sequences are compared in order: a boss added to BossTypes.Kinds needs its id at the
        // same position in BossIds.
        Assert.Equal(BossTypes.Kinds.Select(k => k.Id), HudBossArt.BossIds);
        var (rig, hud) = Bar();
        using var _ = rig;
        Assert.Equal(BossTypes.Kinds.Select(k => (int?)k.Id), hud.icons.Select(HudBoss.IdOf));
    }

    [Fact]
    public void Each_boss_id_puts_its_own_icon_at_its_own_size_and_an_unknown_id_keeps_the_icon_shown()
    {
        var (rig, hud) = Bar();
        using var _ = rig;
        Assert.False(hud.iconBoss!.gameObject.activeSelf);
        // An unknown id before any known one must leave the icon hidden, not switch on an empty
        // image.
        hud.SetIconBoss(12345);
        Assert.False(hud.iconBoss.gameObject.activeSelf);

        foreach (BossKind boss in BossTypes.Kinds)
        {
            hud.SetIconBoss(boss.Id);
            Assert.Equal(HudBossArt.BossIcon(boss.Id), hud.iconBoss.sprite!.name);
            Assert.Equal(new System.Numerics.Vector2(hud.iconBoss.sprite.width, hud.iconBoss.sprite.height), hud.iconBoss.rectTransform.sizeDelta);
            Assert.True(hud.iconBoss.gameObject.activeSelf);
        }
        // Puts up a known icon first, so that each unknown id below has something it could wrongly
        // replace.
        hud.SetIconBoss(StaticValue.ID_BOSS_MEGATANK);
        foreach (int unknown in new[] { 0, -1, 999, 1006 })
        {
            hud.SetIconBoss(unknown);
            Assert.Equal(HudBossArt.BossIcon(StaticValue.ID_BOSS_MEGATANK), hud.iconBoss.sprite!.name);
        }
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(0f, 0f)]
    public void An_update_fills_the_bar_and_shows_it_even_when_empty(float percent, float fill)
    {
        var (rig, hud) = Bar();
        using var _ = rig;
        // The panel starts hidden, so its showing at 0 percent can only come from UpdateHP.
        Assert.False(BarPanel(hud).activeSelf);
        hud.UpdateHP(percent);
        Assert.Equal(fill, hud.hpBoss!.fillAmount);
        Assert.True(BarPanel(hud).activeInHierarchy);
        rig.Seconds(5f);
        Assert.True(BarPanel(hud).activeInHierarchy);
    }

    [Fact]
    public void The_warning_sounds_the_siren_and_posts_its_end_once_when_its_animation_ends()
    {
        var (rig, hud) = Bar();
        using var _ = rig;
        rig.Listen(EventID.WarningBossDone);
        Assert.False(hud.warning!.gameObject.activeSelf);

        hud.WarningBoss();
        Assert.True(hud.warning.gameObject.activeInHierarchy);
        Assert.Equal([StaticValue.SOUND_SFX_WARNING], rig.State.Sound.Played);
        // The warning runs for about 3 s: at 2.5 s nothing is posted yet, and one second later the
        // single post must carry a time within 0.05 s of 3.
        rig.Seconds(2.5f);
        Assert.Empty(rig.PostTimes);
        Assert.True(hud.warning.gameObject.activeSelf);

        rig.Seconds(1f);
        var (_, at) = Assert.Single(rig.PostTimes);
        Assert.InRange(at, 2.95f, 3.05f);
        Assert.False(hud.warning.gameObject.activeSelf);
        // Four more seconds would expose an animation that looped or posted again.
        rig.Seconds(4f);
        Assert.Single(rig.PostTimes);
    }

    [Fact]
    public void Paused_the_warning_holds_and_the_boss_waits()
    {
        var (rig, hud) = Bar();
        using var _ = rig;
        rig.Listen(EventID.WarningBossDone);
        hud.WarningBoss();
        rig.Seconds(1f);
        rig.TimeScale = 0f;
        rig.Seconds(10f);
        Assert.Empty(rig.PostTimes);
        Assert.True(hud.warning!.gameObject.activeSelf);
        rig.TimeScale = 1f;
        // Game time is 1 s before the pause plus 2.1 s after it, just past the 3 s length; the 10
        // s at time scale 0 must not count.
        rig.Seconds(2.1f);
        Assert.Single(rig.PostTimes);
    }

    [Fact]
    public void The_robots_intro_shows_on_its_event_and_its_button_hides_it_and_lets_the_fight_begin()
    {
        var (rig, hud) = Bar();
        using var _ = rig;
        rig.Listen(EventID.ShowInfoBossDone);
        Assert.False(hud.infoBossMegatron!.activeSelf);

        hud.Post(EventID.ShowInfoBossMegatron);
        Assert.True(hud.infoBossMegatron.activeInHierarchy);
        Assert.Empty(rig.PostTimes);
        // The panel's only button must already be selected when the panel appears, so that a
        // submit reaches it without a pointer.
        Assert.Same(hud.infoBossMegatron.GetComponentsInChildren<Button>().Single(), UISystem.Current.selected);

        hud.infoBossMegatron.GetComponentsInChildren<Button>().Single().OnSubmit();
        Assert.False(hud.infoBossMegatron.activeSelf);
        Assert.Single(rig.PostTimes);
    }
}
