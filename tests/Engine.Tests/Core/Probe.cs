/*
 * Makes the engine's callbacks visible to tests. Probe adds a line such as "A.Awake" to its list
 * for each callback, and tests can give several probes one list to read the order across objects.
 */
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Core;

/// <summary>Records every callback it receives, prefixed with its object's name.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// AddComponent outside Scene.Build has already run Awake and OnEnable when it returns, so a
    /// list assigned afterwards misses those two.
    /// </summary>
    public List<string> Calls = new();
    public Action<Probe>? OnUpdate;

    void Note(string what) => Calls.Add($"{gameObject.name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        // Called after the note, and the hook may set OnUpdate to null from inside itself.
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Note("Quit");
}

/// <summary>Counts fixed steps.</summary>
public sealed class FixedProbe : Component
{
    public int Steps;
    protected internal override void FixedUpdate() => Steps++;
}
