using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.App.Framework;

/// <summary>
/// A renderer's look and whether a camera sees something. Our renderers have no materials or shader
/// properties: a sprite renderer's look is its sprite and its tint, and a skinned figure's shape is
/// its rig, so these helpers set those.
/// </summary>
public static partial class FrameWorkUtility
{
    /// <summary>
    /// Replaces the picture in slot <paramref name="index"/> of <paramref name="renderer"/> with
    /// <paramref name="sprite"/>. A sprite renderer has the one slot 0.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not 0.</exception>
    public static void ChangeMaterial(SpriteRenderer renderer, Sprite? sprite, int index)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
        renderer.sprite = sprite;
    }

    /// <summary>Gives the skinned figure <paramref name="skinned"/> the rig <paramref name="rig"/> to draw (it starts over in the rig's set-up pose).</summary>
    public static void ChangeMesh(SkeletonComponent skinned, SkeletonData rig)
    {
        ArgumentNullException.ThrowIfNull(skinned);
        skinned.Initialize(rig);
    }

    /// <summary>
    /// Draws the whole of <paramref name="texture"/> on <paramref name="renderer"/>, at the
    /// resolution and pivot of the sprite it showed (100 pixels a unit, centred, when none).
    /// </summary>
    public static void ChangeTextureProp(SpriteRenderer renderer, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(texture);
        Sprite? old = renderer.sprite;
        renderer.sprite = new Sprite(texture.name, texture, old?.pixelsPerUnit ?? 100f, old?.pivot);
    }

    /// <summary>Tints <paramref name="renderer"/> with <paramref name="color"/>.</summary>
    public static void ChangeColorProp(SpriteRenderer renderer, Color color)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.color = color;
    }

    /// <summary>The same as <see cref="ChangeColorProp"/>.</summary>
    public static void SetColor(SpriteRenderer renderer, Color color) => ChangeColorProp(renderer, color);

    /// <summary>
    /// Blends the tint of <paramref name="renderer"/> from <paramref name="color1"/> to
    /// <paramref name="color2"/> over <paramref name="duration"/> s of game time on
    /// <paramref name="host"/>, eased in and out (3t² - 2t³); <paramref name="onCompleted"/> (if
    /// any) once the blend is whole. Ends without the callback when the renderer goes.
    /// </summary>
    public static RoutineHandle LerpColor(Component host, SpriteRenderer renderer, Action? onCompleted, Color color1, Color color2, float duration)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(renderer);
        return host.StartRoutine(BlendColor(renderer, onCompleted, color1, color2, duration));
    }

    static IEnumerator<Wait> BlendColor(SpriteRenderer renderer, Action? onCompleted, Color color1, Color color2, float duration)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (!renderer.IsAlive) yield break;
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            float k = Mathf.Clamp01(t);
            renderer.color = Color.Lerp(color1, color2, k * k * (3f - 2f * k));
            if (t < 1f) yield return Wait.NextFrame;
        }
        onCompleted?.Invoke();
    }

    // ---- visibility ----

    /// <summary>True when <paramref name="position"/> is inside the view of <paramref name="camera"/> and in front of it.</summary>
    public static bool IsVisible(Camera2D camera, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Vector3 v = camera.WorldToViewport(position);
        return v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f && v.Z > 0f;
    }

    /// <summary>True when the box around the sprite of <paramref name="renderer"/> overlaps the view of <paramref name="camera"/>.</summary>
    public static bool IsObjectVisible(Camera2D camera, SpriteRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(renderer);
        return renderer.bounds.Overlaps(camera.viewBounds);
    }
}
