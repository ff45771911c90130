using System.Collections.Immutable;
using Zidir.Art;
using Zidir.Engine.Core;

namespace Zidir.Scenes;

/// <summary>
/// Every scene of the game by build index and name. The loading scene draws no painted sprite, so it
/// shows while the art is painted; every other scene waits for the painting before it is made.
/// </summary>
public static class SceneRegistry
{
    public const string Loading = LoadingScene.Name;
    public const int LoadingIndex = 0, Launcher = 1, GunSimulator = 2, Shooter = 3;

    static readonly ImmutableArray<(int index, string name, Func<Scene> make)> Scenes =
    [
        (LoadingIndex, LoadingScene.Name, static () => new LoadingScene()),
        (Launcher, HomeScene.Name, static () => new HomeScene()),
        (GunSimulator, GunSimScene.Name, static () => new GunSimScene()),
        (Shooter, ShooterScene.Name, static () => new ShooterScene()),
        (-1, LoginScene.Name, static () => new LoginScene()),
        (-1, MenuShooterScene.Name, static () => new MenuShooterScene()),
        (-1, GamePlayScene.Name, static () => new GamePlayScene()),
        (-1, ArtDemoScene.Name, static () => new ArtDemoScene()),
        (-1, BattleTestScene.Name, static () => new BattleTestScene()),
    ];

    /// <summary>The name of every scene, in the order they are registered.</summary>
    public static IReadOnlyList<string> Names { get; } = Scenes.Select(s => s.name).ToImmutableArray();

    static Func<Scene> AfterArt(Func<Scene> make) => () =>
    {
        ArtLibrary.EnsurePainted();
        return make();
    };

    public static void RegisterAll(SceneSystem scenes)
    {
        foreach (var (index, name, make) in Scenes) scenes.Register(index, name, name == Loading ? make : AfterArt(make));
    }
}
