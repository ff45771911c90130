using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

/// <summary>
/// One frame with 1,000 running tweens (500 transform moves, 500 float values) on a headless host,
/// once warm. Frame measures the whole host step; TweensOnly the tween phase alone.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    const int Count = 1000;
    HeadlessHost host = null!;
    float sink;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Action<float> setter = v => sink = v;
        for (int i = 0; i < Count; i++)
        {
            if (i % 2 == 0)
            {
                var go = new GameObject("mover" + i);
                go.transform.Move(new Vector3(i % 50, i / 50, 0f), 1f + i % 7 * 0.1f)
                    .SetEase((Ease)(i % 17)).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                host.Tweens.Value(0f, i, 0.5f + i % 5 * 0.1f, setter).SetLoops(-1, LoopType.Restart);
            }
        }
        host.Run(120);
    }

    [Benchmark]
    public void Frame() => host.Step(HeadlessHost.DefaultFrame);

    [Benchmark]
    public void TweensOnly() => host.Tweens.Update(HeadlessHost.DefaultFrame, HeadlessHost.DefaultFrame);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
