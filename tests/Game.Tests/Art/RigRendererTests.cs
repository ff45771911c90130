using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The rig renderer on a small rig of its own: an arm bone at (1, 0.5) pointing up, a back slot
/// showing a plate (two layers) and a front slot showing a box. The camera shows 5 units above and
/// below (0, 0) on the portrait screen: 128 pixels a unit, the origin at (360, 640).
/// </summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class RigRendererTests
{
    const string RigJson = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1, "y": 0.5, "rotation": 90, "length": 1 }
          ],
          "slots": [
            { "name": "back", "bone": "arm", "attachment": "plate", "color": "#80808080" },
            { "name": "front", "bone": "arm", "attachment": "box" }
          ],
          "skins": [
            { "name": "red", "attachments": { "front": { "box": "box_red" } } },
            { "name": "gold", "attachments": { "front": { "box": "box_gold" } } },
            { "name": "odd", "attachments": { "front": { "box": "lid" } } }
          ]
        }
        """;

    readonly HeadlessHost host = new();
    readonly RigLook look;
    readonly SkeletonAnimator animator;
    readonly RigRenderer renderer;

    public RigRendererTests()
    {
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);

        var table = new RigPartTable(new Dictionary<string, PartLayer[]>
        {
            ["box"] = [PartLayer.Along("box")],
            ["plate"] = [PartLayer.Upright("plate"), new PartLayer("badge", 0f, new Vector2(0.5f, 0f))],
        });
        look = new RigLook("test-" + Guid.NewGuid().ToString("N"), table, 3f);
        // A box one unit along its bone and half a unit across, its pivot at its near end.
        foreach (string part in new[] { "box", "box_red", "plate", "badge", "lid", "other" })
            SpriteAtlas.Register(new Sprite(look.folder + part, new Texture2D(100, 50, part), 100f, new Vector2(0f, 0.5f)));

        var go = new GameObject("Figure");
        animator = go.AddComponent<SkeletonAnimator>();
        animator.Initialize(SkeletonData.Parse(RigJson, "test rig"));
        renderer = go.AddComponent<RigRenderer>();
        renderer.look = look;
    }

    List<DrawCall> Drawn()
    {
        host.Step(1f / 60f);
        return host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
    }

    DrawCall Box() => Assert.Single(Drawn(), c => c.Name!.StartsWith(look.folder + "box", StringComparison.Ordinal) || c.Name == look.folder + "lid" || c.Name == look.folder + "other");

    static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    static void Angle(float expected, float actual) => Near(0f, Mathf.DeltaAngle(expected, actual), 0.01f);

    static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) + MathF.Abs(expected.a - actual.a) < 1e-4f,
            $"expected {expected}, got {actual}");

    [Theory]
    // object x, y, turn; where the box's pivot lands on screen and how the box is turned there (clockwise)
    [InlineData(0f, 0f, 0f, 488f, 576f, -90f)]
    [InlineData(2f, -1f, 0f, 744f, 704f, -90f)]
    [InlineData(0f, 0f, 90f, 296f, 512f, 180f)]
    public void A_part_sits_on_its_bone_and_turns_with_it(float x, float y, float turn, float atX, float atY, float rotation)
    {
        animator.transform.position = new Vector3(x, y, 0f);
        animator.transform.eulerAngles = new Vector3(0f, 0f, turn);
        DrawCall box = Box();
        Assert.Equal(look.folder + "box", box.Name);
        // The recorded rectangle is the placed one before turning: its pivot (0, 0.5) is on the bone.
        Near(atX, box.X);
        Near(atY, box.Y + box.Height * 0.5f);
        Near(128f, box.Width);
        Near(64f, box.Height);
        Angle(rotation, box.Rotation);
        Assert.Equal(SpriteFlip.None, box.Flip);
    }

    [Fact]
    public void A_flipped_skeleton_draws_its_parts_mirrored_about_the_root()
    {
        animator.Skeleton.FlipX = true;
        DrawCall box = Box();
        Assert.Equal(SpriteFlip.X, box.Flip);
        // Mirrored, the pivot moves to the far end of the rectangle; it still lies on the bone, now at x = -1.
        Near(360f - 128f, box.X + box.Width);
        Near(576f, box.Y + box.Height * 0.5f);
        Angle(90f, box.Rotation);
    }

    [Fact]
    public void Layers_draw_in_slot_order_each_placed_by_its_own_offset_and_turn()
    {
        List<DrawCall> calls = Drawn();
        Assert.Equal([look.folder + "plate", look.folder + "badge", look.folder + "box"], calls.Select(c => c.Name));
        DrawCall plate = calls[0], badge = calls[1];
        Angle(0f, plate.Rotation); // upright: the picture's up runs along the bone
        Near(488f, plate.X);
        Angle(-90f, badge.Rotation);
        Near(576f - 64f, badge.Y + badge.Height * 0.5f); // half a unit up the bone
    }

    [Theory]
    // skin, the box sprite drawn
    [InlineData("default", "box")]
    [InlineData("red", "box_red")]
    [InlineData("gold", "box")] // no "box_gold" was painted: the plain box
    [InlineData("odd", "lid")] // not the box's name plus a suffix: its own sprite on the box's place
    public void A_skin_swaps_the_sprites_of_the_parts_it_replaces(string skin, string sprite)
    {
        Assert.True(animator.Skeleton.SetSkin(skin));
        Assert.Equal(look.folder + sprite, Box().Name);
        Assert.Equal(look.folder + "plate", Drawn()[0].Name);
    }

    [Fact]
    public void The_tint_is_the_skeletons_colour_times_the_slots_times_the_renderers_and_alpha_zero_draws_nothing()
    {
        animator.Skeleton.Color = new Color(1f, 0.5f, 1f, 0.8f);
        renderer.color = new Color(0.5f, 1f, 1f, 1f);
        List<DrawCall> calls = Drawn();
        Color slot = Color.FromBytes(128, 128, 128, 128);
        Near(new Color(0.5f, 0.5f, 1f, 0.8f) * slot, calls[0].Color);
        Near(new Color(0.5f, 0.5f, 1f, 0.8f), calls[2].Color);

        animator.Skeleton.A = 0f;
        Assert.Empty(Drawn());
        animator.Skeleton.A = 1f;
        renderer.color = Color.white.WithAlpha(0f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_layer_can_be_given_another_sprite_for_one_figure()
    {
        renderer.SetLayerSprite("box", look.folder + "other");
        Assert.Equal(look.folder + "other", Box().Name);
        renderer.SetLayerSprite("box", null);
        Assert.Equal(look.folder + "box", Box().Name);
    }

    [Fact]
    public void Without_a_look_or_off_screen_nothing_is_drawn()
    {
        animator.transform.position = new Vector3(40f, 0f, 0f);
        Assert.Empty(Drawn());
        animator.transform.position = Vector3.Zero;
        renderer.look = null;
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Attachments_swapped_back_and_forth_and_the_same_layer_sprite_again_are_worked_out_once()
    {
        string other = look.folder + "other";
        renderer.SetLayerSprite("badge", other);
        void Swaps()
        {
            for (int i = 0; i < 10; i++)
            {
                animator.Skeleton.SetSkin("red");
                host.Step(1f / 60f);
                animator.Skeleton.SetSkin("odd");
                renderer.SetLayerSprite("badge", other); // a gun taken back in hand
                host.Step(1f / 60f);
            }
        }
        Swaps();

        Assert.Equal(0, AllocationCheck.Quietest(Swaps));
        string[] Names() => Drawn().Select(c => c.Name![look.folder.Length..]).ToArray();
        Assert.Equal(["plate", "other", "lid"], Names());
        animator.Skeleton.SetSkin("red");
        Assert.Equal(["plate", "other", "box_red"], Names());
        renderer.SetLayerSprite("badge", null);
        Assert.Equal(["plate", "badge", "box_red"], Names());
    }
}
