using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Bench;

/// <summary>
/// One simulated frame of the busy test battle (<see cref="BattleBenchScene"/>), headless: input,
/// the fixed physics steps with their contacts, every update, routines, tweens and the recording of
/// the draw. <c>full</c> is the whole battle; the others leave one part out, so the difference
/// prices that part.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattleBench
{
    [Params("full", "no bullets", "no particles", "hero idle")]
    public string Battle { get; set; } = "full";

    HeadlessHost host = null!;
    BattleBenchScene scene = null!;
    Action<float> step = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        host = new HeadlessHost();
        step = host.Step;
        scene = new BattleBenchScene(host)
        {
            WithBullets = Battle != "no bullets",
            WithParticles = Battle != "no particles",
            HeroFires = Battle != "hero idle",
        };
        scene.Build(step);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one battle frame")]
    public void Frame() => scene.Frame(step);
}

/// <summary>
/// The battle's own report (<c>dotnet run -c Release -- --battle-report [frames]</c>): the live
/// counts, the mean and worst simulated frame, the bytes allocated per warm frame on this thread,
/// and where those bytes go by type, from the runtime's allocation samples (one about every
/// 100 KB), split into what the physics library makes by itself and the rest.
/// </summary>
static class BattleReport
{
    public static void Run(int frames)
    {
        Log.Console = false;
        using var host = new HeadlessHost();
        var scene = new BattleBenchScene(host);
        Action<float> step = host.Step;
        scene.Build(step);
        Console.WriteLine($"live: {scene.AllTargets.Count} targets, {scene.LiveBullets} bullets, {scene.LiveTexts} texts, {scene.LiveParticles} particles");

        long bullets = 0, texts = 0, particles = 0;
        double totalMs = 0;
        double worst = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        using (var sampler = new AllocationSampler())
        {
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                scene.Frame(step);
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                totalMs += ms;
                worst = Math.Max(worst, ms);
                if ((i & 15) == 0)
                {
                    bullets += scene.LiveBullets;
                    texts += scene.LiveTexts;
                    particles += scene.LiveParticles;
                }
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            int samples = frames / 16 + 1;
            Console.WriteLine($"mean live over the run: {bullets / samples} bullets, {texts / samples} texts, {particles / samples} particles");
            Console.WriteLine($"simulated frame: mean {totalMs / frames:0.000} ms, worst {worst:0.000} ms over {frames} frames");
            Console.WriteLine($"allocated: {bytes / (double)frames:0} B per frame ({bytes} B in all), {GC.CollectionCount(0) - gcs} gen-0 collections");
            Thread.Sleep(1500); // the runtime hands its events over a moment later
            sampler.Print(bytes);
        }
    }

    /// <summary>The runtime's allocation ticks, summed by the type of object that set each one off.</summary>
    sealed class AllocationSampler : EventListener
    {
        readonly ConcurrentDictionary<string, long> byType = new();
        readonly int thread = Environment.CurrentManagedThreadId;
        volatile bool on;

        public AllocationSampler() => on = true;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!on || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            int typeAt = e.PayloadNames!.IndexOf("TypeName");
            int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
            if (amountAt < 0) amountAt = e.PayloadNames.IndexOf("AllocationAmount");
            string type = typeAt >= 0 ? e.Payload[typeAt] as string ?? "?" : "?";
            long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt]) : 0;
            byType.AddOrUpdate(type, amount, (_, v) => v + amount);
        }

        /// <summary>Types the physics library makes for itself (its vertex lists and contact scratch).</summary>
        static bool IsLibrary(string type) => type.Contains("nkast.Aether", StringComparison.Ordinal);

        /// <summary>A compiler-made type (a closure's) is named after the class it is declared in.</summary>
        static string Owner(string type)
        {
            if (!type.StartsWith('<')) return "";
            var owners = AppDomain.CurrentDomain.GetAssemblies()
                .Where(a => !a.IsDynamic)
                .SelectMany(a => a.GetTypes())
                .Where(t => t.IsNested && t.Name == type)
                .Select(t => t.DeclaringType!.FullName + "(" + string.Join(",", t.GetFields().Select(f => f.FieldType.Name + " " + f.Name)) + ")");
            return " in " + string.Join(" or ", owners);
        }

        public void Print(long total)
        {
            on = false;
            long sampled = byType.Values.Sum();
            if (sampled == 0)
            {
                Console.WriteLine("allocation samples: none (under ~100 KB in all)");
                return;
            }
            long library = byType.Where(p => IsLibrary(p.Key)).Sum(p => p.Value);
            Console.WriteLine($"allocation samples: {sampled} B sampled; physics library types {100.0 * library / sampled:0}%, the rest {100.0 * (sampled - library) / sampled:0}% (share of {total} B)");
            foreach (var (type, amount) in byType.OrderByDescending(p => p.Value).Take(20))
                Console.WriteLine($"  {100.0 * amount / sampled,5:0.0}%  {(IsLibrary(type) ? "[physics] " : "")}{type}{Owner(type)}");
            _ = thread;
        }
    }
}
