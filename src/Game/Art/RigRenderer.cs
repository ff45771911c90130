using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>
/// Draws a jointed figure from a skeleton's bones: for each slot in the skeleton's draw order, the
/// layers its attachment has in the <see cref="look"/>'s part table, placed on the slot's bone in
/// the world and drawn through the main camera like a sprite renderer. The skin picks the
/// attachments (and so the sprites), the skeleton's and the slot's colours tint them (alpha
/// included, times <see cref="color"/>), and a flipped skeleton draws mirrored.
/// </summary>
public sealed class RigRenderer : Renderer
{
    struct Resolved
    {
        public string? key, shown;
        public PartLayer[] layers;
        public Sprite[] sprites;
        public Color[] tints;
    }

    static readonly PartLayer[] NoLayers = [];
    static readonly Sprite[] NoSprites = [];
    static readonly Color[] NoTints = [];

    Resolved[] cache = [];
    RigLook? shownLook;

    // Every attachment worked out so far for the look and layer sprites shown: a figure that swaps
    // attachments back and forth (a shot's flash, a hand's pose) works each out once.
    readonly Dictionary<(string? key, string shown), Resolved> known = new();
    readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> overrideTints = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The skeleton drawn; the one on this object when left null.</summary>
    public SkeletonComponent? skeleton;

    /// <summary>The part table and sprites; nothing is drawn without one.</summary>
    public RigLook? look;

    /// <summary>A tint over the skeleton's own colour (a hit flash, a fade).</summary>
    public Color color = Color.white;

    /// <summary>
    /// Gives <paramref name="obj"/> a skeleton of the rig at <paramref name="skeletonPath"/> drawn in
    /// <paramref name="look"/>, and returns the skeleton (its renderer is on the same object).
    /// </summary>
    public static SkeletonAnimator AddRig(GameObject obj, string skeletonPath, RigLook look, int sortingOrder = 0)
    {
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = skeletonPath;
        var renderer = obj.AddComponent<RigRenderer>();
        renderer.skeleton = animator;
        renderer.look = look;
        renderer.sortingOrder = sortingOrder;
        return animator;
    }

    /// <summary>
    /// Shows <paramref name="sprite"/> (an exact sprite name) for the layer <paramref name="layer"/>
    /// of this figure only, over the look's choice (a soldier picking up another gun); null goes back
    /// to the look's.
    /// </summary>
    public void SetLayerSprite(string layer, string? sprite) => SetLayerSprite(layer, sprite, Color.white);

    /// <summary>As <see cref="SetLayerSprite(string, string?)"/>, the sprite drawn in <paramref name="tint"/> (a gun's own colouring).</summary>
    public void SetLayerSprite(string layer, string? sprite, Color tint)
    {
        ArgumentNullException.ThrowIfNull(layer);
        // The same picture again (a gun taken back in hand) changes nothing that was worked out.
        if (sprite != null && overrides.TryGetValue(layer, out string? now) && now == sprite
            && overrideTints.TryGetValue(layer, out Color nowTint) && nowTint == tint) return;
        if (sprite == null)
        {
            overrides.Remove(layer);
            overrideTints.Remove(layer);
        }
        else
        {
            overrides[layer] = sprite;
            overrideTints[layer] = tint;
        }
        shownLook = null;
    }

    protected override void Awake() => skeleton ??= GetComponent<SkeletonComponent>();

    protected override void Draw(IGraphics g, in RenderView view)
    {
        RigLook? l = look;
        SkeletonComponent? component = skeleton;
        if (l == null || component == null || !component.IsAlive || color.a <= 0f) return;
        Skeleton sk = component.Skeleton;
        if (sk.Color.a <= 0f) return;
        Vector2 root = view.WorldToScreen(sk.RootBone.WorldPosition);
        if (!view.MayShow(root, l.radius * view.pixelsPerUnit * MathF.Max(sk.RootBone.WorldScaleX, sk.RootBone.WorldScaleY))) return;

        IReadOnlyList<Slot> order = sk.DrawOrder;
        if (!ReferenceEquals(shownLook, l) || cache.Length != order.Count)
        {
            if (cache.Length != order.Count) cache = new Resolved[order.Count];
            else Array.Clear(cache);
            known.Clear();
            shownLook = l;
        }
        for (int i = 0; i < order.Count; i++)
        {
            Slot slot = order[i];
            string? shown = slot.Attachment;
            if (shown == null) continue;
            ref Resolved r = ref cache[i];
            if (!ReferenceEquals(r.shown, shown) || !ReferenceEquals(r.key, slot.AttachmentKey))
            {
                var at = (slot.AttachmentKey, shown);
                if (known.TryGetValue(at, out Resolved before))
                {
                    // Held by the names shown now: an equal name from another table (a setup pose's
                    // against an animation's) is then known by reference from the next frame on.
                    r = before;
                    r.key = slot.AttachmentKey;
                    r.shown = shown;
                }
                else
                {
                    Resolve(ref r, l, slot.AttachmentKey, shown);
                    known[at] = r;
                }
            }
            if (r.layers.Length == 0) continue;
            Color tint = slot.DrawColor * color;
            if (tint.a <= 0f) continue;
            Matrix3x2 bone = slot.Bone.WorldMatrix;
            for (int k = 0; k < r.layers.Length; k++) DrawLayer(g, view, r.sprites[k], r.layers[k], bone, tint * r.tints[k]);
        }
    }

