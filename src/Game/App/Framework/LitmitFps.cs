using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// Caps the frame rate at <see cref="FrameRate"/> when it starts. (The window never asks for
/// vertical sync, so there is none to turn off; the cap applies when the window is made.)
/// </summary>
public sealed class LitmitFps : Component
{
    public const int FrameRate = 60;

    protected override void Start() => EngineHost.Current.Screen.targetFrameRate = FrameRate;
}
