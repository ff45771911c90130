using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Animation;

/// <summary>A headless host stepped by hand, with helpers for making objects and counting callbacks.</summary>
internal sealed class TweenWorld() : HostRig(0.25f), IDisposable
{
    public TweenManager Tweens => Host.Tweens;

    public Transform Make(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.transform;
    }

    /// <summary>Runs <paramref name="frames"/> frames of a quarter second, or of <c>dt</c> seconds.</summary>
    public void Step(int frames) => Frames(frames);

    public void Step(int frames, float dt) => Frames(frames, dt);

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts a tween's callbacks.</summary>
internal sealed class Calls
{
    public int Start, Update, Complete, Kill;

    public T Watch<T>(T tween) where T : Tween => tween
        .OnStart(() => Start++)
        .OnUpdate(() => Update++)
        .OnComplete(() => Complete++)
        .OnKill(() => Kill++);
}
