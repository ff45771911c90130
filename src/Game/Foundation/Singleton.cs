using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// Gives a scene component type one class-level <see cref="Instance"/>: the cached component while
/// it lives, else the first active one in the loaded scenes, else a new one on an object named after
/// the type. It neither removes duplicates nor keeps its object across scene changes; a subclass
/// that must survive them keeps its object itself.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (SceneLife.IsLive(instance)) return instance!;
            instance = GameObject.FindActive<T>();
            if (!SceneLife.IsLive(instance))
                instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance!;
        }
    }

    /// <summary>Forgets the cached instance; the next <see cref="Instance"/> finds or makes one again.</summary>
    public static void Reset() => instance = null;
}
