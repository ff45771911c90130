using System.Numerics;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Scenes;

/// <summary>The main camera every scene starts from.</summary>
static class SceneCamera
{
    const float HalfHeight = 4.5f, Depth = -10f;

    /// <summary>The scene's camera; with <paramref name="listener"/> it carries the scene's own listener, so the scene's sound is heard.</summary>
    public static Camera2D Create(Color background, bool listener = true)
    {
        var go = new GameObject("Main Camera");
        Camera2D cam = go.AddComponent<Camera2D>();
        cam.orthographicSize = HalfHeight;
        cam.transform.position = new Vector3(0f, 0f, Depth);
        cam.backgroundColor = background;
        if (listener) go.AddComponent<AudioListener>();
        return cam;
    }
}
