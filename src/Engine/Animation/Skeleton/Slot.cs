using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// A slot of a <see cref="Skeleton"/>: what its bone shows this frame and in what colour. A renderer
/// draws the slots in <see cref="Skeleton.DrawOrder"/>, each showing <see cref="Attachment"/> (null:
/// nothing) on <see cref="Bone"/>, tinted by <see cref="DrawColor"/>.
/// </summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        baseColor = data.Color;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;

    /// <summary>The attachment the pose asks for, before the skin: the setup one unless an animation keys another.</summary>
    public string? AttachmentKey { get; internal set; }

    /// <summary>The attachment to draw: <see cref="AttachmentKey"/> as the skin replaces it; null draws nothing.</summary>
    public string? Attachment
    {
        get
        {
            string? key = AttachmentKey;
            if (key == null) return null;
            Skin? skin = Skeleton.Skin;
            return skin != null && skin.TryGetAttachment(Data.Index, key, out string? shown) ? shown : key;
        }
    }

    /// <summary>
    /// This slot's own colour on this skeleton: starts as the rig's, and stays as set (an animation
    /// that keys the slot's colour overrides it while it plays).
    /// </summary>
    public Color BaseColor
    {
        get => baseColor;
        set
        {
            baseColor = value;
            Color = value;
        }
    }

    Color baseColor;

    /// <summary>The slot's colour this frame: <see cref="BaseColor"/> unless an animation keys it.</summary>
    public Color Color { get; internal set; }

    /// <summary>The colour to draw with: the skeleton's colour times the slot's.</summary>
    public Color DrawColor => Skeleton.Color * Color;

    internal void SetToSetupPose()
    {
        AttachmentKey = Data.Attachment;
        Color = BaseColor;
    }

    public override string ToString() => Name;
}
