using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the xy plane from its object's position. It shows
/// <see cref="orthographicSize"/> world units above and below its centre, and as much across as
/// the scene's reference shape allows. Screen points are the scene's reference pixels (origin top
/// left, y down); viewport points run from (0, 0) bottom left to (1, 1) top right; world y points up.
/// The camera's z rotation turns the view.
/// </summary>
public sealed class Camera2D : Component
{
    float size = 5f;

    /// <summary>Half the view's height in world units (positive).</summary>
    public float orthographicSize
    {
        get => size;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Error($"Camera '{(IsAlive ? name : "?")}': orthographicSize must be positive and finite, not {value}; kept {size}.");
                return;
            }
            size = value;
        }
    }

    /// <summary>The colour the frame is cleared to before anything is drawn.</summary>
    public Color backgroundColor = Color.black;

    /// <summary>Always true: the engine's cameras are orthographic.</summary>
    public bool orthographic => true;

    /// <summary>The first live camera of the current host, or null.</summary>
    public static Camera2D? main => RenderSystem.OfCurrent()?.Main;

    /// <summary>The screen (reference) size in pixels.</summary>
    public Vector2 pixelSize => IsAlive ? host.Screen.ReferenceSize : Vector2.One;
    public int pixelWidth => (int)pixelSize.X;
    public int pixelHeight => (int)pixelSize.Y;

    /// <summary>Width over height of the view.</summary>
    public float aspect => pixelSize.X / pixelSize.Y;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => pixelSize.Y / (2f * size);

    /// <summary>The world rectangle in view (for a turned camera, the box around it).</summary>
    public Rect viewBounds
    {
        get
        {
            var v = View(pixelSize);
            Vector2 a = v.ScreenToWorld(Vector2.Zero), b = v.ScreenToWorld(new Vector2(pixelSize.X, 0f));
            Vector2 c = v.ScreenToWorld(pixelSize), d = v.ScreenToWorld(new Vector2(0f, pixelSize.Y));
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The view of this camera on a screen of <paramref name="screenSize"/> pixels.</summary>
    public RenderView View(Vector2 screenSize)
    {
        Vector3 p = transform.position;
        return RenderView.World(new Vector2(p.X, p.Y), RotationDegrees(), size, screenSize, this);
    }

    RenderView View() => View(pixelSize);

    // ---- conversions ----

    /// <summary>A world point in screen pixels; z becomes the depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector2 s = View().WorldToScreen(world);
        return new Vector3(s, world.Z - transform.position.Z);
    }

    public Vector2 WorldToScreen(Vector2 world) => View().WorldToScreen(world);

    /// <summary>A screen point as a world point; z is the depth in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        Vector2 w = View().ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, transform.position.Z + screen.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => View().ScreenToWorld(screen);

    /// <summary>A world point in viewport units ((0, 0) bottom left, (1, 1) top right); z is the depth.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector2 px = pixelSize;
        Vector2 s = View(px).WorldToScreen(world);
        return new Vector3(s.X / px.X, 1f - s.Y / px.Y, world.Z - transform.position.Z);
    }

    public Vector2 WorldToViewport(Vector2 world)
    {
        Vector3 v = WorldToViewport(new Vector3(world, 0f));
        return new Vector2(v.X, v.Y);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        Vector2 px = pixelSize;
        Vector2 w = View(px).ScreenToWorld(new Vector2(viewport.X * px.X, (1f - viewport.Y) * px.Y));
        return new Vector3(w, transform.position.Z + viewport.Z);
    }

    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        Vector3 w = ViewportToWorld(new Vector3(viewport, 0f));
        return new Vector2(w.X, w.Y);
    }

    public Vector3 ScreenToViewport(Vector3 screen) => new(screen.X / pixelSize.X, 1f - screen.Y / pixelSize.Y, screen.Z);
    public Vector3 ViewportToScreen(Vector3 viewport) => new(viewport.X * pixelSize.X, (1f - viewport.Y) * pixelSize.Y, viewport.Z);

    // ---- lifecycle ----

    protected internal override void OnEnable() => RenderSystem.Of(host).Add(this);
    protected internal override void OnDisable() => RenderSystem.Of(host).Remove(this);

    float RotationDegrees()
    {
        Quaternion q = transform.rotation;
        // The turn about z of a rotation that (for a 2D camera) has no other part.
        return 2f * MathF.Atan2(q.Z, q.W) * Mathf.Rad2Deg;
    }
}
