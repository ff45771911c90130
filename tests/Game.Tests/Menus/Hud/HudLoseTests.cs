/*
 * Opens the lose screen in a ResultRig and checks which upgrade recommendation it starts, where
 * each button leads and what is posted on the way. Tutorial progress and menu navigation are
 * static state, so a test sets the finished steps with Done() first, then calls Open(), then
 * presses a button and reads the result. The rig records the tutorials shown, the ad placement,
 * the scenes loaded and a timeline that keeps loads and posts in order.
 */
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Menus;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class HudLoseTests : IDisposable
{
    readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Writes straight into the shared GameData.playerTutorials, so it needs the rig built, and it
    /// must run before Open(), which decides by these steps.
    /// </summary>
    static void Done(params TutorialType[] steps)
    {
        foreach (TutorialType step in steps) GameData.playerTutorials![step] = true;
    }

    static bool IsDone(TutorialType step) => GameData.playerTutorials!.IsCompletedStep(step);

    /// <summary>
    /// The weapon recommendation is settled first, and a loss settles at most one. With Weapon and
    /// Character both passed, this loss only marks the weapon one done and leaves the soldier one
    /// for the next.
    /// </summary>
    public static TheoryData<TutorialType[], string[], bool, bool> Recommendations => new()
    {
        // done before the loss                    shown            weapon rec. done, soldier rec. done after
        { [], ["weapon"], false, false },
        { [TutorialType.Weapon], [], true, false },
        { [TutorialType.Weapon, TutorialType.Character], [], true, false },
        { [TutorialType.RecommendUpgradeWeapon], ["character"], true, false },
        { [TutorialType.RecommendUpgradeWeapon, TutorialType.Character], [], true, true },
        { [TutorialType.RecommendUpgradeWeapon, TutorialType.RecommendUpgradeCharacter], [], true, true },
    };

    [Theory]
    [MemberData(nameof(Recommendations))]
    public void A_loss_starts_at_most_one_upgrade_recommendation_or_marks_one_done_when_its_screen_step_was_passed(TutorialType[] done, string[] shown, bool weaponDone, bool soldierDone)
    {
        Done(done);

        rig.Lose.Open();

        Assert.True(rig.Lose.gameObject.activeSelf);
        Assert.Equal(shown, rig.Tutorial.Shown);
        Assert.Equal((weaponDone, soldierDone), (IsDone(TutorialType.RecommendUpgradeWeapon), IsDone(TutorialType.RecommendUpgradeCharacter)));
    }

    [Fact]
    public void The_character_recommendation_comes_at_the_loss_after_the_weapon_one_was_marked_done()
    {
        // Weapon was passed already, so the first Open() shows nothing and only marks its
        // recommendation done. That mark lets the second Open() move on to the character.
        Done(TutorialType.Weapon);
        rig.Lose.Open();
        Assert.Empty(rig.Tutorial.Shown);
        rig.Lose.Open();
        Assert.Equal(["character"], rig.Tutorial.Shown);
    }

    /// <summary>
    /// Each row names a button's method, the ad placement, the scene and the two navigation values
    /// expected afterwards. Unwritten and UnwrittenMap stand for fields the button must leave as
    /// they were.
    /// </summary>
    public static TheoryData<string, string, string, MainMenuNavigation, WorldMapNavigation> Exits => new()
    {
        { nameof(Zidir.Menus.Hud.HudLose.SelectStage), "select_stage", StaticValue.SCENE_MENU, MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None },
        { nameof(Zidir.Menus.Hud.HudLose.BackToMainMenu), "level_back_to_home", StaticValue.SCENE_MENU, ResultRig.Unwritten, ResultRig.UnwrittenMap },
        { nameof(Zidir.Menus.Hud.HudLose.Retry), "retry_level", StaticValue.SCENE_GAME_PLAY, ResultRig.Unwritten, ResultRig.UnwrittenMap },
        { nameof(Zidir.Menus.Hud.HudLose.GoUpgradeWeapon), "", StaticValue.SCENE_MENU, MainMenuNavigation.ShowUpgradeWeapon, ResultRig.UnwrittenMap },
        { nameof(Zidir.Menus.Hud.HudLose.GoUpgradeSoldier), "", StaticValue.SCENE_MENU, MainMenuNavigation.ShowUpgradeSoldier, ResultRig.UnwrittenMap },
        // Before the character step is done, the skill shortcut leads to the soldier screen.
        { nameof(Zidir.Menus.Hud.HudLose.GoUpgradeSkill), "", StaticValue.SCENE_MENU, MainMenuNavigation.ShowUpgradeSoldier, ResultRig.UnwrittenMap },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_way_out_asks_for_its_interstitial_then_sets_the_menus_navigation_and_changes_scene(string button, string placement, string scene, MainMenuNavigation menu, WorldMapNavigation map)
    {
        // Both recommendations count as done beforehand, so the test is about the exit alone.
        Done(TutorialType.RecommendUpgradeWeapon, TutorialType.RecommendUpgradeCharacter);
        rig.Lose.Open();

        // The method is found by name, so the buttons must stay public, take no parameters and
        // have no overloads; a second method of that name would make the lookup fail as ambiguous.
        typeof(Zidir.Menus.Hud.HudLose).GetMethod(button)!.Invoke(rig.Lose, null);

        Assert.Equal(placement, rig.Placement);
        Assert.Equal((menu, map), (MainMenu.navigation, MapChooser.navigation));
        Assert.Equal([scene], rig.Scenes.Loaded);
    }

    [Fact]
    public void With_the_character_step_done_the_skill_shortcut_opens_the_skill_tree()
    {
        // Differs from the exit rows in the finished Character step, which turns the same shortcut
        // from the soldier screen to the skill tree.
        Done(TutorialType.Character, TutorialType.RecommendUpgradeWeapon, TutorialType.RecommendUpgradeCharacter);
        rig.Lose.Open();

        rig.Lose.GoUpgradeSkill();

        Assert.Equal(MainMenuNavigation.ShowUpgradeSkill, MainMenu.navigation);
        Assert.Equal([StaticValue.SCENE_MENU], rig.Scenes.Loaded);
    }

    [Theory]
    [InlineData(nameof(Zidir.Menus.Hud.HudLose.GoUpgradeWeapon), EventID.SubStepGoUpgradeWeaponFromLose)]
    [InlineData(nameof(Zidir.Menus.Hud.HudLose.GoUpgradeSoldier), EventID.SubStepGoUpgradeCharacterFromLose)]
    [InlineData(nameof(Zidir.Menus.Hud.HudLose.GoUpgradeSkill), EventID.SubStepGoUpgradeCharacterFromLose)]
    public void In_a_tutorial_step_a_shortcut_posts_its_sub_step_after_the_fade_has_begun_and_never_outside_one(string button, EventID subStep)
    {
        // Listens for both sub-steps, so a shortcut that posted the wrong one would show up in the
        // timeline too.
        rig.State.Listen(EventID.SubStepGoUpgradeWeaponFromLose, EventID.SubStepGoUpgradeCharacterFromLose);
        rig.Lose.Open();
        // Set after Open(), so the flag has this value at the press whatever opening did.
        GameData.isShowingTutorial = true;

        typeof(Zidir.Menus.Hud.HudLose).GetMethod(button)!.Invoke(rig.Lose, null);

        // The load has to come before the post. Other timeline entries are filtered out, and the
        // space at the end belongs to the recorded text of a post.
        Assert.Equal([$"load {StaticValue.SCENE_MENU}", $"post {subStep} "], rig.State.Timeline.Where(l => l.StartsWith("load") || l.StartsWith("post")));

        // Clearing drops the post from the first press, which would otherwise make the check below
        // fail.
        rig.State.Timeline.Clear();
        GameData.isShowingTutorial = false;
        typeof(Zidir.Menus.Hud.HudLose).GetMethod(button)!.Invoke(rig.Lose, null);
        Assert.DoesNotContain(rig.State.Timeline, l => l.StartsWith("post"));
    }

    [Fact]
    public void Opening_shows_the_three_buttons_and_hides_the_red_dot_with_nothing_to_claim()
    {
        // Hides the buttons first, so their being visible afterwards is the work of Open().
        rig.Lose.ShowButtons(false);
        rig.Lose.Open();

        Assert.True(rig.Lose.btnSelectStage!.gameObject.activeSelf && rig.Lose.btnHome!.gameObject.activeSelf && rig.Lose.btnRetry!.gameObject.activeSelf);
        // The dot is the parent of its text, so the parent's state is the one to check.
        Assert.False(rig.Lose.textNotiButtonHome!.transform.parent!.gameObject.activeSelf);
    }
}
