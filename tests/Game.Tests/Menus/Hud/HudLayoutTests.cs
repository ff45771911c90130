using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// The HUD's layout at its 1280x720 reference, with everything up that a fight can show at once:
/// every control (the action buttons at their pressed size, the stick's knob at full travel),
/// the hero's bar, level and ammunition, all six booster marks, the mode's strip, the onward
/// arrows, the combo counter and the boss bar. No two of them share pixels, none lies under the
/// banner ad (which may stay up in a battle) and none leaves the window. The banners that sweep
/// across the screen for a moment (the boss warning, the mission start) and the popups are not
/// footprints: they are drawn over the fight on purpose.
/// </summary>
public sealed class HudLayoutTests
{
    public static TheoryData<GameMode> Modes => [GameMode.Campaign, GameMode.Survival];

    [Theory]
    [MemberData(nameof(Modes))]
    public void In_a_fight_no_HUD_element_lies_over_another_under_the_banner_or_past_the_windows_edge(GameMode mode)
    {
        using var rig = new UIControllerRig(mode, Paint);
        UIController hud = rig.Hud;
        Vector2 screen = rig.State.Host.Screen.ReferenceSize;
        Assert.Equal(new Vector2(1280f, 720f), screen);
        AllUp(hud, mode);
        rig.State.Frame();

        List<(string name, Rect at)> footprints = Footprints(hud, mode);
        ScreenRect ad = HouseAdNetwork.BannerRect(screen);
        var banner = new Rect(ad.X, ad.Y, ad.Width, ad.Height);
        var faults = new List<string>();
        for (int i = 0; i < footprints.Count; i++)
        {
            (string name, Rect at) = footprints[i];
            if (at.xMin < 0f || at.yMin < 0f || at.xMax > screen.X || at.yMax > screen.Y) faults.Add($"{name} {Show(at)} leaves the window");
            if (at.Overlaps(banner)) faults.Add($"{name} {Show(at)} lies under the banner {Show(banner)}");
            for (int j = i + 1; j < footprints.Count; j++)
                if (at.Overlaps(footprints[j].at) && !OneAtATime(name, footprints[j].name))
                    faults.Add($"{name} {Show(at)} lies over {footprints[j].name} {Show(footprints[j].at)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n" + string.Join("\n", footprints.Select(f => f.name + " " + Show(f.at))));
    }

    // Without a learned skill the hero's set-up only hides the background: an empty button used to
    // show as a blank square in the skill's frame.
    [Fact]
    public void The_skill_button_shows_only_with_a_learned_skills_icon()
    {
        using var rig = new UIControllerRig(before: Paint);
        UIController hud = rig.Hud;
        hud.Post(EventID.GameStart);
        GameObject skill = hud.btnActiveSkill!.gameObject;

        hud.ActiveSkillBackground(false);
        Assert.False(skill.activeInHierarchy);

        hud.SetSkillIcon(SkillWithIcon);
        hud.ActiveSkillBackground(true);
        hud.EnableSkill(true);
        Assert.True(skill.activeInHierarchy);
        Assert.NotNull(hud.imageActiveSkill!.sprite);
    }

    const int SkillWithIcon = 17;

    // The two onward arrows never show together.
    static bool OneAtATime(string a, string b) => (a, b) is ("ArrowGoRight", "ArrowGoLeft") or ("ArrowGoLeft", "ArrowGoRight");

    // Everything a fight can show at once.
    static void AllUp(UIController hud, GameMode mode)
    {
        hud.Post(EventID.GameStart);
        GameData.selectingBoosters = [BoosterType.Hp, BoosterType.Grenade, BoosterType.Damage, BoosterType.CoinMagnet, BoosterType.Speed, BoosterType.Critical];
        hud.ActiveBoosters();
        if (mode == GameMode.Survival)
            foreach (GameObject mark in hud.activeBoosters) mark.SetActive(true);
        hud.SetSkillIcon(SkillWithIcon);
        hud.ActiveSkillBackground(true);
        hud.EnableSkill(true);
        hud.UpdateGunTypeText(false, 120);
        hud.hudComboKill!.UpdateComboKills(12);
        hud.SetIconBoss(StaticValue.ID_BOSS_MEGATANK);
        hud.UpdateBossHP(0.5f);
        if (mode == GameMode.Campaign)
        {
            // A zone's clear shows one (a survival run has no zones).
            hud.arrowGoRight!.SetActive(true);
            hud.arrowGoLeft!.SetActive(true);
        }
        else
        {
            hud.modeSurvivalUI!.ShowNotice("NEXT WAVE IN 5");
            hud.modeSurvivalUI.groupSupportItems!.SetActive(true);
        }
    }

    static List<(string, Rect)> Footprints(UIController hud, GameMode mode)
    {
        var list = new List<(string, Rect)>();
        Transform panel = hud.panelIngameUI!.transform;
        for (int i = 0; i < panel.childCount; i++)
        {
            GameObject child = panel.GetChild(i).gameObject;
            if (!child.activeInHierarchy) continue;
            list.Add((child.name, FootprintOf(child)));
        }
        if (mode == GameMode.Survival)
        {
            Transform survival = hud.modeSurvivalUI!.transform;
            for (int i = 0; i < survival.childCount; i++)
            {
                GameObject child = survival.GetChild(i).gameObject;
                if (child.activeInHierarchy) list.Add((child.name, RectOf(child)));
            }
        }
        list.Add(("ComboPlate", RectOf(hud.hudComboKill!.imageCombo!.gameObject)));
        list.Add(("BossBar", RectOf(hud.hudBoss!.hpBoss!.transform.parent!.gameObject)));
        Assert.All(list, f => Assert.True(f.Item2.width > 0f && f.Item2.height > 0f, $"{f.Item1} has no size"));
        return list;
    }

    // What an element covers at most: a pressed action button's grown square, the stick's knob
    // at full travel, the skill button's frame.
    static Rect FootprintOf(GameObject element)
    {
        if (element.GetComponent<ButtonActionIngame>() is { } action)
            return Square(RectOf(element).center, Math.Max(action.sizeNormal, action.sizePress));
        if (element.GetComponent<VirtualJoystick>() is { } stick && element.GetComponent<HudJoystickView>() is { knob: { } knob })
        {
            Rect bed = RectOf(element);
            Rect reach = Square(bed.center, 2f * stick.radius + knob.sizeDelta.X);
            return Rect.MinMaxRect(Math.Min(bed.xMin, reach.xMin), Math.Min(bed.yMin, reach.yMin), Math.Max(bed.xMax, reach.xMax), Math.Max(bed.yMax, reach.yMax));
        }
        Rect at = RectOf(element);
        foreach (RectTransform part in element.GetComponentsInChildren<RectTransform>())
        {
            if (!part.gameObject.activeInHierarchy) continue;
            Rect r = part.screenRect;
            at = Rect.MinMaxRect(Math.Min(at.xMin, r.xMin), Math.Min(at.yMin, r.yMin), Math.Max(at.xMax, r.xMax), Math.Max(at.yMax, r.yMax));
        }
        return at;
    }

    // The skill button shows the painted icon, not the placeholder of a name not painted yet.
    static void Paint() => ArtLibrary.EnsurePainted();

    static string Show(Rect r) => FormattableString.Invariant($"({r.xMin:0.#}..{r.xMax:0.#}, {r.yMin:0.#}..{r.yMax:0.#})");

    static Rect Square(Vector2 centre, float side) => new(centre.X - side / 2f, centre.Y - side / 2f, side, side);

    static Rect RectOf(GameObject o) => o.GetComponent<RectTransform>()!.screenRect;
}
