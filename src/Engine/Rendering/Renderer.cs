using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>Where a renderer draws: in the world through the main camera, or in screen (reference) pixels on top.</summary>
public enum RenderSpace { World, Screen }

/// <summary>
/// Something drawn each frame. World renderers are drawn through the main camera first, then
/// screen renderers on top; within each, by sorting layer, then <see cref="sortingOrder"/>, then
/// the order in which they came alive.
/// </summary>
public abstract class Renderer : Component
{
    /// <param name="space">World renderers are drawn through the main camera; screen ones in reference pixels, above them.</param>
    /// <param name="layer">The sorting layer it starts on.</param>
    protected Renderer(RenderSpace space = RenderSpace.World, string layer = SortingLayers.Default)
    {
        this.space = space;
        sortingLayer = SortingLayers.Resolve(layer);
    }

    public RenderSpace space { get; }

    /// <summary>The index of the sorting layer in <see cref="SortingLayers.Names"/>.</summary>
    public int sortingLayer;

    public int sortingOrder;

    public string sortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set => sortingLayer = SortingLayers.Resolve(value);
    }

    /// <summary>
    /// Draws this renderer. <paramref name="view"/> maps world points to screen pixels (for screen
    /// renderers it is the identity).
    /// </summary>
    protected internal abstract void Draw(IGraphics g, in RenderView view);
}

/// <summary>
/// The mapping from world units to the screen's reference pixels for one frame (origin top left,
/// y down), made from the main camera; for screen renderers it is the identity.
/// </summary>
public readonly struct RenderView
{
    readonly Vector2 eye, half, axisX, axisY;

    RenderView(Vector2 eye, Vector2 half, Vector2 axisX, Vector2 axisY, float ppu, float rotation, Vector2 size, bool world, Camera2D? camera)
    {
        this.eye = eye;
        this.half = half;
        this.axisX = axisX;
        this.axisY = axisY;
        pixelsPerUnit = ppu;
        this.rotation = rotation;
        screenSize = size;
        isWorld = world;
        this.camera = camera;
    }

    /// <summary>The identity view of a screen of <paramref name="size"/> reference pixels.</summary>
    public static RenderView Screen(Vector2 size) => new(Vector2.Zero, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, 1f, 0f, size, false, null);

    /// <summary>
    /// The view of a camera at <paramref name="position"/>, turned <paramref name="rotationDegrees"/>
    /// anticlockwise, showing <paramref name="halfHeight"/> world units above and below its centre
    /// on a screen of <paramref name="size"/> pixels.
    /// </summary>
    public static RenderView World(Vector2 position, float rotationDegrees, float halfHeight, Vector2 size, Camera2D? camera = null)
    {
        float ppu = size.Y / (2f * halfHeight);
        float a = rotationDegrees * Mathf.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        // One world unit along x and along y, seen from the turned camera, in screen pixels (y down).
        var ax = new Vector2(c * ppu, s * ppu);
        var ay = new Vector2(s * ppu, -c * ppu);
        return new RenderView(position, size * 0.5f, ax, ay, ppu, rotationDegrees, size, true, camera);
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>The camera's anticlockwise turn in degrees. A world object turned by θ shows turned clockwise by rotation - θ.</summary>
    public float rotation { get; }

    public Vector2 screenSize { get; }
    public bool isWorld { get; }
    public Camera2D? camera { get; }
    public Rect screenRect => new(0f, 0f, screenSize.X, screenSize.Y);

    public Vector2 WorldToScreen(Vector2 p) => half + axisX * (p.X - eye.X) + axisY * (p.Y - eye.Y);
    public Vector2 WorldToScreen(Vector3 p) => half + axisX * (p.X - eye.X) + axisY * (p.Y - eye.Y);

    /// <summary>A world direction or offset (no translation) in screen pixels.</summary>
    public Vector2 VectorToScreen(Vector2 d) => axisX * d.X + axisY * d.Y;

    /// <summary>The world point under a screen point (the inverse of <see cref="WorldToScreen(Vector2)"/>).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Vector2 d = screen - half;
        // The axes are orthogonal with equal length ppu: the inverse is the transpose over ppu².
        float k = 1f / (pixelsPerUnit * pixelsPerUnit);
        return new Vector2(eye.X + Vector2.Dot(d, axisX) * k, eye.Y + Vector2.Dot(d, axisY) * k);
    }

    /// <summary>True when a circle of <paramref name="radius"/> pixels around <paramref name="screenPoint"/> may touch the screen.</summary>
    public bool MayShow(Vector2 screenPoint, float radius) =>
        screenPoint.X + radius >= 0f && screenPoint.Y + radius >= 0f &&
        screenPoint.X - radius <= screenSize.X && screenPoint.Y - radius <= screenSize.Y;
}
