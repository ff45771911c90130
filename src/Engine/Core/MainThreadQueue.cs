using System.Collections.Concurrent;

namespace Zidir.Engine.Core;

/// <summary>
/// Work posted from other threads (HTTP replies, platform timers) to run on the main thread in a
/// later frame. Game state is touched only there.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    public int Pending => queue.Count;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain(Action<Exception> onError)
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { onError(e); }
        }
    }
}
