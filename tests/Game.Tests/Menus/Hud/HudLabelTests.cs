/*
 * Shows each label in a HudRig and steps game time around the moments where its animation should
 * land, end or hide. LabelMissionStart is started by Show(), the wave-complete label by switching
 * its object on; both hide themselves when their clip ends. The wave-complete label also shakes
 * the camera and posts LabelWaveAnimateComplete, which the rig records as Shakes and PostTimes.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Events;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The mission-start and wave-complete labels, played from the label rig on game time.</summary>
public class HudLabelTests
{
    [Fact]
    public void The_mission_start_label_waits_at_scale_0_plays_once_when_shown_and_hides_at_its_end()
    {
        using var rig = new HudRig();
        LabelMissionStart label = rig.Make(LabelMissionStart.Create);
        Assert.Equal(Vector3.Zero, label.transform.localScale);

        // The second round shows that hiding puts the label back to its waiting state, so that
        // Show() can be used again.
        for (int showing = 0; showing < 2; showing++)
        {
            label.Show();
            Assert.True(label.gameObject.activeInHierarchy);
            Assert.Equal(Vector3.One, label.transform.localScale);
            // The clip ends between 2.3 s and 2.5 s: the label is still up at the first check and
            // gone at the second.
            rig.Seconds(2.3f);
            Assert.True(label.gameObject.activeSelf, $"showing {showing} ended early");
            rig.Seconds(0.2f);
            Assert.False(label.gameObject.activeSelf, $"showing {showing} did not hide");
            Assert.Equal(Vector3.Zero, label.transform.localScale);
        }
    }

    [Fact]
    public void The_mission_start_label_ignores_the_end_of_another_animation()
    {
        using var rig = new HudRig();
        LabelMissionStart label = rig.Make(LabelMissionStart.Create);
        label.Show();
        // Replaces the running clip on track 0 with the other label's. Three seconds let it end,
        // and the label must stay up because that end is not its own clip's.
        label.skeletonGraphic!.AnimationState.SetAnimation(0, HudLabelRig.WaveComplete, false);
        rig.Seconds(3f);
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal(Vector3.One, label.transform.localScale);
    }

    [Fact]
    public void The_labels_elements_follow_the_rig()
    {
        using var rig = new HudRig();
        LabelMissionStart label = rig.Make(LabelMissionStart.Create);
        Transform plate = label.transform.Find(HudLabelRig.Plate)!;
        Text words = label.transform.Find(HudLabelRig.Words)!.gameObject.GetComponent<Text>()!;
        label.Show();
        // At time 0 the clip already sets the parts: the plate has no width and the words are
        // transparent. After 1 s both have reached full size and strength.
        Assert.Equal(0f, plate.localScale.X, 3);
        Assert.Equal(0f, words.alpha, 3);
        rig.Seconds(1f);
        Assert.Equal(1f, plate.localScale.X, 3);
        Assert.Equal(1f, words.transform.localScale.X, 3);
        Assert.Equal(1f, words.alpha, 3);
    }

    [Fact]
    public void The_wave_complete_label_shakes_the_camera_as_it_lands_then_hides_and_posts_its_end_once()
    {
        using var rig = new HudRig();
        EventAnimSurvivalWaveCompleteLabel label = rig.Make(EventAnimSurvivalWaveCompleteLabel.Create);
        rig.Listen(EventID.LabelWaveAnimateComplete);
        // The label has to start switched off, since switching it on is what plays it.
        Assert.False(label.gameObject.activeSelf);

        label.gameObject.SetActive(true);
        rig.Seconds(0.2f);
        Assert.Empty(rig.Camera.Shakes);
        rig.Seconds(0.2f);
        // The shake falls between 0.2 s and 0.4 s after the start, and the post between 2.1 s and
        // 2.3 s.
        Assert.Equal([(1.5f, 0.5f)], rig.Camera.Shakes);
        rig.Seconds(1.7f);
        Assert.Empty(rig.PostTimes);
        rig.Seconds(0.2f);
        Assert.Single(rig.PostTimes);
        Assert.False(label.gameObject.activeSelf);
        rig.Seconds(3f);
        Assert.Single(rig.PostTimes);
        Assert.Single(rig.Camera.Shakes);
    }

    [Fact]
    public void Switching_the_wave_complete_label_off_and_on_plays_it_from_the_start()
    {
        using var rig = new HudRig();
        EventAnimSurvivalWaveCompleteLabel label = rig.Make(EventAnimSurvivalWaveCompleteLabel.Create);
        rig.Listen(EventID.LabelWaveAnimateComplete);
        label.gameObject.SetActive(true);
        rig.Seconds(1.5f);
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        float restart = rig.Now;
        rig.Seconds(3f);
        var (_, at) = Assert.Single(rig.PostTimes);
        // The end comes 2.2 s after the restart; a clip that went on from 1.5 s would have ended
        // after only 0.7 s.
        Assert.InRange(at - restart, 2.2f - 0.02f, 2.2f + 0.04f);
        // One shake from each play, as the first had already landed before it was cut off.
        Assert.Equal(2, rig.Camera.Shakes.Count);
    }
}
