using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// Whether a cached scene component can still be handed out: alive, and in one of the scenes the
/// current host has loaded. A component of an unloaded scene, or of another host (a finished test,
/// a benchmark run), counts as nothing, so a class-level cache never leaks across hosts.
/// </summary>
static class SceneLife
{
    public static bool IsLive(Component? component)
    {
        if (component is null || !component.IsAlive) return false;
        EngineHost? host = EngineHost.CurrentOrNull;
        if (host is null) return false;
        Scene scene = component.gameObject.scene;
        return scene == host.Scenes.activeScene || scene == host.Scenes.dontDestroyOnLoadScene;
    }
}
