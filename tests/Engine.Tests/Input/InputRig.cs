using Zidir.Engine.Input;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Input;

/// <summary>A headless host whose input comes from a script.</summary>
sealed class InputRig : HostRig, IDisposable
{
    public const float Dt = 1 / 60f;

    public FakeInputSource Source { get; } = new();
    public InputSystem Input { get; }

    public InputRig() : base(Dt)
    {
        Input = InputSystem.Of(Host);
        Input.Source = Source;
        // No test here may reach the real network interfaces.
        new FakeNetwork().WatchedBy(Host);
    }

    public void Dispose() => Host.Dispose();
}
