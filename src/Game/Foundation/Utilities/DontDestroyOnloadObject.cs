using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>Keeps its object (and the object's root) across scene changes from the moment it wakes.</summary>
public sealed class DontDestroyOnloadObject : Component
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
