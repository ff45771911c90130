using Zidir.Engine.Hosting;
using Zidir.Engine.Input;

namespace Zidir.Engine.Tests.Input;

/// <summary>A headless host whose input comes from a script.</summary>
sealed class InputRig : IDisposable
{
    public const float Dt = 1 / 60f;

    public HeadlessHost Host { get; } = new();
    public FakeInputSource Source { get; } = new();
    public InputSystem Input { get; }

    public InputRig()
    {
        Input = InputSystem.Of(Host);
        Input.Source = Source;
        // No test here may reach the real network interfaces.
        Input.SetReachability(new Reachability(Host.MainThread, _ => Task.FromResult(NetworkReachability.ReachableViaLocalAreaNetwork)));
    }

    public void Frame() => Host.Step(Dt);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Dispose() => Host.Dispose();
}
