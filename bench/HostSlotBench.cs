using BenchmarkDotNet.Attributes;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Bench;

/// <summary>What a class-level value costs now that it is kept per host: 1,000 reads of a slot.</summary>
[MemoryDiagnoser]
public class HostSlotBench
{
    static readonly HostSlot<int> Slot = new();
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Slot.Value = 1;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "1,000 reads of a host slot")]
    public int ThousandReads()
    {
        int sum = 0;
        for (int i = 0; i < 1_000; i++) sum += Slot.Value;
        return sum;
    }
}
