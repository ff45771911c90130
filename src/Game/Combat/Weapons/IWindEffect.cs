using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The slash a melee strike shows, as the melee weapon drives it: shown with its attack animation
/// played once, or hidden. The hero's slash effect implements this.
/// </summary>
public interface IWindEffect
{
    Transform transform { get; }

    void Active(bool isActive);
}
