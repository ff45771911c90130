/*
 * Times one 1/60 s step of two separately populated headless hosts, so the cost of updating
 * components is read apart from that of waiting routines.
 */
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Bench;

/// <summary>One frame of the engine core: live components, waiting routines.</summary>
[MemoryDiagnoser]
public class CoreBench
{
    HeadlessHost componentsHost = null!;
    HeadlessHost routinesHost = null!;

    public sealed class Spinner : Component
    {
        public float angle;
        protected internal override void Update() => angle += Time.deltaTime;
    }

    public sealed class Waiter : Component
    {
        /// <summary>
        /// At 1/60 s a step this takes about 60 million steps to elapse, so the frames measure
        /// waiting, not resuming; every routine yields this one shared instance.
        /// </summary>
        static readonly Wait Long = Wait.Seconds(1_000_000f);
        public void Begin() => StartRoutine(Body());

        static IEnumerator<Wait> Body()
        {
            while (true) yield return Long;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        componentsHost = new HeadlessHost();
        for (int i = 0; i < 5_000; i++) new GameObject("spinner").AddComponent<Spinner>();
        componentsHost.Run(10);

        // GameObject is given no host, so each population is created right after its own host.
        routinesHost = new HeadlessHost();
        var owner = new GameObject("owner");
        // All the waiters share one object, while each spinner has its own.
        for (int i = 0; i < 10_000; i++) owner.AddComponent<Waiter>().Begin();
        routinesHost.Run(10);
    }

    [Benchmark(Description = "frame: 5,000 live components with a trivial Update")]
    public void FiveThousandComponents() => componentsHost.Step(1f / 60f);

    [Benchmark(Description = "frame: 10,000 routines waiting on Wait.Seconds")]
    public void TenThousandRoutines() => routinesHost.Step(1f / 60f);
}
