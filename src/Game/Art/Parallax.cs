using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>
/// One background layer: its sprite repeated along x (or shown once, or stretched over the whole
/// view) with the sprite's pivot on the object's position, moving with the camera by
/// 1 − <see cref="parallax"/> (0 stays with the camera, 1 is fixed in the world). Drawn on the
/// Background sorting layer. Assumes an unturned camera.
/// </summary>
public sealed class ParallaxLayer : Renderer
{
    public ParallaxLayer() : base(RenderSpace.World, SortingLayers.Background) { }

    public Sprite? sprite;

    /// <summary>How much of the camera's movement the layer keeps: 0 the sky, 1 the ground.</summary>
    public float parallax = 1f;

    /// <summary>Scales the sprite's size in the world.</summary>
    public float scale = 1f;

    /// <summary>Repeat along x; when false the sprite is drawn once.</summary>
    public bool tile = true;

    /// <summary>Stretch the sprite over the whole view (the sky gradient).</summary>
    public bool fillView;

    public Color color = Color.white;

    /// <summary>When not clear, fills the view below the layer with this colour (deep ground).</summary>
    public Color fillBelow = Color.clear;

    protected override void Draw(IGraphics g, in RenderView view)
    {
        Sprite? s = sprite;
        if (s == null || color.a <= 0f) return;
        if (fillView)
        {
            g.DrawSprite(s, Vector2.Zero, view.screenSize, Vector2.Zero, 0f, color);
            return;
        }
        Vector2 eye = view.ScreenToWorld(view.screenSize * 0.5f);
        Vector3 at = transform.position;
        var anchor = new Vector2(at.X + eye.X * (1f - parallax), at.Y + eye.Y * (1f - parallax));
        float w = s.width / s.pixelsPerUnit * scale, h = s.height / s.pixelsPerUnit * scale;
        if (w <= 0f || h <= 0f) return;
        float ppu = view.pixelsPerUnit;
        float left = anchor.X - s.pivot.X * w, top = anchor.Y + (1f - s.pivot.Y) * h;
        float bottomScreen = view.WorldToScreen(new Vector2(0f, top - h)).Y;
        if (fillBelow.a > 0f && bottomScreen < view.screenSize.Y)
            g.FillRect(0f, bottomScreen - 1f, view.screenSize.X, view.screenSize.Y - bottomScreen + 1f, fillBelow);

        var size = new Vector2(w * ppu + 1f, h * ppu);
        if (!tile)
        {
            g.DrawSprite(s, view.WorldToScreen(new Vector2(left, top)), size, Vector2.Zero, 0f, color);
            return;
        }
        float viewLeft = view.ScreenToWorld(Vector2.Zero).X, viewRight = view.ScreenToWorld(view.screenSize).X;
        int first = (int)MathF.Floor((viewLeft - left) / w), last = (int)MathF.Floor((viewRight - left) / w);
        for (int k = first; k <= last; k++)
            g.DrawSprite(s, view.WorldToScreen(new Vector2(left + k * w, top)), size, Vector2.Zero, 0f, color);
    }
}

/// <summary>Builds a map's whole background from its painted set: sky, sun, clouds, far and middle scenery and the ground.</summary>
public static class MapBackground
{
    /// <summary>
    /// Adds the background of <paramref name="map"/> under <paramref name="parent"/> (or at the top
    /// of the scene), with the walking surface at world y <paramref name="groundY"/>. Returns the root object.
    /// </summary>
    public static GameObject Build(Palette map, float groundY, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(map);
        var root = new GameObject($"Background {map.name}");
        if (parent != null) root.transform.SetParent(parent, false);
        Layer(root, map, BackgroundLayer.Sky, 0, 0f, 0f, l => l.fillView = true);
        Layer(root, map, BackgroundLayer.Sun, 1, 0.02f, groundY + 4.6f, l =>
        {
            l.tile = false;
            l.scale = 1.6f;
            l.transform.position = new Vector3(-1f, groundY + 4.6f, 0f);
        });
        Layer(root, map, BackgroundLayer.Clouds, 2, 0.06f, groundY + 2.9f);
        Layer(root, map, BackgroundLayer.Far, 3, 0.15f, groundY + 0.6f);
        Layer(root, map, BackgroundLayer.Mid, 4, 0.4f, groundY - 0.1f);
        Layer(root, map, BackgroundLayer.Ground, 10, 1f, groundY, l => l.fillBelow = map.groundDark);
        return root;
    }

    static void Layer(GameObject root, Palette map, BackgroundLayer which, int order, float parallax, float y, Action<ParallaxLayer>? setUp = null)
    {
        var go = new GameObject(which.ToString());
        go.transform.SetParent(root.transform, false);
        go.transform.position = new Vector3(0f, y, 0f);
        var layer = go.AddComponent<ParallaxLayer>();
        layer.sprite = SpriteAtlas.Get(ArtNames.Background(map, which));
        layer.parallax = parallax;
        layer.sortingOrder = order;
        setUp?.Invoke(layer);
    }
}
