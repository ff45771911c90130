namespace Zidir.Tests.Shared;

/// <summary>
/// Measures what a piece of warm code allocates on this thread. The runtime itself now and then
/// allocates on the calling thread (tiered compilation, thread-pool bookkeeping), so the check takes
/// the quietest of a few runs: code that allocates on every run still shows it in each of them.
/// Every run must be as quiet by design as the first (no spawn or other planned allocation falls
/// in a later one), or a stray allocation in the first cannot be measured away.
/// </summary>
static class AllocationCheck
{
    public static long Quietest(Action run, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
