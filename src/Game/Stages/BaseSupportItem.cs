using Zidir.Engine.Core;

namespace Zidir.Stages;

/// <summary>
/// A survival support item's button on the survival panel. Stand-in until survival's support
/// items are built: it has nothing to set up.
/// </summary>
public abstract class BaseSupportItem : Component
{
    /// <summary>Sets the item up for a new run.</summary>
    public virtual void Init() { }
}
