using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// Plays a HUD label's animation from the label rig (data/anim/hud_labels.json) and poses the
/// label's elements from it every frame: each bound element is moved by its bone's offset (one rig
/// metre is <see cref="PixelsPerUnit"/> reference pixels) and scaled by its bone's scale, and its
/// pictures and texts take their slot's alpha over their own. The rig runs on game time, so a
/// paused game holds the label where it is.
/// </summary>
public sealed class HudLabelRig : Component
{
    public const string Path = "anim/hud_labels";
    public const float PixelsPerUnit = 100f;

    /// <summary>The label rig's parts: the plate, the words and the line under them.</summary>
    public const string Plate = "plate", Words = "words", Sub = "sub";

    /// <summary>The label rig's animations.</summary>
    public const string MissionStart = "mission_start", WarningBoss = "warning_boss", WaveComplete = "wave_complete";

    /// <summary>The label rig's events: the words land, the label ends.</summary>
    public const string ShakeEvent = "shake", CompleteEvent = "complete";

    sealed class Binding(string part, RectTransform element, Vector2 home, Graphic[] graphics, float[] alphas)
    {
        public readonly string part = part;
        public readonly RectTransform element = element;
        public readonly Vector2 home = home;
        public readonly Graphic[] graphics = graphics;
        public readonly float[] alphas = alphas;
    }

    readonly List<Binding> bindings = new(3);

    /// <summary>The skeleton the label plays (on the same object).</summary>
    public SkeletonGraphic? skeleton;

    /// <summary>Gives <paramref name="obj"/> the label rig's skeleton and this poser.</summary>
    public static HudLabelRig AddTo(GameObject obj)
    {
        var graphic = obj.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataPath = Path;
        graphic.pixelsPerUnit = PixelsPerUnit;
        var rig = obj.AddComponent<HudLabelRig>();
        rig.skeleton = graphic;
        return rig;
    }

    /// <summary>The label's animation tracks (its completion and its events are heard here).</summary>
    public SkeletonState State => skeleton!.AnimationState;

    /// <summary>
    /// Poses <paramref name="element"/> by the rig's <paramref name="part"/>, about where it stands
    /// now; <paramref name="graphics"/> fade with the part's slot, each from its own alpha.
    /// </summary>
    public void Bind(string part, RectTransform element, params Graphic[] graphics) =>
        bindings.Add(new Binding(part, element, element.anchoredPosition, graphics, Array.ConvertAll(graphics, g => g.alpha)));

    /// <summary>Plays <paramref name="animation"/> once from its start and poses the elements at its first frame.</summary>
    public TrackEntry Play(string animation)
    {
        TrackEntry entry = State.SetAnimation(0, animation, false);
        State.Update(0f);
        Pose();
        return entry;
    }

    protected override void LateUpdate() => Pose();

    void Pose()
    {
        if (skeleton == null) return;
        Skeleton pose = skeleton.Skeleton;
        foreach (Binding b in bindings)
        {
            if (pose.FindBone(b.part) is { } bone)
            {
                b.element.anchoredPosition = b.home + new Vector2(bone.X, bone.Y) * PixelsPerUnit;
                b.element.transform.localScale = new Vector3(bone.ScaleX, bone.ScaleY, 1f);
            }
            float alpha = pose.FindSlot(b.part) is { } slot ? slot.Color.a : 1f;
            for (int i = 0; i < b.graphics.Length; i++) b.graphics[i].alpha = b.alphas[i] * alpha;
        }
    }
}
