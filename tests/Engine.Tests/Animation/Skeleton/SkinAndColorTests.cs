/*
 * Checks which attachment and which colour a slot ends up with once rig, skin, animation and
 * skeleton tint have had their say. Tests of skins and tint read a bare Skeleton directly, while
 * those with animations go through a RigWorld figure and need a step before the keys show. Shipped
 * rigs and the fixture are shared data, so the changes made here are to the skeleton or its slots.
 */
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Animation.Skeletal;

public sealed class SkinAndColorTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_skin_replaces_the_attachments_it_names_and_leaves_the_rest()
    {
        var sk = new Skeleton(RigWorld.Rig("soldier"));
        Assert.Equal("default", sk.Skin!.Name);
        Assert.Equal("torso", sk.FindSlot("torso")!.Attachment);

        Assert.True(sk.SetSkin("desert"));
        Assert.Equal("torso_desert", sk.FindSlot("torso")!.Attachment);
        Assert.Equal("thigh_desert", sk.FindSlot("thighBack")!.Attachment);
        Assert.Equal("gun", sk.FindSlot("gun")!.Attachment);
        // The muzzle slot is empty in the setup pose, and changing the skin does not fill it.
        Assert.Null(sk.FindSlot("muzzle")!.Attachment);

        Assert.True(sk.SetSkin(""));
        Assert.Equal("torso", sk.FindSlot("torso")!.Attachment);
    }

    [Fact]
    public void An_unknown_skin_is_reported_with_the_rig_and_changes_nothing()
    {
        using var log = new LogCapture();
        var sk = new Skeleton(RigWorld.Rig("tank"));
        // Starts from a skin other than the default, so that a failed change falling back to the
        // default would be noticed.
        sk.SetSkin("snow");
        Assert.False(sk.SetSkin("camo-zz9"));
        Assert.Equal("snow", sk.Skin!.Name);
        string line = Assert.Single(log.Errors("camo-zz9"));
        Assert.Contains("anim/tank", line);
    }

    [Fact]
    public void Animation_attachment_keys_go_through_the_skin()
    {
        SkeletonAnimator a = w.Make();
        a.Skeleton.SetSkin("red");
        Slot body = a.Skeleton.FindSlot("body")!;
        // AttachmentKey keeps the name given by the rig, while Attachment is what the current skin
        // makes of it.
        Assert.Equal(("arm", "arm_red"), (body.AttachmentKey, body.Attachment));
        a.AnimationState.SetAnimation(0, "flash", false);
        w.Step();
        // "red" has an entry for the slot "body" only, so the keyed name comes through as it is.
        Assert.Equal("flash", a.Skeleton.FindSlot("flash")!.Attachment);
    }

    [Fact]
    public void A_slots_own_colour_stays_set_and_an_animation_keying_it_overrides_it_while_it_plays()
    {
        SkeletonAnimator a = w.Make();
        Slot body = a.Skeleton.FindSlot("body")!;
        Assert.Equal(Color.FromBytes(255, 128, 0), body.Color); // from the rig
        // Set once and still there after five frames: with no animation keying the slot, stepping
        // does not put the rig's orange back.
        body.BaseColor = new Color(0f, 0f, 1f);
        w.Step(5);
        Assert.Equal(new Color(0f, 0f, 1f), body.Color);

        a.AnimationState.SetAnimation(0, "flash", false); // keys black to white over 0.4 s
        // 12 frames are 0.2 s, half of the 0.4 s from black to white, so red reads 0.5.
        w.Step(12);
        Assert.Equal(0.5f, body.Color.r, 3);
        a.AnimationState.SetEmptyAnimation(0, 0f);
        w.Step(2);
        // Once nothing keys the slot it returns to BaseColor, the blue set above, and not to the
        // colour from the rig.
        Assert.Equal(new Color(0f, 0f, 1f), body.Color);
    }

    [Fact]
    public void The_skeleton_colour_tints_every_slot()
    {
        var sk = new Skeleton(RigWorld.Fixture);
        sk.G = 0f;
        sk.B = 0f;
        sk.A = 0.5f;
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sk.Color);
        // The tint multiplies channel by channel: the body's (1, 0.5, 0, 1) times (1, 0, 0, 0.5)
        // gives (1, 0, 0, 0.5). No update is needed between setting and reading.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sk.FindSlot("body")!.DrawColor);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sk.FindSlot("flash")!.DrawColor);
    }

    [Fact]
    public void The_tank_burns_dark_as_it_dies()
    {
        SkeletonAnimator tank = w.Make(RigWorld.Rig("tank"));
        tank.AnimationState.SetAnimation(0, "die", false);
        w.Step(90);
        foreach (string part in new[] { "hull", "turret", "barrel" })
            Assert.True(tank.Skeleton.FindSlot(part)!.Color.r < 0.4f, part);
        // An untouched wheel shows that the darkening is keyed slot by slot and is not a tint of
        // the whole skeleton.
        Assert.Equal(Color.white, tank.Skeleton.FindSlot("wheel1")!.Color);
    }
}
