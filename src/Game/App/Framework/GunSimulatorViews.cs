using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>How the gun simulator's gun fires.</summary>
public enum ShootType
{
    Single = 0,
    Burst = 1,
    Auto = 2,
    Shake = 3,
}

/// <summary>
/// The gun simulator's player: the four options the framework's start-up resets. The gun
/// simulator builds its player on this class.
/// </summary>
public class Player : Component
{
    public bool isReload;
    public bool isEffect = true;
    public bool isFlash = true;
    public ShootType shootType = ShootType.Single;

    /// <summary>Back to the start-up options: no reload, effects and flash on, single shots.</summary>
    public void ResetOptions()
    {
        isReload = false;
        isEffect = true;
        isFlash = true;
        shootType = ShootType.Single;
    }
}

/// <summary>
/// The gun simulator's gun-list screen, the screen <see cref="UIManager"/> shows when it starts.
/// A subclass keeps this class's registration key, so the manager finds it as the home screen.
/// </summary>
public class ScreenHome : ScreenBase
{
    public override string GetName() => typeof(ScreenHome).FullName!;
}

/// <summary>The gun simulator's win popup; a subclass keeps this class's registration key.</summary>
public class PopupWin : PopupBase
{
    public override string GetName() => typeof(PopupWin).FullName!;
}

/// <summary>The gun simulator's loss popup; a subclass keeps this class's registration key.</summary>
public class PopupLose : PopupBase
{
    public override string GetName() => typeof(PopupLose).FullName!;
}
