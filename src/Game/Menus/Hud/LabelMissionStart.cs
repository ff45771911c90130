using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// The mission-start label: a gold ribbon reading MISSION START that plays its animation once when
/// shown and then hides itself. It waits at scale 0.
/// </summary>
public sealed class LabelMissionStart : Component
{
    static class Layout
    {
        public static readonly Placement Root = Placement.Centered(Placement.Middle, HudBossArt.RibbonSize, new Vector2(0f, 90f));
        public static readonly HudLabelView.Look Look = new(HudBossArt.Ribbon, HudBossArt.RibbonSize, Theme.MissionRibbon, Theme.White, WordsY: 14f, SubY: -96f);
    }

    public const string Words = "MISSION START", Line = "CLEAR THE WAY TO THE EXTRACTION POINT";

    /// <summary>The label's skeleton.</summary>
    public SkeletonGraphic? skeletonGraphic;

    /// <summary>The animation <see cref="Show"/> plays.</summary>
    public string anim = HudLabelRig.MissionStart;

    HudLabelRig? rig;

    /// <summary>Builds the label (at scale 0) under <paramref name="parent"/>.</summary>
    public static LabelMissionStart Create(Transform parent)
    {
        var (label, rig) = HudLabelView.Create<LabelMissionStart>(nameof(LabelMissionStart), parent, Layout.Root, Layout.Look, Words, Line);
        label.rig = rig;
        label.skeletonGraphic = rig.skeleton;
        label.transform.localScale = Vector3.Zero;
        rig.State.Complete += label.OnAnimationComplete;
        return label;
    }

    /// <summary>Shows the label and plays <see cref="anim"/> once on track 0.</summary>
    public void Show()
    {
        // Shown again after an earlier showing hid it: its object is switched back on first.
        gameObject.SetActive(true);
        transform.localScale = Vector3.One;
        rig?.Play(anim);
    }

    void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != anim) return;
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(false);
    }
}
