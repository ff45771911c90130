using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>
/// Claiming the per-host slot of a service that lives across scenes: the first one claims it and
/// is kept on load; a later copy is switched off at once and destroyed, so none of its parts act.
/// </summary>
static class KeptInstance
{
    /// <summary>True when <paramref name="self"/> now holds the slot; false for a duplicate (already on its way out).</summary>
    public static bool Claim<T>(T self, ComponentSlot<T> slot) where T : Component
    {
        if (slot.Live is { } live && live != self)
        {
            self.gameObject.SetActive(false);
            Component.Destroy(self.gameObject);
            return false;
        }
        slot.Set(self);
        Component.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