    /// <summary>Places one sprite on its bone: the pivot at the layer's offset, the picture's axes the bone's turned by the layer's rotation.</summary>
    static void DrawLayer(IGraphics g, in RenderView view, Sprite s, in PartLayer layer, in Matrix3x2 bone, Color tint)
    {
        float a = layer.rotation * Mathf.Deg2Rad, c = MathF.Cos(a) * layer.scale, sn = MathF.Sin(a) * layer.scale;
        Vector2 origin = Vector2.Transform(layer.offset, bone);
        Vector2 ax = Vector2.TransformNormal(new Vector2(c, sn), bone);
        Vector2 ay = Vector2.TransformNormal(new Vector2(-sn, c), bone);
        Vector2 us = view.VectorToScreen(ax), vs = view.VectorToScreen(ay);
        float ppu = s.pixelsPerUnit;
        var size = new Vector2(us.Length() * s.width / ppu, vs.Length() * s.height / ppu);
        if (size.X <= 0f || size.Y <= 0f) return;
        // On screen (y down) an unmirrored picture has its x axis clockwise of its up axis.
        bool mirrored = us.X * vs.Y - us.Y * vs.X > 0f;
        Vector2 axis = mirrored ? -us : us;
        float rotation = MathF.Atan2(axis.Y, axis.X) * Mathf.Rad2Deg;
        var pivot = new Vector2(mirrored ? 1f - s.pivot.X : s.pivot.X, 1f - s.pivot.Y);
        g.DrawSprite(s, view.WorldToScreen(origin), size, pivot, rotation, tint, mirrored ? SpriteFlip.X : SpriteFlip.None);
    }

    /// <summary>Works out the layers and sprites of an attachment (once per attachment shown in a slot).</summary>
    void Resolve(ref Resolved r, RigLook l, string? key, string shown)
    {
        r.key = key;
        r.shown = shown;
        string suffix = "";
        if (!l.parts.TryGet(shown, out PartLayer[] layers))
        {
            if (key != null && l.parts.TryGet(key, out PartLayer[] keyed))
            {
                // A skin's replacement: "torso_desert" draws the torso's layers in their "_desert" sprites;
                // a replacement of another name draws its own sprite where the first layer goes.
                if (shown.Length > key.Length + 1 && shown.StartsWith(key, StringComparison.Ordinal) && shown[key.Length] == '_')
                {
                    layers = keyed;
                    suffix = shown[key.Length..];
                }
                else layers = [keyed[0] with { sprite = shown, shared = false }];
            }
            else
            {
                if (reported.Add(shown))
                    Log.Warning($"{this}: look '{l.name}' has no part for attachment '{shown}'; drawing the sprite '{l.folder}{shown}' along its bone.");
                layers = [PartLayer.Along(shown)];
            }
        }
        r.layers = layers.Length == 0 ? NoLayers : layers;
        r.sprites = layers.Length == 0 ? NoSprites : new Sprite[layers.Length];
        r.tints = layers.Length == 0 ? NoTints : new Color[layers.Length];
        for (int k = 0; k < layers.Length; k++)
        {
            r.sprites[k] = SpriteOf(l, layers[k], suffix);
            r.tints[k] = overrideTints.TryGetValue(layers[k].sprite, out Color own) ? own : Color.white;
        }
    }

    Sprite SpriteOf(RigLook l, in PartLayer layer, string suffix)
    {
        if (overrides.TryGetValue(layer.sprite, out string? mine)) return SpriteAtlas.Get(mine);
        if (layer.shared) return SpriteAtlas.Get(layer.sprite);
        if (l.TryGetCarried(layer.sprite, out string carried)) return SpriteAtlas.Get(carried);
        string plain = l.folder + layer.sprite;
        if (suffix.Length > 0 && SpriteAtlas.TryGet(plain + suffix, out Sprite skinned)) return skinned;
        return SpriteAtlas.Get(plain);
    }
}
