using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;

namespace Zidir.Menus.Hud;

/// <summary>
/// The boss warning banner: a hazard band across the screen with a flashing WARNING, shown with the
/// warning siren when the hero reaches a boss. When its animation ends it hides and posts
/// <c>WarningBossDone</c>, on which the boss trigger lets its boss in.
/// </summary>
public sealed class WarningBoss : Component
{
    static class Layout
    {
        public static readonly Placement Root = Placement.Centered(Placement.Middle, HudBossArt.WarningBandSize, new Vector2(0f, 110f));
        public static readonly HudLabelView.Look Look = new(HudBossArt.WarningBand, HudBossArt.WarningBandSize, Theme.White, Theme.WarningWords, WordsY: 14f, SubY: -36f);
    }

    public const string Words = "WARNING", Line = "A BOSS IS APPROACHING";

    HudLabelRig? rig;

    /// <summary>Builds the banner (hidden) under <paramref name="parent"/>.</summary>
    public static WarningBoss Create(Transform parent)
    {
        var (banner, rig) = HudLabelView.Create<WarningBoss>(nameof(WarningBoss), parent, Layout.Root, Layout.Look, Words, Line);
        banner.rig = rig;
        rig.State.Complete += banner.OnAnimationComplete;
        banner.gameObject.SetActive(false);
        return banner;
    }

    /// <summary>Shows the banner from the start of its animation and sounds the warning.</summary>
    public void Active()
    {
        gameObject.SetActive(true);
        rig?.Play(HudLabelRig.WarningBoss);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_WARNING, 0f);
    }

    /// <summary>Hides the banner and posts <c>WarningBossDone</c>; the banner's animation calls it as it ends.</summary>
    public void Deactive()
    {
        gameObject.SetActive(false);
        this.Post(EventID.WarningBossDone);
    }

    void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.Animation.Name == HudLabelRig.WarningBoss) Deactive();
    }
}
