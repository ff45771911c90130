using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Sound;

namespace Zidir.Scenes;

/// <summary>Scene 3, the shooter's first scene: the start-up root and the shooter's sound manager.</summary>
public sealed class ShooterScene : Scene
{
    public const string Name = "Shooter";

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        // The shooter is heard through its sound manager's listener.
        SceneCamera.Create(Color.black, listener: false);
        new GameObject("Root").AddComponent<Root>();
        if (SoundManager.Instance is not { IsAlive: true }) SoundManager.Create();
    }
}
