using Zidir.Engine.Core;

namespace Zidir.Scenes;

/// <summary>Every scene of the game by build index and name.</summary>
public static class SceneRegistry
{
    public const string Loading = "Loading";

    public static void RegisterAll(SceneSystem scenes)
    {
        scenes.Register(0, Loading, () => new TitleScene());
        scenes.Register(-1, ArtDemoScene.Name, () => new ArtDemoScene());
    }
}
