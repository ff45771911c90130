using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.App.Framework;

/// <summary>
/// Gives a manager class one globally reachable instance. The first component of type T that wakes
/// registers itself and runs <see cref="Initiate"/>; a second one logs an error and is destroyed
/// with its whole object. <see cref="Instance"/> finds an active one in the loaded scenes when none
/// is registered, and creates a temporary one (with a warning) when there is none at all, except
/// while a scene unloads. The registration is kept per host.
/// A registered instance whose object has been destroyed counts as none. <see cref="Initiate"/>
/// runs once per instance, however it was registered.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    static readonly ComponentSlot<T> m_Instance = new();
    bool initiated;

    /// <summary>The registered instance; found or created when there is none. Throws only when creation itself fails (logged).</summary>
    public static T Instance
    {
        get
        {
            T found = m_Instance.FindOrMake(CreateTemporary)
                      ?? throw new InvalidOperationException($"{typeof(T).Name} was asked for while its scene unloads; none is made then.");
            found.RunInitiate();
            return found;
        }
    }

    /// <summary>The registered instance, or null; never finds or creates one.</summary>
    internal static T? Registered => m_Instance.Live;

    static T CreateTemporary()
    {
        string name = typeof(T).Name;
        Log.Warning($"No instance of {name}, a temporary one is created.");
        T? made = null;
        GameObject? holder = null;
        Exception? problem = null;
        try
        {
            holder = new GameObject("Temp Instance of " + name);
            made = holder.AddComponent<T>();
        }
        catch (Exception e)
        {
            problem = e;
        }
        if (made == null || !made.IsAlive)
        {
            Destroy(holder);
            string message = "Problem during the creation of " + name;
            Log.Error(problem == null ? message : $"{message}: {problem.Message}");
            throw new InvalidOperationException(message, problem);
        }
        return made;
    }

    /// <summary>The subclass's one-time set-up; nothing in the base.</summary>
    public virtual void Initiate() { }

    void RunInitiate()
    {
        if (initiated) return;
        // Marked first: an Initiate that reads Instance must not start itself again.
        initiated = true;
        Initiate();
    }

    protected sealed override void Awake()
    {
        T? current = Registered;
        if (ReferenceEquals(current, this)) return;
        if (current != null)
        {
            Log.Error($"Another instance of {GetType().Name} is already exist! Destroying self...");
            // Deactivated at once so that none of the copy's components acts before it is gone.
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        m_Instance.Set((T)this);
        RunInitiate();
    }

    /// <summary>Clears the registration when the application quits.</summary>
    protected override void OnApplicationQuit()
    {
        m_Instance.Release((T)this);
    }
}
