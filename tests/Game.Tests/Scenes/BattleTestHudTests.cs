using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Stages;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle on the real HUD and a stage's level object, headless: the HUD installed and
/// showing its controls once the run starts (its booster popup out of the way), the map a
/// <see cref="StageMap"/> with its points, and the picker and the keys' plate in the room the HUD leaves.
/// </summary>
public sealed class BattleTestHudTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();

    public BattleTestHudTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
    }

    public void Dispose() => rig.Dispose();

    static UIController Hud => UIController.Instance;

    [Fact]
    public void The_real_hud_is_the_battles_and_the_stages_and_shows_its_controls_with_the_booster_popup_closed()
    {
        Assert.Single(GameObject.FindAllActive<UIController>());
        Assert.Same(Hud, HudSeam.Hero);
        Assert.Same(Hud, HudSeam.BossBar);
        Assert.Same(Hud, HudSeam.Flow);
        Assert.Same(Hud, StageHudSeam.Current);
        Assert.True(Hud.panelIngameUI!.activeInHierarchy, "the HUD's controls show once the run starts");
        Assert.False(Hud.hudSelectBooster!.popup!.activeInHierarchy, "the booster popup is out of the way");
        Assert.True(GameController.Instance.IsGameStarted && !GameController.Instance.IsPaused);
    }

    [Fact]
    public void The_level_object_is_a_stage_map_with_its_spawn_end_and_margin_points()
    {
        var map = Assert.IsType<StageMap>(GameController.Instance.CampaignMap);
        Assert.Equal(BattleTestScene.FirstStageId, map.stageNameId);
        Assert.Empty(map.mainZones);
        Assert.Equal(BattleTestScene.SpawnX, map.playerSpawnPoint!.position.X);
        Assert.True(map.mapEndPoint!.position.X > map.playerSpawnPoint.position.X);
        Assert.InRange(map.GetProgress(ZidirUnit.instance!.transform.position.X), 0f, 0.05f);
        CameraFollow camera = CameraFollow.Instance;
        Assert.Equal((map.marginLeft!.position.X, map.marginRight!.position.X, map.marginBottom!.position.Y),
            (camera.marginLeft, camera.marginRight, camera.marginBottom));
        Assert.True(map.marginLeft.position.X < BattleTestScene.MapLeft && map.marginRight.position.X > BattleTestScene.MapRight);
    }

    [Fact]
    public void A_resume_from_the_pause_starts_no_power_up_timer()
    {
        Hud.OpenHudPause();
        rig.Frames(2, Dt);
        Hud.hudPause!.Resume();
        rig.Frames(2, Dt);
        Assert.False(Hud.IsCounting, "the power-up offer would pause the test battle");
        Assert.True(Time.timeScale > 0f);
    }

    /// <summary>The HUD's controls and pictures shown while the run goes on.</summary>
    static List<(string name, Rect rect)> HudPictures() =>
        [.. Hud.panelIngameUI!.GetComponentsInChildren<Image>().Where(i => i.gameObject.activeInHierarchy)
            .Select(i => (i.gameObject.name, i.GetComponent<RectTransform>()!.screenRect))];

    static IEnumerable<Vector2> Grid(Rect r, float step = 8f)
    {
        for (float x = r.xMin; x <= r.xMax; x += step)
            for (float y = r.yMin; y <= r.yMax; y += step)
                yield return new Vector2(x, y);
    }

    [Fact]
    public void The_open_picker_and_the_keys_plate_cover_no_hud_picture_and_no_press_on_the_picker_takes_a_hud_control()
    {
        rig.Press(Key.G, Dt);
        BattleTestPicker picker = GameObject.FindActive<BattleTestPicker>()!;
        Assert.True(picker.isOpen);
        Rect panel = picker.Tabs.First().transform.parent!.gameObject.GetComponent<RectTransform>()!.screenRect;
        Rect keys = GameObject.FindAllActive<RectTransform>().Where(r => r.gameObject.name == "Keys").Select(r => r.screenRect).MaxBy(r => r.width); // the plate, not its labels
        List<PointerControl> controls = [.. Hud.panelIngameUI!.GetComponentsInChildren<PointerControl>().Where(c => c.isActiveAndEnabled && c.HitTest != null)];
        Assert.NotEmpty(controls);

        foreach ((string what, Rect rect) in new[] { ("picker", panel), ("keys' plate", keys) })
        {
            foreach ((string name, Rect picture) in HudPictures())
                Assert.False(rect.Overlaps(picture), $"the {what} {rect} covers the HUD's {name} {picture}");
        }
        // The plate takes no press (a press on it may steer the stick, whose grab reaches past its base); the picker's cells do.
        foreach (Vector2 p in Grid(panel))
            Assert.DoesNotContain(controls, c => c.HitTest!(p));
    }

    [Fact]
    public void The_picker_works_with_the_pointer_over_the_hud_a_tab_and_a_cell_pressed()
    {
        rig.Press(Key.G, Dt);
        BattleTestPicker picker = GameObject.FindActive<BattleTestPicker>()!;
        int bosses = picker.Tabs.ToList().FindIndex(t => t.name == BattleTestPickerBosses.PageTitle);
        rig.Click(picker.Tabs.ElementAt(bosses), Dt);
        Assert.Equal(bosses, picker.page);
        Button megatank = picker.PageCells(bosses).Single(c => c.name == "MEGATANK");
        float heroX = ZidirUnit.instance!.transform.position.X;
        rig.Click(megatank, Dt);
        BattleTestPickerBosses fights = picker.GetComponent<BattleTestPickerBosses>()!;
        Assert.True(fights.isPlaced, "the pressed cell placed the megatank's trigger");
        Assert.Equal(heroX, ZidirUnit.instance!.transform.position.X, 2); // the press took no HUD control: the hero stood still
    }
}
