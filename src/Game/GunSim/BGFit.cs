using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.GunSim;

/// <summary>The world size of what the main camera sees.</summary>
public static class ScreenSize
{
    /// <summary>Twice the world x of the main camera's top right corner (its view's width when it looks at the origin); 0 without a camera.</summary>
    public static float GetScreenToWorldWidth => 2f * TopRight().X;

    /// <summary>Twice the world y of the main camera's top right corner; 0 without a camera.</summary>
    public static float GetScreenToWorldHeight => 2f * TopRight().Y;

    static Vector3 TopRight() => Camera2D.main is { } cam ? cam.ViewportToWorld(new Vector3(1f, 1f, 0f)) : Vector3.Zero;
}

/// <summary>
/// Stretches a background drawn <see cref="offsetWidth"/> by <see cref="offsetHeight"/> world units
/// over the main camera's view, when made and every frame (so a zoom or a new window shape is
/// followed). Without a main camera the scale is left as it is.
/// </summary>
public class BGFit : Component
{
    public float offsetWidth = 2f;
    public float offsetHeight = 4f;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (Camera2D.main == null || offsetWidth == 0f || offsetHeight == 0f) return;
        transform.localScale = new Vector3(ScreenSize.GetScreenToWorldWidth / offsetWidth, ScreenSize.GetScreenToWorldHeight / offsetHeight, 1f);
    }
}
