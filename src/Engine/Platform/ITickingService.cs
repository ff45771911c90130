namespace Zidir.Engine.Platform;

/// <summary>A service with timers: the registry ticks it at the start of every frame with the real time elapsed.</summary>
public interface ITickingService
{
    void Tick(float unscaledDt);
}
