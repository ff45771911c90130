using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Combat.Camera;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Events;

namespace Zidir.Menus.Hud;

/// <summary>
/// The survival wave-complete label: a green ribbon reading WAVE COMPLETE whose animation plays
/// each time the label is switched on. As the words land the camera shakes; when the animation
/// ends the label hides and posts <c>LabelWaveAnimateComplete</c>, which starts the next wave's
/// countdown.
/// </summary>
public sealed class EventAnimSurvivalWaveCompleteLabel : Component
{
    static class Layout
    {
        public static readonly Placement Root = Placement.Centered(Placement.Middle, HudBossArt.RibbonSize, new Vector2(0f, 90f));
        public static readonly HudLabelView.Look Look = new(HudBossArt.Ribbon, HudBossArt.RibbonSize, Theme.WaveRibbon, Theme.White, WordsY: 14f, SubY: -96f);
    }

    public const string Words = "WAVE COMPLETE";
    public const float ShakeAmount = 1.5f, ShakeSeconds = 0.5f;

    HudLabelRig? rig;

    /// <summary>Builds the label (hidden) under <paramref name="parent"/>; switching its object on plays it.</summary>
    public static EventAnimSurvivalWaveCompleteLabel Create(Transform parent)
    {
        var (label, rig) = HudLabelView.Create<EventAnimSurvivalWaveCompleteLabel>("LabelWaveComplete", parent, Layout.Root, Layout.Look, Words, "");
        // Off before it has its rig: switching it on is what plays it.
        label.gameObject.SetActive(false);
        label.rig = rig;
        rig.State.Event += label.OnAnimationEvent;
        return label;
    }

    protected override void OnEnable() => rig?.Play(HudLabelRig.WaveComplete);

    /// <summary>The words land: the camera shakes.</summary>
    public void ShakeCamera() => BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeSeconds);

    /// <summary>The label ends: it hides and posts <c>LabelWaveAnimateComplete</c>.</summary>
    public void OnComplete()
    {
        gameObject.SetActive(false);
        this.Post(EventID.LabelWaveAnimateComplete);
    }

    void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        if (entry.Animation.Name != HudLabelRig.WaveComplete) return;
        if (e.Name == HudLabelRig.ShakeEvent) ShakeCamera();
        else if (e.Name == HudLabelRig.CompleteEvent) OnComplete();
    }
}
